using System.Globalization;

namespace Pelloran.Career;

/// <summary>The club search by name.</summary>
public static class ClubFinder
{
    /// <summary>A search starts once the text is longer than this.</summary>
    public const int ShortestText = 3;

    /// <summary>The clubs whose names hold the text, in the order of the world; case and accents do not matter. Numbered placeholders are left out.</summary>
    public static List<int> Find(string text)
    {
        var plain = Helpers.RemoveDiacritics(text.ToLowerInvariant());
        return
        [
            .. Game.instance.g_ClubData.Where(club => club.Value.Name is { Length: > 0 } name
                    && Helpers.RemoveDiacritics(name).ToLowerInvariant().Contains(plain, StringComparison.Ordinal)
                    && !int.TryParse(Club.GetName(club.Key), NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
                .Select(club => club.Key),
        ];
    }
}
