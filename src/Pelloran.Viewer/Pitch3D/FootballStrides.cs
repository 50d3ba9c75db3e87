using System.Collections.Concurrent;
using System.Numerics;
using static Pelloran.Media.Bone;

namespace Pelloran.Viewer;

/// <summary>How one gait moves: the ground a cycle of two steps covers and the shape of the steps.</summary>
/// <param name="Cycle">Metres covered by the two steps of one cycle.</param>
/// <param name="Stance">The share of the cycle for which each foot is on the ground: over a half for a walk, under it for a run.</param>
/// <param name="Lift">How high the swinging ankle rises, in metres.</param>
/// <param name="Arm">The arms' swing either way, in degrees.</param>
/// <param name="Lean">The spine's lean into the run, in degrees.</param>
/// <param name="Bob">How far the hips sink, over what the reach needs, at the middle of each stance, in metres.</param>
public sealed record StrideShape(float Cycle, float Stance, float Lift, float Arm, float Lean, float Bob);

/// <summary>
/// Stride clips baked from the feet's path. Each foot, while it is down, is swept back under the hips in a straight line at an
/// even pace, and is lifted forward again while it is up; the legs reach for those points, and the hips sink as far as the reach
/// needs. Played at the rate of the ground covered, a planted foot therefore stays where it was put down.
/// </summary>
public static class FootballStrides
{
    /// <summary>Keys a cycle; the clip runs straight from key to key.</summary>
    const int Keys = 32;

    /// <summary>The share of a leg's length that it reaches to at most, so that the knee never locks.</summary>
    const float MostReach = 0.98f;

    // Strides are baked by the static set-up of more than one class, which can run on different threads
    // while a player already reads the cycles of those baked before.
    static readonly ConcurrentDictionary<Clip, float> Cycles = new();

    /// <summary>The ground that one cycle of a baked stride covers, or 0 for a motion that is not one, such as standing.</summary>
    public static float CycleOf(IMotion motion) => motion switch
    {
        Clip clip => Cycles.GetValueOrDefault(clip),
        MirroredMotion mirrored => CycleOf(mirrored.Motion),
        _ => 0,
    };

    /// <param name="travel">The direction he travels, in his own axes (X to his left, Z ahead); backwards and sideways are allowed.</param>
    public static Clip Bake(string name, float length, Vector2 travel, StrideShape shape)
    {
        var along = Vector3.Normalize(new Vector3(travel.X, 0, travel.Y));
        var sink = SinkForReach(shape);
        var keys = new List<(float, Pose)>();
        for (var k = 0; k < Keys; k++)
        {
            var phase = k / (float)Keys;
            var pose = new Pose();
            var bob = shape.Bob * (0.5f + 0.5f * MathF.Cos(MathF.Tau * 2 * (phase - shape.Stance / 2)));
            pose.Root = new(0, -sink - bob, 0);
            var swing = MathF.Cos(MathF.Tau * phase);
            pose[Spine] = Turn(shape.Lean, -shape.Arm * 0.12f * swing, 0);
            pose[Chest] = Turn(0, shape.Arm * 0.2f * swing, 0);
            pose[LeftUpperArm] = Turn(shape.Arm * swing, 0, 6);
            pose[RightUpperArm] = Turn(-shape.Arm * swing, 0, -6);
            pose[LeftForearm] = Turn(-25 - shape.Arm * (0.8f - 0.4f * swing), 0, 0);
            pose[RightForearm] = Turn(-25 - shape.Arm * (0.8f + 0.4f * swing), 0, 0);
            Step(pose, LeftThigh, phase, along, shape);
            Step(pose, RightThigh, phase + 0.5f, along, shape);
            keys.Add((phase, pose));
        }

        var clip = Clip.Straight(name, length, loops: true, keys);
        Cycles[clip] = shape.Cycle;
        return clip;
    }

    /// <summary>Where one foot is, from where it would stand, at a share of its own cycle, which starts as it is put down ahead.</summary>
    public static (float Along, float Height) FootPath(float phase, StrideShape shape)
    {
        phase -= MathF.Floor(phase);
        var reach = shape.Cycle * shape.Stance / 2;
        if (phase < shape.Stance)
            return (reach * (1 - 2 * phase / shape.Stance), 0);

        // The swing leaves and meets the ground at the pace of the stance, so that the foot neither slides as it lifts nor as it lands:
        // it is carried forward past where it will land and drawn back onto the spot.
        var up = (phase - shape.Stance) / (1 - shape.Stance);
        var pace = -2 * reach / shape.Stance * (1 - shape.Stance);
        var (up2, up3) = (up * up, up * up * up);
        var along = (2 * up3 - 3 * up2 + 1) * -reach + (up3 - 2 * up2 + up) * pace + (-2 * up3 + 3 * up2) * reach + (up3 - up2) * pace;
        return (along, shape.Lift * MathF.Sin(MathF.PI * up));
    }

    /// <summary>How far the hips must sink for a leg to reach the ends of its stance.</summary>
    static float SinkForReach(StrideShape shape)
    {
        var leg = Vector3.Distance(Skeleton.RestJoint(LeftThigh), Skeleton.RestJoint(LeftFoot));
        var upright = Skeleton.RestJoint(LeftThigh).Y - Skeleton.RestJoint(LeftFoot).Y;
        var reach = shape.Cycle * shape.Stance / 2;
        var most = MostReach * leg;
        return MathF.Max(0.01f, upright - MathF.Sqrt(MathF.Max(most * most - reach * reach, 0)));
    }

    static void Step(Pose pose, Bone thigh, float phase, Vector3 along, StrideShape shape)
    {
        var (offset, height) = FootPath(phase, shape);
        var foot = thigh + 2;
        var ankle = Skeleton.RestJoint(foot) + along * offset + new Vector3(0, height, 0);
        Reach.TwoBone(pose, thigh, ankle, new(0, 0, 1));

        // The sole stays level while it is down and the toes hang a little as it swings through.
        Span<Matrix4x4> placed = stackalloc Matrix4x4[Skeleton.BoneCount];
        Skeleton.Place(pose, placed);
        var shin = Quaternion.CreateFromRotationMatrix(placed[(int)thigh + 1]);
        var toes = height > 0 ? Turn(18 * height / MathF.Max(shape.Lift, 1e-3f), 0, 0) : Quaternion.Identity;
        pose[foot] = Quaternion.Inverse(shin) * toes;
    }

    static Quaternion Turn(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));
}
