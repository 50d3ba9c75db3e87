using System.Runtime.CompilerServices;

namespace Pelloran.Engine;

// Whether, when and where one player can meet the ball.
public sealed partial class cPlayer
{
    /// <summary>What <see cref="interceptPointList"/> answers for a player who is busy until the ball has passed.</summary>
    const float OutOfAction = -1000;

    /// <summary>Seconds that he needs to reach a point, running straight from where he is at <paramref name="interval"/>.</summary>
    public float getInterceptPointTime(v3d vPoint, float interval) => InterceptPointTime(vPoint, getPosition(interval), getVelocity(interval));

    /// <summary>As <see cref="getInterceptPointTime"/>, from where he is and how he moves at that moment, already read.</summary>
    internal float InterceptPointTime(v3d vPoint, v3d position, v3d velocity)
    {
        var way = vPoint - position;
        var distance = v3d.length(way);
        if (distance == 0)
            return 0;

        var topSpeed = maxSpeed();
        var closing = v3d.dot(velocity, way) / distance;
        var accel = closing > topSpeed ? -maxAccel() : maxAccel();
        var untilTopSpeed = (topSpeed - closing) / accel;
        var covered = closing * untilTopSpeed + accel * untilTopSpeed * untilTopSpeed / 2;
        return covered < distance
            ? untilTopSpeed + (distance - covered) / topSpeed
            : (MathF.Sqrt(closing * closing + 2 * accel * distance) - closing) / accel;
    }

    /// <summary>Whether he can be under the ball <paramref name="t"/> seconds after the interval without running past it.</summary>
    public bool interceptPoint(v3d ballPos, float t, float tolerance = 0, float interval = 0) =>
        ReachFrom(interval).CanBeAt(ballPos, t, tolerance);

    /// <summary>
    /// The first entry of <paramref name="idxList"/>, up to <paramref name="last"/>, whose sample he can reach, overshooting or not.
    /// When there is none, minus his distance from the last one. A <paramref name="speed"/> of 0 stands for his top speed.
    /// </summary>
    public float interceptPointList(
        ReadOnlySpan<int> idxList, ReadOnlySpan<v3d> posList, int last, float timeStep,
        float tolerance, float flatTolerance, float speed, float interval, float extraTime)
    {
        if (independent && run.stop >= last * timeStep)
            return OutOfAction;

        var from = independent ? run.stop : interval;
        var topSpeed = speed == 0 ? maxSpeed() : speed;
        var velocity = run.vel(from, out var position);
        var reach = new Reach(position, velocity, topSpeed, maxAccel());
        var distance = 0f;
        for (var entry = independent ? (int)(run.stop / timeStep) : 0; entry <= last; entry++)
        {
            var step = idxList[entry];
            var t = step * timeStep + extraTime;
            distance = reach.DistanceTo(posList[step]);
            if (distance == 0)
                return entry;
            if (distance > topSpeed * t)
                continue;
            if (distance < reach.Farthest(reach.ClosingSpeed(posList[step], distance), t) + step * tolerance + flatTolerance)
                return entry;
        }

        return -distance;
    }

    /// <summary>The mean speed that a dive to the point asks of him, or -1 when it is out of reach.</summary>
    public float interceptPointDive(v3d ballPos, float t, float tolerance)
    {
        var reach = new Reach(getPosition(0), getVelocity(0), maxSpeed(), maxAccel());
        var distance = reach.DistanceTo(ballPos);
        if (distance == 0)
            return 0;

        var closing = reach.ClosingSpeed(ballPos, distance);
        float farthest = reach.Farthest(closing, t), nearest = reach.Nearest(closing, t);
        return distance < farthest + tolerance && nearest - tolerance < distance ? (distance - (farthest + nearest) / 2) / t : -1;
    }

    /// <summary>The first moment at which his slide brings him within <paramref name="tolerance"/> of the ball, if it ever does.</summary>
    public cPlayResult? sliderInterceptPointList(
        ReadOnlySpan<int> idxList, ReadOnlySpan<v3d> posList, int first, float timeStep, float tolerance)
    {
        for (var entry = 1; entry <= first; entry++)
        {
            var t = idxList[entry] * timeStep;
            if (v3d.dist(getPosition(t), posList[idxList[entry]]) < tolerance)
                return OnBallAfter(t, engineStates.SLIDING_TACKLE, actions.INTERCEPT_DRIBBLE);
        }

        return null;
    }

    /// <summary>How long a pass along the ground, struck harder the longer it is, takes to meet him on his run.</summary>
    public float receiveBallTime(v3d ballPos, cRange speedRange, float interval)
    {
        var course = new Course(this, interval);
        return ReceiveBallTime(ballPos, speedRange, course);
    }

    /// <summary>Where such a pass meets him.</summary>
    public v3d receiveBallPos(v3d ballPos, cRange speedRange, float interval)
    {
        var course = new Course(this, interval);
        var t = ReceiveBallTime(ballPos, speedRange, course);
        return course.At(run.stop > 0 ? MathF.Min(t, run.stop) : t);
    }

    /// <summary>As <see cref="receiveBallPos"/> from an interval after the start of the state, where he is and how he moves then being known.</summary>
    internal v3d ReceiveBallPos(v3d ballPos, cRange speedRange, v3d position, v3d velocity)
    {
        var course = new Course(this, position, velocity);
        var t = ReceiveBallTime(ballPos, speedRange, course);
        return course.At(run.stop > 0 ? MathF.Min(t, run.stop) : t);
    }

    float ReceiveBallTime(v3d ballPos, cRange speedRange, in Course course)
    {
        var drag = GroundPassAirFriction / ball.movement.mass;
        var t = 0f;
        for (var i = 0; i < 3; i++)
        {
            var distance = v3d.distXY(ballPos, course.At(t));
            t = -MathF.Log(MathF.Max(1 - distance * drag / KickSpeed(speedRange, distance), 0.1f)) / drag;
        }

        return t;
    }

    /// <summary>Where a receiver takes the ball: once it has slowed to 6 m/s, but no later than just before he would lose it.</summary>
    public static v3d getBestInterceptPoint(ReadOnlySpan<v3d> ballPoints, int firstIdx, int lastIdx, float timeStep, out float bestTime)
    {
        var step = FirstSlowSample(ballPoints, firstIdx, lastIdx, timeStep);
        bestTime = step * timeStep;
        return ballPoints[step];
    }

    /// <summary>Turns him to meet the ball, or to face where it comes from when it overtakes him. A sprinter does not turn.</summary>
    public void interceptRotate(v3d ballStartPos, v3d ballEndPos, float arrivalTime)
    {
        var velocity = getVelocity(arrivalTime);
        if (v3d.length(velocity) >= 6)
            return;

        var position = getPosition(0);
        var ballVelocity = ball.getVelocity(arrivalTime);
        var overtaken = v3d.dot(ballStartPos - position, ballEndPos - position) < -1
            && v3d.dot(velocity, v3d.normalize(ballVelocity)) < v3d.length(ballVelocity);
        TurnWithin(arrivalTime, cRot.vectorToAngle(position, overtaken ? ballStartPos : ballEndPos));
    }

    static int FirstSlowSample(ReadOnlySpan<v3d> samples, int first, int last, float timeStep)
    {
        var step = first;
        while (step < last - 3 && !IsSlow(samples[step], samples[step + 1], timeStep))
            step++;
        return step;
    }

    /// <summary>Whether the ball goes from one sample to the next at no more than 6 m/s.</summary>
    static bool IsSlow(in v3d sample, in v3d next, float timeStep) => !(v3d.dist(sample, next) > 6 * timeStep);

    // Inlined into the scans, which keep a reach for each player: handed back from a call, it went through memory in a way that the
    // processor cannot forward. His position and velocity come from one look-up of his run.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    Reach ReachFrom(float interval)
    {
        var from = independent ? run.stop : interval;
        var velocity = run.vel(from, out var position);
        return independent ? new(position, velocity, maxiSpeed, maxiAccel, run.stop) : new(position, velocity, maxiSpeed, maxiAccel);
    }

    /// <summary>As <see cref="ReachFrom(float)"/>, where he is and how he moves at the interval being known.</summary>
    Reach ReachFrom(float interval, v3d position, v3d velocity) =>
        independent ? ReachFrom(interval) : new(position, velocity, maxiSpeed, maxiAccel);

    /// <summary>
    /// His position some time after the interval. Beyond the current state he is taken to keep going, so from a later interval his
    /// position and velocity there, which are all that is asked for, are read once for all the times asked about.
    /// </summary>
    readonly struct Course
    {
        readonly cPlayer player;
        readonly bool beyondState;
        readonly v3d position, velocity;

        public Course(cPlayer player, float interval)
        {
            this.player = player;
            beyondState = interval > 0;
            if (beyondState)
                velocity = player.run.vel(interval, out position);
        }

        /// <summary>From an interval after the start of the state, at which he is at <paramref name="position"/>.</summary>
        public Course(cPlayer player, v3d position, v3d velocity) =>
            (this.player, beyondState, this.position, this.velocity) = (player, true, position, velocity);

        public v3d At(float t) => beyondState ? position + velocity * t : player.getPosition(t);
    }
}
