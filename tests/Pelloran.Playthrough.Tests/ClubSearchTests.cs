/*
 * Follows three ways to a club or a league: typing a name, going down from a continent through
 * country and league, and picking from the league tables screen. Expected lists are mostly taken
 * from the game's own data classes rather than written out, so the tests don't depend on which
 * club the career has. Where a choice led is read from the current screen and the open dialogs:
 * the user's own club opens SQUAD_SCREEN, a club abroad UNMANAGED_SQUAD_SCREEN.
 */
using Avalonia.Headless.XUnit;
using Pelloran.Screens;
using static Pelloran.Data.Constants;

namespace Pelloran.Playthrough.Tests;

public class ClubSearchTests
{
    [AvaloniaFact]
    public void A_club_is_found_without_its_accents_from_the_third_letter_and_the_results_go_away_at_two()
    {
        using var app = AppDriver.InCareer();
        var name = Club.GetName(app.UsersClub);
        // Stripped of accents and put in capitals, the term differs from the stored name in both
        // respects, so finding the club shows that neither matters.
        var plain = Helpers.RemoveDiacritics(name).ToUpperInvariant();
        app.Open(SEARCH_SCREEN, new NewSearchStackOpts());
        app.Click("SearchClub");
        var screen = app.Screen<SearchClubScreen>();
        app.Snap("club-search-empty");

        app.Type("InputField", plain[..2]);
        Assert.False(screen.ShowsResults);

        // Given a field, Type replaces its text; without one it adds to it. A name ABCDE is thus
        // entered as AB, which is too short for results, and then CDE, which completes it.
        app.Type(plain[2..]);
        Assert.True(screen.ShowsResults);
        Assert.Contains(screen.Results.Rows, row => row.ClubID == app.UsersClub);
        Assert.InRange(screen.Results.Rows.Count, 1, ClubFinder.MostRows);
        Assert.All(screen.Results.Rows, row => Assert.Contains(plain.ToLowerInvariant(), Helpers.RemoveDiacritics(row.Name).ToLowerInvariant()));
        Assert.Equal(
            [Translation.GetText("Squad-Club"), Translation.GetText("nation"), Translation.GetText("league")],
            app.Find<Pelloran.Ui.Table>("Clubs").Columns.Select(column => column.Header?.ToString()));
        app.Snap("club-search-results");

        app.Press(Avalonia.Input.PhysicalKey.Backspace);
        // A shorter term can match more clubs than the list may show, so the finder's count is
        // capped at MostRows before comparing.
        Assert.Equal(Math.Min(ClubFinder.MostRows, ClubFinder.Find(plain[..^1]).Count), screen.Results.Rows.Count);
        app.Type("InputField", plain[..2]);
        Assert.False(screen.ShowsResults);
        app.Type("InputField", plain[..1]);
        Assert.False(screen.ShowsResults);

        app.Type("InputField", "zqxzqx");
        // No match is not the same as no search: the term is long enough, so the results are
        // shown, but empty and with a message.
        Assert.True(screen.ShowsResults);
        Assert.Empty(screen.Results.Rows);
        Assert.True(app.Shows(Translation.GetText("gn-No-Results")));
        app.Snap("club-search-nothing");
        // Reset puts the results away but leaves the term in the field.
        app.Click("ResetBtn");
        Assert.False(screen.ShowsResults);
        Assert.Equal("zqxzqx", screen.Term);

        app.Type("InputField", plain);
        app.Click(app.Find<Avalonia.Controls.TextBlock>(name));
        Assert.Equal(SQUAD_SCREEN, app.Frame.CurrentScreen);

        // Coming back finds the search as it was left; the tab puts the results away and keeps the text.
        app.Escape();
        Assert.Same(screen, app.Screen<SearchClubScreen>());
        Assert.Equal(plain, screen.Term);
        Assert.True(screen.ShowsResults);
        app.Click("SearchClub");
        Assert.Equal(plain, screen.Term);
        Assert.False(screen.ShowsResults);
    }

    [AvaloniaFact]
    public void The_world_leads_from_a_continent_to_a_country_its_league_and_a_club()
    {
        using var app = AppDriver.InCareer();
        app.Open(SEARCH_SCREEN, new NewSearchStackOpts());
        app.Click("SearchWorld");
        app.SnapInBothSizes("world-search");

        app.Click("asia");
        // The ids are copied into a list before Escape closes the dialog, for comparison with the
        // next one: both of these map areas must offer the same countries in the same order.
        var asia = app.Dialog<WorldSearchDialog>().Countries.Select(place => place.Id).ToList();
        app.Escape();
        app.Click("austrilasia");
        Assert.Equal(asia, app.Dialog<WorldSearchDialog>().Countries.Select(place => place.Id));
        app.Escape();

        app.Click("europe");
        var dialog = app.Dialog<WorldSearchDialog>();
        var leaguesOf = (WorldPlace country) => PlayerSearchFilters.GetLeagues(country.Id);
        // Takes the first two countries that have a league and aren't the user's own, so that the
        // club picked later is one the user doesn't manage. The list pattern [_, ..] means at
        // least one league. With fewer than two such countries the test stops here with a clear
        // message instead of failing on a later click.
        var (abroad, other) = dialog.Countries.Where(place => place.Id != app.Career.managedClub.AssociationID && leaguesOf(place) is [_, ..]).ToList()
            is [var first, var second, ..] ? (first, second) : throw new InvalidOperationException("Europe has fewer than two countries abroad.");
        Assert.Empty(dialog.Leagues);
        app.Snap("world-search-countries");

        // The countries stay beside the leagues, and another country's leagues take the place of the first one's.
        app.Click(abroad.Name);
        Assert.Equal(leaguesOf(abroad), dialog.Leagues.Select(place => place.Id));
        app.Click(other.Name);
        Assert.Equal(leaguesOf(other), dialog.Leagues.Select(place => place.Id));
        app.Click(abroad.Name);
        app.Snap("world-search-leagues");

        var league = dialog.Leagues[0];
        app.Click(league.Name);
        var clubs = app.Dialog<WorldClubsDialog>().Clubs.Rows;
        // Both sides are sorted, so the check is for the same clubs and not for the order in which
        // the dialog shows them.
        Assert.Equal(LeagueData.GetLeague(league.Id)!.ClubIDs.Order(), clubs.Select(club => club.ClubID).Order());
        app.Snap("world-search-clubs");
        app.Escape();
        // Closing the clubs goes back to the dialog beneath, the same instance, so the search can
        // go on from there.
        Assert.Same(dialog, app.Dialog<WorldSearchDialog>());
        app.Click(other.Name);
        app.Click(dialog.Leagues[0].Name);

        app.Click(app.Dialog<WorldClubsDialog>().Clubs.Rows[0].Name);
        // Choosing a club closes the clubs dialog and the countries dialog under it together.
        Assert.False(app.Frame.Modals.IsModalDisplayed);
        Assert.Equal(UNMANAGED_SQUAD_SCREEN, app.Frame.CurrentScreen);
        app.Snap("world-search-club");
        app.Escape();
        Assert.Equal(WORLD_SCREEN, app.Frame.CurrentScreen);

        // The same route is taken to the user's own club, which must end at SQUAD_SCREEN instead.
        app.Click("europe");
        app.Click(CountryData.GetName(app.Career.managedClub.AssociationID));
        app.Click(LeagueData.GetName(Club.GetLeagueDataId(app.UsersClub)));
        app.Click(Club.GetName(app.UsersClub));
        Assert.Equal((SQUAD_SCREEN, false), (app.Frame.CurrentScreen, app.Frame.Modals.IsModalDisplayed));
    }

    [AvaloniaFact]
    public void The_league_picker_lists_the_leagues_of_each_country_played_and_opens_the_one_chosen()
    {
        using var app = AppDriver.InCareer();
        app.Open(LEAGUE_TABLES_SCREEN);
        app.Click("Country");
        app.Snap("league-select");

        // Single also checks that this career has one country to list, the one of the managed
        // club.
        var country = Assert.Single(app.Dialog<LeagueSelectDialog>().Countries);
        var leagues = Association.GetAllLeagues(app.Career.managedClub.AssociationID).ConvertAll(league => league.LeagueDataID);
        Assert.Equal(app.Career.managedClub.AssociationID, country.CountryID);
        // The order counts here: the picker must list the leagues just as GetAllLeagues returns
        // them.
        Assert.Equal(leagues, country.Leagues.Select(league => league.LeagueID));

        app.Click(LeagueData.GetName(leagues[^1]));
        Assert.False(app.Frame.Modals.IsModalDisplayed);
        Assert.Equal((LEAGUE_TABLES_SCREEN, leagues[^1]), (app.Frame.CurrentScreen, app.Screen<CompetitionsScreen>().LeagueID));
    }
}
