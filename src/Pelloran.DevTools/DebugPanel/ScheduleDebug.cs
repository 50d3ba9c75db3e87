using System.Globalization;

namespace Pelloran.DevTools;

// Checks of the season's fixture schedule. Each writes one line that begins with its name and catches its own errors.
public static partial class DebugTools
{
    /// <summary>The tab's figures: the earliest unplayed kick-off, the fixtures, the unplayed ones from then on, and one due.</summary>
    public sealed record ScheduleSummary(string NextGameDate, int GamesCount, int UnplayedGames, bool UnplayedGameExists, string TestText);

    public static ScheduleSummary RefreshScheduleDebug()
    {
        var schedule = Game.instance.g_season.Schedule;
        var next = schedule.UnplayedScheduleDate;
        return new(
            next.ToString("d", CultureInfo.CurrentCulture) + " " + next.ToString("t", CultureInfo.CurrentCulture),
            schedule.DEBUG_GetScheduledGamesCount(),
            schedule.DEBUG_GetUnplayedGamesCount(),
            schedule.UnplayedMatchExists(),
            TEST_FixtureTimesValid() + "\n" + TEST_IllegalUnplayedGames() + "\n");
    }

    /// <summary>Counts the fixtures given a kick-off in the midnight hour, which no fixture may have.</summary>
    public static string TEST_FixtureTimesValid() => RunTest(nameof(TEST_FixtureTimesValid), () =>
    {
        var invalid = Game.instance.g_season.Schedule.schedule.Sum(set => set.Fixtures.Count(fixture => fixture.Time.Hour == 0));
        return invalid == 0 ? "" : $"FAIL - {invalid} invalid fixture times";
    });

    /// <summary>Counts the unplayed fixtures of sets that kicked off before the game's clock.</summary>
    public static string TEST_IllegalUnplayedGames() => RunTest(nameof(TEST_IllegalUnplayedGames), () =>
    {
        var now = Game.instance.CurrentDate;
        var unplayed = Game.instance.g_season.Schedule.schedule
            .Where(set => set.Date < now)
            .Sum(set => set.Fixtures.Count(fixture => !fixture.isPlayed));
        return unplayed == 0 ? "" : $"FAIL - {unplayed} unplayed fixtures dated before the current date";
    });

    static string RunTest(string name, Func<string> test)
    {
        var line = name + "() : ";
        try
        {
            return line + test();
        }
        catch (Exception failure)
        {
            // A test reports what broke it in its own line, and the next test runs all the same.
            return line + "EXCEPTION: " + failure.Message;
        }
    }
}
