namespace Pelloran.Engine;

/// <summary>How to draw an official, carried from frame to frame by whoever draws him. Nothing here feeds back into the match.</summary>
public sealed class OfficialPose(Official official)
{
    const float TurnSmoothing = 0.1f;

    v3d velocity;
    float facingWanted;
    Follower facing;

    public v3d currentPitchPos { get; private set; } = official.getPosition(0);

    /// <summary>His facing in degrees.</summary>
    public float rotation => v3d.radToDeg(cRot.clamp(facing.Value));

    /// <summary>His speed straight ahead, for blending his stride.</summary>
    public float Speed => v3d.dot(velocity, cRot.angleToVector(facing.Value));

    /// <summary>His speed towards his right.</summary>
    public float Strafe => v3d.dot(velocity, cRot.angleToVector(facing.Value + MathF.PI / 2));

    /// <param name="liveTime">The time into the state on screen.</param>
    /// <param name="frameTime">Real seconds since the last frame.</param>
    /// <param name="timeScale">Match seconds to a real second; while paused, at 0, he keeps his stride.</param>
    public void UpdateSpeedAndRotation(float liveTime, float frameTime, float timeScale)
    {
        var elapsed = frameTime * timeScale;
        var lastPosition = currentPitchPos;
        currentPitchPos = official.getPosition(liveTime);
        facingWanted = official.getRotation(liveTime, v3d.lengthSquared(velocity) >= meConst.FACE_BALL_THRESHOLD_SQRD) ?? facingWanted;
        if (elapsed <= 0)
            return;

        facing.Follow(facing.Value + cRot.clamp(facingWanted - facing.Value), TurnSmoothing, elapsed);
        velocity = (currentPitchPos - lastPosition) / elapsed;
    }
}
