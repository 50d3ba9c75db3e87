namespace Pelloran.Media;

/// <summary>The bones of a person, parents before children. He faces +Z with his left towards +X, and stands 1.8 m tall.</summary>
public enum Bone
{
    Hips,
    Spine,
    Chest,
    Neck,
    Head,
    LeftUpperArm,
    LeftForearm,
    LeftHand,
    RightUpperArm,
    RightForearm,
    RightHand,
    LeftThigh,
    LeftShin,
    LeftFoot,
    RightThigh,
    RightShin,
    RightFoot,
}

/// <summary>Where each joint sits when a person stands straight with his arms hanging.</summary>
public static class Skeleton
{
    public const float Height = 1.8f;

    public const int BoneCount = (int)Bone.RightFoot + 1;

    /// <summary>Bone, parent and joint, in metres from the ground between his feet.</summary>
    static readonly (Bone Bone, Bone? Parent, Vector3 Joint)[] Joints =
    [
        (Bone.Hips, null, new(0, 0.98f, 0)),
        (Bone.Spine, Bone.Hips, new(0, 1.10f, 0)),
        (Bone.Chest, Bone.Spine, new(0, 1.28f, 0)),
        (Bone.Neck, Bone.Chest, new(0, 1.50f, 0)),
        (Bone.Head, Bone.Neck, new(0, 1.58f, 0)),
        (Bone.LeftUpperArm, Bone.Chest, new(0.19f, 1.45f, 0)),
        (Bone.LeftForearm, Bone.LeftUpperArm, new(0.215f, 1.17f, 0)),
        (Bone.LeftHand, Bone.LeftForearm, new(0.23f, 0.92f, 0.01f)),
        (Bone.RightUpperArm, Bone.Chest, new(-0.19f, 1.45f, 0)),
        (Bone.RightForearm, Bone.RightUpperArm, new(-0.215f, 1.17f, 0)),
        (Bone.RightHand, Bone.RightForearm, new(-0.23f, 0.92f, 0.01f)),
        (Bone.LeftThigh, Bone.Hips, new(0.095f, 0.94f, 0)),
        (Bone.LeftShin, Bone.LeftThigh, new(0.10f, 0.52f, 0.01f)),
        (Bone.LeftFoot, Bone.LeftShin, new(0.105f, 0.09f, -0.02f)),
        (Bone.RightThigh, Bone.Hips, new(-0.095f, 0.94f, 0)),
        (Bone.RightShin, Bone.RightThigh, new(-0.10f, 0.52f, 0.01f)),
        (Bone.RightFoot, Bone.RightShin, new(-0.105f, 0.09f, -0.02f)),
    ];

    static readonly Vector3[] RestJoints = [.. Joints.Select(joint => joint.Joint)];

    static readonly int[] Parents = [.. Joints.Select(joint => joint.Parent is { } parent ? (int)parent : -1)];

    public static Vector3 RestJoint(Bone bone) => RestJoints[(int)bone];

    public static Bone? ParentOf(Bone bone) => Parents[(int)bone] is var parent and >= 0 ? (Bone)parent : null;

    /// <summary>The bone on the other side of the body, or the bone itself on the middle line.</summary>
    public static Bone Mirror(Bone bone) => bone switch
    {
        >= Bone.LeftUpperArm and <= Bone.LeftHand => bone + 3,
        >= Bone.RightUpperArm and <= Bone.RightHand => bone - 3,
        >= Bone.LeftThigh and <= Bone.LeftFoot => bone + 3,
        >= Bone.RightThigh and <= Bone.RightFoot => bone - 3,
        _ => bone,
    };

    /// <summary>Places every bone of a pose, in the person's own space. <paramref name="placed"/> takes one matrix a bone.</summary>
    public static void Place(Pose pose, Span<Matrix4x4> placed)
    {
        for (var i = 0; i < BoneCount; i++)
        {
            var parent = Parents[i];
            var offset = parent < 0 ? RestJoints[i] + pose.Root : RestJoints[i] - RestJoints[parent];
            var local = Matrix4x4.CreateFromQuaternion(pose.Rotations[i]) * Matrix4x4.CreateTranslation(offset);
            placed[i] = parent < 0 ? local : local * placed[parent];
        }
    }

    /// <summary>What each bone does to the vertices built around the standing pose, for a skinned mesh.</summary>
    public static void Skin(ReadOnlySpan<Matrix4x4> placed, Span<Matrix4x4> skin)
    {
        for (var i = 0; i < BoneCount; i++)
            skin[i] = Matrix4x4.CreateTranslation(-RestJoints[i]) * placed[i];
    }

    /// <summary>Where a point fixed to a bone, given as it is when standing, has gone.</summary>
    public static Vector3 Carry(ReadOnlySpan<Matrix4x4> placed, Bone bone, Vector3 restPoint) =>
        Vector3.Transform(restPoint - RestJoints[(int)bone], placed[(int)bone]);
}

/// <summary>How far each bone has turned from standing, and how far the hips have moved.</summary>
public sealed class Pose
{
    public Quaternion[] Rotations { get; } = [.. Enumerable.Repeat(Quaternion.Identity, Skeleton.BoneCount)];

    /// <summary>The hips' move from where they stand, in the person's own axes.</summary>
    public Vector3 Root { get; set; }

    public ref Quaternion this[Bone bone] => ref Rotations[(int)bone];

    public void Reset()
    {
        Array.Fill(Rotations, Quaternion.Identity);
        Root = default;
    }

    public void CopyFrom(Pose other)
    {
        other.Rotations.CopyTo(Rotations, 0);
        Root = other.Root;
    }

    /// <summary>Moves this pose a share of the way to another, for the bones of a mask (all when it is null).</summary>
    public void BlendTowards(Pose other, float share, BoneMask? mask = null)
    {
        if (share <= 0)
            return;

        share = MathF.Min(share, 1);
        for (var i = 0; i < Skeleton.BoneCount; i++)
        {
            if (mask is null || mask.Contains((Bone)i))
                Rotations[i] = Quaternion.Slerp(Rotations[i], other.Rotations[i], share);
        }

        if (mask is null || mask.Contains(Bone.Hips))
            Root = Vector3.Lerp(Root, other.Root, share);
    }

    /// <summary>Adds another pose's turns on top of this one's, a share of them, as a lean or a look is added to a run.</summary>
    public void Add(Pose other, float share, BoneMask? mask = null)
    {
        if (share <= 0)
            return;

        for (var i = 0; i < Skeleton.BoneCount; i++)
        {
            if (mask is null || mask.Contains((Bone)i))
                Rotations[i] = Quaternion.Normalize(Quaternion.Slerp(Quaternion.Identity, other.Rotations[i], share) * Rotations[i]);
        }

        Root += other.Root * share;
    }
}

/// <summary>The bones that a layer of animation moves.</summary>
public sealed class BoneMask(params Bone[] bones)
{
    readonly bool[] held = MaskOf(bones);

    public static BoneMask UpperBody { get; } = new(
        Bone.Spine, Bone.Chest, Bone.Neck, Bone.Head,
        Bone.LeftUpperArm, Bone.LeftForearm, Bone.LeftHand, Bone.RightUpperArm, Bone.RightForearm, Bone.RightHand);

    public static BoneMask HeadAndSpine { get; } = new(Bone.Spine, Bone.Chest, Bone.Neck, Bone.Head);

    public bool Contains(Bone bone) => held[(int)bone];

    static bool[] MaskOf(Bone[] bones)
    {
        var mask = new bool[Skeleton.BoneCount];
        foreach (var bone in bones)
            mask[(int)bone] = true;
        return mask;
    }
}
