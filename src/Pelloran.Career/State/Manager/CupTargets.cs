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
    /// The furthest round past the first of any cup that the club is still in, in words: its name for the last three rounds, else its
    /// number counted from 1, as the board's targets and the cup's own names count rounds. Once a cup that led the way was down to the
    /// club alone, the club is in a final. Null while no cup has gone past its first round, and for a cup that has no round.
    /// </summary>
    public static string? CurrentCupRound()
    {
        var clubID = Game.GetCurrentUserClubID();
        Cup? best = null;
        var decided = false;
        foreach (var cup in Game.instance.g_season.Cups.Where(cup => cup.InCup.Contains(clubID)))
        {
            if (cup.CurrentRound <= (best?.CurrentRound ?? 0))
                continue;
            best = cup;
            decided |= cup.InCup.Count == 1;
        }

        // A cup keeps the round that it is playing counted from 0, so its final is its round n - 1.
        return best is { CurrentRound: var round and not NoTarget }
            ? LateRoundName(decided ? 0 : best.NumRounds - 1 - round) ?? $"{round + 1}"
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
