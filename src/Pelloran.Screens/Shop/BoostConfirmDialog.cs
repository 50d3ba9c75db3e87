using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Material.Icons;
using static Pelloran.Data.Constants;
using static Pelloran.Data.Translation;

namespace Pelloran.Screens;

/// <summary>How many of his own boosts to spend on a player, with what they would do. More than would help cannot be chosen.</summary>
/// <param name="closesAsker">Once the boost has worked, the dialog it was asked from closes, in place of the screen's own effect.</param>
/// <param name="skipsParticles">A heal that closes its asker plays no effect on the player either.</param>
public sealed partial class BoostConfirmDialog : Dialog
{
    const int ShortInjuryDays = 10;

    readonly Action? whenApplied;

    /// <param name="whenApplied">Called once the boost has worked, for the screen beneath to show it.</param>
    public BoostConfirmDialog(BoostKind kind, int playerID, bool closesAsker = false, bool skipsParticles = false, Action? whenApplied = null)
        : base(GetText(kind == BoostKind.Injury ? "Heal-Player-Title" : ShopScreen.TitleKey(kind)))
    {
        (Kind, PlayerID, ClosesAsker, SkipsParticles, this.whenApplied) = (kind, playerID, closesAsker, skipsParticles, whenApplied);
        MaxBoosts = PlayerBoosts.MaxBoosts(kind, playerID);
        PlayerName = Player.GetName(playerID);
    }

    public bool ClosesAsker { get; }

    public bool SkipsParticles { get; }

    public BoostKind Kind { get; }

    public int PlayerID { get; }

    public int MaxBoosts { get; }

    public string PlayerName { get; }

    public MaterialIconKind Icon => BoostIcons.Of(Kind);

    public string Available => $"{Shop.Owned(Kind)} {GetText("status-available")}";

    /// <summary>Three lines on what the boost does for him and how many would help.</summary>
    public string Explanation => string.Join("\n", Enumerable.Range(1, 3).Select(line => Translation.GetCountText(
        $"{(Kind == BoostKind.Injury ? "injury" : Shop.BackendName(Kind))}-boost-{line}",
        MaxBoosts,
        ("Player Name", PlayerName),
        ("amount", MaxBoosts),
        ("injury time", CountTexts.Weeks(MaxBoosts)),
        ("number", MaxBoosts))));

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(AmountText), nameof(Preview), nameof(FitnessPreview), nameof(MoralePreview), nameof(CanConfirm), nameof(IsShort))]
    [NotifyCanExecuteChangedFor(nameof(LowerCommand), nameof(RaiseCommand), nameof(ConfirmCommand))]
    public partial int BoostAmount { get; private set; } = 1;

    public string AmountText => $"x{BoostAmount}";

    /// <summary>The user holds fewer than he has chosen.</summary>
    public bool IsShort => Shop.Owned(Kind) < BoostAmount;

    public bool CanConfirm => !IsShort;

    /// <summary>What he would be like after the chosen number of boosts.</summary>
    public string Preview => Kind switch
    {
        BoostKind.Injury => HealPreview(),
        BoostKind.Fitness => $"{PlayerBoosts.FitnessAfter(PlayerID, BoostAmount)}%",
        BoostKind.Morale => "",
        _ => SuspensionPreview(PlayerBoosts.BanBeforeNextMatch(PlayerID) - BoostAmount),
    };

    public bool IsFitness => Kind == BoostKind.Fitness;

    public bool IsMorale => Kind == BoostKind.Morale;

    /// <summary>The fitness bar's reading after the chosen number of boosts.</summary>
    public Condition FitnessPreview => new(PlayerBoosts.FitnessAfter(PlayerID, BoostAmount));

    /// <summary>The morale picture after the chosen number of boosts.</summary>
    public Arrow MoralePreview => Sprites.GetMoralSprite(PlayerBoosts.MoraleAfter(PlayerID, BoostAmount));

    static string SuspensionPreview(int matchesLeft) =>
        matchesLeft < 1 ? GetText("suspension-lifted") : $"{GetText("banned-player-text")} {matchesLeft}";

    string HealPreview()
    {
        var today = Game.instance.CurrentDate;
        var back = PlayerBoosts.ReturnAfter(PlayerID, BoostAmount);
        if (back <= today)
            return GetText("fully-healed");

        var left = back - today;
        return left.TotalDays > ShortInjuryDays
            ? $"{CountTexts.Weeks(left.Days / 7.0)} ({Helpers.FormatShortDateForVersion(back)})"
            : CountTexts.Days(left.TotalDays);
    }

    bool CanLower() => BoostAmount > 1;

    bool CanRaise() => BoostAmount < MaxBoosts;

    [RelayCommand(CanExecute = nameof(CanLower))]
    void Lower() => BoostAmount--;

    [RelayCommand(CanExecute = nameof(CanRaise))]
    void Raise() => BoostAmount++;

    [RelayCommand(CanExecute = nameof(CanConfirm))]
    void Confirm()
    {
        // The squad is drawn again before the request, and once more by its reply.
        if (UI.Instance.CurrentScreen == SQUAD_SCREEN)
            UI.Instance.ChangeScreen(SQUAD_SCREEN);
        // Once the tactics screen has been made, a heal closes the dialog it was asked from, wherever that was.
        var closesAsker = ClosesAsker || (Kind == BoostKind.Injury && UI.Instance.HasScreen(TACTICS_SCREEN));
        PlayerBoosts.Use(Kind, PlayerID, BoostAmount, whenApplied, closeTopDialog: closesAsker);
        Close();
    }

    [RelayCommand]
    static void OpenShop()
    {
        UI.Instance.ChangeScreen(SHOP_SCREEN, new ShopScreenStackOpts(ShopPage.Front));
        ModalController.Instance.CloseAllModals();
    }
}

/// <summary>The picture of each kind of boost.</summary>
public static class BoostIcons
{
    public static MaterialIconKind Of(BoostKind kind) => kind switch
    {
        BoostKind.Injury => MaterialIconKind.MedicalBag,
        BoostKind.Morale => MaterialIconKind.EmoticonHappy,
        BoostKind.Suspension => MaterialIconKind.CardsOutline,
        _ => MaterialIconKind.HeartPulse,
    };

    /// <summary>Boosts of a kind fly from what granted them to their count: the shop's tab for the kind, or the bottom bar's total.</summary>
    public static void Fly(BoostKind kind, bool inShop, object? source)
    {
        var rewards = UI.Instance.Rewards;
        switch (kind)
        {
            case BoostKind.Injury:
                rewards.DrawInjuryBoostFlying(source, inShop);
                break;
            case BoostKind.Morale:
                rewards.DrawMoraleBoostFlying(source, inShop);
                break;
            case BoostKind.Suspension:
                rewards.DrawSuspensionBoostFlying(source, inShop);
                break;
            default:
                rewards.DrawFitnessBoostFlying(source, inShop);
                break;
        }
    }

    /// <summary>A boost bursts on the player it has worked on, in its own colours.</summary>
    public static void BurstOn(BoostKind kind, object player)
    {
        var (outer, middle) = kind switch
        {
            BoostKind.Morale => (Avalonia.Media.Colors.DodgerBlue, Avalonia.Media.Colors.Gold),
            BoostKind.Injury => (Avalonia.Media.Colors.Red, Avalonia.Media.Colors.LimeGreen),
            BoostKind.Suspension => (Avalonia.Media.Colors.Gold, Avalonia.Media.Colors.LimeGreen),
            _ => (Avalonia.Media.Colors.LimeGreen, Avalonia.Media.Colors.Gold),
        };
        UI.Instance.Rewards.DrawBoostWorked(Shop.BackendName(kind), player, outer, middle);
    }

    /// <summary>Where the boosts of a kind fly to in the shop.</summary>
    public static ParticleTarget ShopTarget(BoostKind kind) => kind switch
    {
        BoostKind.Injury => ParticleTarget.BOOSTINJURY,
        BoostKind.Morale => ParticleTarget.BOOSTMORALE,
        BoostKind.Suspension => ParticleTarget.BOOSTSUSPENSION,
        _ => ParticleTarget.BOOSTFITNESS,
    };
}

public sealed partial class BoostButtonView : UserControl
{
    public BoostButtonView() => InitializeComponent();
}

public sealed partial class BoostConfirmDialogView : UserControl
{
    public BoostConfirmDialogView() => InitializeComponent();
}

public static class BoostConfirmDialogOpener
{
    extension(ModalController)
    {
        /// <summary>A heal is offered only for a player who is injured.</summary>
        /// <param name="shouldSkip">Once the boost has worked, the dialog it was asked from closes, in place of the screen's own effect.</param>
        /// <param name="shouldSkipParticles">With a heal that closes its asker, no effect is played on the player either.</param>
        /// <param name="whenApplied">Otherwise called once the boost has worked, for the screen beneath to show it.</param>
        public static void ShowBoostConfirmModal(
            BoostKind kind, int playerID, bool shouldSkip = false, bool shouldSkipParticles = false, Action? whenApplied = null)
        {
            if (!BOOSTS_ENABLED)
            {
                ModalController.ShowDisabledForBetaModal();
                return;
            }

            if (kind == BoostKind.Injury && !Player.IsInjured(playerID))
                return;
            ModalController.Instance.DisplayModal(new BoostConfirmDialog(kind, playerID, shouldSkip, shouldSkipParticles, whenApplied));
        }
    }
}

/// <summary>Spends the user's boosts of one kind on a player, after the question of how many. With none held it leads to the shop.</summary>
/// <param name="onCard">On the player card, which has its own rule for morale.</param>
public sealed partial class BoostButton(BoostKind kind, int playerID, bool onCard = false)
{
    public BoostKind Kind => kind;

    public string Name => $"{kind}Boost";

    public string Title => GetText(ShopScreen.TitleKey(kind));

    public int Owned => Shop.Owned(kind);

    public MaterialIconKind Icon => BoostIcons.Of(kind);

    /// <summary>
    /// The player page's own rule for when the button can be pressed. With one, the button always asks the boost dialog, which then says
    /// what can be spent; without, a boost that would change nothing is not offered, and away from the player card the shop is offered
    /// when none is held.
    /// </summary>
    public bool? IsOffered { get; init; }

    /// <summary>What the page says a boost costs, in place of how many are held.</summary>
    public string? Cost { get; init; }

    /// <summary>Called once a boost spent from this button has worked.</summary>
    public Action? WhenApplied { get; init; }

    /// <summary>The reward video that does for him what one boost of the kind would; null where none is offered.</summary>
    public RewardVideoType? Video { get; init; }

    public string VideoName => $"{kind}BoostVideo";

    public string VideoTip => GetText("boost-reward-video");

    /// <summary>Offered only where the device has a video to show.</summary>
    public bool CanWatchVideo => Video is not null && UI.Instance.Host.Services.Adverts.IsRewardVideoAvailable();

    public string Figure => Cost ?? $"{Owned}";

    public bool IsUseful => IsOffered ?? (onCard ? PlayerBoosts.OfferedOnCard(kind, playerID) : PlayerBoosts.AppliesTo(kind, playerID));

    /// <summary>Without the backend a boost cannot be spent, and the user is told so before anything else.</summary>
    [RelayCommand(CanExecute = nameof(IsUseful))]
    void Open()
    {
        if (Game.instance.Ports.Backend.ShowOffineText)
        {
            Helpers.ShowToast(GetText("error-server"));
            return;
        }

        // The card always asks the boost dialog, which with none held says so and offers the shop.
        if (IsOffered is null && !onCard && Owned < 1)
        {
            Shop.ShowNotEnoughCreditsModal();
            return;
        }

        // On the player card, fitness and morale close the card once they have worked.
        ModalController.ShowBoostConfirmModal(
            kind, playerID, shouldSkip: onCard && kind is BoostKind.Fitness or BoostKind.Morale, whenApplied: WhenApplied);
    }

    /// <summary>Without the backend no video is asked for, and the user is told so.</summary>
    [RelayCommand(CanExecute = nameof(IsUseful))]
    void WatchVideo()
    {
        if (Game.instance.Ports.Backend.ShowOffineText)
        {
            Helpers.ShowToast(GetText("error-server"));
            return;
        }

        if (Video is { } video)
            UI.Instance.Host.Services.Adverts.ShowRewardVideo(video, playerID);
    }
}
