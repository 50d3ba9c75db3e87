/*
 * Checks the turning plans of cRot, which describe an angle and spin over time as sections with
 * start times and a stop time for the whole plan. The tests make plans as quickest turns, timed
 * turns, braking or facing along a run, then read them back or compare a plan made into an old
 * object with a new one. Appending changes a plan in place, so a test that needs the earlier state
 * reads or copies it first. Arcs, turn times, signs and quaternions are checked separately.
 */
namespace Pelloran.Engine.Tests;

public class TurnTests
{
    [Fact]
    public void The_quickest_turn_ends_on_its_target_with_the_spin_asked_for()
    {
        var rand = new cRand(3);
        for (var i = 0; i < 3000; i++)
        {
            float from = rand.minMax(-3, 3), spin = rand.minMax(-5.9f, 5.9f), endSpin = rand.minMax(-5.9f, 5.9f);
            // Even rounds ask for turns of up to 0.3, too short to reach full spin from rest, and
            // odd rounds for up to 3. The target can lie beyond pi, so the error is clamped before
            // it is measured.
            var target = from + rand.minMax(-1, 1) * (i % 2 == 0 ? 0.3f : 3);
            var turn = cRot.moveTo(from, target, spin, endSpin);

            // Phases of under a hundredth of a second are dropped, which costs a little accuracy.
            Assert.InRange(cRot.clamp(turn.angle(turn.stop) - target), -0.07f, 0.07f);
            Assert.Equal(endSpin, turn.angvel(turn.stop), 0.61f);
            Assert.All(turn.sections.ToArray(), section => Assert.InRange(section.t, 0, turn.stop));
        }
    }

    [Theory]
    [InlineData(2, 0, 0.43333f)]
    [InlineData(-0.15f, 0, 0.1f)]
    [InlineData(0.01f, 5, 0.19852f)]
    public void A_turn_to_rest_cruises_peaks_or_swings_back(float target, float spin, float time)
    {
        // The expected times fit an acceleration of 60 and a top spin of 6. A turn of 2 speeds up
        // and brakes for 0.1 each, covering 0.6, and cruises the other 1.4 in 0.233. A turn of
        // 0.15 peaks at 3 after 0.05. With spin 5 and target 0.01, braking takes 0.083 and
        // overshoots by 0.198, and swinging back takes 0.115.
        var turn = cRot.moveTo(0, target, spin);

        Assert.Equal(time, turn.stop, 1e-3f);
        Near.Angle(target, turn.angle(9));
        Assert.Equal(1, turn.flag);
    }

    [Fact]
    public void A_plan_made_over_from_a_long_one_is_the_plan_made_anew()
    {
        var grown = new cRot(0.5f);
        for (var i = 0; i < 6; i++)
            grown.appendByTime(i % 2 == 0 ? 2 : -1, 1);
        // Makes sure that the old plan really is longer, so that sections left over from it would
        // show in the comparison.
        Assert.True(grown.numSections > 6);

        var madeOver = cRot.moveTo(0.2f, 2.5f, 1, into: grown);
        var fresh = cRot.moveTo(0.2f, 2.5f, 1);
        var turn = fresh.sections.ToArray();
        Assert.Same(grown, madeOver);
        Assert.True(madeOver.equals(fresh));

        // Past the room inside the plan, both go on into room of their own, and keep the turn that they began with.
        for (var i = 0; i < 4; i++)
        {
            madeOver.appendByTime(-i, 0.5f);
            fresh.appendByTime(-i, 0.5f);
            Assert.True(madeOver.equals(fresh));
            Assert.Equal(turn, madeOver.sections[..turn.Length].ToArray());
        }
    }

    [Fact]
    public void Facing_along_a_run_made_over_from_a_long_plan_is_the_facing_made_anew()
    {
        // The debug angle is given a value here so that the test can see it wiped when the plan is
        // made over.
        var grown = new cRot(0.5f) { debugAng1 = 1 };
        for (var i = 0; i < 9; i++)
            grown.appendByTime(i % 2 == 0 ? 3 : -2, 2);
        v3d corner = new(8, 0, 0), end = new(8, -8, 0);
        var run = cRun.combine(cRun.createRunFromTo(v3d.zero, corner, 4), cRun.createRunFromTo(corner, end, 4));

        var madeOver = cRot.rotFromRun(run, 1, timeLimit: 5, into: grown);
        var fresh = cRot.rotFromRun(run, 1, timeLimit: 5);
        Assert.Same(grown, madeOver);
        Assert.True(fresh.numSections > 5);
        Assert.True(madeOver.equals(fresh));
        Assert.Equal((0f, 1), (madeOver.debugAng1, madeOver.flag));
        foreach (var t in new[] { 0, 0.3f, 1.7f, 4.9f, 5, 9 })
            Assert.Equal((fresh.angle(t), fresh.angvel(t)), (madeOver.angle(t), madeOver.angvel(t)));
    }

    [Fact]
    public void A_timed_turn_goes_on_from_the_angle_and_spin_at_the_end_of_the_plan()
    {
        // Besides turns, a plan that ends before its last section starts, and one that ends at 0 with two sections that start there.
        var late = new cRot(0.5f, 1, stop: 1);
        late.addSection(-1, 0, 0, t: 2);
        var still = new cRot(0.5f, 1);
        still.addSection(-0.5f, 0, 0, t: 0);
        var chain = new cRot(0.3f, -2);
        chain.appendByTime(2, 1);
        foreach (var plan in (cRot[])[cRot.moveTo(0.2f, 2.5f, 1), cRot.moveToTime(-1, 2, 3, 0.7f), cRot.slowToStop(1, 4, 60), chain, late, still])
        {
            // These are read before appendByTime, which moves the plan's stop. The expected
            // sections are those of a separate timed turn, each shifted by the old stop.
            var (angle, spin, stop) = (plan.angle(plan.stop), plan.angvel(plan.stop), plan.stop);
            var turn = cRot.moveToTime(angle, 1.5f, spin, 0.8f).sections.ToArray().Select(section => section with { t = section.t + stop });
            var expected = plan.sections.ToArray().Concat(turn).ToArray();

            plan.appendByTime(1.5f, 0.8f);
            Assert.Equal(expected, plan.sections.ToArray());
            Assert.Equal(stop + 0.8f, plan.stop);
        }
    }

    [Fact]
    public void A_plan_whose_sections_start_out_of_order_is_read_from_the_first_section_whose_span_holds_the_time()
    {
        // The starts are 0, 2 and 1. At 1.5 the first section still applies, as it lasts until the
        // second starts at 2. The second would end at 1, before it starts, so 2.5 falls to the
        // third, at angle 3.
        var muddled = new cRot(0, 1, stop: 5);
        muddled.addSection(1, 0, 0, t: 2);
        muddled.addSection(3, 0, 0, t: 1);

        Assert.Equal([1.5f, 0.5f, 3, 3], [muddled.angle(1.5f), muddled.angle(0.5f), muddled.angle(2.5f), muddled.angle(9)]);
        Assert.Equal([1f, 1, 0, 0], [muddled.angvel(1.5f), muddled.angvel(1), muddled.angvel(2), muddled.angvel(9)]);
    }

    [Fact]
    public void Facing_the_target_already_plans_no_turn() => Assert.True(cRot.moveTo(1, 1, 0).equals(new(1)));

    /// <summary>
    /// The third row needs an average spin of 10, more than the 6 at which a quickest turn cruises,
    /// so arriving on time takes precedence over that limit.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(-2, 3, 0.5f)]
    [InlineData(2, 0, 0.2f)]
    [InlineData(0.5f, 4, 1)]
    [InlineData(0, 0, 0)]
    public void A_timed_turn_arrives_on_time(float target, float spin, float time) =>
        Near.Angle(target, cRot.moveToTime(0, target, spin, time).angle(time));

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1.5f)]
    public void Turning_left_takes_as_long_as_turning_right(float turn)
    {
        var time = cRot.turnTime(0, turn, 0);

        Assert.Equal(time, cRot.turnTime(0, -turn, 0));
        Near.Angle(-turn, cRot.turnDist(0, 0, time, dir: -1));
        // The whole arc lies to the left, and its nearer edge is -turn, so reaching the arc takes
        // as long as turning to that edge.
        Assert.Equal(time, cRot.turnTimeArc(0, new(-turn - 1, -turn), 0, out var target));
        Assert.Equal(-turn, target);
    }

    [Fact]
    public void Arcs_may_span_the_wrap()
    {
        // This arc runs from 3 through pi to -3, so it holds pi but not 0.
        var arc = new Arc(3, -3);

        Assert.True(cRot.insideArc(MathF.PI, arc));
        Assert.False(cRot.insideArc(0, arc));
        Assert.False(cRot.arcIntersection(ref arc, cRot.getKickArc(0.5f, -1)));
        Assert.True(cRot.arcIntersection(ref arc, new(3.1f, -2)));
        // The overlap is written back into arc: its start comes from the second arc and its end
        // from the first. The failed intersection before it must have left arc as it was.
        Assert.Equal(new(3.1f, -3), arc);
    }

    [Fact]
    public void A_runner_faces_the_way_he_is_going()
    {
        v3d corner = new(8, 0, 0), end = new(8, 8, 0);
        var run = cRun.combine(cRun.createRunFromTo(v3d.zero, corner, 4), cRun.createRunFromTo(corner, end, 4));
        var facing = cRot.rotFromRun(run, 0, timeLimit: 10);
        // The copy is taken before append, so it must still end facing along the second leg while
        // the longer plan ends at -1.
        var saved = facing.copy();
        facing.append(-1);

        Near.Equal(new(1, 0, 0), cRot.angleToVector(facing.angle(1.8f)));
        Near.Angle(cRot.vectorToAngle(corner, end), saved.angle(99));
        Near.Angle(-1, facing.angle(99));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-3)]
    public void A_spin_brakes_to_rest_in_its_own_direction(float spin)
    {
        var turn = cRot.slowToStop(0, spin, 60);

        // Braking at 60 from a spin of 3 takes 0.05 and covers 3 * 0.05 / 2 = 0.075, which is 3 /
        // 40.
        Assert.Equal((0.05f, 0), (turn.stop, turn.angvel(1)));
        Near.Angle(spin / 40, turn.angle(1));
    }

    [Fact]
    public void The_way_a_turn_goes_is_read_as_the_comparison_reads_it()
    {
        // Zeros and not-a-numbers of either sign go the positive way, as the comparison has them.
        float[] turns = [-2.5f, -float.Epsilon, -0f, 0, float.Epsilon, 3, float.NegativeInfinity, float.PositiveInfinity, float.NaN,
            -float.NaN];
        // Text is compared because it tells -0 from 0, which compare as equal numbers.
        Assert.All(turns, turn => Assert.Equal(cGameutil.sign(turn).ToString("R"), cRot.Sign(turn).ToString("R")));
    }

    [Theory]
    [InlineData(0, 3, 0, 4, 0, 0.6f, 0, 0.8f)]
    [InlineData(0, 0, 0, 9.9f, 0, 0, 0, 1)]
    [InlineData(0, 0, 0, 10, 0, 0, 0, 1)]
    [InlineData(20, 0, 0, 0, 0, 0, 0, 1)]
    [InlineData(0, 0, 0, 0, 0, 0, 0, 1)]
    public void A_rotation_that_has_vanished_or_blown_up_becomes_no_rotation(
        float x, float y, float z, float w, float ux, float uy, float uz, float uw)
    {
        // The first row has length 5 and is divided by it. Plain scaling would turn (20, 0, 0, 0)
        // into (1, 0, 0, 0), so the expected result shows that too long a quaternion is replaced,
        // as is one of zero length.
        var unit = cQuat.Normalize(new(x, y, z, w));

        Assert.Equal(new System.Numerics.Quaternion(ux, uy, uz, uw), unit);
    }
}
