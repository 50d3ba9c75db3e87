using static Pelloran.Engine.Tactics;

namespace Pelloran.Engine;

/// <summary>The starting weight of each option of the player on the ball. It is immutable, so a saved state can simply keep it.</summary>
public sealed record DecisionWeights
{
    /// <summary>The weights from kick-off until the first player weighs his options.</summary>
    public static readonly DecisionWeights Initial = new()
    {
        MODDED_PASS_WEIGHT = 120,
        MODDED_BACKPASS_WEIGHT = 3000,
        MODDED_LONGBALL_WEIGHT = 0.3f,
        MODDED_DRIBBLE_WEIGHT = 2600,
        MODDED_SHOOT_WEIGHT = 1500,
    };

    public float MODDED_CROSS_WEIGHT { get; init; } = cMatchSetup.CROSS_WEIGHT;
    public float MODDED_CLEAR_WEIGHT { get; init; } = cMatchSetup.CLEAR_WEIGHT;
    public float MODDED_CLEAR_PANIC_WEIGHT { get; init; } = cMatchSetup.CLEAR_PANIC_WEIGHT;
    public float MODDED_PASS_WEIGHT { get; init; } = cMatchSetup.PASS_WEIGHT;
    public float MODDED_BACKPASS_WEIGHT { get; init; } = cMatchSetup.BACKPASS_WEIGHT;
    public float MODDED_LONGBALL_WEIGHT { get; init; } = cMatchSetup.LONGBALL_WEIGHT;
    public float MODDED_SPACEBALL_WEIGHT { get; init; } = cMatchSetup.SPACEBALL_WEIGHT;
    public float MODDED_HOLD_WEIGHT { get; init; } = cMatchSetup.HOLD_WEIGHT;
    public float MODDED_STANDOFF_WEIGHT { get; init; } = cMatchSetup.STANDOFF_WEIGHT;
    public float MODDED_CATCH_WEIGHT { get; init; } = cMatchSetup.CATCH_WEIGHT;
    public float MODDED_PUNCH_WEIGHT { get; init; } = cMatchSetup.PUNCH_WEIGHT;
    public float MODDED_DRIBBLE_WEIGHT { get; init; } = cMatchSetup.DRIBBLE_WEIGHT;
    public float MODDED_SHOOT_WEIGHT { get; init; } = cMatchSetup.SHOOT_WEIGHT;
}

/// <summary>
/// The decision weights as the latest player to choose a plan left them. They carry over from one choice, and from one match, to the next:
/// whoever plays matches one after another hands each the same holder, and matches played side by side each have their own, so that none
/// sees another's. A new holder starts from the weights of kick-off.
/// </summary>
public sealed class CarriedDecisionWeights
{
    public DecisionWeights weights = DecisionWeights.Initial;
}

public sealed partial class cMatchSetup
{
    public const float CROSS_WEIGHT = 1500;
    public const float CLEAR_WEIGHT = 565;
    public const float CLEAR_PANIC_WEIGHT = 65;
    public const float PASS_WEIGHT = 60;
    public const float BACKPASS_WEIGHT = 1500;
    public const float LONGBALL_WEIGHT = 1;
    public const float SPACEBALL_WEIGHT = 12.5f;
    public const float HOLD_WEIGHT = 20000;
    public const float STANDOFF_WEIGHT = 200;
    public const float CATCH_WEIGHT = 1;
    public const float PUNCH_WEIGHT = 1;
    public const float DRIBBLE_WEIGHT = 3000;
    public const float SHOOT_WEIGHT = 1200;

    /// <summary>Where the weights of the latest player to choose a plan are kept, for this match and the ones played after it.</summary>
    public readonly CarriedDecisionWeights carried;

    /// <param name="carried">The weights left by the match played before this one; none for the first.</param>
    public cMatchSetup(CarriedDecisionWeights? carried = null) => this.carried = carried ?? new();

    /// <summary>The weights of the latest player to choose a plan, in this match or, until one in it does, in the one before.</summary>
    public DecisionWeights weights
    {
        get => carried.weights;
        private set => carried.weights = value;
    }

    /// <summary>The weights of each role that takes no draw, made the first time they are asked for: they never differ.</summary>
    readonly DecisionWeights?[] undrawnWeights = new DecisionWeights?[(int)PlayerRoles.GENERAL_FORWARD + 1];

    /// <summary>Sets the weights to their base values, scaled for a role. Centre backs and full backs take one draw.</summary>
    public void ModDecisionWeights(PlayerRoles role, cRand rand) =>
        weights = TakesADraw(role) || (uint)role >= undrawnWeights.Length ? ForRole(role, rand) : undrawnWeights[(int)role] ??= ForRole(role, rand);

    static bool TakesADraw(PlayerRoles role) =>
        role is PlayerRoles.STOPPER or PlayerRoles.GENERAL_DEF or PlayerRoles.BALL_PLAYING_DEF or PlayerRoles.FULL_BACK;

    static DecisionWeights ForRole(PlayerRoles role, cRand rand) => role switch
    {
        PlayerRoles.STOPPER => Scaled(clear: 1.1f, longBall: UrgeToHitItLong(rand), standOff: 1.5f),
        PlayerRoles.GENERAL_DEF => Scaled(longBall: UrgeToHitItLong(rand), standOff: 1.5f),
        PlayerRoles.BALL_PLAYING_DEF => Scaled(pass: 1.2f, longBall: UrgeToHitItLong(rand), spaceBall: 1.1f, standOff: 1.5f),
        PlayerRoles.FULL_BACK => Scaled(clear: 1.1f, longBall: UrgeToHitItLong(rand), spaceBall: 0.8f, standOff: 1.5f),
        PlayerRoles.WING_BACK => Scaled(pass: 1.2f, dribble: 1.3f, standOff: 1.5f, spaceBall: 1.2f),
        PlayerRoles.BALL_WINNING_MID => Scaled(backPass: 1.1f, spaceBall: 0.8f, standOff: 1.5f),
        PlayerRoles.DEEP_LYING_PLAYMAKER or PlayerRoles.PLAYMAKER => Scaled(pass: 1.2f, longBall: 1.2f, spaceBall: 1.2f, standOff: 1.5f),
        PlayerRoles.BOX_TO_BOX or PlayerRoles.GENERAL_MID => Scaled(standOff: 1.5f),
        PlayerRoles.WIDE_MID => Scaled(cross: 1.2f, spaceBall: 1.2f, dribble: 1.3f),
        PlayerRoles.WINGER => Scaled(backPass: 0.9f, cross: 1.2f, spaceBall: 1.2f, dribble: 1.5f),
        PlayerRoles.ADV_PLAYMAKER => Scaled(pass: 1.2f, longBall: 1.2f, spaceBall: 1.2f, dribble: 1.2f),
        PlayerRoles.SUPPORT_STRIKER or PlayerRoles.FINISHER => Scaled(dribble: 1.3f),
        PlayerRoles.TARGET_MAN => Scaled(hold: 1.2f, standOff: 1.3f),
        PlayerRoles.WIDE_FORWARD => Scaled(backPass: 0.9f, spaceBall: 1.2f, dribble: 1.5f),
        PlayerRoles.DEEP_LYING_FORWARD => Scaled(pass: 1.2f, spaceBall: 1.2f, dribble: 1.1f),
        PlayerRoles.GENERAL_FORWARD => Scaled(dribble: 1.2f),
        _ => Scaled(),
    };

    static float UrgeToHitItLong(cRand rand) => 1 + 2 * rand.Float();

    static DecisionWeights Scaled(
        float cross = 1, float clear = 1, float pass = 1, float backPass = 1, float longBall = 1,
        float spaceBall = 1, float hold = 1, float standOff = 1, float dribble = 1) => new()
        {
            MODDED_CROSS_WEIGHT = CROSS_WEIGHT * cross,
            MODDED_CLEAR_WEIGHT = CLEAR_WEIGHT * clear,
            MODDED_PASS_WEIGHT = PASS_WEIGHT * pass,
            MODDED_BACKPASS_WEIGHT = BACKPASS_WEIGHT * backPass,
            MODDED_LONGBALL_WEIGHT = LONGBALL_WEIGHT * longBall,
            MODDED_SPACEBALL_WEIGHT = SPACEBALL_WEIGHT * spaceBall,
            MODDED_HOLD_WEIGHT = HOLD_WEIGHT * hold,
            MODDED_STANDOFF_WEIGHT = STANDOFF_WEIGHT * standOff,
            MODDED_DRIBBLE_WEIGHT = DRIBBLE_WEIGHT * dribble,
        };
}
