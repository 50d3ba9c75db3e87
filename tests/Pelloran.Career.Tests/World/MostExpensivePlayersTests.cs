/*
 * Tests the bounded table of most valuable players, which fills up to LIST_SIZE and from then on
 * replaces its least valuable entry. Offer uses it in the required way, asking CheckIfValid before
 * each Add. The list stays in order of arrival until Sort is called, which is why places can be
 * checked by index.
 */
namespace Pelloran.Career.Tests;

public class MostExpensivePlayersTests
{
    const int Full = GameDataCheck.MostExpensivePlayers.LIST_SIZE;

    [Fact]
    public void Until_the_table_is_full_everyone_is_listed_most_valuable_first()
    {
        // Players 1 and 3 tie at 5, and the expected order keeps the one offered first ahead.
        var table = Offer([(1, 5f), (2, 9f), (3, 5f), (4, 7f)]);

        table.Sort();

        Assert.Equal([2, 4, 1, 3], table.List.Select(player => player.PlayerId));
    }

    [Fact]
    public void Once_full_only_a_higher_value_gets_in_and_it_takes_the_first_place_held_at_the_least_value()
    {
        // Players 0 and 2 share the least value; every other player is worth his own id.
        var table = Offer([.. Enumerable.Range(0, Full).Select(id => (id, id == 2 ? 0f : id))]);

        // Matching the least value is not enough to get in; it has to be beaten.
        Assert.False(table.CheckIfValid(Full, 0f));
        Assert.True(table.CheckIfValid(Full, 0.5f));
        table.Add(Full, 0.5f);
        Assert.Equal((Full, 0.5f), table.List[0]);

        // The least is now player 2's, so the next newcomer takes his place.
        table.Add(Full + 1, 1_000f);
        Assert.Equal((Full + 1, 1_000f), table.List[2]);
        // Both zeros have gone, so the least value is now the 0.5 in the first place, and an equal
        // offer is refused.
        Assert.False(table.CheckIfValid(Full + 2, 0.5f));
        Assert.Equal(Full, table.List.Count);
    }

    static GameDataCheck.MostExpensivePlayers Offer(IEnumerable<(int PlayerId, float Value)> players)
    {
        var table = new GameDataCheck.MostExpensivePlayers();
        foreach (var (playerId, value) in players)
        {
            if (table.CheckIfValid(playerId, value))
                table.Add(playerId, value);
        }

        return table;
    }
}
