using System.Diagnostics;

namespace Pelloran.Soak;

/// <summary>The data folder on a file system mounted read-only: the game must say that it cannot write there, and touch nothing.</summary>
sealed class ReadOnlyFileSystem : IDamageKind
{
    public string Name => "readOnlyFileSystem";

    public DamageOutcome Try(DamageTrial trial)
    {
        var before = DamageCommand.Contents(trial.Folder);
        if (!Mount.Run("mount", "--bind", trial.Folder, trial.Folder))
            throw new InvalidOperationException("The folder could not be mounted on itself.");
        try
        {
            if (!Mount.Run("mount", "-o", "remount,bind,ro", trial.Folder))
                throw new InvalidOperationException("The folder could not be mounted read-only.");

            using var hold = DataFolderLock.TryTake(trial.Folder, out var refusal);
            return hold is not null ? DamageOutcome.SilentWrong
                : refusal != FolderRefusal.CannotWrite || !Translation.HasText("data-folder-read-only") ? DamageOutcome.Unclear
                : DamageCommand.SameContents(trial.Folder, before) ? DamageOutcome.Refused
                : DamageOutcome.Lost;
        }
        finally
        {
            Mount.Run("umount", trial.Folder);
        }
    }
}

/// <summary>A folder at the lock's name: the first copy must still hold the data folder, a second be kept out, and the folder kept.</summary>
sealed class FolderAtTheLock : IDamageKind
{
    public string Name => "folderAtTheLock";

    public DamageOutcome Try(DamageTrial trial)
    {
        var path = Path.Combine(trial.Folder, DataFolderLock.FileName);
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "note.txt"), "A folder where the lock belongs.");

        using var first = DataFolderLock.TryTake(trial.Folder);
        if (first is null)
            return DamageOutcome.Unclear;

        using var second = DataFolderLock.TryTake(trial.Folder, out var refusal);
        var kept = Directory.GetFiles(trial.Folder, "note.txt", SearchOption.AllDirectories).Length == 1;
        return second is not null ? DamageOutcome.SilentWrong
            : !kept ? DamageOutcome.Lost
            : refusal == FolderRefusal.InUse ? DamageOutcome.Refused
            : DamageOutcome.Unclear;
    }
}

/// <summary>
/// The lock file deleted under a running copy, or replaced by another file or a folder, which let a second copy in: the folder itself
/// is held, so the second must be refused in words and touch nothing, and the first save on.
/// </summary>
sealed class LockDeletedUnderARunningCopy : IDamageKind
{
    public string Name => "lockDeletedUnderARunningCopy";

    public DamageOutcome Try(DamageTrial trial)
    {
        using var first = DataFolderLock.TryTake(trial.Folder);
        using var slots = new Save(trial.Folder, new()) { FolderLock = first };
        slots.LoadData(trial.Slot, new()).RunToEnd();
        if (first is null || slots.LoadGameFailure)
            return DamageOutcome.Unclear;

        var path = Path.Combine(trial.Folder, DataFolderLock.FileName);
        File.Delete(path);
        switch (trial.Dice.Next(3))
        {
            case 1: File.WriteAllText(path, "Another file at the lock's name."); break;
            case 2: Directory.CreateDirectory(path); break;
        }

        var before = DamageCommand.Contents(trial.Folder);
        using (var second = DataFolderLock.TryTake(trial.Folder, out var refusal))
        {
            if (second is not null)
                return DamageOutcome.SilentWrong;
            if (refusal != FolderRefusal.InUse || !Translation.HasText("game-already-running"))
                return DamageOutcome.Unclear;
            if (!DamageCommand.SameContents(trial.Folder, before))
                return DamageOutcome.Lost;
        }

        // The first copy goes on as if nothing had happened.
        return slots.SaveData(trial.Slot, showAnimation: false) ? DamageOutcome.Refused : DamageOutcome.Unclear;
    }
}

/// <summary>
/// A slot's own history left under the other slot's earlier backup name, with the other slot's history at its own name: the other slot
/// has its history, so the backup looked of no more use. It must be kept, and the slot loaded without a history after telling the player.
/// </summary>
sealed class HistoryUnderTheOtherSlotsBackup : IDamageKind
{
    public string Name => "historyUnderTheOtherSlotsBackup";

    public DamageOutcome Try(DamageTrial trial)
    {
        var files = new SlotFiles(trial.Folder);
        var (slot, other) = (trial.Slot, 1 - trial.Slot);
        File.Move(files.Database(slot), files.EarlierBackup(other));
        File.Copy(files.Database(other), files.Database(slot));
        if (trial.Dice.Next(2) == 0)
            File.Copy(files.SlotFile(slot), files.Draft);
        var own = DamageCommand.Contents(trial.Folder)[Path.GetFileName(files.EarlierBackup(other))];

        using var slots = new Save(trial.Folder, new());
        slots.LoadData(slot, new()).RunToEnd();
        if (slots.LoadGameFailure)
            return DamageOutcome.Unclear;

        var (found, expected) = (Fingerprint.OfOpenCareer(), trial.Expected[slot]);
        if (slots.HistoryNotice is null || (found.Date, found.FixturesPlayed) != (expected.Date, expected.FixturesPlayed))
            return DamageOutcome.SilentWrong;
        if (!slots.SaveData(slot, showAnimation: false))
            return DamageOutcome.Unclear;

        return DamageCommand.Contents(trial.Folder).ContainsValue(own) ? DamageOutcome.AsideWithNotice : DamageOutcome.Lost;
    }
}

static class Mount
{
    public static bool Run(string program, params string[] arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })
            ?? throw new InvalidOperationException($"{program} did not start.");
        tool.StandardError.ReadToEnd();
        tool.WaitForExit();
        return tool.ExitCode == 0;
    }
}
