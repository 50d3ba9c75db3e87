using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pelloran.Services;

/// <summary>The embedded backend's own files, read so that a damaged one is moved aside, kept, and read as missing.</summary>
static class DamagedFiles
{
    /// <summary>The object that a file holds; null when there is none, or when what is there is not one, which is then set aside.</summary>
    public static JsonObject? ReadObject(string path, Func<JsonObject, bool>? isWhole = null)
    {
        if (!File.Exists(path))
            return null;

        try
        {
            return JsonNode.Parse(File.ReadAllText(path)) is JsonObject found && (isWhole?.Invoke(found) ?? true)
                ? found
                : throw new JsonException("It holds no object of the expected form.");
        }
        catch (Exception damage) when (damage is JsonException or InvalidOperationException or FormatException)
        {
            SetAside(path, damage.Message);
            return null;
        }
    }

    /// <summary>Moves a file to a name beside it that no other damaged copy has.</summary>
    public static void SetAside(string path, string damage)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(copy => $"{path}.damaged{(copy > 1 ? $"-{copy}" : "")}").First(name => !File.Exists(name));
        File.Move(path, aside);
        Log.Warning($"{Path.GetFileName(path)} is damaged ({damage}) and was moved to {Path.GetFileName(aside)}.");
    }
}
