using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using Material.Icons;
using static Pelloran.Data.Constants;
using static Pelloran.Data.Translation;

namespace Pelloran.Screens;

/// <summary>A free pack: a ball that bursts open on the reward. It stays open until the ball has burst, or the wait is given up.</summary>
public sealed partial class FreeBonusDialog() : Dialog(GetText("free-bonus"))
{
    const double BeforeBurst = 0.5;
    const double Burst = 1.5;
    const double AfterBurst = 2;

    public enum Stage
    {
        Opening,
        Bursting,
        Shown,
    }

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(IsOpening), nameof(IsBursting), nameof(IsShown), nameof(ShowsRewardIcon))]
    public partial Stage Progress { get; private set; }

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(RewardText), nameof(RewardIcon), nameof(ShowsRewardIcon))]
    public partial FreePackReward? Reward { get; private set; }

    public string RewardText => Reward?.Text ?? "";

    public bool IsOpening => Progress == Stage.Opening;

    public bool IsBursting => Progress == Stage.Bursting;

    public bool IsShown => Progress == Stage.Shown;

    public MaterialIconKind RewardIcon => PictureOf(Reward?.Reward) ?? MaterialIconKind.Soccer;

    /// <summary>A reward that the game does not know shows nothing: the ball bursts on an empty space.</summary>
    public bool ShowsRewardIcon => IsShown && PictureOf(Reward?.Reward) is not null;

    static MaterialIconKind? PictureOf(int? reward) => reward switch
    {
        FREE_PACK_CREDITS_25 or FREE_PACK_CREDITS_10 => MaterialIconKind.Diamond,
        FREE_PACK_CASH => MaterialIconKind.CashMultiple,
        FREE_PACK_HEAL => MaterialIconKind.MedicalBag,
        FREE_PACK_SUSPENSION => MaterialIconKind.CardsOutline,
        FREE_PACK_FITNESS => MaterialIconKind.HeartPulse,
        FREE_PACK_MORALE => MaterialIconKind.EmoticonHappy,
        _ => null,
    };

    /// <summary>Asks for the pack behind the request lock, and plays the ball once it has come.</summary>
    internal Task Open(int packID) => Open(() => UI.Instance.Host.Services.Account.OpenPack(packID));

    /// <summary>Asks for a pack, a free one or a friend's gift, behind the request lock, and plays the ball once it has come.</summary>
    internal async Task Open(Func<Task<FreePackReward?>> request)
    {
        var modals = ModalController.Instance;
        var loop = UI.Instance.Host.Services.Loop;
        modals.TakeRequestLock();
        if (await request() is not { } reward)
            return;

        Reward = reward;
        await loop.Wait(BeforeBurst);
        Progress = Stage.Bursting;
        await loop.Wait(Burst);
        Progress = Stage.Shown;
        if (IsOpen)
            Fly(reward);
        await loop.Wait(AfterBurst);
        modals.ReleaseRequestLock();
    }

    /// <summary>The reward flies from the burst ball, in this dialog, to its total in the bottom bar.</summary>
    void Fly(FreePackReward reward)
    {
        var rewards = UI.Instance.Rewards;
        if (reward.Reward is FREE_PACK_CREDITS_25 or FREE_PACK_CREDITS_10)
            rewards.DrawCreditsFlying(this);
        else if (reward.Reward == FREE_PACK_CASH)
            rewards.DrawCashFlying(this);
        else if (BoostOf(reward.Reward) is { } kind)
            BoostIcons.Fly(kind, inShop: false, this);
    }

    static BoostKind? BoostOf(int reward) => reward switch
    {
        FREE_PACK_HEAL => BoostKind.Injury,
        FREE_PACK_SUSPENSION => BoostKind.Suspension,
        FREE_PACK_FITNESS => BoostKind.Fitness,
        FREE_PACK_MORALE => BoostKind.Morale,
        _ => null,
    };
}

public sealed partial class FreeBonusDialogView : UserControl
{
    FreeBonusDialog? dialog;

    public FreeBonusDialogView() => InitializeComponent();

    protected override void OnDataContextChanged(EventArgs e)
    {
        base.OnDataContextChanged(e);
        dialog?.PropertyChanged -= SparkleAsTheBallOpens;
        dialog = DataContext as FreeBonusDialog;
        dialog?.PropertyChanged += SparkleAsTheBallOpens;
    }

    /// <remarks>From the place that holds the ball: the ball itself comes into view only now, and has no place yet.</remarks>
    void SparkleAsTheBallOpens(object? sender, System.ComponentModel.PropertyChangedEventArgs e)
    {
        if (e.PropertyName == nameof(FreeBonusDialog.IsBursting) && dialog is { IsBursting: true })
            UI.Instance.Rewards.PlaySparklesBurst(particle);
    }
}

public static class FreeBonusDialogOpener
{
    extension(ModalController)
    {
        /// <summary>Opens a pack, if the slot's state allows: offline asks the backend again, and the regular pack may not be due yet.</summary>
        public static void ShowFreeBonusModal(int packID)
        {
            var modals = ModalController.Instance;
            var services = UI.Instance.Host.Services;
            modals.CloseAllModals();
            switch (services.Account.GetFreePackOffer(packID).State)
            {
                case PackState.Offline:
                    FrameLoop.Start(services.LogIn.GetInitialData());
                    return;
                case PackState.WaitForNextPack when packID != EXTRA_FREE_PACK:
                    Helpers.ShowToast(GetText("freepack-time", ("n", "4")));
                    return;
                case PackState.Unknown:
                    return;
            }

            FrameLoop.Start(modals.DisplayModal(new FreeBonusDialog()).Open(packID));
        }

        /// <summary>Opens the pack that a friend has sent.</summary>
        public static void claimCustomerGift(int customerID)
        {
            var modals = ModalController.Instance;
            modals.CloseAllModals();
            FrameLoop.Start(modals.DisplayModal(new FreeBonusDialog()).Open(() => UI.Instance.Host.Services.Account.ClaimGift(customerID)));
        }
    }
}
