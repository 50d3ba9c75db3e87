using System.Numerics;

namespace Pelloran.Viewer;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>A finger on the screen in one frame, in pixels.</summary>
public readonly record struct PitchTouch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition);

/// <summary>Sends each finger to the control that it first touched, for as long as it stays down, wherever it moves.</summary>
/// <param name="controlAt">The button or stick under a point of the screen, or null.</param>
public sealed class PitchInputHandler(Func<Vector2, object?> controlAt)
{
    /// <summary>Fingers that came down off every control, which drive none until they are lifted.</summary>
    readonly HashSet<int> strayFingers = [];

    public enum InputType
    {
        Thumbstick,
        Button,
    }

    public Dictionary<int, InputData> currentInputs { get; } = [];

    /// <summary>
    /// Each frame, with the frame's touches. A cancelled touch is released like an ended one, so that no control stays pressed by a
    /// finger that has gone.
    /// </summary>
    public void Update(IReadOnlyList<PitchTouch> touches)
    {
        foreach (var touch in touches)
        {
            var isHeld = currentInputs.TryGetValue(touch.FingerId, out var entry);
            if (touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled))
            {
                if (!isHeld && !strayFingers.Contains(touch.FingerId))
                {
                    entry = controlAt(touch.Position) switch
                    {
                        PitchButton button => new(button),
                        PitchThumbstick stick => new(stick),
                        _ => null,
                    };
                    if (entry is not null)
                        currentInputs[touch.FingerId] = entry;
                    else
                        strayFingers.Add(touch.FingerId);
                }

                entry?.Press(touch);
            }
            else if (!strayFingers.Remove(touch.FingerId) && isHeld)
            {
                entry!.Release(touch);
                currentInputs.Remove(touch.FingerId);
            }
        }
    }

    /// <summary>The control that one finger drives.</summary>
    public sealed class InputData
    {
        public InputData(PitchButton button) => (type, buttonRef) = (InputType.Button, button);

        public InputData(PitchThumbstick stick) => (type, thumbstickRef) = (InputType.Thumbstick, stick);

        public InputType type { get; }

        public PitchButton? buttonRef { get; }

        public PitchThumbstick? thumbstickRef { get; }

        public void Press(in PitchTouch touch)
        {
            if (type == InputType.Button)
                buttonRef!.Press();
            else
                thumbstickRef!.Press(touch);
        }

        public void Release(in PitchTouch touch)
        {
            if (type == InputType.Button)
                buttonRef!.Reset();
            else
                thumbstickRef!.Release(touch);
        }
    }
}
