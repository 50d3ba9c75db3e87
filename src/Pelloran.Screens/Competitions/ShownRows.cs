namespace Pelloran.Screens;

/// <summary>
/// A table's rows worked out again, as on a second visit the same day, take the place of those lately on show only where they read
/// differently: where they read the same, the rows on show stay, and the table keeps what it has built for them.
/// </summary>
public static class ShownRows
{
    /// <summary>The rows last shown, where <paramref name="rows"/> are equal to them one by one; otherwise the new rows, kept as the last.</summary>
    public static IReadOnlyList<TRow> AsBefore<TRow>(ref IReadOnlyList<TRow> last, List<TRow> rows) =>
        last = rows.SequenceEqual(last) ? last : rows;
}
