/*
 * Solves the spring's motion exactly from the stored value and rate, so splitting a step changes
 * only rounding while the target and smoothing time hold.
 */
namespace Pelloran.Engine;

/// <summary>A value that follows a target like a critically damped spring.</summary>
struct Follower
{
    public float Value { get; private set; }
    public float Rate { get; private set; }

    public void Follow(float target, float smoothTime, float elapsed)
    {
        // Jumps straight to the target, since a zero time would divide by zero below.
        if (smoothTime <= 0)
        {
            (Value, Rate) = (target, 0);
            return;
        }

        var stiffness = 2 / smoothTime;
        var decay = MathF.Exp(-stiffness * elapsed);
        var push = (Rate + stiffness * (Value - target)) * elapsed;
        (Value, Rate) = (target + (Value - target + push) * decay, (Rate - stiffness * push) * decay);
    }
}
