using static Pelloran.Career.ContinentalCompStatus;

namespace Pelloran.Ui;

/// <summary>Scores in words. The club at home in the fixture always comes first.</summary>
public static class ScoreTexts
{
    public static string Score(Fixture match) => $"{match.homeScore} – {match.awayScore}";

    /// <summary>The shoot-out, and the first leg or the aggregate; empty for a match that has none of them.</summary>
    /// <param name="notesAwayGoals">Whether an aggregate settled on away goals says so.</param>
    public static string Tie(Fixture match, bool notesAwayGoals = true) =>
        string.Join("  ·  ", ((string[])[ShootOut(match), Legs(match, notesAwayGoals)]).Where(text => text != ""));

    /// <summary>What a list of matches shows under one, by the rules of that list.</summary>
    public static string TieInList(Fixture match, TieLines lines) => lines switch
    {
        TieLines.PlayedOnly => match.isPlayed ? Tie(match, notesAwayGoals: false) : "",
        TieLines.None => "",
        TieLines.ContinentalStages => ContinentalTie(match),
        _ => Tie(match),
    };

    /// <summary>
    /// A continental knock-out leaves the shoot-out out, and its second legs carry the aggregate only while its round is on; a match
    /// still to be played has nothing under it.
    /// </summary>
    static string ContinentalTie(Fixture match)
    {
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

    static string Legs(Fixture match, bool notesAwayGoals = true)
    {
        if (!match.IsSecondLeg)
            return "";

        var firstLeg = match.leg1Score;
        if (!match.isPlayed)
            return $"{Translation.GetText("mr-score-summary-leg-1-score")} {firstLeg[Fixture.Away]}-{firstLeg[Fixture.Home]}";

        var tie = new Fixture2LegHelper(match);
        var aggregate = $"{Translation.GetText("aggregate-score")} {tie.awayInLeg1Aggregate}-{tie.homeInLeg1Aggregate}";
        return tie.awayGoalWin && notesAwayGoals
            ? $"{aggregate} ({Translation.GetText("mr-score-summary-away-goals", ("Club Name", Club.GetName(tie.winningClub)))})"
            : aggregate;
    }
}

/// <summary>What a list of matches tells under a match besides its score.</summary>
public enum TieLines
{
    /// <summary>The shoot-out and the aggregate of a played match, and the first leg under a second leg still to come.</summary>
    All,

    /// <summary>The shoot-out and the bare aggregate of a played match; nothing under a match still to come.</summary>
    PlayedOnly,

    /// <summary>What the present stage of a continental competition allows.</summary>
    ContinentalStages,

    /// <summary>Nothing: the score, or the kick-off, alone.</summary>
    None,
}
