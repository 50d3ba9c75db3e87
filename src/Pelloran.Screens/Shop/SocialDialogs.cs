using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Material.Icons;
using static Pelloran.Data.Constants;
using static Pelloran.Data.Translation;

namespace Pelloran.Screens;

/// <summary>One thing that connecting the social account earns.</summary>
public sealed record SocialBenefit(MaterialIconKind Icon, string Title);

/// <summary>Invites the user to connect his social account, with what the first connection earns. Its heading is its only title.</summary>
public sealed partial class SocialConnectDialog() : Dialog("")
{
    public string Heading => GetText("connect-to-facebook", ("Facebook", "Facebook"));

    public IReadOnlyList<SocialBenefit> Benefits { get; } =
    [
        new(MaterialIconKind.ContentSave, $"{FACEBOOK_CONNECT_NUM_SLOTS_REWARD} x {GetText("save-game-slots")}"),
        new(MaterialIconKind.Diamond, $"{FACEBOOK_CONNECT_NUM_CREDITS_REWARD} {GetText("upgrades-qz-credits")}"),
        new(MaterialIconKind.HeartPulse, $"3 x {GetText("fitness-boost")}"),
        new(MaterialIconKind.EmoticonHappy, $"3 x {GetText("morale-boost")}"),
        new(MaterialIconKind.MedicalBag, $"2 x {GetText("heal-boost")}"),
        new(MaterialIconKind.CardsOutline, $"2 x {GetText("suspension-boost")}"),
    ];

    [ObservableProperty]
    [NotifyCanExecuteChangedFor(nameof(ConnectCommand))]
    public partial bool IsConnecting { get; private set; }

    bool CanConnect() => !IsConnecting;

    /// <summary>A log-in that fails leaves the dialog open, to try again.</summary>
    [RelayCommand(CanExecute = nameof(CanConnect))]
    async Task Connect()
    {
        IsConnecting = true;
        try
        {
            if (await UI.Instance.Host.Services.Social.Connect())
                UI.Instance.Refresh();
        }
        finally
        {
            IsConnecting = false;
        }
    }
}

/// <summary>Pays for the friends who joined through the user's invitation. It pays once; after that the button says so.</summary>
public sealed partial class InviteRewardDialog(int joined) : Dialog(GetText("claim-reward"))
{
    public string Joined => $"{joined}";

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(ClaimText))]
    [NotifyCanExecuteChangedFor(nameof(ClaimCommand))]
    public partial bool IsClaimed { get; private set; }

    [ObservableProperty]
    [NotifyCanExecuteChangedFor(nameof(ClaimCommand))]
    public partial bool IsClaiming { get; private set; }

    public string ClaimText => GetText(IsClaimed ? "invite-reward-claimed" : "claim-reward");

    bool CanClaim() => !IsClaimed && !IsClaiming;

    [RelayCommand(CanExecute = nameof(CanClaim))]
    async Task Claim()
    {
        IsClaiming = true;
        try
        {
            var cash = await UI.Instance.Host.Services.Social.ClaimInviteReward();
            IsClaimed = cash is not null;
            if (cash is { } paid)
                UI.Instance.Toasts.ShowToast($"+{Helpers.GetValueText(paid)}");
        }
        finally
        {
            IsClaiming = false;
        }
    }
}

public sealed partial class SocialConnectDialogView : UserControl
{
    public SocialConnectDialogView() => InitializeComponent();
}

public sealed partial class InviteRewardDialogView : UserControl
{
    public InviteRewardDialogView() => InitializeComponent();
}

public static class SocialDialogOpeners
{
    extension(ModalController)
    {
        /// <summary>
        /// With the social features switched off, the start screen says so; where the device has no social network, nothing is offered.
        /// </summary>
        public static void ConnectToFacebookModal()
        {
            if (!FACEBOOK_ENABLED)
            {
                if (UI.Instance.CurrentScreen == SPLASH_SCREEN)
                    ModalController.ShowDisabledForBetaModal();
                return;
            }

            if (!UI.Instance.Host.Services.Social.IsAvailable || Game.Current is { DEBUG_TOOLS_PROCESSING: true })
                return;
            ModalController.Instance.DisplayModal(new SocialConnectDialog());
        }

        public static void ShowClaimFBInviteRewardModal()
        {
            var services = UI.Instance.Host.Services;
            if (!services.Social.IsAvailable || services.Announcements.acceptInviteData is not { } invites)
                return;
            ModalController.Instance.DisplayModal(new InviteRewardDialog(invites.numOfAcceptedInvites));
        }
    }
}
