/*
 * Drives a goal's netting with a ball, frame by frame, and reads how far it bulges. The net keeps
 * its movement between updates, so the order and number of frames matter. The tests cover a shot
 * and the spring back, switching the net off, and balls that must leave it alone.
 */
using System.Numerics;
using Pelloran.Media;
using static Pelloran.Engine.cSoccerEngine;

namespace Pelloran.Viewer.Tests;

public class GoalNettingTests
{
    const float Radius = 0.11f;

    /// <summary>A shot at 20 m/s into the back of the net, then the ball left lying where the netting stopped it, and then taken away.</summary>
    [Theory]
    [InlineData(1, 0.0f, 1.2f)]
    [InlineData(-1, 0.0f, 1.2f)]
    [InlineData(1, 2.5f, 0.4f)]
    public void A_shot_carries_the_netting_out_behind_the_goal_and_the_netting_springs_back_once_the_ball_has_gone(float end, float across, float height)
    {
        var net = new GoalNetting(new Node(), end);
        // Where the match's own netting stops it.
        var stopsAt = pitchHalfLength + goalDepth - 0.03f;
        // The end's sign picks the goal, so one shot can be tried at both.
        var rest = new Vector3(end * stopsAt, height, across);

        // At 20 m/s the ball covers a third of a metre in each sixtieth of a second; the update
        // after the loop puts it exactly where it stops.
        for (var x = pitchHalfLength; x < stopsAt; x += 20f / 60)
            net.Update(isOn: true, new(end * x, height, across), Radius, 1f / 60);
        net.Update(isOn: true, rest, Radius, 1f / 60);
        var struck = net.Bulge;
        for (var frame = 0; frame < 10; frame++)
            net.Update(isOn: true, rest, Radius, 1f / 60);
        var carried = net.Bulge;
        // Five seconds with the ball at the centre spot give the net time to settle.
        for (var frame = 0; frame < 300; frame++)
            net.Update(isOn: true, new(0, Radius, 0), Radius, 1f / 60);

        Assert.InRange(struck, 0.05f, 0.6f);
        Assert.True(carried > struck, $"The netting should go on out after the ball stops: {struck} then {carried}.");
        Assert.InRange(net.Bulge, -0.01f, 0.01f);
    }

    [Fact]
    public void A_net_that_is_switched_off_hangs_still_and_one_switched_off_while_it_moves_goes_back_at_once()
    {
        var (node, inside) = (new Node(), new Vector3(pitchHalfLength + 2, 1.2f, 0));
        var net = new GoalNetting(node, 1);
        var mesh = node.Mesh;

        net.Update(isOn: false, inside, Radius, 1f / 60);
        Assert.Equal(0, net.Bulge);
        net.Update(isOn: true, inside, Radius, 1f / 60);
        Assert.True(net.Bulge > 0);
        net.Update(isOn: false, inside, Radius, 1f / 60);

        Assert.Equal(0, net.Bulge);
        // The net moves through its bone matrices, so identity means at rest, and the mesh object
        // must stay the same.
        Assert.All(node.Skin!, bone => Assert.Equal(Matrix4x4.Identity, bone));
        Assert.Same(mesh, node.Mesh);
    }

    [Fact]
    public void The_ball_in_front_of_the_goal_or_at_the_other_end_moves_no_netting()
    {
        var net = new GoalNetting(new Node(), 1);
        // One metre in front of the line, inside the opposite goal, and level with goalY at the
        // side.
        foreach (var ball in (ReadOnlySpan<Vector3>)[new(pitchHalfLength - 1, 1, 0), new(-(pitchHalfLength + 2), 1.2f, 0), new(pitchHalfLength + 1, 1, goalY)])
            net.Update(isOn: true, ball, Radius, 1f / 60);

        Assert.Equal(0, net.Bulge);
    }
}
