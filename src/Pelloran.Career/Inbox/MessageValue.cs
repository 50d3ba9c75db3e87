using System.Globalization;

namespace Pelloran.Career;

/// <summary>One parameter of a message. Only the kinds that a save can keep convert to it; the default is an absent parameter.</summary>
public readonly struct MessageValue
{
    MessageValue(object? value) => Value = value;

    /// <summary>
    /// Null, or a <see cref="long"/>, <see cref="double"/>, <see cref="bool"/>, <see cref="string"/>, <see cref="DateTime"/>, a
    /// <see cref="ListInt"/>, a <see cref="ListString"/>, a <see cref="Fixture"/> or a <see cref="ContractInfo"/>.
    /// </summary>
    public object? Value { get; }

    public static implicit operator MessageValue(long value) => new(value);
    public static implicit operator MessageValue(double value) => new(value);
    public static implicit operator MessageValue(bool value) => new(value);
    public static implicit operator MessageValue(string? value) => new(value);
    public static implicit operator MessageValue(DateTime value) => new(value);
    public static implicit operator MessageValue(Fixture? value) => new(value);
    public static implicit operator MessageValue(ContractInfo? value) => new(value);

    // Lists are copied: the message must go on saying what it said when the sender's list changes.
    public static implicit operator MessageValue(int[] values) => new(new ListInt { List = [.. values] });
    public static implicit operator MessageValue(List<int> values) => new(new ListInt { List = [.. values] });
    public static implicit operator MessageValue(ListInt values) => new(new ListInt { List = [.. values.List] });
    public static implicit operator MessageValue(string[] values) => new(new ListString { List = [.. values] });
    public static implicit operator MessageValue(List<string> values) => new(new ListString { List = [.. values] });
    public static implicit operator MessageValue(ListString values) => new(new ListString { List = [.. values.List] });

    /// <summary>A text form that is the same in every language, and before and after a save.</summary>
    public override string ToString() => Value switch
    {
        ListInt values => string.Join(';', values.List),
        ListString values => string.Join(';', values.List),
        Fixture fixture => $"{fixture.homeClubId}v{fixture.awayClubId}",
        _ => Convert.ToString(Value, CultureInfo.InvariantCulture) ?? "",
    };
}
