namespace Pelloran.Career;

/// <summary>A data file or a name pack cannot be read. The message says where.</summary>
public sealed class DataFileException(string message) : Exception(message);

/// <summary>One row of the world data file or of a name pack. A field is cut out of the text only when it is read.</summary>
public readonly struct DataRow
{
    readonly DataSection section;
    readonly int index;

    /// <summary>Entry k is the position just before field k.</summary>
    readonly int[] fields;

    readonly int end;

    internal DataRow(DataSection section, int index, int start, int end)
    {
        this.section = section;
        this.index = index;
        this.end = end;
        fields = StaticDataParser.FindFieldDelimitersInSection(section.Text, start, end);
    }

    /// <summary>The number of fields; an empty row has one.</summary>
    public int Count => fields.Length;

    /// <summary>
    /// The field as a whole number, read as <see cref="StaticDataParser.ParseSectionAsInt"/> reads it: any other character than a digit
    /// gives an odd number rather than a refusal.
    /// </summary>
    public int Int(int field) => StaticDataParser.ParseSectionAsInt(Start(field), End(field), section.Text);

    /// <summary>The field as a whole number; 0 when the row ends before it.</summary>
    public int OptionalInt(int field) => field < Count ? Int(field) : 0;

    public float Float(int field) => StaticDataParser.ParseSectionAsFloat(Start(field), End(field), section.Text);

    public string Text(int field) => StaticDataParser.ParseSectionAsString(Start(field), End(field), section.Text);

    /// <summary>Everything from the start of the field to the end of the row.</summary>
    public string TextToEnd(int field) => StaticDataParser.ParseSectionAsString(Start(field), end, section.Text);

    /// <summary>The field as a name, without the two codings that the game's font cannot show.</summary>
    public string Name(int field) => Text(field).Replace('\u015F', 's').Replace("&#39;", "'");

    /// <summary>Whether the row has the field and it is exactly "1".</summary>
    public bool Flag(int field) => field < Count && section.Text.AsSpan(Start(field)..End(field)) is "1";

    /// <summary>The field as seconds since the start of 1970.</summary>
    public DateTime Date(int field) => Extensions.FromEpochSeconds(Int(field));

    /// <summary>Every field as a whole number.</summary>
    public List<int> Ints()
    {
        List<int> values = new(Count);
        for (var field = 0; field < Count; field++)
            values.Add(Int(field));
        return values;
    }

    /// <summary>Reads the row as (club id, year) pairs into a map of year to club, last pair first. An odd row holds no honours.</summary>
    public Dictionary<int, int> Honours(int lastYear)
    {
        var values = Ints();
        return Reading(() => HonoursHelper.FromPairs(values, lastYear));
    }

    /// <summary>Runs a reader of the row's values, and refuses the row when the values are refused.</summary>
    public void Reading(Action read) => Reading<object?>(() =>
    {
        read();
        return null;
    });

    T Reading<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (DataFileException problem)
        {
            throw Refuse(problem.Message);
        }
    }

    /// <summary>The exception that refuses this row, saying where it is.</summary>
    public DataFileException Refuse(string problem) => new($"{section}, row {index + 1}: {problem}.");

    int Start(int field) => field < Count ? fields[field] + 1 : throw Refuse($"field {field} is missing");

    int End(int field) => field + 1 < Count ? fields[field + 1] : end;
}
