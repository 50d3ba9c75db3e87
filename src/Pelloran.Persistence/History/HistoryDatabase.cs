using Dapper;
using Microsoft.Data.Sqlite;

namespace Pelloran.Persistence;

/// <summary>An open history database and its nine tables.</summary>
public sealed class HistoryDatabase : IDisposable
{
    readonly SqliteConnection connection;

    /// <summary>How long a read waits for another program to let go of the file, in seconds.</summary>
    const int PatienceWithOtherPrograms = 2;

    HistoryDatabase(string path, SqliteOpenMode mode)
    {
        // A pooled connection would keep hold of a file that a save is about to replace.
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = PatienceWithOtherPrograms,
        };
        connection = new(settings.ConnectionString);
        connection.Open();
        (careerTbl, transferTbl, fixtureTbl, fixtureClubTbl) = (new(connection), new(connection), new(connection), new(connection));
        (gameGoalEventTbl, gameAssistEventTbl, gameDisciplinaryEventTbl) = (new(connection), new(connection), new(connection));
        (gameInjuryEventTbl, gameSubEventTbl) = (new(connection), new(connection));
    }

    public CareerItemTbl careerTbl { get; }
    public TransferTbl transferTbl { get; }
    public FixtureTbl fixtureTbl { get; }
    public FixtureClubTbl fixtureClubTbl { get; }
    public GameGoalEventTbl gameGoalEventTbl { get; }
    public GameAssistEventTbl gameAssistEventTbl { get; }
    public GameDisciplinaryEventTbl gameDisciplinaryEventTbl { get; }
    public GameInjuryEventTbl gameInjuryEventTbl { get; }
    public GameSubEventTbl gameSubEventTbl { get; }

    DataServiceTbl[] FixtureTables =>
        [fixtureTbl, fixtureClubTbl, gameDisciplinaryEventTbl, gameInjuryEventTbl, gameSubEventTbl, gameGoalEventTbl, gameAssistEventTbl];

    public static HistoryDatabase OpenForReading(string path) => new(path, SqliteOpenMode.ReadOnly);

    /// <summary>Whether a database is whole, and every table that a career reads can be read.</summary>
    /// <exception cref="SqliteException">Another program holds the file, or it is no database at all.</exception>
    public static bool IsWhole(string path)
    {
        using var database = OpenForReading(path);
        if (database.connection.ExecuteScalar<string>("pragma quick_check") != "ok")
            return false;

        DataServiceTbl[] tables = [database.careerTbl, database.transferTbl, .. database.FixtureTables];
        foreach (var table in tables)
            table.CountRows();
        return true;
    }

    /// <summary>
    /// Opens a staging copy, which is created when missing, for a save to bring up to date in one transaction: the season's clearing,
    /// then what was added since the last save. Nothing of it lasts unless <see cref="Commit"/> is reached.
    /// </summary>
    internal static HistoryDatabase OpenForSaving(string stagingPath, PendingHistory pending)
    {
        var database = new HistoryDatabase(stagingPath, SqliteOpenMode.ReadWriteCreate);
        try
        {
            // The copy is thrown away unless all goes well, so it needs no journal; the save flushes it once it is closed.
            database.connection.Execute("pragma journal_mode = off; pragma synchronous = off; begin");
            if (pending.RemovesStoredFixtures)
                database.RemoveAllFixtures();
            foreach (var table in (DataServiceTbl[])[database.careerTbl, database.transferTbl, .. database.FixtureTables])
                table.CreateTable();

            database.careerTbl.AddItems(pending.CareerItems);
            foreach (var move in pending.Transfers)
                database.transferTbl.AddItem(move);
            return database;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    internal void Commit() => connection.Execute("commit");

    /// <summary>Drops the fixtures' tables and makes them again, empty; their ids start again at 1.</summary>
    internal void RemoveAllFixtures()
    {
        foreach (var table in FixtureTables)
        {
            table.Dispose();
            table.DropTable();
        }

        foreach (var table in FixtureTables)
            table.CreateTable();
    }

    /// <summary>Writes a played fixture's row, then its home and away sides, then its goals, assists, cards, injuries and substitutions.</summary>
    /// <returns>The fixture's row id, which the database gave.</returns>
    internal int AddFixture(Fixture fixture)
    {
        var id = fixtureTbl.AddItem(fixture);
        foreach (var side in fixture.fixtureClubs)
        {
            fixtureClubTbl.fixtRec.AddClub(side, id, fixture.competitionid);
            fixtureClubTbl.AddItem();
        }

        var (events, competition) = (fixture.Events, fixture.competitionid);
        gameGoalEventTbl.Add(events.goal, id, competition);
        gameAssistEventTbl.Add(events.assist, id, competition);
        gameDisciplinaryEventTbl.Add(events.yellow, events.red, id, competition);
        gameInjuryEventTbl.Add(events.injury, id, competition);
        gameSubEventTbl.Add(events.sub, id, competition);
        return id;
    }

    public FixtureEvents GetEventsForFixture(int fixtureId)
    {
        var events = new FixtureEvents();
        gameGoalEventTbl.Restore(events.goal, fixtureId);
        gameAssistEventTbl.Restore(events.assist, fixtureId);
        gameDisciplinaryEventTbl.Restore(events.yellow, events.red, fixtureId);
        gameInjuryEventTbl.Restore(events.injury, fixtureId);
        gameSubEventTbl.Restore(events.sub, fixtureId);
        return events;
    }

    public void Dispose()
    {
        // A statement still prepared would keep the file open after the connection is closed.
        foreach (var table in (DataServiceTbl[])[careerTbl, transferTbl, .. FixtureTables])
            table.Dispose();
        connection.Dispose();
    }
}
