using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>
/// Asks the user to rate the game. In star mode, happy users (four stars or five) are sent to the store and the others to the feedback
/// form; in store mode one button leads to the store. Either way the user is not asked again.
/// </summary>
public sealed partial class RateAppManager : Dialog
{
    public const int MaxStars = 5;

    /// <summary>Kept for the run of the app, and read again from the stored rating at each opening.</summary>
    static int currentRating = MaxStars;

    readonly StoredSettings settings;
    readonly Action<string> openStore;

    /// <param name="starMode">The log-in reply's choice: stars first, or the store at once.</param>
    /// <param name="openStore">Opens the game's page in the store.</param>
    public RateAppManager(StoredSettings settings, bool starMode, Action<string> openStore)
        : base(Translation.GetText("rate-app"))
    {
        (this.settings, this.openStore, IsStarMode) = (settings, openStore, starMode);
        settings.SetInt(RATE_REMIND_LIMIT_KEY, RATE_REMIND_LIMIT);
        if (settings.HasKey(APP_RATING_KEY))
            currentRating = Math.Clamp(settings.GetInt(APP_RATING_KEY), 1, MaxStars);
        else
            settings.SetInt(APP_RATING_KEY, currentRating);
        IsRateButtonShown = !starMode;
        Heading = starMode
            ? $"{Translation.GetText("enjoying-QZ", (CONST_WEST_GAME_NAME_LONG, CONST_WEST_GAME_NAME_LONG))}\n\n{Translation.GetText("rate-app")}"
            : Translation.GetText("rate-app");
    }

    public bool IsStarMode { get; }

    public string Heading { get; }

    public bool IsRateButtonShown { get; private set; }

    public int CurrentRating => currentRating;

    /// <summary>Whether each of the five stars is lit.</summary>
    public IReadOnlyList<bool> GoldStars => [.. Enumerable.Range(0, MaxStars).Select(star => IsRateButtonShown && star < currentRating)];

    /// <summary>Ratings of this many stars or more lead to the store.</summary>
    public static bool ShouldTakeToRate(int rating) => rating >= RATE_REDIRECT_LIMIT;

    /// <param name="star">From 0 for the first star.</param>
    [RelayCommand]
    public void ChangeRating(int star)
    {
        currentRating = star + 1;
        settings.SetInt(APP_RATING_KEY, currentRating);
        IsRateButtonShown = true;
        Redraw();
    }

    [RelayCommand]
    public void HandleButtonInput()
    {
        if (!IsStarMode || ShouldTakeToRate(currentRating))
            RedirectUserToRate();
        else
            RedirectToFeedback();
    }

    /// <summary>No thanks, and remind me later: both only close the dialogs, and the reminder count has begun again.</summary>
    [RelayCommand]
    static void DontAskAgain() => ModalController.Instance.CloseAllModals();

    void RedirectUserToRate()
    {
        ModalController.Instance.CloseAllModals();
        openStore(StorePage);
        NeverAskAgain();
    }

    void RedirectToFeedback()
    {
        ModalController.Instance.CloseModal();
        ModalController.ShowFeedbackModal();
        NeverAskAgain();
    }

    /// <summary>The settings, which offer the rating while it is to come, no longer do.</summary>
    void NeverAskAgain()
    {
        settings.SetInt(RATE_DONT_SHOW_STATUS_KEY_1, 1);
        UI.Instance.Refresh();
    }

    /// <summary>The game's page in the store of the device; empty where the game has none.</summary>
    static string StorePage => UI.Instance.Host.Services.Platform.Kind switch
    {
        DeviceKind.Android => GOOGLE_PLAY_LINK_PREFIX + AjaxRequest.ApplicationIdentifier,
        _ => APPLE_STORE_LINK ?? "",
    };

    /// <summary>Opens the game's page in the store, or says that there is none.</summary>
    public static void OpenStorePage() => RateAppOpener.OpenStore(UI.Instance.Host, StorePage);
}

public sealed partial class RateAppManagerView : UserControl
{
    public RateAppManagerView() => InitializeComponent();
}

public static class RateAppOpener
{
    extension(ModalController)
    {
        /// <param name="pressedInSettings">Where it was opened from; it asks the same either way.</param>
        public static void ShowRateAppModal(bool pressedInSettings)
        {
            var host = UI.Instance.Host;
            ModalController.Instance.DisplayModal(new RateAppManager(
                host.Settings, host.Services.Announcements.alwaysAppStore, page => OpenStore(host, page)));
        }
    }

    internal static void OpenStore(IAppHost host, string page)
    {
        if (page == "")
            UI.Instance.Toasts.ShowToast(Translation.GetText("store-page-unavailable"));
        else
            host.OpenAddress(page);
    }
}
