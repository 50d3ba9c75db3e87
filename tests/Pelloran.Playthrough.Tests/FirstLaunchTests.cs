/*
 * Tests what a player meets around the start of the game: the consent, his name and date of birth,
 * the choice of a data pack, and a restart that must not ask again. The age rule is tested on
 * DateOfBirthPicker alone; the other tests run a whole app through AppDriver, some with settings
 * prepared before it starts. PackBackend answers in place of the server: a test sets the list it
 * returns through Packs and can read which actions were requested. Since Packs may change between
 * clicks, one test can take the list from unreachable to loaded and searched.
 */
using Avalonia.Controls;
using Avalonia.Input;

namespace Pelloran.Playthrough.Tests;

public class FirstLaunchTests
{
    [AvaloniaFact]
    public void A_new_user_answers_each_question_once_plays_saves_and_finds_his_career_after_a_restart()
    {
        using var app = new AppDriver(firstLaunch: true);
        app.Snap("first-launch-consent");
        app.Click("DeclineBtn");

        // Typing goes on from what is there: "Al" alone leaves the button off, and " Reed"
        // completes the "Al Reed" that is looked for after the restart.
        app.Type("Al");
        Assert.False(app.Find<Button>("ConfirmNameBtn").IsEffectivelyEnabled);
        app.Type(" Reed");
        // The click puts the focus on the month, so that the arrow key steps it and not the cursor
        // in the name. The stored month must be 12 afterwards.
        app.Click(app.Find("Month"));
        app.Press(PhysicalKey.ArrowLeft);
        app.Snap("first-launch-name");
        app.Press(PhysicalKey.Enter);

        // Escape is no way round the choice of a pack: the dialog must still be the only one open.
        app.Escape();
        app.Snap("first-launch-data-pack");
        Assert.IsType<DataPackDialog>(Assert.Single(app.Frame.Modals.ActiveModals));
        app.Click("RandomPack");
        var settings = app.Host.Settings;
        // The answers are read back from the host's settings, where they are kept as text; the
        // declined consent is "0".
        Assert.Equal(("0", "1"), (settings.GetString(HAS_ACCEPTED_TARGETTED_ADS), settings.GetString(IS_OVER_18)));
        Assert.Equal((12, 2000), (settings.GetInt(PREFS_DOB_MONTH), settings.GetInt(PREFS_DOB_YEAR)));

        PickerTests.OpenClubs(app, "Scotland");
        app.Click("Take Control");
        Assert.Equal(
            $"{Translation.GetText("tutorial")}: {Translation.GetText("tut-3-t")}", Assert.IsType<TutorialDialog>(app.Frame.Modals.Top).Title);
        app.Pass(seconds: 6);
        app.Click("ConfirmBtn");
        app.Continue();
        app.Frame.ShowSettings();
        app.Settle();
        // Skips the settling after the click, so that the test itself decides how much time goes
        // by before it looks at the button.
        app.Click("SaveSetting", settle: false);
        app.Pass(seconds: 4);
        Assert.False(app.Find<Button>("SaveSetting").IsEffectivelyEnabled);
        // Noted before the restart, to compare with the career that is loaded after it.
        var date = app.Career.CurrentDate;

        app.Relaunch();
        // An open dialog here would mean that a question already answered was asked again.
        Assert.False(app.Frame.Modals.IsModalDisplayed);
        app.Click("ContinueGameButton");
        Assert.Equal(date, app.Career.CurrentDate);
        Assert.True(app.Shows("Al Reed"));
    }

    /// <summary>
    /// Today is 15 March 2020. March 2002 counts as 18 whatever the day, April 2002 is a month
    /// short, and January 2019 is far too young. Month 99 of year 0 is no real date, yet it must
    /// not throw and counts as over 18.
    /// </summary>
    [Theory]
    [InlineData(3, 2002, true)]
    [InlineData(4, 2002, false)]
    [InlineData(1, 2019, false)]
    [InlineData(99, 0, true)]
    public void A_user_is_18_from_the_first_of_his_birthdays_month(int month, int year, bool expected)
    {
        var settings = new StoredSettings();
        settings.SetInt(PREFS_DOB_MONTH, month);
        settings.SetInt(PREFS_DOB_YEAR, year);

        // The date is handed in, so that the cases do not change with the calendar.
        var picker = new DateOfBirthPicker(settings, today: new(2020, 3, 15));

        Assert.Equal(expected, picker.IsOver18);
    }

    [AvaloniaFact]
    public void A_stored_year_past_the_youngest_allowed_stands_until_a_step_up_brings_it_there()
    {
        using var app = AppDriver.InCareer();
        // The youngest year allowed is thirteen before the clock's: with a clock in 2020 that is
        // 2007, and the year stored here is 2012.
        var youngest = app.Clock.GetLocalNow().Year - 13;
        app.Host.Settings.SetInt(PREFS_DOB_YEAR, youngest + 5);

        ModalController.ShowUsernameChangeModal(startGame: false);
        app.Settle();
        Assert.Equal($"{youngest + 5}", app.Read("Year"));
        // A step down takes off a single year, 2012 to 2011 in that example, and stays past the
        // limit. The step up after it does not add one but falls back to 2007.
        app.ClickIn("Year", "leftButton");
        Assert.Equal($"{youngest + 4}", app.Read("Year"));
        app.ClickIn("Year", "rightButton");
        Assert.Equal($"{youngest}", app.Read("Year"));

        // The year goes no further, and its buttons stay on.
        app.ClickIn("Year", "rightButton");
        app.ClickIn("Year", "rightButton");
        Assert.Equal($"{youngest}", app.Read("Year"));
    }

    [AvaloniaFact]
    public void The_name_asked_at_the_start_comes_with_a_welcome_in_the_title_and_above_the_question_and_the_one_from_the_settings_with_neither()
    {
        using var app = new AppDriver();
        var welcome = Translation.GetText("welcome-message", ("Pelloran", CONST_WEST_GAME_NAME_LONG));
        ModalController.ShowUsernameChangeModal(startGame: true);
        app.Settle();
        app.Snap("manager-name-welcome");
        Assert.Equal((welcome, welcome), (app.Dialog<ManagerNameDialog>().Title, app.Read("WelcomeMsg")));

        // The name is confirmed as typed: three characters of it, whatever they are.
        var form = app.Dialog<ManagerNameDialog>();
        form.Name = "Al";
        Assert.False(form.ConfirmCommand.CanExecute(null));
        form.Name = "Al ";
        Assert.True(form.ConfirmCommand.CanExecute(null));

        // Closed first, so that what is read next belongs to the dialog opened from the settings.
        app.Frame.Modals.CloseAllModals();
        ModalController.ShowUsernameChangeModal(startGame: false);
        app.Settle();
        Assert.Equal(("", false), (app.Dialog<ManagerNameDialog>().Title, app.Shows("WelcomeMsg")));
    }

    [AvaloniaFact]
    public void The_consent_has_a_wording_of_its_own_in_Turkish()
    {
        // The language is set before the app starts, because the consent is already up when the
        // driver is ready.
        using var app = new AppDriver(firstLaunch: true, settings => settings.SetString(PREF_LANG, "tr_TR"));

        Assert.Equal(Translation.GetText("targeted-adverts-personalise-heading-turkish"), app.Dialog<TermsDialog>().Title);
    }

    [AvaloniaFact]
    public void The_list_of_packs_recovers_from_a_failure_and_the_built_in_names_never_depend_on_it()
    {
        // Packs is still null here, so the first request for the list fails.
        var backend = new PackBackend();
        using var app = new AppDriver(backend: backend);
        app.Click("SettingsBtn");
        app.Click("DataPackSetting");
        app.Snap("data-packs-unreachable");
        Assert.True(app.Shows("RandomPack"));
        Assert.False(app.Shows("PackSearch") || app.Shows("CreatePack") || app.Shows(app.Dialog<DataPackDialog>().Disclaimer));

        // The fields go by position. A rating of 3.75 becomes 4 stars and 3.25 becomes 3; 1572864
        // bytes are 1.5 × 1048576, hence "1.50 MB", and 10 bytes round to "0.00 MB". The last
        // field is the usage, where 0 is shown as "0.01%".
        backend.Packs = """[[20,"","Classic",null,3.75,1572864,12.5],[21,"","Retro",null,3.25,10,0]]""";
        app.Click("RetryButton");
        app.Snap("data-packs");
        var dialog = app.Dialog<DataPackDialog>();
        Assert.True(app.Shows("PackSearch") && app.Shows("CreatePack") && app.Shows(dialog.Disclaimer));
        Assert.Equal([(4, "12.5%", "1.50 MB"), (3, "0.01%", "0.00 MB")], dialog.Packs.Select(pack => ((int)pack.Stars, pack.Usage, pack.Size)));

        // This answer has no usage field, so the 12.5% expected below has to come from the list
        // loaded before. Three letters, "cla", leave both packs standing; five bring the single
        // match, and the four of "pack" further down are enough too.
        backend.Packs = """[[20,"","Classic",null,3.75,1572864]]""";
        app.Type("PackSearch", "cla");
        app.Click("SearchPacks");
        Assert.Equal(2, dialog.Packs.Count);
        app.Type("PackSearch", "class");
        app.Press(PhysicalKey.Enter);
        Assert.Equal("12.5%", Assert.Single(dialog.Packs).Usage);
        app.Click("Report");
        Assert.NotNull(app.Frame.Modals.Find<HelpDialog>());
        app.Escape();

        // A list drawn anew starts at its first row, wherever the last one had been scrolled to.
        var many = string.Join(",", Enumerable.Range(30, 12).Select(id => $"""[{id},"","Pack {id}",null,3,10,1]"""));
        backend.Packs = $"[{many}]";
        app.Type("PackSearch", "pack");
        app.Click("SearchPacks");
        var scroller = app.Find<ScrollViewer>("PackScroller");
        scroller.Offset = new(0, 200);
        app.Settle();
        // Makes sure that the list did scroll, or its return to 0 would prove nothing.
        Assert.True(scroller.Offset.Y > 0);
        app.Click("SearchPacks");
        Assert.Equal(0, scroller.Offset.Y);
        // Scrolled down once more, because clearing the search is another way of drawing the list
        // anew.
        scroller.Offset = new(0, 200);
        app.Settle();

        app.Click("ClearPackSearch");
        // The backend would still answer with twelve packs, so the two shown here are those of the
        // full list loaded earlier.
        Assert.Equal((0, 2), (scroller.Offset.Y, dialog.Packs.Count));
        // A choice that fails leaves the dialog open on its list and reports the error in the
        // newest toast.
        app.Click("Retro");
        Assert.Equal((true, true, Translation.GetText("error-server")), (dialog.IsOpen, dialog.IsListShown, app.Toasts[^1]));
    }

    /// <summary>A choice that must be made while the backend is down can still be made: the built-in names need no list.</summary>
    [AvaloniaFact]
    public void A_forced_choice_with_the_list_unreachable_still_lets_the_player_in_with_the_built_in_names()
    {
        // The demand for a choice is saved in the settings before launch, so the dialog is up from
        // the start, and without a close button.
        var forced = new DataPackState { ShouldForceDataPackSelection = ForceDataPackSelectionStatus.Yes };
        using var app = new AppDriver(prepare: settings => PrefsSerializer.Save(settings, PREFS_DATA_PACK, forced), backend: new PackBackend());
        app.Snap("data-packs-forced-unreachable");
        var dialog = app.Dialog<DataPackDialog>();
        Assert.Equal((true, false), (dialog.IsUnreachable, dialog.HasCloseButton));

        app.Click("RandomPack");

        // Closing is not enough: the choice must also lift the demand held by the data pack
        // service.
        Assert.Equal((false, false), (dialog.IsOpen, app.Host.Services.DataPacks.ShouldForceDataPackSelection));
    }

    [AvaloniaFact]
    public void A_refresh_of_the_badges_that_the_backend_asks_for_is_reported_once()
    {
        var backend = new PackBackend();
        using var app = new AppDriver(backend: backend);

        PickerTests.OpenClubs(app, "Scotland");
        app.Escape();
        app.Click("Confirm");

        // PackBackend sets ForceUpdateClubImages in every answer that is not a pack list, so a
        // report for each such answer would show up here more than once.
        Assert.Single(backend.Actions, "forceUpdateComplete");
    }

    sealed class PackBackend : ITransport
    {
        /// <summary>Null makes the list unreachable.</summary>
        public string? Packs { get; set; }

        public List<string> Actions { get; } = [];

        public Task<string> Send(IReadOnlyList<NamedValue> form, CancellationToken cancellation)
        {
            // The action is recorded before the answer is chosen, so a request that fails is
            // counted too. A form without an action field throws.
            Actions.Add(form.First(field => field.Name == "action").Value);
            // The two list actions get Packs, or an error while it is null; any other action gets
            // the same fixed success. The error comes as a faulted task and not as a throw, so the
            // caller meets it on awaiting, as with a real connection.
            return Actions[^1] is not ("getspnamepacks" or "searchdatapack")
                ? Task.FromResult("""{"success":true,"CustomerData":{"ForceUpdateClubImages":1},"CustomerSPData":{"DataPackID":"11","ForceUpdateClubImages":1}}""")
                : Packs is null ? Task.FromException<string>(new BackendException("Down"))
                : Task.FromResult($$"""{"namepacks":{{Packs}}}""");
        }
    }
}
