/*
 * Follows deals over players from the player's page to their result in the career: bids,
 * counter-offers, contracts, loans, listings, releases and purchases for credits. The tests act
 * through the page's buttons and amount field, let days pass with PlayUntil where another club or
 * the player has to answer, and then read the outcome from Player, Transfers and Dealings. Target
 * picks a player whose club will sell and who is willing to come. A bid object is fetched once it
 * has been sent and is watched as the days go by, so a new bid has to be fetched again.
 */
using Avalonia.Controls;
using Avalonia.Controls.Documents;
using Avalonia.Input;
using Avalonia.Media;
using Avalonia.VisualTree;

namespace Pelloran.Playthrough.Tests;

public class PlayerDealTests
{
    [AvaloniaFact]
    public void A_bid_is_raised_to_the_asking_price_and_the_player_signs_on_the_terms_offered()
    {
        using var app = AppDriver.InCareer();
        // Target limits the choice to outfield players aged 25 to 29, worth between 1 and 8
        // million and already transfer-listed.
        var target = Target(app);
        var askingPrice = Transfers.getRquiredTransferBidAmount(target, Player.GetValue(target));
        // At 95% of the asking price this bid is meant to be turned down; the second, at 105%, is
        // meant to be accepted.
        var tooLittle = (long)(0.95 * askingPrice);
        app.OpenPlayer(target);
        app.Click("MakeTransferBid");

        foreach (var (amount, isRed) in new[] { ("5", false), ("99999999999", true) })
        {
            // Digits are added to those already there and stop at nine: the 5 followed by eight of
            // the nines gives 599,999,999. The 5 alone is too little to send but is not marked
            // red; the larger sum is.
            app.Type(amount);
            Assert.Equal((false, isRed), (app.Find("ConfirmBtn").IsEffectivelyEnabled, app.Find("OfferValue").Classes.Contains("danger")));
        }

        Assert.Equal("£599,999,999", app.Read("OfferValue"));
        app.Click("Clear");
        app.Type($"{tooLittle}");
        app.SnapInBothSizes("player-bid");
        app.Press(PhysicalKey.Enter);
        app.Snap("player-bid-sent");
        var bid = Assert.IsType<TransferBid>(Dealings.UsersBidFor(target));
        Assert.Equal((tooLittle, true, false), (bid.amount, app.Shows("WithdrawBid"), app.Shows("MakeLoanBid")));

        // The lambda reads the variable and not the object, so the same condition further down
        // follows the second bid after the reassignment.
        app.PlayUntil(() => !bid.AwaitsSeller);
        app.OpenPlayer(target, PlayerTabs.Contract);
        app.Type($"{(long)(1.05 * askingPrice)}");
        app.Click("ConfirmBtn");
        // The first bid keeps its rejected state when a new one is sent; the raised offer is a
        // separate object, fetched next.
        Assert.Equal(CONST_TRANSFER_PROCESSED_CLUB_REJECTED_BID_TOO_LOW, bid.processed);
        bid = Assert.IsType<TransferBid>(Dealings.UsersBidFor(target));

        app.PlayUntil(() => !bid.AwaitsSeller);
        app.OpenPlayer(target);
        app.Click("MakeContractOffer");
        var talks = Assert.IsType<ContractTalks>(ContractTalks.Open(target));
        // The wage asked depends on the length of the contract, so it is read for the longest one,
        // and the End key then moves the slider to that same length.
        var wage = talks.AskedWage(talks.MaximumLength);
        Assert.False(app.Find("ConfirmBtn").IsEffectivelyEnabled);
        app.Find("DurationSlider").Focus();
        app.Press(PhysicalKey.End);
        app.Type($"{wage}");
        app.SnapInBothSizes("player-contract");
        Assert.Contains(Helpers.GetLongValueText(wage), app.Read("Demands"));
        app.Click("ConfirmBtn");
        Assert.False(app.Frame.Modals.IsModalDisplayed);
        Assert.Equal(talks.MaximumLength, bid.contract?.contractLength);

        // An agreed deal may still wait as a pending transfer after the bid has closed, so both
        // must be over before the club and wages are read.
        app.PlayUntil(() => !bid.IsOpen && !PlayerData.GetPendingTransferExists(target));
        Assert.Equal((app.UsersClub, wage), (Player.GetClubID(target), Player.GetWages(target)));
    }

    [AvaloniaFact]
    public void A_signing_runs_from_the_bid_through_the_acceptance_in_the_inbox_to_a_shirt_and_a_place_in_the_side()
    {
        using var app = AppDriver.InCareer();
        // Twice the required amount, so that the seller accepts without haggling.
        Func<int, long> price = id => (long)Transfers.getRquiredTransferBidAmount(id, Player.GetValue(id)) * 2;
        // A null from Check means that nothing stands in the way of a bid. The price must stay
        // under half the club's balance, and of those left the best rated is taken.
        var target = app.OtherPlayers().Where(id => !PlayerData.IsGoalKeeper(id) && Player.GetAge(id) < 30
            && price(id) < app.Career.managedClub.Balance / 2 && Dealings.Check(id, PlayerActions.MakeTransferBid) is null
            && Transfers.playerDecidesTransfer(id, app.UsersClub)).MaxBy(id => Player.GetRating(id));
        app.OpenPlayer(target);
        app.Click("MakeTransferBid");
        app.Type($"{price(target)}");
        app.Click("ConfirmBtn");
        var bid = Assert.IsType<TransferBid>(Dealings.UsersBidFor(target));
        app.Escape();

        app.PlayUntil(() => bid.processed == CONST_TRANSFER_PROCESSED_ACCEPTED);
        app.Open(INBOX_SCREEN);
        // The latest negotiation message is wanted, as earlier ones could concern other players.
        var news = Messages.All.LastOrDefault(message => message.Type == CONST_MESSAGE_TYPE_TRANSFER_CONTRACT_NEGOTIATIONS);
        app.Click(Assert.IsType<Message>(news).Text);
        app.Snap("inbox-bid-accepted");
        Assert.Contains(Player.GetShortName(target), app.Read("Pane"));
        app.Click(Translation.GetText("negotiate-contract"));

        var talks = Assert.IsType<ContractTalks>(ContractTalks.Open(target));
        app.Find("DurationSlider").Focus();
        // Home sets the shortest contract, so the wage has to be asked for that length.
        app.Press(PhysicalKey.Home);
        var wage = talks.AskedWage(talks.MinimumLength);
        app.Type($"{wage}");
        app.Click("ConfirmBtn");
        Assert.Equal((talks.MinimumLength, wage), (bid.contract?.contractLength, bid.contract?.wagespw));

        app.PlayUntil(() => Player.GetClubID(target) == app.UsersClub);
        // Number 0 leaves him without a shirt, so that the number picked below is the one that
        // shows.
        PlayerData.SetSquadNo(target, 0);
        app.OpenPlayer(target);
        app.Click("PlayerShirt");
        var shirt = Club.GetAvailableSquadNo(app.UsersClub).First();
        // Each tab holds twenty numbers: shirt 20 gives (20 - 1) / 20 = 0, the first tab, and
        // shirt 21 gives 1, the second.
        app.Click(app.Dialog<SquadNumberDialog>().Tabs[(shirt - 1) / 20]);
        app.Click($"Shirt{shirt}");
        app.Click("Submit");
        Assert.Equal(shirt, PlayerData.GetSquadNo(target));
        Assert.Equal($"{shirt}", app.Find("PlayerShirt").GetVisualDescendants().OfType<Shirt>().Single().Number);
        app.Click("MoveToFirst");
        // A full first team refuses the move and opens the squad dialog over the player's page, so
        // two Escapes are needed to clear both.
        Assert.Equal(DealRefusal.FirstTeamFull.Explain(target), app.Toasts[^1]);
        app.Dialog<SquadDialog>();
        app.Escape();
        app.Escape();

        // Sending the weakest first-team player to the reserves makes the room that the earlier
        // attempt lacked.
        var weakest = Club.GetPlayers(app.UsersClub).players.Where(Player.GetFirstTeam).MinBy(id => Player.GetRating(id));
        app.OpenPlayer(weakest);
        app.Click("MoveToReserve");
        app.Escape();
        app.OpenPlayer(target);
        app.Click("MoveToFirst");
        Assert.True(Player.GetFirstTeam(target) && app.Shows("MoveToReserve"));
        app.Escape();

        // The line-up is taken before the drag and read after it, so the drag has to change this
        // same collection and not put another in its place.
        var lineUp = app.Career.managedClub.currentTactics.lineUp;
        var replaced = lineUp[8];
        app.Open(TACTICS_SCREEN);
        app.DragPlayer(target, replaced);
        app.Snap("tactics-new-signing");
        Assert.Equal(target, lineUp[8]);
    }

    [AvaloniaFact]
    public void An_answer_goes_to_the_club_that_was_named_and_a_counter_offer_is_converted_and_must_fit()
    {
        using var app = AppDriver.InCareer();
        // With the euro chosen, typed amounts are in euros while bids are stored in the game's
        // base currency.
        Currency.SetCurrency(app.Host.Settings, CONST_CURRENCY_EURO);
        var squad = Club.GetPlayers(app.UsersClub).players.FindAll(Dealings.IsOwnPlayer);
        var bidders = app.OtherPlayers().Select(id => Player.GetClubID(id)).Distinct().Take(2).ToList();
        bidders.ForEach(club => Transfers.placeTransferBid(club, squad[5], 800_000));
        // The bids stand in the order they were placed, so bids[1] is the one from bidders[1].
        var bids = Dealings.BidsToAnswer;

        // The second bidder is named on purpose: answering simply the first bid found would change
        // bids[0] and fail the check below.
        ModalController.ShowPlayerOfferModal(squad[5], OfferTypes.Respond, bidders[1]);
        app.Settle();
        app.SnapInBothSizes("player-respond");
        Assert.Equal(AssistantView(squad[5]), app.Read("AssistantView"));
        app.Click("RejectBtn");
        app.Find<ComboBox>("RejectReasons").SelectedIndex = 2;
        app.Settle();
        Assert.False(app.Find("SendRejectionBtn").IsEffectivelyEnabled);
        app.Type("999999999999");
        app.Click("SendRejectionBtn");
        Assert.Contains("That amount is too high.", app.Toasts);
        app.Click("Clear");
        // A million in base currency is typed in euros, cut to whole euros, and must come back as
        // exactly 1,000,000. Going through decimal avoids binary rounding in the product.
        app.Type($"{(long)(1_000_000 * (decimal)Currency.Current.ConversionRate)}");
        app.SnapInBothSizes("player-counter-offer");
        app.Click("SendRejectionBtn");
        Assert.Equal((true, 1_000_000), (bids[0].AwaitsSeller, bids[1].suggestedAmount));
        // One bid is answered but another is still open, so the page goes back to the profile,
        // where RespondToBid now leads to the remaining one.
        Assert.Equal(PlayerTabs.Profile, app.Dialog<PlayerProfileDialog>().Tab);

        app.Click("RespondToBid");
        app.Click("AcceptBtn");
        Assert.Equal(CONST_TRANSFER_PROCESSED_ACCEPTED, bids[0].processed);

        Transfers.placeLoanBid(bidders[0], squad[6], 0, 3);
        app.OpenPlayer(squad[6]);
        app.Click("RespondToBid");
        app.Snap("player-respond-loan");
        Assert.Equal(AssistantView(squad[6]), app.Read("AssistantView"));
        app.Click("AcceptBtn");
        // With the last bid answered there is nothing left to respond to, and the page closes.
        Assert.Empty(Dealings.LoanBidsToAnswer);
        Assert.False(app.Frame.Modals.IsModalDisplayed);
    }

    [AvaloniaFact]
    public void The_page_follows_a_listing_a_renewal_and_a_release()
    {
        using var app = AppDriver.InCareer();
        // Ample funds keep the later renewal and release from being refused for want of money.
        app.Career.managedClub.Balance = 500_000_000;
        var player = Club.GetPlayers(app.UsersClub).players.First(id => !PlayerData.IsGoalKeeper(id) && Dealings.ActionsFor(id).Contains(
            PlayerActions.AddToLoanList) && Dealings.Check(id, PlayerActions.OfferNewContract) is null);
        app.OpenPlayer(player);

        // The two lists are independent, but the status names the transfer list first. Once that
        // is removed the loan listing, still in force, shows again. Each action must vanish from
        // the page after use.
        foreach (var (action, status) in new[]
        {
            ("AddToLoanList", "Loan-listed"), ("AddToTransferList", "Transfer-listed"),
            ("RemoveFromTransferList", "Loan-listed"), ("RemoveFromLoanList", "Not listed"),
        })
        {
            app.Click(action);
            Assert.EndsWith(status, app.Read("TransferStatus"));
            Assert.False(app.Shows(action));
        }

        app.Click("PlayerShirt");
        app.Dialog<SquadNumberDialog>();
        app.Escape();

        app.Click("OfferNewContract");
        app.Type("50000");
        app.Snap("player-renewal");
        Assert.False(app.Shows("SignPlayer"));
        app.Click("ConfirmBtn");
        // The page is opened again because sending the offer leaves it, and the offer under way
        // can now be withdrawn.
        app.OpenPlayer(player);
        app.Click("WithdrawContract");
        Assert.True(app.Shows("OfferNewContract"));

        // A pay-off that the club cannot afford is shown in red.
        var balance = app.Career.managedClub.Balance;
        app.Career.managedClub.Balance = 0;
        app.Click("ReleasePlayer");
        app.Snap("player-release-unaffordable");
        // The sum is the one bold run in the message, which is how its colour can be told from
        // that of the words around it.
        var figure = Assert.Single(app.Find<TextBlock>("MessageText").Inlines!.OfType<Run>(), run => run.FontWeight == FontWeight.Bold);
        Assert.Equal(Palette.Danger, figure.Foreground);
        app.Escape();
        app.Career.managedClub.Balance = balance;

        app.Click("ReleasePlayer");
        app.Snap("player-release");
        app.Click("ConfirmBtn");
        // Club 0 means that he has no club; the page closes along with the release.
        Assert.Equal((0, false), (Player.GetClubID(player), app.Frame.Modals.IsModalDisplayed));
    }

    [AvaloniaFact]
    public void A_player_is_borrowed_and_sent_back_and_another_is_bought_for_credits()
    {
        using var app = AppDriver.InCareer();
        var target = app.OtherPlayers().Where(id => Dealings.CheckLoanBid(id) is null).MinBy(id => Player.GetRating(id));
        // Listing him for loan makes his club ready to let him go.
        Transfers.AddToLoanList(target);
        app.OpenPlayer(target);
        app.Click("MakeLoanBid");
        app.SnapInBothSizes("player-loan");
        app.Click("ConfirmBtn");
        app.Click("WithdrawBtn");
        // The request is withdrawn before any day passes, so nothing may be left of it when he is
        // asked for again.
        Assert.False(Dealings.HasAskedForLoan(target));

        app.OpenPlayer(target);
        app.Click("MakeLoanBid");
        app.Click("ConfirmBtn");
        // The owner is noted before the loan, because during it GetClubID gives the borrowing
        // club.
        var owner = Player.GetClubID(target);
        app.PlayUntil(() => Transfers.FindOpenLoanBid(target) is null);
        app.OpenPlayer(target);
        app.Snap("player-on-loan");
        Assert.Contains(Club.GetName(owner), app.Read("OnLoanFrom"));
        app.Dialog<PlayerProfileDialog>().SwitchTab(PlayerTabs.Contract);
        app.Settle();
        Assert.False(app.Shows("SignPlayer"));
        app.Dialog<PlayerProfileDialog>().SwitchTab(PlayerTabs.Profile);
        app.Settle();
        app.Click("TerminateLoan");
        Assert.Equal(owner, Player.GetClubID(target));

        // A player with a move agreed elsewhere still has his price on his page; the signing itself says why not.
        var leaving = app.OtherPlayers().First(id => Player.GetClubID(id) != owner);
        Transfers.createPendingTransfer(leaving, Player.GetClubID(leaving), owner, 1_000_000, app.Career.CurrentDate.AddDays(30));
        app.OpenPlayer(leaving, PlayerTabs.Contract);
        Assert.Equal((true, true), (app.Shows("SignPlayer"), app.Shows("CashInjection")));
        app.Escape();

        var bought = Target(app);
        // Exactly the undiscounted price is added, so the purchase can be paid whatever the
        // account held before.
        app.Career.Ports.Account.AddQZCredits(Player.GetSigningPrice(bought, discount: false));
        app.OpenPlayer(bought, PlayerTabs.Contract);
        app.Click("SignPlayer");
        app.Click("ConfirmBtn");
        // A purchase for credits takes effect at once, with no days played in between.
        Assert.Equal(app.UsersClub, Player.GetClubID(bought));
        Assert.False(app.Shows("SignPlayer"));
    }

    [AvaloniaFact]
    public void Cash_injection_closes_only_the_player_s_page_and_opens_the_shop_on_its_cash_page()
    {
        using var app = AppDriver.InCareer();
        var (under, target) = (Club.GetPlayers(app.UsersClub).players[0], Target(app));
        app.OpenPlayer(under);
        // The second page is stacked on the first, so closing all dialogs instead of the top one
        // would leave none for the last check.
        app.OpenPlayer(target, PlayerTabs.Contract);

        app.Click("CashInjection");
        Assert.Equal(Constants.SHOP_SCREEN, app.Frame.CurrentScreen);
        Assert.Equal(under, Assert.IsType<PlayerProfileDialog>(Assert.Single(app.Frame.Modals.ActiveModals)).PlayerID);
    }

    /// <summary>A player who would come, and whom his club can spare.</summary>
    static int Target(AppDriver app) => app.OtherPlayers().First(id =>
        Player.GetAge(id) is > 24 and < 30 && Player.GetValue(id) is > 1e6f and < 8e6f && !PlayerData.IsGoalKeeper(id)
        && Dealings.Check(id, PlayerActions.MakeTransferBid) is null && Transfers.IsOnTransferList(id)
        && Transfers.playerDecidesTransfer(id, app.UsersClub));

    /// <summary>The assistant's remarks, then his player report, as the answer form reads them.</summary>
    static string AssistantView(int playerID)
    {
        // The two sections are joined with single spaces in the order in which the form shows
        // them, so that the result can be compared with the text read from it.
        var report = Transfers.getAssistantManagerReport(playerID);
        return string.Join(' ', report[AssistantManagerReport.Remarks].Concat(report[AssistantManagerReport.PlayerReport]));
    }
}
