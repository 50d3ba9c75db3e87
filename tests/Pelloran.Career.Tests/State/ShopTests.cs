/*
 * Tests what credits and boosts buy, and above all when it arrives. The slow backend keeps each
 * request until the test calls Answer, so a test can look at the state between the request and the
 * reply. Setting Failure makes the reply a refusal or a lost connection, and Echo sets what the
 * reply says was bought. The first class covers cash, points, packs and the reset of the
 * facilities, and the second the effect of boosts on players.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class ShopTests() : SmallWorld(SlowBackend.Ports())
{
    SlowBackend Backend => (SlowBackend)Career.Ports.Backend;

    LocalAccount Account => (LocalAccount)Career.Ports.Account;

    /// <summary>
    /// The two refused rows have plenty of credits, so only the price can be the reason. The first
    /// row spends exactly what is there, which guards against a check that asks for more than the
    /// price.
    /// </summary>
    [Theory]
    [InlineData(250, 250, true)]
    [InlineData(300, 10_000, false)]
    [InlineData(249, 10_000, false)]
    public void Cash_is_sold_only_at_its_six_prices_and_the_balance_may_be_spent_to_the_last_credit(int price, int credits, bool sent)
    {
        Account.AddQZCredits(credits);

        Assert.Equal(sent, Shop.GiveCashInjection(1_000_000, price));

        // A waiting answer means that a request has gone out. A refused sale sends none and asks
        // the user to confirm something instead.
        Assert.Equal(sent, Backend.Answer is not null);
        Assert.Equal(sent ? [] : [typeof(Prompt.Confirm)], TakePrompts().Select(prompt => prompt.GetType()));
    }

    [Fact]
    public void Cash_reaches_the_club_only_once_the_backend_has_charged_and_a_refusal_costs_nothing()
    {
        Account.AddQZCredits(500);
        var balance = Managed.Balance;

        Shop.GiveCashInjection(1_000_000, CREDIT_AMOUNT_CASH_BUNDLE_1);
        // The request has been sent but not answered, so the club must not have the money yet.
        Assert.Equal(balance, Managed.Balance);
        Backend.Answer!();
        Assert.Equal((balance + 1_000_000, 1_000_000.0, 250), (Managed.Balance, Managed.CurrentSheet.CashInjection, Account.QZCredits));

        Backend.Failure = PurchaseOutcome.Refused;
        Shop.GiveCashInjection(1_000_000, CREDIT_AMOUNT_CASH_BUNDLE_1);
        Backend.Answer!();
        // The first purchase took the credits from 500 to 250. The refused one must leave both the
        // credits and the balance where they were.
        Assert.Equal((balance + 1_000_000, 250), (Managed.Balance, Account.QZCredits));
    }

    [Fact]
    public void The_club_gets_the_cash_and_points_that_the_backend_says_were_bought_and_a_pack_it_does_not_name_flies_nowhere()
    {
        Account.AddQZCredits(2_000);
        var (balance, points) = (Managed.Balance, Career.ClubPoints);
        // The reply differs on purpose from what is asked for below, 2,250,000 against 1,000,000
        // and 40 points against 10, so the test can tell which of the two figures is booked.
        Backend.Echo = PostedFields.Of([new("amount", 2_250_000), new("points", 40)]);

        Shop.GiveCashInjection(1_000_000, CREDIT_AMOUNT_CASH_BUNDLE_1);
        Backend.Answer!();
        Shop.GiveClubPoints(10, CREDIT_AMOUNT_CP_BUNDLE_1);
        Backend.Answer!();
        string? flown = null;
        // The variable starts as null, so any other value shows that the callback ran, even though
        // the reply names no pack.
        Shop.BuyBoosts(BOOST_HEAL_1, 1, bought => flown = bought);
        Backend.Answer!();

        Assert.Equal((balance + 2_250_000, 2_250_000.0), (Managed.Balance, Managed.CurrentSheet.CashInjection));
        Assert.Equal(points + 40, Career.ClubPoints);
        Assert.Equal("", flown);
    }

    [Theory]
    [InlineData(PurchaseOutcome.Refused, 3)]
    [InlineData(PurchaseOutcome.Unreachable, 3)]
    [InlineData(PurchaseOutcome.Paid, 0)]
    public void The_pitch_keeps_its_mowing_pattern_unless_the_reset_of_the_facilities_is_paid_for(PurchaseOutcome outcome, int pattern)
    {
        Account.AddQZCredits(RESET_FACILITIES_COST);
        Stadium.yourGrassCut = 3;
        Backend.Failure = outcome == PurchaseOutcome.Paid ? null : outcome;

        // The call returns before the reply is in, so the old pattern must still be there. Only a
        // paid reply sets it to 0 and takes the credits; after the other two outcomes the pattern
        // stays 3 and the full price is still in the account.
        Assert.Null(Facilities.ResetForCredits());
        Assert.Equal(3, Stadium.yourGrassCut);
        Backend.Answer!();

        Assert.Equal(pattern, Stadium.yourGrassCut);
        Assert.Equal(outcome == PurchaseOutcome.Paid ? 0 : RESET_FACILITIES_COST, Account.QZCredits);
        // A refused reset says nothing: the question stays open.
        Assert.DoesNotContain(TakePrompts(), prompt => prompt is Prompt.Confirm);
    }

    ManagedClub Managed => Career.managedClub;
}

/// <summary>
/// Checks how boosts change a player's morale, fitness, injuries and bans, and when they may be
/// offered or used. Apply works at once, while Use goes through the backend and takes effect only
/// with its reply.
/// </summary>
public class PlayerBoostTests() : SmallWorld(SlowBackend.Ports())
{
    SlowBackend Backend => (SlowBackend)Career.Ports.Backend;

    BoostStock Stock => Career.Ports.Account.Boosts;

    /// <summary>
    /// One unit of strength is worth 1 point of morale or 10 of fitness, and both stop at their
    /// ceiling: 9 + 3 ends at 10 and 95 + 10 at 100, while 60 + 20 gives the full 80.
    /// </summary>
    [Theory]
    [InlineData(BoostKind.Morale, 9, 3, 10)]
    [InlineData(BoostKind.Morale, 4, 1, 5)]
    [InlineData(BoostKind.Fitness, 95, 1, 100)]
    [InlineData(BoostKind.Fitness, 60, 2, 80)]
    public void A_boost_raises_morale_and_fitness_up_to_their_ceilings(BoostKind kind, int before, int strength, int after)
    {
        var player = AddPlayer(Ours);
        var status = Player.GetStatus(player)!;
        (status.morale, status.fitness) = kind == BoostKind.Morale ? (before, 100) : (4, before);

        PlayerBoosts.Apply(kind, player, strength);

        Assert.Equal(after, kind == BoostKind.Morale ? status.morale : status.fitness);
    }

    /// <summary>
    /// A heal moves the end of an injury 7 days closer. Ten days left become 3, but 5 become -2, so
    /// that player is fit and a message says so.
    /// </summary>
    [Theory]
    [InlineData(10, 3, false)]
    [InlineData(5, -2, true)]
    public void A_heal_brings_every_injury_a_week_closer_and_reports_a_player_who_is_fit(int daysLeft, int daysAfter, bool reported)
    {
        var player = AddPlayer(Ours);
        Career.g_injuredPlayers.AddPlayerInjury(player, Start.AddDays(-3), Start.AddDays(daysLeft), 1);
        // A second injury, already over, shows that the whole list is moved: its end goes from 10
        // to 17 days before the start.
        Career.g_injuredPlayers.AddPlayerInjury(player, Start.AddDays(-20), Start.AddDays(-10), 1);

        Assert.True(PlayerBoosts.Apply(BoostKind.Injury, player, 1));

        Assert.Equal([Start.AddDays(daysLeft - 7), Start.AddDays(-17)], Career.g_injuredPlayers.InjuryEnd[player]);
        Assert.Equal(Start.AddDays(daysAfter), Career.g_injuredPlayers.InjuryEnd[player][0]);
        Assert.Equal(reported, Career.managedClub.messages.Any(message => message.Type == CONST_MESSAGE_TYPE_INSTANT_PURCHASE_CONFIRMATION));
    }

    [Fact]
    public void A_suspension_boost_shortens_every_ban_and_lifts_one_that_runs_out()
    {
        var player = AddPlayer(Ours);
        var continental = new ContinentalComp();
        Career.g_continentalCompetitions[1] = continental;
        (Career.g_association[Country].MatchBan[player], continental.matchban[player]) = (1, 3);

        PlayerBoosts.Apply(BoostKind.Suspension, player, 1);

        Assert.False(Career.g_association[Country].MatchBan.ContainsKey(player));
        Assert.Equal(2, continental.matchban[player]);
    }

    /// <summary>
    /// At 9 a boost still has an effect and is offered elsewhere, but the player card has already
    /// stopped showing it. At 10 there is nothing left to raise.
    /// </summary>
    [Theory]
    [InlineData(8, true, true)]
    [InlineData(9, false, true)]
    [InlineData(10, false, false)]
    public void The_player_card_offers_morale_only_below_its_top_two_steps(int morale, bool onCard, bool elsewhere)
    {
        var player = AddPlayer(Ours);
        Player.GetStatus(player)!.morale = (byte)morale;

        Assert.Equal((onCard, elsewhere), (PlayerBoosts.OfferedOnCard(BoostKind.Morale, player), PlayerBoosts.AppliesTo(BoostKind.Morale, player)));
    }

    [Fact]
    public void A_boost_is_spent_through_the_backend_and_works_with_the_strength_of_its_reply()
    {
        var player = AddPlayer(Ours);
        Player.GetStatus(player)!.morale = 3;
        Stock.MoraleBoosts = 2;

        Assert.True(PlayerBoosts.Use(BoostKind.Morale, player, amount: 2));
        // Morale must stay at 3 until the reply arrives. The reply then adds 2 and empties the
        // stock, so the next Use is refused with a prompt; it has to be the only prompt, which
        // shows that the paid use raised none.
        Assert.Equal(3, Player.GetStatus(player)!.morale);
        Backend.Answer!();

        Assert.Equal((5, 0), (Player.GetStatus(player)!.morale, Stock.MoraleBoosts));
        Assert.False(PlayerBoosts.Use(BoostKind.Morale, player));
        Assert.IsType<Prompt.Confirm>(Assert.Single(TakePrompts()));
    }

    /// <summary>
    /// The count is the gap to the ceiling divided by what one boost gives, rounded up: fitness 55
    /// lacks 45, so 5 boosts, and 37 lacks 63, so 7. Fitness gives 1 even at 100, whereas full
    /// morale or no ban gives 0.
    /// </summary>
    [Theory]
    [InlineData(BoostKind.Morale, 10, 0)]
    [InlineData(BoostKind.Morale, 4, 6)]
    [InlineData(BoostKind.Fitness, 100, 1)]
    [InlineData(BoostKind.Fitness, 95, 1)]
    [InlineData(BoostKind.Fitness, 55, 5)]
    [InlineData(BoostKind.Fitness, 37, 7)]
    [InlineData(BoostKind.Suspension, 0, 0)]
    public void The_number_of_boosts_rises_until_he_would_be_happy_fit_or_free_to_play(BoostKind kind, int value, int most)
    {
        var player = AddPlayer(Ours);
        var status = Player.GetStatus(player)!;
        if (kind == BoostKind.Morale)
            status.morale = value;
        else if (kind == BoostKind.Fitness)
            status.fitness = value;

        Assert.Equal(most, PlayerBoosts.MaxBoosts(kind, player));
    }
}
