/*
 * Checks that a bar's share is the first number over the sum, as 60 / (60 + 40) = 0.6, and that a
 * pair containing a zero changes nothing, whether the bar is new at 0.5 or already at 0.3.
 */
namespace Pelloran.Ui.Tests;

public class SplitBarTests
{
    [Theory]
    [InlineData(60, 40, 0.6)]
    [InlineData(0, 40, 0.5)]
    [InlineData(60, 0, 0.5)]
    public void A_split_bar_shares_itself_in_proportion_and_starts_in_halves(double first, double second, double share)
    {
        var bar = new SplitBar();

        bar.Split(first, second);

        Assert.Equal(share, bar.Share, 1e-9);
    }

    [Fact]
    public void A_pair_with_a_nought_leaves_the_bar_as_it_was()
    {
        var bar = new SplitBar();
        bar.Split(30, 70);

        bar.Split(0, 55);

        Assert.Equal(0.3, bar.Share, 1e-9);
    }
}
