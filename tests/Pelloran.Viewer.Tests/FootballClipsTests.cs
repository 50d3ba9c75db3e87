using System.Numerics;
using Pelloran.Media;

namespace Pelloran.Viewer.Tests;

public class FootballClipsTests
{
    /// <summary>From the ankle joint to the part of the boot that strikes the ball's centre.</summary>
    static readonly Vector3 AnkleToBall = new(0, 0.02f, 0.19f);

    public static TheoryData<AnimationName> FootClips => [.. PlayerAnimationData.Clips
        .Where(clip => clip.contactPoint is { contactPos.Y: < 0.3f } && clip.animName is not (AnimationName.GK_Scoop or AnimationName.Place_Ball))
        .Select(clip => clip.animName)];

    [Theory]
    [MemberData(nameof(FootClips))]
    public void A_kick_meets_the_ball_at_the_tables_moment_and_place(AnimationName name)
    {
        var data = PlayerAnimationData.Clips[(int)name];
        var clip = FootballClips.Actions[(int)name];
        var contact = data.contactPoint!;

        Assert.Equal(data.length, clip.Length);
        foreach (var mirror in (bool[])[false, true])
        {
            var foot = FootAt(clip, contact.contactTime, mirror, mirror ? Bone.LeftFoot : Bone.RightFoot);
            var ball = FootballClips.ContactInModel(contact);
            ball = mirror ? ball with { X = -ball.X } : ball;
            Assert.True(Vector3.Distance(foot + AnkleToBall, ball) < 0.03f, $"{name}: the boot is at {foot + AnkleToBall}, the ball at {ball}.");

            // Just before, the foot is still on its way: a kick is a swing, not a pose.
            Assert.True(Vector3.Distance(FootAt(clip, contact.contactTime - 0.1f, mirror, mirror ? Bone.LeftFoot : Bone.RightFoot) + AnkleToBall, ball) > 0.05f);
        }
    }

    [Fact]
    public void Every_record_of_the_table_has_a_clip_and_each_ends_as_it_began()
    {
        Assert.Equal(PlayerAnimationData.Clips.Length, FootballClips.Actions.Count);
        var (start, end) = (new Pose(), new Pose());
        foreach (var clip in FootballClips.Actions)
        {
            clip.Sample(0, start);
            clip.Sample(1, end);
            Assert.All(start.Rotations.Zip(end.Rotations), pair => Assert.Equal(pair.First, pair.Second));
        }
    }

    static Vector3 FootAt(Clip clip, float time, bool mirror, Bone foot)
    {
        var pose = new Pose();
        var placed = new Matrix4x4[Skeleton.BoneCount];
        clip.Sample(time, pose, mirror);
        Skeleton.Place(pose, placed);
        return placed[(int)foot].Translation;
    }
}
