/*
 * Checks that a command line the tool refuses ends with exit code 2 and a report whose error also
 * stands in standard error.
 */
namespace Pelloran.Soak.Tests;

public class ToolFrameTests
{
    [Theory]
    [InlineData(2, "no-such-command")]
    [InlineData(2, "world", "--no-such-option")]
    [InlineData(2, "matches", "--count", "many")]
    [InlineData(2, "monkey", "--actions", "0")]
    [InlineData(2, "frames", "--scene", "zone", "--shot", "zone.png")]
    public async Task A_refused_run_names_its_problem_on_error_and_ends_with_one_object(int exitCode, params string[] arguments)
    {
        // RunAsync parses the last line of output, so a refusal that prints no JSON object already
        // fails here.
        var run = await SoakTool.RunAsync(arguments);

        Assert.Equal(exitCode, run.ExitCode);
        Assert.Contains(run.Report.GetProperty("error").GetString()!, run.Progress, StringComparison.Ordinal);
    }
}
