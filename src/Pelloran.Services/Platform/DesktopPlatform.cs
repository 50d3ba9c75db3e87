/*
 * Describes the desktop to the rest of the game, with an identity kept in the stored settings and
 * a language name worked out from the system's UI culture. The outside services stay null through
 * the interface's defaults, so callers take their paths for a missing service.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Pelloran.Services;

/// <summary>A desktop computer, on which no outside service is available.</summary>
public sealed class DesktopPlatform(StoredSettings settings) : IPlatform
{
    /// <summary>
    /// Keys are .NET culture names and case-sensitive. A regional culture needs no entry where a
    /// parent has one.
    /// </summary>
    static readonly Dictionary<string, string> LanguageNames = new()
    {
        ["af"] = "Afrikaans",
        ["ar"] = "Arabic",
        ["eu"] = "Basque",
        ["be"] = "Belarusian",
        ["bg"] = "Bulgarian",
        ["ca"] = "Catalan",
        ["zh"] = "Chinese",
        ["cs"] = "Czech",
        ["da"] = "Danish",
        ["nl"] = "Dutch",
        ["en"] = "English",
        ["et"] = "Estonian",
        ["fo"] = "Faroese",
        ["fi"] = "Finnish",
        ["fr"] = "French",
        ["de"] = "German",
        ["el"] = "Greek",
        ["he"] = "Hebrew",
        ["hu"] = "Hungarian",
        ["is"] = "Icelandic",
        ["id"] = "Indonesian",
        ["it"] = "Italian",
        ["ja"] = "Japanese",
        ["ko"] = "Korean",
        ["lv"] = "Latvian",
        ["lt"] = "Lithuanian",
        ["no"] = "Norwegian",
        ["nb"] = "Norwegian",
        ["nn"] = "Norwegian",
        ["pl"] = "Polish",
        ["pt"] = "Portuguese",
        ["ro"] = "Romanian",
        ["ru"] = "Russian",
        ["sr"] = "SerboCroatian",
        ["hr"] = "SerboCroatian",
        ["sk"] = "Slovak",
        ["sl"] = "Slovenian",
        ["es"] = "Spanish",
        ["sv"] = "Swedish",
        ["th"] = "Thai",
        ["tr"] = "Turkish",
        ["uk"] = "Ukrainian",
        ["vi"] = "Vietnamese",
        ["zh-Hans"] = "ChineseSimplified",
        ["zh-Hant"] = "ChineseTraditional",
    };

    public DeviceKind Kind => DeviceKind.Desktop;

    /// <summary>Made up at first use, so that it tells nothing about the machine.</summary>
    public string DeviceID
    {
        get
        {
            // The id is written before it is read back, so later calls return the same one for as
            // long as the key stays in the settings.
            if (!settings.HasKey(Constants.PREFS_DEVICE_ID))
                settings.SetString(Constants.PREFS_DEVICE_ID, Guid.NewGuid().ToString("N"));
            return settings.GetString(Constants.PREFS_DEVICE_ID);
        }
    }

    public string DeviceModel => $"{RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}";

    public string Language => NameOf(CultureInfo.CurrentUICulture);

    /// <summary>
    /// Climbs from the specific culture to its parents until a name is listed: "pt-BR" is not, so
    /// its parent "pt" gives "Portuguese". The climb ends at the invariant culture, which is its
    /// own parent; without the test for it first, an unlisted language would recurse for ever.
    /// </summary>
    static string NameOf(CultureInfo culture) =>
        culture.Name == "" ? "Unknown" : LanguageNames.GetValueOrDefault(culture.Name) ?? NameOf(culture.Parent);
}
