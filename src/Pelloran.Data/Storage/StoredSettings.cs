using System.Globalization;
using System.Text.Json;

namespace Pelloran.Data;

/// <summary>The user's choices and account state, by key. Every change is written to disk at once.</summary>
public sealed class StoredSettings
{
    public const string FileName = "settings.json";

    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    readonly string? path;
    readonly Dictionary<string, string> values;

    /// <summary>Empty settings that live in memory only.</summary>
    public StoredSettings() => values = [];

    /// <summary>The settings kept in <paramref name="directory"/>. A damaged file is set aside and the defaults apply.</summary>
    public StoredSettings(string directory)
    {
        path = Path.Combine(directory, FileName);
        values = File.Exists(path) ? Read(path) : [];
    }

    /// <summary>The directory that holds the settings; none for settings in memory only.</summary>
    public string? Directory => path is null ? null : Path.GetDirectoryName(path);

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key, fallback);

    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void SetString(string key, string value)
    {
        if (values.GetValueOrDefault(key) == value)
            return;

        values[key] = value;
        Write();
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
            Write();
    }

    static Dictionary<string, string> Read(string path)
    {
        try
        {
            var stored = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path));
            return stored is not null && stored.Values.All(value => value is not null)
                ? stored
                : throw new JsonException("Every setting must be a text.");
        }
        catch (JsonException damage)
        {
            var aside = path + ".damaged";
            File.Move(path, aside, overwrite: true);
            Log.Warning($"The settings file is damaged ({damage.Message}) and was moved to {aside}.");
            return [];
        }
    }

    void Write()
    {
        if (path is null)
            return;

        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(values, Indented));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The change still holds for this run, and the next write stores it.
            Log.Error("The settings could not be written.", failure);
        }
    }
}
