/*
 * Turns numeric player codes, rating bands and counts into display text. Codes are matched to
 * translation keys and looked up through Translation on each call, so those texts follow the
 * language in use, while rating bands and English ordinals are built here and stay untranslated.
 */
using System.Globalization;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

public static partial class Helpers
{
    const int LeftFooted = 1;
    const int TwoFooted = 2;

    /// <summary>
    /// Indexed by band, so order matters: 0 gives "60-69" and 5 gives "95-99".
    /// </summary>
    static readonly string[] RatingBandTexts = ["60-69", "70-79", "80-84", "85-89", "90-94", "95-99"];

    /// <summary>
    /// Any code other than the two named ones, 0 included, reads as right-footed.
    /// </summary>
    public static string GetPreferredFootString(int foot) => foot switch
    {
        LeftFooted => Translation.GetText("string-left"),
        TwoFooted => Translation.GetText("string-either"),
        _ => Translation.GetText("string-right"),
    };

    /// <summary>Empty for an unknown code.</summary>
    public static string GetPlayerDescriptionString(int desc) =>
        PlayerDescriptionKeys.TryGetValue(desc, out var key) ? Translation.GetText(key) : "";

    /// <summary>
    /// An unknown code falls back to the starting text, not to an empty one.
    /// </summary>
    public static string GetScoutForString(int scoutfor) => scoutfor switch
    {
        CONST_SCOUT_FOR_SQUAD => Translation.GetText("string-scout-for-squad"),
        CONST_SCOUT_FOR_YOUTH_TEAM => Translation.GetText("string-scout-for-youth"),
        _ => Translation.GetText("string-scout-for-starting"),
    };

    /// <summary>"1st", "22nd", "13th". Other languages have texts of their own, except for the days of dates.</summary>
    public static string GetOrdinalString(int num, bool isDate = false)
    {
        var number = num.ToString(CultureInfo.InvariantCulture);
        if (!isDate && Translation.CustomerLang != Translation.English)
        {
            // A number without a text of its own is shown bare, with no suffix.
            var key = $"string-ordinal-name-{number}";
            return Translation.HasText(key) ? Translation.GetText(key) : number;
        }

        // The tens digit is tested first, so 112 gives (1, 2) and "th", while 22 gives (2, 2) and
        // "nd".
        return number + (num / 10 % 10, num % 10) switch
        {
            (1, _) => "th",
            (_, 1) => "st",
            (_, 2) => "nd",
            (_, 3) => "rd",
            _ => "th",
        };
    }

    /// <summary>Empty for an unknown band.</summary>
    public static string RatingBandToString(int ratingBand) => RatingBandTexts.ElementAtOrDefault(ratingBand) ?? "";
}
