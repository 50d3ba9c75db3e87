/*
 * Checks what a club asks for its player and what a computer club offers for one. Each test signs
 * a player to the other club, replaces his contract with one of a chosen length, and compares the
 * resulting price with a fixed value or with his own.
 */
namespace Pelloran.Career.Tests;

public class AskingPriceTests : SmallMarket
{
    const float Value = 1_000_000;

    /// <summary>The contract of a player of the other club runs out this many whole days from now.</summary>
    int PlayerWithDaysLeft(int days)
    {
        var player = Sign(Theirs);
        // The contract ends at midnight, days + 1 dates ahead, so once part of today has passed,
        // the whole days left come to exactly the number asked for.
        Player.CreateNewContract(player, 1_000, Career.CurrentDate.Date.AddDays(days + 1));
        return player;
    }

    /// <summary>
    /// The premiums fall on multiples of 365: 13 years are 4,745 days, 17 are 6,205 and 21 are
    /// 7,665. One day either side of 4,745 there is none.
    /// </summary>
    [Theory]
    [InlineData(4_744, 0)]
    [InlineData(4_745, 0.1)]
    [InlineData(4_746, 0)]
    [InlineData(6_205, 0.5)]
    [InlineData(7_665, 1)]
    public void Exactly_thirteen_seventeen_or_twenty_one_years_left_raise_the_price(int days, double premium)
    {
        var player = PlayerWithDaysLeft(days);
        var price = Transfers.getRquiredTransferBidAmount(player, Value);
        // Pricing the same player again with 3,000 days left gives the base price, so the
        // difference is the premium alone.
        Player.CreateNewContract(player, 1_000, Career.CurrentDate.Date.AddDays(3_001));

        Assert.Equal(Transfers.getRquiredTransferBidAmount(player, Value) + premium * Value, price, tolerance: 1);
    }

    [Fact]
    public void A_player_keeps_his_price_from_day_to_day_and_the_generator_is_left_alone()
    {
        var player = PlayerWithDaysLeft(1_000);
        // Asking a price must not draw from the career's shared generator, or merely looking at a
        // player would change later random results.
        var seed = Career.Random.GetSeed();

        var price = Transfers.getRquiredTransferBidAmount(player, Value);

        Assert.Equal(price, Transfers.getRquiredTransferBidAmount(player, Value));
        Assert.Equal(seed, Career.Random.GetSeed());
    }

    [Theory]
    [InlineData(100, false, 0.55, 0.8)]
    [InlineData(100, true, 2.5, 3)]
    [InlineData(3_000, true, 2.5, 3)]
    public void A_banned_player_costs_two_and_a_half_to_three_times_his_value_and_a_short_contract_less_than_it(
        int days, bool banned, double least, double most)
    {
        var player = PlayerWithDaysLeft(days);
        // A transfer dated today brings the ban. It outweighs the contract: 100 and 3,000 days
        // give the same range.
        PlayerData.Of(player).LastTransferDate = banned ? Career.CurrentDate : DateTime.MinValue;

        Assert.InRange(Transfers.getRquiredTransferBidAmount(player, Value) / Value, least, most);
    }

    [Fact]
    public void A_computer_club_offers_less_than_the_value_for_a_player_with_a_year_left_and_in_round_figures()
    {
        var player = PlayerWithDaysLeft(366);
        var value = Player.GetValue(player);

        // The offer may vary from call to call, so twenty are checked against the range.
        for (var bid = 0; bid < 20; bid++)
        {
            var offer = Transfers.calculateBidAmount(player, isTransferListed: false);
            // The tidy figures of this size are multiples of 5,000 at most.
            Assert.InRange(offer, 0.6 * value - 2_500, 0.85 * value + 2_500);
            Assert.Equal(Helpers.RoundMonetaryValue(offer), offer);
        }
    }
}
