using Avalonia.Controls;

namespace Pelloran.Playthrough.Tests;

/// <summary>A career played on to the middle of its first season and past the turnover, and looked at all over at each stop.</summary>
public class SeasonTourTests
{
    static readonly string[] Menu = ["MenuInbox", "MenuClub", "MenuTactics", "MenuFacilities", "MenuTransfers", "MenuSearch", "MenuShop"];

    [AvaloniaFact]
    public void In_mid_season_and_after_the_turnover_every_screen_shows_the_season_and_the_club_can_be_run()
    {
        using var app = AppDriver.InCareer();
        var season = app.Career.g_season.SeasonID;
        // Seen before a ball is kicked, so that the later visits show the season on the rows kept from this one.
        CompetitionScreenTests.VisitEveryCompetition(app, "new");

        app.PlayUntil(app.Career.CurrentDate.AddMonths(5));
        var midSeason = Tour(app, "mid");

        // Three weeks into the summer, when the market has opened again.
        app.PlayUntil(() => app.Career.g_season.SeasonID != season);
        app.PlayDays(21);
        var turnover = Tour(app, "turnover");

        // Only what the player has not yet done is empty: his own signings and his shortlist. A club search not typed shows its input alone.
        string[] untouched = ["club-clubtransferstab", "transfers-shortlist"];
        Assert.Equal(untouched, midSeason);
        Assert.Equal(untouched, turnover);
    }

    /// <summary>
    /// Opens every menu entry, tab and competition, walks the world to a club, plans a week, builds a facility and moves to another
    /// club. Hands back the pages that say they are empty.
    /// </summary>
    static List<string> Tour(AppDriver app, string when)
    {
        var empty = VisitTheMenu(app, when);
        CompetitionScreenTests.VisitEveryCompetition(app, when);
        ReadTheTable(app);
        WalkTheWorld(app, when);
        PlanAWeek(app, when);
        BuildAFacility(app, when);
        MoveClubs(app, when);
        return empty;
    }

    static List<string> VisitTheMenu(AppDriver app, string when)
    {
        List<string> empty = [];
        foreach (var entry in Menu)
        {
            app.Click("MenuBtn");
            app.Click(entry);
            var tabs = app.Frame.Overlay?.SideBar.Tabs.Select(tab => tab.Name).ToList() ?? [];
            foreach (var tab in tabs.DefaultIfEmpty(""))
            {
                if (tab != "")
                    app.Click(tab);
                var place = $"{entry[4..]}{(tab == "" ? "" : "-" + tab)}".ToLowerInvariant();
                Assert.DoesNotContain(app.Texts, text => text.Contains('{') || text.Contains("UNKNOWN"));
                if (app.All<EmptyNotice>().Count > 0)
                    empty.Add(place);
                app.Snap($"tour-{when}-{place}");
            }
        }
        // The shop covers the bars; Escape leaves it.
        app.Escape();
        return empty;
    }

    /// <summary>Each row of the league table reads its own club's name and points.</summary>
    static void ReadTheTable(AppDriver app)
    {
        app.Open(LEAGUE_TABLES_SCREEN);
        var rows = Assert.IsType<LeagueTablesPage>(app.Screen<CompetitionsScreen>().CurrentTab?.Page).Rows;
        var texts = AppDriver.TextsIn(app.Find("LeagueTable"));
        var names = rows.Select(row => row.Name).ToHashSet();

        Assert.Equal(rows.Select(row => row.Name).Take(12), texts.Where(names.Contains).Take(12));
        foreach (var row in rows.Take(12))
            Assert.Equal($"{row.Record.Points}", texts[texts.IndexOf(row.Name) + 6]);
    }

    /// <summary>From the world to a continent, a country, a league and a club's squad, and back by Escape.</summary>
    static void WalkTheWorld(AppDriver app, string when)
    {
        app.Open(SEARCH_SCREEN, new NewSearchStackOpts());
        app.Click("SearchWorld");
        app.Click("europe");
        var countries = app.Dialog<WorldSearchDialog>();
        var abroad = countries.Countries.First(place => place.Id != app.Career.managedClub.AssociationID && PlayerSearchFilters.GetLeagues(place.Id) is [_, ..]);
        app.Click(abroad.Name);
        app.Click(countries.Leagues[0].Name);
        var club = app.Dialog<WorldClubsDialog>().Clubs.Rows[0];
        app.Click(club.Name);

        Assert.Equal(UNMANAGED_SQUAD_SCREEN, app.Frame.CurrentScreen);
        Assert.Contains(Club.Of(club.ClubID).Name, app.Texts);
        app.Snap($"tour-{when}-world-club");
        app.Escape();
        Assert.Equal(WORLD_SCREEN, app.Frame.CurrentScreen);
    }

    /// <summary>A morning of fitness work on a day without a match moves the week's fitness and the squad's forecasts.</summary>
    static void PlanAWeek(AppDriver app, string when)
    {
        app.Open(TRAINING_SCREEN);
        app.Click("Clear");
        var week = Assert.IsType<DrillWeek>(Assert.IsType<TrainingGround>(app.Screen<TrainingScreen>().Activity).Page);
        var day = week.Days.First(day => !day.IsMatchDay).Day;
        var (rested, idle) = (app.Read("FitnessTotal"), TrainingForecast.ForSquad().Sum(player => player.Physical));

        app.Click(app.All<Button>().Where(button => button.Name == "DrillBtn").ElementAt(2 * day));
        app.Click(TrainingDrills.getDrillName(TrainingDrills.BASIC_PHYSICAL));
        app.Click("ConfirmBtn");

        Assert.Equal(TrainingDrills.BASIC_PHYSICAL, app.Career.g_DrillsByTime[Training.TRAINING_MORNING][day]);
        Assert.NotEqual(rested, app.Read("FitnessTotal"));
        Assert.True(TrainingForecast.ForSquad().Sum(player => player.Physical) > idle);
        app.Snap($"tour-{when}-training");
    }

    /// <summary>The first training upgrade on offer is bought and, once its weeks have passed, is done.</summary>
    static void BuildAFacility(AppDriver app, string when)
    {
        app.Open(TRAINING_SCREEN, new FacilityScreenStackOpts(CONST_FACILITY_TECH_TREE_SCREEN));
        var upgrade = app.Screen<TrainingScreen>().Upgrades.First(row => row.CanStart);
        var balance = app.Career.managedClub.Balance;

        app.Click(upgrade.Price);
        app.Click("ConfirmBtn");
        Assert.Equal(balance - Facilities.GetPrice(upgrade.Item.ID), app.Career.managedClub.Balance);
        app.PlayUntil(() => !app.Career.FacilityUnlocksInProgress.ContainsKey(upgrade.Item.ID));

        app.Open(TRAINING_SCREEN, new FacilityScreenStackOpts(CONST_FACILITY_TECH_TREE_SCREEN));
        Assert.Contains(app.Screen<TrainingScreen>().Unlocked, row => row.Item == upgrade.Item);
        app.Snap($"tour-{when}-facility-done");
    }

    /// <summary>A job is applied for from the manager's page, the offer that follows is taken, and the calendar runs on at the new club.</summary>
    static void MoveClubs(AppDriver app, string when)
    {
        var market = app.Career.jobApplicationManager;
        app.Career.ManagedProfile.resultsConfidence = 100;
        app.PlayUntil(() => market.applicationLimit < app.Career.CurrentDate && market.currentClubs.Keys.Any(Wanted));
        var (oldClub, newClub) = (app.UsersClub, market.currentClubs.Keys.First(Wanted));

        app.Open(MANAGER_SCREEN, new ManagerScreenStackOpts(ManagerPage.Jobs));
        app.Click(app.All<Button>().First(button => button.DataContext is Vacancy { ClubID: var club } vacancy && club == newClub && button.Command == vacancy.ApplyCommand));
        Assert.Contains(newClub, market.appliedClubs);
        app.TakeOfferedJob();
        var appointed = app.Career.CurrentDate;

        Assert.Equal(newClub, app.UsersClub);
        Assert.Equal(oldClub, app.Career.ManagedProfile.CareerHistory.Keys.SkipLast(1).Last());
        app.Open(MANAGER_SCREEN);
        app.Snap($"tour-{when}-manager-moved");
        app.Continue();
        Assert.True(app.Career.CurrentDate > appointed);

        bool Wanted(int club) => !app.Career.ManagedProfile.CareerHistory.ContainsKey(club) && market.MakeJobDecision(club);
    }
}
