using System.Numerics;
using static Pelloran.Media.Bone;

namespace Pelloran.Viewer;

/// <summary>A stride clip placed on the plane of "Strafe" and "Speed", with the ground that one cycle of it covers.</summary>
/// <param name="Stride">Metres a cycle, as the clip was baked, or 0 for standing.</param>
public sealed record Gait(Vector2 Point, IMotion Motion, float Stride);

/// <summary>
/// How a footballer stands and runs. Each gait's cycle is played at the rate that the ground covered asks for, so that a planted
/// foot stays where it was put down.
/// </summary>
public static class FootballGaits
{
    /// <summary>The top of the "Strafe" parameter either way, in metres a second.</summary>
    public const float MostStrafe = 4.3f;

    static readonly Vector2 Ahead = new(0, 1), ToHisLeft = new(1, 0);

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

    public static Clip Walk { get; } = FootballStrides.Bake("Walk", 0.93f, Ahead, new(Cycle: 1.3f, Stance: 0.62f, Lift: 0.1f, Arm: 16, Lean: 3, Bob: 0.015f));

    public static Clip Run { get; } = FootballStrides.Bake("Run", 0.61f, Ahead, new(Cycle: 2.2f, Stance: 0.34f, Lift: 0.28f, Arm: 38, Lean: 8, Bob: 0.03f));

    public static Clip Sprint { get; } = FootballStrides.Bake("Sprint", 0.49f, Ahead, new(Cycle: 3.4f, Stance: 0.26f, Lift: 0.4f, Arm: 55, Lean: 14, Bob: 0.03f));

    public static Clip Backpedal { get; } = FootballStrides.Bake("Backpedal", 0.62f, -Ahead, new(Cycle: 1, Stance: 0.6f, Lift: 0.1f, Arm: 10, Lean: -3, Bob: 0.01f));

    /// <summary>Side steps to his left; the right-hand ones are these mirrored.</summary>
    public static Clip ShuffleLeft { get; } = FootballStrides.Bake("ShuffleLeft", 0.4f, ToHisLeft, new(Cycle: 0.7f, Stance: 0.6f, Lift: 0.08f, Arm: 8, Lean: 3, Bob: 0.01f));

    public static Clip SideRunLeft { get; } = FootballStrides.Bake("SideRunLeft", 0.35f, ToHisLeft, new(Cycle: 1.5f, Stance: 0.45f, Lift: 0.15f, Arm: 14, Lean: 5, Bob: 0.02f));

    public static IMotion ShuffleRight { get; } = new MirroredMotion(ShuffleLeft);

    public static IMotion SideRunRight { get; } = new MirroredMotion(SideRunLeft);

    /// <summary>Short touches with the ball close: knees lifted, body over it.</summary>
    public static Clip DribbleJog { get; } = FootballStrides.Bake("DribbleJog", 0.5f, Ahead, new(Cycle: 1.8f, Stance: 0.4f, Lift: 0.3f, Arm: 26, Lean: 12, Bob: 0.03f));

    public static Clip DribbleRun { get; } = FootballStrides.Bake("DribbleRun", 0.4f, Ahead, new(Cycle: 2.8f, Stance: 0.32f, Lift: 0.38f, Arm: 40, Lean: 15, Bob: 0.03f));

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
        [.. gaits.Select(gait => new Gait(gait.Point, gait.Motion, FootballStrides.CycleOf(gait.Motion)))];
}
