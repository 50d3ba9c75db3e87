using System.Numerics;

namespace Pelloran.Viewer;

/// <summary>What a head can be turned towards.</summary>
public enum IKLookTarget
{
    BALL,
    REFEREE,
    MARKER,
    CELEBRATOR,
    CROWD,
}

/// <summary>A point in the scene that heads turn towards.</summary>
public interface ILookTarget
{
    Vector3 LookPosition { get; }
}

/// <summary>A look target that something else moves, as the ball or a point in the stands.</summary>
public sealed class PointTarget : ILookTarget
{
    public Vector3 LookPosition { get; set; }
}

/// <summary>
/// Finishes each pose after the animator: turns the head and spine towards what he looks at, unless something he is doing rules it
/// out, and holds an assistant referee's flag arm at his side while he is not signalling.
/// </summary>
public sealed class IKControl(Footballer model, ILookTarget ballLookTarget)
{
    readonly ILookTarget ball = ballLookTarget;

    public bool onBall, isGoalkeeper, isLinesman, isReferee, setupComplete, isFlagHandLocked, isFlagging;

    /// <summary>The player's own state that rules the look out; set for players only.</summary>
    public PlayerVisuals? currentPlayer;

    public IKLookTarget currentIKLookTarget { get; private set; } = IKLookTarget.BALL;

    public ILookTarget lookTarget { get; private set; } = ballLookTarget;

    public bool isLookingAtBall => lookTarget == ball;

    /// <summary>Whether the look-at solver is on this frame, and how strongly.</summary>
    public float LookWeight { get; private set; }

    /// <summary>Whether the arm solver holds the flag arm this frame.</summary>
    public bool ArmLocked { get; private set; }

    public void SetupIKController() => setupComplete = true;

    /// <summary>A change of target only takes effect when the kind changes: a marker who switches men keeps looking at the first.</summary>
    public void SetLookTarget(IKLookTarget kind, ILookTarget target)
    {
        if (kind == currentIKLookTarget)
            return;

        (currentIKLookTarget, lookTarget) = (kind, target);
    }

    /// <param name="isValidLookState">Whether the match's state lets players turn their heads at all.</param>
    public void AfterAnimation(bool isValidLookState)
    {
        if (!setupComplete)
            return;

        if (isLinesman)
        {
            // The flag arm is held at his side, and let go while he signals.
            (LookWeight, ArmLocked, isFlagHandLocked) = isFlagging ? (0f, false, false) : (1f, true, true);
        }
        else if (isReferee)
            LookWeight = 1;
        else
            LookWeight = currentPlayer is { } player && IsLookRuledOut(player, isValidLookState) ? 0 : 1;

        if (LookWeight > 0)
            model.LookAt(lookTarget.LookPosition, LookWeight);
        if (ArmLocked)
            model.HoldFlagArm();
    }

    /// <summary>The tests in the order that they are asked.</summary>
    bool IsLookRuledOut(PlayerVisuals player, bool isValidLookState) =>
        onBall
        || (isLookingAtBall && isGoalkeeper)
        || player.isHoldingBall
        || player.isUpset
        || !isValidLookState
        || player.isSentOff
        || player.isClapping
        || player.Motion.isFacingAway
        || model.PivotLift != 0
        || (isLookingAtBall && player.Motion.isFacingTowards)
        || player.Motion.isCloseToBall
        || model.IsIKOff
        || model.IsSliding;
}
