using static Pelloran.Career.ContinentalCompStatus;

namespace Pelloran.Ui;

/// <summary>Scores in words. The club at home in the fixture always comes first.</summary>
public static class ScoreTexts
{
    public static string Score(Fixture match) => $"{match.homeScore} – {match.awayScore}";

    /// <summary>The shoot-out, and the first leg or the aggregate; empty for a match that has none of them.</summary>
    public static string Tie(Fixture match) => string.Join("  ·  ", ((string[])[ShootOut(match), Legs(match)]).Where(text => text != ""));

    /// <summary>
    /// What a list of matches shows under one. A continental knock-out leaves the shoot-out out, and its second legs carry the
    /// aggregate only while its round is on; in the continental lists a match still to be played has nothing under it.
    /// </summary>
    public static string TieInList(Fixture match)
    {
        if (match.competitiontype != Constants.CONST_COMPETITION_TYPE_CONTINENTAL)
            return Tie(match);
        if (!match.isPlayed || ContinentalComp.Find(match.competitionid) is not { } competition)
            return "";
        return competition.Status switch
        {
            CupStage => Legs(match),
            Qualifiers or PlayOffs or AwaitingPlayoffDraw => Tie(match),
            _ => "",
        };
    }

    public static string ShootOut(Fixture match) => match is { isPlayed: true, WentToPenalties: true }
        ? $"{Translation.GetText("penalties")} {match.homePenalties}-{match.awayPenalties}"
        : "";

    static string Legs(Fixture match)
    {
        if (!match.IsSecondLeg)
            return "";

        var firstLeg = match.leg1Score;
        if (!match.isPlayed)
            return $"{Translation.GetText("mr-score-summary-leg-1-score")} {firstLeg[Fixture.Away]}-{firstLeg[Fixture.Home]}";

        var tie = new Fixture2LegHelper(match);
        var aggregate = $"{Translation.GetText("aggregate-score")} {tie.awayInLeg1Aggregate}-{tie.homeInLeg1Aggregate}";
        return tie.awayGoalWin
            ? $"{aggregate} ({Translation.GetText("mr-score-summary-away-goals", ("Club Name", Club.GetName(tie.winningClub)))})"
            : aggregate;
    }
}
