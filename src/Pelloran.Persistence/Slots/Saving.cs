using System.Globalization;

namespace Pelloran.Persistence;

// Saving the career in play. A save is all or nothing: one that fails leaves the career and the slot's two files as they were.
public sealed partial class Save
{
    internal const string SuccessMessage = "Save Game Success";

    (int Slot, bool ShowAnimation)? queued;
    SaveStep step;

    /// <summary>Lets a test fail a save, or look at its files, before any step.</summary>
    internal event Action<SaveStep>? StepStarting;

    public bool saveInProgress { get; private set; }

    /// <summary>A fault struck in the middle of something the career was doing, which may be half done: nothing of it may be saved.</summary>
    public bool IsStopped { get; private set; }

    /// <summary>Keeps every later save of the career in play from happening, until another career is started or loaded.</summary>
    public void StopCareer() => IsStopped = CurrentSlot != ISaveSlots.NoSlot || Game.Current is not null;

    /// <summary>This copy's hold on the data folder, which each save makes sure of before it writes anything; null when none is kept.</summary>
    public DataFolderLock? FolderLock { get; set; }

    /// <summary>Has each save made while the developer tools drive the career copied to files named after the game's date.</summary>
    public bool SaveCheckpointsEnabled { get; set; }

    void ISaveSlots.SaveData(bool showAnimation, bool firstSave) => SaveData(CurrentSlot, showAnimation, firstSave);

    /// <summary>
    /// Saves the open career into a slot, and tells the user of a failure. The current slot stays the current one. Of the requests made
    /// during a save, the last is run when a save has succeeded.
    /// </summary>
    /// <returns>Whether the career has been saved.</returns>
    public bool SaveData(int slot, bool showAnimation, bool firstSave = false)
    {
        if (IsStopped)
        {
            Log.Warning($"The career is not saved into slot {slot}: it was stopped by a fault, and its last save is kept as it was.");
            return false;
        }

        if (saveInProgress)
        {
            queued = (slot, showAnimation);
            return false;
        }

        var career = Game.instance;
        if (FolderLock?.StillHeld() == false)
        {
            Log.Warning($"The career is not saved into slot {slot}: another copy of the game has taken the data folder.");
            career.Ports.Prompts.Show(new Prompt.Toast(Translation.GetText("save-folder-taken")));
            return false;
        }

        if (!TrySave(career, slot, showAnimation, firstSave))
        {
            career.Ports.Prompts.CloseAllModals();
            Helpers.ShowSaveToast();
            Helpers.ShowSaveToastFailed();
            return false;
        }

        Log.Info(SuccessMessage);
        if (career.DEBUG_TOOLS_PROCESSING && SaveCheckpointsEnabled)
            MakeSaveSnapshot(slot);
        if (showAnimation)
            Helpers.ShowSaveToastDone();
        if (queued is { } next)
        {
            queued = null;
            SaveData(next.Slot, next.ShowAnimation);
        }

        return true;
    }

    /// <summary>Copies a slot's files to a developer's checkpoint of the game's date.</summary>
    public void MakeSaveSnapshot(int slot)
    {
        try
        {
            Files.MakeSnapshot(slot, Game.instance.CurrentDate);
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Error($"The checkpoint of slot {slot} could not be made.", failure);
        }
    }

    public static string GenerateUniqueID(int slot, int clubID) =>
        string.Create(CultureInfo.InvariantCulture, $"{Game.instance.Ports.Clock.GetLocalNow().DateTime}_{slot}_{clubID}");

    bool TrySave(Game career, int slot, bool showAnimation, bool firstSave)
    {
        saveInProgress = true;
        try
        {
            if (showAnimation)
                Helpers.ShowSaveToast();
            SaveGame(career, slot, firstSave);
            return true;
        }
        catch (Exception failure)
        {
            // Whatever went wrong, the user's career must outlive it.
            Log.Info("SQLiteService.SaveComplete() Failed - Restore backup db and delete temp db");
            TryToRecover();
            RecordFailedSave(failure, career.managedClub.ClubID);
            return false;
        }
        finally
        {
            saveInProgress = false;
        }
    }

    void SaveGame(Game career, int slot, bool firstSave)
    {
        Begin(SaveStep.StageHistory);
        ArgumentOutOfRangeException.ThrowIfNegative(slot);
        Files.Recover();

        // The largest maps are encoded on other threads while the history is brought up to date: handing moves and fixtures over to it
        // changes neither the players nor their statistics.
        CareerLayout.WithLargeMaps(career, kept, begun => StageAndWriteDraft(career, slot, firstSave, begun));
    }

    void StageAndWriteDraft(Game career, int slot, bool firstSave, SlicedMaps.Encoding?[] begun)
    {
        using var handOver = new HistoryHandOver(career, History);
        History.Persist(Files.Staging, handOver.Begin);
        // The id goes with the career from save to save and slot to slot, as the current slot's summary holds it. A career that has
        // never been written (its first save failed) takes none from the slot, whose summary is still another career's.
        var careerID = (firstSave || uniqueID is null ? null : LoadMetaData(CurrentSlot)?.DataFileName) ?? GenerateUniqueID(slot, career.managedClub.ClubID);
        var (historyChecksum, historyOnDisk) = Files.SealStaging();
        try
        {
            WriteDraft(career, slot, careerID, historyChecksum, begun);
        }
        finally
        {
            // A draft that failed fails the save, which throws the staging file away: how its forcing to disk ended is of no account.
            Task.WaitAny(historyOnDisk);
        }

        // Forcing the history to disk is the last of bringing it up to date, and a failure there is told as that step's.
        step = SaveStep.StageHistory;
        historyOnDisk.GetAwaiter().GetResult();
        SwapIn(career, slot, keepsOldHistory: slot == CurrentSlot && loadedWithoutHistory);

        uniqueID = careerID;
        loadedWithoutHistory &= slot != CurrentSlot;

        // After a save into another slot, the career's own slot has still to receive what was handed over.
        if (slot == CurrentSlot)
            handOver.Complete(Files.Database(slot));
        DropBackup();
    }

    void WriteDraft(Game career, int slot, string careerID, uint historyChecksum, SlicedMaps.Encoding?[] begun)
    {
        Begin(SaveStep.WriteMetadata);
        var header = new SaveHeader(slot, historyChecksum, Summarise(career, careerID));
        // Shared for writing with the flushes that force its first megabytes to disk while the rest is still being written.
        using (var draft = new FileStream(Files.Draft, FileMode.Create, FileAccess.Write, FileShare.ReadWrite))
        using (var ahead = new FlushAhead(Files.Draft))
        {
            SaveFile.WriteHeader(draft, header);
            // The summary goes to the file on its own, so that a disk with no room left refuses it here and is told as full.
            draft.Flush();
            Begin(SaveStep.WriteCareer);
            SaveFile.WriteCareer(draft, career, begun, ahead.Written);
            ahead.Finish();
            draft.Flush(flushToDisk: true);
        }

        Begin(SaveStep.CheckDraft);
        if (SaveFile.ReadHeader(Files.Draft) != header)
            throw new InvalidDataException("The summary did not read back as it was written.");
    }

    /// <param name="keepsOldHistory">
    /// The slot holds a history that the career was loaded without: one that could not be read with its save. It is set aside, never
    /// deleted, so that nothing of the player's past is lost for good.
    /// </param>
    void SwapIn(Game career, int slot, bool keepsOldHistory)
    {
        Begin(SaveStep.BackUpHistory);
        History.CloseConnection();
        if (keepsOldHistory || Directory.Exists(Files.Database(slot)))
        {
            if (Files.SetAside(slot, career.Ports.Clock.GetLocalNow().DateTime) is { } aside)
                Log.Warning($"The history that slot {slot} was loaded without is kept as {Path.GetFileName(aside)}.");
        }
        else if (File.Exists(Files.Database(slot)))
        {
            File.Move(Files.Database(slot), Files.Backup, overwrite: true);
        }

        Begin(SaveStep.InstallHistory);
        File.Move(Files.Staging, Files.Database(slot), overwrite: true);

        Begin(SaveStep.ReplaceSlotFile);
        SlotFiles.MoveOver(Files.Draft, Files.SlotFile(slot));
    }

    void DropBackup()
    {
        try
        {
            Begin(SaveStep.DropBackup);
            Log.Info("SQLiteService.SaveComplete() Success - Deleting temp db");
            SlotFiles.Delete(Files.Backup);
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Warning($"The career is saved, but the backup of its history could not be deleted: {failure.Message}");
        }
    }

    SaveMetadata Summarise(Game career, string careerID)
    {
        var club = career.managedClub.ClubID;
        return new(
            Club.GetName(club), Club.GetLogoFilename(club), career.CurrentDate, career.Ports.Clock.GetLocalNow().DateTime,
            buildVersion, careerID, int.CreateSaturating(career.managedClub.Balance), checked((short)Club.GetLeaguePosition(club)), checked((short)club));
    }

    void Begin(SaveStep next)
    {
        step = next;
        StepStarting?.Invoke(next);
    }
}
