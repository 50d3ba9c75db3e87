namespace Pelloran.Career;

/// <summary>The countries that a new career is to hold, in the order of their choosing. Their seasons all start in one month.</summary>
/// <param name="limit">The most that may be chosen.</param>
public sealed class CountrySelection(int limit)
{
    const long Megabyte = 1024 * 1024;

    static readonly string[] NotOffered = ["ROM", "EGY"];

    readonly List<int> countries = [];

    public static IEnumerable<int> Offered => Constants.g_countrydata_playable_list.Except(NotOffered).Select(CountryData.GetCountryIDFromCode);

    public int Limit => limit;

    public IReadOnlyList<int> Countries => countries;

    /// <summary>Country by country, each in the world's order.</summary>
    public IEnumerable<int> Leagues => countries.SelectMany(LeaguesOf);

    /// <summary>How many countries a machine with so much memory can play.</summary>
    public static int LimitFor(long memoryBytes) => Constants.MaxSelectableCountries(memoryBytes / Megabyte);

    public static int StartMonth(int country) => Association.GetFirstSeasonDetails(country).StartDate.Month;

    /// <summary>The leagues of a country, in the order of the world's table.</summary>
    public static List<int> LeaguesOf(int country) =>
        [.. Game.instance.g_LeagueData.Where(league => league.Value.AssociationID == country).Select(league => league.Key)];

    public static List<int> ClubsOf(int leagueID) => [.. Game.instance.g_LeagueData[leagueID].ClubIDs.OrderBy(Club.GetClubDataID)];

    /// <summary>The club's rank in its league by its best fifteen, from 1. It needs no season.</summary>
    public static int PredictedPosition(int clubID) =>
        ClubsOf(Club.GetLeagueDataId(clubID)).OrderByDescending(Club.GetTopFifteenTeamRating).ToList().IndexOf(clubID) + 1;

    public bool IsSelectable(int country) => countries.Count == 0 || StartMonth(country) == StartMonth(countries[0]);

    /// <summary>Chooses a country or drops it. One too many takes the place of the last one chosen.</summary>
    /// <returns>False when its season starts in another month than the others'.</returns>
    public bool Toggle(int country)
    {
        if (!IsSelectable(country))
            return false;
        if (countries.Remove(country))
            return true;

        if (countries.Count == limit)
            countries.RemoveAt(limit - 1);
        countries.Add(country);
        return true;
    }

    /// <summary>The clubs of the chosen countries whose names begin with a text, in any case.</summary>
    public List<int> SearchForClub(string text) =>
        [.. Leagues.SelectMany(ClubsOf).Where(club => Club.Exists(club) && Club.GetName(club).StartsWith(text, StringComparison.OrdinalIgnoreCase))];

    /// <summary>
    /// Starts the career with the countries in the order of their choosing. Countries whose seasons start in the same month share their
    /// continental competitions, so whichever comes first, the same ones are played.
    /// </summary>
    public IEnumerable<RoutineStep> StartCareer(int clubID)
    {
        Game.instance.ChosenCountries = [.. countries];
        return Game.instance.Init(clubID);
    }
}
