/*
 * Writes amounts held in pounds as text with the current currency's symbol, either shortened with
 * a unit or in full. Both forms share one conversion, which the caller can switch off.
 */
using System.Globalization;

namespace Pelloran.Career;

public static partial class Helpers
{
    /// <summary>A short money text such as "£1.25m" or "- £26k".</summary>
    public static string GetValueText(double value, bool userConversion = true)
    {
        // The unit follows the converted size: 900,000 pounds at a rate of 1.2 is 1,080,000, which
        // shows as 1.08 with the suffix for millions.
        var (unit, format, suffix) = Math.Abs(Shown(value, userConversion)) switch
        {
            >= 1e9 => (1e9, "0.##", "bn"),
            >= 1e6 => (1e6, "0.##", Translation.GetText("million")),
            >= 1e3 => (1e3, "0", Translation.GetText("thousand")),
            _ => (1, "0.##", ""),
        };
        var number = (Math.Abs(Shown(value, userConversion)) / unit).ToString(format, CultureInfo.InvariantCulture);
        // The number comes from the absolute amount, so the sign is put back here.
        return $"{(value < 0 ? "- " : "")}{Currency.Current.Symbol}{number}{suffix}";
    }

    /// <summary>The whole amount, such as "£1,234,567" or "£-1,250".</summary>
    public static string GetLongValueText(double value, bool userConversion = true)
    {
        var whole = (long)Math.Round(Shown(value, userConversion), MidpointRounding.AwayFromZero);
        return Currency.Current.Symbol + whole.ToString("N0", CultureInfo.InvariantCulture);
    }

    static double Shown(double pounds, bool userConversion) => userConversion ? pounds * Currency.Current.ConversionRate : pounds;
}
