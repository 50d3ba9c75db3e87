using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Who is for sale or for loan, who may not move, and who is in the middle of a deal.
public sealed partial class Transfers
{
    const int DaysBeforeSigningCanBeListed = 365;

    /// <returns>False when he is listed already, or joined less than a year ago.</returns>
    public static bool AddToTransferList(int playerID)
    {
        var joined = Player.GetStatus(playerID)?.transferDate ?? DateTime.MinValue;
        if (instance.transferList.Contains(playerID) || DaysSince(joined) < DaysBeforeSigningCanBeListed)
            return false;

        instance.transferList.Add(playerID);
        return true;
    }

    /// <returns>Always true: a player who is not listed is simply left so.</returns>
    public static bool RemoveFromTransferList(int playerID)
    {
        removePlayerFromTransferList(playerID);
        return true;
    }

    /// <returns>Always true. Nothing stops a second entry, which a removal then leaves behind.</returns>
    public static bool AddToLoanList(int playerID)
    {
        instance.loanList.Add(playerID);
        return true;
    }

    /// <inheritdoc cref="RemoveFromTransferList"/>
    public static bool RemoveFromLoanList(int playerID)
    {
        removePlayerFromLoanList(playerID);
        return true;
    }

    /// <summary>Takes him off the user's sale list, as he moves or the user leaves.</summary>
    public static void removePlayerFromTransferList(int playerId) => instance.transferList.Remove(playerId);

    /// <summary>Takes him off the user's loan list, as he moves or the user leaves.</summary>
    public static void removePlayerFromLoanList(int playerId) => instance.loanList.Remove(playerId);

    /// <summary>Whether the user has listed him, or his computer club has.</summary>
    public static bool IsOnTransferList(int playerID) =>
        instance.transferList.Contains(playerID) || (Player.GetClubID(playerID) is var club and not 0 && isPlayerAvailable(playerID, club));

    /// <summary>Whether the user offers him for loan, or his computer club does.</summary>
    public static bool IsOnLoanList(int playerID) => instance.loanList.Contains(playerID) || isPlayerOnLoanList(playerID);

    /// <summary>Whether this club has him for sale.</summary>
    public static bool isPlayerAvailable(int playerId, int clubId) =>
        (IsManaged(clubId) ? instance.transferList : Game.instance.getTransferList(clubId))?.Contains(playerId) ?? false;

    /// <summary>Whether the club that he is at offers him for loan.</summary>
    public static bool isPlayerOnLoanList(int playerId)
    {
        var club = Player.GetClubID(playerId);
        return (IsManaged(club) ? instance.loanList : Game.instance.getTransferProfile(club)?.loanCandidates)?.Contains(playerId) ?? false;
    }

    /// <inheritdoc cref="IsPlayerOnTransferList(int, int, bool)"/>
    public static bool IsPlayerOnTransferList(int playerID, bool forUIPurposes) =>
        IsPlayerOnTransferList(playerID, Player.GetClubID(playerID), forUIPurposes);

    /// <summary>Whether his club has him for sale. A computer club does not let the user see that of its strong players.</summary>
    public static bool IsPlayerOnTransferList(int playerID, int clubID, bool forUIPurposes)
    {
        if (!isPlayerAvailable(playerID, clubID))
            return false;
        if (!forUIPurposes || IsManaged(clubID))
            return true;

        var isYoung = Player.GetApproxAge(playerID) <= CONST_TRANSFERS_BANDINGS_PLAYER_YOUNG_AGE;
        var hiddenFrom = isYoung ? CONST_TRANSFERS_TRANSFER_LIST_MAX_RATING_FOR_YOUNG_PLAYERS : CONST_TRANSFERS_TRANSFER_LIST_MAX_RATING;
        return Player.GetRatingQuick(playerID) < hiddenFrom;
    }

    /// <summary>Whether he moved too recently to move again. A loan does not count.</summary>
    public static bool playerIsTransferBanned(int playerid) => PlayerData.Of(playerid) is { OnLoan: false } player && MovedRecently(player);

    public static bool playerOnBlackList(int playerId) => instance.g_transferBlackList.Contains(playerId);

    public static bool isPlayerOnInProgressList(int playerId) => instance.g_transfersinprogress.Contains(playerId);

    public static void addPlayerToInProgressList(int playerId) => AddOnce(instance.g_transfersinprogress, playerId);

    public static void removePlayerFromInProgressList(int playerId) => instance.g_transfersinprogress.Remove(playerId);

    /// <summary>When a bid for one of the user's players last came in; no date for anybody else.</summary>
    public static DateTime getLastBidDate(int playerId) =>
        Game.instance.managedClub.PlayerStatus.GetValueOrDefault(playerId)?.lastBidDate ?? DateTime.MinValue;

    public static void setLastBidDate(int playerId, DateTime theDate) =>
        Game.instance.managedClub.PlayerStatus.GetValueOrDefault(playerId)?.lastBidDate = theDate;

    /// <summary>Notes that the club has bid for him. Once his list is full, the newcomer displaces one of the first five.</summary>
    public static void addClubToPlayerInterestedList(int playerId, int clubId)
    {
        const int Longest = 7;

        var clubs = Game.instance.g_playerdata_clubsinterested.GetOrAdd(playerId);
        if (clubs.Take(CONST_MAX_CLUBS_INTERESTED_IN_PLAYER).Contains(clubId))
            return;

        if (clubs.Count < Longest)
            clubs.Add(clubId);
        else
            clubs[Random.GetRand(0, CONST_MAX_CLUBS_INTERESTED_IN_PLAYER - 1)] = clubId;
    }

    public static void removeClubFromPlayerInterestedList(int playerId, int clubId) =>
        Game.instance.g_playerdata_clubsinterested.GetValueOrDefault(playerId)?.List.Remove(clubId);

    public static void removePlayerFromClubTransferList(int clubId, int playerId)
    {
        Game.instance.getTransferList(clubId)?.Remove(playerId);
        if (IsManaged(clubId))
            removePlayerFromTransferList(playerId);
    }

    static bool MovedRecently(PlayerData player) => DaysSince(player.LastTransferDate) < CONST_TRANSFERS_PLAYER_TRANSFER_BAN_DAYS;
}
