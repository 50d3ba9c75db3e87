using Avalonia.Media;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Material.Icons;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

public sealed partial class TacticsScreen
{
    /// <summary>The boost that a tap on a shirt spends.</summary>
    public enum boosts
    {
        none = 0,
        fitness = 1,
        morale = 2,
        recover = 3,
        suspension = 4,
    }
}

/// <summary>One boost of the tactics screen's bar, with the number the user owns.</summary>
/// <param name="name">The button's name, as tests and tool tips know it.</param>
public sealed partial class TacticsBoostButton(TacticsBoard board, TacticsScreen.boosts boost, BoostKind kind, string titleKey, string name)
    : ObservableObject
{
    public TacticsScreen.boosts Boost => boost;

    public BoostKind Kind => kind;

    public string Title { get; } = Translation.GetText(titleKey);

    public int Amount { get; } = Shop.Owned(kind);

    public MaterialIconKind? Icon => TacticsBoosts.IconOf(boost);

    public bool IsSelected => board.currentSelectedBoostToApply == boost;

    /// <summary>The chosen boost glows bright green; the others keep the bar's teal.</summary>
    public IBrush Fill => IsSelected ? SelectedFill : UnselectedFill;

    /// <summary>Dark ink on the bright green, light on the teal.</summary>
    public IBrush Ink => IsSelected ? Palette.OnAccent : Palette.Text;

    static readonly IBrush SelectedFill = new SolidColorBrush(Color.Parse("#00EE08")).ToImmutable();
    static readonly IBrush UnselectedFill = new SolidColorBrush(Color.Parse("#085464")).ToImmutable();

    public string Name => name;

    /// <summary>
    /// While a match hosts the sheet, why the boost cannot be spent there: the final whistle sets the fitness of everyone who played, so
    /// a fitness boost would be lost, and the shop cannot open over a live match.
    /// </summary>
    public string? Unavailable => !board.IsMatch ? null
        : kind == BoostKind.Fitness ? Translation.GetText("boost-fitness-in-match")
        : Amount < 1 ? Translation.GetText("boost-shop-in-match")
        : null;

    public bool CanPress => Unavailable is null;

    internal void Update()
    {
        OnPropertyChanged(nameof(IsSelected));
        OnPropertyChanged(nameof(Fill));
        OnPropertyChanged(nameof(Ink));
    }

    /// <summary>A boost that the user owns is chosen, or put back; one he has none of opens its page of the shop.</summary>
    [RelayCommand(CanExecute = nameof(CanPress))]
    void Press()
    {
        if (Amount > 0)
        {
            board.SwitchBoostsSelected(boost);
            return;
        }

        UI.Instance.ChangeScreen(SHOP_SCREEN, new ShopScreenStackOpts(ShopPage.Boosts));
        (UI.Instance.ShownScreen as ShopScreen)?.SwitchTabBoostsScreen(kind);
    }
}

/// <summary>Which players each boost would help, and how a chosen boost shows on their shirts.</summary>
public static class TacticsBoosts
{
    /// <summary>The bar, in its order: fitness, morale, recovery, suspension.</summary>
    public static IReadOnlyList<TacticsBoostButton> Bar(TacticsBoard board) =>
    [
        new(board, TacticsScreen.boosts.fitness, BoostKind.Fitness, "fitness-boost", "FitnessBoost"),
        new(board, TacticsScreen.boosts.morale, BoostKind.Morale, "morale-boost", "MoraleBoost"),
        new(board, TacticsScreen.boosts.recover, BoostKind.Injury, "heal-boost", "RecoverBoost"),
        new(board, TacticsScreen.boosts.suspension, BoostKind.Suspension, "suspension-boost", "SuspensionBoost"),
    ];

    /// <summary>Whether the boost would do anything for him.</summary>
    public static bool Needs(TacticsScreen.boosts boost, int playerID) => boost switch
    {
        TacticsScreen.boosts.fitness => Player.GetStatus(playerID) is { fitness: < PlayerBoosts.MaxFitness },
        TacticsScreen.boosts.morale => Player.GetStatus(playerID) is { morale: < PlayerBoosts.MaxMorale },
        TacticsScreen.boosts.recover => Player.IsInjured(playerID),
        TacticsScreen.boosts.suspension => IsSuspendedForNextMatch(playerID),
        _ => false,
    };

    public static MaterialIconKind? IconOf(TacticsScreen.boosts boost) => boost switch
    {
        TacticsScreen.boosts.fitness => Sprites.GetBoostSprite("fitness"),
        TacticsScreen.boosts.morale => Sprites.GetBoostSprite("morale"),
        TacticsScreen.boosts.recover => Sprites.GetBoostSprite("heal"),
        TacticsScreen.boosts.suspension => Sprites.GetBoostSprite("suspension"),
        _ => null,
    };

    public static BoostKind? KindOf(TacticsScreen.boosts boost) => boost switch
    {
        TacticsScreen.boosts.fitness => BoostKind.Fitness,
        TacticsScreen.boosts.morale => BoostKind.Morale,
        TacticsScreen.boosts.recover => BoostKind.Injury,
        TacticsScreen.boosts.suspension => BoostKind.Suspension,
        _ => null,
    };

    /// <summary>Banned from his club's next match; with none to come, from any match at all.</summary>
    static bool IsSuspendedForNextMatch(int playerID)
    {
        const int NoCompetition = -1;
        var next = Game.instance.GetNextFixture(Player.GetClubID(playerID))?.fixture;
        return Player.IsSuspended(
            playerID, Player.GetAssociationID(playerID), next?.competitiontype ?? NoCompetition, next?.competitionid ?? NoCompetition);
    }
}
