namespace Pelloran.Services;

/// <summary>How an animation's progress, from 0 to 1, is spread over its time.</summary>
public static class Easing
{
    /// <summary>Fast at first, slowing towards the end.</summary>
    public static double CubicOut(double fraction) => 1 - Math.Pow(1 - fraction, 3);
}
