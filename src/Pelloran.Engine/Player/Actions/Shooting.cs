/*
 * Carries a shot from aim to outcome, starting with shoot, which settles the target, kicks the
 * ball and samples the flight. That sampled path is then searched for a collision with frame or
 * line and for an opponent in the way. A block comes first, then a loose ball if nothing was hit,
 * then the keeper's dive, and last the unsaved shot. The random draws come from the shared rand,
 * so adding, dropping or reordering one changes how a seeded match plays out.
 */
namespace Pelloran.Engine;

// Striking a shot, and following it to a block, a save, the frame or a line.
public sealed partial class cPlayer
{
    const float ShotFriction = 0.1f;

    /// <summary>For how many seconds a shot is followed before it counts as a loose ball.</summary>
    const float ShotHorizon = 6;

    public cPlayResult shoot(ShotOptions? options = null)
    {
        options ??= new();
        var goalDirection = options.goalDirection ?? GoalDir;
        var from = ball.getPosition(0);
        var toGoal = GoalCentre(goalDirection) - from;
        var isFreeKick = options.specialType == specialShotTypes.FREE_KICK;

        var shotType = selectShotType(0);
        var aim = isFreeKick
            ? selectFreekickAim(goalDirection)
            : selectShotAim(goalDirection, toGoal, shotType, options.specialType, options.shootout);
        // SteadyTheAim runs even when the debug switch then discards its target, so its draws are
        // still spent. A forced miss is applied last and overrides both.
        var target = isFreeKick ? aim.pos : SteadyTheAim(aim, from);
        if (switches.debugNoShotError)
            target = aim.aimPos;
        if (options.forceMiss)
            target = DeliberateMiss(target, goalDirection);

        // The match and this method hold the same object, so what StopShot later writes to it
        // shows in both.
        var info = match.engineStateInfo = new(InfoType.Shot) { aimPos = aim.aimPos, shotType = aim.shotType, shotTaker = this };
        var distance = v3d.length(toGoal);
        var bends = distance > 18 && shotType != shotTypes.HEADER && !switches.debugNoShotCurl;
        var curl = bends ? ShotCurl(from, target, goalDirection, isFreeKick) : v3d.zero;
        // Beyond 15 m the lift grows with distance: from 25 m at a point 2 m above the ball it is
        // (25 - 15) / (45 - 5) of 30 degrees, or 7.5.
        var lift = getShotAngle(distance, target - from);
        // Both ends of the range are equal, which holds the kick to the pace chosen with the aim.
        var flight = Kick(calcKick(target, new(aim.speed, aim.speed), lift, curl, ShotFriction, ShotFriction, false));

        var samples = SamplePath(flight, ShotHorizon, FineStep);
        var collision = FirstCollision(samples, FineStep);
        // On target is judged from the flight alone, before any player touches the ball, so a
        // blocked or saved shot can still count and lift the kicker's form.
        var shot = new Shot(this, target, goalDirection, options.specialType == specialShotTypes.PEN, IsOnTarget(collision, goalDirection));
        updateForm(formPlayerTypes.FORWARD, shot.OnTarget, 0.5f, 2, 2);

        var block = FindBlock(samples, options.ignorePlayers);
        CueKick(ShotAnimation(from.vz), target, from);
        TurnTowards(target);

        // Defenders leave a ball that is going wide or over, and nobody blocks a penalty. Only the
        // block is ruled out here: the keeper may still dive.
        var isGoingOut = collision is { hitBoundary: true } && !IsIntoGoal(collision);
        var canBeBlocked = !isGoingOut && !shot.IsPenalty;
        var result = canBeBlocked && block is var (blocker, step) ? blocker.StopShot(samples[step], step * FineStep, from, info)
            : collision is null ? interceptFreeBallNew(flight, FineStep)
            : KeeperDivesFor(shot, collision) ?? UnsavedShot(collision);

        var outcome = result.engineStateInfo ??= new();
        outcome.shotBlocked = result.engineState == engineStates.INTERCEPT;
        outcome.shotOnTarget = shot.OnTarget;
        outcome.countAsShot = true;
        if (shot.IsPenalty)
            outcome.shotInfo = goalTypes.PENALTY;

        result.action = actions.SHOOT;
        return result;
    }

    /// <summary>Into the goal, or off the inside of its frame.</summary>
    static bool IsOnTarget(cCollisionInfo? collision, int goalDirection)
    {
        if (collision is null)
            return false;
        if (collision.hitBoundary)
            return IsIntoGoal(collision);

        // Off the frame, the ball must still travel goalwards and also turn inwards: down from the
        // crossbar, or towards the centre from a post, where vy and the post's y have opposite
        // signs.
        var rebound = collision.pVel;
        return rebound.vx * goalDirection > 0
            && (collision.postIndex == cCollisionInfo.Crossbar ? rebound.vz < 0 : rebound.vy * collision.pPos.vy < 0);
    }

    /// <summary>Time on the ball takes most of the error away, and even a wild shot is brought back near the frame.</summary>
    v3d SteadyTheAim(cShotAimRes aim, v3d from)
    {
        var keeper = Opponents.getKeeper();
        // The keeper is passed separately and his time tripled, so 0.2 s for him presses the
        // kicker no more than 0.6 s for a defender.
        var closedDownIn = MathF.Min(Opponents.firstToPoint(from, [keeper.playerNum]).time, 3 * keeper.getInterceptPointTime(from, 0));
        var isSet = match.prevAction is actions.DRIBBLE or actions.CONTROL or actions.HOLD_BALL or actions.STANDOFF;
        // The fraction is the share of the error that stays: a player already on the ball keeps a
        // tenth, so 2 m wide of his aim becomes 0.2 m.
        var (x, y, z) = v3d.Lerp(aim.aimPos, aim.pos, isSet ? 0.1f : cGameutil.limitRange(closedDownIn, 0.2f, 0.8f, 1, 0.2f));

        // Only a miss of more than a metre is redrawn, to between 0.1 and 1.1 m outside the post.
        // It stays a miss, as does one over the bar, redrawn to 0.1 to 2.1 m above it.
        if (MathF.Abs(y) > PostY + 1)
            y = MathF.CopySign(PostY + 0.1f + rand.Float(), y);
        if (z > BarZ + 1)
            z = BarZ + 0.1f + 2 * rand.Float();
        return new(x, y, MathF.Max(z, 0));
    }

    v3d DeliberateMiss(v3d target, int goalDirection)
    {
        // Either the width is kept and the height becomes 2.52 to 3.02, or the ball goes 3.8 to
        // 4.3 from the centre at a height of 0 to 3. The second toss mirrors both kinds.
        var (y, z) = rand.Float() > 0.5f ? (target.vy, 2.52f + 0.5f * rand.Float()) : (3.8f + 0.5f * rand.Float(), 3 * rand.Float());
        return new(HalfLength * goalDirection, rand.Float() > 0.5f ? -y : y, z);
    }

    v3d ShotCurl(v3d from, v3d target, int goalDirection, bool isFreeKick)
    {
        var flair = 0.6f * attributes.finishing * rand.Float();
        var flank = cGameutil.sign0(from.vy * goalDirection);
        if (isFreeKick)
            return new((flair - 0.6f * flank) * 15, 0, 0);

        var toGoal = GoalCentre(goalDirection) - from;
        // Measured from straight in front of goal: 3 m from the goal line and 20 m across gives
        // about 81 degrees, so the flank sets the direction of the bend, not the target.
        var isNarrowAngle = v3d.radToDeg(MathF.Atan2(MathF.Abs(toGoal.vy), MathF.Abs(toGoal.vx))) >= 70;
        return new((flair + 0.4f) * (isNarrowAngle ? flank : cGameutil.sign0(target.vy)) * 15, 0, 0);
    }

    PlayerAnimation ShotAnimation(float height) =>
        height > playerHeight ? PlayerAnimation.HEADER
        : height > 0.6f ? PlayerAnimation.STANDING_HEADER
        : height is > 0.3f and < 0.6f ? PlayerAnimation.VOLLEY
        : rand.Float() > 0.5f ? PlayerAnimation.KICK_FOLLOWTHROUGH
        : PlayerAnimation.SHOOT;

    /// <summary>The first opponent to get in the way, and the sample at which he does.</summary>
    (cPlayer blocker, int step)? FindBlock(ReadOnlySpan<v3d> samples, List<int>? ignorePlayers)
    {
        // The block's index counts playable points, not samples, so it is mapped back through
        // playable before the caller turns it into seconds. A block at index 0 is ignored.
        var playable = p3d.prunePoints(samples, samples.Length);
        var block = Opponents.shotCheckInterception(samples, playable, FineStep, playable.Length - 1, 0, ignorePlayers, 0, 0, 0);
        return block is { player: { } blocker, index: >= 1 } ? (blocker, playable[block.index]) : null;
    }

    /// <summary>Gets this defender or keeper to the ball at time <paramref name="t"/>, or as near as he can.</summary>
    cPlayResult StopShot(v3d point, float t, v3d shotPos, StateInfo info)
    {
        ReplaceRun(point, runTypes.TIME, maxSpeed(), t);
        // Arriving on time may demand an impossible sprint. With a top speed of 8, a run reaching
        // 11 at that moment is replaced by one at 8, and he may fall short.
        if (v3d.length(getVelocity(t)) > maxSpeed() + 2)
            ReplaceRun(point, runTypes.SPEED, maxSpeed(), 0);

        if (!IsKeeper)
        {
            info.type = InfoType.Tackle;
            match.debugCepts[team.index]++;
            return OnBallAfter(t, engineStates.INTERCEPT, actions.SHOOT, info);
        }

        // The keeper can also be the blocker found on the path, and his stop is recorded as a
        // save, which shoot does not flag as blocked.
        info.players = LastTwoOnTheBall();
        info.shotPos = shotPos;
        run.slowToStop(8);
        setIndependent(indyTypes.DIVING);
        return OnBallAfter(t, engineStates.KEEPER_MAKING_SAVE, actions.SHOOT, info);
    }

    /// <summary>
    /// The save, if the keeper makes one. From point-blank range he has no time to dive, unless he was already charging out.
    /// </summary>
    cPlayResult? KeeperDivesFor(Shot shot, cCollisionInfo collision)
    {
        var keeper = Opponents.getKeeper();
        var spreadsHimself = Opponents.keeperCharging >= 1 && rand.Float() < 0.5f;
        // With the keeper 3 m or less from the ball and no charge, this gives null and the shot
        // goes on to UnsavedShot.
        return spreadsHimself || v3d.dist(keeper.getPosition(0), ball.getPosition(0)) > 3 ? keeper.checkDive(shot, collision) : null;
    }

    cPlayResult UnsavedShot(cCollisionInfo collision)
    {
        var result = DeadBall(collision, actions.SHOOT);
        if (result.engineState == engineStates.OUT_OF_PLAY)
            AddPlayerAnimation(PlayerAnimation.GET_UPSET, match.time + result.t);
        return result;
    }

    readonly record struct Shot(cPlayer Kicker, v3d Target, int GoalDirection, bool IsPenalty, bool OnTarget);
}
