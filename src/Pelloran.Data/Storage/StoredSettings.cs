using System.Globalization;
using System.Text.Json;

namespace Pelloran.Data;

/// <summary>
/// The user's choices and account state, by key. Every change starts to be written to disk at once, in the background, so that the
/// thread that owns the settings never waits for the disk; <see cref="Flush"/> waits for it.
/// </summary>
public sealed class StoredSettings
{
    public const string FileName = "settings.json";

    readonly string? path;
    readonly Dictionary<string, string> values;
    readonly SettingsFileWriter? writer;

    /// <summary>Empty settings that live in memory only.</summary>
    public StoredSettings() => values = [];

    /// <summary>The settings kept in <paramref name="directory"/>. A damaged file is set aside and the defaults apply.</summary>
    public StoredSettings(string directory)
    {
        path = Path.Combine(directory, FileName);
        values = File.Exists(path) ? Read(path) : [];
        writer = new(path);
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

    /// <summary>
    /// Waits until every change so far is on disk. A write that failed and has not been reported yet is reported here, on the
    /// caller's thread. The game does this before it quits, and so must whoever reads the file while the settings are in use.
    /// </summary>
    public void Flush() => writer?.Flush();

    /// <summary>
    /// A write that fails is reported on the thread that owns the settings, by what <paramref name="post"/> runs there; until this is
    /// called, at the next change or <see cref="Flush"/>.
    /// </summary>
    public void ReportFailuresThrough(Action<Action> post) => writer?.ReportFailuresThrough(post);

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

    /// <summary>Hands the writer a copy, so that the settings can change again while it is on its way to disk.</summary>
    void Write() => writer?.Write(new(values));
}
