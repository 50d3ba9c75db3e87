using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Pelloran.Soak;

/// <summary>The ways in which a slot's files are harmed: what a careless user, a full disk, another program or a hostile file does.</summary>
enum DamageKind
{
    CutSave,
    CutHistory,
    FlipSave,
    FlipHistory,
    BurstSave,
    BurstHistory,
    SwapHistory,
    DeleteSave,
    DeleteHistory,
    FolderForSave,
    FolderForHistory,
    LockHistory,
    SecondCopy,
    ReadOnlyFolder,

    /// <summary>A draft that names the slot, beside a backup that is the other slot's history, under the present or the earlier names.</summary>
    OtherSlotsLeftovers,

    /// <summary>A folder where a draft or a staging history belongs, under the present or the slot's earlier names.</summary>
    FolderForUnfinished,
}

/// <summary>Harms a copy of the slots. Disposing takes back what outlives the harm itself: another program's lock, a read-only flag.</summary>
sealed class Damage : IDisposable
{
    const int LongestBurst = 256;

    readonly List<IDisposable> undo = [];

    Damage(DamageKind kind, int slot) => (Kind, Slot) = (kind, slot);

    public DamageKind Kind { get; }

    public int Slot { get; }

    /// <summary>The names of the files that the harm left, which the game has to keep whatever it makes of them.</summary>
    public List<string> Leftovers { get; } = [];

    public static Damage Apply(DamageKind kind, int slot, SlotFiles files, string folder, Random dice)
    {
        var damage = new Damage(kind, slot);
        var (save, history, other) = (files.SlotFile(slot), files.Database(slot), files.Database(1 - slot));
        switch (kind)
        {
            case DamageKind.CutSave: Cut(save, dice); break;
            case DamageKind.CutHistory: Cut(history, dice); break;
            case DamageKind.FlipSave: Flip(save, dice); break;
            case DamageKind.FlipHistory: Flip(history, dice); break;
            case DamageKind.BurstSave: Burst(save, dice); break;
            case DamageKind.BurstHistory: Burst(history, dice); break;
            case DamageKind.SwapHistory: File.Copy(other, history, overwrite: true); break;
            case DamageKind.DeleteSave: File.Delete(save); break;
            case DamageKind.DeleteHistory: File.Delete(history); break;
            case DamageKind.FolderForSave: ReplaceWithFolder(save); break;
            case DamageKind.FolderForHistory: ReplaceWithFolder(history); break;
            case DamageKind.LockHistory: damage.undo.Add(Lock(history)); break;
            case DamageKind.SecondCopy: break;
            case DamageKind.ReadOnlyFolder: damage.undo.Add(MakeReadOnly(folder)); break;
            case DamageKind.OtherSlotsLeftovers: damage.LeaveOtherSlotsLeftovers(files, dice); break;
            case DamageKind.FolderForUnfinished: damage.LeaveFolder(dice.Next(4) switch { 0 => files.Draft, 1 => files.Staging, 2 => files.EarlierDraft(slot), _ => files.EarlierStaging(slot) }); break;
            default: throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }

        return damage;
    }

    public void Dispose()
    {
        foreach (var step in undo)
            step.Dispose();
        undo.Clear();
    }

    void LeaveOtherSlotsLeftovers(SlotFiles files, Random dice)
    {
        var (draft, backup) = dice.Next(2) == 0 ? (files.Draft, files.Backup) : (files.EarlierDraft(Slot), files.EarlierBackup(Slot));
        File.Copy(files.SlotFile(Slot), draft);
        File.Copy(files.Database(1 - Slot), backup);
        Leftovers.Add(Path.GetFileName(backup));
    }

    void LeaveFolder(string path)
    {
        ReplaceWithFolder(path);
        Leftovers.Add(Path.GetFileName(path));
    }

    static void Cut(string path, Random dice)
    {
        using var file = File.OpenWrite(path);
        file.SetLength(dice.NextInt64(file.Length));
    }

    static void Flip(string path, Random dice)
    {
        var bytes = File.ReadAllBytes(path);
        bytes[dice.Next(bytes.Length)] ^= (byte)(1 << dice.Next(8));
        File.WriteAllBytes(path, bytes);
    }

    static void Burst(string path, Random dice)
    {
        var bytes = File.ReadAllBytes(path);
        var length = Math.Min(bytes.Length, dice.Next(2, LongestBurst));
        dice.NextBytes(bytes.AsSpan(dice.Next(bytes.Length - length + 1), length));
        File.WriteAllBytes(path, bytes);
    }

    static void ReplaceWithFolder(string path)
    {
        File.Delete(path);
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "note.txt"), "A folder where a file belongs.");
    }

    /// <summary>Another program's hold on a database, which neither reads nor writes get past.</summary>
    static SqliteConnection Lock(string database)
    {
        var other = new SqliteConnection($"Data Source={database};Pooling=False");
        other.Open();
        using var command = other.CreateCommand();
        command.CommandText = "pragma locking_mode = exclusive; begin exclusive";
        command.ExecuteNonQuery();
        return other;
    }

    /// <summary>
    /// Makes the folder and its files unchangeable. An administrator ignores the files' permissions, so the file system's own flag is used,
    /// which binds him too.
    /// </summary>
    static ReadOnlyMark MakeReadOnly(string folder)
    {
        string[] paths = [.. Directory.GetFiles(folder), folder];
        Chattr("+i", paths);
        return new(paths);
    }

    static void Chattr(string change, string[] paths)
    {
        using var tool = Process.Start(new ProcessStartInfo("chattr", [change, .. paths]) { RedirectStandardError = true })
            ?? throw new InvalidOperationException("chattr did not start.");
        var complaint = tool.StandardError.ReadToEnd();
        tool.WaitForExit();
        if (tool.ExitCode != 0)
            throw new InvalidOperationException($"The folder could not be made read-only: {complaint}");
    }

    sealed class ReadOnlyMark(string[] paths) : IDisposable
    {
        public void Dispose() => Chattr("-i", paths);
    }
}
