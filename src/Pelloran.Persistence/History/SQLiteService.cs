using System.Collections.Immutable;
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

    /// <summary>The staging copy that a save is bringing up to date; null outside a save.</summary>
    HistoryDatabase? staging;

    /// <summary>The player has been told that the stored history could not be read, and is not told again for the same database.</summary>
    bool toldUnreadable;

    /// <summary>The database of the career's last save; null when the career has no stored history.</summary>
    public string? DatabasePath { get; private set; }

    internal PendingHistory Pending { get; set; } = new();

    HistoryDatabase? Stored => connection ??= File.Exists(DatabasePath) ? HistoryDatabase.OpenForReading(DatabasePath) : null;

    /// <summary>Writes a played fixture with its sides and events. Only a save does, while it brings the history up to date.</summary>
    /// <returns>The row id that the database gave it.</returns>
    public int AddFixture(Fixture fixture) => staging is { } open
        ? open.AddFixture(fixture)
        : throw new InvalidOperationException("A fixture is written to the history only while a save brings it up to date.");

    public bool Holds(Fixture fixture) => ReadFixtures(stored => stored.fixtureTbl.Find(fixture.fixtureID), null)?.IsOf(fixture) ?? false;

    public IReadOnlyList<FixtureClub> GetClubRecsForFixture(int fixtureID) => ReadFixtures<IReadOnlyList<FixtureClub>>(
        stored => stored.fixtureClubTbl.GetClubRecsForFixture(fixtureID).ConvertAll(row => row.ToSide()), []);

    public FixtureEvents GetEventsForFixture(int fixtureID) => ReadFixtures(stored => stored.GetEventsForFixture(fixtureID), new());

    public void RemoveAllFixtures()
    {
        Pending = Pending with { RemovesStoredFixtures = true };
        staging?.RemoveAllFixtures();
    }

    /// <summary>Keeps a move for the history. During a save it is written at once; otherwise the next save writes it.</summary>
    public bool AddTransfer(Transfer transfer)
    {
        Pending = Pending with { Transfers = Pending.Transfers.Add(transfer.Copy()) };
        staging?.transferTbl.AddItem(transfer);
        return true;
    }

    /// <remarks>The rules ask often, so the table is read once and then kept.</remarks>
    public IReadOnlyList<Transfer> GetTransfers()
    {
        storedTransfers ??= Read(stored => stored.transferTbl.GetHistory(), null) ?? [];
        return Pending.Transfers.IsEmpty ? storedTransfers : [.. storedTransfers, .. Pending.Transfers.Select(move => move.Copy())];
    }

    public void AddCareerItems(IEnumerable<CareerItemRec> items)
    {
        var added = items.ToImmutableArray();
        Pending = Pending with { CareerItems = Pending.CareerItems.AddRange(added) };
        staging?.careerTbl.AddItems(added);
    }

    public IReadOnlyList<CareerItemRec> GetCareersForPlayerId(int playerId) =>
        [.. Read(stored => stored.careerTbl.GetCareersForPlayerId(playerId).ToList(), []), .. Pending.CareerItems.Where(item => item.PlayerId == playerId)];

    /// <summary>Lets go of the file. The next query opens it again.</summary>
    public void CloseConnection()
    {
        connection?.Dispose();
        connection = null;
    }

    public void Dispose() => CloseConnection();

    /// <summary>
    /// Asks for fixtures. While a save brings the history up to date, the answer is the staging copy's, which holds what it has written
    /// so far and has been cleared already when a new season has begun.
    /// </summary>
    T ReadFixtures<T>(Func<HistoryDatabase, T> query, T nothing) => staging is { } open ? Read(() => open, query, nothing)
        : Pending.RemovesStoredFixtures ? nothing : Read(query, nothing);

    /// <summary>
    /// Asks the stored history. A database that fails to answer (another program has locked it, or the disk has damaged it since the
    /// load) leaves the answer empty, and the player is told in words that his past cannot be shown.
    /// </summary>
    T Read<T>(Func<HistoryDatabase, T> query, T nothing) => Read(() => Stored, query, nothing);

    T Read<T>(Func<HistoryDatabase?> database, Func<HistoryDatabase, T> query, T nothing)
    {
        try
        {
            return database() is { } stored ? query(stored) : nothing;
        }
        catch (Exception failure) when (failure is SqliteException or DataException or InvalidCastException or FormatException or OverflowException)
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

    /// <summary>
    /// Writes the whole history to a new database in one transaction: a copy of the stored one, what is pending, then what
    /// <paramref name="handOver"/> adds. A failure leaves the staging file of no use.
    /// </summary>
    internal void Persist(string stagingPath, Action handOver)
    {
        CloseConnection();
        if (File.Exists(DatabasePath))
            File.Copy(DatabasePath, stagingPath, overwrite: true);
        staging = HistoryDatabase.OpenForSaving(stagingPath, Pending);
        try
        {
            handOver();
            staging.Commit();
        }
        finally
        {
            staging.Dispose();
            staging = null;
        }
    }

    /// <summary>What <see cref="Persist"/> wrote has become the career's database.</summary>
    internal void SaveComplete(string databasePath)
    {
        var transfers = storedTransfers is null || Pending.Transfers.IsEmpty ? storedTransfers : [.. GetTransfers()];
        Start(databasePath);
        storedTransfers = transfers;
    }
}
