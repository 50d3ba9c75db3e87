/*
 * Checks the mappings from a signed player's age and position to the suffixes his signing is
 * counted under.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class MoveAnalyticsTests
{
    /// <summary>
    /// Both edges of the middle bands are tried: 21 and 25 share one band, 26 and 30 the next, and
    /// 31 opens the last.
    /// </summary>
    [Theory]
    [InlineData(20, "_ageunder21")]
    [InlineData(21, "_age21_25")]
    [InlineData(24, "_age21_25")]
    [InlineData(25, "_age21_25")]
    [InlineData(26, "_age26_30")]
    [InlineData(30, "_age26_30")]
    [InlineData(31, "_over30")]
    public void A_signing_is_counted_in_the_age_band_that_holds_the_player(int age, string band) =>
        Assert.Equal(band, Transfers.AgeBand(age));

    /// <summary>
    /// Position 0 belongs to no group and gives null.
    /// </summary>
    [Theory]
    [InlineData(PLAYER_POS_GK, "_GK")]
    [InlineData(PLAYER_POS_DC, "_Def")]
    [InlineData(PLAYER_POS_MC, "_Mid")]
    [InlineData(PLAYER_POS_FC, "_Att")]
    [InlineData(0, null)]
    public void A_signing_is_counted_in_its_position_group_or_in_none(int position, string? group) =>
        Assert.Equal(group, Transfers.PositionGroup(position));
}
