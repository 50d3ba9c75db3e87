namespace Pelloran.Career;

/// <summary>One line of a recorded shoot-out, with the goals so far of the side that kicks first and of the other.</summary>
/// <param name="p1">The taker.</param>
/// <param name="k">The keeper he faces.</param>
public sealed record commentaryData(string type, string text, int pos, int turn, int score1, int score2, int club, int team, int p1, int k);

public sealed record shootoutData(string type, IReadOnlyList<commentaryData> lines, string team, int firstClub, int secondClub);

/// <summary>A side in a shoot-out: its takers in kicking order, and its own keeper.</summary>
public sealed record ShootoutSide(IReadOnlyList<int> PenTakers, int Keeper, int ClubID, int ClubHA);

/// <summary>
/// Records the course of a shoot-out that is decided without the match engine, and checks that it adds up. The runner calls it back
/// at fixed points of each turn; it notes the start and the score after each kick until a side has won.
/// </summary>
public sealed class PenaltyWriterCommentary
{
    const string KickOffLine = "kostart";
    const string AfterKickLine = "postkick";

    readonly List<commentaryData> commData = [];
    readonly List<string> problems = [];

    ShootoutSide first = new([], 0, 0, 0);
    ShootoutSide second = new([], 0, 0, 0);
    bool finished;

    /// <summary>0 when the side that kicks first wins, otherwise the side that kicks second.</summary>
    public int pwcWinner { get; private set; }

    public int pwcTurn { get; private set; }

    /// <summary>The keeper who faces the kicks of the side that kicks first: the other side's own.</summary>
    public int firstKeeper => second.Keeper;

    public int secondKeeper => first.Keeper;

    public int firstClubID => first.ClubID;

    public int secondClubID => second.ClubID;

    public int firstTaker { get; private set; }

    public int secondTaker { get; private set; }

    public IReadOnlyList<string> errors => problems;

    /// <param name="winner">0 when the winning side kicks first.</param>
    public void init(ShootoutSide winning, ShootoutSide losing, int winner)
    {
        pwcWinner = winner;
        (first, second) = winner == 0 ? (winning, losing) : (losing, winning);
    }

    public void penTurnStartCallback(int turn, int firstScore, int secondScore)
    {
        if (turn == 1)
            Record(KickOffLine, "", turn, firstScore, secondScore);

        pwcTurn = turn;
        firstTaker = TakerOf(first, turn);
        secondTaker = TakerOf(second, turn);
    }

    /// <summary>What each kick might decide. Nothing is said of it yet.</summary>
    public void penProjectOutcomeCallback(int pos, bool canBeWinner, int firstScore, int secondScore)
    {
    }

    /// <summary>A kick. A miss draws from the career's generator for the words that would describe it, so that the draws keep their order.</summary>
    public void penTakeCallback(bool isFirst, bool scored)
    {
        if (!scored)
            Game.instance.Random.GetRand(2);
    }

    public void penAfterFirstCallback(int firstScore, int secondScore) => RecordScore(firstScore, secondScore);

    public void penAfterSecondCallback(int firstScore, int secondScore) => RecordScore(firstScore, secondScore);

    /// <param name="shootoutWinner">0 while neither side has won.</param>
    public void penWonLostCallback(int pos, int shootoutWinner, int firstScore, int secondScore) => finished |= shootoutWinner >= 1;

    public void penTurnHalfwayCallback(int turn, int firstScore, int secondScore)
    {
    }

    public void penTurnEndCallback(int turn, int firstScore, int secondScore)
    {
    }

    public void penWonEarlyError(int finalWinningScore, int finalLosingScore, (int Winning, int Losing) targetScore) =>
        problems.Add("wonWithKicksLeft");

    public void penCheckScore(
        int finalWinningScore, int finalLosingScore, (int Winning, int Losing) targetScore, IReadOnlyList<int> penScoreMissPositions, int winner)
    {
        if (finalWinningScore == finalLosingScore)
            problems.Add("scoresTied");
        if (finalWinningScore != targetScore.Winning)
            problems.Add("winningScoreWrong");
        if (finalLosingScore != targetScore.Losing)
            problems.Add("losingScoreWrong");
    }

    public shootoutData getCommentary() => new("pen", commData, "", first.ClubID, second.ClubID);

    /// <summary>Once every taker has kicked, the order starts again from the first.</summary>
    static int TakerOf(ShootoutSide side, int turn) => side.PenTakers.Count == 0 ? 0 : side.PenTakers[(turn - 1) % side.PenTakers.Count];

    void RecordScore(int firstScore, int secondScore)
    {
        if (!finished)
            Record(AfterKickLine, "&nbsp;", pwcTurn, firstScore, secondScore);
    }

    void Record(string type, string text, int turn, int firstScore, int secondScore) =>
        commData.Add(new(type, text, 0, turn, firstScore, secondScore, 0, 0, 0, 0));
}
