namespace Pelloran.Persistence;

/// <summary>
/// Keeps a second copy of the game off a data folder that one is already using: two games on one folder would overwrite each
/// other's saves. The lock is the operating system's, so it goes with the process that held it, however that process ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "QZ20_in_use.lock";

    /// <summary>Null for a folder in which no file can be made: no copy of the game can save there, so there is nothing to guard.</summary>
    readonly FileStream? file;

    DataFolderLock(FileStream? file) => this.file = file;

    /// <summary>Takes the folder for this process.</summary>
    /// <returns>Null when another copy of the game holds it.</returns>
    public static DataFolderLock? TryTake(string directory)
    {
        var path = Path.Combine(directory, FileName);
        try
        {
            // Sharing nothing is what takes the lock; the file's contents are never read.
            return new(Open(path, FileAccess.ReadWrite) ?? Open(path, FileAccess.Read));
        }
        catch (IOException failure) when (failure is not FileNotFoundException and not DirectoryNotFoundException)
        {
            Log.Warning($"The data folder is in use by another copy of the game: {failure.Message}");
            return null;
        }
    }

    public void Dispose() => file?.Dispose();

    /// <returns>Null when the game may not open the file so.</returns>
    static FileStream? Open(string path, FileAccess access)
    {
        try
        {
            return new(path, access == FileAccess.Read ? FileMode.Open : FileMode.OpenOrCreate, access, FileShare.None);
        }
        catch (Exception denied) when (denied is UnauthorizedAccessException or FileNotFoundException)
        {
            return null;
        }
    }
}
