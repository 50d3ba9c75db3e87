/*
 * Checks the developer tools' pitch controls by sending raw key and mouse events to the window and
 * passing time in drawn steps. A held key should drive the shoot button and its power bar, and a
 * drag should drive the stick, which in turn moves the set-piece target. Input alone changes
 * nothing to be read, so each event is followed by a Pass before its effect is checked.
 */
using Avalonia;
using Avalonia.Headless;
using Avalonia.Input;
using Pelloran.DevTools;
using Pelloran.Viewer;

namespace Pelloran.Playthrough.Tests;

/// <summary>
/// Sharing a collection with DeveloperToolsTests keeps xUnit from running the two classes in
/// parallel.
/// </summary>
[Collection(nameof(DeveloperToolsTests))]
public class PitchControlsTests
{
    [AvaloniaFact]
    public void The_pitch_controls_pad_presses_fills_the_power_bar_and_steers_the_target_with_the_stick()
    {
        using var app = new AppDriver(developerMode: true);
        app.Click("DeveloperToolsBtn");
        app.Click("OpenPitchControls");
        var pad = app.Dialog<PitchControls>();
        var surface = app.Find<PitchControlsSurface>("Pad");
        var shoot = pad.Buttons.Single(placed => placed.Button.type == ButtonType.Shoot).Button;

        // A held key fills the bar, slowly at first and full at the hold time; letting go hides it.
        app.Window.KeyPressQwerty(PhysicalKey.D, RawInputModifiers.None);
        // After 0.1 s the power is still exactly 0; after 0.9 s in all it has reached its full
        // value of 1.
        app.Pass(0.1, drawing: true);
        Assert.True(shoot.pressed);
        Assert.Equal(0, shoot.power);
        app.Pass(0.8, drawing: true);
        Assert.Equal(1, shoot.power);
        Assert.Equal(1, pad.PowerBar.Opacity);
        app.Snap("pitch-controls-holding");
        app.Window.KeyReleaseQwerty(PhysicalKey.D, RawInputModifiers.None);
        app.Pass(0.1, drawing: true);
        Assert.False(shoot.pressed);
        Assert.Equal(0, pad.PowerBar.Opacity);

        // A drag that starts on the stick steers the target over the goal line, onto the goal mouth; one that starts on the pitch
        // drives nothing.
        Point At(float x, float y) => surface.TranslatePoint(new(x, y), app.Window)!.Value;
        var start = pad.Target.SetPieceTargetPoint;
        app.Window.MouseDown(At(300, 420), MouseButton.Left);
        app.Window.MouseMove(At(600, 420), RawInputModifiers.LeftMouseButton);
        app.Pass(0.5, drawing: true);
        // However far the drag goes, here 300 units, the stick's vector is held to length 1.
        Assert.Equal(1, pad.Stick.inputVector.Length(), 3);
        Assert.True(pad.Target.SetPieceTargetPoint.vx > start.vx);
        Assert.False(pad.Target.IsPitchTargetShown);
        app.Snap("pitch-controls-aiming");
        app.Window.MouseUp(At(600, 420), MouseButton.Left);
        app.Pass(0.1, drawing: true);
        Assert.Equal(0, pad.Stick.inputVector.Length());

        var aim = pad.Target.SetPieceTargetPoint;
        // This drag also moves far to the right, but it begins off the stick, so the target has to
        // stay where the first drag left it.
        app.Window.MouseDown(At(400, 100), MouseButton.Left);
        app.Window.MouseMove(At(700, 420), RawInputModifiers.LeftMouseButton);
        app.Pass(0.3, drawing: true);
        app.Window.MouseUp(At(700, 420), MouseButton.Left);
        Assert.Equal(aim, pad.Target.SetPieceTargetPoint);
        Assert.DoesNotContain(pad.Buttons, placed => placed.Button.pressed);
    }
}
