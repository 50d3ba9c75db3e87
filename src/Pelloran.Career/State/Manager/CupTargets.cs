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

    /// <summary>
    /// The furthest round of any cup that the club is still in, in words: its name for the last three rounds, else its number
    /// counted from 1, as the board's targets count rounds. Once a cup that led the way was down to the club alone, the club is
    /// in a final. Null when the club is in no cup.
    /// </summary>
    public static string? CurrentCupRound()
    {
        var clubID = Game.GetCurrentUserClubID();
        Cup? best = null;
        var decided = false;
        foreach (var cup in Game.instance.g_season.Cups.Where(cup => cup.InCup.Contains(clubID)))
        {
            if (best is not null && cup.CurrentRound <= best.CurrentRound)
                continue;
            best = cup;
            decided |= cup.InCup.Count == 1;
        }
        if (best is null)
            return null;

        // A cup keeps the round it is playing counted from 0, so the final is its round n - 1.
        var round = best.CurrentRound + 1;
        return LateRoundName(decided ? 0 : best.NumRounds - round) ?? (round == NoTarget ? null : $"{round}");
    }

    static string? LateRoundName(int roundsBeforeFinal) => roundsBeforeFinal switch
    {
        0 => Translation.GetText("competition-round-Final"),
        1 => Translation.GetText("competition-round-Semi"),
        2 => Translation.GetText("competition-round-Quarter"),
        _ => null,
    };
}
