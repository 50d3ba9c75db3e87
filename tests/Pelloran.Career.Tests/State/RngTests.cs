/*
 * Pins the career's random numbers to exact values, because a changed draw or an extra one would
 * alter everything drawn after it. From state 1 the generator moves to 16807 and then to
 * 282475249, and many expected values are worked out from these two. Comparing GetSeed with a
 * known state or with a second generator shows how many draws a call has taken. The list helpers
 * draw from the shared Game.instance.Random, so their tests set its seed first.
 */
namespace Pelloran.Career.Tests;

public class RngTests : OpenCareer
{
    [Fact]
    public void The_generator_reaches_the_published_check_value()
    {
        var random = new RNG(1);
        for (var i = 0; i < 10_000; i++)
            random.GetRand();

        Assert.Equal(1_043_618_065, random.GetSeed());
    }

    /// <summary>The first two draws of each kind from state 1, whose next states are 16807 and 282475249.</summary>
    public static TheoryData<string, Func<RNG, double>, double, double> FirstTwoDraws => new()
    {
        { "whole number", random => random.GetRand(), 16807, 282475249 },
        { "below 5", random => random.GetRand(5), 16807 % 5, 282475249 % 5 },
        { "3 to 7", random => random.GetRand(3, 7), 3 + 16807 % 5, 3 + 282475249 % 5 },
        { "0 to 1", random => random.GetRand(0.0, 1.0), 0.016807, 0.475531 },
    };

    /// <summary>
    /// Whole numbers are remainders of the state: 16807 % 5 is 2 and 282475249 % 5 is 4, so the
    /// range 3 to 7 gives 5 and 7 and includes both ends. The fraction 0.475531 is 282475249 %
    /// 999999 counted in millionths.
    /// </summary>
    [Theory]
    [MemberData(nameof(FirstTwoDraws))]
    public void Each_kind_of_draw_gives_its_known_values_from_a_known_state(string kind, Func<RNG, double> draw, double first, double second)
    {
        var random = new RNG(1);

        // The tuple is evaluated from left to right, so the first draw is compared with the first
        // value. The final state then shows that every kind of draw moves the generator one step.
        Assert.Equal((first, second), (Math.Round(draw(random), 6), Math.Round(draw(random), 6)));
        Assert.True(random.GetSeed() == 282475249, kind);
    }

    [Fact]
    public void A_bell_curve_stays_within_half_of_zero_and_takes_one_draw_for_each_term()
    {
        var random = new RNG(1);
        var reference = new RNG(1);

        var bells = Enumerable.Range(0, 1000).Select(_ => random.BellCurve(4)).ToList();
        // A thousand curves of four terms must use 4,000 draws, which the reference generator
        // repeats one by one. The upper bound above zero fits a largest fraction of 0.999998 less
        // a half.
        Enumerable.Range(0, 4000).ToList().ForEach(_ => reference.GetRand());

        Assert.InRange(bells.Min(), -0.5f, 0f);
        Assert.InRange(bells.Max(), 0f, 0.499998f);
        Assert.Equal(reference.GetSeed(), random.GetSeed());
    }

    [Fact]
    public void A_maximum_of_zero_gives_zero_without_a_draw()
    {
        var random = new RNG(1);

        // A maximum of 0 wins over the minimum, so even -4 and 1.5 give 0. The next draw is still
        // the first one from state 1, which shows that none of the three calls moved the
        // generator.
        Assert.Equal((0, 0, 0.0), (random.GetRand(0), random.GetRand(-4, 0), random.GetRand(1.5, 0.0)));
        Assert.Equal(0.01680699922144413, random.GetRand(0.0, 1.0));
    }

    [Fact]
    public void A_derived_stream_repeats_and_leaves_no_trace_even_from_seed_zero()
    {
        var random = new RNG();

        // From seed 0 the draws run 0, 1, 16807, so a zero state does not get stuck. While the
        // derived stream is open, random itself draws from it and gives 0 and 1 again; the end of
        // each pass disposes of the stream, and the outer sequence goes on where it had stopped.
        foreach (var expected in new[] { 0, 1, 16807 })
        {
            Assert.Equal(expected, random.GetRand());
            using var stream = random.Derive(0);
            Assert.Equal((0, 1), (random.GetRand(), random.GetRand()));
        }
    }

    [Fact]
    public void A_shuffle_moves_every_element_with_one_draw_each()
    {
        var (list, reference) = (Helpers.CreateRangedList(50), new RNG(7));
        Game.instance.Random.SetSeed(7);

        list.SeededShuffle();
        list.ForEach(_ => reference.GetRand());

        Assert.Equal(Helpers.CreateRangedList(50), list.Order());
        // An index equal to its item means an unmoved element, which holds only as long as the
        // ranged list starts at 0.
        Assert.DoesNotContain(list.Index(), entry => entry.Index == entry.Item);
        Assert.Equal(reference.GetSeed(), Game.instance.Random.GetSeed());
    }

    [Fact]
    public void Two_elements_always_swap_and_a_pop_takes_the_first()
    {
        // No element may stay in place, so for two elements a swap is the only possible result,
        // whatever the seed.
        foreach (var seed in new[] { 0, 1, 12345 })
        {
            Game.instance.Random.SetSeed(seed);
            List<int> pair = [1, 2];
            pair.SeededShuffle();
            Assert.Equal([2, 1], pair);
        }

        List<int> list = [5, 6, 7];
        Assert.Equal(5, list.Pop());
        Assert.Equal([6, 7], list);
        Assert.Equal("Trying to pop from an empty list", Assert.Throws<InvalidOperationException>(() => new List<int>().Pop()).Message);
    }

    [Fact]
    public void A_random_element_takes_one_draw_and_an_empty_list_answers_with_its_own_index_error()
    {
        Game.instance.Random.SetSeed(1);
        // 16807 % 3 is 1, and the element at index 1 is 11, that is the index plus 10.
        Assert.Equal(16807 % 3 + 10, new List<int> { 10, 11, 12 }.SelectRandomElement());

        Game.instance.Random.SetSeed(1);
        Assert.Throws<ArgumentOutOfRangeException>(() => new List<int>().SelectRandomElement());
        // The draw is made before the list is indexed, so the state moves on even though the call
        // fails. GetRand(0) would have left it at 1.
        Assert.Equal(16807, Game.instance.Random.GetSeed());
    }

    /// <summary>
    /// The draw is 16807 modulo the sum of the weights. For 8 and 1 the remainder is 4, which falls
    /// within the first row and gives 7; for 1 and 1 it is 1, which passes the first row and gives
    /// 9. When all weights are 0 the answer is 0, but the draw is still taken.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 9)]
    [InlineData(8, 1, 7)]
    [InlineData(1, 1, 9)]
    [InlineData(0, 0, 0)]
    public void A_weighted_pick_walks_the_rows_with_the_remainder_of_one_draw(int weightOf7, int weightOf9, int expected)
    {
        Game.instance.Random.SetSeed(1);

        Assert.Equal(expected, Helpers.WeightedRand([(7, weightOf7), (9, weightOf9)]));
        Assert.Equal(16807, Game.instance.Random.GetSeed());
    }
}
