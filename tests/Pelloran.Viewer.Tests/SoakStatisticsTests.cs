/*
 * Plays three seeded matches to the end, passes each to the same SoakStatistics and checks the
 * line returned for the last one against averages worked out here from the sessions.
 */
using System.Globalization;

namespace Pelloran.Viewer.Tests;

public class SoakStatisticsTests
{
    [Fact]
    public void The_report_averages_every_figure_over_the_matches_played()
    {
        var soak = new SoakStatistics();
        var sessions = Enumerable.Range(1, 3).Select(seed => new MatchSession(Exhibition.Fixture(seed))).ToList();
        var line = "";
        foreach (var session in sessions)
        {
            session.PlayToEnd();
            // Set just before the last save: 540 over three matches is 180 each, reported in
            // sixties as 3.00.
            if (session == sessions[^1])
                soak.debugDeadball = 540;
            line = soak.saveDebugStats(session);
        }

        string Average(Func<cTeamStats, int> figure) =>
            (sessions.Sum(session => figure(session.Stats.teams.home)) / 3f).ToString("F2", CultureInfo.InvariantCulture);
        var (home, away) = sessions[^1].Stats.teams;
        // The first bracket is the last match's own score, not an average.
        Assert.StartsWith($"played: 3 [{home.score} {away.score}] goals: [{Average(side => side.score)} ", line);
        Assert.Contains($"shot: [{Average(side => side.shot)} ", line);
        Assert.EndsWith("deadBall: 3.00", line);
    }
}
