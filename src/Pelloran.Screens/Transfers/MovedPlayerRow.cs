namespace Pelloran.Screens;

/// <summary>The player of a row in a list of moves: who he is and where he plays.</summary>
/// <param name="fullName">Whether he is named in full, rather than by the initial of his forename.</param>
public abstract class MovedPlayerRow(int playerID, bool fullName = false)
{
    public int PlayerID => playerID;

    public string Position { get; } = Helpers.GetPlayerPositionString(Player.GetPosition(playerID, preferred: true));

    public Rgba PositionColour { get; } = Player.GetPositionColour(playerID);

    public string Name { get; } = Player.GetName(playerID, longName: fullName);
}
