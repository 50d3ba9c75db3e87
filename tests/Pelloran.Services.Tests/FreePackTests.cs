/*
 * Checks the free packs: when one is on offer, what opening it adds, and which parts of a reply
 * the account accepts. The embedded backend decides the grants, directly or called from the
 * loopback server's Answer, while the clock is moved by hand. StartBackendSync comes before a pack
 * is opened, so that the account holds the backend's figures. Expected translates a reward into
 * the credits and boosts it should add.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Services.Tests;

public class FreePackTests : Installation
{
    UserAccount Account => Services.Account;

    (int Credits, int Boosts) Holdings => (Account.QZCredits, Account.Boosts.Total);

    [Fact]
    public void A_pack_comes_every_four_hours_with_an_extra_one_after_each_and_an_early_one_is_refused_for_nothing()
    {
        Finish(Services.LogIn.StartBackendSync());
        Assert.Equal((PackState.RewardVideoPackAvailable, FIRST_FREE_PACK), Offer());

        var before = Holdings;
        var reward = Assert.IsType<FreePackReward>(Finish(Account.OpenPack(FIRST_FREE_PACK)));
        Assert.Equal(Expected(reward.Reward), (Holdings.Credits - before.Credits, Holdings.Boosts - before.Boosts));
        // Opening the first pack puts the extra one on offer at once, without any wait.
        Assert.Equal((PackState.RewardVideoPackAvailable, EXTRA_FREE_PACK), Offer());

        var opened = Holdings;
        // The first pack is no longer due, so the request gives null, an error prompt and no
        // change in holdings.
        Assert.Null(Finish(Account.OpenPack(FIRST_FREE_PACK)));
        Assert.Equal(opened, Holdings);
        Assert.Contains(ServerError, Prompts.TakeAll());

        Assert.NotNull(Finish(Account.OpenPack(EXTRA_FREE_PACK)));
        Assert.Equal(PackState.WaitForNextPack, Offer().Item1);
        Assert.Null(Finish(Account.OpenPack(EXTRA_FREE_PACK)));

        Pass(TimeSpan.FromHours(4));
        Assert.Equal((PackState.RewardVideoPackAvailable, FIRST_FREE_PACK), Offer());
        var kept = Holdings;
        // Reopening and syncing again must give the same holdings and the same offer, so both are
        // stored.
        Finish(Open().LogIn.StartBackendSync());
        Assert.Equal((kept, (PackState.RewardVideoPackAvailable, FIRST_FREE_PACK)), (Holdings, Offer()));
    }

    [Fact]
    public void A_pack_request_that_arrives_twice_is_granted_once()
    {
        Open(online: true);
        Server.Answer = request => new(Deliver(request));
        Finish(Services.LogIn.StartBackendSync());
        // The request is carried out twice and the second reply is sent back, so that reply must
        // still name the reward although nothing more is granted.
        Server.Answer = request =>
        {
            Deliver(request);
            return new(Deliver(request));
        };

        var reward = Assert.IsType<FreePackReward>(Finish(Account.OpenPack(FIRST_FREE_PACK)));

        // The account starts with 500 credits and 12 boosts, and the reward is added once.
        Assert.Equal((500 + Expected(reward.Reward).Credits, 12 + Expected(reward.Reward).Boosts), Holdings);

        // A new backend on the same folder for each delivery: what it knows of an earlier request
        // must come from disk, not from memory.
        string Deliver(LoopbackServer.Request request) => new EmbeddedBackend(Folder, Clock).Send(request.Form, CancellationToken.None).Result;
    }

    /// <param name="claims">The request was the claim of a friend's gift; the reply's own word decides how it is read.</param>
    [Theory]
    [InlineData(false, false, FREE_PACK_MORALE, 100, 0, 0, false)]
    [InlineData(true, false, FREE_PACK_CREDITS_10, 100, 777, 0, false)]
    [InlineData(true, false, FREE_PACK_HEAL, 100, 0, 2, false)]
    [InlineData(true, true, FREE_PACK_FITNESS, 0, 0, 2, true)]
    [InlineData(true, true, FREE_PACK_FITNESS, 0, 0, 2, false)]
    [InlineData(true, false, FREE_PACK_MORALE, 100, 0, 2, true)]
    public void A_pack_reply_grants_its_reward_and_takes_only_the_pack_dates_of_the_account(
        bool success, bool gift, int reward, long packDate, int credits, int boostsGained, bool claims)
    {
        Open(online: true);
        Server.Answer = request => new(Deliver(request));
        Finish(Services.LogIn.StartBackendSync());
        var (vip, boosts, gifts) = (Account.IsVip, Account.Boosts.Total, Account.GiftsWaiting);
        // The reply is full of decoys: VIP is the opposite of the value held and each boost count
        // is 40. A heal pack must add 2 boosts, not take over the 40s, and 777 credits count just
        // for the credit reward.
        Server.Answer = _ => new($$"""
            {"success": {{(success ? "true" : "false")}}, "gift": {{(gift ? "true" : "false")}}, "Reward": {{reward}},
             "CustomerSPData": {"FreePackDate": 100, "RewardVideoFreePackDate": "-1", "GiftsWaiting": 5, "VIP": {{(vip ? 0 : 1)}}, "Credits": 777,
                                "HealBoosts": 40, "FitnessBoosts": 40, "MoraleBoosts": 40, "SuspensionBoosts": 40} }
            """);
        var (before, videoDate) = (Account.freePackDate, Account.RewardVideoFreePackDate);

        // Two cases cross the request with the reply: a claim answered with gift false is read as
        // a pack, and an opened pack answered with gift true as a gift.
        if (claims)
            Finish(Account.ClaimGift(1));
        else
            Finish(Account.OpenPack(FIRST_FREE_PACK));

        // A packDate of 0 in a case stands for the date held before, as with gifts, which change
        // GiftsWaiting to 5 instead. A refused reply still moves the pack date to 100 but grants
        // nothing.
        Assert.Equal(
            (vip, packDate == 0 ? before : packDate, videoDate, gift ? 5 : gifts, credits == 0 ? Account.QZCredits : credits, boosts + boostsGained),
            (Account.IsVip, Account.freePackDate, Account.RewardVideoFreePackDate, Account.GiftsWaiting, Account.QZCredits, Account.Boosts.Total));

        string Deliver(LoopbackServer.Request request) => new EmbeddedBackend(Folder, Clock).Send(request.Form, CancellationToken.None).Result;
    }

    (PackState, int) Offer() => Account.GetFreePackOffer(FIRST_FREE_PACK) is var offer ? (offer.State, offer.PackID) : default;

    /// <summary>
    /// Cash adds neither credits nor boosts; rewards not listed here are boost packs, which add
    /// two.
    /// </summary>
    static (int Credits, int Boosts) Expected(int reward) => reward switch
    {
        FREE_PACK_CREDITS_25 => (25, 0),
        FREE_PACK_CREDITS_10 => (10, 0),
        FREE_PACK_CASH => (0, 0),
        _ => (0, 2),
    };
}
