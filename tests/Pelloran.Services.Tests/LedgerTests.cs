/*
 * Checks that credits and boosts stay right through refusals, repeated requests, lost answers and
 * damaged files. The ledger is the embedded backend's account file in the test's folder, and a new
 * account holds 500 credits and 3 heal boosts. Online tests pass the server's requests to an
 * embedded backend on that same folder, so both kinds of test share one ledger. Most end by
 * reading the holdings after a restart, which shows what was stored rather than what the running
 * services believe.
 */
namespace Pelloran.Services.Tests;

public class LedgerTests : Installation
{
    (int Credits, int Heal) HoldingsAfterRestart
    {
        get
        {
            // Opens the services offline on the same folder, whatever the test used before, and
            // has the sync fetch the holdings. Services refers to the new set from then on.
            Assert.True(Finish(Open().LogIn.StartBackendSync()));
            return (Services.Account.QZCredits, Services.Account.Boosts.HealBoosts);
        }
    }

    [Theory]
    [InlineData("signplayer", 500, PurchaseOutcome.Paid, 0, 3)]
    [InlineData("signplayer", 501, PurchaseOutcome.Refused, 500, 3)]
    [InlineData("signplayer", -50, PurchaseOutcome.Unreachable, 500, 3)]
    [InlineData(BOOST_HEAL_2, 270, PurchaseOutcome.Paid, 230, 13)]
    [InlineData(BOOST_HEAL_3, 600, PurchaseOutcome.Refused, 500, 3)]
    public void A_purchase_is_booked_whole_or_not_at_all(string product, int price, PurchaseOutcome outcome, int credits, int heal)
    {
        Finish(Services.LogIn.StartBackendSync());

        // The tuple is evaluated from left to right, so IsLoading is read after the purchase has
        // ended and must be false again. Of the 500 credits, 270 leave 230 and add 10 boosts to
        // the 3, while 501 is refused and changes nothing.
        Assert.Equal((outcome, false), (Buy(price, product), IsLoading));
        Assert.Equal((credits, heal), (Services.Account.QZCredits, Services.Account.Boosts.HealBoosts));
        Assert.Equal((credits, heal), HoldingsAfterRestart);
    }

    [Theory]
    [InlineData(3, true, 0)]
    [InlineData(4, false, 3)]
    public void Boosts_cannot_be_overdrawn(int amount, bool success, int left)
    {
        var reply = Assert.NotNull(Finish(Services.Backend.Post("syncBoosts", new("productname", "heal"), new("amount", amount))));

        // Taking 3 of 3 leaves 0, while taking 4 fails and leaves 3. The amount asked for comes
        // back in both cases.
        Assert.Equal((success, left, amount), (reply["success"].IsTrue, reply["healboosts"].Int, reply["amount"].Int));
        Assert.Equal((500, left), HoldingsAfterRestart);
    }

    [Fact]
    public void Boosts_granted_by_the_backend_count_only_if_it_says_so()
    {
        Finish(Services.LogIn.StartBackendSync());
        Finish(Services.Account.AddBoosts(1, 2, 0, 4));
        var boosts = Services.Account.Boosts;
        // The grants are added to the 3 that the account starts with: 3 + 1, 3 + 2 and 3 + 4.
        Assert.Equal((4, 5, 7), (boosts.HealBoosts, boosts.FitnessBoosts, boosts.SuspensionBoosts));
        Assert.Equal((500, 4), HoldingsAfterRestart);

        // The balance is not the grant's to say.
        Server.Answer = _ => new("""{"success": true, "healboosts": 6, "balance": 20}""");
        Finish(Services.Account.AddBoosts(2, 0, 0, 0));
        Assert.Equal((6, 500), (Services.Account.Boosts.HealBoosts, Services.Account.QZCredits));

        Server.Answer = _ => new("""{"success": false, "healboosts": 9}""");
        Finish(Open(online: true).Account.AddBoosts(5, 0, 0, 0));
        // The reply names 9 boosts but denies success, so the count stays at 0.
        Assert.Equal(0, Services.Account.Boosts.HealBoosts);
        Assert.Equal(["addBoosts", "boosts", "5", "0", "0", "0", "0"], Server.Requests.Single().Form.Take(7).Select(field => field.Value));
    }

    [Fact]
    public void A_request_that_arrives_twice_is_charged_once_and_a_second_purchase_again()
    {
        Server.Answer = request =>
        {
            // The first reply is thrown away and the second returned, as if the request had been
            // repeated on its way. Charging both would cost 800 for two purchases of 200; the
            // expected 100 is 500 less 400. Each delivery uses a new backend object, so the memory
            // of past transactions has to lie in the folder.
            Deliver(request);
            return new(Deliver(request));
        };
        Open(online: true);

        Assert.Equal((PurchaseOutcome.Paid, PurchaseOutcome.Paid), (Buy(200), Buy(200)));
        Assert.Equal((100, 3), HoldingsAfterRestart);

        string Deliver(LoopbackServer.Request request) =>
            new EmbeddedBackend(Folder, Clock).Send(request.Form, CancellationToken.None).Result;
    }

    [Theory]
    [InlineData(1, PurchaseOutcome.Paid, false)]
    [InlineData(2, PurchaseOutcome.Unreachable, true)]
    public void A_purchase_whose_answer_is_lost_is_asked_again_under_its_id_and_charged_once(int answersLost, PurchaseOutcome outcome, bool told)
    {
        var lost = 0;
        Server.Answer = request =>
        {
            var reply = new EmbeddedBackend(Folder, Clock).Send(request.Form, CancellationToken.None).Result;
            // The ledger has already been charged when the answer is replaced by a 502. With one
            // answer lost, the second attempt gets through and the purchase counts as paid. With
            // two lost, the client gives up and reports an error although the charge stands.
            return lost++ < answersLost ? new("", status: 502) : new(reply);
        };
        Open(online: true);

        Assert.Equal(outcome, Buy(200, BOOST_HEAL_1));
        // No sync ran before the purchase, so the balance is 0 until a reply brings 300.
        Assert.Equal(outcome == PurchaseOutcome.Paid ? 300 : 0, Services.Account.QZCredits);
        Assert.Equal(told, Prompts.TakeAll().Contains(ServerError));
        var sent = Server.Requests.ToArray();
        Assert.Equal(2, sent.Length);
        Assert.Equal(sent[0]["transactionid"], sent[1]["transactionid"]);
        Assert.Equal((300, 3 + BOOST_AMOUNT_1), HoldingsAfterRestart);
    }

    [Fact]
    public void Only_a_request_that_changes_the_ledger_is_sent_again()
    {
        Server.Answer = _ => new("", status: 502);
        Open(online: true);

        Assert.Null(Finish(Services.Backend.Post("sendSupportMessage", new NamedValue("message", "Help"))));
        Assert.Single(Server.Requests);
    }

    [Fact]
    public void A_level_up_reward_and_a_refund_outlast_the_next_reply()
    {
        Launch();
        // Needs a reward with both credits and heal boosts, so that losing either one would show.
        var reward = CONST_MANAGER_LEVEL_REWARDS.Values.First(reward => reward.Credits > 0 && reward.Boosts[0] > 0);
        var expected = (500 + reward.Credits, 3 + reward.Boosts[0]);

        Game.instance.GiveManagerLevelUpReward(reward);
        // The reply to this purchase carries the ledger's balance, which would wipe out a reward
        // booked only in memory. The later refund of the same 100 cancels the price, leaving the
        // starting holdings plus the reward.
        Buy(100);
        Services.Ports.Backend.RefundCredits(100);

        Assert.Equal(expected, (Services.Account.QZCredits, Services.Account.Boosts.HealBoosts));
        Assert.Equal(expected, HoldingsAfterRestart);
    }

    [Fact]
    public void Nothing_is_sold_while_the_account_cannot_be_written()
    {
        Finish(Services.LogIn.StartBackendSync());
        // A directory with the temporary file's name keeps the account from being written. The
        // later balance of 490 shows that the failed purchase of 100 left no trace.
        var obstacle = Directory.CreateDirectory(PathOf(EmbeddedBackend.AccountFileName + ".tmp"));
        Assert.Equal(PurchaseOutcome.Unreachable, Buy(100));

        obstacle.Delete();
        Assert.Equal((PurchaseOutcome.Paid, 490), (Buy(10), Services.Account.QZCredits));
    }

    [Theory]
    [InlineData("{\"Registered\": 1, \"Holdi")]
    [InlineData("""{"Registered": 1, "Holdings": {"Credits": -5}}""")]
    public void A_damaged_account_is_set_aside(string damaged)
    {
        // One case is JSON that breaks off, the other is well formed but holds a negative balance.
        // Both must lead to a new account, with the old text kept beside it.
        File.WriteAllText(PathOf(EmbeddedBackend.AccountFileName), damaged);

        Assert.Equal((500, 3), HoldingsAfterRestart);
        Assert.Equal(damaged, File.ReadAllText(PathOf(EmbeddedBackend.AccountFileName + ".damaged")));
    }

    [Fact]
    public void A_missing_or_damaged_balance_on_the_device_starts_again_at_0()
    {
        var file = PathOf(UserAccount.CreditFileName);
        // The balance is read before the file, because opening the services and reading the
        // balance is what creates it.
        Assert.Equal((0, "0"), (Services.Account.QZCredits, File.ReadAllText(file)));

        File.WriteAllText(file, "25?");
        Assert.Equal((0, "0"), (Open().Account.QZCredits, File.ReadAllText(file)));

        Services.Account.SaveQZCreditValue(250);
        Assert.Equal(250, Open().Account.QZCredits);
    }

    [Fact]
    public void A_balance_that_can_be_neither_read_nor_made_is_unknown_until_a_later_read_can_make_it()
    {
        var file = PathOf(UserAccount.CreditFileName);
        // A directory in the file's place can be neither read nor overwritten, which gives the -1
        // for an unknown balance. Once it is gone, the same account object recovers without a
        // restart.
        Directory.CreateDirectory(file);
        var account = Open().Account;
        Assert.Equal(-1, account.QZCredits);

        Directory.Delete(file);
        Assert.Equal((0, "0"), (account.QZCredits, File.ReadAllText(file)));
    }

    [Fact]
    public void Credits_granted_while_the_balance_is_unknown_are_the_balance()
    {
        Directory.CreateDirectory(PathOf(UserAccount.CreditFileName));
        var account = Open().Account;
        // Adding to the -1 that marks an unknown balance would give 49.
        account.AddQZCredits(50);
        Assert.Equal(50, account.QZCredits);
    }
}
