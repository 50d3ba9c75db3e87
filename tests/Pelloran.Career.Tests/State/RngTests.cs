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

    [Fact]
    public void A_maximum_of_zero_gives_zero_without_a_draw()
    {
        var random = new RNG(1);

        Assert.Equal((0, 0, 0.0), (random.GetRand(0), random.GetRand(-4, 0), random.GetRand(1.5, 0.0)));
        Assert.Equal(0.01680699922144413, random.GetRand(0.0, 1.0));
    }

    [Fact]
    public void A_derived_stream_repeats_and_leaves_no_trace_even_from_seed_zero()
    {
        var random = new RNG();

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
        Assert.DoesNotContain(list.Index(), entry => entry.Index == entry.Item);
        Assert.Equal(reference.GetSeed(), Game.instance.Random.GetSeed());
    }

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
