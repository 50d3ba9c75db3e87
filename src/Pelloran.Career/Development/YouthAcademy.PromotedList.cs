namespace Pelloran.Career;

public static partial class YouthAcademy
{
    /// <summary>Forgets who has come through the academy, as the end of a season or a new job does.</summary>
    public static void ClearYouthPlayersList()
    {
        var game = Game.instance;
        (game.g_PromotedYouthPlayers, game.g_NewPromotedYouthPlayers) = ([], 0);
        game.Ports.Navigator.Refresh();
    }
}
