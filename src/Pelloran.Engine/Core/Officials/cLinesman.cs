using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine;

public enum linesmanStates
{
    NONE,
    OFFSIDE,
    THROW_IN,
}

/// <summary>
/// Runs one half of a touchline, level with the offside line of the side defending it. He decides nothing: he only reacts. The two keep
/// their halves all match and swap touchlines when the sides change ends.
/// </summary>
/// <param name="isOnLeftOfPitch">His is the half with negative x.</param>
public sealed class cLinesman(cMatch match, bool isOnLeftOfPitch) : MatchOfficial(match)
{
    const float Braking = 30;

    public linesmanStates lineState;

    /// <summary>The sign of x in his half.</summary>
    int HalfSign => isOnLeftOfPitch ? -1 : 1;

    /// <summary>The side that defends his half.</summary>
    public cTeam GetTeamToFollow() => match.teams.home.goalDirection == HalfSign ? match.teams.away : match.teams.home;

    public float GetLinesmanYPosition() => TouchlineY(GetTeamToFollow());

    /// <summary>The y of his touchline while <paramref name="defending"/> defends his half.</summary>
    float TouchlineY(cTeam defending) =>
        (defending == match.teams.home ? 1 : -1) * (cSoccerEngine.pitchHalfWidth + cSoccerEngine.linesmenOffset);

    public void initState()
    {
        lineState = linesmanStates.NONE;
        StandAt(v3d.pitchPos(GetTeamToFollow().goalDirection, OnHisLine(0)));
    }

    public OfficialState<linesmanStates> saveState() => new(lineState, SavedRun());

    public void loadState(OfficialState<linesmanStates> saved)
    {
        lineState = saved.state;
        LoadRun(saved.movement);
    }

    public void runState()
    {
        var (state, info) = Situation;
        if ((OffsidePosition(match.prevEngineStateInfo) ?? OffsidePosition(info)) is { } offside && offside.vx * HalfSign > 0)
        {
            Signal(linesmanStates.OFFSIDE, offside);
            return;
        }

        if (state == OUT_OF_PLAY && match.nextEngineState != THROW_IN_RETRIEVE)
            return;

        if (state is THROW_IN or THROW_IN_PREPARE or THROW_IN_RETRIEVE or OUT_OF_PLAY && info?.pPos is { } spot && IsOnHisStretch(spot))
        {
            Signal(linesmanStates.THROW_IN, spot);
            return;
        }

        lineState = linesmanStates.NONE;
        followPlay();
    }

    /// <summary>
    /// While nobody watches he only stands on his touchline in his half, level with where he was, flagging nothing: nothing in the match
    /// looks at him, but the moment shown once it has been played out must not find him carried off by the run that he was on.
    /// </summary>
    public void StandOnHisLine()
    {
        lineState = linesmanStates.NONE;
        StandAt(OnHisLine(HalfSign * MathF.Max(0, getPosition(0).vx * HalfSign)));
    }

    public override float? getRotation(float interval, bool running) =>
        running ? getRotationFromVel(interval)
        : getPosition(interval).vy > 0 ? 0
        : MathF.PI;

    static v3d? OffsidePosition(StateInfo? info) => info is { type: InfoType.Offside } ? info.foulPos : null;

    bool IsOnHisStretch(v3d point) => point.vx * HalfSign > 0 && point.vy * GetLinesmanYPosition() > 0;

    v3d OnHisLine(float x) => new(x, GetLinesmanYPosition(), 0);

    void Signal(linesmanStates signal, v3d spot)
    {
        lineState = signal;
        runToPos(OnHisLine(spot.vx));
        run.slowToStop(Braking);
    }

    /// <summary>Aims to be level with the offside line as the state ends.</summary>
    void followPlay()
    {
        var interval = match.nextStateTime - match.time;
        var defending = GetTeamToFollow();
        var target = new v3d(HalfSign * SecondLastDefenderDepth(defending, interval), TouchlineY(defending), 0);
        move(target, v3d.dist(getPosition(0), target) / interval);
        run.slowToStop(Braking);
    }

    /// <summary>His distance from the halfway line; 0 when fewer than two defenders are in their own half.</summary>
    float SecondLastDefenderDepth(cTeam defending, float interval)
    {
        // Only how far up the pitch each defender stands is read, at every state, for the whole of one side.
        float deepest = 0, second = 0, sign = HalfSign;
        foreach (var player in defending.quickTeamPos)
        {
            var depth = player.run.positionX(interval) * sign;
            second = MathF.Max(second, MathF.Min(deepest, depth));
            deepest = MathF.Max(deepest, depth);
        }

        return second;
    }
}
