namespace Pelloran.Career;

/// <summary>
/// Reads the world data file and name packs. Both are one text in which control characters separate sections, rows and fields, with
/// no quoting or escaping. These are the readers by position; <see cref="DataSection"/> and <see cref="DataRow"/> wrap them.
/// </summary>
public static partial class StaticDataParser
{
    /// <summary>0, then the position of every section delimiter.</summary>
    public static List<int> FindSectionDelimitersInFile(string text) =>
        FindDelimiters(text, Math.Min(1, text.Length), text.Length, 0, Constants.SECTION_DELIMITER, Constants.SECTION_DELIMITER);

    /// <summary>The position before <paramref name="start"/>, then that of every row delimiter in the range.</summary>
    public static List<int> FindRowDelimitersInSection(string text, int start, int end) =>
        FindDelimiters(text, start, end, start - 1, Constants.ROW_DELIMITER, Constants.ROW_DELIMITER);

    /// <summary>The position before <paramref name="start"/>, then that of every delimiter of any kind in the range.</summary>
    public static List<int> FindFieldDelimitersInSection(string text, int start, int end) =>
        FindDelimiters(text, start, end, start - 1, Constants.SECTION_DELIMITER, Constants.FIELD_DELIMITER);

    /// <summary>Reads a whole number without checking it; a minus sign anywhere makes it negative.</summary>
    public static int ParseSectionAsInt(int start, int end, string text)
    {
        var (value, negative) = (0, false);
        for (var i = start; i < end; i++)
        {
            if (text[i] == '-')
                negative = true;
            else
                value = unchecked((value * 10) + (text[i] - '0'));
        }

        return negative ? unchecked(-value) : value;
    }

    public static string ParseSectionAsString(int start, int end, string text) => start < end ? text[start..end] : "";

    /// <summary>Reads a decimal fraction; any character but a digit or a minus sign counts as the point.</summary>
    public static float ParseSectionAsFloat(int start, int end, string text)
    {
        var (sum, divisor, inFraction, negative) = (0f, 10, false, false);
        for (var i = start; i < end; i++)
        {
            var digit = text[i] - '0';
            if (text[i] == '-')
            {
                negative = true;
            }
            else if (!char.IsAsciiDigit(text[i]))
            {
                inFraction = true;
            }
            else if (inFraction)
            {
                sum += (float)digit / divisor;
                divisor = unchecked(divisor * 10);
            }
            else
            {
                sum = (sum * 10) + digit;
            }
        }

        return negative ? -sum : sum;
    }

    static List<int> FindDelimiters(string text, int start, int end, int first, char lowest, char highest)
    {
        List<int> positions = [first];
        while (text.AsSpan(start..end).IndexOfAnyInRange(lowest, highest) is var offset and >= 0)
        {
            positions.Add(start + offset);
            start += offset + 1;
        }

        return positions;
    }
}
