namespace Pelloran.Screens;

/// <summary>
/// A domestic cup's results and fixtures, leg by leg. A turn without fixtures is never where a list opens, but the steps pass
/// through it as through an open one.
/// </summary>
public static class CupRounds
{
    const int None = -1;

    /// <summary>They open on the last turn that has been played, and run on from it only through turns without fixtures.</summary>
    public static RoundsPage Results(Cup cup)
    {
        var opening = cup.Turn.FindLastIndex(turn => turn.Fixture is [{ isPlayed: true }, ..]);
        if (opening == None)
            return new([], RoundsPage.First, Translation.GetText("no-results-available"), cup.Name) { Ties = TieLines.PlayedOnly };

        var end = opening + 1;
        while (end < cup.Turn.Count && cup.Turn[end].Fixture.Count == 0)
            end++;
        return new([.. RoundsOf(cup).Take(end)], opening, Translation.GetText("no-results-available"), cup.Name)
        {
            Ties = TieLines.PlayedOnly,
        };
    }

    /// <summary>They open on the first turn not yet played, and run on until a turn that has not been drawn.</summary>
    public static RoundsPage Fixtures(Cup cup)
    {
        var opening = cup.Turn.FindIndex(turn => turn.Fixture is [{ isPlayed: false }, ..]);
        if (cup.DrawIsDue || opening == None)
            return new([], RoundsPage.First, Translation.GetText(cup.DrawIsDue ? "cup-draw-due" : "no-fixtures-available"), cup.Name) { Ties = TieLines.PlayedOnly };

        var start = opening;
        while (start > 0 && cup.Turn[start - 1].Fixture is not [{ isPlayed: true }, ..])
            start--;
        var end = opening + 1;
        while (end < cup.Turn.Count && cup.Turn[end].Fixture is not [{ homeClubId: 0 }, ..])
            end++;
        return new([.. RoundsOf(cup).Take(end).Skip(start)], opening - start, Translation.GetText("no-fixtures-available"), cup.Name)
        {
            Ties = TieLines.PlayedOnly,
        };
    }

    static IEnumerable<FixtureRound> RoundsOf(Cup cup) => cup.Turn
        .Select((turn, index) => new FixtureRound(
            $"{cup.Name} - {cup.GetRoundName(Cup.GetRoundNumFromTurnIx(cup, index))} {Helpers.FormatShortDateForVersion(turn.Date)}",
            turn.Fixture));
}
