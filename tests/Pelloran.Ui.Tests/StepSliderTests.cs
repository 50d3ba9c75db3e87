/*
 * Compares StepSlider with the toolkit's own slider pixel by pixel, and checks how pointer, keys
 * and a changed scale move its index. Drawn prepares both sliders in the same window and state, so
 * a difference in the bytes comes from the sliders alone. The input tests work on a shown window,
 * since positions and focus need a finished layout.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Avalonia.Media;
using Avalonia.Threading;

namespace Pelloran.Ui.Tests;

public class StepSliderTests
{
    /// <summary>
    /// The margins of 20 on both sides leave 300 pixels, so the cases of 306 ask for more width
    /// than there is.
    /// </summary>
    const int WindowWidth = 340;

    /// <summary>The drawn slider stands in for the toolkit's stepped slider, so it must draw the same pixels, at rest and under the pointer.</summary>
    [AvaloniaTheory]
    [InlineData(0, 4, 300, false, false)]
    [InlineData(1, 4, 300, false, false)]
    [InlineData(4, 4, 300, false, false)]
    [InlineData(2, 3, 257, false, false)]
    [InlineData(1, 4, 300, true, false)]
    [InlineData(3, 4, 212, true, false)]
    [InlineData(1, 2, 280, false, true)]
    [InlineData(3, 4, 306, false, false)]
    [InlineData(1, 4, 306, true, false)]
    [InlineData(3, 4, 212, true, true)]
    [InlineData(2, 4, 300, false, false, true)]
    public void It_looks_as_the_toolkits_slider_does(int step, int last, double width, bool rightToLeft, bool pointedAt, bool tabbedTo = false)
    {
        var flow = rightToLeft ? FlowDirection.RightToLeft : FlowDirection.LeftToRight;
        var stock = Drawn(new Slider
        {
            Maximum = last,
            Value = step,
            LargeChange = 1,
            TickFrequency = 1,
            IsSnapToTickEnabled = true,
            TickPlacement = TickPlacement.BottomRight,
            Width = width,
            FlowDirection = flow,
        }, pointedAt, tabbedTo);
        var drawn = Drawn(new StepSlider { Maximum = last, Index = step, Width = width, FlowDirection = flow }, pointedAt, tabbedTo);

        // A pixel is four bytes, and its number gives its place: 345 is X 5, Y 1 in a window 340
        // wide. Ten places at most keep a failure readable.
        var differing = Enumerable.Range(0, stock.Length / 4).Where(pixel => !stock.AsSpan(pixel * 4, 4).SequenceEqual(drawn.AsSpan(pixel * 4, 4)));
        Assert.Empty(differing.Select(pixel => (X: pixel % WindowWidth, Y: pixel / WindowWidth)).Take(10));
    }

    /// <summary>
    /// With four steps, 0.8 of the width is about 3.2 and goes to 3, and 0.1 is about 0.4 and goes
    /// to 0. From right to left the rest of the width counts: about 0.8 goes to 1 and 3.6 to 4.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(false, 0.8, 3)]
    [InlineData(false, 0.1, 0)]
    [InlineData(true, 0.8, 1)]
    [InlineData(true, 0.1, 4)]
    public void A_press_takes_the_thumb_to_the_nearest_step_and_a_drag_follows(bool rightToLeft, double fraction, int expected)
    {
        var slider = new StepSlider
        {
            Maximum = 4,
            Index = 2,
            Width = 300,
            FlowDirection = rightToLeft ? FlowDirection.RightToLeft : FlowDirection.LeftToRight,
        };
        var window = ThemedApp.Show(new StackPanel { Children = { slider } });
        Dispatcher.UIThread.RunJobs();
        // In right-to-left flow the slider's own origin is at its right edge in the window, so its
        // width is taken off. At can then measure from the left in both directions.
        var left = slider.TranslatePoint(default, window)!.Value.X - (rightToLeft ? slider.Bounds.Width : 0);
        Point At(double along) => new(left + along * slider.Bounds.Width, slider.TranslatePoint(new(0, 25), window)!.Value.Y);

        // The middle is where step 2 of 4 already stands, so the press changes nothing and the
        // move below has to do it.
        window.MouseDown(At(0.5), MouseButton.Left);
        Assert.Equal(2, slider.Index);
        window.MouseMove(At(fraction));
        Assert.Equal(expected, slider.Index);
        window.MouseUp(At(fraction), MouseButton.Left);

        // Once let go, the pointer moves it no more.
        window.MouseMove(At(0.5));
        Assert.Equal(expected, slider.Index);
        Assert.True(slider.IsFocused);
    }

    [AvaloniaFact]
    public void Keys_step_it_and_take_it_to_either_end_without_going_past()
    {
        var slider = new StepSlider { Maximum = 3, Index = 1, Width = 300 };
        var window = ThemedApp.Show(slider);
        slider.Focus();
        List<int> seen = [];
        // From 1, the arrows go to 2 and 3 and stop there; Home gives 0, where the left arrow
        // stays. PageUp then makes 1, End 3 and PageDown 2.
        foreach (var key in (PhysicalKey[])[PhysicalKey.ArrowRight, PhysicalKey.ArrowRight, PhysicalKey.ArrowRight, PhysicalKey.Home,
            PhysicalKey.ArrowLeft, PhysicalKey.PageUp, PhysicalKey.End, PhysicalKey.PageDown])
        {
            window.KeyPressQwerty(key, RawInputModifiers.None);
            seen.Add(slider.Index);
        }

        Assert.Equal([2, 3, 3, 0, 0, 1, 3, 2], seen);
    }

    [AvaloniaFact]
    public void A_shorter_scale_brings_the_thumb_within_it()
    {
        var slider = new StepSlider { Maximum = 4, Index = 4 };
        // The index of 4 now lies beyond the end and must come down to 2 without being set.
        slider.Maximum = 2;
        Assert.Equal(2, slider.Index);
    }

    static byte[] Drawn(Control slider, bool pointedAt, bool tabbedTo)
    {
        var window = new Window
        {
            Width = WindowWidth,
            Height = 80,
            Background = Brushes.Black,
            Content = new StackPanel { Margin = new Thickness(20, 10), Children = { slider } },
        };
        window.Show();
        // Layout has to be done before the pointer moves, or there would be no slider under it
        // yet.
        Dispatcher.UIThread.RunJobs();
        // The first point is 25 pixels below the slider's top; the second lies in the margin, so
        // nothing is pointed at.
        window.MouseMove(pointedAt ? new Point(WindowWidth / 2, 35) : new Point(2, 2));
        // Focus given as by the Tab key makes the toolkit show its keyboard focus mark, which a
        // plain Focus call would not.
        if (tabbedTo)
            slider.Focus(NavigationMethod.Tab);
        Dispatcher.UIThread.RunJobs();
        return WindowPixels.TakeAndClose(window);
    }
}
