namespace Pelloran.Viewer;

// What the match scene tells others about the players on its pitch.
public sealed partial class SeController
{
    /// <summary>
    /// A player's fitness as it stands in this match, rounded to a whole number, for a player of the user's side; the career's
    /// figure for anyone else. His card and his bar on the tactics during the match show it.
    /// </summary>
    public byte GetPlayerFitness(int playerID)
    {
        foreach (var player in Session.Match.teams[Session.UserSide].playerCache.Values)
        {
            if (player.playerSetup.id == playerID)
                return (byte)Math.Round(player.getFitness(), MidpointRounding.ToEven);
        }

        return (byte)Player.GetFitness(playerID, Game.instance.CurrentDate);
    }
}
