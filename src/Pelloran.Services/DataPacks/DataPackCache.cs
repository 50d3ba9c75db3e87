namespace Pelloran.Services;

/// <summary>Keeps the text of the last pack that was downloaded, and no other.</summary>
sealed class DataPackCache(string dataDirectory)
{
    readonly string folder = Path.Combine(dataDirectory, "DataPacks");

    /// <summary>The text as it was downloaded; null when it is not here.</summary>
    public string? Read(int packId)
    {
        try
        {
            var text = File.Exists(PathOf(packId)) ? File.ReadAllText(PathOf(packId)) : null;
            return text is [.. var pack, '\n'] ? pack : text;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The cached data pack could not be read: {failure.Message}");
            return null;
        }
    }

    public void Replace(int packId, string text)
    {
        try
        {
            foreach (var file in Directory.CreateDirectory(folder).GetFiles())
                file.Delete();
            AtomicFile.Write(PathOf(packId), text + "\n");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"WARNING Failed to save data pack to disk - {failure.Message}");
        }
    }

    string PathOf(int packId) => Path.Combine(folder, FormattableString.Invariant($"{packId}.json"));
}
