namespace Pelloran.Career;

/// <summary>One section of the world data file or of a name pack.</summary>
public sealed class DataSection
{
    readonly string source;
    readonly int number;
    readonly int start;
    readonly int end;
    int[]? rowDelimiters;

    DataSection(string source, string text, int number, int start, int end)
    {
        this.source = source;
        this.number = number;
        this.start = start;
        this.end = end;
        Text = text;
    }

    /// <summary>The text of the whole file.</summary>
    internal string Text { get; }

    /// <summary>The whole section as one text.</summary>
    public string Content => Text[start..end];

    /// <summary>The number of rows; an empty section has none.</summary>
    public int RowCount => start == end ? 0 : RowDelimiters.Length;

    int[] RowDelimiters => rowDelimiters ??= StaticDataParser.FindRowDelimitersInSection(Text, start, end);

    /// <summary>
    /// Cuts a text into its sections, of which <paramref name="lastSection"/>, when given, runs to the end of the text.
    /// <paramref name="source"/> names the text in error messages. Section k runs from one past the k-th position of the section list;
    /// the first field of the first section is therefore read as a whole number only.
    /// </summary>
    public static DataSection[] Split(string source, string text, int? lastSection = null)
    {
        var delimiters = StaticDataParser.FindSectionDelimitersInFile(text);
        var sections = new DataSection[lastSection is { } last ? Math.Min(delimiters.Length, last + 1) : delimiters.Length];
        for (var k = 0; k < sections.Length; k++)
        {
            var end = k + 1 < sections.Length ? delimiters[k + 1] : text.Length;
            sections[k] = new(source, text, k, Math.Min(delimiters[k] + 1, end), end);
        }

        return sections;
    }

    public IEnumerable<DataRow> Rows() => Enumerable.Range(0, RowCount).Select(Row);

    /// <summary>The rows in groups of <paramref name="rowsEach"/>, for records that take several rows.</summary>
    public IEnumerable<DataRow[]> Records(int rowsEach) =>
        RowCount % rowsEach == 0 ? Rows().Chunk(rowsEach) : throw Row(RowCount - 1).Refuse($"each record needs {rowsEach} rows");

    public override string ToString() => $"{source}, section {number}";

    DataRow Row(int index) => new(this, index, RowDelimiters[index] + 1, index + 1 < RowDelimiters.Length ? RowDelimiters[index + 1] : end);
}
