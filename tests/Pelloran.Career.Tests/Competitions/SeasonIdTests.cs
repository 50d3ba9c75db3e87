/*
 * Checks that SeasonIDStringManager numbers season IDs from 0 in order of first addition, answers
 * with the next free number for an unknown ID, and logs an ID only when it is new.
 */
namespace Pelloran.Career.Tests;

public class SeasonIdTests
{
    [Fact]
    public void Each_season_id_keeps_the_number_of_its_first_addition_and_an_unknown_one_gets_the_next()
    {
        var registry = new SeasonIDStringManager();
        var added = new List<string>();
        void Note(LogEntry entry) => added.Add(entry.Message);

        Assert.Equal(0, registry.FindID("2019/2020"));
        Log.Written += Note;
        registry.AddEntry("2019/2020");
        registry.AddEntry("2020");
        registry.AddEntry("2019/2020");
        Log.Written -= Note;

        Assert.Equal((0, 1, 2), (registry.FindID("2019/2020"), registry.FindID("2020"), registry.FindID("2020/2021")));
        Assert.Equal("2020", registry.FindStr(1));
        // Three additions give two messages, since the repeat is not logged. The filter drops
        // messages written by other code.
        Assert.Equal(["SeasonIDStringManager - Adding seasonID 2019/2020", "SeasonIDStringManager - Adding seasonID 2020"],
            added.Where(message => message.StartsWith("SeasonIDStringManager", StringComparison.Ordinal)));
    }
}
