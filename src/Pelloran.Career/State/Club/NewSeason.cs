/*
 * Moves the managed club into a new season in one fixed sequence, and does nothing while the user
 * has no club. NewSeason renews the contract warnings, expectations and prices, then lets
 * TurnOverBooks tax the old sheets' profit and open the first sheet of the new season. Only after
 * that does AnnounceCupTies report a tie or a bye for each cup that still holds the club.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// The club's side of the turn of the season.
public sealed partial class ManagedClub
{
    /// <summary>Closes the old season's books, opens the new one's and reports the club's first cup ties.</summary>
    public void NewSeason()
    {
        if (ClubID < 1)
            return;

        Player.CreatePlayerContractWarnings();
        SetExpectations();
        SetPrices();
        TurnOverBooks();
        Game.instance.jobApplicationManager.midSeasonTakeover = false;
        AnnounceCupTies();
    }

    void TurnOverBooks()
    {
        const int InjectionDivisor = 4;

        // The old sheets must be summed before StartFirstSheet. The tax rate is a divisor, so a
        // larger constant takes less, and a loss is not taxed.
        var profit = BalanceSheet.Sum(sheet => sheet.Income) - BalanceSheet.Sum(sheet => sheet.TotalOutgoings);
        if (profit > 0)
            Balance -= profit / CONST_PROFIT_TAX_RATE;
        // Taken after the tax but before the season tickets and the chairman's money, which
        // therefore count as gains on it.
        StartBalance = Balance;

        // Read before the first sheet is opened. Index 0 means no later sheet was reached, and the
        // chairman then adds nothing.
        var justAppointed = CurrentBalanceSheet == 0;
        StartFirstSheet();
        Balance += CurrentSheet.SeasonTicketReceipts = Economy.CalcSeasonTicketSales(ClubID);
        if (justAppointed)
            return;

        Balance += CurrentSheet.CashInjection = Economy.CalcChairmanInjection(ClubID) / InjectionDivisor;
        Messages.Add(CONST_MESSAGE_TYPE_CHAIRMAN_INVESTS_1, CurrentSheet.CashInjection, ClubID);
    }

    void AnnounceCupTies()
    {
        if (!Game.instance.g_association.ContainsKey(AssociationID))
            return;

        // A cup that is down to one club is last season's, and that club has won it.
        foreach (var cup in Association.GetAllCups(AssociationID).Where(cup => cup.InCup.Count > 1 && cup.InCup.Contains(ClubID)))
            AnnounceTie(cup);
    }

    void AnnounceTie(Cup cup)
    {
        var round = cup.CurrentRound + 1;
        // A turn index out of range and a turn without the club's fixture both end here, as a bye.
        if (cup.Turn.ElementAtOrDefault(cup.CurrentTurnIx)?.Fixture.Find(fixture => fixture.IsForClub(ClubID)) is not { } tie)
        {
            Messages.Add(CONST_MESSAGE_TYPE_CUP_BYE_RECEIVED, ClubID, AssociationID, cup.CupOrderIndex, round, cup.CupDataID);
            return;
        }

        var opponent = tie.OpponentOf(ClubID);
        Messages.Add(CONST_MESSAGE_TYPE_CUP_DRAWN, ClubID, AssociationID, cup.CupOrderIndex, round, opponent, cup.NumRounds, cup.CupDataID);
        RandomEvent.SendMediaQuestion(RandomEvent.QuestionType.Cup, tie, AssociationID, round, ClubID, opponent);
    }
}
