using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Playing what is due, and the two dates that say how far that has got.
public sealed partial class Schedule
{
    public bool UnplayedMatchExists() => HasCome(UnplayedScheduleDate);

    /// <summary>Whether a fixture that the user follows is due.</summary>
    public bool UnplayedMatchExistsForDisplay() => HasCome(UnplayedScheduleDateForDisplay);

    /// <summary>Moves the two dates back, where need be, so that they cover a new fixture.</summary>
    public void UpdateUnplayedFixtureDate(Fixture fixture)
    {
        UnplayedScheduleDate = Earlier(UnplayedScheduleDate);
        if (IsFollowed(fixture))
            UnplayedScheduleDateForDisplay = Earlier(UnplayedScheduleDateForDisplay);

        DateTime Earlier(DateTime date) => date == DateTime.MinValue || date > fixture.Time ? fixture.Time : date;
    }

    public void UpdateUnplayedFixtureDateForDisplay(DateTime from) => UnplayedScheduleDateForDisplay = DateOfFirst(
        SetsFrom(from),
        fixture => !fixture.isPlayed
            && (IsFollowed(fixture) || fixture.competitiontype == CONST_COMPETITION_TYPE_WORLD_CUP || IsSuperCup(fixture)));

    /// <summary>Plays every due fixture that the user does not play himself, and then closes whatever that has completed.</summary>
    public void BringUpToDate()
    {
        var now = Game.instance.CurrentDate;

        // A result can add sets, so each next set is looked up afresh.
        var set = SetsFrom(UnplayedScheduleDate).FirstOrDefault();
        for (; set is not null && set.Date <= now; set = SetAfter(set))
            Settle(set, now);

        // The play-offs get their clubs first: empty ones would pass for a finished season.
        CompleteFinishedLeagues();
        CloseFinishedSeasons();
    }

    FixtureSet? SetAfter(FixtureSet set) => SetsFrom(set.Date.AddTicks(1)).FirstOrDefault();

    void Settle(FixtureSet set, DateTime now)
    {
        var next = SetAfter(set);
        if (next is null)
        {
            UnplayedScheduleDate = UnplayedScheduleDateForDisplay = DateTime.MinValue;
        }
        else
        {
            UnplayedScheduleDate = next.Date;
            UpdateUnplayedFixtureDateForDisplay(next.Date);
        }

        // The tables are costly, and nobody sees those of an idle set that the next one follows at once.
        if (LIVE_SCORES_ENABLED && (set.Fixtures.Exists(fixture => IsLeftToQuickResult(fixture, now)) || next is null || next.Date > now))
            StartLiveScores();

        // Each fixture is judged as its turn comes, so that what an earlier result settles is seen.
        for (var index = 0; index < set.Fixtures.Count; index++)
        {
            if (set.Fixtures[index] is var fixture && IsLeftToQuickResult(fixture, now))
                Play(fixture, set.Date);
        }
    }

    /// <summary>The user's own match is left to him until its kick-off has passed.</summary>
    static bool IsLeftToQuickResult(Fixture fixture, DateTime now) =>
        !fixture.isPlayed && !fixture.IsForClub(0) && (!fixture.IsForClub(Game.GetCurrentUserClubID()) || fixture.Time < now);

    static void StartLiveScores()
    {
        var game = Game.instance;
        (game.g_LiveScores, game.g_LiveTable, game.g_allGames) = ([], [], []);
        Helpers.calculateTableEntries();

        switch (game.g_matchday_nextfix)
        {
            case { competitiontype: CONST_COMPETITION_TYPE_CONTINENTAL, competitionid: var id }
                when game.g_continentalCompetitions[id].Status == ContinentalCompStatus.GroupStage:
                Matchday.SetUpLiveTable(groupStages: true);
                break;
            case { competitiontype: CONST_COMPETITION_TYPE_LEAGUE }:
                Matchday.SetUpLiveTable();
                break;
        }
    }

    /// <summary>The result depends on the career seed, the kick-off and the clubs, and on nothing drawn before.</summary>
    static void Play(Fixture fixture, DateTime kickOff)
    {
        var game = Game.instance;
        var seed = unchecked(game.Seed + kickOff.GetEpochSeconds() + fixture.homeClubId + fixture.awayClubId) % MAX_SEED;
        using var stream = game.Random.Derive(seed);

        game.PreFixture(fixture, kickOff, replay: false);
        EngineQuick.PlayFixture(fixture, kickOff);
        game.PostFixture(fixture, kickOff, replay: false);
        if (LIVE_SCORES_ENABLED && game.g_matchday_nextfix is { } userFixture)
            Matchday.SetTodaysFixturesLiveScores(fixture, userFixture);
    }

    void CompleteFinishedLeagues()
    {
        var game = Game.instance;
        var running = game.ChosenCountries.Except(game.g_season.CountriesBetweenSeasons).Except(game.g_season.CountriesLeaguesComplete);
        var finished = WithNothingLeft(running, fixture => fixture.competitiontype == CONST_COMPETITION_TYPE_LEAGUE);
        if (finished.Count == 0)
            return;

        Helpers.calculateTableEntries();
        foreach (var countryID in finished)
        {
            GameHealthCheck.SetLeaguePlayoffSuccessState(countryID, false);
            Season.ProcessLeaguePlayoffs(countryID);
            GameHealthCheck.SetLeaguePlayoffSuccessState(countryID, true);
            Awards.CalculateLeagueYearlyAwards(countryID);
        }

        PlayerCareerStats.PersistSeasonStats(finished);
    }

    void CloseFinishedSeasons()
    {
        var game = Game.instance;
        var withCupsRunning = game.g_season.Cups.Where(cup => cup.InCup.Count > 1).Select(cup => cup.AssocID);
        var running = game.ChosenCountries.Except(game.g_season.CountriesBetweenSeasons).Except(withCupsRunning);
        WithNothingLeft(running, _ => true).ForEach(Season.ProcessEndOfSeason);
    }

    /// <summary>Those of the associations that have no such fixture still to play. One without a home club does not count.</summary>
    List<int> WithNothingLeft(IEnumerable<int> associations, Predicate<Fixture> counts)
    {
        var finished = associations.ToList();
        foreach (var fixture in FixturesOf(LatestFirst).TakeWhile(_ => finished.Count > 0))
        {
            if (!fixture.isPlayed && fixture.homeClubId != 0 && counts(fixture))
                finished.Remove(fixture.countryid);
        }

        return finished;
    }

    static bool HasCome(DateTime date) => date != DateTime.MinValue && Game.instance.CurrentDate >= date;

    internal static bool IsFollowed(Fixture fixture) =>
        fixture.competitiontype == CONST_COMPETITION_TYPE_CONTINENTAL || fixture.countryid == Game.instance.ManagedCountry;

    internal static bool IsSuperCup(Fixture fixture) =>
        fixture.competitiontype == CONST_COMPETITION_TYPE_CUP && Cup.GetCupOrderIndex(fixture.competitionid) == CupData.SuperCup;
}
