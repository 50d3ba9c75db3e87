using System.Collections.Immutable;

namespace Pelloran.Data;

public static partial class Constants
{
    // The competition that a fixture belongs to.
    public const int CONST_COMPETITION_TYPE_INTERNATIONAL = 1;
    public const int CONST_COMPETITION_TYPE_LEAGUE = 2;
    public const int CONST_COMPETITION_TYPE_CUP = 3;
    public const int CONST_COMPETITION_TYPE_CONTINENTAL = 4;
    public const int CONST_COMPETITION_TYPE_FRIENDLY = 5;
    public const int CONST_COMPETITION_TYPE_WORLD_CUP = 6;
    public const int CONST_COMPETITION_TYPE_PROMOTION_PLAYOFF = 7;
    public const int CONST_COMPETITION_TYPE_RELEGATION_PLAYOFF = 8;

    // Kinds of domestic cup.
    public const int CONST_CUP_TYPE_KNOCKOUT_CUP = 0;
    public const int CONST_CUP_TYPE_WINNERS_CUP = 1;

    // Association ids that belong to no country.
    public const int CONST_FRIENDLY_ASSOCIATION_CODE = 1;
    public const int CONST_NO_ASSOCIATION_CODE = 2;
    public const int CONST_RESPAWNED_ASSOCIATION_CODE = 3;

    // A club's league position against the predicted one; within two places is as expected.
    public const int CONST_CLUB_LEAGUE_PERFORMANCE_WORSE_THAN_EXPECTED = -1;
    public const int CONST_CLUB_LEAGUE_PERFORMANCE_AS_EXPECTED = 0;
    public const int CONST_CLUB_LEAGUE_PERFORMANCE_BETTER_THAN_EXPECTED = 1;

    // Sizes.
    public const int CONST_NUM_CUPS_PER_ASSOC = 2;
    public const int CONST_MAX_CLUBS_PER_LEAGUE = 24;
    public const int CONST_MAX_CLUBS_PER_CUPGROUP = 4;
    public const int CONST_MAX_TURNS_PER_CUPGROUP = 6;
    public const int CONST_MAX_TEAMS_RELEGATED_PER_LEAGUE = 4;
    public const int CONST_NUM_TEAMS_TO_STORE_IN_TOP_DIV_PROMOTION_LOG = 8;

    /// <summary>The data ids of the first season's top fifty players, best first.</summary>
    public static readonly ImmutableArray<int> CONST_FIRST_SEASON_GOAL50 =
    [
        2772, 53468, 85260, 1131, 32924, 55579, 56394, 52690, 3513, 68359,
        59194, 47215, 41018, 70860, 88385, 65977, 35895, 1110, 61438, 87683,
        82275, 19587, 43493, 45279, 68182, 38457, 46218, 35346, 34893, 34634,
        90936, 41780, 4165, 49590, 81586, 68341, 58838, 59016, 6378, 29182,
        44009, 2370, 52519, 16087, 39419, 56786, 35330, 73924, 13340, 41105,
    ];
}
