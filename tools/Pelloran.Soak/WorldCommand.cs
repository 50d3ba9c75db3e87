using System.Diagnostics;

namespace Pelloran.Soak;

/// <summary>Loads the built-in world and audits it. With <c>--values</c> it also lists the most valuable players.</summary>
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
        WorldRequirements.FindProblems().ForEach(problem => Log.Error(problem));
        if (options.Flag("--values"))
        {
            game.CurrentDate = game.StartDate = Extensions.FromEpochSeconds(Constants.CONST_DEFAULT_START_DATE);
            audit.RunGetMostExpensivePlayers();
        }

        var countries = game.g_LeagueData.Values.DistinctBy(league => league.AssociationID).Count();
        var (leagues, clubs, players) = (game.g_LeagueData.Count, game.g_ClubData.Count, game.g_PlayerData.Count);
        return new(new { countries, leagues, clubs, players, problems, loadMs }, problems == 0);
    }
}
