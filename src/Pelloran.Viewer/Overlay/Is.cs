using Avalonia.Data.Converters;

namespace Pelloran.Viewer;

/// <summary>Tests for the overlay's bindings.</summary>
public static class Is
{
    /// <summary>The value is the enumeration's member that the parameter names.</summary>
    public static IValueConverter Named { get; } = new FuncValueConverter<Enum, string, bool>((value, name) => $"{value}" == name);

    public static IValueConverter Positive { get; } = new FuncValueConverter<double, bool>(value => value > 0);
}
