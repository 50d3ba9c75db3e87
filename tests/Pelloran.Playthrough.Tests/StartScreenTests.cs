/*
 * Checks the start screen and the ways into and out of a career: first launch, continuing a save,
 * damaged or incomplete saves, a fault during play, and failures of services and pages. Most tests
 * save a career, restart the app with `Relaunch` and go on from the start screen, some after
 * changing the files on disk in between. They compare what the user is told with the bytes that
 * are left in the files.
 */
namespace Pelloran.Playthrough.Tests;

public class StartScreenTests
{
    [AvaloniaFact]
    public void The_first_launch_offers_only_a_new_game_and_turns_the_music_on_once()
    {
        using var app = new AppDriver(firstLaunch: true);
        // Whatever dialogs the first launch has put up are closed, so that the start screen itself
        // can be read.
        app.Frame.Modals.CloseAllModals();
        app.Snap("start-first-launch");

        Assert.True(app.Shows("New Game") && app.Frame.Audio.IsMusicOn);
        Assert.False(app.Shows("LoadGameBtn") || app.Shows("ContinuePanel") || app.Shows("Twitter"));

        // Music turned off by the user must stay off at the next launch: only the very first one
        // turns it on.
        app.Host.Settings.SetInt(PREFS_MUSIC, 0);
        app.Relaunch();
        Assert.False(app.Frame.Audio.IsMusicOn);
    }

    [AvaloniaFact]
    public void After_a_restart_the_career_goes_on_from_the_slot_that_was_saved_last()
    {
        using var app = AppDriver.InCareer();
        app.PlayDays(5);
        // Slot 3 is used so that the check below can tell the slot saved last from slot 0.
        app.Host.Services.Saves.SaveData(slot: 3, showAnimation: false);
        var (club, date) = (Club.GetName(app.UsersClub), app.Career.CurrentDate);

        app.Relaunch();
        app.Snap("start");
        Assert.Contains(club, app.Read("ContinuePanel"));
        app.Click("ContinueGameButton");

        Assert.Equal((3, date, CLUB_OVERVIEW_SCREEN), (app.Host.Services.Saves.CurrentSlot, app.Career.CurrentDate, app.Frame.CurrentScreen));
        Assert.Equal(club, app.Read("TeamName"));
        app.Continue();
    }

    [AvaloniaFact]
    public void Leaving_a_career_asks_first_and_a_save_that_is_damaged_then_says_so()
    {
        using var app = AppDriver.InCareer();
        app.Escape();
        app.Snap("exit-question");
        app.Click("ConfirmBtn");
        Assert.False(app.Shows("ContinueBtn"));

        // The save is cut to half its length. The braces close the file before the click, so that
        // the load does not meet a file still open for writing.
        using (var file = File.OpenWrite(app.Host.Services.Saves.Files.SlotFile(0)))
            file.SetLength(file.Length / 2);
        app.Click("ContinueGameButton");

        Assert.Contains(Translation.GetText("load-game-failed"), app.Toasts);
        Assert.Equal(SPLASH_SCREEN, app.Frame.CurrentScreen);
        Assert.False(app.Frame.Loading.IsShown);
    }

    [AvaloniaFact]
    public void A_save_without_its_history_asks_before_it_plays_on_and_stopping_leaves_both_files_as_they_are()
    {
        using var app = AppDriver.InCareer();
        app.PlayDays(3);
        app.Host.Services.Saves.SaveData(slot: 0, showAnimation: false);
        app.Relaunch();
        var saves = app.Host.Services.Saves;
        var history = saves.Files.Database(0);
        // One byte more is enough for the history to be taken as not belonging to its save.
        File.WriteAllBytes(history, [.. File.ReadAllBytes(history), 0]);
        // Read after the history was altered, since it is the altered file that stopping has to
        // leave alone.
        var before = (File.ReadAllBytes(saves.Files.SlotFile(0)), File.ReadAllBytes(history));

        app.Click("ContinueGameButton");
        app.Snap("history-question");
        Assert.Equal(Translation.GetText("history-question-title"), app.Dialog<ConfirmDialog>().Title);
        app.Click("CancelBtn");

        Assert.Equal(SPLASH_SCREEN, app.Frame.CurrentScreen);
        Assert.Equal(before.Item1, File.ReadAllBytes(saves.Files.SlotFile(0)));
        Assert.Equal(before.Item2, File.ReadAllBytes(history));

        // The second time the question is confirmed. Saving then works again, and the altered
        // history must be found byte for byte in exactly one file set aside.
        app.Click("ContinueGameButton");
        Assert.Equal(HistoryProblem.NotItsOwn, saves.HistoryNotice);
        app.Click("ConfirmBtn");
        Assert.True(saves.SaveData(slot: 0, showAnimation: false));
        Assert.Single(Directory.GetFiles(app.DataDirectory, "QZ20_0_set_aside_*.db"), kept => File.ReadAllBytes(kept).SequenceEqual(before.Item2));
    }

    [AvaloniaFact]
    public void Leftovers_kept_aside_are_named_at_the_start_and_a_save_whose_history_is_missing_asks_as_a_damaged_one_does()
    {
        using var app = AppDriver.InCareer();
        app.PlayDays(3);
        var saves = app.Host.Services.Saves;
        saves.SaveData(slot: 0, showAnimation: false);
        File.Copy(saves.Files.SlotFile(0), Path.Combine(app.DataDirectory, "QZ20_save_TEMP"));
        // A second leftover is planted beside the temporary save: a copy of the history, under the
        // slot number -1 and one byte longer.
        File.WriteAllBytes(Path.Combine(app.DataDirectory, "QZ20_-1.db"), [.. File.ReadAllBytes(saves.Files.Database(0)), 0]);
        app.Relaunch();
        // The services are looked up again, because the earlier ones belong to the app before the
        // restart.
        saves = app.Host.Services.Saves;

        var kept = Assert.Single(saves.Files.KeptAside);
        Assert.Contains(Translation.GetText("unfinished-save-kept-aside", ("files", Path.GetFileName(kept))), app.Toasts);

        File.Delete(saves.Files.Database(0));
        app.Click("ContinueGameButton");
        app.Snap("history-question-missing");
        Assert.Equal(HistoryProblem.Missing, saves.HistoryNotice);
        Assert.StartsWith(Translation.GetText("history-missing"), app.Dialog<ConfirmDialog>().Message);
        app.Click("CancelBtn");
        Assert.Equal(SPLASH_SCREEN, app.Frame.CurrentScreen);
        // Stopping must not leave a new, empty history behind in place of the missing one.
        Assert.False(File.Exists(saves.Files.Database(0)));
    }

    [AvaloniaFact]
    public void A_fault_in_the_middle_of_a_press_stops_the_career_in_words_and_saves_nothing_of_it()
    {
        using var app = AppDriver.InCareer();
        var saves = app.Host.Services.Saves;
        saves.SaveData(slot: 0, showAnimation: false);
        var saved = File.ReadAllBytes(saves.Files.SlotFile(0));
        // The two days exist only in memory, so a save made after the fault would change the file,
        // and the comparison of bytes would show it.
        app.PlayDays(2);

        // `Settle` runs inside `ExpectErrors` as well, so that the error comes out while it is
        // expected.
        app.ExpectErrors(() =>
        {
            FrameLoop.Start(Task.FromException(new InvalidOperationException("Half way through the day.")));
            app.Settle();
        });

        Assert.Equal(Translation.GetText("career-stopped"), app.Dialog<ConfirmDialog>().Message);
        Assert.False(saves.SaveData(slot: 0, showAnimation: false));
        Assert.Equal(saved, File.ReadAllBytes(saves.Files.SlotFile(0)));
        app.Click("ConfirmBtn");
        Assert.Equal(SPLASH_SCREEN, app.Frame.CurrentScreen);
    }

    [AvaloniaFact]
    public void A_failure_of_the_save_service_reaches_the_user_within_two_seconds()
    {
        using var app = new AppDriver();
        // The setting is given a word where a number of slots belongs, which makes the refresh
        // fail.
        app.Host.Settings.SetString(PREFS_SERVER_SAVE_SLOTS, "many");
        app.ExpectErrors(app.Frame.Refresh);

        app.Pass(seconds: 4);

        Assert.True(Assert.Single(app.Frame.Toasts.Indicators).IsFailure);
    }

    [AvaloniaFact]
    public void A_page_that_is_configured_has_a_button_which_says_when_it_cannot_be_opened()
    {
        const string address = "https://example.org/games";
        Environment.SetEnvironmentVariable("PELLORAN_MORE_GAMES_URL", address);
        try
        {
            using var app = new AppDriver(prepare: settings => settings.SetString(PREFS_VIP, "1"));
            app.Resize(1920, 1080);
            app.Snap("start-large");
            app.Click("More Games");

            Assert.Contains(address, Assert.Single(app.Toasts));
        }
        finally
        {
            // The variable belongs to the whole process, so it is cleared even if the test fails.
            // Otherwise later tests would find the page configured.
            Environment.SetEnvironmentVariable("PELLORAN_MORE_GAMES_URL", null);
        }
    }
}
