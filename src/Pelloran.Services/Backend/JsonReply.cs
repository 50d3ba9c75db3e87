using System.Globalization;
using System.Text.Json;

namespace Pelloran.Services;

/// <summary>
/// A reply of the backend, or a value within one. Reading never throws: numbers may come as texts and texts as numbers, and what is
/// missing, null or of no use reads as null.
/// </summary>
public readonly struct JsonReply(JsonElement element)
{
    public bool Exists => element.ValueKind is not (JsonValueKind.Undefined or JsonValueKind.Null);

    public bool IsObject => element.ValueKind == JsonValueKind.Object;

    /// <summary>A text as it is; a number or a truth value as it is written.</summary>
    public string? Text => element.ValueKind switch
    {
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => element.GetRawText(),
        _ => null,
    };

    public int? Int => Number<int>();

    public long? Long => Number<long>();

    public float? Float => Number<float>();

    public bool IsTrue => Text is "1" || string.Equals(Text, "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>The elements of an array, or the values of an object, in order.</summary>
    public IReadOnlyList<JsonReply> Items => element.ValueKind switch
    {
        JsonValueKind.Array => [.. element.EnumerateArray().Select(item => new JsonReply(item))],
        JsonValueKind.Object => [.. element.EnumerateObject().Select(member => new JsonReply(member.Value))],
        _ => [],
    };

    /// <summary>The value as JSON text, as it came; empty when there is none.</summary>
    public string Json => element.ValueKind == JsonValueKind.Undefined ? "" : element.GetRawText();

    public IEnumerable<string> Texts => Items.Select(item => item.Text).OfType<string>();

    public JsonReply this[string key] => IsObject && element.TryGetProperty(key, out var value) ? new(value) : default;

    /// <summary>Null when the text is broken JSON. A bare text, or none at all, is a reply without keys.</summary>
    public static JsonReply? Parse(string text)
    {
        if (text.AsSpan().IndexOfAny("{}[]\"") < 0)
            return default(JsonReply);

        try
        {
            var reply = new JsonReply(JsonElement.Parse(text));

            // An escape that is no character shows only when its text is read.
            _ = reply.ToString(_ => false);
            return reply;
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>For the log: the reply without the values of its secret keys, however deep they lie.</summary>
    public string ToString(Func<string, bool> isSecret)
    {
        return element.ValueKind switch
        {
            JsonValueKind.Object => $"{{{string.Join(", ", element.EnumerateObject().Select(Member))}}}",
            JsonValueKind.Array => $"[{string.Join(", ", Items.Select(item => item.ToString(isSecret)))}]",
            _ => Text ?? "null",
        };

        string Member(JsonProperty member) =>
            isSecret(member.Name) ? member.Name : $"{member.Name}: {new JsonReply(member.Value).ToString(isSecret)}";
    }

    T? Number<T>()
        where T : struct, IParsable<T> => T.TryParse(Text, CultureInfo.InvariantCulture, out var number) ? number : null;
}
