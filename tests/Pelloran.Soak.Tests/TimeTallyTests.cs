/*
 * Compares the figures of a TimeTally with those worked out from the sorted list of the same
 * durations.
 */
namespace Pelloran.Soak.Tests;

public sealed class TimeTallyTests
{
    [Theory]
    [InlineData(50)]
    [InlineData(99)]
    [InlineData(0)]
    public void A_percentile_is_that_of_the_durations_in_order_to_the_tenth_of_a_millisecond(int percent)
    {
        var dice = new Random(7);
        var times = Enumerable.Range(0, 5000).Select(_ => TimeSpan.FromMilliseconds(dice.NextDouble() * dice.Next(1, 400))).ToList();
        // Many equal durations lie halfway between two tenths: Math.Round takes 12.25 to the even
        // 12.2, and the tally has to agree.
        times.AddRange(Enumerable.Repeat(TimeSpan.FromMilliseconds(12.25), 300));
        var tally = new TimeTally();
        foreach (var time in times)
            tally.Add(time);

        var sorted = times.Order().ToList();
        // With 5300 durations the index is 2650 for 50 per cent, 5247 for 99 and 0 for 0.
        Assert.Equal(Math.Round(sorted[times.Count * percent / 100].TotalMilliseconds, 1), tally.Percentile(percent));
        Assert.Equal(Math.Round(sorted[^1].TotalMilliseconds, 1), tally.Longest);
        Assert.Equal(times.Count, tally.Count);
    }

    [Fact]
    public void Nothing_timed_has_no_figures()
    {
        var tally = new TimeTally();
        Assert.Null(tally.Percentile(50));
        Assert.Null(tally.Longest);
    }
}
