using System.Collections.Immutable;

namespace Pelloran.Data;

public static partial class Constants
{
    public const int CONST_CONTINENT_EUROPE = 1;
    public const int CONST_CONTINENT_SOUTH_AMERICA = 2;
    public const int CONST_CONTINENT_NORTH_AMERICA = 3;
    public const int CONST_CONTINENT_ASIA = 4;
    public const int CONST_CONTINENT_AFRICA = 5;
    public const int CONST_CONTINENT_AUSTRALIA = 6;

    public const int CONST_NUM_COUNTRIES = 246;
    public const int CHINA_COUNTRY_ID = 42;
    public const int CHINA_MAX_FOREIGN_PLAYERS_LINEUP = 3;

    /// <summary>The countries whose leagues a career can include, in the order of the club picker.</summary>
    public static readonly ImmutableArray<string> g_countrydata_playable_list =
    [
        "ENG", "ESP", "ITA", "GER", "FRA", "NED", "POR", "RUS", "SCO", "TUR", "GRE", "BEL",
        "SUI", "AUT", "UKR", "ROM", "CRO", "POL", "CZE", "SCG", "DEN", "SWE", "NOR", "USA",
        "MEX", "BRA", "ARG", "COL", "CHI", "URU", "CHN", "JPN", "KOR", "AUS", "EGY",
    ];

    /// <summary>The countries with a second domestic cup.</summary>
    public static readonly ImmutableArray<string> CONST_EXTRA_CUP_COUNTRY_CODES = ["ENG", "FRA", "SCO", "POR"];

    /// <summary>How many countries a new career may include on a device with this much memory.</summary>
    public static int MaxSelectableCountries(long memoryMegabytes) => memoryMegabytes switch
    {
        < 1500 => 3,
        < 2500 => 5,
        _ => 10,
    };
}
