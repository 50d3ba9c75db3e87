/*
 * Turns bound numbers into money text for display, one way only, through one shared instance.
 */
using System.Globalization;
using Avalonia.Data.Converters;

namespace Pelloran.DevTools;

/// <summary>A sum of money in the user's currency.</summary>
public sealed class MoneyText : IValueConverter
{
    public static MoneyText Instance { get; } = new();

    /// <summary>
    /// Going through double lets int and double figures share the converter; null becomes 0. The
    /// binding's culture is not used.
    /// </summary>
    public object? Convert(object? value, Type targetType, object? parameter, CultureInfo culture) =>
        Helpers.GetValueText(System.Convert.ToDouble(value, CultureInfo.InvariantCulture));

    public object? ConvertBack(object? value, Type targetType, object? parameter, CultureInfo culture) =>
        throw new NotSupportedException("A sum of money is only shown.");
}
