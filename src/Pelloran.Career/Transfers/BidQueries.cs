using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Looking bids up. Where several match, the oldest is meant.
public sealed partial class Transfers
{
    /// <summary>In place of a club id in a query for open bids.</summary>
    public const int AnyClub = -1;

    /// <summary>The club's bid for him, in any state.</summary>
    public static TransferBid? GetTransferBid(int clubID, int playerID) =>
        instance.transferBids.Find(bid => bid.playerid == playerID && bid.clubidfrom == clubID);

    /// <summary>The club's loan bid for him, in any state.</summary>
    public static LoanBid? GetLoanBid(int clubID, int playerID) =>
        instance.loanBids.Find(bid => bid.playerid == playerID && bid.clubidfrom == clubID);

    public static bool HasMadeTransferBid(int clubID, int playerID) => GetTransferBid(clubID, playerID) is not null;

    /// <summary>Whether the club has a loan bid for him that awaits an answer.</summary>
    public static bool HasMadeLoanBid(int clubID, int playerID) => instance.loanBids.Exists(bid =>
        bid.playerid == playerID && bid.clubidfrom == clubID && bid.processed == CONST_TRANSFER_UNPROCESSED);

    /// <summary>An open bid for him that the club has made or received.</summary>
    public static TransferBid? FindOpenBid(int playerId, int clubId = AnyClub) =>
        instance.transferBids.ElementAtOrDefault(getUnprocessedBidIndex(playerId, clubId));

    /// <summary>An open loan bid for him that the club has made or received.</summary>
    public static LoanBid? FindOpenLoanBid(int playerId, int clubId = AnyClub) =>
        instance.loanBids.ElementAtOrDefault(getUnprocessedLoanBidIndex(playerId, clubId));

    /// <summary>The index of an open bid for him that the club has made or received; -1 when there is none.</summary>
    public static int getUnprocessedBidIndex(int playerId, int clubIdFrom) => instance.transferBids.FindIndex(bid =>
        bid.playerid == playerId && bid.IsOpen && (clubIdFrom == AnyClub || bid.clubidfrom == clubIdFrom || bid.clubidto == clubIdFrom));

    /// <summary>The index of an open bid for him that the club has made; -1 when there is none.</summary>
    public static int getUnprocessedBidIndex_NEW(int playerId, int clubIdFrom) => instance.transferBids.FindIndex(bid =>
        bid.playerid == playerId && bid.IsOpen && (clubIdFrom == AnyClub || bid.clubidfrom == clubIdFrom));

    /// <summary>The index of an open loan bid for him that the club has made or received; -1 when there is none.</summary>
    public static int getUnprocessedLoanBidIndex(int playerId, int clubIdFrom) => instance.loanBids.FindIndex(bid =>
        bid.playerid == playerId && bid.IsOpen && (clubIdFrom == AnyClub || bid.clubidfrom == clubIdFrom || bid.clubidto == clubIdFrom));

    /// <summary>The index of a deal for him that two computer clubs are about to complete; -1 when there is none.</summary>
    public static int getImminentTransferBidIndex(int playerID) =>
        instance.transferBids.FindIndex(bid => bid.playerid == playerID && bid.IsImminent);

    public static int getUnprocessedBidCountForPlayer(int playerid) =>
        instance.transferBids.Count(bid => bid.playerid == playerid && bid.IsUnderWay);

    public static int getUnprocessedLoanBidCountForPlayer(int playerId) =>
        instance.loanBids.Count(bid => bid.playerid == playerId && bid.IsOpen);

    /// <summary>The club's bids that are new or accepted.</summary>
    public static int getUnprocessedBidCountFromClub(int clubId) => instance.transferBids.Count(bid =>
        bid.clubidfrom == clubId && bid.processed is CONST_TRANSFER_UNPROCESSED or CONST_TRANSFER_PROCESSED_ACCEPTED);

    /// <summary>The bids for the user's players that he has not answered, or has answered with a price.</summary>
    public static int getManagedClubUnprocessedBids() => instance.transferBids.Count(bid =>
        IsManaged(bid.clubidto) && bid.processed is CONST_TRANSFER_UNPROCESSED or CONST_TRANSFER_PROCESSED_CLUB_REJECTED_BID_TOO_LOW);

    /// <summary>The club's loan bids as borrower that are new, accepted, or agreed for a move to come.</summary>
    public static int GetNumberActiveLoanInBids(int clubId) => instance.loanBids.Count(bid =>
        bid.clubidfrom == clubId && (bid.IsOpen || bid.processed == CONST_TRANSFER_PROCESSED_ACCEPTED_TRANSFER_SOON));

    public static int GetClubNumberOfLoanedInPlayers(int clubId) => Squad(clubId).Count(PlayerData.GetOnLoan);

    /// <summary>Whether its players and its bids together are more than a squad may hold.</summary>
    public static bool clubSquadCapReached(int clubId) =>
        Club.GetNumPlayers(clubId) + getUnprocessedBidCountFromClub(clubId) > CONST_SQUAD_CAP;

    /// <summary>Whether the club has a bid for him that is neither new, accepted nor completed.</summary>
    public static bool clubHasFailedBidForPlayer(int playerId, int clubId) => instance.transferBids.Exists(bid =>
        bid.playerid == playerId && bid.clubidfrom == clubId && bid.processed is not
            (CONST_TRANSFER_UNPROCESSED or CONST_TRANSFER_PROCESSED_ACCEPTED or CONST_TRANSFER_PROCESSED_ACCEPTED_FINALISED));

    /// <summary>Whether both clubs have lately bid for one and the same player.</summary>
    public static bool clubsHaveHadRivalBids(int club1Id, int club2Id, int maxDays)
    {
        return TargetsOf(club1Id).Intersect(TargetsOf(club2Id)).Any();

        IEnumerable<int> TargetsOf(int club) =>
            instance.transferBids.Where(bid => bid.clubidfrom == club && DaysSince(bid.date) < maxDays).Select(bid => bid.playerid);
    }

    /// <summary>Whether the user has players to spare and has not been pestered enough, in this step and in the last fortnight.</summary>
    public static bool managedClubCanReceiveBid()
    {
        var since = Now.AddDays(-WeekInDays * CONST_TRANSFERS_MANAGED_CLUB_MAX_BIDS_RECEIVED_WEEKS);
        var recentBids = instance.transferBids.Count(bid => IsManaged(bid.clubidto) && bid.date > since);
        return instance.g_managedBidsThisTurn < CONST_TRANSFERS_MANAGED_CLUB_MAX_BIDS_PER_RUN
            && Club.GetNumPlayers(ManagedClubID) >= CONST_NUM_FIRST_TEAM_PLAYERS
            && recentBids < CONST_TRANSFERS_MANAGED_CLUB_MAX_BIDS_RECEIEVED;
    }
}
