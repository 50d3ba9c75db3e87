/*
 * Gives lengths of time in whole seconds, and numbers for the units of time.
 */
namespace Pelloran.Data;

public static partial class Constants
{
    /// <summary>
    /// 24 × 60 × 60. In int arithmetic, 68 years of seconds fit and 69 overflow.
    /// </summary>
    public const int CONST_SECS_IN_DAY = 86_400;
    public const int CONST_SECS_IN_WEEK = 604_800;

    /// <summary>365 days.</summary>
    public const int CONST_SECS_IN_YEAR = 31_536_000;

    /// <summary>365.25 days.</summary>
    public const int CONST_AVG_SECS_IN_YEAR = 31_557_600;

    // Time units.
    public const int CONST_TIME_UNIT_HOURS = 1;
    public const int CONST_TIME_UNIT_DAYS = 2;
    public const int CONST_TIME_UNIT_WEEKS = 3;
    public const int CONST_TIME_UNIT_MONTHS = 4;
    public const int CONST_TIME_UNIT_YEARS = 5;
}
