using System.Runtime.CompilerServices;

namespace Pelloran.Career;

/// <summary>
/// Reads the world data file and name packs. Both are one text in which control characters separate sections, rows and fields, with
/// no quoting or escaping. These are the readers by position; <see cref="DataSection"/> and <see cref="DataRow"/> wrap them.
/// </summary>
public static partial class StaticDataParser
{
    /// <summary>For the loops that run over millions of characters at start-up, sooner than tiered compilation would get to them.</summary>
    internal const MethodImplOptions HotAtStartUp = MethodImplOptions.AggressiveOptimization;

    /// <summary>0, then the position of every section delimiter.</summary>
    public static int[] FindSectionDelimitersInFile(string text) =>
        FindDelimiters(text, Math.Min(1, text.Length), text.Length, 0, Constants.SECTION_DELIMITER, Constants.SECTION_DELIMITER);

    /// <summary>The position before <paramref name="start"/>, then that of every row delimiter in the range.</summary>
    public static int[] FindRowDelimitersInSection(string text, int start, int end) =>
        FindDelimiters(text, start, end, start - 1, Constants.ROW_DELIMITER, Constants.ROW_DELIMITER);

    /// <summary>The position before <paramref name="start"/>, then that of every delimiter of any kind in the range.</summary>
    public static int[] FindFieldDelimitersInSection(string text, int start, int end) =>
        FindDelimiters(text, start, end, start - 1, Constants.SECTION_DELIMITER, Constants.FIELD_DELIMITER);

    /// <summary>
    /// Reads a whole number without checking it; a minus sign anywhere makes it negative. A start of 1 is read from the text's first
    /// character, which the first section's list of positions steps over.
    /// </summary>
    [MethodImpl(HotAtStartUp)]
    public static int ParseSectionAsInt(int start, int end, string text)
    {
        var (value, negative) = (0, false);
        for (var i = FirstCharacter(start); i < end; i++)
        {
            if (text[i] == '-')
                negative = true;
            else
                value = unchecked((value * 10) + (text[i] - '0'));
        }

        return negative ? unchecked(-value) : value;
    }

    /// <summary>Where a whole number that starts at <paramref name="start"/> is read from: the text's first field starts at 0.</summary>
    internal static int FirstCharacter(int start) => start == 1 ? 0 : start;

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

    [MethodImpl(HotAtStartUp)]
    static int[] FindDelimiters(string text, int start, int end, int first, char lowest, char highest)
    {
        var count = 1;
        for (var i = start; i < end; i++)
            count += char.IsBetween(text[i], lowest, highest) ? 1 : 0;

        var positions = new int[count];
        positions[0] = first;
        for (int i = start, found = 1; found < count; i++)
        {
            if (char.IsBetween(text[i], lowest, highest))
                positions[found++] = i;
        }

        return positions;
    }
}
