/*
 * Drives the game in a headless window with pointer and key input, and checks that a screen put
 * back into the window can be clicked again. The helpers find a control in the visual tree, turn
 * its centre into window coordinates and send the input there. They then settle the game, so that
 * the next lookup sees the screen that the input led to.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Input;
using Avalonia.VisualTree;
using Pelloran.Screens;

namespace Pelloran.Soak.Tests;

public class HeadlessGameTests
{
    /// <summary>
    /// Each screen keeps its view, which goes back into the window on the next visit. Once the game has settled, a click must find that
    /// view where it is drawn, or the monkey takes a screen that a player could use for one that no input leaves.
    /// </summary>
    [Fact]
    public void The_club_and_country_pickers_take_clicks_on_every_visit_as_soon_as_the_game_has_settled()
    {
        using var findings = new Findings();
        using var game = new HeadlessGame(findings, seed: 1);

        Click(game, Named(game, "NewGameBtn"));
        // The first round meets the pickers as new and the second meets the views that were kept.
        // The round also picks the tile, so the second visit chooses another country.
        for (var round = 0; round < 2; round++)
        {
            // The tiles are looked up afresh in each round, from what the window holds at that
            // moment.
            var tiles = game.Window.GetVisualDescendants().OfType<Button>().Where(button => button.DataContext is CountryBox).ToList();
            Click(game, tiles[round]);
            Click(game, Named(game, "ConfirmBtn"));
            Assert.IsType<ClubPickerScreen>(game.Frame.ShownScreen);
            Assert.True(TakesClick(game, "BackBtn"), $"club picker, round {round}");
            game.Window.KeyPressQwerty(PhysicalKey.Escape, RawInputModifiers.None);
            game.Window.KeyReleaseQwerty(PhysicalKey.Escape, RawInputModifiers.None);
            game.Settle();
            Assert.IsType<CountryPickerScreen>(game.Frame.ShownScreen);
            Assert.True(TakesClick(game, "BackBtn"), $"country picker, round {round}");
        }

        Assert.Empty(findings.All);
    }

    /// <summary>
    /// Both pickers have a BackBtn, so the name has to go with being visible. First throws if no
    /// such button is found.
    /// </summary>
    static Button Named(HeadlessGame game, string name) =>
        game.Window.GetVisualDescendants().OfType<Button>().First(control => control.Name == name && control.IsEffectivelyVisible);

    /// <summary>
    /// The rectangle is built from the size alone, so its centre is in the control's own
    /// coordinates: (50, 20) for a control of 100 by 40.
    /// </summary>
    static Point CentreOf(HeadlessGame game, Control control) =>
        control.TranslatePoint(new Rect(control.Bounds.Size).Center, game.Window) ?? throw new InvalidOperationException("Not in the window.");

    static void Click(HeadlessGame game, Control control)
    {
        var at = CentreOf(game, control);
        game.Window.MouseDown(at, MouseButton.Left);
        game.Window.MouseUp(at, MouseButton.Left);
        game.Settle();
    }

    static void Drag(HeadlessGame game, Control from, Control to)
    {
        var (start, end) = (CentreOf(game, from), CentreOf(game, to));
        game.Window.MouseDown(start, MouseButton.Left);
        foreach (var share in (double[])[0.3, 0.7, 1])
            game.Window.MouseMove(start + (end - start) * share, RawInputModifiers.LeftMouseButton);
        game.Clock.Ticks += TimeSpan.TicksPerSecond / 2;
        game.Window.MouseUp(end, MouseButton.Left);
        game.Settle();
    }

    static bool TakesClick(HeadlessGame game, string name)
    {
        var button = Named(game, name);
        // The hit is often a part of the button, such as its text, so a descendant counts as well.
        // Anything else lying over the centre gives false.
        return game.Window.InputHitTest(CentreOf(game, button)) is Visual hit && (hit == button || button.IsVisualAncestorOf(hit));
    }
}
