/*
 * Lets the tool's monkey take 150 actions in a process of its own and checks its report.
 */
namespace Pelloran.Soak.Tests;

public class MonkeyTests
{
    [Fact]
    public async Task A_short_monkey_run_through_the_screens_finds_nothing_wrong()
    {
        var run = await SoakTool.RunAsync("monkey", "--actions", "150", "--seed", "7");

        Assert.True(run.ExitCode == 0, run.Progress);
        Assert.Empty(run.Report.GetProperty("errors").EnumerateArray());
        Assert.Equal(150, run.Report.GetProperty("actions").GetInt32());
        // A monkey stuck on the first screens would report no errors either, so the run must also
        // reach more than three screens and play a day.
        Assert.True(run.Report.GetProperty("screensSeen").GetArrayLength() > 3, run.Report.GetRawText());
        Assert.True(run.Report.GetProperty("daysPlayed").GetInt32() > 0, run.Report.GetRawText());
    }
}
