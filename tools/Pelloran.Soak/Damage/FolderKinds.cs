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
/// The lock file deleted under a running copy, which lets a second one in: the first must then refuse to save, in words, and leave
/// every file as it was.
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

        File.Delete(Path.Combine(trial.Folder, DataFolderLock.FileName));
        using var second = DataFolderLock.TryTake(trial.Folder);
        var before = DamageCommand.Contents(trial.Folder);
        var prompts = (PromptQueue)Game.instance.Ports.Prompts;
        prompts.TakeAll();

        var saved = slots.SaveData(trial.Slot, showAnimation: false);
        var told = prompts.TakeAll().Contains(new Prompt.Toast(Translation.GetText("save-folder-taken")));
        return second is null ? DamageOutcome.Unclear
            : saved ? DamageOutcome.SilentWrong
            : !told ? DamageOutcome.Unclear
            : DamageCommand.SameContents(trial.Folder, before) ? DamageOutcome.Refused
            : DamageOutcome.Lost;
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
