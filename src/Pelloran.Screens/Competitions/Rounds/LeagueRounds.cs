using System.Globalization;

namespace Pelloran.Screens;

/// <summary>
/// A league's results and fixtures. A round is a set of the schedule, all of its matches that kick off at one time; a row shows the
/// score or the kick-off alone, play-offs too, whose shoot-outs and aggregates their reports tell. Whether a step leads to a round is
/// read from the first match of its set, whatever that match's competition.
/// </summary>
public static class LeagueRounds
{
    const int None = -1;

    /// <summary>Of the sets that hold a match of the league itself; they open on the last round played before its first match to come.</summary>
    public static RoundsPage Results(League league)
    {
        List<(FixtureSet Set, List<Fixture> Rows)> rounds =
            [.. RoundsOf(league).Where(round => round.Set.Fixtures.Exists(fixture => IsOfTheLeague(fixture, league)))];
        var opening = LastPlayedBeforeFirstToCome(rounds, league);
        var culture = CultureInfo.GetCultureInfo(Helpers.GetLocale());
        return Page(rounds, opening, FirstPlayed, FirstPlayed, round => round.Set.Date.ToString("ddd d MMM yyyy", culture), "no-results-available");

        static bool FirstPlayed((FixtureSet Set, List<Fixture> Rows) round) => round.Set.Fixtures[0].isPlayed;
    }

    /// <summary>Walks the league's own matches in order: each one played makes its round the one, and the first one to come ends the walk.</summary>
    static int LastPlayedBeforeFirstToCome(List<(FixtureSet Set, List<Fixture> Rows)> rounds, League league)
    {
        var opening = None;
        foreach (var (index, round) in rounds.Index())
        {
            foreach (var fixture in round.Set.Fixtures.Where(fixture => IsOfTheLeague(fixture, league)))
            {
                if (!fixture.isPlayed)
                    return opening;
                opening = index;
            }
        }

        return opening;
    }

    /// <summary>Of the sets that hold a match of the league or its play-offs; they open on the first round with a match to come.</summary>
    public static RoundsPage Fixtures(League league)
    {
        List<(FixtureSet Set, List<Fixture> Rows)> rounds = [.. RoundsOf(league)];
        var opening = rounds.FindIndex(round => round.Rows.Exists(fixture => !fixture.isPlayed && fixture.homeClubId != 0));
        return Page(
            rounds, opening,
            round => round.Set.Fixtures[0] is { isPlayed: false, homeClubId: not 0 },
            round => !round.Set.Fixtures[0].isPlayed,
            round => Helpers.FormatShortDateForVersion(round.Set.Date),
            "no-fixtures-available");
    }

    /// <summary>The rounds that the steps can reach from the opening one, each step asking only of the round that it leads to.</summary>
    static RoundsPage Page(
        List<(FixtureSet Set, List<Fixture> Rows)> rounds, int opening, Func<(FixtureSet Set, List<Fixture> Rows), bool> mayStepOnTo,
        Func<(FixtureSet Set, List<Fixture> Rows), bool> mayStepBackTo, Func<(FixtureSet Set, List<Fixture> Rows), string> heading, string emptyKey)
    {
        if (opening == None)
            return new([], RoundsPage.First, Translation.GetText(emptyKey)) { Ties = TieLines.None };

        var (first, last) = (opening, opening);
        while (first > 0 && mayStepBackTo(rounds[first - 1]))
            first--;
        while (last + 1 < rounds.Count && mayStepOnTo(rounds[last + 1]))
            last++;
        return new([.. rounds[first..(last + 1)].Select(round => new FixtureRound(heading(round), round.Rows))], opening - first, Translation.GetText(emptyKey))
        {
            Ties = TieLines.None,
        };
    }

    static bool IsOfTheLeague(Fixture fixture, League league) =>
        fixture.competitiontype == Constants.CONST_COMPETITION_TYPE_LEAGUE && fixture.competitionid == league.LeagueDataID;

    /// <summary>Each set with a match of the league or of its play-offs, and those matches, which are its rows.</summary>
    static IEnumerable<(FixtureSet Set, List<Fixture> Rows)> RoundsOf(League league) => Game.instance.g_season.Schedule.schedule
        .Select(set => (Set: set, Rows: set.Fixtures.FindAll(fixture => fixture.IsOfLeague && fixture.competitionid == league.LeagueDataID)))
        .Where(round => round.Rows.Count > 0);
}
