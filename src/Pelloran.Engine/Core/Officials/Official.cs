using System.Runtime.CompilerServices;

namespace Pelloran.Engine;

/// <summary>An official inside a key-frame. He starts every state on a new run, so a saved one never changes.</summary>
public readonly record struct OfficialState<TState>(TState state, cRun movement);

/// <summary>Somebody on or beside the pitch who is not a player.</summary>
public abstract class Official(cMatch match)
{
    protected readonly cMatch match = match;

    /// <summary>His motion from the start of the current state.</summary>
    public cRun run = new(default, default, 0);

    /// <summary>
    /// A key-frame holds his run, which so must never change. A run made in the state being generated is his alone until it is saved,
    /// and what replaces it is made over from it.
    /// </summary>
    bool runSaved = true;

    /// <summary>Whom he has his eyes on; without one he watches the ball.</summary>
    public virtual cPlayer? LookTarget => null;

    // Inlined: a vector worked out in a call is handed back through memory piece by piece and read back whole, which the processor
    // cannot forward.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public v3d getPosition(float interval) => run.position(interval, true);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public v3d getVelocity(float interval) => run.vel(interval);

    public void standStill() => StandAt(getPosition(0));

    /// <summary>The way he should face, as a <see cref="cRot"/> angle; null to go on facing as he was.</summary>
    /// <param name="running">He is going too fast to look anywhere but ahead.</param>
    public abstract float? getRotation(float interval, bool running);

    protected void StandAt(v3d pos) => SetOff(pos, default);

    /// <summary>Starts him on a run without end from a point; further legs may be added to it.</summary>
    protected void SetOff(v3d pos, v3d vel)
    {
        var into = RunToMakeOver();
        if (into is null)
        {
            run = new(pos, vel, 0);
        }
        else
        {
            into.Restart(pos, vel, 0);
            run = into;
        }
    }

    /// <summary>His own run when no key-frame holds it, or else one that only a state gone from the history held; null for a new one.</summary>
    protected cRun? RunToMakeOver()
    {
        var into = runSaved ? match.SpareRun() : run;
        runSaved = false;
        return into;
    }

    /// <summary>His run, for a key-frame: from now on it is not to be made over.</summary>
    protected cRun SavedRun()
    {
        runSaved = true;
        return run;
    }

    /// <summary>Puts him back on a run that a key-frame holds.</summary>
    protected void LoadRun(cRun saved) => (run, runSaved) = (saved, true);

    protected float? getRotationFromVel(float interval) =>
        getVelocity(interval) is var velocity && velocity != default ? cRot.vectorToAngle(default, velocity) : null;

    /// <summary>Towards the player whom the state is about, or 0 once he has left the pitch.</summary>
    protected float getRotationToFacePlayer(float interval) =>
        PlayerConcerned is { } player ? cRot.vectorToAngle(getPosition(interval), player.getPosition(interval)) : 0;

    protected cPlayer? PlayerConcerned =>
        match.engineStateInfo is { team: { } side } info ? match.teams[side].players.GetValueOrDefault(info.playerNum) : null;
}

/// <summary>The referee or a linesman: one who follows the play unless he is needed somewhere.</summary>
public abstract class MatchOfficial(cMatch match) : Official(match)
{
    protected const float Stroll = 4;
    protected const float Hurry = 9;

    const float Acceleration = 8;
    const float StopDeceleration = 9;
    const float StrollingRange = 10;
    const float ApproachDistance = 2;

    /// <summary>He has been sent somewhere in this state, and is not to follow the play.</summary>
    protected bool hasRun;

    /// <summary>He keeps moving as he was until he is given a new run.</summary>
    public void prepareNextState(float interval)
    {
        var velocity = run.vel(interval, out var position);
        SetOff(position, velocity);
        hasRun = false;
    }

    /// <summary>Where a player stands to be spoken to.</summary>
    public v3d getPlayerApproachPos(v3d playerPos) => v3d.distanceFrom(getPosition(0), ApproachDistance, playerPos);

    /// <summary>Runs to a point, or to within a distance of it, and returns how long that takes.</summary>
    public float runToPos(v3d pos, float dist = 0)
    {
        var from = getPosition(0);
        var target = dist > 0 ? v3d.distanceFrom(pos, dist, from) : pos;
        move(target, v3d.dist(from, target) < StrollingRange ? Stroll : Hurry);
        run.stopAtEnd(StopDeceleration);
        hasRun = true;
        return run.stop == 0 ? 0.1f : run.stop;
    }

    protected void move(v3d target, float speed)
    {
        var velocity = run.vel(0, out var position);
        var from = v3d.flattenZ(position);
        run = cRun.moveBySpeed(from, v3d.flattenZ(target), speed, ref velocity, Acceleration, RunToMakeOver());
    }

    /// <summary>The state to react to: during a tackle, the one that it leads to.</summary>
    protected (int state, StateInfo? info) Situation => match.engineState == engineStates.TACKLE
        ? (match.nextEngineState, match.nextEngineStateInfo)
        : (match.engineState, match.engineStateInfo);
}
