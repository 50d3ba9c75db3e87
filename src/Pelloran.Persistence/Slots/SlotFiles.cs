using System.Globalization;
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

    internal string Draft => Path.Combine(directory, SAVE_GAME_TEMP_FILENAME);

    internal string Staging => DatabaseNamed("temp");

    internal string Backup => Database(SAVE_DATABASE_TEMP_SLOTNUM);

    public string SlotFile(int slot) => SlotFileNamed(slot.ToString(CultureInfo.InvariantCulture));

    /// <summary>The slot's history database. Nothing but a save changes it, so between saves it can be copied as it is.</summary>
    public string Database(int slot) => DatabaseNamed(slot.ToString(CultureInfo.InvariantCulture));

    /// <summary>Undoes a save that was interrupted before it counted, and clears up after one that was interrupted later.</summary>
    /// <remarks>It can itself be interrupted at any point and run again.</remarks>
    internal void Recover()
    {
        if (SlotOfDraft() is { } slot)
        {
            if (File.Exists(Backup))
                File.Move(Backup, Database(slot), overwrite: true);
            else if (!File.Exists(SlotFile(slot)))
                File.Delete(Database(slot));
        }

        File.Delete(Backup);
        File.Delete(Draft);
        File.Delete(Staging);
    }

    /// <summary>The slot's database, if it is the very one that was saved with the header.</summary>
    internal string? FindDatabase(int slot, SaveHeader header)
    {
        if (!File.Exists(Database(slot)))
            return null;

        using var database = File.OpenRead(Database(slot));
        return Checksum.Of(database) == header.HistoryChecksum ? Database(slot) : null;
    }

    /// <summary>Makes sure that the staging database is on the disk.</summary>
    /// <returns>Its checksum.</returns>
    internal uint SealStaging()
    {
        using var database = File.Open(Staging, FileMode.Open);
        database.Flush(flushToDisk: true);
        return Checksum.Of(database);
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

    /// <summary>Puts the checkpoint of a date into a slot, in place of what the slot held.</summary>
    public void RestoreSnapshot(DateTime date, int slot)
    {
        var name = date.ToString(SnapshotDate, CultureInfo.InvariantCulture);
        File.Copy(SlotFileNamed(name), SlotFile(slot), overwrite: true);
        File.Copy(DatabaseNamed(name), Database(slot), overwrite: true);
    }

    /// <summary>Null when there is no draft, or one that was cut short. Nothing is swapped before the draft is whole.</summary>
    int? SlotOfDraft()
    {
        try
        {
            return File.Exists(Draft) ? SaveFile.ReadHeader(Draft).Slot : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    string SlotFileNamed(string name) => Path.Combine(directory, SAVE_GAME_FILENAME_PREFIX + name);

    string DatabaseNamed(string name) => Path.Combine(directory, $"{SAVE_DATABASE_FILENAME_PREFIX}{name}.db");
}
