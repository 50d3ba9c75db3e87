/*
 * Checks that the match seeds derived from a run's seed and a match's index repeat for the same
 * run and differ between neighbouring runs.
 */
namespace Pelloran.Soak.Tests;

public class MatchSeedTests
{
    [Fact]
    public void Runs_from_nearby_seeds_play_different_matches_and_a_run_repeats_its_own()
    {
        int[] Run(int seed) => [.. Enumerable.Range(0, 1000).Select(index => MatchesCommand.MatchSeed(seed, index))];

        var (first, second) = (Run(1), Run(2));
        Assert.Equal(first, Run(1));
        // Each run gives 1000 seeds, so a single one in common would leave 1999.
        Assert.Equal(2000, first.Concat(second).Distinct().Count());
        Assert.All(first.Concat(second), seed => Assert.InRange(seed, 1, int.MaxValue - 1));
    }
}
