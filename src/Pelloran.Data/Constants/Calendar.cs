using System.Collections.Immutable;

namespace Pelloran.Data;

public static partial class Constants
{
    public const int CONST_GAME_START_YEAR = 2019;

    /// <summary>13 July 2019, in seconds since 1970: the start date until a career has its own.</summary>
    public const long CONST_DEFAULT_START_DATE = 1_562_976_000;

    // A season opens on the third Saturday of its first month. Weekdays count from Sunday as 0.
    public const int CONST_FIRST_DAY_OF_SEASON_INDEX = 3;
    public const int CONST_FIRST_DAY_OF_SEASON_DAY_OF_WEEK = 6;

    /// <summary>Played a week apart.</summary>
    public const int CONST_NUM_PRE_SEASON_FRIENDLIES = 3;

    // Kick-off hours for countries that have none of their own.
    public const int CONST_FIXTURE_HOUR_SATURDAY = 15;
    public const int CONST_FIXTURE_HOUR_SUNDAY = 16;
    public const int CONST_FIXTURE_HOUR_WEEKDAY = 20;

    /// <summary>The hours of the day at which the day loop looks for a match of the managed club. 13 is not one of them.</summary>
    public static readonly ImmutableArray<int> CONST_FIXTURE_HOURS = [12, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23];

    public const int CONST_CUP_DRAW_HOUR_OF_DAY = 12;
    public const int CONST_CONTINENTAL_CUP_DRAW_HOUR_OF_DAY = 20;
}
