/*
 * Turns one facility upgrade into the texts and flags of its row and carries out the row's
 * commands. The refusal is read once, when the row is made, and the state flags and Buy's first
 * check rest on it, so a later state shows only in a new row. Buy and FinishNow both ask for
 * confirmation, and the change itself is made in the dialog's callback.
 */
using System.Globalization;
using CommunityToolkit.Mvvm.Input;
using Material.Icons;
using static Pelloran.Data.Translation;

namespace Pelloran.Screens;

/// <summary>One upgrade of a facility as it stands now: locked, on offer, under way or done.</summary>
public sealed partial class UpgradeRow(FacilityUnlockable item, FacilityBranch branch)
{
    const int BenefitsShown = 3;

    /// <summary>
    /// Null when the upgrade can be started, otherwise the one reason against it, so at most one of
    /// the four state flags below is true.
    /// </summary>
    readonly UpgradeRefusal? refusal = Facilities.CheckUpgrade(item.ID);

    public FacilityUnlockable Item => item;

    public MaterialIconKind Icon => FacilityIcons.OfUpgrade(item.ID);

    public string Name => GetText(item.Name);

    public string Description => GetText(item.Description);

    public string Benefits => string.Join('\n', Facilities.GetUpgradeBenefitLines(item).Take(BenefitsShown));

    public string Price => Helpers.GetValueText(Facilities.GetPrice(item.ID));

    public bool IsUnlocked => refusal == UpgradeRefusal.AlreadyUnlocked;

    public bool IsLocked => refusal is UpgradeRefusal.ManagerLevelTooLow or UpgradeRefusal.LowerTierLocked;

    public bool IsRunning => refusal == UpgradeRefusal.AlreadyRunning;

    public bool CanStart => refusal is null;

    /// <summary>
    /// OfType drops the nulls, so a requirement that doesn't apply leaves no blank line.
    /// </summary>
    public string Requirements => string.Join('\n', new[] { LevelRequirement, TierRequirement }.OfType<string>());

    /// <summary>When the work will be done, as a long date in the player's language.</summary>
    public string Completion => IsRunning ? $"{GetText("complete")} {LongDate(Game.instance.FacilityUnlocksInProgress[item.ID])}" : "";

    public string FinishNowText => IsRunning
        ? $"{GetText("upgrades-instant-complete")} {Facilities.GetUnlockCost(item.ID).ToString(CultureInfo.InvariantCulture)} {GetText("upgrades-qz-credits")}"
        : "";

    string? LevelRequirement => refusal == UpgradeRefusal.ManagerLevelTooLow ? GetText("unlock-at", ("Level", item.ManagerLevel)) : null;

    /// <summary>
    /// Asked whatever the refusal is, so a row held back by the manager's level can name its
    /// missing facilities too.
    /// </summary>
    string? TierRequirement => Facilities.GetRequiredFacilityUnlocks(item, branch) is { Count: > 0 } names
        ? GetText("facility-required", ("Facility", string.Join(", ", names.Select(name => GetText(name)))))
        : null;

    [RelayCommand]
    void Buy()
    {
        if (refusal is { } reason)
        {
            Helpers.ShowToast(reason.GetText());
            return;
        }

        var time = GetText("facility-time-to-complete", ("Weeks", CountTexts.Weeks(item.daysToComplete / 7)));
        // The question is headed by the upgrade and its price, as the button that asked it shows them.
        ModalController.ShowConfirmModal(GetText("confirm"), $"{Description}\n{time}", SetUpgradeInProgress, heading: Name, headingFigure: Price);
    }

    void SetUpgradeInProgress()
    {
        ModalController.Instance.CloseModal();
        // StartUpgrade gives its own answer, since the refusal read with the row may be out of
        // date by the time the user confirms.
        if (Facilities.StartUpgrade(item.ID) is { } reason)
            Helpers.ShowToast(reason.GetText());
        // Runs after a refusal as well, so the screen catches up with whatever caused it.
        UI.Instance.Refresh();
    }

    [RelayCommand]
    void FinishNow()
    {
        // Checked afresh on each click, apart from the row's stored refusal.
        if (Facilities.CheckUnlockForCredits(item.ID) is { } reason)
        {
            CreditPurchase.Explain(reason);
            return;
        }

        ModalController.ShowConfirmModal(GetText("confirm"), GetText("confirm"), () =>
        {
            ModalController.Instance.CloseAllModals();
            Facilities.UnlockForCredits(item.ID);
        });
    }

    /// <summary>A video takes a week off the work, where the device has one to show.</summary>
    public bool CanWatchVideo => IsRunning && UI.Instance.Host.Services.Adverts.IsRewardVideoAvailable();

    [RelayCommand]
    void WatchRewardVideo()
    {
        // Set before the video is asked for, because the call below passes only the kind of reward
        // and not the upgrade.
        Game.instance.FacilityRewardVideoID = item.ID;
        UI.Instance.Host.Services.Adverts.ShowRewardVideo(RewardVideoType.FacilityUpgradeReduce);
    }

    /// <summary>
    /// The pattern and the month names both come from the game's locale, not from the device's
    /// culture.
    /// </summary>
    static string LongDate(DateTime date)
    {
        var culture = CultureInfo.GetCultureInfo(Helpers.GetLocale());
        return date.ToString(culture.DateTimeFormat.LongDatePattern, culture);
    }

    [RelayCommand]
    void ShowDetails() => ModalController.ShowFacilityUpgradeModal(item);
}
