namespace Pelloran.Engine;

/// <summary>The keys of the lines that fit an action whose flags under <paramref name="mask"/> are <paramref name="flags"/>.</summary>
public sealed record cNewComm(int flags, int mask, IReadOnlyList<string> keys)
{
    public bool Matches(int word) => (word & mask) == flags;
}

/// <summary>The groups of lines for each kind of action, as the "CommentaryGroups" resource lists them.</summary>
public static class cActionCommentary
{
    static readonly ILookup<string, string[]> Rows = BuiltInResources.Read("CommentaryGroups")
        .Split('\n', StringSplitOptions.RemoveEmptyEntries)
        .Where(line => !line.StartsWith('#'))
        .Select(line => line.Split('|', StringSplitOptions.TrimEntries))
        .ToLookup(row => row[0]);

    public static IReadOnlyList<cNewComm> Save { get; } = Read<saveFlags>(nameof(Save));

    public static IReadOnlyList<cNewComm> Shot { get; } = Read<shotFlags>(nameof(Shot));

    public static IReadOnlyList<cNewComm> Miss { get; } = Read<missFlags>(nameof(Miss));

    public static IReadOnlyList<cNewComm> Pass { get; } = Read<passFlags>(nameof(Pass));

    public static IReadOnlyList<cNewComm> Foul { get; } = Read<foulFlags>(nameof(Foul));

    static cNewComm[] Read<TFlags>(string action) where TFlags : struct, Enum =>
    [
        .. from row in Rows[action]
           let condition = row[1].Split(' ', StringSplitOptions.RemoveEmptyEntries)
           select new cNewComm(Bits<TFlags>(condition.Where(term => term[0] != '!')), Bits<TFlags>(condition), row[2].Split(' ')),
    ];

    static int Bits<TFlags>(IEnumerable<string> terms) where TFlags : struct, Enum =>
        terms.Sum(term => Convert.ToInt32(Enum.Parse<TFlags>(term.TrimStart('!'))));
}
