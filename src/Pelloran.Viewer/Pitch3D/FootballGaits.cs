using System.Numerics;
using static Pelloran.Media.Bone;

namespace Pelloran.Viewer;

/// <summary>A stride clip placed on the plane of "Strafe" and "Speed", with the ground that one cycle of it covers.</summary>
/// <param name="Stride">Metres a cycle, measured from the clip's own planted foot, or 0 for standing.</param>
public sealed record Gait(Vector2 Point, IMotion Motion, float Stride);

/// <summary>
/// How a footballer stands and runs. Each gait's stride is measured from its clip, and the cycle is played at the rate that the
/// ground covered asks for, so that a planted foot stays where it was put down.
/// </summary>
public static class FootballGaits
{
    /// <summary>The top of the "Strafe" parameter either way, in metres a second.</summary>
    public const float MostStrafe = 4.3f;

    /// <summary>The controller's own idle: weight even, arms loose.</summary>
    public static Clip Idle { get; } = new("Idle", 3, loops: true,
        new(0, [(Spine, new(2, 0, 0)), (LeftUpperArm, new(0, 0, 6)), (RightUpperArm, new(0, 0, -6)), (LeftForearm, new(-10, 0, 0)), (RightForearm, new(-10, 0, 0))]),
        new(0.5f, [(Spine, new(3, 0, 0)), (Chest, new(1, 0, 0)), (LeftUpperArm, new(0, 0, 7)), (RightUpperArm, new(0, 0, -7)), (LeftForearm, new(-12, 0, 0)), (RightForearm, new(-12, 0, 0))], new(0, -0.005f, 0)));

    /// <summary>The other idles that an outfield player may be given in place of <see cref="Idle"/>.</summary>
    public static IReadOnlyList<Clip> OtherIdles { get; } =
    [
        new("IdleHandsOnHips", 3.5f, loops: true,
            new(0, [(LeftUpperArm, new(0, 0, 32)), (RightUpperArm, new(0, 0, -32)), (LeftForearm, new(-85, -45, 0)), (RightForearm, new(-85, 45, 0)), (Spine, new(1, 0, 0))]),
            new(0.5f, [(LeftUpperArm, new(0, 0, 34)), (RightUpperArm, new(0, 0, -34)), (LeftForearm, new(-88, -45, 0)), (RightForearm, new(-88, 45, 0)), (Spine, new(2, 0, 0)), (Head, new(0, 10, 0))], new(0, -0.004f, 0))),
        new("IdleWeightShift", 4, loops: true,
            new(0, [(Hips, new(0, 0, 3)), (Spine, new(2, 0, -3)), (LeftThigh, new(0, 0, -3)), (RightThigh, new(-6, 0, -3)), (RightShin, new(10, 0, 0)), (LeftUpperArm, new(0, 0, 6)), (RightUpperArm, new(0, 0, -6)), (LeftForearm, new(-12, 0, 0)), (RightForearm, new(-12, 0, 0))], new(0.015f, -0.008f, 0)),
            new(0.5f, [(Hips, new(0, 0, -3)), (Spine, new(2, 0, 3)), (RightThigh, new(0, 0, 3)), (LeftThigh, new(-6, 0, 3)), (LeftShin, new(10, 0, 0)), (LeftUpperArm, new(0, 0, 6)), (RightUpperArm, new(0, 0, -6)), (LeftForearm, new(-12, 0, 0)), (RightForearm, new(-12, 0, 0))], new(-0.015f, -0.008f, 0))),
        new("IdleStretch", 5, loops: true,
            new(0, [(Spine, new(2, 0, 0)), (LeftUpperArm, new(0, 0, 6)), (RightUpperArm, new(0, 0, -6)), (Head, new(0, 0, 0))]),
            new(0.4f, [(Spine, new(2, 0, 0)), (Neck, new(0, 0, 12)), (Head, new(0, 0, 10)), (LeftUpperArm, new(-10, 0, 10)), (RightUpperArm, new(-10, 0, -10)), (LeftForearm, new(-20, 0, 0)), (RightForearm, new(-20, 0, 0))]),
            new(0.7f, [(Spine, new(2, 0, 0)), (Neck, new(0, 0, -12)), (Head, new(0, 0, -10)), (LeftUpperArm, new(-10, 0, 10)), (RightUpperArm, new(-10, 0, -10)), (LeftForearm, new(-20, 0, 0)), (RightForearm, new(-20, 0, 0))])),
    ];

    public static Clip Walk { get; } = FootballClips.Stride("Walk", 1, thigh: 24, knee: 48, arm: 16, bounce: 0.02f, lean: 3);

    public static Clip Run { get; } = FootballClips.Stride("Run", 0.62f, thigh: 42, knee: 95, arm: 38, bounce: 0.05f, lean: 10);

    public static Clip Sprint { get; } = FootballClips.Stride("Sprint", 0.5f, thigh: 55, knee: 115, arm: 55, bounce: 0.06f, lean: 16);

    public static Clip Backpedal { get; } = FootballClips.Stride("Backpedal", 0.7f, thigh: -20, knee: 45, arm: 12, bounce: 0.02f, lean: -4);

    /// <summary>Side steps to his left; the right-hand ones are these mirrored.</summary>
    public static Clip ShuffleLeft { get; } = SideStep("ShuffleLeft", spread: 14, lift: 14);

    public static Clip SideRunLeft { get; } = SideStep("SideRunLeft", spread: 26, lift: 35);

    public static IMotion ShuffleRight { get; } = new MirroredMotion(ShuffleLeft);

    public static IMotion SideRunRight { get; } = new MirroredMotion(SideRunLeft);

    /// <summary>Short touches with the ball close: knees lifted, body over it.</summary>
    public static Clip DribbleJog { get; } = FootballClips.Stride("DribbleJog", 0.6f, thigh: 32, knee: 90, arm: 26, bounce: 0.04f, lean: 13);

    public static Clip DribbleRun { get; } = FootballClips.Stride("DribbleRun", 0.52f, thigh: 46, knee: 105, arm: 40, bounce: 0.05f, lean: 15);

    /// <summary>Running, walking and side-stepping; the origin is standing.</summary>
    public static IReadOnlyList<Gait> Locomotion { get; } = Measured(
        (new(0, 0), Idle), (new(0, 1.4f), Walk), (new(0, 3.6f), Run), (new(0, 7), Sprint), (new(0, -1.6f), Backpedal),
        (new(-1.8f, 0), ShuffleLeft), (new(1.8f, 0), ShuffleRight), (new(-MostStrafe, 0), SideRunLeft), (new(MostStrafe, 0), SideRunRight));

    /// <summary>The same plane with the ball at his feet.</summary>
    public static IReadOnlyList<Gait> Dribble { get; } = Measured(
        (new(0, 0), Idle), (new(0, 1.4f), Walk), (new(0, 3.6f), DribbleJog), (new(0, 7), DribbleRun), (new(0, -1.6f), Backpedal),
        (new(-1.8f, 0), ShuffleLeft), (new(1.8f, 0), ShuffleRight), (new(-MostStrafe, 0), SideRunLeft), (new(MostStrafe, 0), SideRunRight));

    /// <summary>The scorer's run to the crowd, arms free for the celebration above it.</summary>
    public static IReadOnlyList<Gait> Trotting { get; } = Measured(
        (new(0, 0), Idle), (new(0, 1.4f), Walk), (new(0, 3.6f), FootballGestures.Trot), (new(0, 7), Sprint), (new(0, -1.6f), Backpedal),
        (new(-1.8f, 0), ShuffleLeft), (new(1.8f, 0), ShuffleRight), (new(-MostStrafe, 0), SideRunLeft), (new(MostStrafe, 0), SideRunRight));

    /// <summary>A keeper on his line: his own crouch in place of standing.</summary>
    public static IReadOnlyList<Gait> Keeper { get; } = Measured(
        (new(0, 0), FootballGestures.KeeperIdle), (new(0, 1.4f), Walk), (new(0, 3.6f), Run), (new(0, 7), Sprint), (new(0, -1.6f), Backpedal),
        (new(-1.8f, 0), ShuffleLeft), (new(1.8f, 0), ShuffleRight), (new(-MostStrafe, 0), SideRunLeft), (new(MostStrafe, 0), SideRunRight));

    /// <summary>
    /// The ground one cycle of a looping clip covers in the direction given: the distance that the lower foot, the one that carries
    /// him, is swept back under the hips over the cycle.
    /// </summary>
    public static float StrideOf(IMotion clip, Vector2 direction)
    {
        const int Samples = 96;
        var pose = new Pose();
        var placed = new Matrix4x4[Skeleton.BoneCount];
        var along = new Vector3(direction.X, 0, direction.Y);
        var covered = 0f;
        for (var i = 0; i < Samples; i++)
        {
            var (now, next) = (FeetAt(clip, i / (float)Samples), FeetAt(clip, (i + 1) / (float)Samples));
            var (before, after) = now.Left.Y < now.Right.Y ? (now.Left, next.Left) : (now.Right, next.Right);
            covered += MathF.Max(0, -Vector3.Dot(after - before, along));
        }

        return covered;

        (Vector3 Left, Vector3 Right) FeetAt(IMotion sampled, float time)
        {
            sampled.Sample(time, pose, mirror: false, []);
            Skeleton.Place(pose, placed);
            return (placed[(int)LeftFoot].Translation, placed[(int)RightFoot].Translation);
        }
    }

    /// <summary>Cycles a second for a blend of gaits at a ground speed, or null when he stands and the clips keep their own time.</summary>
    public static float? CycleRate(IReadOnlyList<Gait> gaits, ReadOnlySpan<float> weights, float groundSpeed)
    {
        var stride = 0f;
        for (var i = 0; i < gaits.Count; i++)
            stride += weights[i] * gaits[i].Stride;

        const float Standing = 0.05f;
        return stride > Standing ? groundSpeed / stride : null;
    }

    static IReadOnlyList<Gait> Measured(params (Vector2 Point, IMotion Motion)[] gaits) =>
        [.. gaits.Select(gait => new Gait(gait.Point, gait.Motion, gait.Point == Vector2.Zero ? 0 : StrideOf(gait.Motion, Vector2.Normalize(new(-gait.Point.X, gait.Point.Y)))))];

    /// <summary>
    /// Stepping to his left: the left leg reaches out and takes the weight while the right one closes to it. Mirroring gives the
    /// steps to his right.
    /// </summary>
    static Clip SideStep(string name, float spread, float lift)
    {
        var length = 0.45f + spread / 100;
        return new(name, length, loops: true,
            new(0, [(LeftThigh, new(0, 0, spread)), (RightThigh, new(0, 0, spread * 0.3f)), (Spine, new(4, 0, -3)), (LeftUpperArm, new(0, 0, 14)), (RightUpperArm, new(0, 0, -10)), (LeftForearm, new(-30, 0, 0)), (RightForearm, new(-30, 0, 0))], new(0, -0.02f, 0)),
            new(0.25f, [(LeftThigh, new(0, 0, spread * 0.4f)), (RightThigh, new(-lift * 0.5f, 0, spread * 0.9f)), (RightShin, new(lift, 0, 0)), (Spine, new(4, 0, -2)), (LeftUpperArm, new(0, 0, 10)), (RightUpperArm, new(0, 0, -12)), (LeftForearm, new(-30, 0, 0)), (RightForearm, new(-30, 0, 0))], new(0, 0.01f, 0)),
            new(0.5f, [(LeftThigh, new(0, 0, -spread * 0.3f)), (RightThigh, new(0, 0, -spread * 0.2f)), (Spine, new(4, 0, -3)), (LeftUpperArm, new(0, 0, 12)), (RightUpperArm, new(0, 0, -12)), (LeftForearm, new(-30, 0, 0)), (RightForearm, new(-30, 0, 0))], new(0, -0.02f, 0)),
            new(0.75f, [(LeftThigh, new(-lift * 0.5f, 0, spread * 0.5f)), (LeftShin, new(lift, 0, 0)), (RightThigh, new(0, 0, -spread * 0.5f)), (Spine, new(4, 0, -2)), (LeftUpperArm, new(0, 0, 16)), (RightUpperArm, new(0, 0, -10)), (LeftForearm, new(-30, 0, 0)), (RightForearm, new(-30, 0, 0))], new(0, 0.01f, 0)));
    }
}
