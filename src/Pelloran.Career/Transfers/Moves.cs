using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Every change of club. In a move, "from" is the seller and "to" the buyer.
public sealed partial class Transfers
{
    /// <summary>By generic position: the fewest players that a club is left with. Here defensive midfielders are midfielders.</summary>
    static readonly Dictionary<int, int> LeastCover = new()
    {
        [PLAYER_POS_GK] = CONST_TRANSFERS_MIN_NUM_GOALKEEPERS,
        [PLAYER_POS_D] = CONST_TRANSFERS_MIN_NUM_DEFENDERS,
        [PLAYER_POS_ANY_MID] = CONST_TRANSFERS_MIN_NUM_MIDFIELDERS,
        [PLAYER_POS_F] = CONST_TRANSFERS_MIN_NUM_FORWARDS,
    };

    /// <summary>Moves a player. No money changes hands here.</summary>
    /// <param name="value">The fee, or the code of another kind of move.</param>
    /// <param name="refreshClub">Whether to work out both clubs' sale lists and top players again.</param>
    /// <returns>
    /// The new entry of the history. Null when he has retired, is not at the old club, is only on loan there, or would not fit into the
    /// new squad; the new club's bid for him then ends.
    /// </returns>
    public static Transfer? transferPlayer(
        int playerID, int clubFromID, int clubToID, int value, int wages, DateTime contractExpiry, bool refreshClub)
    {
        if (!MayMove(playerID, clubFromID, clubToID, value))
        {
            EndBidOfRefusedMove(playerID, clubToID, value);
            return null;
        }

        if (value == CONST_TRANSFER_FREE_AGENT_AMOUNT)
            CutLoanShort(playerID);

        var move = addTransferToHistory(playerID, clubToID, clubFromID, value);
        if (clubToID != 0 && IsSigningOrSale(move))
            RandomEvent.SendMediaQuestion(RandomEvent.QuestionType.NewSigning, null, playerID, clubFromID, clubToID, value);

        ChangeSquads(playerID, clubFromID, clubToID);
        ChangeRegistration(move, wages, contractExpiry);
        UpdateMarketLists(move, refreshClub);
        UpdateManagedClub(move);
        ReportToAnalytics(move);
        HealOnLeavingCountry(move);
        if (clubFromID != 0 && clubToID != 0 && Player.GetRatingQuick(playerID) >= BigPlayerRating)
            AddOnce(instance.g_bigTransferClubs, clubToID);
        if (clubFromID != 0 && value is not (CONST_TRANSFER_RESPAWN_AMOUNT or CONST_TRANSFER_RETIRED_AMOUNT))
            CoverFor(playerID, clubFromID);

        ChangeShirt(playerID, clubFromID, clubToID);
        return move;
    }

    /// <summary>Appends a move, by default dated now, and stamps the player and the clubs. The new club comes first.</summary>
    public static Transfer addTransferToHistory(int playerID, int clubIdTo, int clubIdFrom, int amount, DateTime theDate = default)
    {
        var game = Game.instance;
        var player = PlayerData.Of(playerID);
        var date = OrNow(theDate);
        var move = new Transfer { ClubIDOld = clubIdFrom, ClubIDNew = clubIdTo, PlayersIn = playerID, Amount = amount, Date = date };
        player.LastTransferDate = amount == CONST_TRANSFER_LOAN_RETURN_AMOUNT ? DateTime.MinValue : date;
        if (amount == CONST_TRANSFER_LOAN_AMOUNT)
        {
            game.g_clubdata_lastloandate[clubIdFrom] = date;
            player.OnLoan = true;

            // The loans of the world data are read before there is a clock to end them by.
            if (date != DateTime.MinValue)
                SetupLoanReturnTransfer(move);
        }
        else if (amount != CONST_TRANSFER_LOAN_RETURN_AMOUNT)
        {
            Club.Find(clubIdFrom)?.LastTransferOutDate = date;
            if (amount != CONST_TRANSFER_RESPAWN_AMOUNT)
                Club.Find(clubIdTo)?.LastTransferInDate = date;
        }

        game.g_transferhistory.Add(move);
        return move;
    }

    /// <summary>Moves him on the given terms, or on terms drawn for the new club.</summary>
    static Transfer? MoveOnTerms(int player, int from, int to, int amount, ContractInfo? terms = null, bool refreshClub = true)
    {
        terms ??= DrawTerms(player, to);
        return transferPlayer(player, from, to, amount, terms.wagespw, terms.contractExpiry, refreshClub);
    }

    static bool HasLeft(int playerId, int clubId) => Player.GetClubID(playerId) != clubId || PlayerData.GetRetired(playerId);

    static bool IsFull(int clubId) => Club.GetNumPlayers(clubId) >= CONST_MAX_SQUADSIZE;

    static bool IsLoanMove(int amount) => amount is CONST_TRANSFER_LOAN_AMOUNT or CONST_TRANSFER_LOAN_RETURN_AMOUNT;

    static bool IsSigningOrSale(Transfer move) => !IsLoanMove(move.Amount) && move.Amount != CONST_TRANSFER_RESPAWN_AMOUNT;

    static bool MayMove(int player, int from, int to, int amount)
    {
        if (HasLeft(player, from))
        {
            var actual = Player.GetClubID(player);
            Log.Error($"Transfers.transferPlayers() - clubFromID: {Club.GetName(from)} but actually at: {Club.GetName(actual)}");
            return false;
        }

        if (from == to)
        {
            Log.Error($"Error - Transfers.transferPlayers() - tried to move player: {Player.GetName(player)} ({player})"
                + $" from {Club.GetName(from)} ({from}) to {Club.GetName(to)} ({to})");
            return false;
        }

        var endsLoan = amount is CONST_TRANSFER_LOAN_RETURN_AMOUNT or CONST_TRANSFER_FREE_AGENT_AMOUNT or CONST_TRANSFER_RESPAWN_AMOUNT;
        return !IsFull(to) && (endsLoan || !PlayerData.GetOnLoan(player));
    }

    static void EndBidOfRefusedMove(int player, int to, int amount)
    {
        if (amount == CONST_TRANSFER_LOAN_AMOUNT)
        {
            if (OpenLoanBidOf(to, player) is { } loanBid)
                rejectLoanBid(loanBid);
        }
        else if (instance.transferBids.Find(bid => bid.playerid == player && bid.clubidfrom == to && bid.IsUnderWay) is { } bid)
        {
            if (IsStale(bid))
                Lapse(bid);
            else
                rejectTransferBid(bid, CONST_TRANSFER_PROCESSED_CLUB_REJECTED_NO_REASON_GIVEN);
        }
    }

    static void ChangeSquads(int player, int from, int to)
    {
        Game.instance.g_playerclub[player] = to;
        if (to == 0)
            instance.unattachedIndex.Release(player);
        if (from != 0)
            ClubPlayer.RemovePlayer(from, player);
        if (to != 0)
            ClubPlayer.AddPlayer(to, player, Now);
    }

    /// <summary>A loan leaves his contract with the parent club.</summary>
    static void ChangeRegistration(Transfer move, int wages, DateTime contractExpiry)
    {
        if (move.Amount == CONST_TRANSFER_LOAN_AMOUNT)
            ClubPlayer.AddLoanedOutPlayer(move.ClubIDOld, move.PlayersIn);
        else if (move.Amount == CONST_TRANSFER_LOAN_RETURN_AMOUNT)
            ClubPlayer.RemoveLoanedOutPlayer(move.ClubIDNew, move.PlayersIn);
        else if (move.ClubIDNew != 0)
            Player.CreateNewContract(move.PlayersIn, wages, contractExpiry);
        else if (move.Amount == CONST_TRANSFER_FREE_AGENT_AMOUNT)
            Player.CreateNewContract(move.PlayersIn, 0, DateTime.MinValue);
    }

    static void UpdateMarketLists(Transfer move, bool refreshClub)
    {
        var (player, from, to) = (move.PlayersIn, move.ClubIDOld, move.ClubIDNew);
        CountInto(to, player);
        CountOutOf(from, player);
        if (refreshClub)
        {
            RefreshClub(from);
            RefreshClub(to);
        }

        removeClubFromPlayerInterestedList(player, to);
        removePlayerFromLoanList(player);
        if (PlayerData.GetRespawned(player))
        {
            PlayerData.SetStatus(player, CONST_PLAYER_DATA_STATUS_RESPAWNED_AS_YOUTH);
            removePlayerFromClubTransferList(CONST_TRANSFER_CLUB_LIST_ID_RESPAWN, player);
        }
    }

    static void RefreshClub(int clubId)
    {
        populateClubTransferList(clubId);
        refreshClubTopPlayerProfile(clubId);
    }

    /// <summary>Only the user's country keeps track of injuries, so one that is taken out of it ends today.</summary>
    static void HealOnLeavingCountry(Transfer move)
    {
        var game = Game.instance;
        var home = game.managedClub.AssociationID;
        var emigrates = move.ClubIDNew != 0
            && Club.GetAssociationID(move.ClubIDOld) == home && Club.GetAssociationID(move.ClubIDNew) != home;
        if (emigrates && game.g_injuredPlayers.InjuryEnd.GetValueOrDefault(move.PlayersIn) is [.., var last] ends && last > Now)
            ends[^1] = Now;
    }

    /// <summary>A club that is left short, overall or in his line, is given a young player for each shortage.</summary>
    static void CoverFor(int player, int clubId)
    {
        var position = Player.GetPosition(player, preferred: true);
        if (Club.GetNumPlayers(clubId) < CONST_NUMBER_OF_SQUAD_PLAYERS)
            RespawnPlayerForClub(clubId, position);

        var line = Player.GetGenericPositionMask(position);
        if (CountInPosition(clubId, line) < LeastCover[line])
            RespawnPlayerForClub(clubId, line);
    }

    /// <summary>The user hands out his club's numbers himself.</summary>
    static void ChangeShirt(int player, int from, int to)
    {
        Player.HandBackShirt(player, from);
        if (!IsManaged(to))
            PlayerData.SetSquadNo(player, Player.SetSquadNo(player));
    }
}
