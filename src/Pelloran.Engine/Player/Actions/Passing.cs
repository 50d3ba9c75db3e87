namespace Pelloran.Engine;

// Passes, long balls, crosses and free kicks.
public sealed partial class cPlayer
{
    /// <summary>As a launch angle: loft the ball according to how far it has to go.</summary>
    public const float AngleByDistance = -1;

    const float LowestLoft = MathF.PI / 12;
    const float HighestLoft = MathF.PI / 6;

    /// <summary>How far from the goal line crosses are aimed.</summary>
    const float CrossDepth = 13;

    public cPlayResult pass(ActionInfo info)
    {
        if (info.backpass)
            team.playedSafeCount += 1;

        var range = info.kickType is { } given
            ? given with { min = MathF.Max(given.min, 0) }
            : new(kicks.strike.min + 4, kicks.strike.max - 2);
        var from = ball.getPosition(0);
        var aim = info.passPos ?? info.footTurn?.receiver?.receiveBallPos(from, range, 0)
            ?? throw new ArgumentException("A pass needs a target or a receiver.", nameof(info));
        var target = cMatch.clampToPitch(aim, 0.1f);

        var distance = v3d.dist(from, target);
        var alongGround = info.alongGround || (distance < 18 && from.vz < 1);
        target += PassError(info, distance);
        if (!alongGround && v3d.dist(from, target) is > 20 and var lofted)
            target = target with { vz = rand.Float() * (lofted > 40 ? 1 : lofted > 30 ? 0.4f : 0.2f) };

        var flight = Kick(alongGround && info.kickType is not null
            ? calcKick(target, range, 0, v3d.zero, passGroundFriction, GroundPassAirFriction, true)
            : calcKick(target, range, 0, v3d.zero, meConst.BALL_FRICTION, meConst.BALL_AIR_FRICTION, false));
        TurnTowards(target);

        var result = interceptFreeBallNew(flight, FineStep, backPass: info.backpass);
        NotePass();
        if (from.vz < playerHeight - 0.5f)
            CueKick(info.animId, target, from);

        var completed = IsCompleted(result);
        updateForm(formPlayerTypes.MIDFIELD, completed, 1, 0.3f, 0.3f);
        result.backpass = completed && info.backpass;
        return (completed ? CheckOffside(team, result) : null) ?? result;
    }

    public cPlayResult longBall(ActionInfo info)
    {
        var target = TargetOf(info);
        var result = longKick(target, info.angle ?? HighestLoft, info.radius, info.pruneUp, curl: info.curl, distLimit: info.distLimit);
        TurnTowards(target);
        updateForm(formPlayerTypes.MIDFIELD, IsCompleted(result), 1, 0.5f, 0.5f);
        return CheckOffside(team, result) ?? result;
    }

    /// <summary>Lofts or throws the ball to within <paramref name="radius"/> of the target.</summary>
    /// <param name="clampWidth">Keeps the error from carrying the ball over a touchline.</param>
    public cPlayResult longKick(
        v3d vTarget, float angle, float radius, PruneUp pruneUp, cPlayer? ignore = null, v3d curl = default, bool clampWidth = false,
        float distLimit = NoDistanceLimit, bool throwin = false)
    {
        var from = ball.getPosition(0);
        var error = RandomOffset(radius);
        var target = vTarget + error;
        if (MathF.Abs(target.vx) > HalfLength)
            target = target with { vx = vTarget.vx - error.vx };
        if (clampWidth && MathF.Abs(target.vy) > HalfWidth)
            target = target with { vy = MathF.CopySign(HalfWidth - 1, target.vy) };

        var distance = v3d.dist(from, target);
        if (distance > distLimit)
            target = v3d.distanceFrom(from, distLimit, target);

        var flight = Kick(calcKickFromAngle(angle >= 0 ? angle : LoftAngle(distance), from, target, curl));
        CueKick(PlayerAnimation.PASS_LONG, vTarget, from);
        NotePass();
        return interceptFreeBallNew(flight, CoarseStep, pruneUp, ignore: ignore, throwin: throwin);
    }

    /// <summary>
    /// A cross for the team-mate who will be nearest a spot <paramref name="xoffset"/> from goal; null with nobody in the box.
    /// </summary>
    public ActionInfo? crossBall(float xoffset, float interval)
    {
        var inTheBox = getPlayersInRect(GoalDir, v3d.zero, 32, HalfLength, -15, 15, interval);
        if (inTheBox.Count == 0)
            return null;

        var spot = new v3d((HalfLength - xoffset) * GoalDir, 0, 0);
        var targetMan = inTheBox[0];
        foreach (var mate in inTheBox)
        {
            if (v3d.distSquared(mate.RunOntoCross(interval), spot) < v3d.distSquared(targetMan.RunOntoCross(interval), spot))
                targetMan = mate;
        }

        var target = targetMan.RunOntoCross(interval);
        var weight = (inTheBox.Count - 1) * 40 + weights.MODDED_CROSS_WEIGHT;
        foreach (var mate in inTheBox)
        {
            if (mate != targetMan && v3d.dist(mate.getPosition(0.1f), target) < 8)
                weight += 100;
        }

        var from = getPosition(interval);
        var distance = v3d.dist(from, target);
        var passPos = v3d.distanceFrom(from, distance + 4, target);
        var isFlat = rand.Float() < 0.3f;
        if (isFlat)
            SkipDraw();

        return new(subPlan.LONG_BALL)
        {
            crossWeight = weight,
            passPos = passPos,
            angle = isFlat ? LowestLoft : LoftAngle(distance),
            curl = getCrossCurl(passPos, 0),
            radius = switches.debugNoCrossError ? 0 : distance * (5 - 3 * attributes.crossing) * 0.03f,
        };
    }

    public cPlayResult spaceBallAlongGround(ActionInfo info)
    {
        var target = TargetOf(info) + rand.randXY(info.radius);
        var flight = Kick(calcKick(target, kicks.place, 0, v3d.zero, meConst.BALL_FRICTION, GroundPassAirFriction, true));
        var result = interceptFreeBallNew(flight, FineStep);
        CueKick(PlayerAnimation.PASS_SHORT, target, ball.getPosition(0));
        NotePass();

        var completed = IsCompleted(result);
        updateForm(formPlayerTypes.MIDFIELD, completed, 1, 0.5f, 0.5f);
        return (completed ? CheckOffside(team, result) : null) ?? result;
    }

    /// <summary>Takes a free kick. From far out or wide it is indirect whatever was asked; with nothing on, it is played short.</summary>
    /// <param name="ignorePlayers">The numbers of the defenders who cannot block a shot.</param>
    public cPlayResult freeKick(FreeKickType type, List<int>? ignorePlayers = null)
    {
        if (MathF.Abs(ball.startPosition.vy) > 20 || ball.startPosition.vx * GoalDir < 26)
            type = FreeKickType.Indirect;
        if (type == FreeKickType.Direct)
            return shoot(new() { specialType = specialShotTypes.FREE_KICK, ignorePlayers = ignorePlayers });

        return (type == FreeKickType.Wide ? crossBall(CrossDepth, 0) : selectAction()) switch
        {
            { subPlan: subPlan.PASS } chosen => pass(chosen with { freeKick = true }),
            { subPlan: subPlan.LONG_BALL } chosen => longBall(chosen),
            _ => pass(new(subPlan.PASS)
            {
                footTurn = new() { receiver = team.getClosePlayer2(getPosition(0), 0, [playerNum]).player },
                kickType = kicks.place,
                alongGround = true,
            }),
        };
    }

    static float LoftAngle(float distance) => Math.Clamp((distance - 15) / 40 * HighestLoft, LowestLoft, HighestLoft);

    static v3d TargetOf(ActionInfo info) => info.passPos ?? throw new ArgumentException("A long kick needs a target.", nameof(info));

    /// <summary>An offset on the ground of up to <paramref name="radius"/>: one draw for its length, then one for its direction.</summary>
    v3d RandomOffset(float radius) => rand.randXY(radius * rand.Float());

    /// <summary>Spends a draw that decides nothing. Every seeded match depends on its being made.</summary>
    void SkipDraw() => rand.Next();

    v3d PassError(ActionInfo info, float distance)
    {
        if (switches.debugNoPassError || (info.freeKick && !info.backpass))
            return v3d.zero;

        var spread = distance * (1.2f + (0.5f - 1.2f) * attributes.passing);
        if (info.backpass)
            return RandomOffset(spread * 0.05f);

        var tiredness = 2 - (0.85f + (1 - 0.85f) * freshness);
        return RandomOffset(spread * 0.1f * (Instruction.IsDirect(Instructions) ? 1.5f : 1) * tiredness);
    }

    /// <summary>Where he can attack a cross struck at the interval, no nearer than 8 m to the goal line.</summary>
    v3d RunOntoCross(float interval)
    {
        var position = getPosition(interval + 1.7f);
        return position with { vx = MathF.Min(position.vx * GoalDir + 5, 44) * GoalDir };
    }

    /// <summary>Every ball played to a team-mate or into space counts as a pass, however it ends: the statistics judge it.</summary>
    void NotePass() => match.passMadeBy = new(playerNum, team.homeAway);

    bool IsCompleted(cPlayResult result) => result.action == actions.PASS && result.teamInPlay == team.homeAway;

    cPlayResult? CheckOffside(cTeam side, cPlayResult result) =>
        side.checkOffsideNew(this, result.playerOnBall, result.teamInPlay ?? team.homeAway, result.t);

    /// <summary>After a touch that could have gone anywhere, a receiver of either side may be offside.</summary>
    cPlayResult UnlessOffside(cPlayResult result) => CheckOffside(team, result) ?? CheckOffside(Opponents, result) ?? result;

    void CueKick(PlayerAnimation animation, v3d? target, v3d contact) =>
        AddPlayerAnimation(new(animation, match.time) { mirror = UsingLeftFoot, targetPos = target, contactPos = contact });
}
