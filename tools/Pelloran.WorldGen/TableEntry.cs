using System.Globalization;

namespace Pelloran.WorldGen;

/// <summary>One <c>[heading]</c> of a table with the <c>key: value</c> lines under it. A key may be repeated to continue a list.</summary>
sealed class TableEntry(string heading)
{
    readonly List<(string Key, string Value)> lines = [];

    public string Heading => heading;

    /// <summary>The lines, without comments, of every table whose name starts with <paramref name="prefix"/>.</summary>
    public static IEnumerable<string> Lines(string prefix)
    {
        var assembly = typeof(TableEntry).Assembly;
        var tables = assembly.GetManifestResourceNames().Where(name => name.StartsWith(prefix, StringComparison.Ordinal));
        foreach (var table in tables.Order(StringComparer.Ordinal))
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(table) ?? throw new FileNotFoundException(table));
            while (reader.ReadLine() is { } line)
            {
                if (line is not ([] or ['#', ..]))
                    yield return line;
            }
        }
    }

    public static List<TableEntry> ReadAll(string prefix)
    {
        List<TableEntry> entries = [];
        foreach (var line in Lines(prefix))
        {
            if (line is ['[', .. var heading, ']'])
                entries.Add(new(heading));
            else if (line.Split(": ", 2) is [var key, var value] && entries is [.., var entry])
                entry.lines.Add((key, value));
            else
                throw new FormatException($"A table has a line that is neither a heading nor a key and its value: {line}");
        }

        return entries;
    }

    public static double ParseNumber(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>Reads a list such as "a:3 b:1". A name alone has a share of 1.</summary>
    public static (string Name, int Weight)[] ParseShares(string text) =>
    [
        .. text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(share => share.Split(':'))
            .Select(parts => (parts[0], parts is [_, var weight] ? (int)ParseNumber(weight) : 1)),
    ];

    public string? Find(string key) => Values(key).FirstOrDefault();

    public string Text(string key) => Find(key) ?? throw new FormatException($"The entry [{heading}] has no '{key}'.");

    public double Number(string key, double? fallback = null) =>
        Find(key) is null && fallback is { } usual ? usual : ParseNumber(Text(key));

    public bool Flag(string key) => Find(key) == "yes";

    /// <summary>A list separated by spaces, in whose items an underscore stands for a space.</summary>
    public string[] Words(string key) => [.. Values(key).SelectMany(value => value.Split(' ')).Select(word => word.Replace('_', ' '))];

    /// <summary>A list separated by commas.</summary>
    public string[] Items(string key) => [.. Values(key).SelectMany(value => value.Split(", "))];

    IEnumerable<string> Values(string key) => lines.Where(line => line.Key == key).Select(line => line.Value);
}
