using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>The career's moves: recent ones and running loans in memory, the rest in the history store.</summary>
public static class TransferHistoryManager
{
    /// <summary>Moves of this many latest days are always in memory.</summary>
    public const int DaysInMemory = 8;

    const int TopTransfers = 5;
    const int RecentDays = 7;

    // A foreign move makes the news when the player is rated above the first figure, or is young with potential above the second.
    const int FamousRating = 90;
    const int FamousPotential = 92;
    const int OldestProspect = 25;

    /// <summary>Every move, the oldest first, whether it is still in memory or has been stored.</summary>
    /// <remarks>The store keeps what each save hands it after the moves of earlier saves, each batch newest first.</remarks>
    public static List<Transfer> History() =>
        [.. Game.instance.Ports.History.GetTransfers().Concat(Game.instance.g_transferhistory).OrderBy(move => move.Date)];

    /// <summary>Hands the moves that no rule needs any more to the history store, newest first. Every save does it.</summary>
    public static void PersistTransferHistory()
    {
        var game = Game.instance;
        var moves = game.g_transferhistory;
        var limit = game.CurrentDate.AddDays(-DaysInMemory);
        for (var i = moves.Count - 1; i >= 0; i--)
        {
            if (moves[i].Date < limit && moves[i].LoanEndDate < game.CurrentDate)
            {
                moves[i].PersistSQL();
                moves.RemoveAt(i);
            }
        }
    }

    /// <summary>Up to five notable paid moves of the last week. While the user's window is open, older ones fill the list up.</summary>
    public static List<Transfer> Top5RecentTransfers()
    {
        var game = Game.instance;
        var association = game.managedClub.AssociationID;
        var limit = game.CurrentDate.AddDays(-RecentDays);
        List<Transfer> top = [];
        foreach (var move in Enumerable.Reverse(game.g_transferhistory))
        {
            if (move.Date < limit && (top.Count == TopTransfers || Transfers.outsideTransferWindow(association)))
                break;
            if (!move.IsPaidTransfer() || top.Exists(held => held.PlayersIn == move.PlayersIn) || !IsNotable(move, association))
                continue;

            if (top.Count == TopTransfers && top.MinBy(RatingOf) is { } weakest && RatingOf(move) > RatingOf(weakest))
                top.Remove(weakest);
            if (top.Count < TopTransfers)
                top.Add(move);
        }

        return top;
    }

    /// <summary>The association that a player has reached just before a date, from a club and by the moves in memory; 0 for none.</summary>
    public static int FutureClubAssociationId(int players_in, int clubID, DateTime t2)
    {
        var last = Game.instance.g_transferhistory.TakeWhile(move => move.Date < t2).LastOrDefault(move => move.PlayersIn == players_in);
        return (last?.ClubIDNew ?? clubID) is not 0 and var club ? Club.GetAssociationID(club) : 0;
    }

    static int RatingOf(Transfer move) => Player.GetRating(move.PlayersIn);

    static bool IsNotable(Transfer move, int association) =>
        Club.GetAssociationID(move.ClubIDNew) == association
        || RatingOf(move) > FamousRating
        || (Player.GetPotential(move.PlayersIn) > FamousPotential && Player.GetApproxAge(move.PlayersIn) <= OldestProspect);
}

public sealed partial class Transfers
{
    /// <summary>The club's arrivals and departures of players who are still playing: this season's, or all.</summary>
    public static List<Transfer> getClubTransfersCompleted(int clubID, bool currentSeason)
    {
        var since = currentSeason ? StartOfSeasonsBusiness(Club.GetAssociationID(clubID)) : DateTime.MinValue;
        return TransferHistoryManager.History().FindAll(move => (move.ClubIDOld == clubID || move.ClubIDNew == clubID)
            && move.Date >= since && move.Amount != CONST_TRANSFER_RETIRED_AMOUNT && !PlayerData.GetRetired(move.PlayersIn));
    }

    /// <summary>The clubs that he has been at during the career, in order of first joining.</summary>
    public static List<int> getPlayerClubIds(int playerId) =>
    [
        .. TransferHistoryManager.History()
            .Where(move => move.PlayersIn == playerId)
            .Select(move => move.ClubIDNew)
            .Prepend(Game.instance.g_playerclub_int.GetValueOrDefault(playerId))
            .Where(club => club != 0)
            .Distinct(),
    ];

    /// <summary>The first of a month, up to two months before the season starts.</summary>
    static DateTime StartOfSeasonsBusiness(int associd)
    {
        var seasonStart = Association.GetSeasonStartDate(associd, Association.GetCurrentSeasonID(associd));
        return Helpers.GetFirstOfMonthDate(seasonStart.Floor(TimeSpan.FromDays(30)));
    }
}
