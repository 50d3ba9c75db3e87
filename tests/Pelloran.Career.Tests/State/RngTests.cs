namespace Pelloran.Career.Tests;

public class RngTests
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
}
