using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>What the user needs to know of a player to pick him, and a starter's role. It keeps up with the career while it is open.</summary>
public sealed partial class PlayerCardDialog : Dialog
{
    /// <summary>A longer lay-off is given in weeks.</summary>
    const int MostDaysCounted = 10;

    readonly TacticsBoard board;

    public PlayerCardDialog(TacticsBoard board, int playerID) : base(Player.GetShortName(playerID))
    {
        (this.board, PlayerID) = (board, playerID);
        Season = new(playerID);
        Form = [.. Player.GetPlayerForm(playerID).Select(mark => new MatchMark(mark == 0 ? null : mark))];
        UI.Instance.Refreshed += Redraw;
    }

    public int PlayerID { get; }

    public string Surname => Player.GetSurname(PlayerID);

    public string Number => PlayerTexts.ShirtNumber(PlayerID);

    public Kit Kit => PlayerData.IsGoalKeeper(PlayerID) ? Kit.Goalkeeper : Kit.HomeOf(Club.Of(Player.GetClubID(PlayerID)));

    public string Position => Helpers.GetPlayerPositionString(Player.GetPosition(PlayerID, preferred: true));

    public string Positions => $"({Helpers.GetPlayerPositionString(Player.GetPosition(PlayerID, preferred: false))})";

    public int Rating => Player.GetDisplayRating(PlayerID);

    public int Age => Player.GetAge(PlayerID);

    public int CountryID => PlayerData.GetCountryDataID(PlayerID);

    public string Nationality => CountryData.GetNationality(CountryID);

    /// <summary>During a match, how fit he is now on the pitch; otherwise as <see cref="CareerFitness"/>.</summary>
    public Condition Fitness => new(board.Sheet.Fitness(PlayerID));

    /// <summary>The fitness that he has in the club's records, which the bar shows also during a match.</summary>
    public Condition CareerFitness => new(Player.GetFitness(PlayerID));

    public Arrow Morale => Sprites.GetMoralSprite(Player.GetMorale(PlayerID));

    /// <summary>Null when he is fit, and during a match.</summary>
    public string? Injury => board.IsMatch || !Player.IsInjured(PlayerID)
        ? null
        : $"{Player.getInjuryName(PlayerID)} {LayOff(Player.getInjuryDaysLeft(PlayerID))}";

    const int BoostCredits = 25;

    /// <summary>Null when he may play the next match.</summary>
    public string? Suspension => Player.GetGamesBanned(PlayerID) is > 0 and var games ? CountTexts.Games(games) : null;

    /// <summary>
    /// The user's boosts for what he lacks: fitness and morale always, a heal while he is injured and a lifted ban while he is banned.
    /// None can be spent during a match.
    /// </summary>
    public IReadOnlyList<BoostButton> Boosts => board.IsMatch
        ? []
        : [.. CardBoosts().Select(kind => new BoostButton(kind, PlayerID, onCard: true) { Cost = Cost(kind), Video = VideoFor(kind) })];

    /// <summary>Each boost of the card has its reward video beside it.</summary>
    static RewardVideoType VideoFor(BoostKind kind) => kind switch
    {
        BoostKind.Injury => RewardVideoType.HealBoost,
        BoostKind.Morale => RewardVideoType.MoraleBoost,
        BoostKind.Suspension => RewardVideoType.SuspensionBoost,
        _ => RewardVideoType.FitnessBoost,
    };

    /// <summary>What the card says a boost costs: a heal by the weeks he has left, a lifted ban nothing that it names.</summary>
    string Cost(BoostKind kind) => kind switch
    {
        BoostKind.Injury => $"{Player.getHealCost(PlayerID)}",
        BoostKind.Suspension => "",
        _ => $"{BoostCredits}",
    };

    public bool HasBoosts => !board.IsMatch;

    public SeasonFigures Season { get; }

    public IReadOnlyList<MatchMark> Form { get; }

    public bool IsStarter => TeamSheet.IsOnPitch(Place);

    public string Role => IsStarter && board.Sheet.RoleAt(Place) is { } role ? Tactics.GetRoleName(role) : Translation.GetText("None");

    public string PreferredRole => Translation.GetText("tactics-preferred-role", ("Role", PlayerData.GetPlayerDescriptionString(PlayerID)));

    int Place => board.Sheet.PlaceOf(PlayerID);

    public static string LayOff(double days) => days > MostDaysCounted ? CountTexts.Weeks(days / 7) : CountTexts.Days(days);

    protected override void OnClosed() => UI.Instance.Refreshed -= Redraw;

    IEnumerable<BoostKind> CardBoosts()
    {
        yield return BoostKind.Fitness;
        yield return BoostKind.Morale;
        if (Injury is not null)
            yield return BoostKind.Injury;
        if (Suspension is not null)
            yield return BoostKind.Suspension;
    }

    [RelayCommand]
    void StepRole(int step)
    {
        board.Sheet.StepRole(Place, step);
        board.Update();
        OnPropertyChanged(nameof(Role));
    }
}

public sealed partial class PlayerCardDialogView : UserControl
{
    public PlayerCardDialogView() => InitializeComponent();
}

public static class PlayerCardDialogOpener
{
    extension(ModalController)
    {
        public static void ShowPlayerProfileModalCard(TacticsBoard board, int playerID) =>
            ModalController.Instance.DisplayModal(new PlayerCardDialog(board, playerID));
    }
}
