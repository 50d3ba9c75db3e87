/*
 * Checks the drawings that a hover target keeps over the pitch: distance bands, decision lines,
 * circles, pass lines, the ball's path and its own look. The tests call the draw, show and hide
 * methods and read the resulting lists and states, without any rendering. Several drawings are
 * kept between calls, so whether a second call adds something depends on what was hidden or is
 * already held.
 */
namespace Pelloran.Viewer.Tests;

public class PitchHoverTargetTests
{
    [Fact]
    public void Distance_bands_are_rings_of_half_each_distance_drawn_once_until_hidden()
    {
        var target = new PitchHoverTarget(default);
        // The numbers are pairs of distance and value. A normalised distance is a share of 52 m
        // and the ring has half of it as radius: 0.5 gives 26 and then 13, and 0.2 gives 10.4 and
        // then 5.2.
        var bands = new cScoreArrayData("Space", [0.5f, 3, 0, 1, 0.2f, 2], 4, normalisedX: true);

        target.DrawDistanceBands(bands);
        Assert.Equal([13, 0, 5.2f], target.distanceBands.Select(band => MathF.Round(band.Radius, 3)));
        // A band at distance 0 has no ring to draw, but it stays in the list and keeps its
        // tooltip.
        Assert.Equal([true, false, true], target.distanceBands.Select(band => band.HasRing));
        Assert.Equal("Space : 1", target.distanceBands[1].Tooltip);

        // Emptying the list by hand makes a redraw visible: it stays empty, because the bands
        // still count as shown until they are hidden.
        target.distanceBands.Clear();
        target.DrawDistanceBands(bands);
        Assert.Empty(target.distanceBands);

        target.HideDistanceBands();
        Assert.False(target.ShowsDistanceBands);
        target.DrawDistanceBands(bands);
        Assert.Equal(3, target.distanceBands.Count);
    }

    [Theory]
    [InlineData(cDecisionAxis.X, cDecisionOperator.GREATER_THAN, -1)]
    [InlineData(cDecisionAxis.Y, cDecisionOperator.LESS_THAN, 1)]
    public void A_decision_boundary_stands_at_its_value_turned_about_the_centre_spot_and_its_passing_side_turns_with_it(
        cDecisionAxis axis, cDecisionOperator direction, float passingSide)
    {
        var target = new PitchHoverTarget(default);
        target.DrawDecisionLines([new("Ahead of the ball", direction, axis, 20, valid: true)]);
        // The value 20 is found at -20 on its axis, and the point at +20 has no tooltip. The turn
        // also reverses the passing side, so greater than 20 lies towards -1.
        var (at, mirrored) = axis == cDecisionAxis.X ? (new v3d(-20, 5, 0), new v3d(20, 5, 0)) : (new v3d(5, -20, 0), new v3d(5, 20, 0));

        Assert.Equal(("Ahead of the ball\n20", null), (target.TooltipAt(at, lineReach: 1), target.TooltipAt(mirrored, lineReach: 1)));
        Assert.Equal((-20, passingSide), (target.decisionLines[0].Place, target.decisionLines[0].PassingSide));
    }

    [Fact]
    public void A_container_that_already_holds_its_fill_takes_nothing_new()
    {
        var target = new PitchHoverTarget(default);
        target.DrawDistanceCircles([.. Enumerable.Range(0, 60).Select(i => new cDistanceCircleData(1, new(i, 0, 0), $"{i}"))]);
        Assert.Equal(60, target.distanceCircles.Count);

        // Hiding keeps the sixty circles. One new circle is fewer than are already held, so none
        // is added.
        target.HideDistanceCircles();
        target.DrawDistanceCircles([new(2, default, "new")]);
        Assert.Equal(60, target.distanceCircles.Count);
    }

    [Theory]
    [InlineData(true, 2, 0)]
    [InlineData(false, 11, 2.2f)]
    public void A_line_runs_along_the_ground_or_arcs_to_a_peak_of_a_ninth_of_its_length(bool alongGround, int points, float peak)
    {
        var target = new PitchHoverTarget(new(0, 0, 0));
        target.ShowLineDestination(new(20, 0, 0), alongGround, showTarget: true, secondLine: false, radius: 3);

        var line = Assert.IsType<TargetLine>(target.line);
        Assert.Equal(points, line.Points.Count);
        // The points are raised by Lift, which is taken off again. The peak is 0.11 of the length:
        // 20 m give 2.2 m, at the middle one of the eleven points.
        Assert.Equal(peak, line.Points.Max(point => point.vz) - PitchHoverTarget.Lift.vz, 3);
        Assert.Equal(3, target.radiusSprite?.Radius);
    }

    [Fact]
    public void The_ball_path_keeps_the_first_point_and_those_more_than_about_0_28_m_from_the_last_kept()
    {
        var target = new PitchHoverTarget(default);
        v3d[] points = [new(0, 0, 0), new(0.2f, 0, 0), new(0.3f, 0, 0), new(0.5f, 0, 0), new(9, 9, 9)];
        // Distance is measured from the last point kept: 0.2 is too near to 0, 0.3 is far enough,
        // and 0.5 is only 0.2 from 0.3. The fifth point lies beyond the count and is not read.
        target.DrawBallPoints(points, count: 4);

        Assert.Equal([0, 0.3f], target.ballPointVisual!.Select(point => point.vx));
    }

    [Fact]
    public void Deselecting_a_hovered_marker_shows_it_idle_until_the_next_update_finds_the_pointer_still_on_it()
    {
        var target = new PitchHoverTarget(default);
        target.SetHovered(true);
        target.SetSelected(true);
        Assert.Equal(HoverLook.Selected, target.Look);
        target.SetSelected(false);

        // The pointer is still on the marker, yet it looks idle: deselecting resets the look, and
        // only the next SetHovered brings the hover look back.
        Assert.Equal((false, true, HoverLook.Idle), (target.isSelected, target.isHovered, target.Look));
        target.SetHovered(true);
        Assert.Equal(HoverLook.Hovered, target.Look);
        target.SetHovered(false);
        Assert.Equal(HoverLook.Idle, target.Look);
    }

    [Fact]
    public void A_circle_on_the_pitch_puts_its_ring_just_inside_the_radius()
    {
        // The ring's width of 0.15 is taken off the radius of 1, which leaves 0.85 from the
        // centre.
        var point = SeController.GetPointOnCircle(new(3, 4, 0), 1, 0.15f, MathF.PI / 2);
        Assert.Equal(0.85f, v3d.dist(point, new(3, 4, 0)), 4);
    }
}
