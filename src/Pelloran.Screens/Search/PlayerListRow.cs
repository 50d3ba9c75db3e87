namespace Pelloran.Screens;

/// <summary>A player in the search results or a market list: where he plays, what he is rated and what he is worth.</summary>
public sealed class PlayerListRow(int playerID, Func<int, double> figure, Func<double, string> figureText)
{
    public PlayerListRow(int playerID)
        : this(playerID, id => Math.Truncate(Player.GetValue(id, Game.instance.CurrentDate)), value => Helpers.GetValueText(value))
    {
    }

    public int PlayerID => playerID;

    public string Position { get; } = Helpers.GetPlayerPositionString(Player.GetPosition(playerID, preferred: true));

    public Rgba PositionColour { get; } = Player.GetPositionColour(playerID);

    /// <summary>His whole position set, which sorts the position column.</summary>
    public int PositionMask { get; } = Player.GetPosition(playerID, preferred: false);

    public string Name { get; } = Player.GetName(playerID);

    public int Rating { get; } = Player.GetDisplayRating(playerID);

    public int ClubID { get; } = Player.GetClubID(playerID);

    public bool HasClub => ClubID != 0;

    /// <summary>"Free agent" for a player without a club, whatever brought him into the game.</summary>
    public string Club => Career.Club.GetName(ClubID);

    public int Age { get; } = Player.GetAge(playerID);

    public int CountryID { get; } = PlayerData.GetCountryDataID(playerID);

    /// <summary>His value, or on the loan list his wage.</summary>
    public double Figure { get; } = figure(playerID);

    public string FigureText => figureText(Figure);
}

/// <summary>The columns by which a list of players can be sorted.</summary>
public enum PlayerListSort
{
    Position,
    Name,
    Club,
    Age,
    Nationality,
    Value,
}

public static class PlayerListSorting
{
    /// <summary>Sorts stably by the chosen column; names in the game's own order.</summary>
    public static List<PlayerListRow> Sort(this SortOrder order, IEnumerable<PlayerListRow> rows) => order.Column switch
    {
        PlayerListSort.Name => [.. order.Apply(rows, row => row.Name, CustomSort.Names)],
        PlayerListSort.Club => [.. order.Apply(rows, row => row.Club, CustomSort.Names)],
        PlayerListSort.Position => [.. order.Apply(rows, row => row.PositionMask)],
        PlayerListSort.Age => [.. order.Apply(rows, row => row.Age)],
        PlayerListSort.Nationality => [.. order.Apply(rows, row => row.CountryID)],
        _ => [.. order.Apply(rows, row => row.Figure)],
    };
}
