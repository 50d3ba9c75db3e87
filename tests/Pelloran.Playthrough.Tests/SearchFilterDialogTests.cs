/*
 * Opens the player search's filter dialogs through the headless interface and checks that a choice
 * shows in the dialog and reaches ClubSearchScreen.Filters. Each test begins with OnFilters,
 * clicks a filter button by name and reads the open dialog through the driver. Position,
 * nationality and transfer status choices take effect on the click, while ranges are read back
 * after OkButton and the contract length after ConfirmBtn. Filters is reached statically, so the
 * asserts read it from the class and not from the driver.
 */
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Pelloran.Screens;
using static Pelloran.Data.Constants;

namespace Pelloran.Playthrough.Tests;

public class SearchFilterDialogTests
{
    /// <summary>
    /// The driver is handed over undisposed, so the caller must take it with using.
    /// </summary>
    static AppDriver OnFilters()
    {
        var app = AppDriver.InCareer();
        app.Open(SEARCH_SCREEN, new NewSearchStackOpts());
        return app;
    }

    /// <summary>
    /// Asks for the open dialog again on each call and yields texts in list order, so an expected
    /// sequence must follow the list and not the order of clicks.
    /// </summary>
    static IEnumerable<string> Selected(AppDriver app) => app.Dialog<ChoiceDialog>().Choices.Where(choice => choice.IsSelected).Select(choice => choice.Text);

    [AvaloniaFact]
    public void Positions_are_chosen_in_turn_in_a_dialog_that_stays_open_and_any_clears_them()
    {
        using var app = OnFilters();
        var (any, keeper, striker) = (Translation.GetText("any"), Helpers.GetPlayerPositionString(PLAYER_POS_GK), Helpers.GetPlayerPositionString(PLAYER_POS_FC));
        app.Click("PositionSearch");
        Assert.Equal([any], Selected(app));
        // The count includes the "any" row, which leaves sixteen others.
        Assert.Equal(17, app.Dialog<ChoiceDialog>().Choices.Count);

        app.Click(keeper);
        app.Click(striker);
        Assert.Equal([keeper, striker], Selected(app));
        app.Snap("search-positions-chosen");
        // A second click on a chosen position takes it out again and leaves the other one chosen.
        app.Click(keeper);
        Assert.Equal([striker], Selected(app));
        Assert.Equal([PLAYER_POS_FC], ClubSearchScreen.Filters.selectedPositions);
        app.Click(any);
        Assert.Equal([any], Selected(app));
        Assert.Empty(ClubSearchScreen.Filters.selectedPositions);
        // There is nothing to confirm: the positions were already in Filters while the dialog was
        // open.
        Assert.False(app.Shows("OkButton"));
        app.Click("CloseBtn");
        Assert.False(app.Frame.Modals.IsModalDisplayed);
    }

    [AvaloniaFact]
    public void Nationalities_and_countries_are_listed_with_their_flags_in_alphabetical_order()
    {
        using var app = OnFilters();
        app.Click("NationalitySearch");
        var nationalities = app.Dialog<ChoiceDialog>().Choices;
        // Compares with the order SearchChoices gives, so the nationalities are not sorted again
        // here; the countries below are.
        Assert.Equal(SearchChoices.Nationalities().Select(CountryData.GetNationality), nationalities.Select(choice => choice.Text));
        Assert.All(nationalities, choice => Assert.True(choice.HasFlag));
        app.Snap("search-nationalities");
        var english = CountryData.GetNationality(app.Career.managedClub.AssociationID);
        app.Click(english);
        Assert.Equal(app.Career.managedClub.AssociationID, ClubSearchScreen.Filters.natID);
        Assert.Contains(english, app.Read("NationalitySearch"));

        app.Click("CountrySearch");
        var countries = app.Dialog<ChoiceDialog>().Choices.Select(choice => choice.Text).ToList();
        // The list is compared with its own sorted copy, which checks the order but not which
        // countries are in it.
        Assert.Equal(countries.Order(CustomSort.Names), countries);
        app.Snap("search-countries");
    }

    [AvaloniaFact]
    public void A_range_keeps_its_bounds_in_order_and_marks_the_top_of_its_range()
    {
        using var app = OnFilters();
        app.Click("AgeSearch");
        var ages = app.Dialog<RangeDialog>();
        Assert.Equal(("15", "35+"), (ages.From, ages.To));
        Assert.Equal(("Min Age", "Max Age"), (ages.MinTitle, ages.MaxTitle));
        app.Snap("search-age-dialog");
        app.Escape();

        app.Click("RatingSearch");
        var ratings = app.Dialog<RangeDialog>();
        Assert.Equal(("61", "99"), (ratings.From, ratings.To));
        // Two steps down from 99 give 97, so a click moves the bound by one.
        app.ClickIn("MaxSlider", "LeftBtn");
        app.ClickIn("MaxSlider", "LeftBtn");
        Assert.Equal("97", ratings.To);
        // More clicks than the range has room for. From 61, 36 clicks reach the upper bound at 97,
        // two more push both bounds to 99, and the last two change nothing.
        for (var step = 0; step < 40; step++)
            app.ClickIn("MinSlider", "RightBtn");
        Assert.Equal(("99", "99"), (ratings.From, ratings.To));
        // The same rule the other way: lowering the upper bound from 99 to 98 pulls the lower one
        // down with it, so From never passes To.
        app.ClickIn("MaxSlider", "LeftBtn");
        Assert.Equal(("98", "98"), (ratings.From, ratings.To));
        app.Click("OkButton");
        Assert.Equal((98, 98), (ClubSearchScreen.Filters.minRating, ClubSearchScreen.Filters.maxRating));

        app.Click("ValueSearch");
        var values = app.Dialog<RangeDialog>();
        // TopValue is multiplied by 1000 before it is formatted, and the plus sign marks the open
        // top, as in "35+" for ages.
        var whole = (Helpers.GetValueText(0), Helpers.GetValueText(PlayerSearchFilters.TopValue * 1000.0) + "+");
        Assert.Equal(whole, (values.From, values.To));
        // The whole range, once chosen, reads as the range rather than "any".
        app.Click("OkButton");
        Assert.Contains($"{whole.Item1}-{whole.Item2}", app.Read("ValueSearch"));
        app.Click("ValueSearch");
        values = app.Dialog<RangeDialog>();
        for (var step = 0; step < 3; step++)
            app.ClickIn("MinSlider", "RightBtn");
        app.ClickIn("MaxSlider", "LeftBtn");
        app.Click("OkButton");
        // Three clicks up from 0 give 500, which three equal whole steps could not, so clicks
        // follow the slider's own stops. One click down from the top gives 80,000.
        Assert.Equal((500, 80_000), (ClubSearchScreen.Filters.minVal, ClubSearchScreen.Filters.maxVal));
    }

    [AvaloniaFact]
    public void Each_transfer_status_and_contract_length_is_passed_on_once_chosen_and_closes_its_dialog()
    {
        using var app = OnFilters();
        // Reversed, so the lowest value is chosen last, when another status is already stored, and
        // its assert sees a real change.
        foreach (var status in Enum.GetValues<PlayerTransferStatus>().Reverse())
        {
            app.Click("TransferStatusSearch");
            // The enum's number serves as the index, so the choices must be listed in the order of
            // the enum's values.
            app.Click(app.Dialog<ChoiceDialog>().Choices[(int)status].Text);
            Assert.False(app.Frame.Modals.IsModalDisplayed);
            Assert.Equal(status, ClubSearchScreen.Filters.transferStatus);
        }

        // At the defaults the slider stands at 24 months, and moving it sets nothing before the confirm.
        app.Click("ContractLengthSearch");
        var contract = app.Dialog<ContractLengthDialog>();
        app.Snap("contract-length-dialog");
        Assert.Equal(Translation.GetContractSearchEnquiryString(SearchEnquiry.TwentyFourMonths), app.Read("MinLengthText"));
        // Key presses go to the focused control, so the slider needs the focus before the arrows
        // can move it.
        app.Find<Avalonia.Controls.Control>("MinLengthSlider").Focus();
        foreach (var _ in Enumerable.Range(0, 3))
            app.Press(PhysicalKey.ArrowLeft);
        Assert.Equal((SearchEnquiry.SixMonths, 24), (contract.Enquiry, ClubSearchScreen.Filters.maxContractMonths));
        // Home goes to the first stop, free agent. Six months is two stops to its right and 24
        // months five, which agrees with the three steps left above.
        app.Press(PhysicalKey.Home);
        Assert.Equal(Translation.GetText("free-agent"), app.Read("MinLengthText"));
        app.Press(PhysicalKey.ArrowRight);
        app.Press(PhysicalKey.ArrowRight);
        app.Click("ConfirmBtn");
        Assert.False(app.Frame.Modals.IsModalDisplayed);
        Assert.Equal(6, ClubSearchScreen.Filters.maxContractMonths);
        Assert.Contains(Translation.GetContractSearchEnquiryString(SearchEnquiry.SixMonths), app.Read("ContractLengthSearch"));
    }
}
