/*
 * Starts the soak tool from the tests' output directory and returns its exit code, its standard
 * error and the JSON object on the last line of its output.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Pelloran.Soak.Tests;

/// <summary>The tool run as its users run it, in a process of its own.</summary>
static class SoakTool
{
    public sealed record Run(int ExitCode, JsonElement Report, string Progress);

    public static async Task<Run> RunAsync(params string[] arguments)
    {
        var start = new ProcessStartInfo(Victim.DotnetHost, [Path.Combine(AppContext.BaseDirectory, "Pelloran.Soak.dll"), .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var tool = Process.Start(start) ?? throw new InvalidOperationException("The tool did not start.");
        // This read is started before the other is awaited, so both pipes are drained together.
        // Otherwise the tool could block on a full one.
        var output = tool.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        var progress = await tool.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        await tool.WaitForExitAsync(TestContext.Current.CancellationToken);

        // Without TrimEnd the closing line break would leave an empty last line.
        var lastLine = (await output).TrimEnd().Split('\n')[^1];
        using var report = JsonDocument.Parse(lastLine);
        // Clone keeps the report usable after its document is disposed.
        return new(tool.ExitCode, report.RootElement.Clone(), progress);
    }
}
