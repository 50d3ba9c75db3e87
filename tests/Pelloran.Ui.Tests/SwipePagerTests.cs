using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Input;

namespace Pelloran.Ui.Tests;

public class SwipePagerTests
{
    [AvaloniaTheory]
    [InlineData(0, -100, 0, -20, 1)]
    [InlineData(0, -100, 0, -1, 0)]
    [InlineData(0, -900, 0, -1, 1)]
    [InlineData(0, -100, 300, -20, 0)]
    [InlineData(1, -100, 0, -20, 1)]
    [InlineData(1, 100, 0, 20, 0)]
    public void A_flick_or_a_long_sideways_drag_turns_the_page(int from, double across, double down, double lastMove, int expected)
    {
        var pager = new SwipePager { Children = { new Border(), new Border() }, [FrameTicker.ClockProperty] = new SteppedClock() };
        var window = ThemedApp.Show(pager);
        pager.MoveToScreen(from);

        var (start, drag) = (new Point(1000, 200), new Vector(across, down));
        window.MouseDown(start, MouseButton.Left);
        foreach (var point in (Point[])[start + drag * 0.2, start + drag, start + drag + new Vector(lastMove, 0)])
            window.MouseMove(point, RawInputModifiers.LeftMouseButton);
        window.MouseUp(start + drag, MouseButton.Left);

        Assert.Equal(expected, pager.CurrentPage);
    }
}
