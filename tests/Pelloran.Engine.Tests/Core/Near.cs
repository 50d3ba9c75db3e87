/*
 * Asserts that two vectors lie within a small distance, or two angles within 0.002 after clamping
 * their difference, naming both values on failure.
 */
namespace Pelloran.Engine.Tests;

static class Near
{
    public static void Equal(v3d expected, v3d actual, float tolerance = 0.002f) =>
        Assert.True(v3d.dist(expected, actual) <= tolerance, $"Expected ({expected.toString()}) but got ({actual.toString()}).");

    public static void Angle(float expected, float actual) =>
        Assert.True(Math.Abs(cRot.clamp(expected - actual)) < 0.002f, $"Expected the angle {expected} but got {actual}.");
}
