/*
 * Turns a country code and a latitude into a year of monthly weather indices. A lookup tries the
 * table of countries first, and only a code missing from it falls through to the latitude, whose
 * sign picks the hemisphere and whose size picks one of three bands. The table is flattened once,
 * when the class is initialised, into a dictionary in which the codes of one row lead to the same
 * pattern object, so a change to its array would show for all of them.
 */
namespace Pelloran.Viewer;

/// <summary>A country's weather through the year: one pattern index a month, January first, from 0 the coldest to 5 the hottest.</summary>
public sealed record WeatherPattern(int[] pattern);

/// <summary>The monthly weather patterns of the countries that have their own, and the defaults by latitude for the rest.</summary>
public static class WeatherStaticData
{
    /// <summary>
    /// Taken above 55 degrees north, so 60 lands here.
    /// </summary>
    public static readonly WeatherPattern DEFAULT_COLD_N = new([1, 2, 2, 3, 3, 4, 4, 3, 3, 3, 2, 1]);
    public static readonly WeatherPattern DEFAULT_MEDIUM_N = new([3, 3, 3, 4, 4, 5, 4, 4, 4, 3, 2, 2]);
    /// <summary>
    /// From 30 degrees north down to the equator, as latitude 0 counts as northern.
    /// </summary>
    public static readonly WeatherPattern DEFAULT_HOT_N = new([4, 4, 5, 5, 5, 5, 5, 5, 5, 4, 4, 3]);
    /// <summary>
    /// Each southern default is its northern twin moved six months: July's 4 in DEFAULT_COLD_N is
    /// January's 4 here. A change to one needs the same change in the other to keep them matched.
    /// </summary>
    public static readonly WeatherPattern DEFAULT_COLD_S = new([4, 3, 3, 3, 2, 1, 1, 2, 2, 3, 3, 4]);
    public static readonly WeatherPattern DEFAULT_MEDIUM_S = new([4, 4, 4, 3, 2, 2, 3, 3, 3, 4, 4, 5]);
    public static readonly WeatherPattern DEFAULT_HOT_S = new([5, 5, 5, 4, 4, 3, 4, 4, 5, 5, 5, 5]);

    /// <summary>
    /// Must stay above WEATHER_PER_COUNTRY, since static initialisers run in textual order and that
    /// one reads this array. A code may stand in one row only, because ToDictionary throws on a
    /// duplicate key.
    /// </summary>
    static readonly (string[] Codes, int[] Months)[] Countries =
    [
        (["ENG", "SCO"], [2, 2, 3, 3, 3, 3, 4, 4, 3, 3, 2, 2]),
        (["FRA", "USA"], [2, 2, 3, 3, 4, 4, 4, 4, 3, 3, 3, 2]),
        (["ESP", "ITA"], [2, 3, 3, 3, 4, 4, 5, 5, 4, 3, 3, 3]),
        (["GER", "POL", "CZE"], [0, 1, 2, 3, 3, 4, 4, 4, 3, 3, 2, 1]),
        (["NED", "BEL"], [1, 1, 2, 3, 3, 4, 4, 4, 4, 3, 2, 2]),
        (["POR"], [3, 3, 4, 4, 5, 5, 5, 5, 5, 4, 3, 3]),
        (["RUS"], [0, 0, 0, 2, 3, 4, 4, 4, 3, 2, 0, 0]),
        (["TUR"], [2, 2, 3, 3, 4, 5, 5, 5, 4, 4, 3, 3]),
        (["GRE"], [3, 3, 3, 4, 5, 5, 5, 5, 5, 4, 3, 3]),
        (["SUI", "CHN"], [0, 0, 2, 3, 4, 5, 5, 5, 4, 3, 2, 0]),
        (["AUT"], [0, 1, 2, 3, 4, 4, 5, 4, 4, 3, 2, 1]),
        (["UKR"], [0, 0, 0, 2, 4, 4, 4, 4, 3, 2, 1, 0]),
        (["ROM"], [0, 0, 2, 3, 4, 4, 5, 5, 4, 3, 2, 1]),
        (["CRO", "SRB"], [0, 1, 2, 3, 4, 4, 5, 5, 4, 3, 2, 1]),
        (["DEN"], [0, 0, 1, 2, 3, 3, 4, 4, 3, 3, 2, 1]),
        (["SWE", "NOR"], [0, 0, 1, 2, 3, 3, 4, 4, 3, 2, 1, 0]),
        (["MEX"], [3, 4, 4, 4, 4, 4, 4, 4, 4, 4, 4, 3]),
        (["BRA", "COL"], [5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5]),
        (["ARG"], [5, 5, 5, 4, 4, 3, 3, 3, 3, 4, 5, 5]),
        (["CHI"], [4, 4, 3, 3, 3, 3, 3, 3, 3, 3, 3, 4]),
        (["URU"], [5, 5, 5, 4, 3, 3, 3, 3, 3, 4, 5, 5]),
        (["JPN"], [2, 2, 3, 3, 4, 5, 5, 5, 5, 4, 3, 3]),
        (["KOR"], [0, 0, 2, 3, 4, 5, 5, 5, 5, 3, 2, 0]),
        (["AUS"], [5, 5, 5, 5, 4, 4, 4, 4, 5, 5, 5, 5]),
        (["EGY"], [4, 4, 4, 5, 5, 5, 5, 5, 5, 5, 4, 4]),
    ];

    /// <summary>Countries that share numbers share one pattern.</summary>
    public static readonly IReadOnlyDictionary<string, WeatherPattern> WEATHER_PER_COUNTRY = Countries
        .SelectMany(row => row.Codes.Select(code => (code, pattern: new WeatherPattern(row.Months))))
        .GroupBy(entry => entry.pattern.pattern, ReferenceEqualityComparer.Instance)
        .SelectMany(group => group.Select(entry => (entry.code, shared: group.First().pattern)))
        .ToDictionary(entry => entry.code, entry => entry.shared);

    /// <summary>A country's own pattern, or the default of its latitude; 55 and 30 belong to the warmer band.</summary>
    public static WeatherPattern PatternOf(string code, float latitude) =>
        WEATHER_PER_COUNTRY.TryGetValue(code, out var pattern) ? pattern
        : latitude >= 0 ? latitude > 55 ? DEFAULT_COLD_N : latitude > 30 ? DEFAULT_MEDIUM_N : DEFAULT_HOT_N
        : latitude < -55 ? DEFAULT_COLD_S : latitude < -30 ? DEFAULT_MEDIUM_S : DEFAULT_HOT_S;
}
