namespace Pelloran.Career;

/// <summary>One line of a recorded shoot-out, with the goals so far of the side that kicks first and of the other.</summary>
public sealed record commentaryData(string type, string text, int turn, int score1, int score2);

public sealed record shootoutData(string type, IReadOnlyList<commentaryData> lines);

/// <summary>A side in a shoot-out: its takers in kicking order, and its own keeper.</summary>
public sealed record ShootoutSide(IReadOnlyList<int> PenTakers, int Keeper, int ClubID, int ClubHA);

/// <summary>Records the course of a shoot-out that is decided without the match engine, and checks that it adds up.</summary>
/// <param name="winner">0 when the winning side kicks first.</param>
public sealed class PenaltyWriterCommentary(ShootoutSide winning, ShootoutSide losing, int winner)
{
    readonly List<commentaryData> commData = [];
    readonly List<string> problems = [];

    int pwcTurn;
    bool finished;

    public ShootoutSide First => winner == 0 ? winning : losing;

    public ShootoutSide Second => winner == 0 ? losing : winning;

    public int firstTaker => First.PenTakers[pwcTurn - 1];

    public int secondTaker => Second.PenTakers[pwcTurn - 1];

    public IReadOnlyList<string> errors => problems;

    public void penTurnStartCallback(int turn, int firstScore, int secondScore)
    {
        if (turn == 1)
            commData.Add(new("kostart", "", turn, firstScore, secondScore));
        pwcTurn = turn;
    }

    /// <summary>Called after the kick of either side.</summary>
    public void penAfterKickCallback(int firstScore, int secondScore)
    {
        if (!finished)
            commData.Add(new("postkick", "&nbsp;", pwcTurn, firstScore, secondScore));
    }

    /// <param name="shootoutWinner">0 while neither side has won.</param>
    public void penWonLostCallback(int shootoutWinner) => finished |= shootoutWinner >= 1;

    public void penWonEarlyError() => problems.Add("wonWithKicksLeft");

    public void penCheckScore(int finalWinningScore, int finalLosingScore, (int Winning, int Losing) targetScore)
    {
        if (finalWinningScore == finalLosingScore)
            problems.Add("scoresTied");
        if (finalWinningScore != targetScore.Winning)
            problems.Add("winningScoreWrong");
        if (finalLosingScore != targetScore.Losing)
            problems.Add("losingScoreWrong");
    }

    public shootoutData getCommentary() => new("pen", commData);
}
