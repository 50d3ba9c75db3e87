using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>The rules of players, by player id. Wherever a date is optional, no date means now.</summary>
public static partial class Player
{
    /// <summary>
    /// The status record of a player of the managed club, which is made if it has gone missing. For anybody else: the record left over
    /// from his time at the club, if any.
    /// </summary>
    public static PlayerStatusInfo? GetStatus(int playerID) =>
        IsManaged(playerID) ? ManagedStatus(playerID) : Game.instance.managedClub.PlayerStatus.GetValueOrDefault(playerID);

    /// <summary>Whether he came through the managed club's academy.</summary>
    public static bool IsYouthPlayer(int playerId) => Game.instance.g_PromotedYouthPlayers.Contains(playerId);

    /// <summary>A new status record's transfer state.</summary>
    public static int CalcTransferStatus(int playerID) => 1;

    /// <summary>Every player, in order of id.</summary>
    static IEnumerable<(int ID, PlayerData Record)> AllPlayers()
    {
        for (var id = 1; id < Game.instance.g_PlayerData_NextPlayerID; id++)
        {
            if (PlayerData.Find(id) is { } record)
                yield return (id, record);
        }
    }

    static IEnumerable<(int ID, PlayerData Record)> ActivePlayers() =>
        AllPlayers().Where(player => player.Record.Status != CONST_PLAYER_DATA_STATUS_RETIRED);

    static DateTime OrNow(DateTime date) => date == DateTime.MinValue ? Game.instance.CurrentDate : date;

    /// <summary>The club's own squad list, not a copy; empty for a club without one.</summary>
    static List<int> Squad(int clubID) => Game.instance.g_ClubPlayer.TryGetValue(clubID, out var squad) ? squad.players : [];

    static int ManagedClubID => Game.instance.managedClub.ClubID;

    static int[] ManagedLineUp => Game.instance.managedClub.currentTactics.lineUp;

    /// <summary>A free agent is not managed by a user who is out of work, although both have club 0.</summary>
    static bool IsManaged(int playerID, DateTime theDate = default) => ManagedClubID != 0 && GetClubID(playerID, theDate) == ManagedClubID;

    static PlayerStatusInfo ManagedStatus(int playerID)
    {
        var statuses = Game.instance.managedClub.PlayerStatus;
        if (statuses.TryGetValue(playerID, out var status))
            return status;

        Log.Error($"Player::GetStatus() - PlayerStatus was not found for playerid {playerID}");
        return PlayerStatusInfo.Init(statuses, playerID, 0);
    }

    /// <summary>A stream of draws that is the player's own for the whole career.</summary>
    static RNG.DerivedStream OwnStream(int playerID) => Game.instance.Random.Derive(playerID + Game.instance.Seed);
}
