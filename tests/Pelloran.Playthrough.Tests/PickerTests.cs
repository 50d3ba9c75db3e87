/*
 * Walks the new-game set-up from the country picker through the club picker to the first screen of
 * the career. The tests click and type as a user would, then compare what is displayed with the
 * picker's own state and with CountrySelection. OpenClubs takes the shared route to the club
 * picker, and ResultTexts reads the search list for the tests that check its entries.
 */
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.VisualTree;

namespace Pelloran.Playthrough.Tests;

public class PickerTests
{
    [AvaloniaFact]
    public void Only_countries_that_start_in_one_month_go_together_and_the_choice_outlasts_a_look_at_the_clubs()
    {
        using var app = new AppDriver();
        app.Click("New Game");
        app.Snap("country-picker-empty");
        Assert.Equal(33, app.Screen<CountryPickerScreen>().Countries.Count);
        // Confirming with nothing chosen gives the first of the two toasts expected below; Brazil,
        // clicked after England, gives the second and is left out, so the count stands at 2.
        app.Click("Confirm");

        app.Click("England");
        app.Click("Brazil");
        app.Click("Spain");
        app.Snap("country-picker");
        Assert.Equal([Translation.GetText("please-select-country"), Translation.GetText("country-selection-not-allowed")], app.Toasts);
        Assert.Contains("[2 / ", app.Read("CountryHeading"));

        var lastLeague = app.Screen<CountryPickerScreen>().Leagues[^1].Name;
        app.Click(lastLeague);
        Assert.Equal(("Spain", lastLeague), (app.Read("CountryName"), app.Read("LeagueName")));

        app.Escape();
        app.Resize(1920, 1080);
        app.Snap("country-picker-large");
        Assert.Contains("[2 / ", app.Read("CountryHeading"));

        // Leaving by the back button drops the choice, whereas Escape from a league's clubs keeps
        // it.
        app.Click("BackBtn");
        app.Click("New Game");
        Assert.Contains("[0 / ", app.Read("CountryHeading"));
    }

    [AvaloniaFact]
    public void The_club_that_a_search_shows_is_the_one_taken_and_the_countries_keep_the_order_of_their_choosing()
    {
        using var app = new AppDriver();
        OpenClubs(app, "England", "Spain");
        var picker = app.Screen<ClubPickerScreen>();
        app.Click(picker.Clubs[6].Name);
        app.Snap("club-picker");
        Assert.Contains(picker.Clubs[6].Stadium, app.Read("ClubDetails"));
        // The predicted positions must be a full ranking, with no gap and no tie: for 20 clubs, 1
        // to 20 once each.
        Assert.Equal(Enumerable.Range(1, picker.Clubs.Count), picker.Clubs.Select(club => club.PredictedPosition).Order());

        // Stepping back from the first league wraps round to the country's last one.
        app.Click("PreviousLeague");
        app.Snap("club-picker-lowest-league");
        Assert.Equal(CountrySelection.LeaguesOf(picker.CountryID)[^1], picker.LeagueID);
        app.Click("NextCountry");
        // This club is Spanish, and the next step wraps back to England, so the search has to find
        // a club outside the country on show.
        var wanted = picker.Clubs[3];
        app.Click("NextCountry");
        Assert.Equal("England", app.Read("CountryName"));

        // Names are matched from their first letter, so a name without it finds nothing, while its
        // first two letters in lower case do.
        app.Type("ClubSearch", wanted.Name[1..]);
        Assert.False(app.Shows(wanted.NameInCapitals));
        app.Type("ClubSearch", wanted.Name[..2].ToLowerInvariant());
        app.Snap("club-picker-search");
        app.Click(wanted.NameInCapitals);
        app.Resize(1920, 1080);
        app.Snap("club-picker-large");
        Assert.Contains(wanted.Stadium, app.Read("ClubDetails"));

        app.Click("Take Control");
        Assert.Equal((wanted.ID, 0, CLUB_OVERVIEW_SCREEN), (app.UsersClub, app.Host.Services.Saves.CurrentSlot, app.Frame.CurrentScreen));
        Assert.Equal(["ENG", "ESP"], app.Career.ChosenCountries.Select(CountryData.GetCode));
    }

    [AvaloniaFact]
    public void A_set_up_that_fails_says_so_and_returns_to_the_same_club_for_another_try()
    {
        using var app = new AppDriver();
        OpenClubs(app, "Scotland");
        var club = app.Screen<ClubPickerScreen>().Clubs[2].Name;
        app.Click(club);
        Assert.False(app.Shows("NextCountry"));
        // Without the user's manager record the set-up fails partway. The test never puts the
        // record back, so the second try succeeds only if the set-up starts from fresh data.
        app.Career.g_ManagerData.Remove(Game.UserManagerID);

        Assert.NotEmpty(app.ExpectErrors(() => app.Click("Take Control")));
        Assert.Contains(Translation.GetText("new-game-failed"), app.Toasts);
        Assert.Contains(club, app.Read("ClubDetails"));
        Assert.True(app.Host.Services.Saves.isSaveSlotsEmpty());

        app.Frame.Modals.CloseAllModals();
        app.Settle();
        app.Click("Take Control");
        Assert.Equal(club, app.Read("TeamName"));
    }

    [AvaloniaFact]
    public void An_empty_search_offers_every_club_and_Escape_goes_back_even_while_it_is_open()
    {
        using var app = new AppDriver();
        OpenClubs(app, "Scotland");
        var picker = app.Screen<ClubPickerScreen>();
        // The search spans the leagues of the whole country, so the expected number is the sum
        // over them and not the size of the league on show.
        var everyClub = CountrySelection.LeaguesOf(picker.CountryID).Sum(league => CountrySelection.ClubsOf(league).Count);
        app.Click(app.Find<TextBox>("ClubSearch"));
        app.Press(PhysicalKey.Enter);
        Assert.Equal(everyClub, picker.SearchResults?.Count);

        // Emptying the field after a search offers every club again; each result reads as the club's name alone.
        app.Type("ClubSearch", picker.Clubs[0].Name[..3]);
        Assert.InRange(picker.SearchResults?.Count ?? 0, 1, everyClub - 1);
        Assert.Equal([Translation.GetText("pick-a-club"), picker.SearchResults![0].NameInCapitals], ResultTexts(app).Take(2));

        // Typing on to a text that no club's name begins with changes nothing.
        var shown = picker.SearchResults;
        // With no field named, the text goes on from the three letters already in the focused box.
        // Assert.Same then proves that the list was kept, not built again with equal contents.
        app.Type("zqxzqx");
        Assert.Same(shown, picker.SearchResults);
        app.Type("ClubSearch", "");
        Assert.Equal(everyClub, picker.SearchResults?.Count);
        Assert.DoesNotContain(LeagueData.GetName(picker.LeagueID), ResultTexts(app));

        app.Escape();
        Assert.Equal(COUNTRY_PICKER_SCREEN, app.Frame.CurrentScreen);
    }

    [AvaloniaFact]
    public void The_search_lists_first_choice_picks_no_club_and_closes_the_list()
    {
        using var app = new AppDriver();
        OpenClubs(app, "Scotland");
        var picker = app.Screen<ClubPickerScreen>();
        // The club already picked must survive the first entry, which closes the list without
        // choosing.
        var picked = picker.Picked;
        app.Type("ClubSearch", picker.Clubs[^1].Name[..2]);
        Assert.NotNull(picker.SearchResults);

        app.Click("PickAClub");

        Assert.Null(picker.SearchResults);
        Assert.False(app.Shows("SearchResults"));
        Assert.Same(picked, picker.Picked);
        Assert.True(app.Shows("TakeControlBtn"));
    }

    /// <summary>
    /// Only visible text inside a button counts, which leaves out headings and other text that
    /// cannot be clicked.
    /// </summary>
    static List<string?> ResultTexts(AppDriver app) =>
        [.. app.Find("SearchResults").GetVisualDescendants().OfType<TextBlock>().Where(text => text.IsEffectivelyVisible && text.FindAncestorOfType<Button>() is not null)
            .Select(text => text.Text)];

    internal static void OpenClubs(AppDriver app, params string[] countries)
    {
        // The order matters: the countries can be clicked only once the picker is open, and they
        // are confirmed last.
        foreach (var step in (string[])["New Game", .. countries, "Confirm"])
            app.Click(step);
    }
}
