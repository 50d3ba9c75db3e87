/*
 * Checks the football clips against the table of animation data: a clip must bring the boot to the
 * ball at the moment and place its record gives. The gap is measured on a skinned mesh, for both
 * the plain and the mirrored clip. A second test checks that the clips can loop or blend out
 * without a jump.
 */
using System.Numerics;
using Pelloran.Media;

namespace Pelloran.Viewer.Tests;

public class FootballClipsTests
{
    const float BallRadius = 0.11f;

    static readonly Mesh Person = PersonBuilder.Build(new(Tint.White, Tint.White, HairCut.Short, Beard.None, new(Tint.White, Tint.White, Tint.White, Tint.White)));

    /// <summary>
    /// Keeps the clips whose contact is lower than 0.3 m, less two that are excluded by name; a
    /// record without a contact point fails the pattern.
    /// </summary>
    public static TheoryData<AnimationName> FootClips => [.. PlayerAnimationData.Clips
        .Where(clip => clip.contactPoint is { contactPos.Y: < 0.3f } && clip.animName is not (AnimationName.GK_Scoop or AnimationName.Place_Ball))
        .Select(clip => clip.animName)];

    [Theory]
    [MemberData(nameof(FootClips))]
    public void A_kick_meets_the_ball_at_the_tables_moment_and_place(AnimationName name)
    {
        // The enum's number is the index into both tables, so their order must match it.
        var data = PlayerAnimationData.Clips[(int)name];
        var clip = FootballClips.Actions[(int)name];
        var contact = data.contactPoint!;

        Assert.Equal(data.length, clip.Length);
        foreach (var mirror in (bool[])[false, true])
        {
            // Mirroring swaps left and right, so the ball's X changes sign and the left boot is
            // measured in place of the right.
            var ball = FootballClips.ContactInModel(contact);
            ball = mirror ? ball with { X = -ball.X } : ball;

            // The boot's surface touches the ball's, measured on the skinned mesh as it is drawn.
            var gap = GapFromBootToBall(clip, contact.contactTime, mirror, ball);
            Assert.True(MathF.Abs(gap) < 0.015f, $"{name}: the boot is {gap:0.000} m from the ball at the touch.");

            // Just before, the foot is still on its way: a kick is a swing, not a pose. A slide glides in to the ball instead.
            if (name != AnimationName.Slide_Tackle)
                Assert.True(GapFromBootToBall(clip, contact.contactTime - 0.1f, mirror, ball) > 0.03f);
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

    /// <summary>
    /// Times are fractions of the clip, from 0 to 1, so the 0.1 taken off by the caller is a tenth
    /// of its length.
    /// </summary>
    static float GapFromBootToBall(Clip clip, float time, bool mirror, Vector3 ball)
    {
        var pose = new Pose();
        var (placed, skin) = (new Matrix4x4[Skeleton.BoneCount], new Matrix4x4[Skeleton.BoneCount]);
        clip.Sample(time, pose, mirror);
        Skeleton.Place(pose, placed);
        Skeleton.Skin(placed, skin);
        var boot = mirror ? Bone.LeftFoot : Bone.RightFoot;
        var nearest = Person.Vertices.ToArray()
            .Where(vertex => vertex.Bones.First == (byte)boot)
            .Min(vertex => Vector3.Distance(Vector3.Transform(vertex.Position, skin[(int)boot]), ball));
        // The distance runs to the ball's centre: 0.12 m from it leaves a gap of 0.01 m, and a
        // negative result means the boot is inside the ball.
        return nearest - BallRadius;
    }
}
