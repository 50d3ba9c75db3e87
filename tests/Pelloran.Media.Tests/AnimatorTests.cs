/*
 * Checks the animation code from single blends up to whole controllers. Blend tests ask for
 * weights or sample a pose directly. Controller tests define parameters, add layers and states,
 * join them with transitions, then set parameters and call Update to move the clock and Evaluate
 * to write the pose. Hold supplies clips that never move and DegreesOf reads an angle back, so an
 * expected angle is simple arithmetic on weights and degrees.
 */
using System.Numerics;

namespace Pelloran.Media.Tests;

public class AnimatorTests
{
    /// <summary>
    /// With a single key the bone has the same turn at any time, so a result depends on weights and
    /// states and not on the moment of sampling.
    /// </summary>
    static Clip Hold(string name, Bone bone, float degrees, bool loops = true, float length = 1) =>
        new(name, length, loops, new Keyframe(0, [(bone, new(degrees, 0, 0))]));

    /// <summary>
    /// A turn of d degrees about X has sin(d / 2) as its quaternion's X, so this undoes it: 0.342
    /// gives 40. It holds only for turns about X alone. The clamp stops a value rounded past 1 from
    /// becoming NaN.
    /// </summary>
    static float DegreesOf(Pose pose, Bone bone) => float.RadiansToDegrees(2 * MathF.Asin(Math.Clamp(pose[bone].X, -1, 1)));

    /// <summary>
    /// The motions sit at 0, 2 and 6. A value of 3 lies (3 - 2) / (6 - 2) = 0.25 of the way from
    /// the second to the third, hence 0.75 and 0.25. Values beyond the ends give all the weight to
    /// the end motion.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, 0, 0)]
    [InlineData(0, 1, 0, 0)]
    [InlineData(1, 0.5f, 0.5f, 0)]
    [InlineData(3, 0, 0.75f, 0.25f)]
    [InlineData(9, 0, 0, 1)]
    public void A_1D_blend_mixes_the_two_motions_either_side_of_its_parameter(float value, float first, float second, float third)
    {
        var idle = Hold("Idle", Bone.Spine, 0);
        var blend = new Blend1D(0, (0, idle), (2, idle), (6, idle));
        var weights = new float[3];
        blend.Weigh(value, weights);
        Assert.Equal([first, second, third], weights);
    }

    [Fact]
    public void A_2D_blend_gives_a_point_to_its_own_motion_and_between_two_shares_them()
    {
        var still = Hold("Still", Bone.Spine, 0);
        var blend = new Blend2D(0, 1, (Vector2.Zero, still), (new(0, 2), still), (new(0, 6), still), (new(-2, 0), still), (new(2, 0), still));

        float[] Weigh(Vector2 at)
        {
            var weights = new float[blend.Count];
            blend.Weigh(at, weights);
            return weights;
        }

        Assert.Equal(1, Weigh(new(0, 2))[1], 4);
        // (0, 4) is half way between (0, 2) at index 1 and (0, 6) at index 2, so each gets half.
        var between = Weigh(new(0, 4));
        Assert.Equal(0.5f, between[1], 3);
        Assert.Equal(0.5f, between[2], 3);
        Assert.Equal(1, Weigh(new(0.7f, 1.3f)).Sum(), 4);
        // Far outside the motions the weights must stay between 0 and 1 and not run on past them.
        Assert.All(Weigh(new(50, -50)), weight => Assert.InRange(weight, 0, 1));
    }

    [Fact]
    public void A_blend_poses_the_weighted_mix_of_its_motions()
    {
        var blend = new Blend1D(0, (0, Hold("Upright", Bone.Spine, 0)), (1, Hold("Bent", Bone.Spine, 40)));
        var pose = new Pose();
        // The array holds parameter values, not weights: parameter 0 is 0.25, which gives the 40
        // degree motion a quarter share, so 10 degrees.
        blend.Sample(0, pose, mirror: false, [0.25f]);
        Assert.Equal(10, DegreesOf(pose, Bone.Spine), 1);
    }

    [Fact]
    public void A_blend_shared_by_animators_on_several_threads_gives_each_its_own_mix()
    {
        var blend = new Blend1D(0, (0, Hold("Upright", Bone.Spine, 0)), (1, Hold("Bent", Bone.Spine, 40)));
        var wrong = 0;
        Parallel.For(0, 8, worker =>
        {
            // Each worker has its own pose and a share from 0.1 to 0.8, so only the blend is
            // shared. Neighbouring workers expect angles 4 degrees apart, far more than the 0.5
            // allowed, so a mix taken from another thread is noticed.
            var (pose, share) = (new Pose(), 0.1f + worker / 10f);
            for (var i = 0; i < 5000; i++)
            {
                blend.Sample(0, pose, mirror: false, [share]);
                if (MathF.Abs(DegreesOf(pose, Bone.Spine) - 40 * share) > 0.5f)
                    Interlocked.Increment(ref wrong);
            }
        });
        Assert.Equal(0, wrong);
    }

    [Fact]
    public void A_trigger_sets_off_its_transition_once_and_is_spent()
    {
        var controller = new AnimatorController();
        var jump = controller.Define("Jump", ParameterKind.Trigger);
        var layer = controller.Add(new("Base"));
        var stand = layer.Add(new("Stand", Hold("Stand", Bone.Spine, 0)));
        var leap = layer.Add(new("Leap", Hold("Leap", Bone.Spine, 30, loops: false, length: 0.5f)) { Tag = "NoIK" });
        stand.To(leap, 0.1f, null, controller.If("Jump"));
        // With no condition, the third argument alone sends the leap back, once its normalised
        // time reaches 1.
        leap.To(stand, 0.1f, 1);
        var animator = new Animator(controller);

        animator.SetTrigger(jump);
        animator.Update(0.02f);
        // CurrentState names the target as soon as a transition starts, while StateInForce still
        // gives the state being left.
        Assert.Equal(leap, animator.CurrentState(0));
        Assert.False(animator.GetBool(jump));
        Assert.True(animator.IsInTransition(0));
        Assert.Equal(stand, animator.StateInForce(0));

        // At 0.22 seconds the 0.1 second transition is over but the 0.5 second leap is not, so the
        // leap's own tag applies.
        animator.Update(0.2f);
        Assert.True(animator.HasTag(0, "NoIK"));

        // Played to its end, the leap goes back to standing and does not leap again.
        for (var i = 0; i < 40; i++)
            animator.Update(0.02f);
        Assert.Equal(stand, animator.CurrentState(0));
    }

    [Fact]
    public void An_upper_layer_moves_only_the_bones_of_its_mask_by_its_weight_and_an_empty_state_leaves_them()
    {
        var controller = new AnimatorController();
        var wave = controller.Define("Wave", ParameterKind.Bool);
        controller.Add(new("Base")).Add(new("Run", Hold("Run", Bone.LeftThigh, -30)));
        var arms = controller.Add(new("Arms", BoneMask.UpperBody) { DefaultWeight = 0.5f });
        var off = arms.Add(new("Off", null) { Tag = "Off" });
        // The thigh turn lies outside the UpperBody mask, so it must be dropped and leave the base
        // layer's -30.
        var up = arms.Add(new("Up", new Clip("Up", 1, loops: true, new Keyframe(0, [(Bone.RightUpperArm, new(-160, 0, 0)), (Bone.LeftThigh, new(60, 0, 0))]))));
        off.To(up, 0, null, controller.If("Wave"));
        var animator = new Animator(controller);
        var pose = new Pose();

        animator.Update(0.1f);
        animator.Evaluate(pose);
        Assert.Equal(Quaternion.Identity, pose[Bone.RightUpperArm]);

        animator.SetBool(wave, true);
        animator.Update(0.1f);
        animator.Evaluate(pose);
        Assert.Equal(-30, DegreesOf(pose, Bone.LeftThigh), 1);
        // The layer's weight of 0.5 takes the arm half way from no turn to -160.
        Assert.Equal(-80, DegreesOf(pose, Bone.RightUpperArm), 1);
    }

    [Fact]
    public void An_additive_layer_adds_its_turns_on_top_of_those_beneath()
    {
        var controller = new AnimatorController();
        controller.Add(new("Base")).Add(new("Lean", Hold("Lean", Bone.Spine, 10)));
        controller.Add(new("More", isAdditive: true)).Add(new("More", Hold("More", Bone.Spine, 20)));
        var animator = new Animator(controller);
        var pose = new Pose();

        animator.Update(0);
        animator.Evaluate(pose);
        // 10 + 20 = 30; a layer that replaced the one beneath would give 20.
        Assert.Equal(30, DegreesOf(pose, Bone.Spine), 1);
    }

    [Fact]
    public void A_state_played_at_a_normalised_time_with_speed_0_stays_at_that_moment()
    {
        var controller = new AnimatorController();
        var layer = controller.Add(new("Base"));
        // Key times are fractions of the clip: 0.5 of this 2 second clip falls half way between
        // keys 0 and 1, so the thigh is at -40. State speed 0 cancels the animator's speed of 3,
        // and Update(1) does not move the clock.
        var swing = layer.Add(new("Swing", new Clip("Swing", 2, loops: false, new Keyframe(0, []), new Keyframe(1, [(Bone.RightThigh, new(-80, 0, 0))]))) { Speed = 0 });
        var animator = new Animator(controller) { Speed = 3 };
        var pose = new Pose();

        animator.Play(0, swing, 0.5f);
        animator.Update(1);
        animator.Evaluate(pose);
        Assert.Equal(0.5f, animator.NormalisedTime(0));
        Assert.Equal(-40, DegreesOf(pose, Bone.RightThigh), 1);
    }

    [Fact]
    public void A_mirror_parameter_plays_the_other_side_and_a_speed_parameter_scales_the_clock()
    {
        var controller = new AnimatorController();
        var (mirror, pace) = (controller.Define("Mirror", ParameterKind.Bool), controller.Define("Pace", ParameterKind.Float));
        controller.Add(new("Base")).Add(new("Kick", Hold("Kick", Bone.RightThigh, -50, length: 2)) { MirrorParameter = mirror, SpeedParameter = pace });
        var animator = new Animator(controller);
        var pose = new Pose();

        animator.SetBool(mirror, true);
        animator.SetFloat(pace, 0.5f);
        animator.Update(1);
        animator.Evaluate(pose);
        Assert.Equal(-50, DegreesOf(pose, Bone.LeftThigh), 1);
        Assert.Equal(Quaternion.Identity, pose[Bone.RightThigh]);
        // One second at pace 0.5 is half a second of a 2 second clip, so a quarter of it.
        Assert.Equal(0.25f, animator.NormalisedTime(0), 4);
    }

    [Fact]
    public void An_override_replaces_a_state_wherever_the_controller_leads_to_it()
    {
        var controller = new AnimatorController();
        var fall = controller.Define("Fall", ParameterKind.Trigger);
        var layer = controller.Add(new("Base"));
        var idle = layer.Add(new("Idle", Hold("Idle", Bone.Spine, 0)));
        var own = layer.Add(new("OwnIdle", Hold("OwnIdle", Bone.Spine, 5)));
        var down = layer.Add(new("Down", Hold("Down", Bone.Hips, 80, loops: false, length: 0.2f)));
        layer.FromAny(down, 0, controller.If("Fall"));
        down.To(idle, 0, 1);
        var animator = new Animator(controller);

        // Takes effect at once, before any Update, and holds for later transitions too: the one
        // from Down still names idle but must arrive at own.
        animator.Override(idle, own);
        Assert.Equal(own, animator.CurrentState(0));
        animator.SetTrigger(fall);
        // 20 steps of 0.05 make one second, well past the 0.2 second fall and its way back.
        for (var i = 0; i < 20; i++)
            animator.Update(0.05f);
        Assert.Equal(own, animator.CurrentState(0));
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var controller = new AnimatorController();
        var speed = controller.Define("Speed", ParameterKind.Float);
        var layer = controller.Add(new("Base"));
        var run = layer.Add(new("Run", new Blend1D(speed, (0, Hold("Stand", Bone.Spine, 0)), (4, Hold("Run", Bone.Spine, 10)))));
        // Speed stays at 2, so this never fires, but its condition is still tested in each
        // measured frame.
        run.To(run, 0.1f, null, controller.Less("Speed", -1));
        controller.Add(new("Lean", isAdditive: true)).Add(new("Lean", Hold("Lean", Bone.Chest, 5)));
        var animator = new Animator(controller);
        var pose = new Pose();
        animator.SetFloat(speed, 2);
        // Warms up first, so that one-time allocations are not counted in the 1000 frames below.
        for (var i = 0; i < 100; i++)
        {
            animator.Update(0.016f);
            animator.Evaluate(pose);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            animator.Update(0.016f);
            animator.Evaluate(pose);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
