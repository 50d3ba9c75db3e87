/*
 * Each cue reaches Play, which picks one method by its animation, and that method sets a flag here
 * and, beside it, parameters of the model's animator. Triggers start a movement once, while bools
 * hold a pose until a matching method clears them, so a lasting state needs its stop call. Other
 * code can also call these methods directly, as it must for clapping, the wall and repeated
 * disappointment, which no cue starts. Several methods share parameters such as MirrorAnim and
 * FlourishNum, where the last write counts.
 */
namespace Pelloran.Viewer;

/// <summary>
/// One player's model on the 3D pitch, and what the display remembers of him from frame to frame: whether he is celebrating,
/// upset, clapping, in a wall and so on. The animation operations set his animator's parameters as the match's cues fall due.
/// None of it feeds back into the match.
/// </summary>
public sealed class PlayerVisuals
{
    /// <summary>The display's own chances, drawn from a clock-seeded generator so that the match's never moves.</summary>
    readonly Random globalRand;

    public PlayerVisuals(cPlayer player, Footballer model, ILookTarget ballLookTarget, Random globalRand)
    {
        (Player, Model, this.globalRand) = (player, model, globalRand);
        Motion = new(player);
        // The controller gets a reference back to this object before its setup call runs, so
        // Player, Model and Motion are assigned first.
        playerIK = new(model, ballLookTarget) { isGoalkeeper = model.IsKeeper, currentPlayer = this };
        playerIK.SetupIKController();
    }

    public cPlayer Player { get; }

    public Footballer Model { get; }

    public PlayerPresentation Motion { get; }

    public IKControl playerIK { get; }

    Animator playerAnimator => Model.Animator;

    /// <summary>
    /// Writing one of these fields does not touch the animator; the methods below change both
    /// together where a pose depends on it. The methods here leave isSetActive, isDiving,
    /// hitGroundAfterDive and isHoldingBall alone, so the code that uses those must keep them up to
    /// date.
    /// </summary>
    public bool isSetActive, isCelebrating, isFacingScorer, isUpset, isClapping, isFouled, isInjured, isReadyToAct, isInWall, isDiving,
        hitGroundAfterDive, hasAnimatedLookDirection, isHoldingBall;

    /// <summary>How strongly the celebration layer shows while he celebrates.</summary>
    public float celebrationLayerWeight;

    /// <summary>
    /// Read from the match's player at each call, so it needs no cue to stay current.
    /// </summary>
    public bool isSentOff => Player.isSentOff;

    /// <summary>Plays a cue that changes his pose, as the match reaches it.</summary>
    public void Play(cPlayerAnimation cue)
    {
        // The same celebrationType number is cast to a different enum depending on animationID. A
        // cue without a case here changes nothing.
        switch (cue.animationID)
        {
            case PlayerAnimation.FOULED:
                SetPlayerFouledState(true);
                break;
            case PlayerAnimation.GET_UP:
                SetPlayerFouledState(false);
                break;
            case PlayerAnimation.GET_UP_INJURED:
                SetPlayerFouledState(false);
                SetPlayerInjured();
                break;
            case PlayerAnimation.GET_UPSET:
                MakePlayerUpset(repeat: false);
                break;
            case PlayerAnimation.CELEBRATION:
                MakePlayerDoCelebration((celebTypes)cue.celebrationType);
                break;
            case PlayerAnimation.FLOURISH:
                MakePlayerDoFlourish((flourishTypes)cue.celebrationType);
                break;
            case PlayerAnimation.BACKRGOUND_FLOURISH:
                MakePlayerDoBackgroundFlourish((backgroundFlourishTypes)cue.celebrationType);
                break;
            case PlayerAnimation.KEEPER_KICK:
                MakePlayerDropKick();
                break;
            case PlayerAnimation.FALL_OVER:
                MakePlayerFallOver();
                break;
            case PlayerAnimation.WALL_JUMP:
                MakePlayerWallJump();
                break;
            case PlayerAnimation.DIVE_PREPARE:
                MakePlayerPrepare(cue.mirror);
                break;
            // Without a target there is no offset to shape the dive, so such a cue is passed over.
            case PlayerAnimation.DIVE_START when cue.targetPos is { } target:
                MakePlayerDive(target, cue.mirror);
                break;
        }
    }

    public void SetPlayerReadyToAct(bool ready)
    {
        isReadyToAct = ready;
        playerAnimator.SetBool("ReadyToAct", ready);
    }

    public void SetPlayerFouledState(bool fouled)
    {
        isFouled = fouled;
        playerAnimator.SetBool("Fouled", fouled);
    }

    public void SetPlayerInjured()
    {
        isInjured = true;
        playerAnimator.SetBool("IsInjured", true);
    }

    public void MakePlayerUpset(bool repeat)
    {
        isUpset = true;
        RandomiseDisappointment(playerAnimator, repeat);
    }

    /// <summary>How he shows his disappointment: one gesture once, or one of five again and again, at a random pace and moment.</summary>
    public void RandomiseDisappointment(Animator animator, bool repeat)
    {
        // The upper bound of Next is exclusive, so the speed runs from 0.90 to 1.09.
        animator.SetFloat("CelebrateSpeed", globalRand.Next(90, 110) / 100f);
        if (repeat)
        {
            // One draw settles both parameters: 0.3 repeats mirrored, 0.6 repeats unmirrored, and
            // 0.9 leaves both bools as they were.
            var d = globalRand.NextSingle();
            if (d < 0.8f)
            {
                animator.SetBool("UpsetRepeat", true);
                animator.SetBool("MirrorAnim", d < 0.4f);
            }

            animator.SetFloat("AnimOffset", globalRand.NextSingle());
        }
        else
        {
            animator.SetTrigger("BeUpset");
            // Clears the random offset that an earlier repeated gesture may have left behind.
            animator.SetFloat("AnimOffset", 0);
        }

        // Whole numbers from 0 to 4 when repeating, but only 0 to 2 for a single gesture.
        animator.SetFloat("Disappointment", repeat ? globalRand.Next(0, 5) : globalRand.Next(0, 3));
    }

    /// <summary>
    /// Ends the repeated gesture only; a single one started by the BeUpset trigger is not called
    /// back.
    /// </summary>
    public void MakePlayerStopBeingUpset()
    {
        isUpset = false;
        playerAnimator.SetBool("UpsetRepeat", false);
    }

    public void MakePlayerDoCelebration(celebTypes type)
    {
        isCelebrating = true;
        // Both numbers are drawn before the type is looked at, so every celebration uses up two
        // draws: a from -5 to 4, b from 90 to 109.
        var (a, b) = (globalRand.Next(-5, 5), globalRand.Next(90, 110));
        // The slide is started by its own trigger, so the celebration layer is weighted to nothing
        // and the looping parameters are left untouched.
        if (type == celebTypes.KNEE_SLIDE)
        {
            (hasAnimatedLookDirection, celebrationLayerWeight) = (false, 0);
            playerAnimator.SetTrigger("KneeSlide");
            return;
        }

        // The first three poses vary slightly around their number: with a = -5, ARMS_OUT gives
        // 0.95 and HANDS_OUT 1.95. ARMS_DOWN would give -0.05, so it is held at 0.
        float? number = type switch
        {
            celebTypes.ARMS_DOWN => MathF.Max(a / 100f, 0),
            celebTypes.ARMS_OUT => a / 100f + 1,
            celebTypes.HANDS_OUT => a / 100f + 2,
            celebTypes.POINT_TO_SKY => 3,
            celebTypes.CAN_YOU_HEAR_ME => 4,
            celebTypes.AEROPLANE => 5,
            _ => null,
        };
        // For any other type he still counts as celebrating, but the animator and the layer weight
        // stay as they are.
        if (number is not { } celebrateNum)
            return;

        (hasAnimatedLookDirection, celebrationLayerWeight) = (false, 1);
        playerAnimator.SetBool("Trotting", true);
        playerAnimator.SetBool("CelebrateRepeat", true);
        playerAnimator.SetFloat("CelebrateNum", celebrateNum);
        playerAnimator.SetFloat("CelebrateSpeed", b / 100f);
    }

    /// <summary>
    /// Clears the bools of both the looping and the background celebration, so the caller need not
    /// know which was running. The layer weight keeps its last value.
    /// </summary>
    public void MakePlayerStopCelebrating()
    {
        (isCelebrating, isFacingScorer) = (false, false);
        playerAnimator.SetBool("CelebrateRepeat", false);
        playerAnimator.SetBool("CelebrateBackground", false);
        playerAnimator.SetBool("Trotting", false);
    }

    public void MakePlayerDoFlourish(flourishTypes type)
    {
        (hasAnimatedLookDirection, isCelebrating, celebrationLayerWeight) = (false, true, 0);
        playerAnimator.SetTrigger("DoFlourish");
        // FlourishNum counts from one above the enum's value. A type outside the range keeps the
        // previous number, though the trigger has already been set.
        if (type is >= flourishTypes.CHEERING and <= flourishTypes.KISS_FINGER)
            playerAnimator.SetFloat("FlourishNum", (int)type + 1);

        // A looping celebration still running is ended here, so that it does not go on alongside
        // the flourish.
        playerAnimator.SetBool("CelebrateRepeat", false);
        celebrationLayerWeight = 1;
    }

    /// <summary>
    /// Held by a bool rather than a trigger, so it lasts until MakePlayerStopCelebrating.
    /// </summary>
    public void MakePlayerDoBackgroundFlourish(backgroundFlourishTypes type)
    {
        isCelebrating = true;
        playerAnimator.SetBool("CelebrateBackground", true);
        if (type is >= backgroundFlourishTypes.ARMS_UP and <= backgroundFlourishTypes.FIST_PUMP)
            playerAnimator.SetFloat("FlourishNum", (int)type + 1);

        celebrationLayerWeight = 1;
    }

    public void MakePlayerClap(bool high)
    {
        isClapping = true;
        playerAnimator.SetBool("Clapping", true);
        playerAnimator.SetFloat("ClapVal", high ? 1 : 0);
    }

    public void MakePlayerStopClapping()
    {
        isClapping = false;
        playerAnimator.SetBool("Clapping", false);
    }

    public void MakePlayerDropKick() => playerAnimator.SetTrigger("Dropkick");

    public void MakePlayerFallOver() => playerAnimator.SetTrigger("FallOver");

    public void MakePlayerWallJump() => playerAnimator.SetTrigger("Jump");

    public void MakePlayerPrepare(bool diveLeft)
    {
        playerAnimator.SetTrigger("DivePrepare");
        // Written for either side, since an earlier gesture or dive may have left the mirror on.
        playerAnimator.SetBool("MirrorAnim", diveLeft);
    }

    /// <summary>The dive is shaped by the ball's offset: how far to his side and how high.</summary>
    public void MakePlayerDive(v3d pos, bool diveLeft)
    {
        // Only the size of the sideways offset goes in, because the side is carried by the mirror:
        // vy of -2 and of 2 both give 2. The offset's vx plays no part.
        playerAnimator.SetFloat("BallSaveX", MathF.Abs(pos.vy));
        playerAnimator.SetFloat("BallSaveY", pos.vz);
        playerAnimator.SetTrigger("StartDive");
        playerAnimator.SetBool("MirrorAnim", diveLeft);
    }

    /// <summary>Joins the wall: stands shoulder to shoulder until he moves again.</summary>
    public void JoinWall()
    {
        isInWall = true;
        // The trigger brings him into the stance and the bool marks him as in the wall until
        // LeaveWall clears it.
        playerAnimator.SetTrigger("StandWall");
        playerAnimator.SetBool("InWall", true);
    }

    public void LeaveWall()
    {
        isInWall = false;
        playerAnimator.SetBool("InWall", false);
    }
}
