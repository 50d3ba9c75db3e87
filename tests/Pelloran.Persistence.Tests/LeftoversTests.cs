using System.Diagnostics;

namespace Pelloran.Persistence.Tests;

/// <summary>What clearing up after unfinished saves does with files it did not leave itself, and who may hold the data folder.</summary>
public class LeftoversTests : SavedCareer
{
    /// <summary>
    /// A draft that names slot 0 and a backup that is slot 1's history, under the names all slots share or under slot 0's earlier names:
    /// slot 0's own history matches its save, so it stays, and the backup is kept aside under a name of its own.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leftovers_that_name_a_slot_never_put_another_slots_history_in_its_place(bool sharedNames)
    {
        PlayMonth(1);
        SaveInto();
        PlayMonth(2);
        SaveInto(slot: 1);
        Save.History.CloseConnection();
        var (draft, backup) = sharedNames
            ? (Path.Combine(Folder, "QZ20_save_TEMP"), Path.Combine(Folder, "QZ20_-1.db"))
            : (Save.Files.EarlierDraft(0), Save.Files.EarlierBackup(0));
        File.Copy(Save.Files.SlotFile(0), draft);
        File.Copy(Save.Files.Database(1), backup);
        var ownHistory = File.ReadAllBytes(Save.Files.Database(0));
        var otherHistory = File.ReadAllBytes(backup);

        using var restarted = new Save(Folder, new());

        Assert.Equal(ownHistory, File.ReadAllBytes(restarted.Files.Database(0)));
        var aside = Assert.Single(restarted.Files.KeptAside);
        Assert.Equal(otherHistory, File.ReadAllBytes(aside));
        Assert.Contains("set_aside", Path.GetFileName(aside), StringComparison.Ordinal);
        Assert.False(File.Exists(draft) || File.Exists(backup));
        Load(slot: 0, restarted);
        Assert.Null(restarted.HistoryNotice);
        AssertMonths(1);
    }

    /// <summary>
    /// Slot 0's own history left under slot 1's earlier backup name, with another history at slot 0's: slot 1 has its own, so the
    /// backup looked of no more use and was deleted, and slot 0's past with it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_backup_that_is_the_history_a_slot_lacks_is_kept_aside_not_deleted(bool withDraft)
    {
        PlayMonth(1);
        SaveInto();
        PlayMonth(2);
        SaveInto(slot: 1);
        Save.History.CloseConnection();
        var ownHistory = File.ReadAllBytes(Save.Files.Database(0));
        File.Move(Save.Files.Database(0), Save.Files.EarlierBackup(1));
        File.Copy(Save.Files.Database(1), Save.Files.Database(0));
        if (withDraft)
            File.Copy(Save.Files.SlotFile(0), Path.Combine(Folder, "QZ20_save_TEMP"));

        using var restarted = new Save(Folder, new());

        var aside = Assert.Single(restarted.Files.KeptAside);
        Assert.Equal(ownHistory, File.ReadAllBytes(aside));
        Load(slot: 0, restarted);
        Assert.False(restarted.LoadGameFailure);
        Assert.Equal(HistoryProblem.NotItsOwn, restarted.HistoryNotice);
    }

    [Fact]
    public void A_draft_left_under_another_slots_name_is_kept_aside_and_both_slots_load_as_saved()
    {
        PlayMonth(1);
        SaveInto();
        SaveInto(slot: 1);
        Save.History.CloseConnection();
        File.Copy(Save.Files.SlotFile(1), Save.Files.EarlierDraft(0));
        File.Copy(Save.Files.Database(0), Save.Files.EarlierBackup(0));
        var before = FilesOnDisk();

        using var restarted = new Save(Folder, new());

        Assert.Equal(2, restarted.Files.KeptAside.Count);
        Assert.Equal(
            [before["QZ20_-1_0.db"], before["QZ20_save_TEMP_0"]],
            restarted.Files.KeptAside.Select(path => Convert.ToBase64String(File.ReadAllBytes(path))).Order());
        foreach (var slot in (int[])[0, 1])
        {
            Load(slot, restarted);
            Assert.Null(restarted.HistoryNotice);
            AssertMonths(1);
        }
    }

    /// <summary>A folder where a save keeps its unfinished files made the slot unloadable and unsaveable for good.</summary>
    [Theory]
    [InlineData("draft")]
    [InlineData("staging")]
    [InlineData("backup")]
    [InlineData("earlier draft")]
    [InlineData("earlier staging")]
    public void A_folder_at_an_unfinished_files_name_is_moved_aside_and_the_slot_loads_and_saves(string name)
    {
        PlayMonth(1);
        SaveInto();
        Save.History.CloseConnection();
        var path = name switch
        {
            "draft" => Save.Files.Draft,
            "staging" => Save.Files.Staging,
            "earlier draft" => Save.Files.EarlierDraft(0),
            "earlier staging" => Save.Files.EarlierStaging(0),
            _ => Save.Files.Backup,
        };
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "note"), "kept");

        Load();
        AssertMonths(1);
        PlayMonth(2);
        Assert.True(SaveInto());

        var aside = Assert.Single(Save.Files.KeptAside);
        Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "note")));
        Assert.False(Directory.Exists(path));
        Load();
        AssertMonths(1, 2);
    }

    [Fact]
    public void A_folder_at_the_locks_name_keeps_no_second_copy_out_no_longer()
    {
        var lockPath = Path.Combine(Folder, DataFolderLock.FileName);
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(lockPath).FullName, "note"), "kept");

        using var first = DataFolderLock.TryTake(Folder);

        Assert.NotNull(first);
        Assert.Null(DataFolderLock.TryTake(Folder, out var refusal));
        Assert.Equal(FolderRefusal.InUse, refusal);
        Assert.Equal("kept", File.ReadAllText(Directory.GetFiles(Folder, "note", SearchOption.AllDirectories).Single()));
    }

    /// <summary>
    /// With its lock file deleted, or replaced by another file or a folder, a running copy let a second one in, which then saved over
    /// its files and cleared up after its saves. The folder itself is held: the second copy is kept out, and the first saves on.
    /// </summary>
    [Theory]
    [InlineData("deleted")]
    [InlineData("file")]
    [InlineData("folder")]
    public void A_lock_file_deleted_or_replaced_under_a_running_copy_still_keeps_a_second_copy_out(string replacedBy)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "Windows keeps an open lock file from being deleted.");
        PlayMonth(1);
        SaveInto();
        using var first = DataFolderLock.TryTake(Folder);
        Save.FolderLock = first;
        var lockPath = Path.Combine(Folder, DataFolderLock.FileName);
        File.Delete(lockPath);
        if (replacedBy == "file")
            File.WriteAllText(lockPath, "");
        else if (replacedBy == "folder")
            Directory.CreateDirectory(lockPath);
        var files = SlotFilesOnDisk();

        Assert.Null(DataFolderLock.TryTake(Folder, out var refusal));
        Assert.Equal(FolderRefusal.InUse, refusal);
        Assert.Equal(files, SlotFilesOnDisk());

        PlayMonth(2);
        TakePrompts();
        Assert.True(SaveInto());
        Assert.Empty(TakePrompts());
        Assert.Null(DataFolderLock.TryTake(Folder));
        Load();
        AssertMonths(1, 2);
    }

    /// <summary>The lock could not be made on a file system mounted read-only, and that was told as another copy holding the folder.</summary>
    [Fact]
    public void A_data_folder_on_a_read_only_file_system_is_refused_as_one_that_cannot_be_written_to()
    {
        var mount = Directory.CreateDirectory(Path.Combine(Folder, "read-only")).FullName;
        Assert.SkipUnless(OperatingSystem.IsLinux() && Run("mount", "-t", "tmpfs", "-o", "ro,size=1m", "tmpfs", mount), "Nothing can be mounted here.");
        try
        {
            Assert.Null(DataFolderLock.TryTake(mount, out var refusal));
            Assert.Equal(FolderRefusal.CannotWrite, refusal);
        }
        finally
        {
            Run("umount", mount);
        }
    }

    /// <summary>The files, but the lock, which another copy may hold.</summary>
    Dictionary<string, string> SlotFilesOnDisk() => new DirectoryInfo(Folder).GetFiles()
        .Where(file => file.Name != DataFolderLock.FileName)
        .ToDictionary(file => file.Name, file => Convert.ToBase64String(File.ReadAllBytes(file.FullName)));

    static bool Run(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
