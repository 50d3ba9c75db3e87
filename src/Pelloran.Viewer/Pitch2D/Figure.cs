namespace Pelloran.Viewer;

/// <summary>How somebody's disc is painted.</summary>
/// <param name="Size">Its radius in metres: far more than life, so that a number fits.</param>
public sealed record DiscLook(Rgba Fill, Rgba Ring, string Label, double Size);

/// <summary>Somebody on the flat pitch, as he is drawn in this frame.</summary>
public sealed class Figure(DiscLook look)
{
    // Real seconds.
    const float TurnLag = 0.06f;
    const float StepBackLag = 0.15f;
    const float NameLag = 0.12f;

    v3d place;
    float stepBack;
    float nameLevel;

    public DiscLook Look => look;

    public bool IsShown { get; private set; }

    /// <summary>A <see cref="cRot"/> angle.</summary>
    public float Facing { get; private set; }

    /// <summary>The centre of his disc, which stands back from a ball at his feet rather than lie under it.</summary>
    public v3d Centre => place - cRot.angleToVector(Facing) * (stepBack * (float)look.Size * 0.8f);

    /// <summary>A name that is asked for only for a frame or two, as in fast play, never gets to show.</summary>
    public double NameOpacity => Math.Clamp((nameLevel - 0.4) / 0.5, 0, 1);

    /// <summary>The share of the way to its target that something with a lag covers in a frame.</summary>
    public static float Approach(float lag, float seconds) => lag > 0 ? 1 - MathF.Exp(-seconds / lag) : 1;

    public void Hide() => (IsShown, nameLevel) = (false, 0);

    /// <param name="lag">Real seconds by which he trails the match.</param>
    public void MoveTo(v3d position, float facingDegrees, float lag, float seconds)
    {
        place += (position - place) * Approach(IsShown ? lag : 0, seconds);
        var turn = MathF.IEEERemainder(float.DegreesToRadians(facingDegrees) - Facing, MathF.Tau);
        Facing += turn * Approach(IsShown ? TurnLag + lag : 0, seconds);
        IsShown = true;
    }

    public void Ease(bool hasBall, bool isNamed, float seconds)
    {
        stepBack += ((hasBall ? 1 : 0) - stepBack) * Approach(StepBackLag, seconds);
        nameLevel += ((isNamed ? 1 : 0) - nameLevel) * Approach(NameLag, seconds);
    }
}
