namespace Pelloran.Engine;

/// <summary>What the player on the ball intends to do.</summary>
public enum subPlan
{
    NONE,
    DRIBBLE,
    TACKLE,
    HOLD_BALL,
    STANDOFF,
    PASS,
    SHOOT,
    CONTROL,
    LONG_BALL,
    CATCH_BALL,
    SPACE_BALL,
    INTERCEPT,
    TURN,
    PUNCH_BALL,
}

/// <summary>A player's job off the ball.</summary>
public enum formationActions
{
    NONE,
    PRESSURE_POB,
    MARKING,
    HOLDING,
    PRESS_BALL,
    KEEPER_CHARGE,
    MAKE_RUN,
    BREAK_MARKER,
}

/// <summary>Why a player's motion is fixed for longer than one state.</summary>
public enum indyTypes
{
    FROZEN,
    SLIDING,
    DIVING,
    THROWIN,
    TACKLED,
    TUTORIAL,
    TUTRUN,
    HEADER,
    CONTROLLED,
    PASSING,
    CONTROLLING,
}

public enum tackleTypes
{
    NONE,
    FIFTY_FIFTY,
    SLIDE,
    HEADER,
    SHORT_SLIDE,
    CHOP,
    BARGE,
    CUT_OFF,
}

public enum runTypes
{
    /// <summary>Puts the player on the spot at once.</summary>
    PLACE,

    /// <summary>Runs there at a cruise speed.</summary>
    SPEED,

    /// <summary>Arrives at a given time.</summary>
    TIME,
}

public enum formPlayerTypes
{
    KEEPER = 1,
    DEFENDER,
    MIDFIELD,
    FORWARD,
}

public enum formAddonTypes
{
    GOAL = 1,
    YELLOW_CARD,
    OWN_GOAL,
    RED_CARD,
    LOSING,
}

public enum shotTypes
{
    NULL,
    KICK,
    PLACED,
    DRIVE,
    HEADER,
    CHIP,
    VOLLEY,
    FLYING_VOLLEY,
    OVERHEAD_KICK,
    BACKHEEL,
    DIVING_HEADER,
    NONE,
}

public enum specialShotTypes
{
    NULL,
    OPEN_PLAY,
    FREE_KICK,
    PEN,
    CORNER,
}

public enum saveMethods
{
    NULL,
    NO_REACT,
    EASY_MOVE_TO_POSITION,
    DIVE,
    RUN_AND_DIVE,
    NO_REACT_BODY,
}

public enum Foot
{
    RIGHT,
    LEFT,
    BOTH,
}

/// <summary>Whom an interception scan leaves out while the ball is still rising.</summary>
public enum PruneUp
{
    None,
    Home,
    Away,
    Both,
}

public enum FreeKickType
{
    Direct,
    Wide,
    Indirect,
}

/// <summary>Where a player leaves the pitch.</summary>
public enum PitchExit
{
    Tunnel,
    Bench,
    SubEntrance,
}
