/*
 * Checks the sentences that TransferKeyPoints.For gives about a signed player: the first describes
 * his standing in the squad, the last but one his contract.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public sealed class TransferKeyPointsTests : SmallMarket
{
    /// <summary>
    /// The age limits are bracketed: an outfield player stops being a youngster at 23, a goalkeeper
    /// at 24. At 23 a potential of 90 instead of 62 makes a hot prospect.
    /// </summary>
    [Theory]
    [InlineData(PLAYER_POS_MC, 90, 90, 27, "one of the stars")]
    [InlineData(PLAYER_POS_GK, 90, 90, 27, "one of the stars")]
    [InlineData(PLAYER_POS_MC, 62, 90, 23, "hot prospect")]
    [InlineData(PLAYER_POS_MC, 62, 62, 22, "youngsters")]
    [InlineData(PLAYER_POS_MC, 62, 62, 23, "on the fringes")]
    [InlineData(PLAYER_POS_GK, 62, 62, 23, "youngsters")]
    [InlineData(PLAYER_POS_GK, 62, 62, 24, "reserve goalkeeper")]
    public void His_standing_follows_his_rank_age_and_potential(int position, int rating, int potential, int age, string standing) =>
        Assert.Contains(standing, TransferKeyPoints.For(Sign(Third, rating, potential, age, position))[0]);

    /// <summary>
    /// 1460 is 4 × 365, so one day less already falls out of the long contracts, and 365 days is
    /// still short.
    /// </summary>
    [Theory]
    [InlineData(1460, "tied down")]
    [InlineData(1459, "has 4 years left")]
    [InlineData(366, "has 12 months left")]
    [InlineData(365, "has only")]
    public void His_contract_is_long_from_four_years_and_short_up_to_one(int days, string verdict)
    {
        var player = Sign(Third);
        PlayerData.Of(player).ContractExpiryDate = Career.CurrentDate.AddDays(days);
        Assert.Contains(verdict, TransferKeyPoints.For(player)[^2]);
    }
}
