/*
 * Turns a command line into named values on construction, taking the accepted names from the
 * command's usage text, and checks a value only when it is asked for.
 */
using System.Globalization;

namespace Pelloran.Soak;

/// <summary>The <c>--name value</c> and <c>--flag</c> options of a command line.</summary>
sealed class Options
{
    readonly Dictionary<string, string?> values = [];

    /// <summary>Reads <paramref name="args"/>, refusing any option that <paramref name="usage"/> does not name.</summary>
    public Options(ReadOnlySpan<string> args, string usage)
    {
        // Of "[--runs 3]" only "--runs" is kept, since the other pieces lack the two dashes.
        var known = usage.Split([' ', '[', ']']).Where(IsName).ToHashSet();
        for (var i = 0; i < args.Length; i++)
        {
            var name = args[i];
            if (!known.Contains(name))
                throw new UsageException($"Unknown option '{name}'.");

            // A word with a single dash counts as a value, so "--seed -7" stores "-7"; a repeated
            // option keeps its last value.
            values[name] = i + 1 < args.Length && !IsName(args[i + 1]) ? args[++i] : null;
        }
    }

    public bool Flag(string name) => values.ContainsKey(name);

    public string Text(string name, string fallback) =>
        !values.TryGetValue(name, out var value) ? fallback : value ?? throw new UsageException($"{name} needs a value.");

    /// <summary>
    /// The fallback is returned without being held to the minimum.
    /// </summary>
    public int Number(string name, int fallback, int minimum = 0) =>
        !Flag(name) ? fallback
        : int.TryParse(Text(name, ""), CultureInfo.InvariantCulture, out var number) && number >= minimum ? number
        : throw new UsageException($"{name} needs a whole number of at least {minimum}.");

    static bool IsName(string word) => word.StartsWith("--", StringComparison.Ordinal);
}
