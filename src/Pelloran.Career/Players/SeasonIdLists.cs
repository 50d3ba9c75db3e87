namespace Pelloran.Career;

/// <summary>
/// The lists of season ids that players' finished seasons hold, each kept once: most players of a generation have played the same
/// seasons, and a long career holds tens of thousands of such lists.
/// </summary>
public sealed class SeasonIdLists
{
    readonly Dictionary<(string[] Earlier, string Next), string[]> extended = [];

    /// <summary><paramref name="earlier"/> followed by <paramref name="later"/>, as a list that nothing may change.</summary>
    /// <param name="earlier">One of these lists, or an empty one.</param>
    public string[] Extend(string[] earlier, IEnumerable<string> later)
    {
        foreach (var next in later)
        {
            if (!extended.TryGetValue((earlier, next), out var list))
            {
                list = [.. earlier, next];
                extended.Add((earlier, next), list);
            }

            earlier = list;
        }

        return earlier;
    }
}
