/*
 * Pins the results of the vector, box, table and line helpers, either to values worked by hand or
 * to a second routine that must give the same answer. Bits are compared where NaN or signed zero
 * matters, and a tolerance is allowed where rounding is expected. The tests share nothing but one
 * fixed box, so their order does not matter.
 */
namespace Pelloran.Engine.Tests;

public class GeometryTests
{
    static readonly AABB Box = cRun.makeAABB(4, 4, 0, 0);

    [Fact]
    public void The_lesser_of_two_is_picked_as_a_comparison_picks_it()
    {
        (float a, float b)[] pairs = [(1, 2), (2, 1), (3, 3), (0f, -0f), (-0f, 0f), (float.NaN, 1), (1, float.NaN), (float.PositiveInfinity, 5)];
        // A tie or a NaN makes a < b false, so b is expected: (0, -0) gives -0 and (1, NaN) gives
        // NaN. Comparing bits tells the two zeros apart.
        foreach (var (a, b) in pairs)
            Assert.Equal(BitConverter.SingleToInt32Bits(a < b ? a : b), BitConverter.SingleToInt32Bits(cGameutil.Lesser(a, b)));
    }

    [Fact]
    public void A_rising_table_reads_as_the_search_reads_it()
    {
        float[] table = [0, -1, 1, 0, 10, 1, 15, 1, 25, 0, 100, 0];
        foreach (var t in new[] { -5, 0, 0.5f, 1, 5, 10, 12, 15, 15.0001f, 25, 60, 100, 200, float.NaN, float.NegativeInfinity })
        {
            Assert.Equal(
                BitConverter.SingleToInt32Bits(cGameutil.scoreFromArray(t, table)),
                BitConverter.SingleToInt32Bits(cGameutil.scoreFromRisingArray(t, table)));
        }
    }

    [Fact]
    public void Directions_and_frames_follow_the_pitch_axes()
    {
        Assert.Equal(1.5f * MathF.PI, v3d.directionXY(new(0, -1, 0)), 1e-5f);
        Assert.Equal(v3d.zero, v3d.normalize(v3d.zero));
        Near.Equal(new(6, 8, 2), v3d.setLengthXY(new(3, 4, 2), 10));
        Near.Equal(new(0, 0.866f * 2, 1), v3d.rotateZ(new(0, 2, 0), MathF.PI / 6));
        // The offset from (1, 1) to (2, 3) is (1, 2). Facing up the y axis that is 2 ahead and 1
        // to the right, and right counts as negative.
        Near.Equal(new(2, -1, 0), v3d.v3d_toLocalXY(new(1, 1, 0), new(0, 5, 0), new(2, 3, 0), isVelocity: false));
        Assert.Equal(new(-1, -2, 3), v3d.pitchPos(0, new(1, 2, 3)));
    }

    [Theory]
    [InlineData(5, 5, MinPathType.Perpendicular)]
    [InlineData(-5, 0, MinPathType.Start)]
    [InlineData(15, 10, MinPathType.End)]
    public void The_three_closest_point_tools_agree(float x, float nearestX, MinPathType type)
    {
        v3d point = new(x, 5, 0), end = new(10, 0, 0), nearest = new(nearestX, 0, 0);
        var path = v3d.minPathToLine(point, v3d.zero, end);

        Assert.Equal(new(true, nearest, nearest - point, nearest, type), path);
        Assert.Equal(nearest, v3d.nearestPoint(v3d.zero, end, point));
        Assert.Equal(v3d.distSquared(point, nearest), v3d.sqDistPointLineSeg(v3d.zero, end, point), 1e-3f);
        // With noEndCheck the call fails instead of falling back on an end, so x = -5 and x = 15
        // give no success.
        Assert.Equal(type == MinPathType.Perpendicular, v3d.minPathToLine(point, v3d.zero, end, noEndCheck: true).success);
    }

    [Fact]
    public void A_segment_of_no_length_is_a_point() => Assert.Equal(25, v3d.sqDistPointLineSeg(v3d.zero, v3d.zero, new(3, 4, 0)));

    /// <summary>
    /// The second path runs along the top edge and the third passes outside the corner (4, 4), on
    /// the line x + y = 9; neither goes inside.
    /// </summary>
    [Theory]
    [InlineData(-1, 2, 5, 2, true)]
    [InlineData(-1, 4, 5, 4, false)]
    [InlineData(3, 6, 6, 3, false)]
    public void A_path_meets_a_box_only_by_entering_it(float x0, float y0, float x1, float y1, bool meets) =>
        Assert.Equal(meets, cRun.lineSegVAABB(new(x0, y0, 0), new(x1, y1, 0), Box));

    [Fact]
    public void A_path_through_a_box_is_steered_round_its_nearer_side()
    {
        v3d from = new(-5, 3, 0), to = new(9, 3, 0);

        // The path at y = 3 is 1 from the top edge and 3 from the bottom, so it goes round the
        // corner (0, 4), kept 0.3 clear in x and in y.
        Near.Equal(new(-0.3f, 4.3f, 0), cRun.getAABBEdge(from, to, Box, cRun.getAABBSide(from, to, Box)).onGround());
        Near.Equal(new(3, 4.05f, 0), cRun.projectPointOutOfAABB(new(3, 3.9f, 1), Box));
        Near.Equal(new(4.05f, 3.9f, 0), cRun.projectPointOutOfAABB(new(3, 3.9f, 1), Box, sideY: 1));
        Assert.Equal(new(new(-52.05f, 4.16f), new(-54.3f, -4.16f)), new cGoal(-1).goalAABBwhole);
    }

    [Theory]
    [InlineData(-5, -0.5f)]
    [InlineData(5, 0.5f)]
    [InlineData(15, 2)]
    [InlineData(30, 5)]
    public void A_score_table_extends_its_end_segments(float t, float expected) =>
        Assert.Equal(expected, cGameutil.scoreFromArray(t, [0, 0, 10, 1, 20, 3]), 1e-5f);

    [Fact]
    public void Ranges_and_weights_scale_between_their_limits()
    {
        // The table's keys are squared, the argument is not rooted: 250 lies halfway between 100
        // and 400, so the score is halfway between 1 and 3.
        Assert.Equal(2, cGameutil.scoreFromArraySqrd(250, [0, 0, 10, 1, 20, 3]), 1e-5f);
        Assert.Equal(0.25f, cGameutil.limitRange(17.5f, 20, 10));
        Assert.Equal(7, cGameutil.limitRange(25, 10, 20, 3, 7));
        Assert.Equal(-0.6667f, cGameutil.GetDistanceWeight(25, 50, 20, 80), 1e-4f);
        Assert.Equal(1, cGameutil.GetDistanceWeight(30, 90, 20, 80));
        // Each line is given as a point and a direction, not as two points, and they may meet
        // beyond the direction's length: (4, 4) is four times (1, 1).
        Assert.True(cGameutil.LineLineIntersection(out var point, v3d.zero, new(1, 1, 0), new(4, 0, 0), new(0, 3, 0)));
        Near.Equal(new(4, 4, 0), point);
    }
}
