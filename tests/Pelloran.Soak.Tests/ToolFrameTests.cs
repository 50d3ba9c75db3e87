using System.Diagnostics;
using System.Text.Json;

namespace Pelloran.Soak.Tests;

public class ToolFrameTests
{
    [Theory]
    [InlineData(2, "no-such-command")]
    [InlineData(2, "world", "--no-such-option")]
    [InlineData(2, "matches", "--count", "many")]
    public async Task A_refused_run_names_its_problem_on_error_and_ends_with_one_object(int exitCode, params string[] arguments)
    {
        var start = new ProcessStartInfo(Victim.DotnetHost, [Path.Combine(AppContext.BaseDirectory, "Pelloran.Soak.dll"), .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var tool = Process.Start(start) ?? throw new InvalidOperationException("The tool did not start.");
        var output = tool.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        var errors = await tool.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        await tool.WaitForExitAsync(TestContext.Current.CancellationToken);

        var lastLine = (await output).TrimEnd().Split('\n')[^1];
        using var report = JsonDocument.Parse(lastLine);
        Assert.Equal(exitCode, tool.ExitCode);
        Assert.Contains(report.RootElement.GetProperty("error").GetString()!, errors, StringComparison.Ordinal);
    }
}
