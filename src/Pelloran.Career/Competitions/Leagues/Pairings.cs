/*
 * Picks a ready-made round-robin table by the exact club count and number of meetings; a pair
 * without one is logged as an error and answered with a table of another size.
 */
using System.Collections.Immutable;
using static Pelloran.Data.FixtureData;

namespace Pelloran.Career;

public sealed partial class Fixture
{
    /// <summary>The round robin, as [turn][match], of so many clubs meeting so often. Another size gets a stand-in and an error.</summary>
    public static ImmutableArray<ImmutableArray<Pairing>> GetFixtureArray(int numTeams, int numRounds)
    {
        if (FindPairings(numTeams, numRounds) is { } table)
            return table;

        Log.Error($"getfixturearray() - could not get a valid fixture data for {numTeams} teams playing {numRounds} rounds!");
        // Keeps the number of meetings from 1 to 4 but not the club count: 12 clubs meeting four
        // times get the ten-club table. Any other number gets 20 clubs meeting twice.
        return numRounds switch { 1 => g_fixturedata4_1, 3 => g_fixturedata10_3, 4 => g_fixturedata10_4, _ => g_fixturedata20_2 };
    }

    static ImmutableArray<ImmutableArray<Pairing>>? FindPairings(int numTeams, int numRounds) => (numTeams, numRounds) switch
    {
        (4, 1) => g_fixturedata4_1,
        (2, 2) => g_fixturedata2_2,
        (4, 2) => g_fixturedata4_2,
        (8, 2) => g_fixturedata8_2,
        (10, 2) => g_fixturedata10_2,
        (12, 2) => g_fixturedata12_2,
        (14, 2) => g_fixturedata14_2,
        (16, 2) => g_fixturedata16_2,
        (18, 2) => g_fixturedata18_2,
        (20, 2) => g_fixturedata20_2,
        (22, 2) => g_fixturedata22_2,
        (24, 2) => g_fixturedata24_2,
        (10, 3) => g_fixturedata10_3,
        (12, 3) => g_fixturedata12_3,
        (8, 4) => g_fixturedata8_4,
        (10, 4) => g_fixturedata10_4,
        _ => null,
    };
}
