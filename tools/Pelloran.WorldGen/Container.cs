using System.Globalization;

namespace Pelloran.WorldGen;

/// <summary>Writes the text format that the data file and the name pack share.</summary>
static class Container
{
    /// <summary>Joins sections by their numbers. A section that is not given is empty.</summary>
    public static string Join(Dictionary<int, IEnumerable<object[]>> sections) => string.Join(
        SECTION_DELIMITER,
        Enumerable.Range(0, sections.Keys.Max() + 1)
            .Select(number => string.Join(ROW_DELIMITER, sections.GetValueOrDefault(number, []).Select(Row))));

    /// <summary>A run of fields that the game does not read.</summary>
    public static IEnumerable<object> Unread(int count) => Enumerable.Repeat("", count);

    public static string Field(object value) => value switch
    {
        bool flag => flag ? "1" : "0",
        DateTime date => Field((date - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond),
        Enum code => code.ToString("D"),
        _ => string.Create(CultureInfo.InvariantCulture, $"{value}"),
    };

    static string Row(object[] fields) => string.Join(FIELD_DELIMITER, fields.Select(Field));
}
