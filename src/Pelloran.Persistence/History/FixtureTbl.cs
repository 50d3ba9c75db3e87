using Microsoft.Data.Sqlite;

namespace Pelloran.Persistence;

/// <summary>A played fixture. Its id, which the database gives, ties its sides and events to it.</summary>
/// <remarks>
/// The columns have the widths of the fixture's own figures: club ids fit 16 bits, and goals, first-leg goals and shoot-out goals a
/// byte (the last two are -1 when there was none). A figure that does not fit fails the save rather than storing another number.
/// </remarks>
public sealed record FixtureRec
{
    public int Id { get; set; }
    public int dateOffset { get; set; }
    public int countryId { get; set; }
    public int competitionType { get; set; }
    public int competitionId { get; set; }
    public short homeClubId { get; set; }
    public short awayClubId { get; set; }
    public int stadiumId { get; set; }
    public sbyte homeLeg1Score { get; set; }
    public sbyte awayLeg1Score { get; set; }
    public byte homeScore { get; set; }
    public byte awayScore { get; set; }
    public sbyte homePenalty { get; set; }
    public sbyte awayPenalty { get; set; }
    public DateTime time { get; set; }
    public bool isPlayed { get; set; }
    public int attendance { get; set; }
    public int manofmatch { get; set; }

    /// <summary>Fills every column but the id from the fixture.</summary>
    public void AddFixture(Fixture fixture)
    {
        dateOffset = fixture.dateoffset;
        countryId = fixture.countryid;
        competitionType = fixture.competitiontype;
        competitionId = fixture.competitionid;
        homeClubId = checked((short)fixture.homeClubId);
        awayClubId = checked((short)fixture.awayClubId);
        stadiumId = fixture.stadiumid;
        homeLeg1Score = checked((sbyte)fixture.leg1Score[Fixture.Home]);
        awayLeg1Score = checked((sbyte)fixture.leg1Score[Fixture.Away]);
        homeScore = checked((byte)fixture.homeScore);
        awayScore = checked((byte)fixture.awayScore);
        homePenalty = checked((sbyte)fixture.homePenalties);
        awayPenalty = checked((sbyte)fixture.awayPenalties);
        time = fixture.Time;
        isPlayed = fixture.isPlayed;
        attendance = fixture.attendance;
        manofmatch = fixture.manofmatch;
    }

    public bool IsOf(Fixture fixture) =>
        (time, competitionId, homeClubId, awayClubId) == (fixture.Time, fixture.competitionid, fixture.homeClubId, fixture.awayClubId);
}

public sealed class FixtureTbl(SqliteConnection dbConnection) : DataServiceTbl<FixtureRec>(dbConnection)
{
    /// <summary>Filled again for every fixture written.</summary>
    readonly FixtureRec fixtureRec = new();

    /// <summary>Writes a played fixture's row.</summary>
    /// <returns>The id that the database gave it.</returns>
    public int AddItem(Fixture fixture)
    {
        fixtureRec.AddFixture(fixture);
        var row = fixtureRec;
        return Row()
            .Whole(row.dateOffset).Whole(row.countryId).Whole(row.competitionType).Whole(row.competitionId)
            .Whole(row.homeClubId).Whole(row.awayClubId).Whole(row.stadiumId)
            .Whole(row.homeLeg1Score).Whole(row.awayLeg1Score).Whole(row.homeScore).Whole(row.awayScore)
            .Whole(row.homePenalty).Whole(row.awayPenalty)
            .Any(row.time).Whole(row.isPlayed ? 1 : 0).Whole(row.attendance).Whole(row.manofmatch)
            .Insert();
    }

    /// <summary>The id of the row written last; 0 while the table is empty.</summary>
    public int LastId => Select($"Id = (select max(Id) from {Name})") is [var last] ? last.Id : 0;

    public FixtureRec? Find(int id) => Select("Id = @id", new { id }).SingleOrDefault();

    public List<FixtureRec> GetFixtureRecsForDate(DateTime time) => Select("time = @time", new { time = Stored(time) });

    public List<FixtureRec> GetFixtureRecsForClub(short clubId) => Select("homeClubId = @clubId or awayClubId = @clubId", new { clubId });

    /// <summary>The first row of such a fixture; -1 when there is none.</summary>
    public int GetFixtureRecIdForFixture(DateTime time, int competitionId, short homeClubId, short awayClubId) => GetFixtureRecsForDate(time)
        .Find(row => (row.competitionId, row.homeClubId, row.awayClubId) == (competitionId, homeClubId, awayClubId))?.Id
        ?? Fixture.NotStored;

    public void RemoveAllForCompetitionId(int competitionId) => DeleteCompetition(competitionId);
}
