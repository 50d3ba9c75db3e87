using System.Numerics;

namespace Pelloran.Engine;

/// <summary>The action clips.</summary>
public enum AnimationName
{
    Shoot,
    Volley,
    Foot_Control,
    Pass_Short,
    Pass_Long,
    Throw_In,
    Standing_Tackle,
    Slide_Tackle,
    Jump_Header,
    Knee_Control,
    Waist_Control,
    Chest_Control,
    Pass_Flat,
    Ball_Set_Stop,
    Chop,
    LaCroqueta,
    CrossBodyDrag,
    SingleFeint,
    DoubleFeint,
    High_Block,
    Overhead_Kick,
    Standing_Header,
    Goalkeeper_Punch,
    Pass_Curl,
    Pass_Cut,
    Pass_Slice,
    Pass_Straight,
    Pass_Sidefoot,
    Kick_Followthrough,
    Tackle_Reaction,
    GK_Jump_Catch,
    GK_Chest_Catch,
    GK_Scoop,
    Place_Ball,
}

/// <summary>Where and when a clip touches the ball, for a right-footed player 1.7 m tall.</summary>
/// <param name="contactPos">The ball's centre seen from the ground under the player, in metres: X to his right, Y up, Z ahead.</param>
/// <param name="contactTime">The moment of the touch, from 0 at the clip's start to 1 at its end.</param>
/// <param name="contactRot">The direction in which the ball leaves, in degrees to the right of straight ahead.</param>
public sealed record ContactPoint(Vector3 contactPos, float contactTime, float contactRot);

/// <summary>The timing and geometry of one action clip. The simulation and the 3D view both work from these figures.</summary>
/// <param name="length">Seconds of match time.</param>
/// <param name="contactPoint">Null for a clip that never touches the ball.</param>
/// <param name="travel">How far the clip carries the player forward, in metres.</param>
/// <param name="lift">How far his feet leave the ground at the moment of contact, in metres.</param>
public sealed record ClipData(AnimationName animName, float length, ContactPoint? contactPoint, float travel, float lift)
{
    const float BlendShare = 0.2f;

    /// <summary>Seconds from the clip's start to its touch of the ball.</summary>
    public float Delay => length * (contactPoint?.contactTime ?? 0);

    /// <summary>Where the clip has taken the player's root at a normalised time, in the axes of <see cref="ContactPoint"/>.</summary>
    public Vector3 RootPosition(float nrmTime)
    {
        var peak = contactPoint?.contactTime ?? 0.5f;
        var fromPeak = nrmTime < peak ? (peak - nrmTime) / peak : (nrmTime - peak) / (1 - peak);
        return new Vector3(0, lift * MathF.Max(0, 1 - fromPeak * fromPeak), travel * SmoothStep(nrmTime));
    }

    /// <summary>How strongly an action shows over the running pose: it fades in over the first fifth and out over the last.</summary>
    public static float BlendWeight(float nrmTime) => SmoothStep(MathF.Min(nrmTime, 1 - nrmTime) / BlendShare);

    static float SmoothStep(float t)
    {
        t = Math.Clamp(t, 0, 1);
        return t * t * (3 - 2 * t);
    }
}
