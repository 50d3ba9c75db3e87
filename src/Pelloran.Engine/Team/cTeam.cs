namespace Pelloran.Engine;

/// <summary>
/// One side of a match. A side's <i>own frame</i> is the pitch turned so that it attacks +x, and the <i>depth</i> of a point is its
/// distance from the side's own goal line. Player numbers index the team sheet from 1; slots run from 1 (the keeper) to 11.
/// </summary>
public sealed partial class cTeam
{
    public const int KeeperSlot = 1;
    public const int SlotCount = 11;

    const float PitchLength = cSoccerEngine.pitchLength;
    const float PitchWidth = cSoccerEngine.pitchWidth;
    const float HalfLength = cSoccerEngine.pitchHalfLength;
    const float HalfWidth = cSoccerEngine.pitchHalfWidth;

    public readonly string homeAway;

    /// <summary>0 at home, 1 away.</summary>
    public readonly int index;

    public readonly cSoccerEngine soccerEngine;
    public readonly cSquad squad;
    public readonly SeFixtureInfoTeamData teamInfo;
    public readonly int numStarting, numSubs, totalPlayers;

    /// <summary>The whole team sheet, by player number.</summary>
    public readonly Dictionary<int, cPlayer> playerCache = [];

    /// <summary>The players on the pitch, by player number.</summary>
    public readonly Dictionary<int, cPlayer> players = [];

    /// <summary>The players on the pitch, by slot. Like <see cref="players"/>, it is walked in ascending player number.</summary>
    public readonly Dictionary<int, cPlayer> teamPos = [];

    readonly cPlayer[] quickList = new cPlayer[cTactics.LineUpSize];

    /// <summary>The slot under which each player of <see cref="quickList"/> was put on the pitch.</summary>
    readonly int[] quickSlots = new int[cTactics.LineUpSize];

    public cInstructions inst;

    /// <summary>The tactics in force at the start of the state, without any pending request.</summary>
    public cTactics currentStateTactics;

    /// <summary>The entry of the squad's timeline that <see cref="currentStateTactics"/> was made from; null before the first state.</summary>
    cTactics? tacticsRecorded;

    public int formationID;

    /// <summary>The formation by slot - 1, in percent of the pitch.</summary>
    public v2d[] formation = [];

    /// <summary>The formation by slot - 1, in metres from the own goal line and the left touchline.</summary>
    public v2d[] formationMetres = [];

    /// <summary>The formation squeezed into the own half, in the own frame.</summary>
    public v2d[] kickOffFormation = [];

    public float lastFreshnessUpdate;

    /// <summary>Recent back passes and stand-offs, which count against further safe play.</summary>
    public float playedSafeCount;

    /// <summary>Counts the states down from the keeper's last charge; he is charging while it is positive.</summary>
    public int keeperCharging;

    /// <summary>The number of consecutive states spent dribbling.</summary>
    public int slideDribbleCount;

    /// <summary>How far, in metres, the worst passer may misjudge the offside line.</summary>
    public readonly float offsideError = 4;

    public cTeam(string homeAway, SeFixtureInfoTeamData teamInfo, cSquad squad, cSoccerEngine soccerEngine)
    {
        this.homeAway = homeAway;
        this.teamInfo = teamInfo;
        this.squad = squad;
        this.soccerEngine = soccerEngine;
        index = cSoccerEngine.SideIndex(homeAway);
        numStarting = soccerEngine.matchSetup.playerSetup.starting;
        numSubs = soccerEngine.matchSetup.playerSetup.subs;
        totalPlayers = numStarting + numSubs;
        inst = squad.currentInst;
        currentStateTactics = new cTactics(0, inst);
    }

    /// <summary>+1 when the side attacks the goal at +x, otherwise -1.</summary>
    public int goalDirection { get; private set; } = 1;

    /// <summary>The index of the side's own end in the per-end tables of <see cref="cPlaces"/>.</summary>
    public int dirIndex => goalDirection < 1 ? 1 : 0;

    /// <summary>The players on the pitch in ascending player number: the cheap way to walk them.</summary>
    public ReadOnlySpan<cPlayer> quickTeamPos => quickList.AsSpan(0, players.Count);

    cMatch match => soccerEngine.match;
    cRand rand => soccerEngine.rand;
}
