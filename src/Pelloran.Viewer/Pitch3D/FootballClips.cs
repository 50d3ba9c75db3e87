using System.Numerics;
using static Pelloran.Media.Bone;

namespace Pelloran.Viewer;

/// <summary>
/// The clips of a footballer, made in code. An action clip takes its length and its moment of contact from the engine's clip
/// table, and at that moment reaches the limb that plays the ball to the table's contact point, so the foot meets the ball.
/// </summary>
public static class FootballClips
{
    /// <summary>The contact points are given for a player of this height; the model is built for <see cref="Skeleton.Height"/>.</summary>
    const float TableHeight = 1.7f;

    const float BallRadius = 0.11f;

    /// <summary>From the ankle joint forward to the front of the boot, which meets the back of the ball.</summary>
    const float AnkleToToe = 0.19f;

    /// <summary>One clip for each record of the engine's clip table, in its order.</summary>
    public static IReadOnlyList<Clip> Actions { get; } = [.. PlayerAnimationData.Clips.Select(Action)];

    /// <summary>Where the limb that plays the ball meets it, in the model's unscaled space: the engine's figure for X is to his right.</summary>
    public static Vector3 ContactInModel(ContactPoint contact) =>
        new Vector3(-contact.contactPos.X, contact.contactPos.Y, contact.contactPos.Z) * (Skeleton.Height / TableHeight);

    enum Reacher
    {
        Foot,
        Knee,
        Head,
        Chest,
        Hands,
        Slide,
    }

    static Reacher ReacherOf(AnimationName name) => name switch
    {
        AnimationName.Knee_Control => Reacher.Knee,
        AnimationName.Jump_Header or AnimationName.Standing_Header => Reacher.Head,
        AnimationName.Chest_Control or AnimationName.GK_Chest_Catch => Reacher.Chest,
        AnimationName.Throw_In or AnimationName.Goalkeeper_Punch or AnimationName.GK_Jump_Catch or AnimationName.GK_Scoop or AnimationName.Place_Ball => Reacher.Hands,
        AnimationName.Slide_Tackle => Reacher.Slide,
        _ => Reacher.Foot,
    };

    /// <summary>Ready, then a wind-up, the touch at the table's moment, a follow-through, and ready again.</summary>
    static Clip Action(ClipData data)
    {
        var reacher = ReacherOf(data.animName);
        var contact = data.contactPoint;
        var at = contact?.contactTime ?? 0.4f;
        var swing = MathF.Min(0.22f, at * 0.8f);
        var keys = new List<(float, Pose)> { (0, new Pose()) };
        var windUp = Clip.PoseOf(new(0, WindUp(reacher)));
        var touch = TouchPose(reacher, contact);
        var follow = Clip.PoseOf(new(0, FollowThrough(reacher)));
        windUp.Root = touch.Root * 0.6f;
        follow.Root = touch.Root * 0.5f;
        keys.Add((at - swing, windUp));
        keys.Add((at, touch));
        keys.Add((MathF.Min(at + swing, 0.9f), follow));
        keys.Add((1, new Pose()));
        return new(data.animName.ToString(), data.length, loops: false, keys);
    }

    static (Bone, Vector3)[] WindUp(Reacher reacher) => reacher switch
    {
        Reacher.Foot => [(RightThigh, new(35, 0, 0)), (RightShin, new(85, 0, 0)), (LeftThigh, new(-15, 0, 0)), (LeftShin, new(25, 0, 0)), (LeftUpperArm, new(-10, 0, 45)), (RightUpperArm, new(30, 0, -20)), (Spine, new(-5, 20, 0))],
        Reacher.Knee => [(RightThigh, new(-20, 0, 0)), (RightShin, new(40, 0, 0)), (LeftUpperArm, new(0, 0, 35)), (RightUpperArm, new(0, 0, -35))],
        Reacher.Head => [(Spine, new(-15, 0, 0)), (Neck, new(-20, 0, 0)), (LeftUpperArm, new(-60, 0, 40)), (RightUpperArm, new(-60, 0, -40)), (LeftThigh, new(-20, 0, 0)), (RightThigh, new(-20, 0, 0)), (LeftShin, new(40, 0, 0)), (RightShin, new(40, 0, 0))],
        Reacher.Chest => [(Spine, new(-8, 0, 0)), (LeftUpperArm, new(-10, 0, 40)), (RightUpperArm, new(-10, 0, -40))],
        Reacher.Hands => [(Spine, new(-15, 0, 0)), (LeftUpperArm, new(-170, 0, 10)), (RightUpperArm, new(-170, 0, -10)), (LeftForearm, new(-50, 0, 0)), (RightForearm, new(-50, 0, 0))],
        _ => [(Spine, new(-20, 0, 0)), (LeftThigh, new(-60, 0, 0)), (RightThigh, new(-40, 0, 0)), (LeftShin, new(70, 0, 0))],
    };

    static (Bone, Vector3)[] FollowThrough(Reacher reacher) => reacher switch
    {
        Reacher.Foot => [(RightThigh, new(-65, 0, 0)), (RightShin, new(15, 0, 0)), (LeftShin, new(10, 0, 0)), (LeftUpperArm, new(20, 0, 35)), (RightUpperArm, new(-30, 0, -30)), (Spine, new(-8, -20, 0))],
        Reacher.Head => [(Spine, new(15, 0, 0)), (Neck, new(15, 0, 0)), (LeftUpperArm, new(-20, 0, 30)), (RightUpperArm, new(-20, 0, -30))],
        Reacher.Hands => [(Spine, new(20, 0, 0)), (LeftUpperArm, new(-60, 0, 5)), (RightUpperArm, new(-60, 0, -5))],
        _ => [(Spine, new(5, 0, 0))],
    };

    /// <summary>The moment of contact: the limb that plays the ball is reached to it, and the body follows where it must.</summary>
    static Pose TouchPose(Reacher reacher, ContactPoint? contact)
    {
        var pose = new Pose();
        var ball = contact is null ? new Vector3(0, BallRadius, 0.4f) : ContactInModel(contact);
        switch (reacher)
        {
            case Reacher.Foot:
                var ankle = ball - new Vector3(0, 0.02f, BallRadius + AnkleToToe);
                pose.CopyFrom(WithRoot(Clip.PoseOf(new(0, [(LeftThigh, new(-12, 0, 0)), (LeftShin, new(22, 0, 0)), (LeftUpperArm, new(-20, 0, 50)), (RightUpperArm, new(10, 0, -30))])), HipsToReach(ankle)));
                MeetWithBoot(pose, ankle, ball, new(0, 0, 1));
                break;
            case Reacher.Knee:
                Reach.TwoBone(pose, RightThigh, ball + new Vector3(0, -0.45f, -0.1f), new(0, 0, 1));
                break;
            case Reacher.Head:
                pose.CopyFrom(Clip.PoseOf(new(0, [(Spine, new(10, 0, 0)), (Neck, new(15, 0, 0)), (Head, new(20, 0, 0)), (LeftUpperArm, new(-40, 0, 35)), (RightUpperArm, new(-40, 0, -35))])));
                break;
            case Reacher.Chest:
                pose.CopyFrom(Clip.PoseOf(new(0, [(Spine, new(-15, 0, 0)), (Chest, new(-10, 0, 0)), (LeftUpperArm, new(0, 0, 50)), (RightUpperArm, new(0, 0, -50))])));
                break;
            case Reacher.Hands:
                // Low balls are gathered with bent knees; the hands then reach for either side of the ball.
                var crouch = MathF.Max(0, 0.9f - ball.Y);
                pose.CopyFrom(Clip.PoseOf(new(0, [(Spine, new(crouch * 60, 0, 0)), (LeftThigh, new(-crouch * 70, 0, 0)), (RightThigh, new(-crouch * 70, 0, 0)), (LeftShin, new(crouch * 110, 0, 0)), (RightShin, new(crouch * 110, 0, 0))], new(0, -crouch * 0.45f, 0))));
                Reach.TwoBone(pose, LeftUpperArm, ball + new Vector3(0.09f, 0, -0.03f), new(0, -1, -1));
                Reach.TwoBone(pose, RightUpperArm, ball + new Vector3(-0.09f, 0, -0.03f), new(0, -1, -1));
                break;
            default:
                pose.CopyFrom(Clip.PoseOf(new(0, [(Hips, new(-55, 0, 0)), (Spine, new(25, 0, 0)), (LeftThigh, new(20, 0, 0)), (LeftShin, new(80, 0, 0)), (LeftUpperArm, new(0, 0, 60)), (RightUpperArm, new(0, 0, -40))], new(0, -0.62f, 0))));
                MeetWithBoot(pose, ball - new Vector3(0, 0.02f, BallRadius + AnkleToToe), ball, new(0, 1, 0));
                break;
        }

        return pose;
    }

    /// <summary>
    /// Reaches the right leg so that the boot's surface just meets the ball's: the ankle is aimed, the boot's nearest point to the
    /// ball found, and the aim moved by what is left over, a few times over, as the boot turns with the leg.
    /// </summary>
    static void MeetWithBoot(Pose pose, Vector3 ankle, Vector3 ball, Vector3 bend)
    {
        const int Rounds = 6;
        Span<Matrix4x4> placed = stackalloc Matrix4x4[Skeleton.BoneCount];
        var (centre, radii) = PersonBuilder.LeftBoot;
        centre.X = -centre.X;
        for (var round = 0; round < Rounds; round++)
        {
            Reach.TwoBone(pose, RightThigh, ankle, bend);
            Skeleton.Place(pose, placed);
            var nearest = NearestOnBoot(placed, centre, radii, ball);
            var gap = Vector3.Distance(nearest, ball) - BallRadius;
            ankle += Vector3.Normalize(ball - nearest) * gap;
        }

        Reach.TwoBone(pose, RightThigh, ankle, bend);
    }

    /// <summary>The point of the right boot's surface nearest a point, found over a fine net of the boot's surface.</summary>
    static Vector3 NearestOnBoot(ReadOnlySpan<Matrix4x4> placed, Vector3 centre, Vector3 radii, Vector3 point)
    {
        const int Around = 24, Up = 12;
        var (best, bestDistance) = (Vector3.Zero, float.MaxValue);
        for (var i = 0; i <= Up; i++)
        {
            var (sinUp, cosUp) = MathF.SinCos(MathF.PI * i / Up);
            for (var j = 0; j < Around; j++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * j / Around);
                var onBoot = Skeleton.Carry(placed, RightFoot, centre + radii * new Vector3(sinUp * sin, cosUp, sinUp * cos));
                var distance = Vector3.DistanceSquared(onBoot, point);
                if (distance < bestDistance)
                    (best, bestDistance) = (onBoot, distance);
            }
        }

        return best;
    }

    /// <summary>A ball too far ahead for a standing leg is reached by dropping and pushing the hips towards it.</summary>
    static Vector3 HipsToReach(Vector3 ankle)
    {
        const float Comfortable = 0.8f;
        var settled = new Vector3(0, -0.04f, 0);
        var excess = Vector3.Distance(Skeleton.RestJoint(RightThigh) + settled, ankle) - Comfortable;
        return excess > 0 ? settled + Vector3.Normalize(new(0, -0.35f, 1)) * excess * 1.1f : settled;
    }

    static Pose WithRoot(Pose pose, Vector3 root)
    {
        pose.Root = root;
        return pose;
    }
}
