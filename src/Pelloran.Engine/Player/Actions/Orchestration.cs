namespace Pelloran.Engine;

// A plan is carried out in two halves: it is prepared at the end of one state and executed at the start of the next.
public sealed partial class cPlayer
{
    const float PauseAfterPass = 0.5f;
    const float PauseAfterLongKick = 0.7f;

    /// <summary>
    /// Prepares the plan in the <paramref name="interval"/> left of this state. A kick stays pending until it has been taken.
    /// </summary>
    public void runPlan(cPlan plan, ActionInfo actionInfo, float interval)
    {
        if (plan.intent is subPlan.PASS or subPlan.SHOOT or subPlan.LONG_BALL or subPlan.SPACE_BALL)
            match.preActionInfo = PrepareKick(plan.intent, actionInfo, interval);
        else if (plan.intent != subPlan.DRIBBLE)
            endPlan();
    }

    public void endPlan() => match.planNext = null;

    /// <summary>Executes what has been prepared for the player on the ball, unless the referee stops play first.</summary>
    public cPlayResult orchestrate()
    {
        Opponents.botSlideTackle();
        standOff = false;
        if (checkDelayedEvents() is { } whistle)
        {
            endPlan();
            return whistle;
        }

        var info = TakeDebugSpot() ?? match.preActionInfo ?? throw new InvalidOperationException("The player on the ball has no plan.");
        match.kickReceiverTemp = info.footTurn?.receiver;
        return info.subPlan switch
        {
            subPlan.DRIBBLE => Finish(dribble(info)),
            subPlan.TACKLE => Finish(tackle(info)),
            subPlan.HOLD_BALL => holdBall(info),
            subPlan.STANDOFF => standoff(info),
            subPlan.PASS => Finish(pass(info), PauseAfterPass),
            subPlan.SHOOT => Finish(shoot(), PauseAfterPass),
            subPlan.CONTROL => control(info),
            subPlan.SPACE_BALL when info.alongGround => Finish(spaceBallAlongGround(info with { pruneUp = OwnSide })),
            subPlan.LONG_BALL when info.pruneUp != PruneUp.None => Finish(longBall(info), PauseAfterLongKick),
            subPlan.LONG_BALL or subPlan.SPACE_BALL => Finish(longBall(info with { pruneUp = OwnSide }), PauseAfterLongKick),
            subPlan.CATCH_BALL => keeperCatchBall(deflect: false),
            subPlan.TURN => turnToAngle(info),
            subPlan.PUNCH_BALL => keeperPunchBall(info),
            _ => new(),
        };
    }

    /// <summary>Brings him to a stop, and keeps him out of play for <paramref name="time"/> more.</summary>
    public void pause(float time)
    {
        run = cRun.runToStop(getPosition(0), getVelocity(0), 8);
        run.addSection(run.stop, getPosition(run.stop), v3d.zero);
        run.stop += time;
        playerMoved = true;
        setIndependent(indyTypes.PASSING);
    }

    public void lineUpForKick(cFootTurnRes? footTurn, float interval)
    {
        if (footTurn?.playerPos is { } spot)
            move(spot, runTypes.TIME, 0, interval);
    }

    /// <summary>
    /// From the ball to the player, on the ground, when he strikes it with that clip while facing <paramref name="angle"/>.
    /// </summary>
    public static v3d getOffsetFromBall(float angle, Foot foot, PlayerAnimation anim)
    {
        if (PlayerAnimationData.GetClipDataReference(anim)?.contactPoint is not { } contact)
            return v3d.zero;

        return -v3d.flattenZ(ClipToPitch(contact.contactPos, angle, mirror: foot == Foot.LEFT));
    }

    public bool inControl() => match.prevAction is actions.DRIBBLE or actions.CONTROL;

    /// <summary>
    /// Only the target, curl and error of a long kick are carried over, so in open play it always leaves at the usual angle and flies
    /// any distance.
    /// </summary>
    ActionInfo PrepareKick(subPlan kick, ActionInfo chosen, float interval)
    {
        var turnsFirst = chosen.nextSubPlan == subPlan.TURN;
        if (!turnsFirst)
            lineUpForKick(chosen.footTurn, interval);

        return new(turnsFirst ? subPlan.TURN : kick)
        {
            nextSubPlan = turnsFirst ? kick : subPlan.NONE,
            footTurn = chosen.footTurn,
            passPos = chosen.passPos,
            kickType = chosen.kickType,
            animId = chosen.animId,
            alongGround = chosen.alongGround || kick == subPlan.PASS,
            backpass = chosen.backpass,
            curl = chosen.curl,
            radius = chosen.radius,
        };
    }

    /// <summary>Ends the plan. A kicker who has not been given a run, to follow the ball say, stops to watch it.</summary>
    cPlayResult Finish(cPlayResult result, float pauseTime = 0)
    {
        if (pauseTime > 0 && !playerMoved)
            pause(pauseTime);

        endPlan();
        return result;
    }
}
