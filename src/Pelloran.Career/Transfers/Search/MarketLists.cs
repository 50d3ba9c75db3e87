using System.Globalization;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>The lists of the transfer screen and of a club's transfers: who is on offer, and who has moved this season.</summary>
public static class MarketLists
{
    /// <summary>Players rated above this are never on the public sale list.</summary>
    const int BestListedRating = 89;

    public const int LongestList = 100;

    /// <summary>The free-agent list shows at most this many of each line.</summary>
    public const int FreeAgentsPerLine = 15;

    /// <summary>A generated placeholder whose name is a number is never listed.</summary>
    public static bool HasNumberName(int playerID) =>
        int.TryParse(Player.GetName(playerID), NumberStyles.Integer, CultureInfo.InvariantCulture, out _);

    /// <summary>The players whom the computer clubs offer for sale, each once.</summary>
    public static List<int> TransferList()
    {
        var game = Game.instance;
        var own = Game.GetCurrentUserClubID();
        return
        [
            .. game.g_clubdata_transferlist.Values.SelectMany(list => list).Distinct().Where(id => PlayerData.PlayerExists(id)
                && !HasNumberName(id) && Player.GetClubID(id) is not 0 and var club && club != own && Player.GetRating(id) <= BestListedRating),
        ];
    }

    /// <summary>The players whom the computer clubs would lend, the most valuable first.</summary>
    public static List<int> LoanList()
    {
        var game = Game.instance;
        var own = Game.GetCurrentUserClubID();
        var today = game.CurrentDate;
        return
        [
            .. game.g_clubdata_transferprofile.Where(profile => own == 0 || profile.Key != own)
                .SelectMany(profile => profile.Value.loanCandidates)
                .Where(id => PlayerData.PlayerExists(id) && !HasNumberName(id))
                .OrderByDescending(id => Player.GetValue(id, today))
                .Take(LongestList),
        ];
    }

    public static List<int> ShortList() =>
        [.. Game.instance.managedClub.PlayerShortlist.Keys.Where(id => PlayerData.PlayerExists(id) && !HasNumberName(id))];

    /// <summary>The most valuable players without a club, at most fifteen keepers, defenders, midfielders and forwards each.</summary>
    public static List<int> FreeAgents()
    {
        var game = Game.instance;
        var today = game.CurrentDate;
        var perLine = new Dictionary<int, int>();
        List<int> shown = [];
        var free = game.g_PlayerData.Keys.Where(id => Player.GetClubID(id) == 0 && !PlayerData.GetRetired(id))
            .OrderByDescending(id => Player.GetValue(id, today));
        foreach (var id in free)
        {
            if (shown.Count == LongestList)
                break;
            if (HasNumberName(id))
                continue;

            // Quotas count players by their exact stored line; one of any other mask counts towards none.
            var position = PlayerData.Of(id).Position;
            if (position is PLAYER_POS_GK or PLAYER_POS_ANY_DEF or PLAYER_POS_ANY_MID or PLAYER_POS_F)
            {
                var count = perLine.GetValueOrDefault(position);
                if (count == FreeAgentsPerLine)
                    continue;
                perLine[position] = count + 1;
            }

            shown.Add(id);
        }

        return shown;
    }

    /// <summary>
    /// This season's newest move of each player now at a club of the countries being played, paid, free or loaned, the newest first.
    /// </summary>
    public static List<Transfer> AllTransfers()
    {
        var game = Game.instance;
        var association = game.managedClub.AssociationID;
        var start = Association.GetSeasonStartDate(association, Association.GetCurrentSeasonID(association)).Date;
        var end = game.g_season.Schedule.GetLastMatchDateForCountry(association).Date;
        var shown = new HashSet<int>();
        List<Transfer> moves = [];
        foreach (var move in Enumerable.Reverse(TransferHistoryManager.History()))
        {
            if (move.Date != DateTime.MinValue && move.Date.Date < start)
                break;
            if (move.Date == DateTime.MinValue || move.Date.Date > end || !ShowsInAllTransfers(move.Amount))
                continue;
            if (!game.ChosenCountries.Contains(Club.GetAssociationID(Player.GetClubID(move.PlayersIn))) || !shown.Add(move.PlayersIn))
                continue;

            moves.Add(move);
        }

        return moves;
    }

    /// <summary>Loan returns, generated players, retirements and renewals are not moves that a user follows.</summary>
    static bool ShowsInAllTransfers(int amount) => amount is not (CONST_TRANSFER_LOAN_RETURN_AMOUNT or CONST_TRANSFER_RESPAWN_AMOUNT
        or CONST_TRANSFER_RETIRED_AMOUNT or CONST_TRANSFER_NEW_CONTRACT_AMOUNT);
}

/// <summary>Where a club's move of this season is listed.</summary>
public enum ClubTransfersTabs
{
    TransfersIn,
    TransfersOut,
    LoansIn,
    LoansOut,
}

/// <summary>A move as one club sees it: in or out, and with which other club.</summary>
public sealed record ClubMove(ClubTransfersTabs Tab, int PlayerID, int OtherClubID, int Amount)
{
    /// <summary>This season's moves of a club, in the order of the history. Players who were generated and loan returns are left out.</summary>
    public static List<ClubMove> Of(int clubID)
    {
        List<ClubMove> moves = [];
        foreach (var move in Transfers.getClubTransfersCompleted(clubID, currentSeason: true))
        {
            if (move.Amount is CONST_TRANSFER_RESPAWN_AMOUNT or CONST_TRANSFER_LOAN_RETURN_AMOUNT)
                continue;

            var loan = move.Amount == CONST_TRANSFER_LOAN_AMOUNT;
            if (move.ClubIDNew == clubID)
                moves.Add(new(loan ? ClubTransfersTabs.LoansIn : ClubTransfersTabs.TransfersIn, move.PlayersIn, move.ClubIDOld, move.Amount));
            else if (move.ClubIDOld == clubID)
                moves.Add(new(loan ? ClubTransfersTabs.LoansOut : ClubTransfersTabs.TransfersOut, move.PlayersIn, move.ClubIDNew, move.Amount));
        }

        return moves;
    }
}
