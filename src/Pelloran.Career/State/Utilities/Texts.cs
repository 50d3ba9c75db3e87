using System.Globalization;
using System.Text;

namespace Pelloran.Career;

public static partial class Extensions
{
    /// <summary>The text with its first letter a capital, as the player's language writes it.</summary>
    public static string FirstLetterToUpperCaseOrConvertNullToEmptyString(this string? text) =>
        string.IsNullOrEmpty(text) ? "" : char.ToUpper(text[0], PlayersCulture) + text[1..];

    /// <summary>The text in capitals as the player's language writes them: Turkish "i" becomes "İ".</summary>
    public static string InCapitals(this string text) => text.ToUpper(PlayersCulture);

    /// <summary>The culture of the language that the player chose, which rules how his texts are shown and searched.</summary>
    public static CultureInfo PlayersCulture => CultureInfo.GetCultureInfo(Helpers.GetLocale());
}

public static partial class Helpers
{
    public enum LinkTextType
    {
        Player,
        Club,
        League,
        ContinentalComp,
        Web,
        ScoutReport,
    }

    public static Rgba HexToColour(string hex) => Rgba.FromHex(hex);

    /// <summary>The text of a name that a message could link to. Messages show names as plain text.</summary>
    public static string GetLinkText<TTarget>(string text, LinkTextType dataType, TTarget data) => text;

    /// <summary>Fills each "{key}" in turn. Unlike <see cref="Translation.TemplateReplace"/>, it minds the key's case.</summary>
    public static string TemplateReplace(string text, IEnumerable<KeyValuePair<string, string>> replacements) =>
        replacements.Aggregate(text, (filled, entry) => filled.Replace($"{{{entry.Key}}}", entry.Value, StringComparison.Ordinal));

    public static string RemoveDiacritics(string text)
    {
        if (Ascii.IsValid(text))
            return text;

        var letters = text.Normalize(NormalizationForm.FormD).Where(c => char.GetUnicodeCategory(c) != UnicodeCategory.NonSpacingMark);
        return string.Concat(letters).Normalize(NormalizationForm.FormC);
    }

    /// <summary>Whether the name starts with the text, case and all, by the rules of the player's language.</summary>
    public static bool SearchString(string clubName, string searchString) =>
        clubName.StartsWith(searchString, false, Extensions.PlayersCulture);

    /// <summary>The names in capitals of the clubs that start with <paramref name="searchString"/>, in id order.</summary>
    public static List<string> SearchForClub(string searchString)
    {
        var start = searchString.InCapitals();
        return
        [
            .. Enumerable.Range(0, Game.instance.g_ClubDataLastClubIndex + 1)
                .Where(Club.Exists)
                .Select(clubID => Club.GetName(clubID).InCapitals())
                .Where(name => SearchString(name, start)),
        ];
    }
}
