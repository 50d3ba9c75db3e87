namespace Pelloran.Soak.Tests;

public class MonkeyTests
{
    [Fact]
    public async Task A_short_monkey_run_finds_nothing_wrong_and_repeats_itself_from_its_seed()
    {
        string[] arguments = ["monkey", "--actions", "150", "--seed", "7"];
        var runs = await Task.WhenAll(SoakTool.RunAsync(arguments), SoakTool.RunAsync(arguments));

        var (first, second) = (runs[0], runs[1]);
        Assert.True(first.ExitCode == 0, first.Progress);
        Assert.Empty(first.Report.GetProperty("errors").EnumerateArray());
        Assert.Equal(150, first.Report.GetProperty("actions").GetInt32());
        Assert.True(first.Report.GetProperty("screensSeen").GetArrayLength() > 1, first.Progress);
        Assert.Equal(first.Report.GetRawText(), second.Report.GetRawText());
    }
}
