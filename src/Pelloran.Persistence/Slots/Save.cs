using System.Reflection;

namespace Pelloran.Persistence;

/// <summary>
/// The save slots of a data directory, and the place among them of the career in play. The app has one. A career reaches it through
/// the ports that <see cref="Attach"/> returns.
/// </summary>
public sealed partial class Save : ISaveSlots, IDisposable
{
    /// <summary>The running game's version.</summary>
    public static readonly string AppVersion = Assembly.GetExecutingAssembly().GetName().Version?.ToString(3) ?? Constants.VERSION_NUMBER;

    readonly StoredSettings settings;

    /// <summary>Null until a new career's first save; once set, each save reads the id afresh from the current slot's summary.</summary>
    string? uniqueID;

    /// <summary>The career was loaded without the history that lies in its slot, which its next save there is to set aside.</summary>
    bool loadedWithoutHistory;

    /// <summary>What the saves of the career in play have kept of the items that they would encode the same again.</summary>
    KeptItems kept = new();

    /// <summary>Opens the slots of a directory, and puts right whatever an interrupted save has left there.</summary>
    public Save(string directory, StoredSettings settings)
    {
        this.settings = settings;
        Files = new(Directory.CreateDirectory(directory).FullName);
        TryToRecover();
    }

    public SlotFiles Files { get; }

    public SQLiteService History { get; } = new();

    public int CurrentSlot { get; private set; } = ISaveSlots.NoSlot;

    /// <summary>The version of the game that started the career in play.</summary>
    public string buildVersion { get; private set; } = "";

    /// <summary>The same ports, with these slots and their history in them.</summary>
    public CareerPorts Attach(CareerPorts ports) => ports with { Saves = this, History = History };

    /// <summary>Chooses the slot of a career that is about to start. The slot keeps what it holds until the first save.</summary>
    public void BeginCareer(int slot)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(slot);
        TakeUp(slot, AppVersion, careerID: null, database: null);
    }

    /// <summary>Forgets the career in play, and whatever history it has not saved.</summary>
    public void LeaveCareer() => TakeUp(ISaveSlots.NoSlot, version: "", careerID: null, database: null);

    /// <summary>Compares a version with the one that started the career, as text: "1.10" sorts before "1.9".</summary>
    public int saveVersionCompareTo(string version) => CurrentSlot == ISaveSlots.NoSlot
        ? throw new InvalidOperationException("Cannot use this outside of a saved game")
        : string.CompareOrdinal(version, buildVersion);

    /// <summary>Closes the history database. Nothing is saved.</summary>
    public void Dispose() => History.Dispose();

    void TakeUp(int slot, string version, string? careerID, string? database, PendingHistory? pending = null)
    {
        (CurrentSlot, buildVersion, uniqueID, queued, loadedWithoutHistory, IsStopped) = (slot, version, careerID, null, false, false);
        kept = new();
        History.Start(database, pending);
    }

    /// <summary>Every save, load and deletion tries again, and goes no further unless it succeeds.</summary>
    void TryToRecover()
    {
        try
        {
            Files.Recover();
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Warning($"An unfinished save could not be cleared up: {failure.Message}");
        }
    }

    static bool IsFileFailure(Exception failure) => failure is IOException or UnauthorizedAccessException or InvalidDataException;
}
