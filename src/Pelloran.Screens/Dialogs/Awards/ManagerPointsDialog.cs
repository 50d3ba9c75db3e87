using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>The manager points that the user has just earned, with the offer to earn those of a win once more by a rewarded video.</summary>
public sealed partial class ManagerPointsDialog : Dialog
{
    /// <summary>How long the doubled reward takes to count up.</summary>
    const double CountUpSeconds = 2.5;

    readonly UI frame = UI.Instance;

    public ManagerPointsDialog(int points) : base(Translation.GetText("manager-points"))
    {
        Points = points;
        CanDouble = !frame.Host.Services.Account.IsVip;
    }

    [ObservableProperty]
    public partial int Points { get; private set; }

    /// <summary>The offer stands until it is taken or the notice is left; a VIP is never asked to watch.</summary>
    [ObservableProperty]
    [NotifyCanExecuteChangedFor(nameof(DoubleCommand))]
    public partial bool CanDouble { get; private set; }

    /// <summary>While the video plays, the notice is not to be left by its own button.</summary>
    [ObservableProperty]
    [NotifyCanExecuteChangedFor(nameof(ContinueCommand))]
    public partial bool IsWatching { get; private set; }

    /// <summary>Where no video can be had, the points are doubled at once, and the offer does not speak of one.</summary>
    public string Offer => Translation.GetText(
        Adverts.IsRewardVideoAvailable() ? "double-manager-points-vid" : "double-manager-points-bonus",
        ("ManagerPoints", Translation.GetText("manager-points")));

    AdsController Adverts => frame.Host.Services.Adverts;

    protected override void OnClosed() => Adverts.RewardGranted -= OnRewardGranted;

    [RelayCommand(CanExecute = nameof(CanDouble))]
    void Double()
    {
        IsWatching = true;
        Adverts.RewardGranted -= OnRewardGranted;
        Adverts.RewardGranted += OnRewardGranted;
        Adverts.ShowRewardVideo(RewardVideoType.DoubleMatchReward);
    }

    bool CanContinue() => !IsWatching;

    [RelayCommand(CanExecute = nameof(CanContinue))]
    void Continue()
    {
        CanDouble = false;
        frame.Audio.changeVolume(frame.Audio.IsMusicOn);
        Close();
    }

    /// <summary>The career has added the points already; the notice counts up to them.</summary>
    void OnRewardGranted(RewardVideoType type, int playerID)
    {
        if (type != RewardVideoType.DoubleMatchReward)
            return;

        Adverts.RewardGranted -= OnRewardGranted;
        (CanDouble, IsWatching) = (false, false);

        // The points burst from this notice, which stands in the middle of the window, into its own picture of them.
        frame.Rewards.DrawManagerFlying(this);
        FrameLoop.Start(CountUp(Points, Points + CONST_MANAGER_REWARD_WIN_MATCH.ManagerPoints));
    }

    /// <summary>Leaving the notice stops the count where it stands.</summary>
    async Task CountUp(int from, int to) =>
        await frame.Loop.Animate(CountUpSeconds, fraction => Points = (int)(from + (to - from) * fraction), isStopped: () => !IsOpen);
}

public static class ManagerPointsDialogOpener
{
    extension(ModalController)
    {
        public static void showXPToast(int points)
        {
            if (!Game.instance.DEBUG_TOOLS_PROCESSING)
                ModalController.Instance.DisplayModal(new ManagerPointsDialog(points));
        }
    }
}

public sealed partial class ManagerPointsDialogView : UserControl
{
    public ManagerPointsDialogView() => InitializeComponent();
}
