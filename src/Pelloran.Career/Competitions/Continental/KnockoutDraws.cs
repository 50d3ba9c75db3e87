using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Drawing the qualifying, play-off and knock-out rounds. A round is two turns: its first legs at an even index, then the same ties,
// in the same order, the other way round. A final is one turn with one fixture.
public sealed partial class ContinentalComp
{
    const int Legs = 2;
    const int FallbackFinalVenue = 1;

    /// <summary>The <see cref="Fixture.dateoffset"/> of the second legs of every round but a stage's first.</summary>
    const int LaterSecondLeg = 2;

    /// <summary>A play-off field of this size is one club short.</summary>
    const int ShortPlayoffField = 11;

    /// <summary>By competition: when a knock-out without a calendar starts, counted from the year of the first group match.</summary>
    static readonly Dictionary<int, (int Month, int YearsLater)> KnockoutStarts = new()
    {
        [CONTICOMP_UEFA_CHAMPIONS_LEAGUE] = (3, 1),
        [CONTICOMP_UEFA_EUROPA_LEAGUE] = (2, 1),
        [CONTICOMP_COPA_LIBERTADORES] = (7, 0),
        [CONTICOMP_AFC_CHAMPIONS_LEAGUE] = (8, 0),
    };

    /// <summary>Opens the knock-out: each runner-up starts at home to the winner of the neighbouring group.</summary>
    public static void DrawCupFromGroups(int competitionID)
    {
        var comp = Of(competitionID);
        UpdateGroupLeagueTables(competitionID);
        var (winners, runnersUp) = (comp.ClubsPlaced(CupGroup.Winner), comp.ClubsPlaced(CupGroup.RunnerUp));
        var dropping = competitionID == CONTICOMP_UEFA_EUROPA_LEAGUE ? Of(CONTICOMP_UEFA_CHAMPIONS_LEAGUE).ClubsPlaced(CupGroup.Third) : [];
        comp.OpenKnockout([.. winners, .. runnersUp, .. dropping]);

        winners.AddRange(dropping[..(dropping.Count / 2)]);
        runnersUp.AddRange(dropping[(dropping.Count / 2)..]);
        var firstLegs = comp.KnockoutDate(0) ?? comp.DefaultKnockoutStart();
        var ties = runnersUp.Select((runnerUp, group) => (runnerUp, winners[group ^ 1])).ToList();
        comp.ScheduleTies(comp.cup, ties, firstLegs, comp.KnockoutDate(1) ?? firstLegs.AddDays(14));
        comp.AnnounceDraw();

        if (competitionID == CONTICOMP_COPA_LIBERTADORES)
            Of(CONTICOMP_COPA_SUBAMERICA).NewSeason(Game.instance.g_season.SeasonID);
    }

    /// <summary>Draws the next knock-out round, or schedules the final when two clubs are left.</summary>
    public static void DrawNextRound(int competitionID)
    {
        var comp = Of(competitionID);
        var lastTurn = comp.cup.Turn.Count - 1;
        using var stream = Game.instance.Random.Derive(competitionID + lastTurn);
        if (comp.cup.InCup.Count == 2)
            comp.ScheduleFinal(lastTurn);
        else
            comp.DrawKnockoutRound(lastTurn);

        comp.Status = ContinentalCompStatus.CupStage;
        comp.cup.CurrentRound++;
    }

    /// <summary>Draws the play-off round from the qualifying round's winners and the clubs that were spared it.</summary>
    public void DrawPlayoffRound()
    {
        using var stream = Game.instance.Random.Derive(competitionid);
        AddAutoPlayoffClubs();
        ScheduleTies(qualifiers, DrawPairs(qualifiers), QualifyingDate(2), QualifyingDate(3), LaterSecondLeg);
        Status = ContinentalCompStatus.PlayOffs;
        qualifiers.CurrentRound++;
    }

    /// <summary>Adds a fixture to a turn and to the schedule, and moves both clubs' league matches out of its way.</summary>
    internal Fixture ScheduleFixture(Turn turn, int home, int away, DateTime kickOff)
    {
        var schedule = Game.instance.g_season.Schedule;
        var fixture = NewFixture(home, away, kickOff);
        turn.Fixture.Add(fixture);
        schedule.AddFixture(fixture, kickOff);
        schedule.RescheduleLeagueFixtureIfRequired(home, kickOff);
        schedule.RescheduleLeagueFixtureIfRequired(away, kickOff);
        return fixture;
    }

    /// <summary>Shuffles the clubs still in and pairs them off. An odd one out has a bye.</summary>
    static List<(int Home, int Away)> DrawPairs(Cup stage)
    {
        stage.InCup.Shuffle();
        return [.. stage.InCup.Chunk(2).Where(pair => pair.Length == 2).Select(pair => (pair[0], pair[1]))];
    }

    static DateTime InNextMonth(DateTime date, int nth, DayOfWeek day) =>
        Evening(Helpers.GetNthDayOfMonth(nth, day, date.Month + 1, date.Year));

    void DrawFirstQualifyingRound()
    {
        qualifiers.NumRounds = qualifiersConfig.Count;
        qualifiers.Turn = [];
        ScheduleTies(qualifiers, DrawPairs(qualifiers), QualifyingDate(0), QualifyingDate(1));
    }

    void AddAutoPlayoffClubs()
    {
        qualifiers.InCup.AddRange(playoffAutoQualifyClubs);
        if (qualifiers.InCup.Count == ShortPlayoffField && GetBackupClub() is { } substitute)
        {
            qualifiers.InCup.Add(substitute);
            ClubPlayer.RefreshRatings();
        }
    }

    void OpenKnockout(List<int> entrants)
    {
        Status = ContinentalCompStatus.CupStage;
        cup = new() { InCup = [.. entrants], NumRounds = 2 };
    }

    DateTime DefaultKnockoutStart()
    {
        if (KnockoutStarts.TryGetValue(competitionid, out var start))
        {
            var year = groups[0].turn[0].Date.Year + start.YearsLater;
            return Evening(Helpers.GetNthDayOfMonth(2, DayOfWeek.Wednesday, start.Month, year).AddDays(-1));
        }

        Log.Error("ContinentalComp::DrawCupFromGroups() - compid was outside of the valid range - big problem!");
        return DateTime.MinValue;
    }

    void DrawKnockoutRound(int lastTurn)
    {
        var previous = cup.Turn[lastTurn].Date;
        var firstLegs = KnockoutDate(lastTurn + 1) ?? InNextMonth(previous, 2, DayOfWeek.Tuesday);
        var secondLegs = KnockoutDate(lastTurn + 2) ?? InNextMonth(previous, 4, DayOfWeek.Tuesday);
        ScheduleTies(cup, DrawPairs(cup), firstLegs, secondLegs, LaterSecondLeg);
        AnnounceDraw();
    }

    void ScheduleFinal(int lastTurn)
    {
        var previous = cup.Turn[lastTurn].Date;
        var date = KnockoutDate(lastTurn + 1)
            ?? (continents.Contains(CONST_CONTINENT_EUROPE) ? previous.AddDays(8) : InNextMonth(previous, 2, DayOfWeek.Wednesday));
        cup.Turn.Add(new() { Date = date });
        ScheduleFixture(cup.Turn[^1], cup.InCup[0], cup.InCup[1], date).stadiumid = DrawFinalVenue();
    }

    void ScheduleTies(Cup stage, List<(int Home, int Away)> ties, DateTime firstLegs, DateTime secondLegs, int secondLegOffset = 0)
    {
        Turn first = new() { Date = firstLegs }, second = new() { Date = secondLegs };
        stage.Turn.AddRange(first, second);
        foreach (var (home, away) in ties)
            ScheduleFixture(first, home, away, firstLegs);
        foreach (var (home, away) in ties)
            ScheduleFixture(second, away, home, secondLegs).dateoffset = secondLegOffset;
    }

    Fixture NewFixture(int home, int away, DateTime kickOff)
    {
        Fixture fixture = new() { competitiontype = CONST_COMPETITION_TYPE_CONTINENTAL, competitionid = competitionid, Time = kickOff };
        fixture.setClubIds(home, away);
        return fixture;
    }

    int DrawFinalVenue() => stadiums.Count == 0 ? FallbackFinalVenue : stadiums[Game.instance.Random.GetRand(0, stadiums.Count - 1)];

    /// <summary>Tells a user who manages on the competition's continent, whether or not his club is in the draw.</summary>
    void AnnounceDraw()
    {
        var clubID = Game.GetCurrentUserClubID();
        if (continents.Contains(CountryData.GetContinent(Club.GetAssociationID(clubID))))
            Messages.Add(CONST_MESSAGE_TYPE_CONTINENTAL_CUP_ROUND_DRAWN, clubID, competitionid, 0);
    }
}
