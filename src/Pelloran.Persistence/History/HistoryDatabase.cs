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
        EventTables =
        [
            new GameGoalEventTbl(connection),
            new GameAssistEventTbl(connection),
            new GameDisciplinaryEventTbl(connection),
            new GameInjuryEventTbl(connection),
            new GameSubEventTbl(connection),
        ];
    }

    public CareerItemTbl careerTbl { get; }
    public TransferTbl transferTbl { get; }
    public FixtureTbl fixtureTbl { get; }
    public FixtureClubTbl fixtureClubTbl { get; }
    public IReadOnlyList<GameEventTbl> EventTables { get; }

    DataServiceTbl[] FixtureTables => [fixtureTbl, fixtureClubTbl, .. EventTables];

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

    /// <summary>Adds what is pending to a staging copy, which is created when missing. After a failure the file is of no use.</summary>
    internal static void Update(string stagingPath, PendingHistory pending)
    {
        using var database = new HistoryDatabase(stagingPath, SqliteOpenMode.ReadWriteCreate);

        // The copy is thrown away unless all goes well, so it needs no journal; the save flushes it once it is closed.
        database.connection.Execute("pragma journal_mode = off; pragma synchronous = off; begin");
        database.Add(pending);
        database.connection.Execute("commit");
    }

    public FixtureEvents GetEventsForFixture(int fixtureId)
    {
        var events = new FixtureEvents();
        foreach (var table in EventTables)
            table.Restore(events, fixtureId);
        return events;
    }

    public void Dispose() => connection.Dispose();

    void Add(PendingHistory pending)
    {
        foreach (var table in pending.RemovesStoredFixtures ? FixtureTables : [])
            table.DropTable();
        foreach (var table in (DataServiceTbl[])[careerTbl, transferTbl, .. FixtureTables])
            table.CreateTable();

        careerTbl.AddItems(pending.CareerItems);
        transferTbl.AddItems(pending.Transfers);
        if (pending.Fixtures is not [.., var last])
            return;

        if (fixtureTbl.AddItems(pending.Fixtures.Select(fixture => fixture.Row)) != last.Row.Id)
            throw new InvalidDataException("The history database gave the fixtures other ids than they were promised.");

        fixtureClubTbl.Add(pending.Fixtures);
        foreach (var table in EventTables)
            table.Add(pending.Fixtures);
    }
}
