using System.Data;
using Microsoft.Data.Sqlite;

namespace Pelloran.Persistence;

/// <summary>
/// The history of the career in play: the database of its last save, and in memory whatever has been added since. The database is only
/// ever read. A save writes a new one beside it, so leaving without saving leaves the slot's two files in step.
/// </summary>
public sealed class SQLiteService : IHistoryStore, IDisposable
{
    HistoryDatabase? connection;
    List<Transfer>? storedTransfers;

    /// <summary>The player has been told that the stored history could not be read, and is not told again for the same database.</summary>
    bool toldUnreadable;

    /// <summary>The database of the career's last save; null when the career has no stored history.</summary>
    public string? DatabasePath { get; private set; }

    internal PendingHistory Pending { get; set; } = new();

    HistoryDatabase? Stored => connection ??= File.Exists(DatabasePath) ? HistoryDatabase.OpenForReading(DatabasePath) : null;

    public int AddFixture(Fixture fixture)
    {
        var id = (Pending.Fixtures is [.., var last] ? last.Row.Id : ReadFixtures(stored => stored.fixtureTbl.LastId, 0)) + 1;
        var stored = new StoredFixture(FixtureRec.Of(fixture) with { Id = id }, fixture.fixtureClubs, fixture.Events);
        Pending = Pending with { Fixtures = Pending.Fixtures.Add(stored) };
        return id;
    }

    public bool Holds(Fixture fixture) =>
        (Pending.FindFixture(fixture.fixtureID)?.Row ?? ReadFixtures(stored => stored.fixtureTbl.Find(fixture.fixtureID), null))
        ?.IsOf(fixture) ?? false;

    public IReadOnlyList<FixtureClub> GetClubRecsForFixture(int fixtureID) => Pending.FindFixture(fixtureID)?.Sides
        ?? ReadFixtures<IReadOnlyList<FixtureClub>>(stored => stored.fixtureClubTbl.GetClubRecsForFixture(fixtureID).ToArray(), []);

    public FixtureEvents GetEventsForFixture(int fixtureID) =>
        Pending.FindFixture(fixtureID)?.Events ?? ReadFixtures(stored => stored.GetEventsForFixture(fixtureID), new());

    public void RemoveAllFixtures() => Pending = Pending with { RemovesStoredFixtures = true, Fixtures = [] };

    public void AddTransfer(Transfer transfer) => Pending = Pending with { Transfers = Pending.Transfers.Add(TransferRec.Of(transfer)) };

    /// <remarks>The rules ask often, so the table is read once and then kept.</remarks>
    public IReadOnlyList<Transfer> GetTransfers()
    {
        storedTransfers ??= Read(stored => stored.transferTbl.GetHistory(), null) ?? [];
        return Pending.Transfers.IsEmpty ? storedTransfers : [.. storedTransfers, .. Pending.Transfers.Select(row => row.ToTransfer())];
    }

    public void AddCareerItems(IEnumerable<CareerItemRec> items) =>
        Pending = Pending with { CareerItems = Pending.CareerItems.AddRange(items) };

    public IReadOnlyList<CareerItemRec> GetCareersForPlayerId(int playerId) =>
        [.. Read(stored => stored.careerTbl.GetCareersForPlayerId(playerId).ToList(), []), .. Pending.CareerItems.Where(item => item.PlayerId == playerId)];

    /// <summary>Lets go of the file. The next query opens it again.</summary>
    public void CloseConnection()
    {
        connection?.Dispose();
        connection = null;
    }

    public void Dispose() => CloseConnection();

    T ReadFixtures<T>(Func<HistoryDatabase, T> query, T nothing) => Pending.RemovesStoredFixtures ? nothing : Read(query, nothing);

    /// <summary>
    /// Asks the stored history. A database that fails to answer (another program has locked it, or the disk has damaged it since the
    /// load) leaves the answer empty, and the player is told in words that his past cannot be shown.
    /// </summary>
    T Read<T>(Func<HistoryDatabase, T> query, T nothing)
    {
        try
        {
            return Stored is { } stored ? query(stored) : nothing;
        }
        catch (Exception failure) when (failure is SqliteException or DataException or InvalidCastException or FormatException)
        {
            CloseConnection();
            Log.Warning($"The history of past matches and moves could not be read: {failure.Message}");
            if (!toldUnreadable)
                Game.Current?.Ports.Prompts.Show(new Prompt.Toast(Translation.GetText("history-read-failed")));
            toldUnreadable = true;
            return nothing;
        }
    }

    /// <summary>Takes up another career's history.</summary>
    internal void Start(string? databasePath, PendingHistory? pending = null)
    {
        CloseConnection();
        (DatabasePath, Pending, storedTransfers, toldUnreadable) = (databasePath, pending ?? new(), null, false);
    }

    /// <summary>Writes the whole history, stored and pending, to a new database.</summary>
    internal void Persist(string stagingPath)
    {
        CloseConnection();
        if (File.Exists(DatabasePath))
            File.Copy(DatabasePath, stagingPath, overwrite: true);
        HistoryDatabase.Update(stagingPath, Pending);
    }

    /// <summary>What <see cref="Persist"/> wrote has become the career's database.</summary>
    internal void SaveComplete(string databasePath)
    {
        var transfers = storedTransfers is null || Pending.Transfers.IsEmpty ? storedTransfers : [.. GetTransfers()];
        Start(databasePath);
        storedTransfers = transfers;
    }
}
