namespace Pelloran.Career;

// How far the board expects the club to go in the domestic cups, and how far it has come.
public sealed partial class ManagerProfile
{
    const int NoTarget = 100;

    /// <summary>The round that the board expects, in words; null when it expects nothing.</summary>
    public string? ExpectedCupRound()
    {
        var round = expectedCupResults.Where(expected => expected != 0).Append(NoTarget).Min();
        var fromTheEnd = Game.instance.managedClub.expectedCupFinal;
        return round is NoTarget or < 1 ? null : fromTheEnd == 0 ? $"{round}" : LateRoundName(fromTheEnd - 1) ?? "";
    }

    /// <summary>The furthest round of any cup that the club is still in, in words; null before it has reached one.</summary>
    public static string? CurrentCupRound()
    {
        var clubID = Game.GetCurrentUserClubID();
        return Game.instance.g_season.Cups.Where(cup => cup.InCup.Contains(clubID)).MaxBy(cup => cup.CurrentRound) is { CurrentRound: > 0 } best
            ? LateRoundName(best.InCup.Count == 1 ? 0 : Math.Max(0, best.NumRounds - 1 - best.CurrentRound)) ?? $"{best.CurrentRound}"
            : null;
    }

    static string? LateRoundName(int roundsBeforeFinal) => roundsBeforeFinal switch
    {
        0 => Translation.GetText("competition-round-Final"),
        1 => Translation.GetText("competition-round-Semi"),
        2 => Translation.GetText("competition-round-Quarter"),
        _ => null,
    };
}
