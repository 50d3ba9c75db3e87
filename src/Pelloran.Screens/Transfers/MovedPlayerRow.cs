namespace Pelloran.Screens;

/// <summary>The player of a row in a list of moves: who he is and where he plays.</summary>
public abstract class MovedPlayerRow(int playerID)
{
    public int PlayerID => playerID;

    public string Position { get; } = Helpers.GetPlayerPositionString(Player.GetPosition(playerID, preferred: true));

    public Rgba PositionColour { get; } = Player.GetPositionColour(playerID);

    public string Name { get; } = Player.GetName(playerID, longName: false);
}
