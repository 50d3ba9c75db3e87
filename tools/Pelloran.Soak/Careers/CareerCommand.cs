/*
 * Plays an automatic career for a number of seasons and turns what was seen into a report. Run
 * builds a CareerRun from the options, Play drives it and returns the season times, and Summarise
 * reads both. The run is the shared state: Play appends one figure to its lists after each
 * finished season, and Summarise picks seasons from them by index. Summarise must finish before
 * the run is disposed, because it reads the open career, which disposal closes.
 */
using System.Diagnostics;

namespace Pelloran.Soak;

/// <summary>Lets the automatic manager play a career for some seasons, and reports on its health and its speed.</summary>
static class CareerCommand
{
    const int FindingsShown = 40;

    public static SoakCommand Command { get; } =
        new("career", "--countries ENG,ESP --seasons N --seed S [--watch] [--reload-monthly] [--data-dir D]", Run);

    /// <summary>
    /// A UsageException from CareerRun's constructor is thrown outside Play's catch, so bad
    /// countries end the command without a report.
    /// </summary>
    static Report Run(Options options)
    {
        var seasons = options.Number("--seasons", 1, minimum: 1);
        var scratch = Path.Combine(Path.GetTempPath(), $"pelloran-soak-{Guid.NewGuid():N}");
        // Trimming and upper case turn "eng, esp" into ENG and ESP, since the codes are later
        // matched exactly. Their order counts: the first supplies the manager's club.
        CareerSetup setup = new(
            options.Text("--countries", "ENG").ToUpperInvariant().Split(',', StringSplitOptions.TrimEntries),
            options.Number("--seed", 1), options.Text("--data-dir", scratch), options.Flag("--watch"), options.Flag("--reload-monthly"));
        try
        {
            using var run = new CareerRun(setup);
            return Summarise(run, Play(run, seasons));
        }
        finally
        {
            // The run is disposed before this. With --data-dir the scratch folder may never have
            // been made, and the given folder is kept.
            if (Directory.Exists(scratch))
                Directory.Delete(scratch, recursive: true);
        }
    }

    /// <returns>How long each season that was finished took.</returns>
    static List<TimeSpan> Play(CareerRun run, int seasons)
    {
        List<TimeSpan> times = [];
        try
        {
            // A season counts only once PlaySeason returns: a crash in the third of five leaves
            // two times.
            while (times.Count < seasons)
            {
                var (clock, transfers) = (Stopwatch.StartNew(), run.Transfers);
                var (cpu, allocated) = (Environment.CpuUsage.TotalTime, GC.GetTotalAllocatedBytes(precise: true));
                run.PlaySeason();
                times.Add(clock.Elapsed);
                run.CpuSecondsPerSeason.Add(Math.Round((Environment.CpuUsage.TotalTime - cpu).TotalSeconds, 1));
                run.AllocatedMbPerSeason.Add(Megabytes(GC.GetTotalAllocatedBytes(precise: true) - allocated));
                // Forcing the collection after the clock and processor readings keeps its cost out
                // of the season's figures.
                run.HeapMbAfterTurnover.Add(Megabytes(GC.GetTotalMemory(forceFullCollection: true)));
                // Transfers is a running total, so 120 before and 310 after gives 190.
                run.TransfersPerSeason.Add(run.Transfers - transfers);
                Console.Error.WriteLine($"{times.Count} of {seasons} seasons played");
            }

            // Reloading first makes the last check judge the career as it came back from disk.
            run.Reload();
            run.Check();
            run.CheckCoverage(times.Count);
        }
        catch (Exception crash)
        {
            // Findings listens to the log, so a crash fails the report while the finished seasons
            // are still summed up.
            Log.Error("The career has crashed.", crash);
        }

        return times;
    }

    static Report Summarise(CareerRun run, List<TimeSpan> seasons)
    {
        // Errors come first, then missing texts, then invariant failures, so many errors can crowd
        // out the rest here; the counts below are not capped.
        foreach (var finding in run.Findings.All.Take(FindingsShown))
            Console.Error.WriteLine(finding);

        var figures = new
        {
            Seasons = seasons.Count,
            StartDate = run.StartDate.ToString("yyyy-MM-dd"),
            EndDate = Game.instance.CurrentDate.ToString("yyyy-MM-dd"),
            Errors = run.Findings.Errors.Count,
            run.Findings.RespawnShortfalls,
            MissingTexts = run.Findings.MissingTexts.Count,
            InvariantFailures = run.Findings.InvariantFailures.Count,
            run.Transfers,
            run.TransfersPerSeason,
            LeagueGoalsPerMatch = Math.Round(run.LeagueResults.GoalsPerMatch, 3),
            SecondsPerSeason = seasons.Select(time => Math.Round(time.TotalSeconds, 1)),
            TenthSeasonOverFirst = seasons.Count < 10 ? (double?)null : Math.Round(seasons[9] / seasons[0], 2),
            run.CpuSecondsPerSeason,
            run.AllocatedMbPerSeason,
            run.HeapMbAfterTurnover,
            TenthSeasonOverThird = seasons.Count < 10 ? null : new
            {
                Cpu = Ratio(run.CpuSecondsPerSeason),
                Allocated = Ratio(run.AllocatedMbPerSeason),
                Heap = Ratio(run.HeapMbAfterTurnover),
            },
            run.Populations,
            PressMedianMs = run.PressTimes.Percentile(50),
            PressP99Ms = run.PressTimes.Percentile(99),
            DeadlineDayMaxMs = Longest(run.DeadlineDayTimes.Values),
            NewCareerSeconds = Math.Round(run.NewCareerTime.TotalSeconds, 2),
            SaveMs = run.SaveTimes.Percentile(50),
            SaveMaxMs = run.SaveTimes.Longest,
            LoadMs = run.LoadTimes.Percentile(50),
            LoadMaxMs = run.LoadTimes.Longest,
            PeakMb = Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024),
            Digest = run.Digest(),
        };
        // Respawn shortfalls are not among these findings, so they alone do not fail the run.
        return new(figures, !run.Findings.All.Any());
    }

    static double Megabytes(long bytes) => Math.Round(bytes / (1024.0 * 1024), 1);

    /// <summary>The tenth season's figure over the third's: the first pays for compiling, and the second still settles in.</summary>
    static double Ratio(List<double> perSeason) => Math.Round(perSeason[9] / perSeason[2], 2);

    /// <summary>In milliseconds; null when nothing was timed.</summary>
    static double? Longest(IReadOnlyCollection<TimeSpan> times) => times.Count == 0 ? null : Math.Round(times.Max().TotalMilliseconds, 1);
}
