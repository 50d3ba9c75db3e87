using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// The players that the academy has produced this season.
public static partial class YouthAcademy
{
    public static IReadOnlyList<int> GetPromotedYouthPlayers() => Game.instance.g_PromotedYouthPlayers;

    public static bool IsPlayerInYouthAcademy(int playerId) => Player.IsYouthPlayer(playerId);

    public static void AddPlayerToYouthPlayersList(int playerId)
    {
        Game.instance.g_PromotedYouthPlayers.Add(playerId);
        Game.instance.g_NewPromotedYouthPlayers++;
    }

    /// <summary>Frees the place of a player who leaves the club.</summary>
    public static void RemovePlayerFromYouthPlayersList(int playerId) => Game.instance.g_PromotedYouthPlayers.Remove(playerId);

    /// <summary>Frees every place, for a new season or a new club.</summary>
    public static void ClearYouthPlayersList()
    {
        Game.instance.g_PromotedYouthPlayers = [];
        SetAllYouthPlayersViewed();
    }

    public static void SetAllYouthPlayersViewed()
    {
        Game.instance.g_NewPromotedYouthPlayers = 0;
        Game.instance.Ports.Navigator.UpdateFacilitiesSideBarBlobs();
        Game.instance.Ports.Navigator.Refresh();
    }

    public static int GetNumUnviewedYouthPlayers() => Game.instance.g_NewPromotedYouthPlayers;

    /// <summary>The count on the academy's tab.</summary>
    public static int GetYouthBlobs() => Facilities.GetNumUnseenUpgrades(CONST_FACILITIES_YOUTH_ACADEMY) + GetNumUnviewedYouthPlayers();
}
