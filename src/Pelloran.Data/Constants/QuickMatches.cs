namespace Pelloran.Data;

public static partial class Constants
{
    // Result codes of a match settled by the statistical model; TM1 is the home side.
    public const int EQ_MATCH_TM1_WIN = 0;
    public const int EQ_MATCH_TM2_WIN = 1;
    public const int EQ_MATCH_DRAW = 2;

    /// <summary>The least margin of a big win.</summary>
    public const int EQ_BIG_SCORE_WIN = 3;

    // Each chance is "one in N" against normal tackling. An increase is the change of N for each step of tackling style.
    public const int EQ_CHANCE_RED = 160;
    public const int EQ_RED_INCREASE = 20;
    public const int EQ_CHANCE_YELLOW = 6;
    public const int EQ_YELLOW_INCREASE = 2;
    public const int EQ_CHANCE_INJURY = 24;
    public const int EQ_CHANCE_SUB = 6;
    public const int EQ_CHANCE_OWNGOAL = 240;
    public const int EQ_CHANCE_PENALTY_GOAL = 25;
    public const int EQ_CHANCE_SETPIECE_GOAL = 10;
    public const int EQ_CHANCE_CORNER_GOAL = 4000;
    public const int EQ_CHANCE_SETPIECE_ASSIST = 10;
    public const int EQ_CHANCE_CORNER_ASSIST = 25;

    /// <summary>One slot for each minute from 0 to 90.</summary>
    public const int EQ_MAX_EVENTS = 91;

    // The bits of a minute's event mask.
    public const int EQ_CAT_EVENT_RED = 1;
    public const int EQ_CAT_EVENT_YELLOW = 2;
    public const int EQ_CAT_EVENT_INJURY = 4;
    public const int EQ_CAT_EVENT_GOAL = 8;
    public const int EQ_CAT_EVENT_OWNGOAL = 16;
    public const int EQ_CAT_EVENT_SUB = 32;
}
