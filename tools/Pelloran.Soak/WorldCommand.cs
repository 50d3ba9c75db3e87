/*
 * Opens a new game on the built-in world, audits it, times a few player searches and returns the
 * counts and timings as one report. Problems travel through the log: Run attaches a handler before
 * it loads anything, so whatever loading, GameDataCheck and WorldRequirements log at a level other
 * than Info raises one shared counter. The command passes only if that counter is still zero at
 * the end.
 */
using System.Diagnostics;

namespace Pelloran.Soak;

/// <summary>
/// Loads the built-in world and audits it, and times the player search over the whole world. With <c>--values</c> it also lists the
/// most valuable players.
/// </summary>
static class WorldCommand
{
    public static readonly SoakCommand Command = new("world", "[--out FOLDER] [--values]", Run);

    static Report Run(Options options)
    {
        var problems = 0;
        Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Info)
                return;

            problems++;
            Console.Error.WriteLine(entry.Message);
        };

        var clock = Stopwatch.StartNew();
        var game = Game.OpenNewWorld(new CareerPorts());
        var loadMs = clock.ElapsedMilliseconds;

        GameDataCheck audit = new(options.Text("--out", GameDataCheck.CHECKS_DIRECTORY));
        audit.RunGameDataChecks();
        // These problems come back as a list, so they are logged here to reach the handler, which
        // counts and prints them.
        WorldRequirements.FindProblems().ForEach(problem => Log.Error(problem));
        if (options.Flag("--values"))
        {
            game.CurrentDate = game.StartDate = Extensions.FromEpochSeconds(Constants.CONST_DEFAULT_START_DATE);
            audit.RunGetMostExpensivePlayers();
        }

        // Set again whether or not the players were listed, so that the searches start from the
        // same date with and without the flag.
        game.CurrentDate = game.StartDate = Extensions.FromEpochSeconds(Constants.CONST_DEFAULT_START_DATE);
        var search = TimeSearches();

        var countries = game.g_LeagueData.Values.DistinctBy(league => league.AssociationID).Count();
        var (leagues, clubs, players) = (game.g_LeagueData.Count, game.g_ClubData.Count, game.g_PlayerData.Count);
        return new(new { countries, leagues, clubs, players, problems, loadMs, search }, problems == 0);
    }

    /// <summary>The slowest of several runs of each search the screen can make, after one run to warm up.</summary>
    static object TimeSearches()
    {
        const int Runs = 5;
        (string name, Func<PlayerSearchFilters> filters)[] searches =
        [
            ("everyone", () => new()),
            ("name", () => new() { Name = "roldan" }),
            ("young-and-good", () => new() { minAge = 17, maxAge = 21, minRating = 70, selectedAmount = { [PlayerSearchFilters.RatingSlot] = 1 } }),
        ];

        return searches.ToDictionary(search => search.name, search =>
        {
            // The warm-up run also supplies the number of players found. It is not timed, so
            // first-call costs such as JIT compilation stay out of the slowest figure.
            var found = PlayerFinder.Find(search.filters()).Count;
            var slowest = 0.0;
            for (var run = 0; run < Runs; run++)
            {
                var clock = Stopwatch.StartNew();
                PlayerFinder.Find(search.filters());
                slowest = Math.Max(slowest, clock.Elapsed.TotalMilliseconds);
            }

            return new { found, slowestMs = Math.Round(slowest, 1) };
        });
    }
}
