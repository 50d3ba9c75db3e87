namespace Pelloran.Data;

public static partial class Constants
{
    // The grades of a scout's report, best first.
    public const int CONST_SCOUT_REPORT_WORLD_CLASS = 1;
    public const int CONST_SCOUT_REPORT_EXCELLENT = 2;
    public const int CONST_SCOUT_REPORT_VERY_GOOD = 3;
    public const int CONST_SCOUT_REPORT_GOOD = 4;
    public const int CONST_SCOUT_REPORT_DECENT = 5;
    public const int CONST_SCOUT_REPORT_NOT_GOOD_ENOUGH = 6;

    // His verdict on a player who does not fit the club.
    public const int CONST_SCOUT_TOO_GOOD_FOR_CLUB = -2;
    public const int CONST_SCOUT_NOT_GOOD_ENOUGH = -1;

    // What a search looks for: indices into its three flags.
    public const int CONST_SCOUT_FOR_STARTING_LINEUP = 0;
    public const int CONST_SCOUT_FOR_SQUAD = 1;
    public const int CONST_SCOUT_FOR_YOUTH_TEAM = 2;

    public const int CONST_COACH_REPORT_DURATION_DAYS = 30;
    public const int CONST_SCOUTS_IDLE_PROMPT_CHANCE = 50;
}
