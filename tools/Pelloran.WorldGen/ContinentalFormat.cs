using System.Collections.Immutable;

namespace Pelloran.WorldGen;

/// <summary>The name and calendar of a continental competition. Each round lists the week of each of its match days.</summary>
sealed record ContinentalFormat(
    int ID,
    string Name,
    int[] Continents,
    int Clubs,
    DayOfWeek Day,
    int[][] Qualifiers,
    int[] Groups,
    int[][] Knockout)
{
    static readonly int[] Europe = [CONST_CONTINENT_EUROPE];
    static readonly int[] Americas = [CONST_CONTINENT_SOUTH_AMERICA, CONST_CONTINENT_NORTH_AMERICA];
    static readonly int[] AsiaPacific = [CONST_CONTINENT_ASIA, CONST_CONTINENT_AUSTRALIA];

    /// <summary>
    /// In order of id. A second competition plays on Thursdays, after the first, because it takes in the first one's losers; and only
    /// ties on Tuesdays and Thursdays move the league matches next to them.
    /// </summary>
    public static readonly ContinentalFormat[] All =
    [
        new(CONTICOMP_UEFA_CHAMPIONS_LEAGUE, "European Champions Cup", Europe, 32, DayOfWeek.Tuesday,
            [[-1, 0], [1, 2]], [6, 8, 11, 13, 16, 18], [[28, 30], [33, 34], [37, 38], [42]]),
        new(CONTICOMP_UEFA_EUROPA_LEAGUE, "European Challenge Cup", Europe, 48, DayOfWeek.Thursday,
            [[-1, 0], [1, 2]], [6, 8, 11, 13, 16, 18], [[27, 28], [30, 31], [33, 34], [37, 38], [41]]),
        new(CONTICOMP_COPA_LIBERTADORES, "South American Champions Cup", Americas, 32, DayOfWeek.Tuesday,
            [], [4, 5, 8, 9, 12, 13], [[24, 25], [29, 30], [34, 35], [39]]),
        new(CONTICOMP_AFC_CHAMPIONS_LEAGUE, "Asian Champions Cup", AsiaPacific, 16, DayOfWeek.Tuesday,
            [], [2, 4, 6, 8, 10, 12], [[19, 20], [24, 25], [29]]),
        new(CONTICOMP_COPA_SUBAMERICA, "South American Challenge Cup", Americas, 32, DayOfWeek.Thursday,
            [], [], [[18, 19], [24, 25], [29, 30], [34, 35], [38]]),
        new(CONTICOMP_UEFA_SUPER_CUP, "European Super Cup", Europe, 2, DayOfWeek.Friday, [], [], []),
    ];

    public int GroupCount => Groups.Length == 0 ? 0 : Clubs / CONST_MAX_CLUBS_PER_CUPGROUP;

    public IEnumerable<int> Weeks => Qualifiers.Append(Groups).Concat(Knockout).SelectMany(round => round);

    /// <summary>Who enters at each stage. A negative place is a cup: -1 the main one, -2 the second.</summary>
    public (ContinentalEntry Stage, IEnumerable<(string Code, int Place)> Places)[] EntryTables => ID switch
    {
        CONTICOMP_UEFA_CHAMPIONS_LEAGUE =>
        [
            (ContinentalEntry.Direct, Places(CONST_CL_AUTO_QUALIFY)),
            (ContinentalEntry.PlayOff, Places(CONST_CL_AUTO_PLAYOFF)),
            (ContinentalEntry.Qualifying, Places(CONST_CL_QUALIFIER_NATIONS)),
        ],
        CONTICOMP_UEFA_EUROPA_LEAGUE =>
        [
            (ContinentalEntry.Direct, Places(CONST_EL_AUTO_QUALIFY)),
            (ContinentalEntry.PlayOff, Places(CONST_EL_AUTO_PLAYOFF)),
            (ContinentalEntry.Qualifying, Places(CONST_EL_QUALIFIER_NATIONS)),
        ],
        CONTICOMP_COPA_LIBERTADORES => [(ContinentalEntry.Direct, Places(CONST_COPA_LIB_GROUPS))],
        CONTICOMP_AFC_CHAMPIONS_LEAGUE => [(ContinentalEntry.Direct, Places(CONST_ASIAN_CHAMP_GROUPS))],
        CONTICOMP_COPA_SUBAMERICA => [(ContinentalEntry.Direct, Places(CONST_COPA_SUB_GROUPS))],
        _ => [],
    };

    /// <summary>How many places in a nation's league lead to the stages that <paramref name="counts"/> accepts.</summary>
    public int LeaguePlaces(Nation nation, Func<ContinentalEntry, bool> counts) => EntryTables
        .Where(table => counts(table.Stage))
        .Sum(table => table.Places.Count(place => place.Code == nation.Country.Code && place.Place > 0));

    static IEnumerable<(string, int)> Places(IReadOnlyDictionary<int, ImmutableArray<string>> table) =>
        table.SelectMany(row => row.Value.Select(code => (code, row.Key)));

    static IEnumerable<(string, int)> Places(IReadOnlyDictionary<string, int> counts) =>
        counts.SelectMany(country => Enumerable.Range(1, country.Value).Select(place => (country.Key, place)));
}
