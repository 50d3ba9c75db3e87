/*
 * Checks the flight of the ball, its contact with nets, walls, posts and lines, and the ball's
 * saved state. A p3d starts with a position and a velocity, and preCalcSections splits its path
 * into curveSections, each beginning at a bounce, a contact or the start of rolling. Forces and
 * friction must be set before that call, as the sections are worked out from them. The expected
 * values come from closed formulas, with a drag of 0.25 in the air and 0.5 on the ground, or from
 * comparing two ways of sampling one flight.
 */
namespace Pelloran.Engine.Tests;

public class BallFlightTests
{
    /// <summary>
    /// The one switch turns on both checks of preCalcSections; left off, the flight is bounces and
    /// rolling alone.
    /// </summary>
    static p3d Flight(v3d from, v3d velocity, bool checks = false)
    {
        var flight = new p3d(from, velocity);
        flight.preCalcSections(checks, checks);
        return flight;
    }

    [Fact]
    public void A_ball_driven_into_the_grass_bounces_at_once()
    {
        var flight = new p3d(new(0, 0, -0.2f), new(0, 10, -4));
        // The start is lifted to the ground, nine tenths of the speed along it remain, and the
        // fall of 4 becomes a rise of half that.
        Assert.Equal((v3d.zero, new v3d(0, 9, 2)), (flight.position(0), flight.velocity(0)));
    }

    [Fact]
    public void A_lofted_ball_bounces_ever_lower_and_then_rolls()
    {
        var flight = Flight(v3d.zero, new(15, 0, 9.81f));
        var bounce = flight.curveSections[1];

        // Drag does not act on the height, so a rise of 9.81 against gravity of 9.81 lasts one
        // second up and one down. Along the ground, 15 / 0.25 gives the 60 in the distance below.
        Assert.Equal(2, bounce.t, 1e-4f);
        Near.Equal(new(60 * (1 - MathF.Exp(-0.5f)), 0, 0), bounce.pos);
        Near.Equal(new(0.9f * 15 * MathF.Exp(-0.5f), 0, 4.905f), bounce.vel);
        Assert.True(flight.curveSections[^1].IsRolling);
        Near.Equal(v3d.zero, flight.velocity(60));
    }

    [Fact]
    public void A_ground_pass_rolls_twice_its_speed_in_metres()
    {
        var flight = Flight(v3d.zero, new(10, 0, 0));

        // Rolling ends when exp(-0.5 t) has fallen to 0.001, which is at ln(1000) / 0.5 = 13.82.
        // The whole way is 10 / 0.5 = 20 metres.
        Assert.Equal(13.82f, flight.curveSections[1].t, 0.01f);
        Near.Equal(new(20, 0, 0), flight.position(60), 0.01f);
    }

    [Fact]
    public void Velocity_is_the_rate_of_position_and_curl_ends_at_the_first_bounce()
    {
        var flight = new p3d(v3d.zero, new(20, 0, 6));
        // The force has to be added first, or the sections would be built without the curl.
        flight.addForce(new(0, 4, 0));
        flight.preCalcSections();

        // The slope over 0.02 seconds stands in for the true rate. The first bounce comes at about
        // 1.22, so two of the times lie before it and two after.
        foreach (var t in (float[])[0.5f, 1, 1.5f, 4])
            Near.Equal((flight.position(t + 0.01f) - flight.position(t - 0.01f)) / 0.02f, flight.velocity(t), 0.01f);
        Assert.Equal(0, flight.curveSections[1].force.vy);
    }

    [Fact]
    public void Sampling_in_order_finds_the_same_positions_as_asking_for_each()
    {
        // Steps that land on a section's start, and times beyond the last section, as well as those in between.
        var bouncing = Flight(v3d.zero, new(15, 3, 9.81f));
        // The times are sorted because PositionInOrder moves its section index along as time
        // grows, and repeated times must not move it on.
        var steps = bouncing.curveSections.ToArray().Select(arc => arc.t).Concat([0.3f, 0.3f, 2.5f, 2.5f, 70, 90]).Order().ToArray();
        foreach (var flight in (p3d[])[bouncing, new(new(1, 2, 0.5f), new(4, 0, 2))])
        {
            // The index belongs to one flight and has to start again at 0 for the next.
            var section = 0;
            foreach (var t in steps)
                Assert.Equal(flight.position(t), flight.PositionInOrder(t, ref section));
        }
    }

    [Fact]
    public void Sampling_with_the_drag_kept_between_flights_finds_the_same_positions_as_asking_for_each()
    {
        // A ground pass, one that a second ground pass reads from the steps that the first filled, a ball launched in the air, and a
        // flight with no sections; sampled at two time steps, and once at times that the steps were not filled for.
        var rolling = new p3d(new(3, 1, 0), new(12, -4, 0)) { friction = 0.32f };
        rolling.preCalcSections();
        var another = new p3d(new(-20, 5, 0), new(6, 9, 0)) { friction = 0.32f };
        another.preCalcSections();
        var lofted = Flight(new(0, 0, 0.4f), new(15, 3, 6));
        foreach (var flight in (p3d[])[rolling, another, lofted, new(new(1, 2, 0.5f), new(4, 0, 2))])
        {
            // The first number is the step that the drags are made for, the second the step
            // actually sampled. In the last pair they differ, and the result must still be right.
            foreach (var (timeStep, times) in (ReadOnlySpan<(float, float)>)[(0.02f, 0.02f), (0.04f, 0.04f), (0.04f, 0.03f)])
            {
                var (drags, section, t) = (flight.LaunchDrags(timeStep), 0, 0f);
                for (var step = 1; step < 599; step++)
                {
                    // Times are summed step by step, and since the comparison is exact, step *
                    // times could differ in the last bits.
                    t += times;
                    Assert.Equal(flight.position(t), flight.PositionInOrder(t, ref section, drags, step));
                }
            }
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_nets_keep_a_goal_in_and_a_miss_out_and_the_walls_return_the_ball(int end)
    {
        // Mirrors the kick for the end under test, and FirstContact mirrors the result back, so
        // one set of numbers serves both ends.
        p3d Kick(v3d from, v3d velocity) => Flight(v3d.pitchPos(end, from), v3d.pitchPos(end, velocity));
        v3d FirstContact(p3d flight) => v3d.pitchPos(end, flight.curveSections[1].pos);

        var goal = Kick(new(52, 0, 1), new(25, 0, 0.5f));
        Assert.Equal(53.77f, Math.Abs(goal.position(30).vx), 0.01f);

        var roof = Kick(new(52, 0, 2.3f), new(8, 0, 5));
        // The roof of the net takes away all upward speed.
        Assert.Equal(0, roof.curveSections[1].vel.vz, 1e-4f);

        // This ball starts wide of the goal and moves inwards, so it meets the side netting from
        // outside.
        Assert.Equal(3.69f, FirstContact(Kick(new(52, 5, 0.5f), new(10, -15, 2))).vy, 0.01f);

        var wide = Kick(new(52, 20, 1), new(25, 0, 0.5f));
        Assert.Equal(55.7f, FirstContact(wide).vx, 0.01f);
        // Air drag of 0.25 costs 0.25 of speed per metre, so 3.7 metres to the wall leave 24.075,
        // and a fifth of that comes back.
        Assert.Equal(-0.2f * (25 - 0.25f * 3.7f) * end, wide.curveSections[1].vel.vx, 0.01f);
    }

    [Fact]
    public void No_flight_loses_the_ball()
    {
        // A fixed seed gives the same 3000 flights on each run, so a failure can be repeated.
        var rand = new cRand(21);
        for (var i = 0; i < 3000; i++)
        {
            // Half of the flights start within 3.9 metres of the middle line, which sends many
            // towards the goals and their nets.
            v3d from = new(rand.minMax(-52, 52), rand.minMax(-39, 39) * (i % 2 == 0 ? 0.1f : 1), i % 3);
            var flight = Flight(from, rand.randXY(rand.minMax(0, 36)) with { vz = i % 5 == 0 ? 0 : rand.minMax(-5, 15) }, checks: true);
            // The highest possible flight starts at 2 and rises 15 * 15 / 19.62, or 11.5 metres,
            // so it stays under the limit of 15.
            for (float t = 0; t < 30; t += 0.5f)
                Assert.InRange(flight.position(t).vz, -0.01f, 15);
        }
    }

    [Theory]
    [InlineData(20, 0, 1, BoundaryKind.Goal, 1, cCollisionInfo.NoPost)]
    [InlineData(-20, 9, 1, BoundaryKind.GoalLine, 0, cCollisionInfo.NoPost)]
    [InlineData(20, 0, 3, BoundaryKind.GoalLine, 1, cCollisionInfo.NoPost)]
    [InlineData(20, -3.6f, 1, BoundaryKind.GoalLine, 0, cCollisionInfo.PostAtNegativeY)]
    [InlineData(-20, 3.75f, 1, BoundaryKind.GoalLine, 0, cCollisionInfo.PostAtPositiveY)]
    [InlineData(20, 1, 2.5f, BoundaryKind.GoalLine, 0, cCollisionInfo.Crossbar)]
    [InlineData(20, 3.72f, 2.5f, BoundaryKind.GoalLine, 0, cCollisionInfo.Crossbar)]
    public void A_shot_scores_misses_or_strikes_the_frame(float speed, float y, float z, BoundaryKind kind, int end, int post)
    {
        var hit = Collide(new(Math.Sign(speed) * 47, y, z), new(speed, 0, 0));

        // A ball off the frame gives GoalLine and end 0 at either goal, so there only the post
        // index tells what was hit. The last row touches both post and bar, and the bar is the one
        // reported.
        Assert.Equal((new BoundaryInfo(kind, end), post), (hit.boundaryInfo, hit.postIndex));
        Assert.Equal(0.25f, hit.t, 0.01f);
        // Crossing a line leaves the speed of 20 as it is, while the frame halves it and, as
        // checked next, sends the ball back.
        Assert.Equal(hit.hitBoundary ? 20 : 10, v3d.length(hit.pVel), 0.01f);
        Assert.Equal(hit.hitBoundary, hit.pVel.vx * speed > 0);
    }

    [Fact]
    public void The_ball_goes_out_by_the_line_that_it_reaches_first()
    {
        var hit = Collide(new(51.2f, -38.5f, 0.5f), new(30, -30, 0));

        // The touch line is 0.5 metres away and the goal line farther, so at equal speeds the
        // touch line is reached first.
        Assert.Equal(new(BoundaryKind.TouchLine, 0), hit.boundaryInfo);
        Near.Equal(new(51.7f, -39, 0.5f), hit.pPos);
    }

    [Fact]
    public void Only_low_samples_on_the_pitch_are_playable()
    {
        v3d[] points = [v3d.zero, new(1, 0, 2), new(2, 0, 3), new(3, 0, 1), new(3, 40, 0), v3d.zero];

        // Height 2 is playable and 3 is not, and the point at 40 across is off the pitch. The
        // points at zero are left out although they are low and on the pitch.
        Assert.Equal([1, 3], p3d.prunePoints(points, 6));
        Assert.Equal([1, 3, 4], p3d.prunePoints(points, 5, ignoreSideline: true));
        // The indexes count from the start of the span passed in, so 0 here is the second point of
        // the array.
        Assert.Equal([0], p3d.prunePoints(points.AsSpan(1), 2));
    }

    [Fact]
    public void A_carried_ball_goes_with_its_carrier_and_comes_back_from_a_saved_state()
    {
        var match = Matches.Managed(seed: 1).Match;
        var (ball, carrier) = (match.ball, match.teams.away.players[1]);
        (ball.player, ball.playerZPos0, ball.playerZPos1) = (carrier, 1, 2);
        var carried = ball.saveState();

        // The carrier is cleared first, so that the kicked ball follows its own movement.
        ball.player = null;
        ball.kick(new(v3d.zero, new(10, 0, 5)));
        var (kicked, landing) = (ball.saveState(), ball.getPosition(2));
        // A second kick replaces the movement, so the checks below can only pass if loading brings
        // the first one back.
        ball.kick(new(new(9, 9, 0), new(-3, 0, 2)));

        ball.loadState(carried);
        var halfway = (match.nextStateTime - match.time) / 2;
        // The height runs evenly from 1 to 2 over the time up to the next state, which gives 1.5
        // halfway.
        Near.Equal(carrier.getPosition(halfway) with { vz = 1.5f }, ball.getPosition(halfway));

        ball.loadState(kicked);
        Assert.Equal((v3d.zero, landing), (ball.startPosition, ball.getPosition(2)));
    }

    /// <summary>Sends the ball in a straight line at an even speed.</summary>
    static cCollisionInfo Collide(v3d from, v3d velocity)
    {
        var ball = Matches.Managed(seed: 1).Match.ball;
        // Without force and air friction nothing bends or slows the flight, so contact times and
        // places follow from distance and speed.
        ball.kick(new(from, velocity) { vForce = v3d.zero, airFriction = 0 });
        var points = ball.movement.genPoints(ball, 2, meConst.gTimeStep);
        // The points must be read with the time step they were made with, or the contact time
        // would be wrong. IsType fails on null, so a caller gets a contact or a failed test.
        return Assert.IsType<cCollisionInfo>(p3d.collidePoints(points, ball, ball.posListLength, checkPosts: true, meConst.gTimeStep));
    }
}
