using System.Globalization;

namespace Pelloran.Engine;

/// <summary>
/// A line's condition in the words of the commentary tables: the names of the flags that must be set and, after "!", of those that
/// must be clear, lowest bit first. "OFF" is the switch-off bit, and a bit with no name is written as "#" and its number.
/// </summary>
public static class CommentaryCondition
{
    const string SwitchOffName = "OFF";

    const char Clear = '!';

    const char Unnamed = '#';

    public static (int Flags, int Mask) Parse(Type flagSet, string condition)
    {
        var (flags, mask) = (0, 0);
        foreach (var term in condition.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var name = term.TrimStart(Clear);
            var bit = name == SwitchOffName ? cEditCommentary.SwitchOff
                : name[0] == Unnamed ? 1 << int.Parse(name.AsSpan(1), CultureInfo.InvariantCulture)
                : Convert.ToInt32(Enum.Parse(flagSet, name), CultureInfo.InvariantCulture);
            mask |= bit;
            if (term[0] != Clear)
                flags |= bit;
        }

        return (flags, mask);
    }

    public static string Format(Type flagSet, int flags, int mask) => string.Join(' ',
        from bit in Enumerable.Range(0, 32)
        let value = 1 << bit
        where (mask & value) != 0
        select ((flags & value) != 0 ? "" : Clear.ToString()) + NameOf(flagSet, bit, value));

    static string NameOf(Type flagSet, int bit, int value) =>
        value == cEditCommentary.SwitchOff ? SwitchOffName
        : Enum.IsDefined(flagSet, value) ? Enum.GetName(flagSet, value)!
        : Unnamed + bit.ToString(CultureInfo.InvariantCulture);
}
