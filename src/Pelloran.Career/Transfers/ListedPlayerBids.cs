using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Finding buyers for the players that the user has put up for sale.
public sealed partial class Transfers
{
    /// <summary>By the player's rating band: the least rating of a club that bids for him without needing him.</summary>
    static readonly int[] LeastBidderRatings = [0, 0, 78, 78, 89, 90];

    /// <summary>Each listed player draws a bid about once a week.</summary>
    public static void processManagedClubTransferListedPlayers()
    {
        if (!managedClubCanReceiveBid())
            return;

        foreach (var player in instance.transferList.ToList())
        {
            if (instance.g_managedBidsThisTurn >= CONST_TRANSFERS_MANAGED_CLUB_MAX_BIDS_PER_RUN)
                return;
            if (!OneIn(WeekInDays) || getUnprocessedBidCountForPlayer(player) > 0)
                continue;

            var bidder = PossibleBidders(player).FirstOrDefault(club => !clubHasFailedBidForPlayer(player, club));
            if (bidder != 0)
                placeTransferBid(bidder, player, calculateBidAmount(player, isTransferListed: true));
        }
    }

    /// <summary>The clubs that need him; failing those, any that are good enough, the smallest squad first.</summary>
    static IEnumerable<int> PossibleBidders(int player)
    {
        var interested = getInterestedUnmanagedClubsForPlayer(player, ManagedClubID);
        interested.Shuffle();
        if (interested.Count > 0)
            return interested;

        var leastRating = LeastBidderRatings[BandOf(player)];
        return ClubsDealingWith(ManagedClubID)
            .Where(club => insideTransferWindow(club.Record.AssociationID))
            .Select(club => club.ID)
            .OrderBy(Club.GetNumPlayers)
            .Where(club => Club.GetAverageRating(club) >= leastRating);
    }
}
