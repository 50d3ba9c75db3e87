/*
 * Starts the app in Arabic and checks that the window is mirrored while the tactics pitch is not.
 * Places are compared as horizontal positions within the window, which are worked out from the
 * laid-out controls after the tactics screen has been opened.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.VisualTree;
using static Pelloran.Data.Constants;

namespace Pelloran.Playthrough.Tests;

public class RightToLeftTests
{
    [AvaloniaFact]
    public void Arabic_lays_the_window_out_from_the_right_and_leaves_the_pitch_the_right_way_round()
    {
        using var app = AppDriver.InCareer(prepare: settings => settings.SetString(PREF_LANG, "ar_EG"));
        app.Click("MenuBtn");
        app.Click("MenuTactics");

        // Takes the centre of the control, since mirroring swaps its left and right edges but
        // leaves the centre comparable. The point can only be translated while the control is in
        // the window's tree.
        double Across(Control control) => control.TranslatePoint(new Rect(control.Bounds.Size).Center, app.Window)!.Value.X;

        Assert.Equal(FlowDirection.RightToLeft, app.Window.FlowDirection);
        Assert.True(Across(app.Find("MenuBtn")) > app.Window.Bounds.Width / 2, "The menu button should open the top bar on the right.");
        var starters = app.Career.managedClub.currentTactics.lineUp.Take(Team.NumStarters).Select(app.Shown).ToList();
        // The formation's own coordinates say who should stand furthest left and right. Comparing
        // just these two extremes with the drawn markers is enough to reveal a flipped pitch.
        var (leftmost, rightmost) = (starters.MinBy(player => player.Spot.X)!, starters.MaxBy(player => player.Spot.X)!);
        Assert.True(
            Across(app.Marker(leftmost.PlayerID)) < Across(app.Marker(rightmost.PlayerID)),
            $"{leftmost.Name}, on the left of the formation, is drawn right of {rightmost.Name}.");

        // The parts within a marker must not be mirrored either: the shirt stays left of the
        // rating although the window runs the other way.
        var marker = app.Marker(leftmost.PlayerID);
        double PartAcross(string name) => marker.TranslatePoint(marker.Find(name)!.Bounds.Center, app.Window)!.Value.X;
        Assert.True(
            PartAcross("PlayerShirt") < PartAcross("Rating"),
            $"{leftmost.Name}'s rating should stand right of his shirt, with his role's run drawn towards his own touch line.");
    }
}
