/*
 * Builds the settings dialog as two tabs of rows, each row an immutable record holding its
 * caption, value and action. Rows are made anew whenever the view reads them, so a handler only
 * has to change the stored state and call Redraw for the new values to appear. The dialog also
 * redraws on events from the frame, the save button and the user details service, from its
 * construction on. The view puts keyboard focus back after a switch has caused such a rebuild, and
 * the opener methods show the dialog or reopen it after a choice about adverts.
 */
using System.Globalization;
using Avalonia.Controls;
using Avalonia.Interactivity;
using Avalonia.Media;
using Avalonia.Threading;
using Avalonia.VisualTree;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Material.Icons;
using static Pelloran.Data.Constants;
using static Pelloran.Data.Translation;

namespace Pelloran.Screens;

/// <summary>A line of the settings: what it is about, and a button that shows or changes it.</summary>
public sealed record SettingRow(string Name, MaterialIconKind Icon, string Label, string Value, Action Press)
{
    /// <summary>Null unless the button is a switch.</summary>
    public bool? IsOn { get; init; }

    public bool IsEnabled { get; init; } = true;

    /// <summary>What waits behind the row, such as support's unread replies; 0 for nothing.</summary>
    public int News { get; init; }

    /// <summary>
    /// Compared with true and not negated from ShowsOff, because for a plain button IsOn is null
    /// and both must be false.
    /// </summary>
    public bool ShowsOn => IsOn == true;

    public bool ShowsOff => IsOn == false;

    public static IBrush OnShade { get; } = BUTTON_ON_COLOUR.ToBrush();

    public static IBrush OffShade { get; } = BUTTON_OFF_COLOUR.ToBrush();

    /// <summary>
    /// Each read makes a new command. IsEnabled cannot change on an existing row, so a button is
    /// enabled or disabled by building the row again.
    /// </summary>
    public RelayCommand PressCommand => new(Press, () => IsEnabled);
}

/// <summary>The user's preferences, and the ways to save and leave. What it offers depends on whether a career is open.</summary>
public sealed partial class SettingsDialog : Dialog
{
    readonly UI frame = UI.Instance;
    readonly SaveGame saveButton;

    /// <summary>After a change of name that did not stand, the earlier name, which the row shows while the dialog is open.</summary>
    string? nameBeforeFailedChange;

    public SettingsDialog() : base(GetText("settings"))
    {
        saveButton = new(frame);
        saveButton.Changed += Redraw;
        frame.Refreshed += Redraw;
        Services.UserDetails.ChangeAnswered += ShowNameBeforeFailedChange;
    }

    /// <summary>
    /// A null name clears the override, and the row goes back to the manager's current name.
    /// </summary>
    void ShowNameBeforeFailedChange(string? previous)
    {
        nameBeforeFailedChange = previous;
        Redraw();
    }

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(Rows))]
    public partial int Tab { get; set; }

    /// <summary>
    /// The iterators run in full at each read, so every row holds the state of that moment. Tab 0
    /// gives the game settings, any other number the second list.
    /// </summary>
    public IReadOnlyList<SettingRow> Rows => [.. Tab == 0 ? GameSettings() : OtherSettings()];

    /// <summary>What the user quotes to the help desk.</summary>
    public string CustomerID =>
        long.TryParse(Settings.GetString(PREFS_SERVER_CID), CultureInfo.InvariantCulture, out var id) ? $"#D{id:X}X" : "";

    GameServices Services => frame.Host.Services;

    StoredSettings Settings => frame.Host.Settings;

    /// <summary>
    /// The frame is the shared UI instance, so a handler left on it would keep this dialog
    /// reachable and go on redrawing it after it has closed.
    /// </summary>
    protected override void OnClosed()
    {
        frame.Refreshed -= Redraw;
        Services.UserDetails.ChangeAnswered -= ShowNameBeforeFailedChange;
        saveButton.Stop();
    }

    static SettingRow Switch(string name, MaterialIconKind icon, string label, bool isOn, Action toggle) =>
        new(name, icon, label, isOn ? GetText("on") : GetText("off"), toggle) { IsOn = isOn };

    IEnumerable<SettingRow> GameSettings()
    {
        var language = AVAILABLE_LANGUAGES[GetSavedLanguage(Settings)];
        yield return new("Language", MaterialIconKind.Translate, GetText("language"), language, ModalController.ShowLanguageModal);
        yield return Switch("Music", MaterialIconKind.MusicNote, GetText("music"), frame.Audio.IsMusicOn, ToggleMusic);
        yield return Switch("SFX", MaterialIconKind.VolumeHigh, GetText("sfx"), frame.Audio.AreEffectsOn, ToggleSFX);
        yield return new(
            "ChangeName", MaterialIconKind.AccountTie, GetText("change-name"), nameBeforeFailedChange ?? ManagerData.GetName(Game.UserManagerID),
            () => ModalController.ShowUsernameChangeModal(startGame: false));

        // Signing in is offered only where the platform has a games service and no save slot is
        // current.
        if (Services.Platform.GamesService is { } gamesService && Services.Saves.CurrentSlot == ISaveSlots.NoSlot)
            yield return SignInRow(gamesService.UserName);

        // With a career open, Exit leaves the career through ExitGame; without one it quits the
        // program, and only then can the data pack be changed.
        if (frame.inGame)
        {
            // The row goes grey while the save button cools down. Its Changed event redraws the
            // rows, which reads coolingDown again.
            yield return new("Save", MaterialIconKind.ContentSaveOutline, GetText("save"), GetText("save"), saveButton.Press)
            {
                IsEnabled = !saveButton.coolingDown,
            };
            yield return new("Exit", MaterialIconKind.ExitToApp, GetText("exit"), GetText("exit"), ModalController.ExitGame);
        }
        else
        {
            yield return new("Exit", MaterialIconKind.Power, GetText("exit"), GetText("exit"), frame.Host.Quit);
            yield return new(
                "DataPack", MaterialIconKind.PackageVariantClosed, GetText("data-packs"), Services.DataPacks.GetSelectedDataPackName(),
                () => ModalController.ShowDataPackModal(canClose: true));
        }

        yield return new(
            "Currency", MaterialIconKind.CashMultiple, GetText("currency"), Currency.Current.Symbol, ModalController.ShowCurrencySelectModal);
    }

    IEnumerable<SettingRow> OtherSettings()
    {
        // The rating row disappears once the stored status is 1.
        if (Settings.GetInt(RATE_DONT_SHOW_STATUS_KEY_1) != 1)
            yield return new("RateAppBtn", MaterialIconKind.StarOutline, GetText("rate-app"), GetText("rate-app"), () => ModalController.ShowRateAppModal(pressedInSettings: true));
        yield return new("MusicTracks", MaterialIconKind.PlaylistMusic, GetText("playlist"), GetText("view"), ModalController.ShowMusicTracksModal);
        yield return new("Help", MaterialIconKind.HelpCircleOutline, GetText("help"), GetText("select"), () => ModalController.ShowHelpModal(""))
        {
            News = frame.Host.Services.Announcements.NumUnreadSupportMsgs,
        };
        yield return new("SubmitBug", MaterialIconKind.BugOutline, GetText("submit-bug"), GetText("submit-bug"), ModalController.showSubmitBugModal);
        yield return new("Credits", MaterialIconKind.InformationOutline, GetText("game-credits"), GetText("view"), ModalController.ShowCreditsModal);
        if (TERMS_PAGE is { } terms)
            yield return PageRow("TermsandConditions", MaterialIconKind.FileDocumentOutline, GetText("terms-of-use"), terms);
        if (PRIVACY_PAGE is { } privacy)
            yield return PageRow("PrivacyPolicy", MaterialIconKind.ShieldLockOutline, GetText("privacy-policy"), privacy);

        // Read once for both the caption and the action, so the button does what it says: a user
        // who has accepted sees the opt-out text, and pressing it passes false.
        var accepted = Services.UserDetails.HasAcceptedTargetedAds;
        yield return new(
            "TermsOptIn", MaterialIconKind.Bullhorn, GetText("targeted-adverts-settings"),
            accepted ? GetText("opt-out-button") : GetText("opt-in-button"),
            () => ModalController.ChangeTermsAcceptedFromSettings(!accepted));
    }

    SettingRow PageRow(string name, MaterialIconKind icon, string label, string address) =>
        new(name, icon, label, GetText("view"), () => frame.Host.OpenAddress(address));

    /// <summary>
    /// A null user name means signed out. The row then shows the log-in text in the "on" look, and
    /// a signed-in user sees the log-out text with his name in the "off" look.
    /// </summary>
    SettingRow SignInRow(string? userName) => new(
        "SignIn", MaterialIconKind.GamepadVariantOutline, GetText("games-service"),
        userName is null ? GetText("log-in") : $"{GetText("log-out")} - {userName}",
        () =>
        {
            if (userName is null)
            {
                FrameLoop.Start(Services.SignIn.AndroidLogIn());
                return;
            }

            // Signing out closes the settings; signing in leaves them open.
            FrameLoop.Start(Services.SignIn.AndroidLogOut());
            Close();
        })
    {
        IsOn = userName is null,
    };

    /// <summary>
    /// The preference is written before the menu music is loaded, and the redraw comes last so that
    /// the row reads the result.
    /// </summary>
    void ToggleMusic()
    {
        Settings.SetInt(PREFS_MUSIC, frame.Audio.IsMusicOn ? 0 : 1);
        frame.Audio.LoadBackgroundMusic(SoundToPlay.MENU_BACKGROUND);
        Redraw();
    }

    /// <summary>
    /// The stored flag is inverted compared with the music one: it says that effects are off. With
    /// effects on, a press stores 1.
    /// </summary>
    void ToggleSFX()
    {
        Settings.SetInt(PREFS_SFX_OFF, frame.Audio.AreEffectsOn ? 1 : 0);
        Redraw();
    }
}

public sealed partial class SettingsDialogView : UserControl
{
    public SettingsDialogView()
    {
        InitializeComponent();
        // Click events bubble, so this one handler on the view hears the buttons of all rows,
        // including those created later by a redraw.
        AddHandler(Button.ClickEvent, KeepFocusOnSwitch);
    }

    /// <summary>A switch draws the rows anew, which must not cost the keyboard its place among them.</summary>
    void KeepFocusOnSwitch(object? sender, RoutedEventArgs e)
    {
        // Rows whose IsOn is null are plain buttons and are left alone.
        if (e.Source is not Button { DataContext: SettingRow { IsOn: not null } pressed })
            return;

        // Posted so that it runs after the press has been handled and the new rows are laid out.
        // The pressed button may be gone by then, so its successor is found by the row's Name,
        // which must therefore stay unique within a tab. If there is none, the focus is left as it
        // is.
        Dispatcher.UIThread.Post(
            () => this.GetVisualDescendants().OfType<Button>().FirstOrDefault(button => (button.DataContext as SettingRow)?.Name == pressed.Name)?.Focus(),
            DispatcherPriority.Loaded);
    }
}

public static class SettingsDialogOpener
{
    extension(ModalController)
    {
        public static void ShowSettingsModal() => ModalController.Instance.DisplayModal(new SettingsDialog());

        /// <summary>The game's credits, under no title of their own.</summary>
        public static void ShowCreditsModal() => ModalController.ShowTextModal("", GetText("game-credits-text"));

        /// <summary>Asks, then stores the choice and opens the settings again on every dialog closed, showing the new choice.</summary>
        public static void ChangeTermsAcceptedFromSettings(bool accepted) => ModalController.ShowConfirmModal(
            GetText("exit"),
            GetText("are-you-sure"),
            () =>
            {
                // The order matters: the choice is submitted before the new dialog reads it for
                // its rows, and closing every dialog after opening that one would close it too.
                UI.Instance.Host.Services.UserDetails.SubmitTargetedAdsAccepted(accepted);
                ModalController.Instance.CloseAllModals();
                ModalController.ShowSettingsModal();
            });
    }
}
