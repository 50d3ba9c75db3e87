using System.Globalization;

namespace Pelloran.Screens;

/// <summary>
/// A league's results and fixtures. A round is all of its matches that kick off at one time; a row shows the score or the kick-off
/// alone, play-offs too, whose shoot-outs and aggregates their reports tell.
/// </summary>
public static class LeagueRounds
{
    public static RoundsPage Results(League league)
    {
        var rounds = RoundsOf(league)
            .Where(round => round.Fixtures.Exists(fixture => !fixture.IsPlayOff))
            .TakeWhile(round => round.Fixtures[0].isPlayed)
            .Select(round => new FixtureRound(
                round.Date.ToString("ddd d MMM yyyy", CultureInfo.GetCultureInfo(Helpers.GetLocale())), round.Fixtures));
        return new([.. rounds], RoundsPage.Last, Translation.GetText("no-results-available")) { Ties = TieLines.None };
    }

    /// <summary>They end where a play-off's clubs are not known yet.</summary>
    public static RoundsPage Fixtures(League league)
    {
        var rounds = RoundsOf(league)
            .SkipWhile(round => !round.Fixtures.Exists(IsToCome))
            .TakeWhile(round => round.Fixtures.Exists(IsToCome))
            .Select(round => new FixtureRound(Helpers.FormatShortDateForVersion(round.Date), round.Fixtures));
        return new([.. rounds], RoundsPage.First, Translation.GetText("no-fixtures-available")) { Ties = TieLines.None };

        static bool IsToCome(Fixture fixture) => !fixture.isPlayed && fixture.homeClubId != 0;
    }

    static IEnumerable<(DateTime Date, List<Fixture> Fixtures)> RoundsOf(League league) => Game.instance.g_season.Schedule.schedule
        .Select(set =>
            (set.Date, Fixtures: set.Fixtures.FindAll(fixture => fixture.IsOfLeague && fixture.competitionid == league.LeagueDataID)))
        .Where(round => round.Fixtures.Count > 0);
}
