using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine;

public enum physioStates
{
    NONE,
    ASSESS,
}

public enum medicsStates
{
    NONE,
    ASSESS,
}

/// <summary>Comes on from the tunnel for an injury and goes back there afterwards.</summary>
public abstract class MedicalStaff(cMatch match) : Official(match)
{
    protected cRand Rand => match.soccerEngine.rand;

    v3d Tunnel => match.soccerEngine.places.tunnel;

    /// <summary>He stops wherever the state has left him.</summary>
    public void prepareNextState(float interval) => StandAt(getPosition(interval));

    /// <summary>Runs straight from the tunnel to a point, wherever he was, and returns how long that takes.</summary>
    public virtual float runToFoulPos(v3d foulPos)
    {
        var speed = Rand.minMax(cRun.jogSpeed, cRun.sprintSpeed);

        // A second speed is drawn and not used; every later draw of the match depends on it.
        Rand.Next();

        var arrival = v3d.dist(Tunnel, foulPos) / speed;
        SetOff(Tunnel, v3d.normScale(foulPos - Tunnel, speed));
        run.addSection(arrival, foulPos, default);
        return arrival;
    }

    /// <summary>Heads for the tunnel, and on through it if the state lasts; returns the time to its mouth.</summary>
    public float withdrawFromPos(float speed)
    {
        var from = getPosition(0);
        SetOff(from, v3d.normScale(Tunnel - from, speed));
        return v3d.dist(from, Tunnel) / speed;
    }

    public override float? getRotation(float interval, bool running) =>
        match.engineState is INJURY_ASSESS or INJURY_PHYSIO_ASSESS ? getRotationToFacePlayer(interval) : getRotationFromVel(interval);
}

public sealed class cPhysio(cMatch match) : MedicalStaff(match)
{
    /// <summary>He is shown only while this is not <see cref="physioStates.NONE"/>.</summary>
    public physioStates physioState;

    /// <summary>Out of sight, standing at the centre spot until he is needed.</summary>
    public void initState() => (run, physioState) = (new(v3d.zero, v3d.zero, 0), physioStates.NONE);

    public OfficialState<physioStates> saveState() => new(physioState, SavedRun());

    public void loadState(OfficialState<physioStates> saved)
    {
        physioState = saved.state;
        LoadRun(saved.movement);
    }

    public void runState() => physioState = physioInPlay() ? physioStates.ASSESS : physioStates.NONE;

    bool physioInPlay() => match.engineState switch
    {
        INJURY_PHYSIO_RUN_ON or INJURY_PHYSIO_ASSESS or INJURY_MEDICS_ASSESS or INJURY_WITHDRAWAL or INJURY_TEMP_WITHDRAWAL => true,
        INJURY_NO_WITHDRAWAL => match.prevEngineState is INJURY_PHYSIO_ASSESS or INJURY_MEDICS_ASSESS,
        _ => false,
    };
}

/// <summary>The stretcher party, on hand while a serious injury is assessed and the player taken off.</summary>
public sealed class cMedic(cMatch match) : MedicalStaff(match)
{
    const float LoadingTime = 10;

    public medicsStates medicState;

    /// <summary>Out of sight, standing at the centre spot until they are needed.</summary>
    public void initState() => (run, medicState) = (new(v3d.zero, v3d.zero, 0), medicsStates.NONE);

    public OfficialState<medicsStates> saveState() => new(medicState, SavedRun());

    public void loadState(OfficialState<medicsStates> saved)
    {
        medicState = saved.state;
        LoadRun(saved.movement);
    }

    public void runState() =>
        medicState = (match.prevEngineState, match.engineState) is (_, INJURY_MEDICS_ASSESS) or (INJURY_MEDICS_ASSESS, INJURY_WITHDRAWAL)
            ? medicsStates.ASSESS
            : medicsStates.NONE;

    public override float runToFoulPos(v3d foulPos) => base.runToFoulPos(foulPos) + LoadingTime;

    public float withdrawFromPos() => withdrawFromPos(Rand.minMax((cRun.walkSpeed + cRun.jogSpeed) / 2, cRun.jogSpeed));
}
