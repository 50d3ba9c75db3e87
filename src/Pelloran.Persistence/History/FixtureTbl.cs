using Microsoft.Data.Sqlite;

namespace Pelloran.Persistence;

/// <summary>A played fixture. Its id ties its sides and events to it.</summary>
public sealed record FixtureRec
{
    public int Id { get; init; }
    public int dateOffset { get; init; }
    public int countryId { get; init; }
    public int competitionType { get; init; }
    public int competitionId { get; init; }
    public int homeClubId { get; init; }
    public int awayClubId { get; init; }
    public int stadiumId { get; init; }
    public int homeLeg1Score { get; init; }
    public int awayLeg1Score { get; init; }
    public int homeScore { get; init; }
    public int awayScore { get; init; }
    public int homePenalty { get; init; }
    public int awayPenalty { get; init; }
    public DateTime time { get; init; }
    public bool isPlayed { get; init; }
    public int attendance { get; init; }
    public int manofmatch { get; init; }

    public static FixtureRec Of(Fixture fixture) => new()
    {
        dateOffset = fixture.dateoffset,
        countryId = fixture.countryid,
        competitionType = fixture.competitiontype,
        competitionId = fixture.competitionid,
        homeClubId = fixture.homeClubId,
        awayClubId = fixture.awayClubId,
        stadiumId = fixture.stadiumid,
        homeLeg1Score = fixture.leg1Score[Fixture.Home],
        awayLeg1Score = fixture.leg1Score[Fixture.Away],
        homeScore = fixture.homeScore,
        awayScore = fixture.awayScore,
        homePenalty = fixture.homePenalties,
        awayPenalty = fixture.awayPenalties,
        time = fixture.Time,
        isPlayed = fixture.isPlayed,
        attendance = fixture.attendance,
        manofmatch = fixture.manofmatch,
    };

    public bool IsOf(Fixture fixture) =>
        (time, competitionId, homeClubId, awayClubId) == (fixture.Time, fixture.competitionid, fixture.homeClubId, fixture.awayClubId);
}

public sealed class FixtureTbl(SqliteConnection dbConnection) : DataServiceTbl<FixtureRec>(dbConnection)
{
    /// <summary>The id of the row written last; 0 while the table is empty.</summary>
    public int LastId => Select($"Id = (select max(Id) from {Name})") is [var last] ? last.Id : 0;

    public FixtureRec? Find(int id) => Select("Id = @id", new { id }).SingleOrDefault();

    public List<FixtureRec> GetFixtureRecsForDate(DateTime time) => Select("time = @time", new { time = Stored(time) });

    public List<FixtureRec> GetFixtureRecsForClub(int clubId) => Select("homeClubId = @clubId or awayClubId = @clubId", new { clubId });

    /// <summary>The first row of such a fixture; -1 when there is none.</summary>
    public int GetFixtureRecIdForFixture(DateTime time, int competitionId, int homeClubId, int awayClubId) => GetFixtureRecsForDate(time)
        .Find(row => (row.competitionId, row.homeClubId, row.awayClubId) == (competitionId, homeClubId, awayClubId))?.Id
        ?? Fixture.NotStored;

    public void RemoveAllForCompetitionId(int competitionId) => DeleteCompetition(competitionId);
}
