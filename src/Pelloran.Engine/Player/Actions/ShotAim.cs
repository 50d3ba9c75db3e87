using static Pelloran.Engine.cMatchSetup;

namespace Pelloran.Engine;

/// <summary>A shot as intended and as struck.</summary>
/// <param name="aimPos">The point of the goal that he picks.</param>
/// <param name="pressure">1 when at least two defenders are upon him, else 0.</param>
public readonly record struct cShotAimRes(v3d aimPos, float speed, shotTypes shotType, int pressure = 0)
{
    /// <summary>Where the ball is really sent.</summary>
    public v3d pos { get; init; } = aimPos;

    /// <summary>The scales of the error, for display.</summary>
    public float errorH { get; init; }

    public float errorV { get; init; }
}

/// <summary>A lane to the goal, as the kicker sees it.</summary>
public enum ShotSide
{
    Left,
    Centre,
    Right,
}

// Whether a shot is worth taking, where it is aimed, and by how much it misses.
public sealed partial class cPlayer
{
    const float LargestShotError = 0.3490659f;

    /// <summary>The appetite for a shot, by the side's lead in goals.</summary>
    static ReadOnlySpan<float> ShotAppetiteByLead => [1, 1, 0.9f, 0.7f, 0.5f, 0.3f];

    /// <summary>The score of a shot at the interval: how large the goal looks, and now and then a rush of blood.</summary>
    public float checkShoot(float interval)
    {
        var from = ball.getPosition(interval);
        var distance = v3d.dist(AttackedGoal, from);
        var isHeader = selectShotType(interval) == shotTypes.HEADER;
        if (isHeader && distance > 15)
            return 0;
        if (Instructions.attforwards.value == Instruction.MixedForwards)
            SkipDraw();

        var toGoal = AttackFrame(AttackedGoal - from);
        var width = (float)(Math.Atan2(toGoal.vx, toGoal.vy - PostY) - Math.Atan2(toGoal.vx, toGoal.vy + PostY));
        var height = (float)Math.Atan2(BarZ, distance);
        var score = (1 - Math.Clamp((distance - 15) / 15, 0, 1)) * width * height * 20 * weights.MODDED_SHOOT_WEIGHT;
        score *= distance < 12 ? 4 : distance < 16 ? MathF.Max(rand.Float() + 0.5f, 1) : 1;

        var lead = team.getGoalDifference();
        score *= ShotAppetiteByLead[Math.Clamp(lead, 0, ShotAppetiteByLead.Length - 1)];
        var (nearChance, farChance) = lead < 4 ? (0.03f, 0.01f) : (0.01f, 0.003f);
        var hasAGo = !isHeader && ((distance < 20 && rand.Float() < nearChance) || (distance < 25 && rand.Float() < farChance));
        return hasAGo ? score * 100_000 : score;
    }

    public shotTypes selectShotType(float interval) => ball.getPosition(interval).vz switch
    {
        <= aiDefines.maxHeightKick => shotTypes.KICK,
        <= aiDefines.maxHeightVolley => shotTypes.VOLLEY,
        _ => shotTypes.HEADER,
    };

    /// <summary>Picks a spot 0.5 to 1.5 m inside the less guarded post, or the centre when that is open, and a pace.</summary>
    public cShotAimRes getShotAim(int goalDirection, v3d vToGoal, shotTypes shotType, float interval)
    {
        var from = ball.getPosition(interval);
        var (blockers, pressure) = ShotBlockers(goalDirection, from, interval);
        var goal = GoalCentre(goalDirection);
        var toRightPost = new v3d(0, PostY * goalDirection, 0);
        var side = selectShotSide(
            Opponents.getInterceptors(from, goal, blockers, 1, interval),
            Opponents.getInterceptors(from, goal - toRightPost, blockers, 1, interval),
            Opponents.getInterceptors(from, goal + toRightPost, blockers, 1, interval));

        var distance = v3d.length(vToGoal);
        var isHeader = shotType == shotTypes.HEADER;
        var (level, speed) = isHeader ? HeaderLevelAndSpeed(vToGoal, interval) : KickLevelAndSpeed(distance);
        var tapIn = isHeader ? null : TapInAim(from, vToGoal);
        var insidePost = PostY - (0.5f + rand.Float());
        var y = tapIn is { } given and not 0 ? given : (side - ShotSide.Centre) * insidePost * goalDirection;
        var z = BarZ / 3 * level + rand.minMax(0, BarZ / 3);

        var isPlaced = tapIn is not null || distance <= aiDefines.maxDistPlaced;
        var type = isHeader ? shotTypes.HEADER : isPlaced ? shotTypes.PLACED : shotTypes.DRIVE;
        return new(new(goal.vx, y, z), speed, type, pressure);
    }

    /// <summary>An open lane, the centre first; when all are covered, roughly the least covered.</summary>
    public ShotSide selectShotSide(cInterceptors centreBlockers, cInterceptors lPostBlockers, cInterceptors rPostBlockers)
    {
        switch (centreBlockers.interceptors.Count, lPostBlockers.interceptors.Count, rPostBlockers.interceptors.Count)
        {
            case (0, _, _): return ShotSide.Centre;
            case (_, 0, 0): return rand.Int(2) == 0 ? ShotSide.Left : ShotSide.Right;
            case (_, 0, _): return ShotSide.Left;
            case (_, _, 0): return ShotSide.Right;
        }

        var (side, cover) = lPostBlockers.bestRatio < centreBlockers.bestRatio - 0.1f + 0.2f * rand.Float()
            ? (ShotSide.Left, lPostBlockers.bestRatio)
            : (ShotSide.Centre, centreBlockers.bestRatio);
        return rPostBlockers.bestRatio < cover - 0.1f + 0.2f * rand.Float() ? ShotSide.Right : side;
    }

    /// <summary>Aims, and adds the error that haste, pressure, power and a want of skill bring.</summary>
    public cShotAimRes selectShotAim(int goalDirection, v3d vToGoal, shotTypes shotType, specialShotTypes specialType, bool shootout)
    {
        var from = ball.getPosition(0);
        var aim = getShotAim(goalDirection, vToGoal, shotType, 0);
        var isHeader = aim.shotType == shotTypes.HEADER;

        var timeOnBall = match.time - match.prevStateTime + (inControl() ? 1 : 0);
        var strain = 2 * cGameutil.limitRange(timeOnBall, 2, 0) + 2 * aim.pressure;
        var difficulty = isHeader
            ? 0.04f * (strain + 2 * rand.Float())
            : 0.01f * (strain + 5 * cGameutil.limitRange(aim.speed, 15, 40) + 3 * rand.Float());

        var (worst, best, skill, power) = specialType switch
        {
            specialShotTypes.PEN when shootout => (2, 1.2f, attributes.penalties, 1.2f),
            specialShotTypes.PEN => (1.5f, 0.9f, attributes.penalties, 1.2f),
            specialShotTypes.FREE_KICK => (1.5f, 0.7f, attributes.freekicks, 1.1f),
            _ => (4.1f, 4, isHeader ? (attributes.finishing + attributes.aerialAbility) / 2 : StrikingSkill(v3d.length(vToGoal)), 1),
        };
        var wildness = (worst - (worst - best) * skill) * 10;
        var errorH = aiDefines.maxShotErrH * wildness;
        var errorV = (isHeader ? aiDefines.maxHeadedShotErrV : aiDefines.maxShotErrV) * wildness;
        var angleH = MathF.Min(errorH * difficulty * rand.Float(), LargestShotError);
        var angleV = MathF.Min(errorV * difficulty * rand.Float(), LargestShotError);

        var line = v3d.rotateXZ(v3d.rotateXY(aim.aimPos - from, angleH * rand.Toss(0.5f)), angleV);
        line = line with { vx = MathF.Max(line.vx * goalDirection, 0.1f) * goalDirection };
        var pos = from + line * (vToGoal.vx / line.vx);
        if (specialType == specialShotTypes.PEN)
            pos = pos with { vy = pos.vy * 0.8f };

        return aim with { pos = pos, speed = aim.speed * power, errorH = errorH, errorV = errorV };
    }

    /// <summary>A direct free kick goes for a top corner, and misses it by up to a metre.</summary>
    public cShotAimRes selectFreekickAim(int goalDirection)
    {
        var aimPos = new v3d(HalfLength * goalDirection, 3.51f * rand.Toss(0.5f), rand.minMax(1.5f, BarZ));
        var speed = TypicalSpeed(kicks.drive);
        var error = RandomOffset(1);
        return new(aimPos, speed, shotTypes.DRIVE) { pos = aimPos + new v3d(0, error.vx, error.vy), errorH = error.vx, errorV = error.vy };
    }

    public static float getShotAngle(float distToGoal, v3d shotVec)
    {
        if (distToGoal >= 15)
            return MathF.Min((distToGoal - 15) / (45 - 2.5f * shotVec.vz) * HighestLoft, HighestLoft);

        var angle = MathF.Atan2(shotVec.vz, v3d.getLengthXY(shotVec));
        return angle <= 0 ? 0.01f : MathF.Min(angle, 0.55f);
    }

    /// <summary>How far he can stretch to block a shot.</summary>
    public float getFlatTolerance() => attributes.marking * 0.7f + 0.8f;

    /// <summary>Where to aim across the goal from within touching distance of it; null from anywhere else.</summary>
    static float? TapInAim(v3d from, v3d toGoal)
    {
        var insideNearPost = PostY - MathF.Abs(from.vy);
        if (MathF.Abs(toGoal.vx) > aiDefines.maxDistTapIn || insideNearPost <= -aiDefines.outPostTapIn)
            return null;

        return insideNearPost < aiDefines.inPostAimTapIn ? MathF.CopySign(PostY - aiDefines.inPostAimTapIn, from.vy) : from.vy;
    }

    (List<cPlayer> blockers, int pressure) ShotBlockers(int goalDirection, v3d ballPos, float interval)
    {
        var from = v3d.pitchPos(goalDirection, ballPos);
        List<cPlayer> blockers = [];
        var close = 0;
        foreach (var opponent in Opponents.quickTeamPos)
        {
            var at = v3d.pitchPos(goalDirection, opponent.getPosition(interval));
            if (at.vx <= from.vx || at.vx >= HalfLength + 0.5f || at.vy <= MathF.Min(from.vy, -PostY) || at.vy >= MathF.Max(from.vy, PostY))
                continue;

            blockers.Add(opponent);
            if (v3d.dist(at, from) < 1)
                close++;
        }

        return (blockers, close >= 2 ? 1 : 0);
    }

    /// <summary>The third of the goal's height to aim at, from 0 for the lowest, and the pace.</summary>
    (int level, float speed) KickLevelAndSpeed(float distance)
    {
        var level = distance switch { < 4 => 0, < 8 => rand.Int(2), < 20 => rand.Int(3), _ => 2 * rand.Int(2) };
        return (level, TypicalSpeed(distance <= aiDefines.maxDistPlaced ? kicks.strike : kicks.drive));
    }

    (int level, float speed) HeaderLevelAndSpeed(v3d toGoal, float interval)
    {
        SkipDraw();
        var level = rand.Int(3);
        var speed = rand.minMax(kicks.head.max, kicks.head.min);
        var incoming = ball.getVelocity(interval);
        return (level, v3d.dot(incoming, toGoal) > 0 ? MathF.Min(speed + 0.4f * v3d.length(incoming), 25) : speed);
    }

    float TypicalSpeed(cRange range) => range.min + (rand.bellCurve(4) + 0.5f) * (range.max - range.min);

    /// <summary>The mean of finishing, of long shots from range, and of composure when an opponent is close.</summary>
    float StrikingSkill(float distance)
    {
        var (sum, count) = (attributes.finishing, 1);
        if (distance > 15)
            (sum, count) = (sum + attributes.longshots, count + 1);
        if (RoomAroundTheBall(0) < 2)
            (sum, count) = (sum + attributes.composure, count + 1);
        return sum / count;
    }
}
