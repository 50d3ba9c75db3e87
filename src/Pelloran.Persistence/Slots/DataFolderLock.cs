using System.Globalization;
using System.Runtime.InteropServices;

namespace Pelloran.Persistence;

/// <summary>Why a copy of the game may not have a data folder.</summary>
public enum FolderRefusal
{
    /// <summary>Another copy of the game holds it.</summary>
    InUse,

    /// <summary>Nothing can be written there, such as on a file system mounted read-only: no save could be kept.</summary>
    CannotWrite,
}

/// <summary>
/// Keeps a second copy of the game off a data folder that one is already using: two games on one folder would overwrite each
/// other's saves. The lock is the operating system's, so it goes with the process that held it, however that process ends. Where the
/// system allows, the folder itself is locked as well as the file at the lock's name, which someone may delete or replace.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "QZ20_in_use.lock";

    /// <summary>Errors that say the file is locked by another process: Linux's and macOS's "would block", Windows' two violations.</summary>
    static readonly int[] HeldElsewhereCodes = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    readonly string path;

    /// <summary>The lock on the folder itself; null where the system has none to give.</summary>
    readonly FolderHold? folder;

    /// <summary>Null for a folder in which the file cannot be made, but can be read: the game may not write there either.</summary>
    FileStream? file;

    /// <summary>The time stamped on this copy's file, which tells it from a file that another copy made at the same name.</summary>
    DateTime stamp;

    DataFolderLock(string path, FolderHold? folder, FileStream? file) => (this.path, this.folder, this.file, stamp) = (path, folder, file, Stamp(file));

    /// <summary>Takes the folder for this process, whatever stands at the lock's name.</summary>
    /// <returns>Null when another copy of the game holds it, or nothing can be written there.</returns>
    public static DataFolderLock? TryTake(string directory) => TryTake(directory, out _);

    /// <inheritdoc cref="TryTake(string)"/>
    public static DataFolderLock? TryTake(string directory, out FolderRefusal refusal)
    {
        var path = Path.Combine(directory, FileName);
        refusal = default;
        FolderHold? folder = null;
        try
        {
            folder = FolderHold.Take(directory);
            return new(path, folder, Open(path));
        }
        catch (IOException failure) when (HeldElsewhereCodes.Contains(failure.HResult))
        {
            Log.Warning($"The data folder is in use by another copy of the game: {failure.Message}");
            refusal = FolderRefusal.InUse;
        }
        catch (IOException failure) when (failure is not FileNotFoundException and not DirectoryNotFoundException)
        {
            Log.Warning($"The data folder cannot be written to: {failure.Message}");
            refusal = FolderRefusal.CannotWrite;
        }

        folder?.Dispose();
        return null;
    }

    /// <summary>
    /// Whether this copy still holds the folder. A lock file deleted or replaced under the game has lost its hold: the game takes it
    /// again when no other copy has meanwhile, and otherwise it no longer holds the folder and may not save there.
    /// </summary>
    public bool StillHeld()
    {
        if (file is null || IsStillAtItsName())
            return true;

        try
        {
            var taken = Open(path);
            file.Dispose();
            (file, stamp) = (taken, Stamp(taken));
            Log.Warning("The data folder's lock had gone from under the game, and is taken again.");
            return true;
        }
        catch (IOException failure) when (folder is not null)
        {
            Log.Warning($"The data folder's lock file could not be made again, but the game still holds the folder: {failure.Message}");
            return true;
        }
        catch (IOException failure)
        {
            Log.Warning($"The data folder's lock has gone from under the game, and another copy holds it now: {failure.Message}");
            return false;
        }
    }

    public void Dispose()
    {
        file?.Dispose();
        folder?.Dispose();
    }

    bool IsStillAtItsName()
    {
        try
        {
            return File.Exists(path) && File.GetLastWriteTimeUtc(path) == stamp && new FileInfo(path).Length == file!.Length;
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <returns>Null when the game may not open the file so.</returns>
    /// <exception cref="IOException">Another copy holds it, or the folder cannot be written to.</exception>
    static FileStream? Open(string path)
    {
        // A folder at the name would keep any file from being made there, and so leave every copy unguarded.
        if (Directory.Exists(path))
        {
            var aside = $"{path}_set_aside_{TimeProvider.System.GetUtcNow().ToString("yyyyMMdd_HHmmss_fffffff", CultureInfo.InvariantCulture)}";
            try
            {
                Directory.Move(path, aside);
                Log.Warning($"A folder stood at the name of the data folder's lock, and is kept as {Path.GetFileName(aside)}.");
            }
            catch (DirectoryNotFoundException)
            {
                // Another copy starting at the same moment has moved it.
            }
        }

        try
        {
            // Sharing nothing is what takes the lock; the file's contents are never read.
            return new(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException)
        {
            return OpenForReading(path);
        }
    }

    /// <summary>A lock file that the game may not write, in a folder that it may: it still takes the lock by reading it.</summary>
    static FileStream? OpenForReading(string path)
    {
        try
        {
            return new(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
        catch (Exception denied) when (denied is UnauthorizedAccessException or FileNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Stamps the file with a time of its own, which a file made later at the same name will not have.</summary>
    static DateTime Stamp(FileStream? file)
    {
        if (file is null)
            return default;

        var stamp = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddTicks(Random.Shared.NextInt64(TimeSpan.TicksPerDay * 3650) / 100 * 100);
        try
        {
            File.SetLastWriteTimeUtc(file.SafeFileHandle, stamp);
        }
        catch (Exception refused) when (refused is IOException or UnauthorizedAccessException)
        {
            // A file the game may only read keeps its own time, which tells it from a later one nearly as well.
        }

        return File.GetLastWriteTimeUtc(file.SafeFileHandle);
    }

    /// <summary>
    /// A lock on the data folder itself, on Linux and macOS, which no file at the lock's name can take away. Windows keeps an open file
    /// from being deleted or replaced, and needs none.
    /// </summary>
    sealed class FolderHold(int descriptor) : IDisposable
    {
        const int LockExclusive = 2;
        const int LockNonBlocking = 4;

        /// <summary>Closes the folder in the programs that the game starts, which would otherwise go on holding it.</summary>
        static int CloseOnExec => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

        /// <returns>Null where the folder cannot be locked, and only the file at the lock's name keeps a second copy out.</returns>
        /// <exception cref="IOException">Another copy holds the folder.</exception>
        public static FolderHold? Take(string directory)
        {
            if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
                return null;

            var opened = Open(directory, CloseOnExec);
            if (opened < 0)
            {
                Log.Warning($"The data folder could not be opened to be locked (error {Marshal.GetLastPInvokeError()}); its lock file alone guards it.");
                return null;
            }

            if (Lock(opened, LockExclusive | LockNonBlocking) == 0)
                return new(opened);

            var error = Marshal.GetLastPInvokeError();
            Release(opened);
            if (HeldElsewhereCodes.Contains(error))
                throw new IOException("Another process holds the data folder.", error);

            Log.Warning($"The data folder could not be locked (error {error}); its lock file alone guards it.");
            return null;
        }

        public void Dispose() => Release(descriptor);

        static void Release(int descriptor)
        {
            if (Close(descriptor) != 0)
                Log.Warning($"The data folder could not be let go (error {Marshal.GetLastPInvokeError()}); it is when the game ends.");
        }

        // The path goes as UTF-8, which is how these systems marshal text for the C library.
        [DllImport("libc", EntryPoint = "open", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
        static extern int Open(string path, int flags);

        [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
        static extern int Lock(int descriptor, int operation);

        [DllImport("libc", EntryPoint = "close", SetLastError = true)]
        static extern int Close(int descriptor);
    }
}
