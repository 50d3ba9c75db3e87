using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine;

/// <summary>
/// What a model needs, frame by frame, to show one player: place, facing, gait, lean and gaze. It only reads the match.
/// Vectors "in his own axes" have x to his right and y ahead.
/// </summary>
public sealed class PlayerPresentation(cPlayer player)
{
    // Smoothing times, in frames.
    const float VelocitySmoothing = 1;
    const float RotationSmoothing = 3;
    const float BalanceSmoothing = 10;
    const float ReadinessSmoothing = 2;

    Follower forward, sideways, leanForward, leanSideways, heading, readiness;
    bool placed;

    public v3d currentPitchPos { get; private set; }

    /// <summary>How far a jump must be lengthened for his head, or his foot, to meet the ball.</summary>
    public float verticalOffset { get; private set; }

    /// <summary>His facing in degrees.</summary>
    public float playerRotation { get; private set; }

    /// <summary>In metres per second of match time.</summary>
    public v3d velocityThisFrame { get; private set; }

    public v3d lookTargetPos { get; private set; }
    public bool isFacingAway { get; private set; }
    public bool isFacingTowards { get; private set; }
    public float distanceToBall { get; private set; }
    public bool isCloseToBall => distanceToBall < 1;

    /// <summary>His smoothed speed straight ahead.</summary>
    public float Speed => forward.Value;

    /// <summary>His smoothed speed to his right.</summary>
    public float Strafe => Math.Clamp(sideways.Value, -4.3f, 4.3f);

    /// <summary>The degrees by which he has turned left since the last frame.</summary>
    public float Turn { get; private set; }

    /// <summary>How much of the turning-on-the-spot pose shows.</summary>
    public float TurnWeight { get; private set; }

    /// <summary>His lean against acceleration, in his own axes, from -1 to 1.</summary>
    public v2d Balance { get; private set; }

    /// <summary>How much of a keeper's crouch on his line shows.</summary>
    public float goalkeeperReadiness => readiness.Value;

    public bool Marking => player.currentFormationData.formationAction is formationActions.PRESSURE_POB or formationActions.MARKING;

    /// <summary>How much of the marking pose shows: most when he is slow and close to his man.</summary>
    public float MarkingWeight { get; private set; }

    public float GetPlayerCurrentSpeed() => v3d.length(velocityThisFrame);

    /// <param name="liveTime">Seconds into the loaded state.</param>
    /// <param name="frameTime">Real seconds since the last frame.</param>
    /// <param name="timeScale">Match seconds to a real second; 0 while paused.</param>
    /// <param name="lookTarget">What he is looking at, when that is not the ball.</param>
    public void UpdateSpeedAndRotation(float liveTime, float frameTime, float timeScale, v3d? lookTarget = null, bool celebrating = false)
    {
        Place(liveTime, frameTime * timeScale);
        Look(liveTime, lookTarget);
        if (frameTime <= 0)
            return;

        var ahead = cRot.angleToVector(player.rot.angle(liveTime));
        var own = new v2d(v3d.xyDirectionTo(ahead, velocityThisFrame), v3d.dot(ahead, velocityThisFrame));
        Stride(own, frameTime, frameTime / MathF.Max(timeScale, 1e-6f));
        Lean(own, frameTime, timeScale == 1, celebrating || player.IsKeeper);
        readiness.Follow(ReadinessWanted(), ReadinessSmoothing * frameTime, frameTime);

        MarkingWeight = Marking && player.currentFormationData.formationActionTargetPlayer is { } man
            ? MathF.Max(0.7f - v3d.dist(man.getPosition(liveTime), currentPitchPos) / 10 - new v2d(sideways.Value, Speed).length() / 3, 0)
            : 0;
    }

    /// <summary>The shortest turn from one angle in degrees to another.</summary>
    static float DegreesBetween(float from, float to) => MathF.IEEERemainder(to - from, 360);

    void Place(float liveTime, float elapsed)
    {
        var isDeparting = player.match.engineState is >= HALF_END_DEPART and <= ET_SECOND_HALF_DEPART;
        var position = isDeparting ? player.getPosition(liveTime) : cMatch.clampInsideWalls(player.getPosition(liveTime), 0);
        if (placed && elapsed > 0)
            velocityThisFrame = (position - currentPitchPos) / elapsed;

        (currentPitchPos, placed) = (position, true);
        playerRotation = v3d.radToDeg(player.rot.angle(liveTime));
        verticalOffset = player.currentAction is { } action ? ExtraLift(action) : 0;
    }

    static float ExtraLift(PlayingAction action) =>
        action is { cue: { LeavesTheGround: true, contactPos: { } ball }, clip.contactPoint: { } contact }
            ? (ball.vz - contact.contactPos.Y) * action.clip.RootPosition(action.nrmTime).Y / action.clip.lift
            : 0;

    void Look(float liveTime, v3d? lookTarget)
    {
        lookTargetPos = lookTarget ?? player.match.ball.getPosition(liveTime);
        var bearing = v3d.radToDeg(player.getRotationToFaceTarget(lookTargetPos, liveTime, updateRotType: false));
        var offAxis = MathF.Abs(DegreesBetween(playerRotation, bearing));
        (isFacingAway, isFacingTowards) = (offAxis > 140, offAxis < 35);
        distanceToBall = v3d.distXY(lookTargetPos, currentPitchPos);
    }

    void Stride(v2d velocity, float frameTime, float smoothingUnit)
    {
        sideways.Follow(velocity.x, VelocitySmoothing * smoothingUnit, frameTime);
        forward.Follow(velocity.y, VelocitySmoothing * smoothingUnit, frameTime);

        var before = heading.Value;
        heading.Follow(before + DegreesBetween(before, playerRotation), RotationSmoothing * smoothingUnit, frameTime);
        Turn = before - heading.Value;
        var stillness = 1 - MathF.Min(1, (MathF.Abs(Speed) + MathF.Abs(Strafe)) * 0.6f);
        TurnWeight = Math.Clamp((1.2f * MathF.Abs(Turn) - 0.2f) * stillness, 0, 0.8f);
    }

    void Lean(v2d velocity, float frameTime, bool isRealTime, bool staysUpright)
    {
        var smoothing = isRealTime ? BalanceSmoothing * frameTime : 0;
        leanSideways.Follow(velocity.x, smoothing, frameTime);
        leanForward.Follow(velocity.y, smoothing, frameTime);
        Balance = isRealTime && !staysUpright
            ? new(-Math.Clamp(leanSideways.Rate / 10, -1, 1), -Math.Clamp(leanForward.Rate / 3, -0.1f, 1))
            : default;
    }

    float ReadinessWanted()
    {
        var facesPenalty = player.IsKeeper && player.match.teamInPlay != player.team.homeAway
            && player.match.engineState is PENALTY_RUN_DOWN or PENALTY_RUN_UP or SHOOTOUT_RUN_DOWN or SHOOTOUT_RUN_UP;
        return facesPenalty ? MathF.Max(1 - GetPlayerCurrentSpeed() / 0.2f, 0) : 0;
    }
}
