/*
 * Plays a season as the manager of a first-league club and checks what each command does to the
 * balance, the squad or the messages. The steps share one career and build on each other: the
 * player bought is the one fielded, and the player lent is the one awaited at the end. Between
 * steps PlayUntil presses on until the game has caught up. The commands answer null when they
 * accept and something else when they refuse.
 */
namespace Pelloran.Soak.Tests;

/// <summary>One season in which the user does everything himself, by the commands that the screens use, and with real saves.</summary>
public sealed class ManagersSeasonTests : CareerOnDisk
{
    static ManagedClub Managed => Career.managedClub;

    /// <summary>The weakest first.</summary>
    static List<int> Squad => [.. Club.GetPlayers(UsersClub).OrderBy(Player.GetRatingQuick)];

    /// <summary>
    /// Sums over all the sheets, so the figure does not depend on which sheet a fee was booked in.
    /// </summary>
    static double FeesPaid => Managed.BalanceSheet.Sum(sheet => sheet.TransfersOut);

    [Fact]
    public void The_user_buys_sells_lends_builds_and_scouts_without_a_window()
    {
        using var run = Start("ENG", seed: 1);
        // Counting from zero in rising order of rating, this is the eleventh weakest club.
        Career.TakeJobOffer(Career.g_season.Leagues[0].Clubs.OrderBy(club => Club.GetAverageRating(club)).ElementAt(10));

        // Both jobs take game time, so they are started first and run on while the transfers are
        // dealt with.
        var (drill, watched) = (StartFacility(), SendScout());
        Field(Buy());
        var lent = Lend();
        Counter();

        PlayUntil(() => TrainingDrills.isDrillUnlocked(drill));
        Assert.Null(Training.SetDrill(Training.TRAINING_MORNING, day: 1, drill, Training.INTENSITY_MEDIUM));
        Assert.NotEmpty(Scouting.GetPlayerScoutResultString(Assert.IsType<ScoutSearchPlayer>(
            Scouting.FindPlayerReportWithinScoutReports(watched))));
        PlayUntil(() => YouthAcademy.GetPromotedYouthPlayers().Any(Squad.Contains));

        // The reload comes while the player is still out on loan, so his return has to survive
        // saving and loading.
        run.Reload();
        AwaitReturn(lent);
        Assert.Empty(run.Findings.All);
    }

    static int StartFacility()
    {
        var drill = TrainingDrills.All.First(id =>
            !TrainingDrills.isDrillUnlocked(id) && Facilities.CheckUpgrade(TrainingDrills.Drill2FacilityID(id)) is null);
        var (facility, before) = (TrainingDrills.Drill2FacilityID(drill), Managed.Balance);

        Assert.Null(Facilities.StartUpgrade(facility));
        Assert.Equal(before - Facilities.GetPrice(facility), Managed.Balance);
        // Paying does not unlock the drill, so setting it is still refused here; the test sets it
        // again once the facility is ready.
        Assert.NotNull(Training.SetDrill(Training.TRAINING_MORNING, day: 1, drill, Training.INTENSITY_MEDIUM));
        return drill;
    }

    static int SendScout()
    {
        var playerID = Club.GetPlayers(Career.g_season.Leagues[1].ClubID[0])[0];
        Assert.Null(Scouting.CreateScoutPlayerReport(playerID));
        return playerID;
    }

    static int Buy()
    {
        var target = Career.g_season.Leagues[1].Clubs.SelectMany(Club.GetPlayers).First(id =>
            !PlayerData.IsGoalKeeper(id) && Player.GetAge(id) < 30 && Player.GetRemainingContractYears(id) > 2
            && Transfers.IsPlayerOnTransferList(id, forUIPurposes: true) && Dealings.CheckBid(id, (long)Player.GetValue(id)) is null);
        var askingPrice = Transfers.getRquiredTransferBidAmount(target, Player.GetValue(target));
        // A bid below the asking price is meant to be rejected: 900,000 for a player priced at
        // 1,000,000.
        Assert.Null(Dealings.SubmitTransferBid(target, (long)(askingPrice * 0.9)));

        // The rejection names the price that is bid next. It holds the player at position 1, while
        // the message about contract talks holds him at position 0.
        var price = AwaitMessage(CONST_MESSAGE_TYPE_TRANSFER_BID_REJECTED, playerAt: 1, target).Params.GetInt(5);
        Assert.Null(Dealings.SubmitTransferBid(target, price));
        AwaitMessage(CONST_MESSAGE_TYPE_TRANSFER_CONTRACT_NEGOTIATIONS, playerAt: 0, target);

        var talks = Assert.IsType<ContractTalks>(ContractTalks.Open(target));
        // These are read before the contract is confirmed, since FeesPaid has to be taken before
        // the deal is booked.
        var (wage, cost, paidBefore) = (talks.AskedWage(talks.DefaultLength), price + (double)talks.SigningOnFee, FeesPaid);
        Assert.Null(talks.ConfirmContract(wage, talks.DefaultLength));

        var unbooked = Unbooked();
        PlayUntil(() => Player.GetClubID(target) == UsersClub);
        Assert.Equal((wage, cost), (Player.GetWages(target), FeesPaid - paidBefore));
        Assert.Equal(unbooked, Unbooked(), tolerance: 1);
        return target;

        // This stays the same if each payment changes the balance and the sheets alike. With a
        // balance of 10 million and a booked net of 2 million it is 8; after paying 1 million it
        // is 9 less 1, again 8.
        static double Unbooked() => Managed.Balance - Managed.BalanceSheet.Sum(sheet => sheet.TotalIncome - sheet.TotalOutgoings);
    }

    static void Field(int playerID)
    {
        PlayUntil(() => Career.g_matchday_flowpos == CONST_MATCHDAY_FLOW_POS_TACTICS);
        var match = Assert.IsType<Fixture>(Career.g_matchday_nextfix);
        AutoManager.PickTeam();
        var sheet = ClubTeamSheet.Open();
        Assert.Null(sheet.Swap(playerID, sheet.Lineup[5]));
        // Presses on directly and not through PlayUntil, which would pick the team again at the
        // tactics stage and could undo the swap.
        while (!match.isPlayed)
            Career.Continue().RunToEnd();

        Assert.Contains(match.fixtureClubs[match.SideOf(UsersClub)].playerData, row => row.playerId == playerID && row.TimePlayed > 0);
    }

    static int Lend()
    {
        foreach (var playerID in Squad.Where(id => Player.GetAge(id) <= 22))
            Dealings.AddToLoanList(playerID);
        PlayUntil(() => Dealings.LoanBidsToAnswer.Count > 0);

        var bid = Dealings.LoanBidsToAnswer[0];
        Assert.Null(Dealings.AcceptLoanBid(bid));
        // The clubidfrom of a bid is the club that made it, so the player has left once he belongs
        // to that club.
        PlayUntil(() => Player.GetClubID(bid.playerid) == bid.clubidfrom);
        return bid.playerid;
    }

    /// <summary>Not every club haggles, so he names his price to each bidder until one comes back.</summary>
    static void Counter()
    {
        foreach (var playerID in Squad.Take(8))
            Dealings.AddToTransferList(playerID);
        // The condition also acts: after each press it turns down the bids not yet haggled over
        // and names a price a tenth higher, 1,100,000 for 1,000,000. A bid still waiting after
        // that is one that came back. The 11L makes the product a long, so that it does not
        // overflow an int.
        PlayUntil(() =>
        {
            foreach (var first in Dealings.BidsToAnswer.Where(bid => bid.negotiationcount == 0))
                Assert.Null(Dealings.RejectOffer(first, RejectReason.BidTooLow, first.amount * 11L / 10));
            return Dealings.BidsToAnswer.Count > 0;
        });

        var raised = Dealings.BidsToAnswer[0];
        Assert.InRange(raised.amount, raised.previousOffer, raised.suggestedAmount);
        Assert.Null(Dealings.AcceptOffer(raised));
        PlayUntil(() => Player.GetClubID(raised.playerid) == raised.clubidfrom);
        // The sum covers all the sales so far, so this holds only while no other player has been
        // sold before this step.
        Assert.Equal(raised.amount, Managed.BalanceSheet.Sum(sheet => sheet.TransfersIn));
    }

    static void AwaitReturn(int playerID)
    {
        var due = Assert.IsType<PendingTransfer>(Transfers.getPendingTransfer(playerID, Career.CurrentDate)).Date;
        PlayUntil(() => Player.GetClubID(playerID) == UsersClub);

        // The history also holds his earlier moves, so the last one is compared with the date that
        // was due.
        Assert.Equal(due, Career.g_transferhistory.FindLast(move => move.PlayersIn == playerID)?.Date);
        Assert.False(PlayerData.GetOnLoan(playerID));
    }

    static Message AwaitMessage(int type, int playerAt, int playerID)
    {
        // A message that is already there counts too, in which case no press is made.
        bool IsAwaited(Message message) => message.Type == type && message.Params.GetInt(playerAt) == playerID;
        PlayUntil(() => Messages.All.Any(IsAwaited));
        return Messages.All.Last(IsAwaited);
    }

    static void PlayUntil(Func<bool> isReached)
    {
        for (var presses = 0; !isReached(); presses++)
        {
            // The wait fails after 2000 presses or once the first season is over, so a condition
            // that is never met cannot hang the test.
            Assert.True(presses < 2000 && Career.NumSeasonsPlayedThisSave == 0, $"It has not happened by {Career.CurrentDate}.");
            if (Career.g_matchday_flowpos == CONST_MATCHDAY_FLOW_POS_TACTICS)
                AutoManager.PickTeam();
            Career.Continue().RunToEnd();
        }
    }
}
