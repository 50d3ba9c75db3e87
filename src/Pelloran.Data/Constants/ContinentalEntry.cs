using System.Collections.Immutable;

namespace Pelloran.Data;

public static partial class Constants
{
    // The continental competitions.
    public const int CONTICOMP_UEFA_CHAMPIONS_LEAGUE = 0;
    public const int CONTICOMP_UEFA_EUROPA_LEAGUE = 1;
    public const int CONTICOMP_COPA_LIBERTADORES = 2;
    public const int CONTICOMP_AFC_CHAMPIONS_LEAGUE = 3;
    public const int CONTICOMP_COPA_SUBAMERICA = 4;
    public const int CONTICOMP_UEFA_SUPER_CUP = 5;

    // The rows of a name pack's cup section that give them their names and logos.
    public const int CONTICOMP_UEFA_CHAMPIONS_LEAGUE_CUP_ID = 30;
    public const int CONTICOMP_UEFA_EUROPA_LEAGUE_CUP_ID = 94;
    public const int CONTICOMP_COPA_LIBERTADORES_CUP_ID = 28;
    public const int CONTICOMP_AFC_CHAMPIONS_LEAGUE_CUP_ID = 34;
    public const int CONTICOMP_COPA_SUBAMERICA_CUP_ID = 78;
    public const int CONTICOMP_UEFA_SUPER_CUP_CUP_ID = 108;

    // The key of an entry table is a final place in the top league, or one of these.
    public const int ENTRY_FIRST_CUP_WINNER = -1;
    public const int ENTRY_SECOND_CUP_WINNER = -2;

    // Entry tables: for each key, the countries that send that club to the qualifying rounds, straight to the play-off round
    // or straight to the groups. Clubs are entered in the order given.
    public static readonly IReadOnlyDictionary<int, ImmutableArray<string>> CONST_CL_QUALIFIER_NATIONS = EntryTable(
        (1, ["CZE", "NED", "GRE", "CRO", "DEN", "POL", "SWE", "SCG", "SCO", "NOR"]),
        (2, ["POR", "UKR", "BEL", "TUR", "AUT", "SUI", "CZE", "NED"]),
        (3, ["FRA", "RUS"]));

    public static readonly IReadOnlyDictionary<int, ImmutableArray<string>> CONST_CL_AUTO_PLAYOFF = EntryTable(
        (1, ["AUT", "SUI"]));

    public static readonly IReadOnlyDictionary<int, ImmutableArray<string>> CONST_CL_AUTO_QUALIFY = EntryTable(
        (1, ["ESP", "ENG", "ITA", "GER", "FRA", "RUS", "POR", "UKR", "BEL", "TUR"]),
        (2, ["ESP", "ENG", "ITA", "GER", "FRA", "RUS"]),
        (3, ["ESP", "ENG", "ITA", "GER"]),
        (4, ["ESP", "ENG", "ITA", "GER"]));

    public static readonly IReadOnlyDictionary<int, ImmutableArray<string>> CONST_EL_QUALIFIER_NATIONS = EntryTable(
        (6, ["ESP", "ITA", "GER"]),
        (5, ["RUS"]),
        (4, ["POR", "UKR", "BEL", "TUR", "AUT", "SUI", "CZE", "NED"]),
        (3, ["CZE", "NED", "GRE", "CRO", "DEN", "POL", "SWE", "SCG", "SCO", "NOR"]),
        (2, ["GRE", "CRO", "DEN", "POL", "SWE", "SCG", "SCO", "NOR"]),
        (ENTRY_FIRST_CUP_WINNER, ["DEN", "POL", "SWE", "SCG", "SCO", "NOR"]),
        (ENTRY_SECOND_CUP_WINNER, ["ENG", "FRA"]));

    public static readonly IReadOnlyDictionary<int, ImmutableArray<string>> CONST_EL_AUTO_PLAYOFF = EntryTable(
        (4, ["RUS"]),
        (3, ["POR", "UKR", "BEL", "TUR", "AUT", "SUI"]),
        (ENTRY_FIRST_CUP_WINNER, ["CZE", "NED", "GRE", "CRO"]));

    public static readonly IReadOnlyDictionary<int, ImmutableArray<string>> CONST_EL_AUTO_QUALIFY = EntryTable(
        (ENTRY_FIRST_CUP_WINNER, ["ESP", "ENG", "ITA", "GER", "FRA", "RUS", "POR", "UKR", "BEL", "TUR", "AUT", "SUI"]),
        (5, ["ESP", "ENG", "ITA", "GER"]),
        (4, ["FRA"]));

    // How many clubs each country sends, taken from its top league in order of final place.
    public static readonly IReadOnlyDictionary<string, int> CONST_COPA_LIB_GROUPS =
        Table(("BRA", 8), ("ARG", 7), ("COL", 5), ("CHI", 5), ("URU", 5));

    public static readonly IReadOnlyDictionary<string, int> CONST_COPA_SUB_GROUPS =
        Table(("BRA", 6), ("ARG", 6), ("COL", 4), ("CHI", 4), ("URU", 4));

    public static readonly IReadOnlyDictionary<string, int> CONST_ASIAN_CHAMP_GROUPS =
        Table(("CHN", 4), ("JPN", 4), ("KOR", 4), ("AUS", 4));

    static IReadOnlyDictionary<TKey, TValue> Table<TKey, TValue>(params (TKey Key, TValue Value)[] rows)
        where TKey : notnull =>
        rows.ToDictionary(row => row.Key, row => row.Value).AsReadOnly();

    static IReadOnlyDictionary<int, ImmutableArray<string>> EntryTable(params (int, ImmutableArray<string>)[] rows) => Table(rows);
}
