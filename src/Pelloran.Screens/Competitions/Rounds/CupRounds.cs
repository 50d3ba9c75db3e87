namespace Pelloran.Screens;

/// <summary>A domestic cup's results and fixtures, leg by leg.</summary>
public static class CupRounds
{
    public static RoundsPage Results(Cup cup) => new(
        [.. RoundsOf(cup).TakeWhile(round => round.Fixtures[0].isPlayed)],
        RoundsPage.Last,
        Translation.GetText("no-results-available"),
        cup.Name)
    {
        Ties = TieLines.PlayedOnly,
    };

    /// <summary>They end at the first round that has not been drawn.</summary>
    public static RoundsPage Fixtures(Cup cup) => cup.DrawIsDue
        ? new([], RoundsPage.First, Translation.GetText("cup-draw-due"), cup.Name)
        : new(
            [.. RoundsOf(cup).SkipWhile(round => round.Fixtures[0].isPlayed).TakeWhile(round => round.Fixtures[0].homeClubId != 0)],
            RoundsPage.First,
            Translation.GetText("no-fixtures-available"),
            cup.Name)
        {
            Ties = TieLines.PlayedOnly,
        };

    static IEnumerable<FixtureRound> RoundsOf(Cup cup) => cup.Turn
        .Select((turn, index) => new FixtureRound(
            $"{cup.Name} - {cup.GetRoundName(Cup.GetRoundNumFromTurnIx(cup, index))} {Helpers.FormatShortDateForVersion(turn.Date)}",
            turn.Fixture))
        .Where(round => round.Fixtures.Count > 0);
}
