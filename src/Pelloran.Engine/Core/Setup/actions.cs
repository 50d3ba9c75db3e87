namespace Pelloran.Engine;

/// <summary>What the player on the ball did to end a state. Plans have their own, different codes.</summary>
public enum actions
{
    /// <summary>The state was not ended by a player, as when the ball goes out.</summary>
    UNSET = 0,
    PASS = 1,
    DRIBBLE = 2,
    TACKLE = 3,
    INTERCEPT = 4,
    INTERCEPT_DRIBBLE = 5,
    SHOOT = 6,
    NONE = 7,
    CONTROL = 8,
    FOUL = 9,
    FAILED_TACKLE = 10,
    LONG_BALL = 11,
    HOLD_BALL = 12,
    PUNCH_BALL = 15,
    STANDOFF = 17,
    OFFSIDE = 19,
    TURN = 21,
}
