using System.Globalization;

namespace Pelloran.Persistence;

// What the slots hold.
public sealed partial class Save
{
    /// <summary>The start screen looks no further, however many slots the account has.</summary>
    const int SlotsCounted = 5;

    public bool HoldsCareer(int slot) => LoadMetaData(slot) is not null;

    /// <summary>How many of the first five slots have a file.</summary>
    public int GetNumSaveSlots() => Enumerable.Range(0, SlotsCounted).Count(slot => File.Exists(Files.SlotFile(slot)));

    public bool isSaveSlotsEmpty() => GetNumSaveSlots() == 0;

    /// <summary>Null when the slot has no file, or one whose summary cannot be read.</summary>
    public SaveMetadata? LoadMetaData(int slot)
    {
        try
        {
            return File.Exists(Files.SlotFile(slot)) ? SaveFile.ReadHeader(Files.SlotFile(slot)).Metadata : null;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            return null;
        }
    }

    /// <summary>Why a slot's file has no summary that can be read; null when it has one, or when the slot is empty.</summary>
    public LoadRefusal? WhyUnreadable(int slot)
    {
        try
        {
            if (File.Exists(Files.SlotFile(slot)))
                SaveFile.ReadHeader(Files.SlotFile(slot));
            return null;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            return LoadRefusals.Of(failure);
        }
    }

    public string? GetSaveUniqueID(int slot) => LoadMetaData(slot)?.DataFileName;

    /// <summary>
    /// The summary of each of the account's slots that holds a career. A slot count that is not a number
    /// is a failure of the list, reported as a save failure is, and lists nothing.
    /// </summary>
    public SortedDictionary<int, SaveMetadata> GetSaveGameSlotMetadata()
    {
        SortedDictionary<int, SaveMetadata> saves = [];
        var count = settings.GetString(Constants.PREFS_SERVER_SAVE_SLOTS);
        if (count != "" && !int.TryParse(count, CultureInfo.InvariantCulture, out _))
        {
            var failure = new FormatException($"The number of save slots is \"{count}\".");
            Log.Error($"Save::GetSaveGameSlotMetadata() - exception {failure.Message}");
            RecordFailure("Save::GetSaveGameSlotMetadata()", failure);
            return saves;
        }

        foreach (var slot in Enumerable.Range(0, ISaveSlots.Count(settings)))
        {
            if (LoadMetaData(slot) is { } metadata)
                saves[slot] = metadata;
        }

        return saves;
    }

    /// <summary>The slot saved last, the lowest among equals; <see cref="ISaveSlots.NoSlot"/> when none holds a career.</summary>
    public int GetMostRecentSaveID(SortedDictionary<int, SaveMetadata>? saves = null) => (saves ?? GetSaveGameSlotMetadata())
        .OrderByDescending(save => save.Value.SaveDate)
        .Select(save => save.Key)
        .FirstOrDefault(ISaveSlots.NoSlot);

    /// <summary>Deletes a slot's file and its history. A slot without a file is left alone.</summary>
    public void DeleteSaveGame(int slot)
    {
        if (!File.Exists(Files.SlotFile(slot)))
            return;

        try
        {
            Files.Recover();
            File.Delete(Files.SlotFile(slot));
            DeleteDB(slot);
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Error($"Save::DeleteSaveGame() - failed to delete from slot {slot} - {failure.Message}");
            RecordFailure("Save::DeleteSaveGame()", failure);
        }

        if (Game.Current?.Ports.Navigator is { CurrentScreen: Constants.SPLASH_SCREEN } navigator)
            navigator.Refresh();
    }

    /// <summary>
    /// Deletes a slot's history. The slot file has gone already, so a database left behind is only a stray file: the next career in the
    /// slot replaces it at its first save.
    /// </summary>
    void DeleteDB(int slot)
    {
        var database = Files.Database(slot);
        if (History.DatabasePath == database)
            History.Start(databasePath: null);
        try
        {
            File.Delete(database);
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Error($"Error: {failure.Message} - trying to delete sqlite database {Path.GetFileName(database)}");
        }
    }

    /// <summary>Puts a downloaded save file into a slot. It will load without a history, unless the slot's is its own.</summary>
    /// <exception cref="InvalidDataException">It is not a whole save file. The slot is unchanged.</exception>
    public void ReplaceSlotFile(int slot, byte[] saveFile)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(slot);
        using var file = new MemoryStream(saveFile);
        SaveFile.ReadHeader(file);
        SaveFile.ReadCareerItems(file);

        Files.Recover();
        AtomicFile.Write(Files.SlotFile(slot), saveFile);
    }
}
