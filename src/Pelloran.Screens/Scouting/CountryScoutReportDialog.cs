/*
 * Presents a ScoutSearch as a dialog: its criteria become display strings and each result becomes
 * a ScoutedPlayerRow. Most values are computed once, while the dialog and its rows are
 * constructed, so a later change to a player does not reach rows that already exist. The Open
 * command passes only the row's player id on to the profile modal.
 */
using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>A player whom a country search has found, with the scout's verdict.</summary>
public sealed class ScoutedPlayerRow(ScoutSearchPlayer result)
{
    public int PlayerID => result.playerid;

    public string Name { get; } = Player.GetName(result.playerid);

    public int Rating { get; } = Player.GetDisplayRating(result.playerid);

    public string SquadStatus { get; } = Helpers.GetScoutForString(result.recommendation);

    public int CountryID { get; } = PlayerData.GetCountryDataID(result.playerid);

    public string Nationality => CountryData.GetName(CountryID);

    public int Age { get; } = Player.GetAge(result.playerid);

    public string Position { get; } = ScoutAssignments.PositionName(Player.GetPosition(result.playerid, preferred: true));

    public Rgba PositionColour { get; } = Player.GetPositionColour(result.playerid);

    /// <summary>
    /// A club id of 0 means the player has no club; the pattern tests for that and names the id in
    /// one step, so the club lookup never sees 0.
    /// </summary>
    public string Club { get; } = Player.GetClubID(result.playerid) is not 0 and var club ? Career.Club.GetName(club) : Translation.GetText("free-agent");

    /// <summary>
    /// Valued at the game's current date when the row is built, with the fraction cut off, not
    /// rounded, before formatting: 1999.9 is formatted as 1999.
    /// </summary>
    public string Value { get; } = Helpers.GetValueText(Math.Truncate(Player.GetValue(result.playerid, Game.instance.CurrentDate)));

    public string Verdict { get; } = Scouting.GetPlayerScoutResultString(result);
}

/// <summary>A country the scout travelled to.</summary>
public sealed record ScoutedCountry(int Id, string Name);

/// <summary>What a country search asked for, and whom it found.</summary>
public sealed partial class CountryScoutReportDialog(ScoutSearch search) : Dialog(Translation.GetText("scout-report"))
{
    public IReadOnlyList<ScoutedCountry> Countries { get; } = [.. search.id.Select(country => new ScoutedCountry(country, CountryData.GetName(country)))];

    public string Squad { get; } = ScoutAssignments.SquadText(search.scoutfor);

    /// <summary>
    /// The search keeps its positions as a bit mask. With positions valued 1, 2 and 4, a mask of 5
    /// would list the first and third, in the order of GetAllPlayerPositions.
    /// </summary>
    public string Positions { get; } = string.Join(", ", GetAllPlayerPositions().Where(position => (search.positions & position) != 0).Select(ScoutAssignments.PositionName));

    /// <summary>
    /// The goalkeeper flag is an equality test, not a bit test: a mask that holds the goalkeeper
    /// and another position gets the outfield reading of the attribute names.
    /// </summary>
    public string RequiredAttributes { get; } = search.attributes is []
        ? Translation.GetText("None")
        : string.Join(",", search.attributes.Select(attribute => AttributesFunctions.GetAttributeName(attribute, search.positions == PLAYER_POS_GK)));

    public IReadOnlyList<ScoutedPlayerRow> Players { get; } = [.. search.results.Select(result => new ScoutedPlayerRow(result))];

    /// <summary>The player's profile opens over the report, on its first tab.</summary>
    [RelayCommand]
    static void Open(ScoutedPlayerRow row) => ModalController.ShowPlayerProfileModal(row.PlayerID, PlayerTabs.Profile);
}

public sealed partial class CountryScoutReportDialogView : UserControl
{
    public CountryScoutReportDialogView() => InitializeComponent();
}
