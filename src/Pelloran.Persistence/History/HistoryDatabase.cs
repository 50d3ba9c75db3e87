using Dapper;
using Microsoft.Data.Sqlite;

namespace Pelloran.Persistence;

/// <summary>An open history database and its nine tables.</summary>
public sealed class HistoryDatabase : IDisposable
{
    readonly SqliteConnection connection;

    HistoryDatabase(string path, SqliteOpenMode mode)
    {
        // A pooled connection would keep hold of a file that a save is about to replace.
        connection = new(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ConnectionString);
        connection.Open();
        (careerTbl, transferTbl, fixtureTbl, fixtureClubTbl) = (new(connection), new(connection), new(connection), new(connection));
        EventTables =
        [
            new GameDisciplinaryEventTbl(connection),
            new GameInjuryEventTbl(connection),
            new GameSubEventTbl(connection),
            new GameGoalEventTbl(connection),
            new GameAssistEventTbl(connection),
        ];
    }

    public CareerItemTbl careerTbl { get; }
    public TransferTbl transferTbl { get; }
    public FixtureTbl fixtureTbl { get; }
    public FixtureClubTbl fixtureClubTbl { get; }
    public IReadOnlyList<GameEventTbl> EventTables { get; }

    DataServiceTbl[] FixtureTables => [fixtureTbl, fixtureClubTbl, .. EventTables];

    public static HistoryDatabase OpenForReading(string path) => new(path, SqliteOpenMode.ReadOnly);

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
