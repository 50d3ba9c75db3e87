namespace Pelloran.Services;

/// <summary>The secret by which the backend knows a guest. It is kept twice, so that it survives the loss of the settings.</summary>
public static class GuestKey
{
    public const string FileName = "account.txt";

    /// <summary>Makes a key if there is none.</summary>
    public static string Get(string directory, StoredSettings settings)
    {
        var path = Path.Combine(directory, FileName);
        var key = settings.GetString(Constants.PREFS_GUEST_KEY) is { Length: > 0 } stored ? stored : null;
        try
        {
            var exists = File.Exists(path);
            var filed = exists && File.ReadLines(path).FirstOrDefault() is { Length: > 0 } line ? line : null;
            // A stored key is written only where there is no file; an empty file holds no key, and gets the new one.
            var isNew = key is null && filed is null;
            key ??= filed ?? NewKey();
            if (!exists || isNew)
                AtomicFile.Write(path, key + "\n");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The guest key's file cannot be used: {failure.Message}");
            key ??= NewKey();
        }

        settings.SetString(Constants.PREFS_GUEST_KEY, key);
        return key;
    }

    static string NewKey() => "Guest " + Guid.NewGuid().ToString().ToUpperInvariant();
}
