using Avalonia;
using Avalonia.Controls;

namespace Pelloran.Ui;

/// <summary>A button that clicks when pressed and then again, faster and faster, for as long as it is held.</summary>
public sealed class HoldButton : Button
{
    readonly HoldRepeat repeat;

    public HoldButton() => repeat = new(this);

    /// <summary>The shortest gap between clicks, in seconds. At 0.25 the button does not speed up.</summary>
    public double LowerLimit { get => repeat.LowerLimit; set => repeat.LowerLimit = value; }

    protected override Type StyleKeyOverride => typeof(Button);

    // The click that ends a press has been made already; one without a press (Enter) has not.
    protected override void OnClick()
    {
        if (!IsPressed)
            base.OnClick();
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == IsPressedProperty && IsPressed)
            repeat.Hold(base.OnClick);
        else if (change.Property == IsPressedProperty || !IsEffectivelyEnabled)
            repeat.Release();
    }

    protected override void OnPointerReleased(Avalonia.Input.PointerReleasedEventArgs e)
    {
        // Giving up the capture ends the press without the click that a release would make.
        e.Handled = IsPressed;
        e.Pointer.Capture(null);
    }
}
