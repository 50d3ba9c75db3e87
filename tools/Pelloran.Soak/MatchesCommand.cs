/*
 * Plays a batch of seeded matches in parallel and boils them down to averages, shares and one
 * digest. Each match has its own session and audit, and its outcome goes into the array slot of
 * its index, so the order in which matches finish does not matter. The index also decides the seed
 * and which side is stronger, and the summary relies on that same index to tell who should have
 * won. The run passes when every match finished and no error was found or logged.
 */
using System.Diagnostics;

namespace Pelloran.Soak;

/// <summary>Plays matches between two ordinary sides, a number of rating points apart, and reports on the football.</summary>
static class MatchesCommand
{
    public static SoakCommand Command { get; } = new("matches", "--count N --seed S [--gap G] [--threads T]", Run);

    sealed record Outcome(Sides<cTeamStats> Stats, bool Finished, int Errors, int Fouls, ulong Digest, double Seconds, long Bytes);

    static Report Run(Options options)
    {
        // At least one match is needed, as the averages and the median fail on an empty array.
        var outcomes = new Outcome[options.Number("--count", 100, minimum: 1)];
        var (seed, gap) = (options.Number("--seed", 1), options.Number("--gap", 0));
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = options.Number("--threads", Environment.ProcessorCount, minimum: 1) };
        var (logged, played) = (0, 0);
        // Called from several threads at once, hence the interlocked add. A logged error is not
        // tied to a match, so it joins only the run's total.
        void CountError(LogEntry entry) => Interlocked.Add(ref logged, entry.Level == LogLevel.Error ? 1 : 0);

        Log.Written += CountError;
        var collectionsBefore = Collections.Count();
        Parallel.For(0, outcomes.Length, parallel, index =>
        {
            outcomes[index] = Play(MatchSeed(seed, index), HomeIsStronger(index) ? gap : -gap);
            // Uses the value that the increment returns, since another thread may move the counter
            // on before it could be read again.
            if (Interlocked.Increment(ref played) is var done && done % 100 == 0)
                Console.Error.WriteLine($"{done} of {outcomes.Length} matches played");
        });
        Log.Written -= CountError;

        return Summarise(outcomes, gap, logged, Collections.Count() - collectionsBefore);
    }

    /// <summary>
    /// The seed of the match at this place in a run, mixed from the run's seed so that runs with nearby seeds share no matches.
    /// It is never 0, which the generator cannot start from.
    /// </summary>
    public static int MatchSeed(int runSeed, int index)
    {
        unchecked
        {
            // Run seed and index fill separate halves of the 64 bits, so every pair starts the
            // mixing from a different number.
            var mixed = ((ulong)(uint)runSeed << 32 | (uint)index) + 0x9E3779B97F4A7C15;
            mixed = (mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9;
            mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EB;
            mixed ^= mixed >> 31;
            // The remainder runs from 0 to 2147483645, so the seed runs from 1 to 2147483646.
            return (int)(mixed % (int.MaxValue - 1)) + 1;
        }
    }

    /// <summary>The stronger side is at home in every other match.</summary>
    static bool HomeIsStronger(int index) => index % 2 == 0;

    static Outcome Play(int seed, int homeAdvantage)
    {
        var (started, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        // Each side takes half the gap: 5 puts home 2.5 above the good rating and away 2.5 below.
        // Dividing by 2f keeps the half point.
        var fixture = Exhibition.Fixture(seed, Exhibition.GoodRating + homeAdvantage / 2f, Exhibition.GoodRating - homeAdvantage / 2f);
        var session = new MatchSession(fixture) { SpeedLevel = MatchSession.QuickResultLevel };
        var audit = new MatchAudit(session);
        List<string> problems = [];
        try
        {
            session.PlayToEnd();
        }
        catch (Exception crash)
        {
            // A crash is kept as this match's problem, since an exception leaving the loop body
            // would end the whole run. The statistics reached by then still enter the averages.
            problems.Add($"At {session.Time}: {crash}");
        }

        // Read before the audit's record checks run, so these are not measured. Only this thread's
        // allocations are counted.
        var (elapsed, bytes) = (Stopwatch.GetElapsedTime(started), GC.GetAllocatedBytesForCurrentThread() - allocated);
        // Three at most, so one broken match cannot flood the output; with a crash, a match adds
        // up to four errors.
        problems.AddRange(audit.Problems.Take(3));
        foreach (var problem in problems)
            Console.Error.WriteLine($"Seed {seed}: {problem}");
        return new(session.Stats.teams, session.IsFinished, problems.Count, audit.Fouls, audit.Digest, elapsed.TotalSeconds, bytes);
    }

    /// <summary>The share of all passes made, by either side, that reached a team-mate.</summary>
    static double PassCompletion(Outcome[] outcomes)
    {
        // Pools all passes before dividing, so busy sides weigh more: 300 of 400 and 50 of 100
        // give 0.7, not 0.625.
        var sides = outcomes.SelectMany(outcome => new[] { outcome.Stats.home, outcome.Stats.away }).ToList();
        var made = sides.Sum(side => side.pass);
        return made == 0 ? 0 : Math.Round((double)sides.Sum(side => side.cpass) / made, 3);
    }

    static Report Summarise(Outcome[] outcomes, int gap, int loggedErrors, Collections collections)
    {
        double Mean(Func<Outcome, double> figure) => Math.Round(outcomes.Average(figure), 3);
        double BothSides(Func<cTeamStats, int> figure) => Mean(outcome => figure(outcome.Stats.home) + figure(outcome.Stats.away));
        static int HomeLead(Outcome outcome) => outcome.Stats.home.score - outcome.Stats.away.score;

        // The sign turns the home lead into the stronger side's: at index 1 that side is away, so
        // a lead of -2 becomes 2 and counts. A draw stays 0 and does not.
        var strongerWins = outcomes.Where((outcome, index) => HomeLead(outcome) * (HomeIsStronger(index) ? 1 : -1) > 0).Count();
        // With an even count the median is the upper of the middle two, such as the third of four.
        // The digests are chained in index order, so swapping two matches would change the result.
        var figures = new
        {
            Matches = outcomes.Length,
            Unfinished = outcomes.Count(outcome => !outcome.Finished),
            Errors = outcomes.Sum(outcome => outcome.Errors) + loggedErrors,
            GoalsPerMatch = BothSides(side => side.score),
            ShotsPerMatch = BothSides(side => side.shot),
            FoulsPerMatch = Mean(outcome => outcome.Fouls),
            CornersPerMatch = BothSides(side => side.corner),
            YellowsPerMatch = BothSides(side => side.yc),
            PassCompletion = PassCompletion(outcomes),
            HomeWinShare = Mean(outcome => HomeLead(outcome) > 0 ? 1 : 0),
            StrongerWinShare = gap == 0 ? (double?)null : Math.Round((double)strongerWins / outcomes.Length, 3),
            MedianSeconds = Math.Round(outcomes.Select(outcome => outcome.Seconds).Order().ElementAt(outcomes.Length / 2), 3),
            AllocatedMbPerMatch = Mean(outcome => outcome.Bytes / (1024.0 * 1024)),
            GcPerMatch = collections.Per(outcomes.Length),
            Digest = outcomes.Select(outcome => outcome.Digest).Aggregate(MatchAudit.Hash).ToString("x16"),
        };
        return new(figures, figures is { Unfinished: 0, Errors: 0 });
    }

    /// <summary>The garbage collections of the whole process, by generation; a collection of gen1 also counts as one of gen0.</summary>
    readonly record struct Collections(double Gen0, double Gen1, double Gen2)
    {
        /// <summary>
        /// These totals run from the start of the process, so only the difference between two
        /// readings describes a run.
        /// </summary>
        public static Collections Count() => new(GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));

        public static Collections operator -(Collections after, Collections before) =>
            new(after.Gen0 - before.Gen0, after.Gen1 - before.Gen1, after.Gen2 - before.Gen2);

        public Collections Per(int matches) =>
            new(Math.Round(Gen0 / matches, 2), Math.Round(Gen1 / matches, 2), Math.Round(Gen2 / matches, 2));
    }
}
