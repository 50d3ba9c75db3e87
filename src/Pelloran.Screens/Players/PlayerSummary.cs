/*
 * Supplies the player's name, position, rating, value, number and kit to the summary view. ClubID
 * is fetched once, when the object is made, so Kit and CanChangeNumber go by the club he had then;
 * the other player data is looked up on each read. PlayerProfileDialog makes a new summary at
 * every refresh.
 */
using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>Who a player is, at a glance.</summary>
public sealed partial class PlayerSummary(int playerID) : ViewModel
{
    static readonly Rgba KeepersGreen = Rgba.FromHex("00FF00");
    static readonly Rgba FreeAgentsGrey = Rgba.FromHex("666666");

    public int PlayerID => playerID;

    public int ClubID { get; } = Player.GetClubID(playerID);

    public int CountryID => PlayerData.GetCountryDataID(playerID);

    public string Name => Player.GetName(playerID);

    public string Surname => PlayerData.GetSurname(playerID);

    public string PreferredPosition => Helpers.GetPlayerPositionString(Player.GetPosition(playerID, preferred: true));

    public string Positions => $"({Helpers.GetPlayerPositionString(Player.GetPosition(playerID, preferred: false))})";

    public Rgba PositionColour => Player.GetPositionColour(playerID);

    public int Rating => Player.GetDisplayRating(playerID);

    public string Value => Helpers.GetValueText(Player.GetValue(playerID));

    /// <summary>
    /// A squad number of 7 gives "7", while zero or less gives an empty text.
    /// </summary>
    public string Number => PlayerData.GetSquadNo(playerID) is > 0 and var number ? $"{number}" : "";

    /// <summary>
    /// The order matters: a goalkeeper gets green even when he has a club, and grey is left for an
    /// outfield player whose club is not found.
    /// </summary>
    public Kit Kit =>
        PlayerData.IsGoalKeeper(playerID) ? new(KeepersGreen, KeepersGreen)
        : Club.Find(ClubID) is { } club ? Kit.HomeOf(club)
        : new(FreeAgentsGrey, FreeAgentsGrey);

    /// <summary>
    /// Zero means no club, and without the first test a player with none would match a user with
    /// none.
    /// </summary>
    public bool CanChangeNumber => ClubID != 0 && ClubID == Game.GetCurrentUserClubID();

    [RelayCommand]
    void ChangeNumber() => ModalController.ShowSquadNumberModal(playerID);
}

public sealed partial class PlayerSummaryView : UserControl
{
    public PlayerSummaryView() => InitializeComponent();
}
