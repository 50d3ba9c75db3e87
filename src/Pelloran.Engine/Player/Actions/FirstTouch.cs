using static Pelloran.Engine.Tactics;

namespace Pelloran.Engine;

// Taking the ball: the first touch, the headed lay-off and the turn on the ball.
public sealed partial class cPlayer
{
    const float KneeHeight = 0.4f;
    const float WaistHeight = 0.9f;
    const float HeadHeight = meConst.STANDING_HEIGHT_MIN;

    /// <summary>The touch that he needs when the ball reaches him at the interval; null when he can play it first time.</summary>
    public ActionInfo? checkBallControl(float interval)
    {
        var ballPos = ball.getPosition(interval);
        var isChestHigh = ballPos.vz is > WaistHeight and < HeadHeight;
        if ((!isChestHigh && !WantsATouch(ballPos)) || (IsKeeper && ballPos.vz >= WaistHeight))
            return null;

        var relative = ball.getVelocity(interval) - getVelocity(interval);
        if (ballPos.vz >= HeadHeight)
            return controlHeader(v3d.length(relative), interval);

        var isFromTeamMate = match.prevActionTemp == actions.PASS && match.teamInPlay == match.nextTeamInPlay;
        var readiness = isFromTeamMate ? 1 : Readiness(interval);
        var difficulty = ((1 - attributes.control) * 0.5f + 1) * (v3d.length(relative) / 20 * (1.5f - readiness)) - 0.2f;
        if (ballPos.vz < KneeHeight && difficulty <= 0)
            return null;

        difficulty = MathF.Max(difficulty, 0);
        var isComfortable = isFromTeamMate || (difficulty < 0.3f && MathF.Abs(ballPos.vy) < HalfWidth - 10);
        var velocity = ballPos.vz >= WaistHeight ? v3d.flattenZ(-relative) * (MathF.Min(difficulty, 0.3f) * 0.2f) + getVelocity(interval)
            : isComfortable ? GoodTouch(ballPos, relative, difficulty, interval)
            : HeavyTouch(ballPos, relative, difficulty, interval);
        return new(subPlan.CONTROL) { velocity = AwayFromOwnGoal(velocity, ballPos) };
    }

    /// <summary>A header at goal when that is near, else a looping lay-off to a team-mate or upfield.</summary>
    public ActionInfo controlHeader(float relSpeed, float interval)
    {
        const float Cos30 = 0.8660254f;
        var from = getPosition(interval);
        if (v3d.dist(AttackedGoal, from) < 18)
            return new(subPlan.SHOOT) { footTurn = new(), debugSelected = "Shoot", nextSubPlan = subPlan.SHOOT };

        var target = LayOffTarget(from, Math.Clamp(relSpeed * 0.5f, 12, 20), interval) ?? from + new v3d(10 * GoalDir, 0, 0);
        target += rand.randXY(Math.Clamp(v3d.dist(target, from) * 0.25f, 3, 6));
        var speed = MathF.Sqrt(v3d.dist(target, from) * 9.8f / Cos30);
        return new(subPlan.CONTROL) { velocity = v3d.normScale(target - from, speed * Cos30) with { vz = speed * 0.5f } };
    }

    /// <summary>
    /// Takes the touch. He shoots instead if it would run in, and looks for a pass if it would lose the ball in his own half.
    /// </summary>
    public cPlayResult control(ActionInfo info)
    {
        var result = interceptFreeBallNew(LetFly(info.velocity), CoarseStep, controlling: true);
        result.action = actions.CONTROL;
        if (result.engineState == engineStates.GOAL)
            result = shoot();

        if (result.teamInPlay != team.homeAway && startPosition.vx * GoalDir < 0)
        {
            List<cDecisionScore> passes = [];
            var highScore = 0f;
            getBestPassScore(passes, ref highScore, allowTurn: false, freeKick: false, Unpressed, 0);
            if (passes.Count > 0)
                result = pass(passes[0].options);
        }

        return UnlessOffside(result);
    }

    /// <summary>Turns on the ball and pushes it to where he will strike it, while the receiver sets off.</summary>
    public cPlayResult turnToAngle(ActionInfo info)
    {
        if (info.footTurn is not { playerPos: { } spot } footTurn)
            throw new ArgumentException("A turn needs a kicking position.", nameof(info));

        var t = footTurn.turn.time;
        TurnWithin(t, footTurn.turn.targetAngle);
        move(spot, runTypes.TIME, 0, t);

        var from = ball.getPosition(0);
        PushBallAhead(v3d.flattenZ(footTurn.ContactPoint));
        var to = ball.getPosition(t);
        if (!cSoccerEngine.isOnPitch(to) && p3d.collidePoints([from, to], ball, 2, false, FineStep) is { } collision)
            return DeadBall(collision, actions.NONE);

        footTurn.receiver?.ComeForPass(footTurn.receiverPos, footTurn.interceptTime);
        return OnBallAfter(t, engineStates.PLAYER_IN_CONTROL, actions.TURN);
    }

    /// <summary>
    /// Cues the touch that suits the ball's height <paramref name="contactTime"/> from now. A keeper uses his hands above the knee.
    /// </summary>
    public void PlayControlAnimation(float contactTime)
    {
        var contact = ball.getPosition(contactTime);
        var touch = (contact.vz / playerHeight) switch
        {
            > 0.444f when IsKeeper => (PlayerAnimation?)null,
            > 1 => PlayerAnimation.HEADER,
            > 0.845f => PlayerAnimation.STANDING_HEADER,
            > 0.622f => PlayerAnimation.CHEST_CONTROL,
            > 0.444f => PlayerAnimation.WAIST_CONTROL,
            > 0.163f => PlayerAnimation.KNEE_CONTROL,
            _ => rand.Float() > 0.5f ? PlayerAnimation.FOOT_CONTROL : PlayerAnimation.FOOT_CONTROL_2,
        };
        if (touch is not { } animation)
            return;

        AddPlayerAnimation(new(animation, match.time + contactTime)
        {
            mirror = UsingLeftFoot,
            targetPos = PlayerOnBall?.startPosition,
            contactPos = animation == PlayerAnimation.HEADER ? contact : null,
        });
    }

    cPlayer? PlayerOnBall => match.TeamInPlay.players.GetValueOrDefault(match.playerOnBall);

    /// <summary>Only a ball from somebody else needs controlling, and near goal a composed player takes it first time.</summary>
    bool WantsATouch(v3d ballPos)
    {
        var isArriving = match.prevActionTemp is actions.PASS or actions.INTERCEPT or actions.SHOOT or actions.LONG_BALL
            || (match.prevActionTemp == actions.CONTROL && PlayerOnBall != this);
        if (!isArriving || (match.prevEngineStateTemp == engineStates.KEEPER_KICK && ballPos.vx * GoalDir < 45))
            return false;

        return v3d.dist(ballPos, AttackedGoal) >= 14 || rand.Float() >= Math.Pow(attributes.composure, 2.5);
    }

    /// <summary>From 0 to 1: he is fully ready for a ball that he has seen coming for a second.</summary>
    float Readiness(float interval) => MathF.Min(interval > 0 ? interval : match.time - match.prevStateTime, 1);

    /// <summary>The ball is steered into space, farther and less exactly the harder it is to take.</summary>
    v3d GoodTouch(v3d ballPos, v3d relative, float difficulty, float interval)
    {
        var (scatter, carry) = ballPos.vz < KneeHeight ? (0.2f, 0.2f) : (1, 0.3f * 1.5f);
        var direction = findBestControl(interval) + RandomOffset(scatter * difficulty);
        return direction * (v3d.length(relative) * carry * difficulty) + getVelocity(interval);
    }

    /// <summary>The ball bounces off him, roughly back the way it came.</summary>
    v3d HeavyTouch(v3d ballPos, v3d relative, float difficulty, float interval)
    {
        var isOnGround = ballPos.vz < KneeHeight;
        var bounce = MathF.Min(2.5f * (isOnGround ? 0.2f : 0.3f) * difficulty, 1);
        var speed = bounce * MathF.Min(v3d.getLengthXY(relative), 20);
        var rebound = v3d.setLengthXY(-relative, speed) with { vz = bounce * rand.minMax(6, 12) };
        var velocity = v3d.rotateXY(rebound, v3d.degToRad(rand.Float() * 90 - 45)) + getVelocity(interval);
        return isOnGround && ballPos.vx * GoalDir < -34 && velocity.vx * GoalDir < -4 ? velocity with { vx = -velocity.vx } : velocity;
    }

    /// <summary>Within 25 m of his own goal, a touch that would head for its mouth goes the other way.</summary>
    internal v3d AwayFromOwnGoal(v3d velocity, v3d ballPos)
    {
        var toGoal = OwnGoal - ballPos;
        var halfMouth = new v3d(0, 4.5f * GoalDir, 0);
        var isGoalBound = v3d.xyDirectionTo(velocity, toGoal - halfMouth) > 0 && v3d.xyDirectionTo(velocity, toGoal + halfMouth) < 0;
        return isGoalBound && v3d.length(toGoal) < 25 ? velocity with { vx = -velocity.vx } : velocity;
    }

    /// <summary>Where an onside team-mate within range would meet a lay-off. A target man or a playmaker comes first.</summary>
    v3d? LayOffTarget(v3d from, float range, float interval)
    {
        var best = 0f;
        v3d? target = null;
        foreach (var mate in team.PlayersInCircle(from, range, interval))
        {
            if (mate == this)
                continue;

            var meeting = mate.receiveBallPos(from, kicks.place, interval);
            if (v3d.dist(meeting, OwnGoal) < 18)
                continue;

            var score = (mate.IsPlaymaker || mate.currentTacticalRole == PlayerRoles.TARGET_MAN ? 20 : 0)
                * (PrefersToCarryTheBall(from.vx * GoalDir) ? 0.8f : 1);
            if (score >= best && SeemsOnside(mate, interval))
                (best, target) = (score, meeting);
        }

        return target;
    }

    void ComeForPass(v3d point, float time)
    {
        playerMoved = false;
        if (interceptPoint(point, time))
            move(point, runTypes.TIME, 0, time);
        else
            move(point, runTypes.SPEED, maxSpeed());
    }
}
