/*
 * Tests what happens to credits, squad, messages and prompts when a player is bought with credits.
 * SlowBackend holds its reply in Answer until the test invokes it, so a test can change the world
 * between the charge and the reply, and a null Answer shows that no request went out. The account
 * begins at 0 and is filled before SignPlayer is called, whose second argument is the club the
 * player is at.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class CreditSigningTests() : SmallWorld(SlowBackend.Ports())
{
    SlowBackend Backend => (SlowBackend)Career.Ports.Backend;

    IAccount Account => Career.Ports.Account;

    [Fact]
    public void A_player_on_loan_is_refused_before_anything_is_charged()
    {
        var id = AddPlayer();
        PlayerData.Of(id).OnLoan = true;
        Account.AddQZCredits(1000);

        Player.SignPlayer(id, Theirs, discount: false);

        Assert.Null(Backend.Answer);
        Assert.Equal([new Prompt.Toast(Translation.GetText("sign-player-failed"))], TakePrompts());
    }

    [Fact]
    public void A_player_already_at_the_club_is_refused_before_anything_is_charged()
    {
        var id = AddPlayer(Ours);
        Account.AddQZCredits(1000);

        Player.SignPlayer(id, Ours, discount: true);

        Assert.Null(Backend.Answer);
        Assert.Equal(1000, Account.QZCredits);
        Assert.Equal([new Prompt.Toast(Translation.GetText("sign-player-failed"))], TakePrompts());
    }

    [Fact]
    public void A_signing_that_falls_through_after_the_charge_is_reported_and_paid_back()
    {
        var id = AddPlayer(rating: 60);
        Account.AddQZCredits(20);

        Player.SignPlayer(id, Theirs, discount: true);
        // The price leaves the account as soon as the request is made, here 18 of the 20 credits.
        // Putting the player on loan before the reply makes the move fail late, and the refund
        // must bring back the full 20.
        Assert.Equal(2, Account.QZCredits);
        PlayerData.Of(id).OnLoan = true;
        Backend.Answer?.Invoke();

        Assert.Equal((20, Theirs), (Account.QZCredits, Player.GetClubID(id)));
        Assert.Equal([new Prompt.Toast(Translation.GetText("sign-player-failed"))], TakePrompts());
    }

    [Theory]
    [InlineData(true, new[] { CONST_MESSAGE_TYPE_UNMANAGED_TRANSFER_BID_PLACED })]
    [InlineData(false, new int[0])]
    public void A_signing_ends_the_talks_about_him_and_only_the_spotlight_s_reveal_keeps_the_news_of_rival_bids(bool reveal, int[] kept)
    {
        var id = AddPlayer(rating: 60);
        Account.AddQZCredits(1000);
        Messages.Add(CONST_MESSAGE_TYPE_TRANSFER_CONTRACT_NEGOTIATIONS, id, 0, "MENU_player_drawtab");
        Messages.Add(CONST_MESSAGE_TYPE_TRANSFER_CONTRACT_REJECTED, id, Theirs, 0, 0, Ours);
        // The same rejection is posted twice so that code which removes just the first match fails
        // the test.
        Messages.Add(CONST_MESSAGE_TYPE_TRANSFER_CONTRACT_REJECTED, id, Theirs, 0, 0, Ours);
        Messages.Add(CONST_MESSAGE_TYPE_UNMANAGED_TRANSFER_BID_PLACED, id, Theirs, Ours, 100);

        Player.SignPlayer(id, Theirs, discount: true, reveal ? _ => { } : null);
        Backend.Answer?.Invoke();

        Assert.Equal(Ours, Player.GetClubID(id));
        // The purchase confirmation is filtered out, so the comparison covers the older messages
        // about the player and nothing that the sale itself may post.
        Assert.Equal(kept, Messages.All.Where(message => message.Type != CONST_MESSAGE_TYPE_INSTANT_PURCHASE_CONFIRMATION).Select(message => message.Type));
    }

    [Fact]
    public void The_player_who_joins_is_the_one_that_the_backend_says_it_was_asked_for()
    {
        var (asked, echoed) = (AddPlayer(rating: 60), AddPlayer(rating: 60));
        Account.AddQZCredits(1000);
        // The reply names a different player from the one requested, so the move and the callback
        // must both take the id from the reply and not from the original call.
        Backend.EchoedPlayerID = echoed;
        var shown = 0;

        Player.SignPlayer(asked, Theirs, discount: true, signed => shown = signed);
        Backend.Answer?.Invoke();

        Assert.Equal((Theirs, Ours, echoed), (Player.GetClubID(asked), Player.GetClubID(echoed), shown));
    }

    [Theory]
    [InlineData(PurchaseOutcome.Refused)]
    [InlineData(PurchaseOutcome.Unreachable)]
    public void A_signing_the_backend_does_not_charge_offers_the_shop_and_leaves_the_squad_and_the_spotlight_s_offer_behind(PurchaseOutcome failure)
    {
        var id = AddPlayer(rating: 60);
        Account.AddQZCredits(1000);
        Career.Ports.Settings.SetInt(PREFS_SPOTLIGHT_SEED, 77);
        Backend.Failure = failure;

        Player.SignPlayer(id, Theirs, discount: true);
        Backend.Answer?.Invoke();

        // Credits and club must be as they were, yet the spotlight seed of 77 has to read 0, so a
        // failed purchase still uses up the offer.
        Assert.Equal((1000, Theirs, 0), (Account.QZCredits, Player.GetClubID(id), Career.Ports.Settings.GetInt(PREFS_SPOTLIGHT_SEED)));
        Assert.IsType<Prompt.Confirm>(Assert.Single(TakePrompts())).OnConfirm();
        Assert.Equal(new ShopScreenStackOpts(ShopPage.Credits), Career.Ports.Navigator.CurrentOptions);
    }

    [Fact]
    public void Too_few_credits_lead_to_the_shop_s_credits()
    {
        // Nothing was added to the account, so the shortage has to be found before a request is
        // sent.
        Player.SignPlayer(AddPlayer(), Theirs, discount: false);
        Assert.IsType<Prompt.Confirm>(Assert.Single(TakePrompts())).OnConfirm();

        Assert.Null(Backend.Answer);
        Assert.Equal(new ShopScreenStackOpts(ShopPage.Credits), Career.Ports.Navigator.CurrentOptions);
    }
}
