/*
 * Checks what charts show and how their legend is laid out. The tests of hiding count the pixels
 * in the colour of a series, in a frame captured from the window. The layout test measures a
 * LegendPanel without a window. The last test uses a chart that notes which thread built its plot
 * and whether the plot was drawn.
 */
using System.Runtime.InteropServices;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Media;
using Avalonia.Media.Imaging;
using Avalonia.Platform;
using Avalonia.VisualTree;

namespace Pelloran.Ui.Tests;

public class ChartLegendTests
{
    static readonly DateTime July = new(2019, 7, 1);

    [AvaloniaFact]
    public void A_series_hidden_from_the_legend_stays_hidden_until_the_chart_gets_new_data()
    {
        var graph = new LineGraph { ShowsLegend = true, Span = new(July, July.AddMonths(12)), Series = Projections() };
        var window = ThemedApp.Show(graph);
        // Counts the pixels before the click too, so that zero after it is known to come from
        // hiding the series.
        Assert.True(PixelsOf(window, graph, series: 1) > 0, "The second series is not drawn.");

        // The legend's buttons are in the order of the series, so the second button hides the
        // second series.
        ThemedApp.Click(window, graph.GetVisualDescendants().OfType<Button>().ElementAt(1));
        Assert.Equal(0, PixelsOf(window, graph, series: 1));
        Assert.True(PixelsOf(window, graph, series: 0) > 0, "Hiding the second series hid the first.");

        // The figures are the same, but the list is a new one, and that is enough to bring the
        // series back.
        graph.Series = Projections();
        Assert.True(PixelsOf(window, graph, series: 1) > 0, "New data left the second series hidden.");
    }

    [AvaloniaFact]
    public void A_legend_goes_on_to_a_new_line_where_its_line_is_full()
    {
        var legend = new LegendPanel { Children = { Entry(100), Entry(100), Entry(100), Entry(200) } };
        // With no limit on the height, the width of 250 alone decides where a line ends.
        legend.Measure(new Size(250, double.PositiveInfinity));
        legend.Arrange(new Rect(legend.DesiredSize));

        // Two entries of 100 fit into 250, while a third would reach 300 and starts a new line.
        // The entry of 200 does not fit beside it either, which makes three lines of 20, the
        // widest 200.
        Assert.Equal(new Size(200, 60), legend.DesiredSize);
        Assert.Equal(
            [new Rect(0, 0, 100, 20), new Rect(100, 0, 100, 20), new Rect(0, 20, 100, 20), new Rect(0, 40, 200, 20)],
            legend.Children.Select(entry => entry.Bounds));

        static Border Entry(double width) => new() { Width = width, Height = 20 };
    }

    [AvaloniaFact]
    public void A_chart_in_sight_builds_its_plot_away_from_the_window_and_draws_it_with_the_window()
    {
        var chart = new Recording { Series = Projections() };
        var window = ThemedApp.Show(chart);

        // The plot is under way as soon as the chart joins the window, before the window draws: drawing would build it itself.
        Assert.True(SpinWait.SpinUntil(() => chart.BuiltOn is not null, TimeSpan.FromSeconds(10)), "The plot was not built until drawn.");
        Assert.NotEqual(Environment.CurrentManagedThreadId, chart.BuiltOn);
        // Capturing a frame makes the window draw, and that sets WasDrawn. It has to come after
        // the wait, or the drawing could have built the plot.
        window.CaptureRenderedFrame()?.Dispose();
        Assert.True(chart.WasDrawn, "The plot built away from the window was not drawn.");
    }

    sealed class Recording : Chart
    {
        /// <summary>
        /// Written by the thread that builds the plot and read by the test's. A nullable int cannot
        /// be volatile, so the thread's number is boxed.
        /// </summary>
        volatile object? builtOn;

        public int? BuiltOn => (int?)builtOn;

        public bool WasDrawn { get; private set; }

        /// <summary>
        /// The returned action runs later, on whichever thread builds the plot, so the thread is
        /// noted inside it and not in Prepare.
        /// </summary>
        protected override Action<ScottPlot.Plot> Prepare(IReadOnlyList<Series> series) => plot =>
        {
            builtOn = Environment.CurrentManagedThreadId;
            plot.Add.Scatter(new double[] { 0, 1 }, new double[] { 1, 2 }).Color = ScottPlot.Colors.Red;
            plot.RenderManager.RenderFinished += (_, _) => WasDrawn = true;
        };
    }

    static IReadOnlyList<Series> Projections() => [new("Income", 4, 2, 2, 2, 1), new("Outgoings", 1, 3, 3, 3, 2)];

    /// <summary>Pixels of the series' own colour above the legend, where the lines are drawn.</summary>
    static int PixelsOf(Window window, Chart chart, int series)
    {
        using var frame = window.CaptureRenderedFrame() ?? throw new InvalidOperationException("The window has drawn nothing.");
        var colour = Palette.Series[series].Color;
        var legend = chart.GetVisualDescendants().OfType<LegendPanel>().First();
        var top = chart.TranslatePoint(default, window)!.Value;
        var bottom = legend.TranslatePoint(default, window)!.Value.Y;
        // The area ends where the legend begins, so that the same colour in the legend is not
        // counted. Layout units are taken as pixels, which holds at a scaling of 1.
        var area = new PixelRect((int)top.X, (int)top.Y, (int)chart.Bounds.Width, (int)(bottom - top.Y));
        // The pixels are read from the frame as Count goes through them, so the counting has to
        // end before the frame is disposed.
        return Pixels(frame).Count(pixel => area.Contains(pixel.At) && IsNear(pixel.Colour, colour));
    }

    /// <summary>The colour, or nearly, as the middle of a line drawn smoothly in it.</summary>
    static bool IsNear(Color pixel, Color colour) =>
        Math.Abs(pixel.R - colour.R) + Math.Abs(pixel.G - colour.G) + Math.Abs(pixel.B - colour.B) < 24;

    static IEnumerable<(PixelPoint At, Color Colour)> Pixels(Bitmap frame)
    {
        var (width, height) = (frame.PixelSize.Width, frame.PixelSize.Height);
        var bytes = new byte[width * height * 4];
        // CopyPixels writes to an address, so the pixels go through unmanaged memory, which is
        // freed before the first one is handed out.
        var buffer = Marshal.AllocHGlobal(bytes.Length);
        try
        {
            frame.CopyPixels(new PixelRect(frame.PixelSize), buffer, bytes.Length, width * 4);
            Marshal.Copy(buffer, bytes, 0, bytes.Length);
        }
        finally
        {
            Marshal.FreeHGlobal(buffer);
        }

        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Four bytes a pixel, row by row: in a frame 10 wide, the pixel at x 2 and y 1
                // starts at byte 48.
                var at = (y * width + x) * 4;
                // Any format other than Rgba8888 is read as blue, green, red, alpha.
                yield return (new(x, y), frame.Format == PixelFormats.Rgba8888
                    ? Color.FromArgb(bytes[at + 3], bytes[at], bytes[at + 1], bytes[at + 2])
                    : Color.FromArgb(bytes[at + 3], bytes[at + 2], bytes[at + 1], bytes[at]));
            }
        }
    }
}
