namespace Pelloran.Engine;

/// <summary>How to draw an official, carried from frame to frame by whoever draws him. Nothing here feeds back into the match.</summary>
public sealed class OfficialPose(Official official)
{
    const float TurnSmoothing = 0.1f;

    v3d velocity;
    float facingWanted;
    float turnRate;

    public v3d currentPitchPos { get; private set; } = official.getPosition(0);

    /// <summary>The way his body faces, as a <see cref="cRot"/> angle.</summary>
    public float rotation { get; private set; }

    /// <summary>His speed straight ahead, for blending his stride.</summary>
    public float Speed => v3d.dot(velocity, cRot.angleToVector(rotation));

    /// <summary>His speed towards his right.</summary>
    public float Strafe => v3d.dot(velocity, cRot.angleToVector(rotation + MathF.PI / 2));

    /// <param name="liveTime">The time into the state on screen.</param>
    /// <param name="elapsed">Simulation seconds since the last frame; while paused, at 0, he keeps his stride.</param>
    public void UpdateSpeedAndRotation(float liveTime, float elapsed)
    {
        var lastPosition = currentPitchPos;
        currentPitchPos = official.getPosition(liveTime);
        facingWanted = official.getRotation(liveTime, v3d.lengthSquared(velocity) >= meConst.FACE_BALL_THRESHOLD_SQRD) ?? facingWanted;
        if (elapsed <= 0)
            return;

        Turn(elapsed);
        velocity = (currentPitchPos - lastPosition) * (1 / elapsed);
    }

    /// <summary>One step of a critically damped spring, the short way round.</summary>
    void Turn(float elapsed)
    {
        const float Stiffness = 2 / TurnSmoothing;
        var offset = cRot.clamp(rotation - facingWanted);
        var drift = (turnRate + Stiffness * offset) * elapsed;
        var decay = MathF.Exp(-Stiffness * elapsed);
        turnRate = (turnRate - Stiffness * drift) * decay;
        rotation = cRot.clamp(facingWanted + (offset + drift) * decay);
    }
}
