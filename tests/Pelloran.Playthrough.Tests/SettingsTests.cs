/*
 * Works the settings dialog and the save slot lists through the headless interface, and checks
 * what they show against the stored preferences, the save files and the frame's state. The first
 * test starts outside a career with prepared settings, the others from AppDriver.InCareer. Where
 * the start screen's slot lists are needed, the test writes its saves first and then leaves the
 * career with Escape and ConfirmBtn. Calls made on the frame itself are followed by Settle, and
 * clicks with settle: false let a test look at a passing state.
 */
namespace Pelloran.Playthrough.Tests;

public class SettingsTests
{
    [AvaloniaFact]
    public void Each_setting_shows_what_is_stored_and_changes_it()
    {
        // A stored 5 must read as "Off" just as a 1 would, so the test does not start from a value
        // the toggle itself writes.
        using var app = new AppDriver(prepare: settings => settings.SetInt(PREFS_SFX_OFF, 5));
        // Stored before the dialog opens. 4095 is FFF in hexadecimal, which the dialog shows
        // between "#D" and "X".
        app.Host.Settings.SetString(PREFS_SERVER_CID, "4095");
        app.Click("SettingsBtn");
        Assert.Equal(("#DFFFX", "Off", false), (app.Read("CustomerID"), app.Read("SFXSetting"), app.Shows("SaveSetting")));
        app.Click("SFXSetting");
        // The click has switched the sound on and left the focus on the button, so Space switches
        // it off again. The third toggle below ends at a stored 0.
        app.Press(Avalonia.Input.PhysicalKey.Space);
        Assert.Equal("Off", app.Read("SFXSetting"));
        app.Click("SFXSetting");
        app.Snap("settings");
        app.Click("MusicSetting");
        Assert.Equal((0, 1), (app.Host.Settings.GetInt(PREFS_SFX_OFF), app.Host.Settings.GetInt(PREFS_MUSIC)));

        app.Click("ChangeNameSetting");
        app.Snap("manager-name");
        app.Type("Jo Marsh");
        app.Click("ConfirmNameBtn");
        Assert.Equal("Jo Marsh", app.Read("ChangeNameSetting"));

        app.Click("Other");
        app.Click("TermsOptInSetting");
        // Cancelling must leave the consent as it was, so the row still reads "Opt in" and the
        // question can be asked again.
        app.Click("CancelBtn");
        Assert.Equal("Opt in", app.Read("TermsOptInSetting"));
        app.Click("TermsOptInSetting");
        Assert.Equal("Exit", app.Dialog<ConfirmDialog>().Title);
        app.Click("ConfirmBtn");
        // Confirming leaves the settings dialog alone on the stack; Other is then opened again
        // before the row is read.
        Assert.IsType<SettingsDialog>(Assert.Single(app.Frame.Modals.ActiveModals));
        app.Click("Other");
        app.Snap("settings-other");
        Assert.Equal("Opt out", app.Read("TermsOptInSetting"));

        app.Click("MusicTracksSetting");
        app.Snap("playlist");
        app.Escape();
        app.Click("CreditsSetting");
        app.Snap("credits");
    }

    [AvaloniaFact]
    public void In_a_career_the_currency_changes_at_once_and_the_language_only_after_the_exit_question()
    {
        using var app = AppDriver.InCareer();
        // Removes any stored currency before the settings open, so that the list below has no
        // choice to highlight.
        UI.Instance.Host.Settings.DeleteKey(PREFS_CURRENCY);
        app.Open(SCHEDULE_SCREEN);
        app.Frame.ShowSettings();
        app.Settle();
        // Compares the whole sequence, so a row added, dropped or moved in the career's settings
        // fails here.
        Assert.Equal(
            ["Language", "Music", "SFX", "ChangeName", "Save", "Exit", "Currency"], app.Dialog<SettingsDialog>().Rows.Select(row => row.Name));
        Assert.Equal(("Save", "Exit"), (app.Read("SaveSetting"), app.Read("ExitSetting")));
        app.Click("CurrencySetting");
        app.Snap("currency");
        // With no choice stored, none is highlighted, though money is shown in pounds.
        Assert.DoesNotContain(app.Dialog<ChoiceDialog>().Choices, choice => choice.IsSelected);
        app.Click("€");
        app.Snap("settings-in-career");
        // The schedule was open before; the change of currency puts the club overview in its
        // place. Inbox messages already written must turn to euros as well.
        Assert.Equal(("€", CLUB_OVERVIEW_SCREEN), (app.Read("CurrencySetting"), app.Frame.CurrentScreen));
        Assert.Contains(Messages.All, message => message.FullText.Contains('€'));
        Assert.DoesNotContain(app.Texts, text => text.Contains('£'));
        app.Click("CurrencySetting");
        Assert.Equal("€", Assert.Single(app.Dialog<ChoiceDialog>().Choices, choice => choice.IsSelected).Text);
        app.Escape();

        app.Click("LanguageSetting");
        app.Snap("language");
        app.Click("Deutsch");
        app.Click("CancelBtn");
        // Cancelling keeps career and language and leaves the language list open, which is why
        // "Deutsch" can be clicked again without LanguageSetting.
        Assert.Equal((true, Translation.English), (app.Frame.inGame, app.Host.Settings.GetString(PREF_LANG)));

        app.Click("Deutsch");
        app.Click("ConfirmBtn");
        Assert.Equal(("de_DE", SPLASH_SCREEN, ISaveSlots.NoSlot), (Translation.CustomerLang, app.Frame.CurrentScreen, app.Host.Services.Saves.CurrentSlot));
    }

    [AvaloniaFact]
    public void In_a_career_the_exit_leaves_it_at_once_for_the_start_screen()
    {
        using var app = AppDriver.InCareer();
        app.Frame.ShowSettings();
        app.Settle();
        // Not settled, so that the loading cover is caught while it is up. No modal is open by
        // then, which shows that no question was asked.
        app.Click("ExitSetting", settle: false);
        Assert.Equal((true, false), (app.Frame.Loading.IsShown, app.Frame.Modals.IsModalDisplayed));
        app.Settle();
        Assert.Equal((false, SPLASH_SCREEN, ISaveSlots.NoSlot), (app.Frame.inGame, app.Frame.CurrentScreen, app.Host.Services.Saves.CurrentSlot));
    }

    [AvaloniaFact]
    public void The_save_button_saves_then_rests_for_five_seconds_a_press_meanwhile_doing_nothing()
    {
        using var app = AppDriver.InCareer();
        var slotFile = app.Host.Services.Saves.Files.SlotFile(app.Host.Services.Saves.CurrentSlot);
        app.Frame.ShowSettings();
        app.Settle();
        // With the file gone, its return proves that the button wrote a save. The same is done
        // before the press that must do nothing.
        File.Delete(slotFile);
        // Not settled: the save's toast stays on show for longer than the rest.
        app.Click("SaveSetting", settle: false);
        Assert.True(File.Exists(slotFile));

        File.Delete(slotFile);
        // The row is kept so that Press can be called on it directly, since the driver cannot
        // reach the disabled button.
        var save = Assert.Single(app.Dialog<SettingsDialog>().Rows, row => row.Name == "Save");
        Assert.False(save.IsEnabled || app.CanReach(app.Find("SaveSetting")));
        save.Press();
        app.Pass(4.5);
        Assert.False(File.Exists(slotFile) || app.CanReach(app.Find("SaveSetting")));

        // 4.5 and 0.6 seconds make 5.1, just past the five seconds of rest.
        app.Pass(0.6);
        app.Click("SaveSetting");
        Assert.True(File.Exists(slotFile));

        // A dialog opened again holds a new button, rested.
        app.Escape();
        app.Frame.ShowSettings();
        app.Settle();
        Assert.True(app.CanReach(app.Find("SaveSetting")));
    }

    [AvaloniaFact]
    public void A_chosen_slot_takes_the_new_career_at_once_a_damaged_one_is_not_offered_for_loading_and_a_deleted_one_stays_on_the_list_as_empty()
    {
        using var app = AppDriver.InCareer();
        var (saves, first) = (app.Host.Services.Saves, Club.GetName(app.UsersClub));
        // Slots count from 0 in code and from 1 on screen. Slot 0 holds the career, slot 1 a copy
        // of it, slot 2 an unreadable file, and slot 3 stays empty.
        saves.SaveData(slot: 1, showAnimation: false);
        File.WriteAllText(saves.Files.SlotFile(2), "not a save");
        app.Escape();
        app.Click("ConfirmBtn");

        PickerTests.OpenClubs(app, "Scotland");
        app.Click("Take Control");
        app.Snap("slots-new-game");
        // A file that cannot be read is named for what it is, so that it is not overwritten as an empty slot; like one, it has no delete.
        Assert.Contains("Damaged save - Slot 3", app.Read("Slot2"));
        Assert.False(app.Shows("DeleteSlot2"));
        Assert.StartsWith(Translation.GetText("save-to-slot"), app.Read("Slot3"));
        app.Click("DeleteSlot0");
        app.Snap("slot-delete-question");
        Assert.Equal(Translation.GetText("delete"), app.Dialog<ConfirmDialog>().Message);
        app.Click("CancelBtn");

        // Slot 1 held a copy of the first career and now names the new club without a further
        // save, while slot 0 keeps the first club because its deletion was cancelled.
        app.Click("ChooseSlot1");
        Assert.Equal((first, Club.GetName(app.UsersClub)), (saves.LoadMetaData(0)?.Name, saves.LoadMetaData(1)?.Name));
        app.Escape();
        app.Click("ConfirmBtn");

        app.Click("LoadGameBtn");
        app.Snap("slots-load");
        // For loading, the damaged slot 2 and the empty slot 3 are left out, though both were
        // listed for a new game.
        Assert.False(app.Shows("Slot3") || app.Shows("Slot2"));
        app.Click("DeleteSlot1");
        app.Click("ConfirmBtn");
        Assert.False(File.Exists(saves.Files.SlotFile(1)) || app.Shows("DeleteSlot1"));
        Assert.Equal(Translation.GetText("save-to-slot"), app.Read("Slot1"));
        app.Snap("slots-load-after-delete");
        // Only slot 0 counts: slot 1 has just been deleted, and the damaged file in slot 2 is not
        // included.
        Assert.Equal($"{Translation.GetText("local-slots")} (1)", app.Dialog<SaveLoadDialog>().LocalLabel);

        // The cloud list that arrives meanwhile redraws its own tab only: the emptied row is still there.
        var dialog = app.Dialog<SaveLoadDialog>();
        app.Click("CloudTab");
        // The cloud list arrives on its own time, so the test waits for it before going back to
        // the local tab.
        CloudCopyTests.WaitFor(app, () => dialog.CloudSlots.Count > 0);
        Assert.True(dialog.IsOnCloud);
        app.Click("LocalTab");
        Assert.Equal(Translation.GetText("save-to-slot"), app.Read("Slot1"));
        app.Click("ChooseSlot0");
        Assert.Equal(first, app.Read("TeamName"));
    }

    [AvaloniaFact]
    public void A_repaired_save_is_offered_only_places_to_go_and_goes_where_it_is_put()
    {
        using var app = AppDriver.InCareer();
        var saves = app.Host.Services.Saves;
        saves.SaveData(slot: 0, showAnimation: false);
        // The repaired-save list is opened by a direct call, so other dialogs are closed first and
        // Settle follows.
        app.Frame.Modals.CloseAllModals();
        ModalController.ShowSaveSlotSelectForRepairedSaves();
        app.Settle();
        app.Snap("slots-repaired-save");

        Assert.False(app.Shows("NavBar") || app.Shows("DeleteSlot0") || app.Shows("UploadSlot0"));
        app.Click("ChooseSlot0");
        // Slot 0 already holds a save, yet choosing it closes the list without a question about
        // overwriting.
        Assert.DoesNotContain(app.Frame.Modals.ActiveModals, dialog => dialog is SaveLoadDialog or ConfirmDialog);
    }

    [AvaloniaFact]
    public void Until_the_backend_has_given_a_slot_count_only_the_first_slot_is_offered_though_every_save_is_counted()
    {
        using var app = AppDriver.InCareer();
        app.Host.Services.Saves.SaveData(slot: 2, showAnimation: false);
        app.Escape();
        app.Click("ConfirmBtn");

        // Must be removed before the list opens, as the number of slots offered depends on it.
        app.Host.Settings.DeleteKey(PREFS_SERVER_SAVE_SLOTS);
        app.Click("LoadGameBtn");
        Assert.True(app.Shows("ChooseSlot0"));
        Assert.False(app.Shows("Slot2"));
        // The label counts the saves in slots 0 and 2, though the row for slot 2 is not shown.
        Assert.Equal($"{Translation.GetText("local-slots")} (2)", app.Dialog<SaveLoadDialog>().LocalLabel);
    }
}
