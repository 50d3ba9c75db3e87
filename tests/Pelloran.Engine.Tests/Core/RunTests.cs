/*
 * Checks planned runs, which are lists of sections that each hold a start time, position, velocity
 * and acceleration. Tests build a run, change it by appending, braking, chopping, scaling or
 * reusing the object, and then compare positions at chosen times with worked figures or with an
 * untouched copy. Reading a time after the end gives the final position, which is why many checks
 * ask for second 99. The steering model in cTestRun is tested here as well.
 */
namespace Pelloran.Engine.Tests;

public class RunTests
{
    static readonly v3d Target = new(20, 0, 0);

    /// <summary>
    /// The starting velocity points away from the line to the target, so the run has to turn as
    /// well as speed up.
    /// </summary>
    static cRun Jog() => cRun.moveTo(v3d.zero, Target, new v3d(1, 2, 0), speed: 6, acc: 5);

    [Fact]
    public void Any_planned_run_arrives_without_a_jump()
    {
        var rand = new cRand(11);
        for (var i = 0; i < 2000; i++)
        {
            v3d from = rand.randXY(30), to = from + rand.randXY(rand.minMax(0.3f, 40)), v = rand.randXY(rand.minMax(0.1f, 9));
            var bySpeed = cRun.moveBySpeed(from, to, rand.minMax(1, 12), v, rand.minMax(3, 10));
            var byTime = cRun.moveByTime(from, to, rand.minMax(1.5f, 8), v, rand.minMax(3, 10));
            foreach (var run in (cRun[])[bySpeed, byTime])
            {
                // Five seconds after the end he must still be on the target, not carried past it
                // by a last section that keeps moving.
                Near.Equal(to, run.position(run.stop + 5), 0.01f);
                Assert.Equal((from, v), (run.position(0), run.vel(0)));
                // Read just before a section starts, the run is still in the section before it, so
                // the two positions agree only if the path has no jump there.
                foreach (var section in run.sections[1..])
                    Near.Equal(section.pos, run.position(section.t * 0.9999f), 0.05f);
            }
        }
    }

    [Fact]
    public void A_standing_start_sets_off_at_one_metre_a_second_and_tells_the_caller()
    {
        var v = v3d.zero;
        var run = cRun.moveTo(v3d.zero, Target, ref v, speed: 6, acc: 5);

        Assert.Equal(new(1, 0, 0), v);
        // From 1 to 6 metres a second at 5 takes one second and covers 3.5 metres; the other 16.5
        // metres are run at 6, so the run ends at 3.75.
        Assert.Equal(1 + 16.5f / 6, run.stop, 1e-4f);
    }

    /// <summary>
    /// The vector comparison decides: zero equals negative zero, and NaN equals NaN, which plain
    /// float comparison would deny. A difference of a millimetre is already a run.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 1f, 2f, true)]
    [InlineData(0f, 3f, -0f, 3f, true)]
    [InlineData(float.NaN, 3f, float.NaN, 3f, true)]
    [InlineData(1f, 2f, 1f, 2.001f, false)]
    [InlineData(float.NaN, 3f, 0f, 3f, false)]
    public void Somebody_sent_where_he_already_is_just_stands_as_the_points_compare_as_vectors(
        float fromX, float fromY, float toX, float toY, bool stands)
    {
        v3d from = new(fromX, fromY, 0), to = new(toX, toY, 0);
        var run = cRun.moveBySpeed(from, to, speed: 6, new v3d(1, 0, 0), acc: 5);

        Assert.Equal(stands, from == to);
        // Standing means a single section at rest, even though he came in at one metre a second.
        // Its length is 0.01 and not zero.
        Assert.Equal(stands, run.numSections == 1 && run.vel(0) == v3d.zero);
        if (stands)
            Assert.Equal(0.01f, run.stop);
    }

    [Fact]
    public void A_run_falls_short_when_told_to_stop_or_given_too_little_time()
    {
        // From 5 metres a second, braking at 5 takes 25 / 10 = 2.5 metres.
        Near.Equal(new(2.5f, 0, 0), cRun.moveTo(v3d.zero, Target, new v3d(5, 0, 0), speed: 0, acc: 5).position(9));
        Near.Equal(new(7.5f, 0, 0), cRun.moveToTime(v3d.zero, Target, v3d.zero, acc: 5, t: 0.5f).position(9));
    }

    [Fact]
    public void Braking_ends_at_rest_on_the_target_or_beyond_it()
    {
        cRun onTarget = cRun.moveTo(v3d.zero, Target, v3d.zero, 6, 5), beyond = onTarget.copy();

        // Braking inside the run ends on the target, while slowToStop starts at its end and needs
        // 36 / 8 = 4.5 metres more, hence 24.5.
        Assert.True(onTarget.stopAtEnd(4));
        beyond.slowToStop(4);

        Near.Equal(Target, onTarget.position(99));
        Near.Equal(new(24.5f, 0, 0), beyond.position(99));
        Near.Equal(v3d.zero, onTarget.vel(99));
        Near.Equal(v3d.zero, beyond.vel(99));
        // A run at constant speed from start to finish is refused, although 4.5 metres of braking
        // would be shorter than its 20.
        Assert.False(cRun.createRunFromTo(v3d.zero, Target, 6).stopAtEnd(4));
    }

    [Fact]
    public void Braking_too_gently_to_fit_in_the_cruise_leaves_the_run_as_it_was()
    {
        var run = cRun.moveTo(v3d.zero, Target, new v3d(5, 0, 0), speed: 6, acc: 5);
        // The sections are copied out, so that the comparison below is not made between the run
        // and itself.
        var (stop, sections) = (run.stop, run.sections.ToArray());

        // Stopping from 6 at 0.5 needs 36 metres, more than the whole run of 20. At 4 it needs
        // 4.5, which fits, and adds two sections.
        Assert.False(run.stopAtEnd(0.5f));
        Assert.Equal(stop, run.stop);
        Assert.Equal(sections, run.sections.ToArray());

        // Left as it was, it brakes as any run does when the braking fits.
        Assert.True(run.stopAtEnd(4));
        Assert.Equal(sections.Length + 2, run.numSections);
        Near.Equal(Target, run.position(99));
        Near.Equal(v3d.zero, run.vel(99));
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(1)]
    [InlineData(4.5f)]
    public void A_chopped_run_goes_on_along_the_same_path(float interval)
    {
        var whole = Jog();
        whole.append(new(20, 15, 0), speed: 4, acc: 5);
        whole.appendByTime(new(5, 5, 0), acc: 5, time: 4);
        var rest = whole.copy();

        Assert.True(rest.chop(interval));
        // Time t in the shortened run is interval + t in the whole one. The loop runs on past the
        // end of the shorter run, so its standing at the end is compared too.
        for (float t = 0; t < whole.stop; t += 0.25f)
            Near.Equal(whole.position(interval + t), rest.position(t));
        Near.Equal(new(5, 5, 0), rest.position(rest.stop));
        // Chopping off its full length would leave nothing, so it is refused.
        Assert.False(rest.chop(rest.stop));
    }

    /// <summary>A run long enough to need room beyond its own object: a jog, a leg at a speed and a leg in a given time.</summary>
    static cRun LongWay(cRun? into = null)
    {
        var v = new v3d(1, 2, 0);
        // The velocity goes in by reference, and a run passed as into is made over instead of a
        // new one being built.
        var run = cRun.moveTo(v3d.zero, Target, ref v, speed: 6, acc: 5, into);
        run.append(new(20, 15, 0), speed: 4, acc: 5);
        run.appendByTime(new(5, 5, 0), acc: 5, time: 4);
        return run;
    }

    [Fact]
    public void A_long_run_cut_back_or_made_over_keeps_only_the_sections_that_it_now_has()
    {
        var whole = LongWay();
        var all = whole.sections.ToArray();
        // The indices used below, the fourth section and the fifth from the end, need a run of at
        // least this length.
        Assert.InRange(all.Length, 7, 10);

        var slow = LongWay();
        slow.scale(2);
        var slowed = slow.sections.ToArray();
        // Cutting at the start of the fourth section keeps that section, so four remain. The one
        // added next must come fifth, with nothing left over from the old run after it.
        slow.chopEnd(slowed[3].t);
        Assert.Equal(slowed[..4], slow.sections.ToArray());
        slow.addSection(slowed[3].t + 1, Target, v3d.zero);
        Assert.Equal([.. slowed[..4], new(slowed[3].t + 1, Target, v3d.zero, v3d.zero)], slow.sections.ToArray());

        var rest = LongWay();
        // Just inside the fifth section from the end, so the chop leaves five.
        var interval = all[^5].t + 0.01f;
        Assert.True(rest.chop(interval));
        Assert.Equal(5, rest.numSections);
        for (float t = 0; t < rest.stop; t += 0.25f)
            Near.Equal(whole.position(interval + t), rest.position(t));

        var made = cRun.moveTo(Target, v3d.zero, v3d.zero, speed: 3, acc: 5);
        made.append(Target, speed: 4, acc: 5);
        made.append(v3d.zero, speed: 4, acc: 5);
        // Made over from a shorter run and then from one that was cut back, the result must equal
        // a newly built run, without traces of either.
        Assert.True(LongWay(into: made).equals(whole));
        Assert.True(LongWay(into: slow).equals(whole));
    }

    [Fact]
    public void Stretching_a_run_keeps_its_path_and_leaves_its_copies_alone()
    {
        var saved = Jog();
        cRun slow = saved.copy(), rushed = saved.copy();
        slow.scale(2);
        rushed.changeTime(saved.stop / 4);

        // Both copies have been changed by now, so this fails if a copy shares its sections with
        // the run it came from.
        Assert.True(saved.equals(Jog()));
        Near.Equal(saved.position(0.7f), slow.position(1.4f));
        // Given a quarter of the time, the run gets only half way along its path, which is as far
        // as twice the pace would take it.
        Near.Equal(saved.position(saved.stop / 2), rushed.position(99));
    }

    /// <summary>
    /// Sections that start out of order are read as a scan from the first reads them: a time goes to the first section whose span holds
    /// it, and any other time to the last section. In order, a time before the first section goes to the last one, as the scan has it.
    /// </summary>
    [Fact]
    public void A_run_is_read_at_a_time_from_the_section_that_a_scan_from_its_start_finds()
    {
        // The x of a later section names it by its start and the y counts the seconds since then,
        // so a position tells which section was read and how far into it.
        static cRun Walk(params float[] starts)
        {
            var run = new cRun(v3d.zero, new(1, 0, 0), stop: 10);
            foreach (var start in starts)
                run.addSection(start, new(start * 10, 0, 0), new(0, 1, 0));
            return run;
        }

        var muddled = Walk(2, 1);
        // The starts are 0, 2 and 1. Time 1.5 lies in the first span, from 0 to 2. Time 2.5 lies
        // in none, as the second span runs backwards, so the last section gives 2.5 - 1 = 1.5.
        Near.Equal(new(1.5f, 0, 0), muddled.position(1.5f));
        Near.Equal(new(10, 1.5f, 0), muddled.position(2.5f));
        Near.Equal(new(20, 0.5f, 0), Walk(1, 2).position(2.5f));
        // Before the start the last section is read backwards: -1 - 2 = -3.
        Near.Equal(new(20, -3, 0), Walk(1, 2).position(-1));

        // One section started too early is enough to send every read of the run through the scan.
        var spoilt = Walk(1, 2);
        spoilt.addSection(1.5f, new(50, 0, 0), v3d.zero);
        // The section from 1 to 2 is found first, although the one just added starts at exactly
        // 1.5.
        Near.Equal(new(10, 0.5f, 0), spoilt.position(1.5f));
    }

    [Fact]
    public void Straight_runs_combine_and_can_be_followed()
    {
        var there = cRun.createRunFromTo(v3d.zero, Target, 4);
        var follower = cRun.createFollowingRun(there, followStartPos: new(0, 1, 0), lag: 1);
        var andBack = cRun.combine(there, cRun.standStill(Target, 2), cRun.createRunFromTo(Target, v3d.zero, 10));

        Near.Equal(new(30, 1, 0), follower.position(10));
        // The way out takes 5 seconds and the wait 2, so second 6 is spent standing. At second 8
        // he has run back for one second at 10.
        Near.Equal(Target, andBack.position(6));
        Near.Equal(new(10, 0, 0), andBack.position(8));
        Near.Equal(new(0, -45, 0), cRun.subApproachPitch(new(new()), 1, enter: false).position(99));
    }

    [Fact]
    public void The_steering_model_reaches_its_target_and_tabulates_the_times()
    {
        var model = new cTestRun { target = Target };
        // The target has to be set first, as the curve is generated towards it; the samples and
        // positions read below come from this call.
        var time = model.genCurve(20, new(2, 3, 0));

        Near.Equal(Target, model.Position(time), 2.5f);
        // Samples are 0.1 seconds apart, so 0.35 lies half way between the fourth and the fifth.
        Near.Equal(v3d.Lerp(model.SVList[3].pos, model.SVList[4].pos, 0.5f), model.Position(0.35f));
        Assert.Equal(time, model.getTime(v3d.zero, Target, new(2, 3, 0)), 1e-4f);
        Assert.True(model.getTime(new(-60, 0, 0), new(60, 0, 0), new(20, 20, 0)) > time);
    }

    [Fact]
    public void The_x_alone_and_the_position_by_count_are_the_position_at_every_time()
    {
        var rand = new cRand(5);
        var made = new cRun(v3d.zero);
        for (var i = 0; i < 3000; i++)
        {
            // Made over, a run keeps the starts of the longer run that it was beyond its own sections; some go backwards.
            made.Restart(rand.randXY(30), rand.randXY(5), stop: i % 3 == 0 ? 0 : rand.minMax(0.1f, 4), acc: rand.randXY(2));
            var count = (int)rand.minMax(0, 7);
            // In one run of seven the starts are random and may go backwards; otherwise they rise
            // by 0.4 from 0.3.
            for (var s = 0; s < count; s++)
                made.addSection(i % 7 == 0 ? rand.minMax(0, 4) : s * 0.4f + 0.3f, rand.randXY(30), rand.randXY(5), rand.randXY(2));

            // The sums repeat the expression used for the section starts, so that these times fall
            // exactly on a boundary. Times before the start and NaN are asked for too.
            foreach (var t in (float[])[0, -1, 0.3f, 1 * 0.4f + 0.3f, 2 * 0.4f + 0.3f, made.stop, rand.minMax(0, 5), float.NaN])
            {
                var (position, counted) = (made.position(t), made.positionByCount(t));
                // Bits are compared because ordinary equality would let zero pass for negative
                // zero; the shortcuts must give the very same result as position.
                Assert.Equal(BitConverter.SingleToInt32Bits(position.vx), BitConverter.SingleToInt32Bits(made.positionX(t)));
                Assert.Equal(
                    (BitConverter.SingleToInt32Bits(position.vx), BitConverter.SingleToInt32Bits(position.vy), BitConverter.SingleToInt32Bits(position.vz)),
                    (BitConverter.SingleToInt32Bits(counted.vx), BitConverter.SingleToInt32Bits(counted.vy), BitConverter.SingleToInt32Bits(counted.vz)));
            }
        }
    }
}
