using System.Globalization;

namespace Pelloran.Career;

/// <summary>The club search by name.</summary>
public static class ClubFinder
{
    /// <summary>A search starts once the text is longer than two characters.</summary>
    public const int ShortestText = 3;

    /// <summary>At most this many clubs are listed, whatever the number of matches.</summary>
    public const int MostRows = 30;

    /// <summary>Every club's id and name, in the order of the world; read on the career's thread so that a worker can filter it.</summary>
    public static List<(int ClubID, string Name)> Names() =>
        [.. Game.instance.g_ClubData.Select(club => (club.Key, club.Value.Name ?? ""))];

    /// <summary>The clubs whose names hold the text, in the order of the world; case and accents do not matter. Numbered placeholders are left out.</summary>
    public static List<int> Find(string text) => Find(Names(), text);

    /// <inheritdoc cref="Find(string)"/>
    public static List<int> Find(IEnumerable<(int ClubID, string Name)> clubs, string text) => [.. Matches(clubs, text)];

    /// <summary>
    /// As <see cref="Find(string)"/>, for a worker: should the filtering fail part of the way, the search still ends, with the clubs
    /// found until then, and the failure goes back with them to be reported.
    /// </summary>
    public static ClubSearchResult FindAsFarAsItGoes(IEnumerable<(int ClubID, string Name)> clubs, string text)
    {
        List<int> found = [];
        try
        {
            found.AddRange(Matches(clubs, text));
            return new(found, null);
        }
        catch (Exception failure)
        {
            return new(found, failure);
        }
    }

    static IEnumerable<int> Matches(IEnumerable<(int ClubID, string Name)> clubs, string text)
    {
        var plain = Helpers.RemoveDiacritics(text.ToLowerInvariant());
        return clubs.Where(club => club.Name is { Length: > 0 } name
                && Helpers.RemoveDiacritics(name).ToLowerInvariant().Contains(plain, StringComparison.Ordinal)
                && !int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
            .Select(club => club.ClubID);
    }
}

/// <summary>The clubs a search found, and what stopped it if it did not reach the end.</summary>
public sealed record ClubSearchResult(List<int> Found, Exception? Failure);
