using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

public sealed record UnnumberedPlayer(int PlayerID, bool IsSelected)
{
    public string Name => Player.GetShortName(PlayerID);

    public string Positions => Helpers.GetPlayerPositionString(Player.GetPosition(PlayerID, preferred: false));

    public Rgba PositionColour => Player.GetPositionColour(PlayerID);
}

public sealed record NumberedShirt(int Number, int? HolderID)
{
    /// <summary>The place left over on the last page, which has one shirt fewer than the others: it shows nothing and cannot be pressed.</summary>
    public static NumberedShirt Blank { get; } = new(0, null);

    public bool IsBlank => Number == 0;

    public bool IsTaken => HolderID is not null;

    public string Holder => HolderID is { } playerID ? Player.GetShortName(playerID) : "";

    public Kit Kit => HolderID is { } playerID && PlayerData.IsGoalKeeper(playerID) ? Kit.Goalkeeper : Kit.HomeOf(Club.Of(Game.GetCurrentUserClubID()));
}

/// <summary>The user picks a player who has no number and then a shirt for him. Closing it without submitting changes nothing.</summary>
public sealed partial class SquadNumberDialog : Dialog
{
    const int ShirtsPerTab = 20;

    static readonly int[][] Ranges = [.. Enumerable.Range(1, ShirtNumberSheet.HighestNumber).Chunk(ShirtsPerTab)];

    int? selectedPlayer;

    public SquadNumberDialog(int playerToSelect, IReadOnlyList<int>? lineup) : base(Translation.GetText("squad-number-title"))
    {
        Sheet = new(lineup);
        selectedPlayer = Sheet.PlayersToSet.Contains(playerToSelect) ? playerToSelect : null;
    }

    public ShirtNumberSheet Sheet { get; }

    public IReadOnlyList<string> Tabs { get; } = [.. Ranges.Select(range => $"{range[0]}-{range[^1]}")];

    public int Tab
    {
        get;
        set
        {
            if (value >= 0 && SetProperty(ref field, value))
                OnPropertyChanged(nameof(Shirts));
        }
    }

    public IReadOnlyList<UnnumberedPlayer> Players => [.. Sheet.PlayersToSet.Select(id => new UnnumberedPlayer(id, id == selectedPlayer))];

    public IReadOnlyList<NumberedShirt> Shirts =>
        [.. Ranges[Tab].Select(number => new NumberedShirt(number, Sheet.HolderOf(number))), .. Enumerable.Repeat(NumberedShirt.Blank, ShirtsPerTab - Ranges[Tab].Length)];

    public bool CanAutoPick => Sheet.CanAutoPick;

    public bool CanClear => Sheet.CanClear;

    public bool CanUndo => Sheet.CanUndo;

    public bool CanSubmit => Sheet.CanSubmit;

    [RelayCommand]
    void Select(UnnumberedPlayer player)
    {
        selectedPlayer = player.IsSelected ? null : player.PlayerID;
        OnPropertyChanged(nameof(Players));
    }

    [RelayCommand]
    void Give(NumberedShirt shirt)
    {
        if (selectedPlayer is { } playerID)
            Change(() => Sheet.SetPlayerNumber(playerID, shirt.Number));
    }

    /// <summary>Takes the number off its holder, and hands it to the selected player if there is one.</summary>
    [RelayCommand]
    void Remove(NumberedShirt shirt)
    {
        if (selectedPlayer is null)
            Change(() => Sheet.RemoveNumber(shirt.Number));
        else
            Give(shirt);
    }

    [RelayCommand]
    void AutoPick() => Change(Sheet.AutoPick);

    [RelayCommand]
    void Clear() => Change(Sheet.Clear, keepSelection: true);

    [RelayCommand]
    void Undo() => Change(Sheet.UndoChanges);

    [RelayCommand]
    void Submit()
    {
        Sheet.Submit();
        Close();
        UI.Instance.Refresh();
    }

    void Change(Action change, bool keepSelection = false)
    {
        change();
        selectedPlayer = keepSelection ? selectedPlayer : null;
        Redraw();
    }
}

public sealed partial class SquadNumberDialogView : UserControl
{
    public SquadNumberDialogView() => InitializeComponent();
}

public static class SquadNumberDialogOpener
{
    extension(ModalController)
    {
        /// <param name="playerToSelect">He is selected if he is waiting for a number.</param>
        /// <param name="lineup">The players who need a number for the coming match. Null lists all who have none.</param>
        public static void ShowSquadNumberModal(int playerToSelect = 0, IReadOnlyList<int>? lineup = null)
        {
            ModalController.Instance.DisplayModal(new SquadNumberDialog(playerToSelect, lineup));
            if (lineup is not null)
                Helpers.ShowToast(Translation.GetText("unassigned-players-toast"));
        }
    }
}
