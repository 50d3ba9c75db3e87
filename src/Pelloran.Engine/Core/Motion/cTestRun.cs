namespace Pelloran.Engine;

public readonly record struct cRunSV(v3d pos, v3d vel, v3d acc);

/// <summary>An experimental model of a player curving onto a target in fixed steps, which only the developer tools draw.</summary>
public sealed class cTestRun
{
    public const int MAX_SPEED = 14;
    public const int MAX_DIST = 104;

    const int FarthestTarget = MAX_DIST - 2;

    public v3d target;
    public float dt = 0.1f;
    public float maxVel = 12;
    public float accelScale = 20;

    /// <summary>The estimated time at which the latest curve passes the target.</summary>
    public float stop;

    public readonly List<cRunSV> SVList = [];

    float[]? timeTable;

    /// <summary>By speed towards the target, how hard the player steers against his sideways motion.</summary>
    static ReadOnlySpan<float> vxScales => [-10, 0.12f, -5, 0.2f, -3, 0.22f, 0, 0.3f, 3, 0.6f, 4, 0.81f, 5, 1.4f, 6, 2.4f];

    public cRunSV updateSV(cRunSV step)
    {
        var toTarget = target - step.pos;
        var direction = v3d.normalize(toTarget);
        var along = v3d.dot(step.vel, direction);
        var steering = (step.vel - direction * along) * v3d.length(toTarget) * -cGameutil.scoreFromArray(along, vxScales);

        var effort = MathF.Exp(v3d.length(step.vel) / maxVel);
        var acc = v3d.normScale(toTarget with { vx = toTarget.vx - 1 } + steering, accelScale * effort / ((effort + 1) * (effort + 1)));
        var vel = step.vel + acc * dt;
        return new(step.pos + vel * dt, vel, acc);
    }

    public void stepSV() => SVList.Add(updateSV(SVList[^1]));

    /// <summary>Runs from the origin until within a metre of the target or out of time, and returns <see cref="stop"/>.</summary>
    public float genCurve(float timeLimit, v3d startVelocity)
    {
        SVList.Clear();
        SVList.Add(new(v3d.zero, startVelocity, v3d.zero));
        for (float t = 0; t < timeLimit && !HasPassedTarget(); t += dt)
            stepSV();

        stepSV();
        var last = SVList[^2].pos;
        return stop = dt * (SVList.Count - 2) + v3d.dot(v3d.normalize(SVList[^1].pos - last), last - target) * dt;
    }

    /// <summary>The times to targets straight ahead, for every whole speed along and across the way and every whole distance.</summary>
    public float[] genTimeTable()
    {
        const float TimeLimit = 20;
        var table = new float[Cell(MAX_SPEED + 1, 0, 0)];
        for (var along = -MAX_SPEED; along <= MAX_SPEED; along++)
            for (var lateral = 0; lateral <= MAX_SPEED; lateral++)
                for (var distance = 0; distance <= FarthestTarget; distance++)
                {
                    target = new(distance, 0, 0);
                    table[Cell(along, lateral, distance)] = genCurve(TimeLimit, new(along, lateral, 0));
                }

        return timeTable = table;
    }

    /// <summary>Reads the time of a run from the table. Speeds and distances beyond the table count as its edge.</summary>
    public float getTime(v3d start, v3d end, v3d velocity)
    {
        var length = v3d.dist(start, end);
        if (length < 0.0001f)
            return 0;

        var table = timeTable ?? genTimeTable();
        var direction = v3d.normalize(end - start);
        return Between(v3d.dot(velocity, direction), -MAX_SPEED, MAX_SPEED, along =>
            Between(Math.Abs(v3d.xyDirectionTo(velocity, direction)), 0, MAX_SPEED, lateral =>
                Between(length, 0, FarthestTarget, distance => table[Cell(along, lateral, distance)])));

        static float Between(float value, int min, int max, Func<int, float> entry)
        {
            value = Math.Clamp(value, min, max);
            var below = Math.Min((int)MathF.Floor(value), max - 1);
            return float.Lerp(entry(below), entry(below + 1), value - below);
        }
    }

    public v3d Position(float t) => Sample(t, step => step.pos);

    public v3d Velocity(float t) => Sample(t, step => step.vel);

    static int Cell(int along, int lateral, int distance) => ((along + MAX_SPEED) * (MAX_SPEED + 1) + lateral) * MAX_DIST + distance;

    bool HasPassedTarget() => SVList is [.., var before, var latest] && v3d.sqDistPointLineSeg(before.pos, latest.pos, target) <= 1;

    v3d Sample(float t, Func<cRunSV, v3d> value)
    {
        var i = Math.Clamp((int)(t / dt), 0, SVList.Count - 2);
        return v3d.Lerp(value(SVList[i]), value(SVList[i + 1]), t / dt - i);
    }
}
