namespace Pelloran.Persistence;

/// <summary>
/// The history of the career in play: the database of its last save, and in memory whatever has been added since. The database is only
/// ever read. A save writes a new one beside it, so leaving without saving leaves the slot's two files in step.
/// </summary>
public sealed class SQLiteService : IHistoryStore, IDisposable
{
    HistoryDatabase? connection;
    List<Transfer>? storedTransfers;

    /// <summary>The database of the career's last save; null when the career has no stored history.</summary>
    public string? DatabasePath { get; private set; }

    internal PendingHistory Pending { get; set; } = new();

    HistoryDatabase? Stored => connection ??= File.Exists(DatabasePath) ? HistoryDatabase.OpenForReading(DatabasePath) : null;

    HistoryDatabase? StoredFixtures => Pending.RemovesStoredFixtures ? null : Stored;

    public int AddFixture(Fixture fixture)
    {
        var id = (Pending.Fixtures is [.., var last] ? last.Row.Id : StoredFixtures?.fixtureTbl.LastId ?? 0) + 1;
        var stored = new StoredFixture(FixtureRec.Of(fixture) with { Id = id }, fixture.fixtureClubs, fixture.Events);
        Pending = Pending with { Fixtures = Pending.Fixtures.Add(stored) };
        return id;
    }

    public bool Holds(Fixture fixture) =>
        (Pending.FindFixture(fixture.fixtureID)?.Row ?? StoredFixtures?.fixtureTbl.Find(fixture.fixtureID))?.IsOf(fixture) ?? false;

    public IReadOnlyList<FixtureClub> GetClubRecsForFixture(int fixtureID) =>
        Pending.FindFixture(fixtureID)?.Sides ?? StoredFixtures?.fixtureClubTbl.GetClubRecsForFixture(fixtureID).ToArray() ?? [];

    public FixtureEvents GetEventsForFixture(int fixtureID) =>
        Pending.FindFixture(fixtureID)?.Events ?? StoredFixtures?.GetEventsForFixture(fixtureID) ?? new();

    public void RemoveAllFixtures() => Pending = Pending with { RemovesStoredFixtures = true, Fixtures = [] };

    public void AddTransfer(Transfer transfer) => Pending = Pending with { Transfers = Pending.Transfers.Add(TransferRec.Of(transfer)) };

    /// <remarks>The rules ask often, so the table is read once and then kept.</remarks>
    public IReadOnlyList<Transfer> GetTransfers()
    {
        storedTransfers ??= Stored?.transferTbl.GetHistory() ?? [];
        return Pending.Transfers.IsEmpty ? storedTransfers : [.. storedTransfers, .. Pending.Transfers.Select(row => row.ToTransfer())];
    }

    public void AddCareerItems(IEnumerable<CareerItemRec> items) =>
        Pending = Pending with { CareerItems = Pending.CareerItems.AddRange(items) };

    public IReadOnlyList<CareerItemRec> GetCareersForPlayerId(int playerId) =>
        [.. Stored?.careerTbl.GetCareersForPlayerId(playerId) ?? [], .. Pending.CareerItems.Where(item => item.PlayerId == playerId)];

    /// <summary>Lets go of the file. The next query opens it again.</summary>
    public void CloseConnection()
    {
        connection?.Dispose();
        connection = null;
    }

    public void Dispose() => CloseConnection();

    /// <summary>Takes up another career's history.</summary>
    internal void Start(string? databasePath, PendingHistory? pending = null)
    {
        CloseConnection();
        (DatabasePath, Pending, storedTransfers) = (databasePath, pending ?? new(), null);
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
