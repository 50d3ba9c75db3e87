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

    /// <summary>
    /// A tap clicks once, as it is let go. A press held past the upper limit clicks then and after each further upper limit, at an even
    /// pace, and not again when it is let go.
    /// </summary>
    public bool ClicksOnRelease { get; set; }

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
            repeat.Hold(base.OnClick, atOnce: !ClicksOnRelease, speedsUp: !ClicksOnRelease);
        else if (change.Property == IsPressedProperty || !IsEffectivelyEnabled)
            repeat.Release();
    }

    protected override void OnPointerReleased(Avalonia.Input.PointerReleasedEventArgs e)
    {
        // Giving up the capture ends the press without the click that a release would make; a tap that clicks on release makes its own.
        var tapped = IsPressed && ClicksOnRelease && repeat.Repeats == 0;
        e.Handled = IsPressed;
        e.Pointer.Capture(null);
        if (tapped)
            base.OnClick();
    }
}
