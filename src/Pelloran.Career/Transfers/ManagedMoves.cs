using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// What a move means for the user's club: its records of the player, its money and its news.
public sealed partial class Transfers
{
    static void UpdateManagedClub(Transfer move)
    {
        if (IsManaged(move.ClubIDNew))
        {
            var status = JoinManagedClub(move.PlayersIn);
            if (!IsLoanMove(move.Amount))
                status.transferDate = Now;
        }

        if (IsManaged(move.ClubIDOld))
            LeaveManagedClub(move.PlayersIn, forGood: move.Amount != CONST_TRANSFER_LOAN_AMOUNT);
    }

    static PlayerStatusInfo JoinManagedClub(int player)
    {
        var status = PlayerStatusInfo.Init(Game.instance.managedClub.PlayerStatus, player);
        Training.AddTrainingPlayer(player);
        return status;
    }

    static void LeaveManagedClub(int player, bool forGood)
    {
        removePlayerFromTransferList(player);
        removePlayerFromLoanList(player);
        Player.SwapDepartingPlayerFromLineup(player, createMsg: true);
        if (forGood)
            YouthAcademy.RemovePlayerFromYouthPlayersList(player);
        Game.instance.Ports.Navigator.Refresh();
    }

    /// <summary>A player whom the user went after joins the first team, if it has room.</summary>
    static void Welcome(int player)
    {
        Player.SetFirstTeam(player);
        Player.RemoveFromShortList(player);
    }

    /// <summary>Tells the user that a deal of his is done. The scouts may warn him afresh about that player's lines.</summary>
    static void ReportDeal(Transfer move)
    {
        var (player, from, to) = (move.PlayersIn, move.ClubIDOld, move.ClubIDNew);
        Messages.Add(CONST_MESSAGE_TYPE_TRANSFER_CONTRACT_ACCEPTED, player, to, from, move.LoanEndDate, Player.GetFirstTeam(player));
        removePlayerFromInProgressList(player);

        var (club, position) = (Game.instance.managedClub, Player.GetPosition(player, preferred: false));
        club.ScoutKeepersWarned &= (position & PLAYER_POS_GK) == 0;
        club.ScoutDefendersWarned &= (position & PLAYER_POS_ANY_DEF) == 0;
        club.ScoutMidfieldersWarned &= (position & PLAYER_POS_ANY_MID) == 0;
        club.ScoutForwardsWarned &= (position & PLAYER_POS_F) == 0;
    }

    static double CostOf(int fee, ContractInfo? terms) => (double)fee + (terms?.signingFee ?? 0);

    /// <summary>Books the user's side of a move that has happened. Computer clubs keep no accounts.</summary>
    static void SettleFee(Transfer move, ContractInfo terms)
    {
        var club = Game.instance.managedClub;
        if (IsManaged(move.ClubIDNew))
        {
            Pay(CostOf(move.Amount, terms));
        }
        else if (IsManaged(move.ClubIDOld))
        {
            club.CurrentSheet.TransfersIn += move.Amount;
            club.Balance += move.Amount;
        }
    }

    static void Pay(double cost)
    {
        var club = Game.instance.managedClub;
        club.CurrentSheet.TransfersOut += cost;
        club.Balance -= cost;
    }

    static void ReportToAnalytics(Transfer move)
    {
        var joins = IsManaged(move.ClubIDNew);
        if (!joins && !IsManaged(move.ClubIDOld))
            return;

        foreach (var detail in AnalyticsDetails(move, joins))
            Game.instance.Ports.Analytics.LogAndTrack((joins ? "playersigned" : "playersold") + detail);
    }

    static IEnumerable<string> AnalyticsDetails(Transfer move, bool joins)
    {
        if (move.Amount == CONST_TRANSFER_LOAN_AMOUNT)
            yield return "_loan";
        if (!IsSigningOrSale(move))
            yield break;

        yield return "";
        if (!joins)
            yield return "_cashtransfer";
        else if (move.ClubIDOld == 0)
            yield return "_freetransfer";

        yield return AgeBand(Player.GetAge(move.PlayersIn));
        if (PositionGroup(PlayerData.GetPosition(move.PlayersIn)) is { } group)
            yield return group;
    }

    /// <summary>The age band of a move's analytics event.</summary>
    internal static string AgeBand(int age) => age switch
    {
        < 21 => "_ageunder21",
        <= 25 => "_age21_25",
        <= 30 => "_age26_30",
        _ => "_over30",
    };

    /// <summary>A player whose position is in none of the four groups is counted in none.</summary>
    internal static string? PositionGroup(int position) =>
        (position & (PLAYER_POS_GK | PLAYER_POS_D | PLAYER_POS_ANY_MID | PLAYER_POS_F)) == 0 ? null
        : Player.GetGenericPositionMask(position) switch
        {
            PLAYER_POS_GK => "_GK",
            PLAYER_POS_D => "_Def",
            PLAYER_POS_ANY_MID => "_Mid",
            _ => "_Att",
        };
}
