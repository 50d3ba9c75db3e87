using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Input;

namespace Pelloran.Ui.Tests;

public class SwipePagerTests
{
    /// <remarks>
    /// Four pages of 1280 pixels: a slow drag turns the page once the row has moved half its width, 2560 pixels. The first fifth of
    /// each drag only decides its direction.
    /// </remarks>
    [AvaloniaTheory]
    [InlineData(0, -100, 0, -20, 1)]
    [InlineData(0, -100, 0, -1, 0)]
    [InlineData(0, -900, 0, -1, 0)]
    [InlineData(0, -3400, 0, -1, 1)]
    [InlineData(0, -2400, 0, -1, 0)]
    [InlineData(0, -100, 300, -20, 0)]
    [InlineData(1, -100, 0, -20, 2)]
    [InlineData(2, -100, 0, -20, 2)]
    [InlineData(1, 100, 0, 20, 0)]
    public void A_flick_or_a_drag_past_half_the_row_turns_the_page_but_never_onto_the_last(int from, double across, double down, double lastMove, int expected)
    {
        var pager = new SwipePager
        {
            Children = { new Border(), new Border(), new Border(), new Border() },
            [FrameTicker.ClockProperty] = new SteppedClock(),
        };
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
