using System.Text;

namespace Pelloran.Data;

/// <summary>The text resources built into the game: each file of the Resources folder, by its name without the extension.</summary>
public static class BuiltInResources
{
    /// <summary>The resource's text, or null when the game has no resource of that name.</summary>
    public static string? Find(string name)
    {
        using var stream = typeof(BuiltInResources).Assembly.GetManifestResourceStream(name);
        if (stream is null)
            return null;

        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return Encoding.UTF8.GetString(bytes);
    }

    public static string Read(string name) =>
        Find(name) ?? throw new FileNotFoundException($"The built-in resource '{name}' is missing.", name);
}
