using System.Globalization;
using Microsoft.Data.Sqlite;
using Microsoft.Win32.SafeHandles;
using static Pelloran.Data.Constants;

namespace Pelloran.Persistence;

/// <summary>The steps of a save, in order. The save counts from the moment at which the slot file is replaced.</summary>
enum SaveStep
{
    StageHistory,
    WriteMetadata,
    WriteCareer,
    CheckDraft,
    BackUpHistory,
    InstallHistory,
    ReplaceSlotFile,
    DropBackup,
}

/// <summary>
/// The slots' files. A save first completes a staging database and a draft of the slot file, and then swaps them in by renaming. While
/// the draft exists the save has not happened, and the draft's header names the slot to which the backup of the database belongs.
/// </summary>
public sealed class SlotFiles(string directory)
{
    /// <summary>How a checkpoint's files are named after the game's date.</summary>
    const string SnapshotDate = "yyyy_MM_dd";

    /// <summary>Marks the name of a history that was set aside, because it could not be read with its slot's save.</summary>
    const string AsideMark = "set_aside_";

    readonly List<string> keptAside = [];

    /// <summary>The draft of the slot file that a save is writing. Its header names the slot.</summary>
    internal string Draft => Path.Combine(directory, SAVE_GAME_TEMP_FILENAME);

    /// <summary>The history that a save is bringing up to date, which becomes the slot's when the save counts.</summary>
    internal string Staging => DatabaseNamed("temp");

    /// <summary>The history that a save replaces, kept until the save counts.</summary>
    internal string Backup => DatabaseNamed(Number(SAVE_DATABASE_TEMP_SLOTNUM));

    /// <summary>The draft, staging and backup of a slot, as one earlier version of the game named them: each slot had its own.</summary>
    internal string EarlierDraft(int slot) => $"{Draft}_{Number(slot)}";

    internal string EarlierStaging(int slot) => DatabaseNamed($"temp_{Number(slot)}");

    internal string EarlierBackup(int slot) => DatabaseNamed($"{Number(SAVE_DATABASE_TEMP_SLOTNUM)}_{Number(slot)}");

    public string SlotFile(int slot) => SlotFileNamed(Number(slot));

    /// <summary>The slot's history database. Nothing but a save changes it, so between saves it can be copied as it is.</summary>
    public string Database(int slot) => DatabaseNamed(Number(slot));

    /// <summary>What recovery has moved aside since the slots were opened: leftovers that it could not tell to be a save's own.</summary>
    public IReadOnlyList<string> KeptAside => keptAside;

    /// <summary>Undoes the saves that were interrupted before they counted, and clears up after those interrupted later.</summary>
    /// <remarks>It can itself be interrupted at any point and run again.</remarks>
    internal void Recover()
    {
        foreach (var slot in SlotsWithUnfinishedSaves())
            Recover(EarlierDraft(slot), EarlierBackup(slot), EarlierStaging(slot), namesSlot: slot);

        Recover(Draft, Backup, Staging, namesSlot: null);
    }

    /// <summary>
    /// The slot's database, if it is the very one that was saved with the header and it can be read; else what is wrong. A save that
    /// was made with an empty history, as a first save is, begins a fresh one when its history is not beside it.
    /// </summary>
    /// <exception cref="SqliteException">Another program holds the database.</exception>
    internal (string? Path, HistoryProblem? Problem) FindDatabase(int slot, SaveHeader header)
    {
        var path = Database(slot);
        if (Directory.Exists(path))
            return (null, HistoryProblem.NotItsOwn);
        if (!File.Exists(path))
            return (null, ExpectsHistory(header) ? HistoryProblem.Missing : null);

        if (Checksum.OfFile(path) != header.HistoryChecksum)
            return (null, HistoryProblem.NotItsOwn);

        try
        {
            return HistoryDatabase.IsWhole(path) ? (path, null) : (null, HistoryProblem.Damaged);
        }
        catch (SqliteException failure) when (!LoadRefusals.IsLocked(failure))
        {
            return (null, HistoryProblem.Damaged);
        }
    }

    /// <summary>Moves a slot's history, file or folder, to a name of its own beside it, where nothing of the game ever deletes it.</summary>
    /// <returns>The name it now has; null when there was nothing to move.</returns>
    internal string? SetAside(int slot, DateTime now)
    {
        var path = Database(slot);
        var isFolder = Directory.Exists(path);
        if (!isFolder && !File.Exists(path))
            return null;

        var aside = FreeName(path, now);
        if (isFolder)
            Directory.Move(path, aside);
        else
            File.Move(path, aside);
        return aside;
    }

    /// <summary>
    /// Takes the staging database's checksum, and begins to force it to the disk on another thread: the disk takes as long as the
    /// processor takes to write the career, and the two need not wait for each other. Nothing may touch the file until it is on disk.
    /// </summary>
    internal (uint Checksum, Task OnDisk) SealStaging()
    {
        var staging = Staging;
        var checksum = Checksum.OfFile(staging);
        return (checksum, Task.Run(() =>
        {
            // Opened for writing, which forcing to disk asks, and shared, so as to keep nobody from reading the file meanwhile.
            using var database = new FileStream(staging, FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            database.Flush(flushToDisk: true);
        }));
    }

    /// <summary>
    /// Renames a file over another, as <see cref="File.Move(string, string, bool)"/> does. Giving the disk back the megabytes of the file
    /// replaced is left to another thread: once this returns, the name is the new file's, and no name is left to the old one.
    /// </summary>
    internal static void MoveOver(string source, string destination)
    {
        var replaced = Hold(destination);
        try
        {
            File.Move(source, destination, overwrite: true);
        }
        finally
        {
            Release(replaced);
        }
    }

    /// <summary>Deletes a file, as <see cref="File.Delete"/> does, and leaves giving its space back to the disk to another thread.</summary>
    internal static void Delete(string path)
    {
        var deleted = Hold(path);
        try
        {
            File.Delete(path);
        }
        finally
        {
            Release(deleted);
        }
    }

    /// <summary>
    /// A handle that keeps a file's contents until it is closed, even once no name is left to them. There is none on Windows, where a
    /// file that is open cannot be replaced, nor when the file cannot be opened: its space is then given back at once, as usual.
    /// </summary>
    static SafeFileHandle? Hold(string path)
    {
        if (OperatingSystem.IsWindows())
            return null;

        try
        {
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        }
        catch (Exception unopened) when (unopened is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static void Release(SafeFileHandle? held)
    {
        if (held is not null)
            Task.Run(held.Dispose);
    }

    /// <summary>Copies a slot's two files to names made of the date, over any earlier copies of that date.</summary>
    internal void MakeSnapshot(int slot, DateTime date)
    {
        var name = date.ToString(SnapshotDate, CultureInfo.InvariantCulture);
        File.Copy(SlotFile(slot), SlotFileNamed(name), overwrite: true);
        File.Copy(Database(slot), DatabaseNamed(name), overwrite: true);
    }

    /// <summary>The dates of the checkpoints whose two files are both there, earliest first.</summary>
    public IReadOnlyList<DateTime> Snapshots() =>
        [.. Directory.EnumerateFiles(directory, SAVE_GAME_FILENAME_PREFIX + "*")
            .Select(path => DateTime.TryParseExact(Path.GetFileName(path)[SAVE_GAME_FILENAME_PREFIX.Length..], SnapshotDate,
                CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date : (DateTime?)null)
            .OfType<DateTime>()
            .Where(date => File.Exists(DatabaseNamed(date.ToString(SnapshotDate, CultureInfo.InvariantCulture))))
            .Order()];

    /// <summary>
    /// Puts back the backup of a save that was cut off before it counted, and clears its other files away. Only a draft that names the
    /// slot speaks for a backup, and only when the backup is the very history that the slot's save was made with; whatever does not
    /// fit a save of the game's own is moved aside, never deleted and never put in a slot's place.
    /// </summary>
    /// <param name="namesSlot">The slot whose names these are, under an earlier version's names; null for the names that all slots share.</param>
    void Recover(string draft, string backup, string staging, int? namesSlot)
    {
        foreach (var path in (string[])[draft, backup, staging])
        {
            if (Directory.Exists(path))
                KeepAside(path, "a folder stands where a save keeps its unfinished files");
        }

        var (header, draftLeft) = (DraftHeader(draft), File.Exists(draft));
        if (header is not null && namesSlot is { } own && header.Slot != own)
        {
            KeepAside(draft, $"it is a save of slot {header.Slot}, left under slot {own}'s name");
            header = null;
        }

        if (header is { Slot: var slot })
        {
            if (File.Exists(backup) && File.Exists(SlotFile(slot)) && RecordedHistory(slot) == Checksum.OfFile(backup))
                File.Move(backup, Database(slot), overwrite: true);
            else if (!File.Exists(backup) && !File.Exists(SlotFile(slot)) && File.Exists(Database(slot))
                && Checksum.OfFile(Database(slot)) == header.HistoryChecksum)
                File.Delete(Database(slot));
        }

        // With no draft the save counted, and its backup is of no more use once the slot's own history is there, whole and matching;
        // of a backup that names no slot, once every slot's is. One that is the very history of a slot that lacks its own is kept.
        if (File.Exists(backup) && !draftLeft && (namesSlot is { } counted ? HasItsOwnHistory(counted) : SavedSlots().All(HasItsOwnHistory))
            && !IsMissedBySomeSlot(backup))
            File.Delete(backup);
        if (File.Exists(backup))
            KeepAside(backup, "it is not the history that its slot's save was made with");
        if (File.Exists(draft))
            File.Delete(draft);
        File.Delete(staging);
    }

    /// <summary>Moves a leftover to a name of its own beside it, where nothing of the game ever deletes it, and says so in the log.</summary>
    void KeepAside(string path, string why)
    {
        var aside = FreeName(path, TimeProvider.System.GetLocalNow().DateTime);
        if (Directory.Exists(path))
            Directory.Move(path, aside);
        else
            File.Move(path, aside);
        keptAside.Add(aside);
        Log.Warning($"{Path.GetFileName(path)} is kept aside as {Path.GetFileName(aside)}: {why}.");
    }

    /// <summary>A name beside the path, marked as set aside and dated, that nothing has yet.</summary>
    static string FreeName(string path, DateTime now)
    {
        var (folder, extension) = (Path.GetDirectoryName(path)!, Path.GetExtension(path));
        var stem = Path.GetFileNameWithoutExtension(path);
        var stamp = now.ToString("yyyyMMdd_HHmmss", CultureInfo.InvariantCulture);
        return Enumerable.Range(1, int.MaxValue)
            .Select(copy => Path.Combine(folder, $"{stem}_{AsideMark}{stamp}{(copy > 1 ? $"_{copy}" : "")}{extension}"))
            .First(name => !File.Exists(name) && !Directory.Exists(name));
    }

    /// <summary>The slots that have a slot file.</summary>
    IEnumerable<int> SavedSlots() => Directory.EnumerateFiles(directory, SAVE_GAME_FILENAME_PREFIX + "*")
        .Select(path => SlotNamed(path, SlotFile))
        .OfType<int>();

    /// <summary>Whether a file is the history that a slot's save was made with, while that slot has not got it.</summary>
    bool IsMissedBySomeSlot(string path)
    {
        var checksum = Checksum.OfFile(path);
        return SavedSlots().Any(slot => !HasItsOwnHistory(slot) && RecordedHistory(slot) == checksum);
    }

    bool HasItsOwnHistory(int slot) =>
        File.Exists(SlotFile(slot)) && File.Exists(Database(slot)) && RecordedHistory(slot) == Checksum.OfFile(Database(slot));

    /// <summary>The checksum of the history that the slot's save was made with; null when its file cannot be read.</summary>
    long? RecordedHistory(int slot)
    {
        try
        {
            return SaveFile.ReadHeader(SlotFile(slot)).HistoryChecksum;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>Whether a save was made with a history that holds anything: an empty one, as a first save has, is nothing to miss.</summary>
    /// <remarks>Where no such history can be made to compare with, every save is taken to have had one, and the player is asked.</remarks>
    internal static bool ExpectsHistory(SaveHeader header)
    {
        try
        {
            return header.HistoryChecksum != EmptyHistory.Value;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or SqliteException)
        {
            Log.Warning($"An empty history could not be made to compare with: {failure.Message}");
            return true;
        }
    }

    /// <summary>The checksum of a history with nothing in it, as a save writes it; made once, in a file of the system's own.</summary>
    static readonly Lazy<long> EmptyHistory = new(() =>
    {
        var path = Path.Combine(Path.GetTempPath(), $"pelloran-empty-history-{Guid.NewGuid():N}.db");
        try
        {
            using (var database = HistoryDatabase.OpenForSaving(path, new()))
                database.Commit();
            return Checksum.OfFile(path);
        }
        finally
        {
            File.Delete(path);
        }
    });

    /// <summary>Null when there is no draft, or one that was cut short. Nothing is swapped before the draft is whole.</summary>
    static SaveHeader? DraftHeader(string draft)
    {
        try
        {
            return File.Exists(draft) ? SaveFile.ReadHeader(draft) : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>The slots that have a draft, a staging database or a backup lying about under the earlier version's names.</summary>
    SortedSet<int> SlotsWithUnfinishedSaves()
    {
        SortedSet<int> slots = [];
        // A folder can stand at any of these names, and is cleared away as a file is.
        foreach (var file in Directory.EnumerateFileSystemEntries(directory, SAVE_DATABASE_FILENAME_PREFIX + "*"))
        {
            foreach (var name in (Func<int, string>[])[EarlierDraft, EarlierStaging, EarlierBackup])
            {
                if (SlotNamed(file, name) is { } slot)
                    slots.Add(slot);
            }
        }

        return slots;
    }

    /// <summary>The slot whose file of this kind the path is, if it is one.</summary>
    static int? SlotNamed(string path, Func<int, string> name)
    {
        var (pattern, file) = (Path.GetFileName(name(0)), Path.GetFileName(path));
        var (before, after) = (pattern[..^1], "");
        if (pattern.EndsWith(".db", StringComparison.Ordinal))
            (before, after) = (pattern[..^4], ".db");
        if (!file.StartsWith(before, StringComparison.Ordinal) || !file.EndsWith(after, StringComparison.Ordinal)
            || file.Length <= before.Length + after.Length)
            return null;

        var number = file[before.Length..^after.Length];
        return int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var slot) && name(slot) == path ? slot : null;
    }

    static string Number(int slot) => slot.ToString(CultureInfo.InvariantCulture);

    string SlotFileNamed(string name) => Path.Combine(directory, SAVE_GAME_FILENAME_PREFIX + name);

    string DatabaseNamed(string name) => Path.Combine(directory, $"{SAVE_DATABASE_FILENAME_PREFIX}{name}.db");
}
