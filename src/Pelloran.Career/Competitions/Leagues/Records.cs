namespace Pelloran.Career;

/// <summary>A club's results in a table, or in a part of its matches.</summary>
public readonly record struct ResultsRecord(int Played, int Won, int Drawn, int GoalsFor, int GoalsAgainst)
{
    public int Lost => Played - Won - Drawn;

    public int GoalDiff => GoalsFor - GoalsAgainst;

    public int Points => Helpers.PointsFor(Won, Drawn);

    /// <summary>The record of whoever played on one side of these matches.</summary>
    public static ResultsRecord Of(IEnumerable<Fixture> results, int side) => results
        .Select(result => (For: result.score[side], Against: result.score[1 - side]))
        .Aggregate(default(ResultsRecord), (sum, goals) => new(
            sum.Played + 1,
            sum.Won + (goals.For > goals.Against ? 1 : 0),
            sum.Drawn + (goals.For == goals.Against ? 1 : 0),
            sum.GoalsFor + goals.For,
            sum.GoalsAgainst + goals.Against));
}

/// <summary>A club's league season at home and away, and the crowds at its home matches.</summary>
public sealed record VenueRecords(ResultsRecord Home, ResultsRecord Away, long TotalAttendance)
{
    public long AverageAttendance => Home.Played == 0 ? 0 : TotalAttendance / Home.Played;
}

public sealed partial class League
{
    public ResultsRecord GetRecord(int slot) => new(GamesPld[slot], GamesWon[slot], GamesDrawn[slot], GoalsFor[slot], GoalsAgainst[slot]);

    /// <summary>By club, from the same matches as the table.</summary>
    public Dictionary<int, VenueRecords> GetVenueRecords()
    {
        var results = Game.instance.g_season.Schedule.GetAllPlayedFixturesForLeague(LeagueDataID);
        var (atHome, away) = (results.ToLookup(result => result.homeClubId), results.ToLookup(result => result.awayClubId));
        return Clubs.ToDictionary(club => club, club => new VenueRecords(
            ResultsRecord.Of(atHome[club], Fixture.Home),
            ResultsRecord.Of(away[club], Fixture.Away),
            atHome[club].Sum(result => (long)result.attendance)));
    }
}

public sealed partial class CupGroup
{
    /// <summary>Empty until the group's tallies have been set up.</summary>
    public ResultsRecord GetRecord(int slot) =>
        gamespld.Count == 0 ? default : new(gamespld[slot], gameswon[slot], gamesdrawn[slot], goalsfor[slot], goalsagainst[slot]);
}
