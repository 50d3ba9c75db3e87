using static Pelloran.Career.ContinentalCompStatus;

namespace Pelloran.Screens;

/// <summary>The results and fixtures of a continental competition's present stage. The groups lead on to the knock-out.</summary>
public static class ContinentalRounds
{
    const int Legs = 2;

    public static bool IsQualifying(ContinentalComp competition) => competition.Status is Qualifiers or PlayOffs or AwaitingPlayoffDraw;

    public static RoundsPage Results(ContinentalComp competition)
    {
        var (rounds, opening) = competition.Status switch
        {
            NotInitialised => ([], RoundsPage.First),
            GroupStage or GroupStageComplete => (Played(Matchdays(competition)), RoundsPage.Last),
            CupStage or AwaitingCupDraw => KnockoutResults(competition),
            _ => (Played(QualifyingLegs(competition)), FirstUnplayedOrLast(competition.qualifiers.Turn) - 1),
        };
        var isKnockout = competition.Status is CupStage or AwaitingCupDraw;
        return Page(competition, rounds, opening, Translation.GetText("gn-No-Results"), showsSteps: !isKnockout || rounds.Count > 0);
    }

    public static RoundsPage Fixtures(ContinentalComp competition)
    {
        var rounds = competition.Status switch
        {
            NotInitialised => [],
            GroupStage or GroupStageComplete => Matchdays(competition, dateAlone: true),
            CupStage or AwaitingCupDraw => KnockoutLegs(competition, dateAlone: true),
            _ => QualifyingLegs(competition),
        };
        var upcoming = Only(rounds, played: false);
        // Once every qualifier turn is played, the last one stays on show with nothing under it.
        if (upcoming.Count == 0 && IsQualifying(competition) && QualifyingLegs(competition).LastOrDefault() is { } last)
            upcoming = [last with { Fixtures = [] }];
        return Page(competition, upcoming, RoundsPage.First, Translation.GetText("no-fixtures-available"), KnockoutHeading(competition));
    }

    /// <summary>The knock-out's fixtures, with nothing left to play in its present round, are headed by the name of that round.</summary>
    static string KnockoutHeading(ContinentalComp competition)
    {
        var firstLegs = competition.cup.Turn.ElementAtOrDefault(Legs * competition.cup.CurrentRound);
        return competition.Status is CupStage or AwaitingCupDraw && firstLegs is not null
            ? $"{competition.name} - {GetRoundName(firstLegs.NumFixtures)}"
            : competition.name;
    }

    /// <param name="name">Heads the page while there are no rounds; by default the competition's name.</param>
    static RoundsPage Page(
        ContinentalComp competition, List<FixtureRound> rounds, int opening, string emptyText, string? name = null, bool showsSteps = true)
    {
        var whyEmpty = competition.Status == NotInitialised ? Translation.GetText("msg-newseason-soon-title") : emptyText;
        return new(rounds, opening, whyEmpty, name ?? competition.name) { ShowsSteps = showsSteps, Ties = TieLines.ContinentalStages };
    }

    /// <summary>
    /// They open on the current round's first legs once those are played, and on the legs before them until then. Before any leg is
    /// played, the competitions with a long knock-out show their groups' results; once one is, the results of the knock-out lead back
    /// to the groups', except in the one competition whose knock-out stands apart.
    /// </summary>
    static (List<FixtureRound> Rounds, int Opening) KnockoutResults(ContinentalComp competition)
    {
        var legs = Played(KnockoutLegs(competition));
        var showsGroups = legs.Count > 0
            ? competition.competitionid != Constants.CONTICOMP_COPA_SUBAMERICA
            : competition.competitionid is Constants.CONTICOMP_UEFA_EUROPA_LEAGUE or Constants.CONTICOMP_COPA_SUBAMERICA;
        var groups = showsGroups ? Played(Matchdays(competition)) : [];
        return ([.. groups, .. legs], groups.Count + Legs * competition.cup.CurrentRound);
    }

    static int FirstUnplayedOrLast(List<Turn> turns) => Math.Min(turns.TakeWhile(turn => turn.IsPlayed).Count(), turns.Count - 1);

    static List<FixtureRound> Played(IEnumerable<FixtureRound> rounds) => Only(rounds, played: true);

    /// <summary>A round that is spread over several days can be among both the results and the fixtures.</summary>
    static List<FixtureRound> Only(IEnumerable<FixtureRound> rounds, bool played) =>
    [
        .. rounds.Select(round => round with { Fixtures = [.. round.Fixtures.Where(fixture => fixture.isPlayed == played)] })
            .Where(round => round.Fixtures.Count > 0),
    ];

    static IEnumerable<FixtureRound> Matchdays(ContinentalComp competition, bool dateAlone = false) => competition.groups
        .SelectMany(group => group.turn.Index())
        .GroupBy(turn => turn.Index, turn => turn.Item)
        .Select(turns => Round(dateAlone ? null : competition.name, turns.Last().Date, turns.SelectMany(turn => turn.Fixture)));

    static IEnumerable<FixtureRound> QualifyingLegs(ContinentalComp competition) =>
        competition.qualifiers.Turn.Select(turn => Round(competition.name, turn.Date, turn.Fixture));

    static IEnumerable<FixtureRound> KnockoutLegs(ContinentalComp competition, bool dateAlone = false) =>
        competition.cup.Turn.Select(turn =>
            Round(dateAlone ? null : $"{competition.name} - {GetRoundName(turn.NumFixtures)}", turn.Date, turn.Fixture));

    /// <summary>Headed by the name and the date; a list of what is to come in the groups or the knock-out, by the date alone.</summary>
    static FixtureRound Round(string? name, DateTime date, IEnumerable<Fixture> fixtures) => new(
        name is null ? Helpers.FormatShortDateForVersion(date) : $"{name} {Helpers.FormatShortDateForVersion(date)}",
        [.. fixtures]);

    static string GetRoundName(int ties) => ties switch
    {
        > 8 => Translation.GetText("round-of-32"),
        > 4 => Translation.GetText("round-of-16"),
        > 2 => Translation.GetText("quarter-final"),
        2 => Translation.GetText("semi-final"),
        _ => Translation.GetText("final"),
    };
}
