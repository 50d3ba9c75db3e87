namespace Pelloran.Engine;

public enum goalTypes
{
    OPEN_PLAY = 0,
    PENALTY = 1,
    OWN_GOAL = 4,
}

/// <param name="time">Whole match-clock seconds, as in the other records.</param>
/// <param name="assister">A squad number, or 0.</param>
public readonly record struct cScorerInfo(float time, goalTypes goalType, int assister);

public readonly record struct cInjInfo(float time, int injLen, int injType);

public readonly record struct cSubStats(float time, int playerOn, int playerOff);

/// <summary>One side's figures. Arrays are indexed by squad number; their entry 0 stands for nobody.</summary>
public sealed class cTeamStats
{
    public int score;
    public int shootout;

    /// <summary>The possession index, from 0 to 2; the two sides' add up to 2.</summary>
    public float poss;

    /// <summary>Seconds on the ball, those in the attacking half counting double.</summary>
    public float realPoss;

    public int pass, cpass;
    public int shot, shotot, shotBlocked;
    public int corner;
    public int yc;

    /// <summary>Sendings-off, second yellow cards included.</summary>
    public int rc;

    /// <summary>The numbers that have records, each list in the order of the first record.</summary>
    public readonly List<int> scorerIDs = [], ycIDs = [], rcIDs = [], injIDs = [];

    /// <summary>An own goal is filed here, with the side that it counts for, under the number of the opponent who scored it.</summary>
    public readonly List<cScorerInfo>[] scorerInfo;
    public readonly List<float>[] ycInfo;
    public readonly float[] rcInfo;
    public readonly List<cInjInfo>[] injInfo;
    public readonly List<cSubStats> sub = [];
    public readonly cPlayerStats[] playerStats;

    // Not counted by the engine.
    public int touch, expectedGoals, offsides, aerialDuelSuccess, fouls;
    public float distanceRun;
    public readonly int[] areasOfPlay = new int[3], areasOfAttack = new int[6];
    public readonly List<v3d> shotPositions = [];

    public cTeamStats(int squadSize = 18)
    {
        scorerInfo = ByNumber<List<cScorerInfo>>(squadSize);
        ycInfo = ByNumber<List<float>>(squadSize);
        rcInfo = new float[squadSize + 1];
        injInfo = ByNumber<List<cInjInfo>>(squadSize);
        playerStats = ByNumber<cPlayerStats>(squadSize);
    }

    static T[] ByNumber<T>(int squadSize) where T : new() => [.. Enumerable.Range(0, squadSize + 1).Select(_ => new T())];
}

public sealed class cPlayerStats
{
    public const float NotRated = -1;

    public int goalsScored, ownGoals, assists;
    public int passes, successfulPasses;

    /// <summary>Blocked shots count for the side alone.</summary>
    public int shots, shotsOnTarget;

    /// <summary>Tackles that failed.</summary>
    public int tackles;
    public int intercepts;
    public int yellowCards, redCards;
    public float fitness = 100;

    /// <summary>The match rating, a whole number from 0 to 10.</summary>
    public float performance = NotRated;

    // Not counted by the engine.
    public float distanceRun;
    public int finalThirdPasses, throughBalls, longBalls, crosses, touches, keyPasses, chancesCreated, expectedAssists;
    public int penalties, shotsInBox, shotsOutsideBox, freekicks, expectedGoals, offsides, dribbles;
    public int fouls, blocks, fouled, aerialDuels, aerialDuelSuccess, interceptions, defensiveErrors, clearances;
    public int saves, oneOnOnes, crossesCaught, punches, distribution, cleanSheets, penaltiesSaved;
}
