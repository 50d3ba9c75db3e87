using System.Numerics;

namespace Pelloran.Career;

/// <summary>The orders that lists of ids are sorted in, for use with <see cref="Extensions.StableSort"/>. Unknown ids go last.</summary>
public static class CustomSort
{
    const int PeakAge = 28;
    const int LastPositionBit = 1 << 15;

    static (string Locale, StringComparer Comparer) names = ("", StringComparer.InvariantCulture);

    /// <summary>
    /// The order of names: that of the player's language, which he chose, so the same on every machine for a career played in it.
    /// </summary>
    public static StringComparer Names
    {
        get
        {
            var locale = Helpers.GetLocale();
            if (names.Locale != locale)
                names = (locale, StringComparer.Create(Extensions.PlayersCulture, ignoreCase: false));
            return names.Comparer;
        }
    }

    public static int SortByRatingDesc(int a, int b) =>
        MissingPlayerLast(a, b) ?? Differ(Player.GetRating(b), Player.GetRating(a)) ?? BySurname(a, b);

    public static int SortByRatingAsc(int a, int b) =>
        MissingPlayerLast(a, b) ?? Differ(Player.GetRating(a), Player.GetRating(b)) ?? BySurname(a, b);

    public static int SortByOriginalRatingDesc(int a, int b) =>
        MissingPlayerLast(a, b)
        ?? Differ(Player.GetRating(b), Player.GetRating(a))
        ?? Names.Compare(Player.GetSurname(a), Player.GetSurname(b));

    public static int SortByRatingQuickDesc(int a, int b) => MissingPlayerLast(a, b) ?? ByQuickRating(b, a) ?? BySurname(a, b);

    public static int SortByRatingQuickAsc(int a, int b) => MissingPlayerLast(a, b) ?? ByQuickRating(a, b) ?? BySurname(a, b);

    public static int SortByRatingQuickOnlyDesc(int a, int b) => MissingPlayerLast(a, b) ?? ByQuickRating(b, a) ?? 0;

    public static int SortPlayersByPosition(int a, int b) =>
        MissingPlayerLast(a, b)
        ?? Differ(GetBasePosition(PlayerData.GetPosition(a)), GetBasePosition(PlayerData.GetPosition(b)))
        ?? ByQuickRating(b, a)
        ?? 0;

    public static int SortPlayersByAgeDesc(int a, int b) =>
        MissingPlayerLast(a, b) ?? Differ(Player.GetAge(b), Player.GetAge(a)) ?? BySurname(a, b);

    /// <summary>The best first; among equals the one nearest his peak, then the younger.</summary>
    public static int ExpectedNumberOfGamesSort(int a, int b) =>
        Differ(Player.GetRating(b), Player.GetRating(a))
        ?? Differ(Math.Abs(Player.GetAge(a) - PeakAge), Math.Abs(Player.GetAge(b) - PeakAge))
        ?? Player.GetAge(a).CompareTo(Player.GetAge(b));

    public static int SortClubsByName(int a, int b) =>
        MissingLast(Club.Exists(a), Club.Exists(b)) ?? Names.Compare(Club.GetName(a), Club.GetName(b));

    public static int searchSortClubs(int a, int b) =>
        MissingLast(Club.Exists(a), Club.Exists(b)) ?? Differ(Club.GetReputation(b), Club.GetReputation(a)) ?? SortClubsByName(a, b);

    public static int searchSortManagers(int a, int b) =>
        MissingLast(ManagerData.GetClubID(a) != 0, ManagerData.GetClubID(b) != 0)
        ?? Names.Compare(ManagerData.GetName(a), ManagerData.GetName(b));

    /// <summary>The richest country first, then by country name; within a country the lowest division first.</summary>
    public static int searchSortLeagues(int a, int b)
    {
        var first = Game.instance.g_LeagueData.GetValueOrDefault(a);
        var second = Game.instance.g_LeagueData.GetValueOrDefault(b);
        if (first is null || second is null)
            return MissingLast(first is not null, second is not null) ?? 0;

        return Differ(CountryData.GetEconomy(second.AssociationID), CountryData.GetEconomy(first.AssociationID))
            ?? Differ(SearchSortCountries(first.AssociationID, second.AssociationID), 0)
            ?? second.Division.CompareTo(first.Division);
    }

    public static int SearchSortContinents(int a, int b) =>
        Names.Compare(Translation.GetText($"string-continent-{a}"), Translation.GetText($"string-continent-{b}"));

    public static int SearchSortCountries(int a, int b) => Names.Compare(CountryData.GetName(a), CountryData.GetName(b));

    public static int ClubSortByValue(League.ClubValue a, League.ClubValue b) => b.Value.CompareTo(a.Value);

    /// <summary>Compares (rating, match-day rating, age) rows, the highest of each first.</summary>
    public static int ClubSortRatingMatchdayRatingAge(int[] a, int[] b) => (b[0], b[1], b[2]).CompareTo((a[0], a[1], a[2]));

    /// <summary>The most defensive position of a mask: its lowest bit.</summary>
    public static int GetBasePosition(int position) => 1 << BitOperations.TrailingZeroCount(position | LastPositionBit);

    // Each key answers null for a tie, so that "??" passes on to the next key.
    static int? Differ(int a, int b) => a == b ? null : a.CompareTo(b);

    static int? MissingLast(bool aExists, bool bExists) => aExists && bExists ? null : bExists.CompareTo(aExists);

    static int? MissingPlayerLast(int a, int b) => MissingLast(PlayerData.PlayerExists(a), PlayerData.PlayerExists(b));

    static int? ByQuickRating(int a, int b) => Differ(Player.GetRatingQuick(a), Player.GetRatingQuick(b));

    static int BySurname(int a, int b) => Names.Compare(PlayerData.GetSurname(a), PlayerData.GetSurname(b));
}
