/*
 * Collects contradictions in squads, bids, contracts and loans as texts, and turns the game
 * stopper on for each. The entry method joins the findings of three groups: clubs outside their
 * transfer window, bids grown old, and single players. The player group compares the two records
 * of who plays where, the player-to-club map and the club squads, from both sides, then sets
 * running loans against the transfer history. The checks read the world through the open career,
 * so one must be open.
 */
namespace Pelloran.Career;

// A developer's checks that the market has left squads, bids and contracts consistent.
public static partial class GameHealthCheck
{
    const int MostGoalkeepers = 10;
    const int LongestBidDays = 90;

    /// <summary>Turns the stopper on for each finding.</summary>
    public static void RunTransfersHealthCheck()
    {
        // The spreads run the lazy checks to their end before the first stopper is shown, so a
        // check that throws leaves nothing reported.
        List<string> findings = [.. TransfersSquadChecks(), .. TransfersObjectsChecks(), .. TransfersPlayerChecks()];
        findings.ForEach(TurnOnGameStopper);
    }

    /// <summary>Squads are judged only outside their transfer window, when they are no longer being rebuilt.</summary>
    static IEnumerable<string> TransfersSquadChecks()
    {
        var game = Game.instance;
        // Union drops repeats, so a club that is in both a playable league and a continental
        // competition is judged once.
        return game.g_ClubData
            .Where(club => game.ChosenCountries.Contains(club.Value.AssociationID) && game.g_LeagueData.ContainsKey(club.Value.LeagueID))
            .Select(club => club.Key)
            .Union(game.g_continentalCompetitions.Values.SelectMany(comp => comp.clubs))
            .Where(clubID => !Transfers.insideTransferWindow(Club.GetAssociationID(clubID)))
            .SelectMany(TransfersSquadChecks);
    }

    static IEnumerable<string> TransfersSquadChecks(int clubID)
    {
        // A club without a transfer profile skips the goalkeeper count as well.
        if (Game.instance.getTransferProfile(clubID) is not { } profile)
            yield break;

        var players = Club.GetPlayersInclLoanedOut(clubID).Count;
        // Doubling avoids the rounding of an integer half: against an original 25, 12 players are
        // reported (24 < 25) and 13 pass.
        if (2 * players < profile.originalNumPlayers)
            yield return $"Club {ClubLabel(clubID)} has too few players {players}/{profile.originalNumPlayers}";

        var keepers = Club.GetPlayers(clubID).Count(playerID => Player.GetPosition(playerID, preferred: false) == Constants.PLAYER_POS_GK);
        if (keepers is 0 or > MostGoalkeepers)
            yield return $"Club {ClubLabel(clubID)} has too {(keepers == 0 ? "few" : "many")} goalkeepers {keepers}";
    }

    static IEnumerable<string> TransfersObjectsChecks()
    {
        // The limit is a midnight, and a bid dated exactly then still passes: on 1 April of a
        // common year that is 1 January.
        var oldest = Game.instance.CurrentDate.Date.AddDays(-LongestBidDays);
        foreach (var bid in Transfers.GetInstance().transferBids.Where(bid => bid.date < oldest))
            yield return $"Transfer bid lingering with status {bid.processed} for player {PlayerLabel(bid.playerid)}";
        foreach (var bid in Transfers.GetInstance().loanBids.Where(bid => bid.date < oldest))
            yield return $"Loan bid lingering with status {bid.processed}";
    }

    static IEnumerable<string> TransfersPlayerChecks()
    {
        var game = Game.instance;
        // Sorting gives the findings a stable order by player id, and the list is kept because two
        // checks walk it.
        var active = game.g_PlayerData.Keys.Where(playerID => !PlayerData.GetRetired(playerID)).Order().ToList();
        return active.SelectMany(CheckIsInHisSquad)
            .Concat(game.g_ClubData.Keys.Where(game.g_ClubPlayer.ContainsKey).SelectMany(CheckSquadMembers))
            .Concat(active.Where(PlayerData.GetOnLoan).SelectMany(CheckLoan));
    }

    static IEnumerable<string> CheckIsInHisSquad(int playerID)
    {
        // A player with no entry reads as 0 and is passed over like one without a club; if a squad
        // lists him, CheckSquadMembers finds him.
        if (Game.instance.g_playerclub.GetValueOrDefault(playerID) is > 0 and var clubID && !Club.GetPlayers(clubID).Contains(playerID))
        {
            yield return $"PlayerClub discrepancy for {PlayerLabel(playerID)}"
                + $" g_playerclub says should be at {ClubLabel(clubID)} ...but isn't";
        }
    }

    /// <summary>One expired contract is enough for a club.</summary>
    static IEnumerable<string> CheckSquadMembers(int clubID)
    {
        var game = Game.instance;
        foreach (var playerID in Club.GetPlayers(clubID))
        {
            var registered = game.g_playerclub.GetValueOrDefault(playerID);
            if (registered != clubID)
            {
                yield return $"ClubPlayers discrepancy for {PlayerLabel(playerID)} in the squad for {ClubLabel(clubID)}"
                    + $" but PlayerClub reckons hes at {ClubLabel(registered)}";
            }

            // A contract that ends today still counts as valid. Stopping here also skips the
            // registration check for the squad members that follow.
            if (Player.GetContractExpiryDate(playerID) < game.CurrentDate.Date)
            {
                yield return $"{PlayerLabel(playerID)} is at {ClubLabel(clubID)} but his contract has expired";
                yield break;
            }
        }
    }

    static IEnumerable<string> CheckLoan(int playerID)
    {
        var game = Game.instance;
        var borrower = Player.GetClubID(playerID);
        var subject = $"Player {PlayerLabel(playerID)} on loan at {ClubLabel(borrower)}";
        // The search runs from the end of the history, so the latest matching entry wins. A loan
        // ending today is still running.
        var loan = game.g_transferhistory.FindLast(move => move.PlayersIn == playerID && move.LoanEndDate >= game.CurrentDate.Date);
        if (loan is null)
        {
            yield return $"{subject} but has no running loan in the transfer history";
            yield break;
        }

        // The three tests below are independent, so one loan can give up to three findings.
        subject += $" from {ClubLabel(loan.ClubIDOld)}";
        if (!Club.GetPlayers(borrower).Contains(playerID))
            yield return $"{subject} but not in loan club squad list";
        if (Club.GetPlayers(loan.ClubIDOld).Contains(playerID))
            yield return $"{subject} but in parent club squad list";
        if (!ClubPlayer.GetLoanedOutPlayers(loan.ClubIDOld).Contains(playerID))
            yield return $"{subject} but not in parent club loaned out players list";
    }

    static string ClubLabel(int clubID) => $"{Club.GetName(clubID)}({clubID})";

    static string PlayerLabel(int playerID) => $"{Player.GetName(playerID)}({playerID})";
}
