using System.Numerics;

namespace Pelloran.Viewer;

/// <summary>
/// A floating stick: its base jumps to where the finger lands, and its output is the finger's travel over the knob's largest travel,
/// no longer than 1. Positions are in canvas units, except the touch's, which are pixels.
/// </summary>
public sealed class PitchThumbstick
{
    const float RestingOpacity = 0.5f;
    const float TrailingShare = 0.35f;

    readonly Vector2 defaultPos;
    readonly float joystickScale;
    readonly float joyStickMaxDistance;
    Vector2 localPos;

    /// <param name="baseWidth">The base's width, in canvas units.</param>
    /// <param name="referenceWidth">The width of the canvas as laid out.</param>
    /// <param name="screenWidth">The width of the screen, in pixels.</param>
    /// <param name="anchoredPosition">Where the base rests.</param>
    public PitchThumbstick(float baseWidth, float referenceWidth, float screenWidth, Vector2 anchoredPosition)
    {
        joyStickMaxDistance = baseWidth * 0.25f;
        joystickScale = referenceWidth / screenWidth;
        BasePosition = defaultPos = anchoredPosition;
    }

    public Vector3 inputVector { get; private set; }

    public Vector3 unNormalizedInput { get; private set; }

    public bool startedTouching { get; private set; }

    /// <summary>The base stays where it rests instead of jumping to the touch.</summary>
    public bool lockThumbstick { get; init; }

    public Vector2 BasePosition { get; private set; }

    public Vector2 NubPosition { get; private set; }

    public Vector2 TrailingNubPosition { get; private set; }

    public bool IsTrailingNubShown { get; private set; }

    public float Opacity { get; private set; } = RestingOpacity;

    public void Press(in PitchTouch touch)
    {
        if (!startedTouching)
        {
            if (!lockThumbstick)
                BasePosition = touch.Position;
            startedTouching = true;
        }

        localPos += touch.DeltaPosition;
        var travel = localPos / (joyStickMaxDistance / joystickScale);
        unNormalizedInput = new(travel, 0);
        inputVector = unNormalizedInput.Length() > 1 ? Vector3.Normalize(unNormalizedInput) : unNormalizedInput;

        var knob = new Vector2(inputVector.X, inputVector.Y) * joyStickMaxDistance;
        (NubPosition, TrailingNubPosition, IsTrailingNubShown, Opacity) = (knob, knob * TrailingShare, true, 1);
    }

    public void Release(in PitchTouch touch)
    {
        (localPos, inputVector, unNormalizedInput) = (Vector2.Zero, Vector3.Zero, Vector3.Zero);
        (BasePosition, NubPosition, Opacity, IsTrailingNubShown, startedTouching) = (defaultPos, Vector2.Zero, RestingOpacity, false, false);
    }
}
