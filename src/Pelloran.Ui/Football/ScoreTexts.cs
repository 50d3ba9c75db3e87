namespace Pelloran.Ui;

/// <summary>Scores in words. The club at home in the fixture always comes first.</summary>
public static class ScoreTexts
{
    public static string Score(Fixture match) => $"{match.homeScore} – {match.awayScore}";

    /// <summary>The shoot-out, and the first leg or the aggregate; empty for a match that has none of them.</summary>
    public static string Tie(Fixture match) => string.Join("  ·  ", ((string[])[ShootOut(match), Legs(match)]).Where(text => text != ""));

    public static string ShootOut(Fixture match) => match is { isPlayed: true, WentToPenalties: true }
        ? $"{Translation.GetText("penalties")} {match.homePenalties}–{match.awayPenalties}"
        : "";

    static string Legs(Fixture match)
    {
        if (!match.IsSecondLeg)
            return "";

        var firstLeg = match.leg1Score;
        if (!match.isPlayed)
            return $"{Translation.GetText("mr-score-summary-leg-1-score")} {firstLeg[Fixture.Away]}–{firstLeg[Fixture.Home]}";

        var tie = new Fixture2LegHelper(match);
        var aggregate = $"{Translation.GetText("aggregate-score")} {tie.awayInLeg1Aggregate}–{tie.homeInLeg1Aggregate}";
        return tie.awayGoalWin
            ? $"{aggregate} ({Translation.GetText("mr-score-summary-away-goals", ("Club Name", Club.GetName(tie.winningClub)))})"
            : aggregate;
    }
}
