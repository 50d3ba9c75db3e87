namespace Pelloran.Engine;

// A keeper with the ball in reach: catching, parrying and punching.
public sealed partial class cPlayer
{
    /// <summary>The difficulty of a parry that was forced on him although he had the ball covered.</summary>
    const float EasyParry = 0.1f;

    /// <summary>Catches or parries the shot that he has reached.</summary>
    /// <param name="goalDir">The goal direction to keep goal for; 0 for that of his side.</param>
    public cPlayResult processKeeperMakingSave(bool shootout = false, int goalDir = 0)
    {
        var shot = match.Info;
        var ballVelocity = ball.getVelocity(0);
        var timeToReact = match.time - ball.startTime;
        var difficulty = ((1 - attributes.handling) * 1.5f + 0.8f) * MathF.Min(v3d.length(ballVelocity - getVelocity(0)) / 20, 1)
            * (timeToReact > 0.5f ? 1 : 1.5f - timeToReact) - (1.5f * rand.Float() + 0.6f);
        var isBlastedAtHim = v3d.length(ballVelocity) > 25 && v3d.dist(ball.getPosition(0), shot.shotPos.GetValueOrDefault()) < 8;

        var parries = difficulty > 0 || isBlastedAtHim || shootout;
        var result = parries
            ? keeperDeflectBall(difficulty > 0 ? difficulty : EasyParry, goalDir)
            : keeperCatchBall(deflect: true, goalDir);
        if (!parries)
            match.debugCatches[team.index]++;
        if (!shootout)
            FollowTheSave(result.t);

        var outcome = result.engineStateInfo ??= new();
        if (outcome.shotInfo is not null)
            outcome.shotInfo = shot.shotInfo;
        outcome.saveMethod = shot.saveMethod ?? outcome.saveMethod;
        shot.keeper = team.getKeeperNum();
        return result;
    }

    /// <summary>Gathers the ball and walks it forward. If that would take it out of his area he parries it, or kicks it away.</summary>
    public cPlayResult keeperCatchBall(bool deflect, int goalDir = 0)
    {
        var direction = goalDir != 0 ? goalDir : GoalDir;
        var caughtAt = ball.getPosition(0);
        HoldBallAt(caughtAt.vz);

        var position = v3d.pitchPos(direction, getPosition(0));
        var release = clampToPenaltyArea(v3d.distanceFrom(position, 2, new(10 - HalfLength, 0, 0)), 1);
        var walkTime = move(v3d.pitchPos(direction, release), runTypes.SPEED, cMatchSetup.movements.walk);
        TurnTo(direction * MathF.PI / 2);

        var duration = walkTime > 0 ? walkTime : run.stop;
        if (StaysInOwnArea(direction, duration))
        {
            JudgeSave();
            var catchClip = caughtAt.vz < 0.8f ? PlayerAnimation.GK_SCOOP
                : caughtAt.vz < playerHeight ? PlayerAnimation.GK_CHEST_CATCH
                : PlayerAnimation.GK_JUMP_CATCH;
            AddPlayerAnimation(new(catchClip, match.time) { contactPos = caughtAt });
            return OnBallAfter(duration, engineStates.KEEPER_KICK_PAUSE, actions.UNSET, new());
        }

        if (!independent)
            removeRun();
        ball.player = null;
        return deflect ? keeperDeflectBall(EasyParry) : selectKeeperAction();
    }

    /// <summary>
    /// The ball bounces off him, the harder the greater <paramref name="controlTotal"/>, and is turned away from his goal.
    /// </summary>
    public cPlayResult keeperDeflectBall(float controlTotal, int goalDir = 0)
    {
        var direction = goalDir != 0 ? goalDir : GoalDir;
        var incoming = v3d.pitchPos(direction, ball.getVelocity(0));
        var own = v3d.pitchPos(direction, getVelocity(0));
        var relative = incoming - own;

        var restitution = Math.Clamp(0.2f * controlTotal, 0.1f, 0.5f);
        var gloves = v3d.normalize(v3d.normalize(v3d.flattenZ(-relative)) + RandomOffset(0.7f));
        var rebound = incoming - (1 + restitution) * v3d.dot(gloves, relative) * gloves + 1.2f * v3d.rejectionOf(incoming, own);
        if (rebound.vx > 0 && rand.Float() > 0.5f)
            rebound = rebound with { vx = -rebound.vx };

        var flight = LetFly(v3d.pitchPos(direction, TipOverOrRound(rebound, v3d.pitchPos(direction, ball.getPosition(0)))));
        var taker = match.prevEngineStateInfo?.shotTaker ?? match.teams[match.prevTeamInPlay].playerCache[match.prevPlayerOnBall];
        AddKeeperDiveAnimation(CalculateDiveVector(taker.startPosition, startPosition, ball.startPosition), match.time);
        JudgeSave();
        return interceptFreeBallNew(flight, FineStep);
    }

    public cPlayResult keeperPunchBall(ActionInfo info)
    {
        var result = interceptFreeBallNew(LetFly(info.velocity), CoarseStep);
        result.action = actions.PUNCH_BALL;
        CueKick(PlayerAnimation.GK_PUNCH, null, ball.startPosition);
        return UnlessOffside(result);
    }

    public v3d getPunchVelocity()
    {
        var speed = rand.minMax(14, 20);
        var (sin, cos) = MathF.SinCos(v3d.degToRad(rand.minMax(30, 60)));
        return v3d.rotateXY(new(speed * cos * GoalDir, 0, speed * sin), v3d.degToRad(rand.minMax(-30, 30)));
    }

    /// <summary>
    /// Keeps a point of the attack frame <paramref name="delta"/> inside the front and the sides of his own penalty area.
    /// </summary>
    public v3d clampToPenaltyArea(v3d point, float delta)
    {
        var (depth, width) = soccerEngine.matchSetup.dimensions.penaltyarea;
        return new(MathF.Min(point.vx, depth - HalfLength - delta), Math.Clamp(point.vy, delta - width / 2, width / 2 - delta), point.vz);
    }

    /// <summary>A parry that would still go in is lifted over the bar or pushed round the post. Vectors are in the attack frame.</summary>
    internal static v3d TipOverOrRound(v3d velocity, v3d from)
    {
        if (velocity.vx >= 0 || MathF.Abs(from.vy + velocity.vy * (-HalfLength - from.vx) / velocity.vx) >= 3.8f)
            return velocity;

        return from.vz > 1
            ? velocity with { vz = MathF.Max(velocity.vz, 0) + 8 }
            : new(velocity.vx * 0.5f, velocity.vy + 15 * cGameutil.sign(velocity.vy), velocity.vz);
    }

    bool StaysInOwnArea(int direction, float duration)
    {
        var (depth, width) = soccerEngine.matchSetup.dimensions.penaltyarea;
        for (var step = 0; step < LastSample - 1 && step * FineStep <= duration; step++)
        {
            var at = v3d.pitchPos(direction, getPosition(step * FineStep));
            if (at.vx < -HalfLength || at.vx > depth - HalfLength || MathF.Abs(at.vy) > width / 2)
                return false;
        }

        return true;
    }

    void FollowTheSave(float t)
    {
        if (switches.UseNewF2B)
            match.TeamInPlay.formationsToBallPos(t, ball.getPosition(t), match.teamInPlay);
        else
            formationsToPos(ball.getPosition(t), match.teamInPlay, new() { maxTime = t });
    }

    void JudgeSave() => updateForm(formPlayerTypes.KEEPER, true, 0.5f, 0.8f, 0.8f);
}
