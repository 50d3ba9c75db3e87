using System.Text.Json;

namespace Pelloran.Services;

public static class DataPackConstants
{
    public const int DEFAULT_PACK_ID = 11;

    /// <summary>The built-in names.</summary>
    public const int FAKE_NAMES_DATA_PACK = 11;

    /// <summary>Generic, numbered names.</summary>
    public const int NUMBERS_DATA_PACK = 18;

    public const int UNLOADED_DATA_PACK = -1;

    /// <summary>Not listed to users in Germany.</summary>
    public const int RESTRICTED_DATA_PACK = 16;

    public const int DATA_PACK_SEARCH_NAME_MIN_LENGTH = 4;
    public const int DATA_PACK_NAME_MIN_LENGTH = 8;
}

public enum ForceDataPackSelectionStatus
{
    /// <summary>The backend has never been heard from, and the user has never chosen.</summary>
    Undecided,
    No,
    Yes,
}

/// <summary>The user's choice of data pack, as it is stored.</summary>
public sealed record DataPackState
{
    public int CurrentPackID { get; init; } = DataPackConstants.DEFAULT_PACK_ID;
    /// <summary>"Default" in the language of the day the choice was first made, until a pack names itself.</summary>
    public string CurrentPackName { get; init; } = Translation.GetText("default");
    public ForceDataPackSelectionStatus ShouldForceDataPackSelection { get; init; }
    public bool IsGermanUser { get; init; }
    public string? CurrentPackURL { get; init; }
}

/// <summary>Keeps a record of plain data in one stored setting.</summary>
public static class PrefsSerializer
{
    static readonly JsonSerializerOptions Format = new() { RespectNullableAnnotations = true };

    public static void Save<T>(StoredSettings settings, string prefKey, T record) =>
        settings.SetString(prefKey, Convert.ToBase64String(JsonSerializer.SerializeToUtf8Bytes(record, Format)));

    /// <summary>Null when nothing is stored, or nothing that can be read as a <typeparamref name="T"/>.</summary>
    public static T? Load<T>(StoredSettings settings, string prefKey)
        where T : class
    {
        try
        {
            return settings.HasKey(prefKey)
                ? JsonSerializer.Deserialize<T>(Convert.FromBase64String(settings.GetString(prefKey)), Format)
                : null;
        }
        catch (Exception damage) when (damage is FormatException or JsonException)
        {
            Log.Warning($"The setting \"{prefKey}\" is damaged, and its defaults apply: {damage.Message}");
            return null;
        }
    }
}
