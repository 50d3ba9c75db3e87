namespace Pelloran.Media;

/// <summary>Small solvers that bend a sampled pose towards a target.</summary>
public static class Reach
{
    /// <summary>
    /// Turns the head, and a little of the spine, towards a point in the person's own space, no further than a limit either way,
    /// with a weight from 0 to 1.
    /// </summary>
    public static void LookAt(Pose pose, Vector3 target, float weight, float limitDegrees = 70)
    {
        var eyes = Skeleton.RestJoint(Bone.Head) + pose.Root + new Vector3(0, 0.1f, 0);
        var towards = target - eyes;
        if (weight <= 0 || towards.LengthSquared() < 1e-4f)
            return;

        var limit = float.DegreesToRadians(limitDegrees);
        var yaw = Math.Clamp(MathF.Atan2(towards.X, towards.Z), -limit, limit) * weight;
        var pitch = Math.Clamp(-MathF.Atan2(towards.Y, new Vector2(towards.X, towards.Z).Length()), -limit / 2, limit / 2) * weight;
        pose[Bone.Head] = Quaternion.CreateFromYawPitchRoll(yaw * 0.6f, pitch * 0.7f, 0) * pose[Bone.Head];
        pose[Bone.Neck] = Quaternion.CreateFromYawPitchRoll(yaw * 0.25f, pitch * 0.3f, 0) * pose[Bone.Neck];
        pose[Bone.Chest] = Quaternion.CreateFromYawPitchRoll(yaw * 0.15f, 0, 0) * pose[Bone.Chest];
    }

    /// <summary>
    /// Bends a two-bone limb so that its end reaches a point in the person's own space, or points at it when out of reach. The
    /// elbow or knee bends towards <paramref name="bendTowards"/>. Returns false, leaving the pose alone, when the chain is not a
    /// parent, child and grandchild.
    /// </summary>
    public static bool TwoBone(Pose pose, Bone upper, Vector3 target, Vector3 bendTowards)
    {
        if (Skeleton.ParentOf(upper + 1) != upper || Skeleton.ParentOf(upper + 2) != upper + 1 || Skeleton.ParentOf(upper) is not { } parent)
            return false;

        Span<Matrix4x4> placed = stackalloc Matrix4x4[Skeleton.BoneCount];
        pose[upper] = pose[upper + 1] = Quaternion.Identity;
        Skeleton.Place(pose, placed);

        var (restUpper, restMiddle, restEnd) = (Skeleton.RestJoint(upper), Skeleton.RestJoint(upper + 1), Skeleton.RestJoint(upper + 2));
        var (first, second) = (Vector3.Distance(restUpper, restMiddle), Vector3.Distance(restMiddle, restEnd));
        var root = placed[(int)upper].Translation;
        var toTarget = target - root;
        var reach = Math.Clamp(toTarget.Length(), MathF.Abs(first - second) + 1e-3f, first + second - 1e-3f);
        var direction = Vector3.Normalize(toTarget);

        // The angle at the root, by the cosine rule, opens the limb within the plane of the target and the bend direction.
        var atRoot = MathF.Acos(Math.Clamp((first * first + reach * reach - second * second) / (2 * first * reach), -1, 1));
        var side = bendTowards - Vector3.Dot(bendTowards, direction) * direction;
        side = side.LengthSquared() > 1e-6f ? Vector3.Normalize(side) : Vector3.UnitZ;
        var elbow = root + first * (MathF.Cos(atRoot) * direction + MathF.Sin(atRoot) * side);
        var hand = root + reach * direction;

        // Turns are found in the parent's space, where the limb's rest directions are known.
        Matrix4x4.Invert(placed[(int)parent], out var intoParent);
        var parentTurn = Quaternion.CreateFromRotationMatrix(placed[(int)parent]);
        var wantedUpper = Vector3.Normalize(Vector3.TransformNormal(elbow - root, intoParent));
        pose[upper] = Rotations.Between(Vector3.Normalize(restMiddle - restUpper), wantedUpper);

        var upperTurn = Quaternion.Inverse(parentTurn * pose[upper]);
        var wantedLower = Vector3.Normalize(Vector3.Transform(hand - elbow, upperTurn));
        pose[upper + 1] = Rotations.Between(Vector3.Normalize(restEnd - restMiddle), wantedLower);
        return true;
    }
}
