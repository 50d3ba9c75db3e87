using System.Numerics;
using static Pelloran.Engine.PlayerAnimation;

namespace Pelloran.Viewer;

/// <summary>One person on the 3D pitch: his dressed model and the layers of animation that the match's state drives.</summary>
public sealed class Footballer
{
    /// <summary>Below this speed, in metres a second, he stands; from the second he runs.</summary>
    const float WalkFrom = 0.3f, RunFrom = 3.2f;

    /// <summary>Seconds for which a held pose outlasts its clip, or a looping one lasts, should the cue that ends it never come.</summary>
    const float AfterOneOff = 1, LongestHold = 12;

    readonly Pose pose = new(), layer = new();
    readonly Matrix4x4[] placed = new Matrix4x4[Skeleton.BoneCount];
    readonly float scale;
    float stridePhase, idleTime;
    (Clip Clip, float Started, bool Mirror)? held;

    public Footballer(PersonLook look, Pelloran.Media.Material kit, float height, bool isKeeper)
    {
        (scale, IsKeeper) = (height / Skeleton.Height, isKeeper);
        Body = new(PersonBuilder.Build(look), kit) { Skin = new Matrix4x4[Skeleton.BoneCount] };
        Root.Add(Body);
        Root.Scale = new(scale);
        Update(default, 0, 0, 0, 0, null);
    }

    public Node Root { get; } = new();

    public Node Body { get; }

    public bool IsKeeper { get; }

    /// <summary>Engine pitch axes (X along, Y across, Z up) to the scene's (X, Y up, Z).</summary>
    public static Vector3 ToScene(v3d pitch) => new(pitch.vx, pitch.vz, -pitch.vy);

    /// <summary>An engine facing in degrees to a turn of the scene about Y.</summary>
    public static Quaternion Facing(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(degrees));

    /// <summary>Holds a pose from a cue (a dive, a fall, a celebration) until <see cref="Release"/>; null releases at once.</summary>
    public void Hold(Clip? clip, float matchTime, bool mirror = false) => held = clip is null ? null : (clip, matchTime, mirror);

    public void Release() => held = null;

    /// <summary>Where a point fixed to one of his bones is in the scene, given as it is when he stands.</summary>
    public Vector3 PointOn(Bone bone, Vector3 offset) =>
        Vector3.Transform(Skeleton.Carry(placed, bone, Skeleton.RestJoint(bone) + offset), Root.Local);

    /// <param name="speed">His speed ahead, in metres a second of match time.</param>
    /// <param name="matchSeconds">Match time since the last frame.</param>
    /// <param name="matchTime">The display's match time.</param>
    public void Update(Vector3 place, float facingDegrees, float speed, float matchSeconds, float matchTime, PlayingAction? action, Vector3? lookAt = null)
    {
        Root.Position = place;
        Root.Rotation = Facing(facingDegrees);
        Locomotion(MathF.Abs(speed), matchSeconds);

        if (held is { } expired && matchTime - expired.Started > (expired.Clip.Loops ? LongestHold : expired.Clip.Length + AfterOneOff))
            held = null;

        if (held is { } hold)
        {
            hold.Clip.Sample((matchTime - hold.Started) / hold.Clip.Length, layer, hold.Mirror);
            pose.BlendTowards(layer, Math.Clamp((matchTime - hold.Started) / 0.2f, 0, 1));
        }
        else if (action is { } playing)
        {
            FootballClips.Actions[(int)playing.clip.animName].Sample(playing.nrmTime, layer, playing.cue.mirror);
            pose.BlendTowards(layer, playing.weight);
            pose.Root += new Vector3(0, playing.clip.RootPosition(playing.nrmTime).Y, 0);
        }
        else if (lookAt is { } target)
        {
            var local = Vector3.Transform(target - place, Quaternion.Inverse(Root.Rotation)) / scale;
            Reach.LookAt(pose, local, 0.8f);
        }

        Skeleton.Place(pose, placed);
        Skeleton.Skin(placed, Body.Skin);
    }

    /// <summary>The stride's clip runs by the ground covered, not by time, so that a planted foot stays where it is.</summary>
    void Locomotion(float speed, float matchSeconds)
    {
        idleTime += matchSeconds;
        var (gait, stride) = speed < RunFrom ? (FootballClips.Walk, FootballClips.WalkStride) : (FootballClips.Run, FootballClips.RunStride);
        stridePhase += speed * matchSeconds / stride;
        stridePhase -= MathF.Floor(stridePhase);

        (IsKeeper ? FootballClips.KeeperReady : FootballClips.Idle).Sample(idleTime / FootballClips.Idle.Length, pose);
        var moving = Math.Clamp((speed - WalkFrom) / WalkFrom, 0, 1);
        if (moving <= 0)
            return;

        gait.Sample(stridePhase, layer);
        pose.BlendTowards(layer, moving);
        if (speed is > RunFrom * 0.7f and < RunFrom)
        {
            // Near the change of gait the run shows through the walk, in step, so that neither pops.
            FootballClips.Run.Sample(stridePhase, layer);
            pose.BlendTowards(layer, (speed - RunFrom * 0.7f) / (RunFrom * 0.3f) * 0.5f);
        }
    }

    /// <summary>The clip that a pose cue calls for, or null for one that ends a held pose.</summary>
    public static Clip? ClipOf(PlayerAnimation cue) => cue switch
    {
        DIVE_START => FootballClips.Dive,
        FOULED or FALL_OVER => FootballClips.Lying,
        CELEBRATION => FootballClips.Celebrate,
        _ => null,
    };
}
