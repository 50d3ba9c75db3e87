/*
 * Draws the first value of each series as a slice of a ring.
 */
using ScottPlot;

namespace Pelloran.Ui;

/// <summary>The shares of a whole, as a ring.</summary>
public sealed class PieChart : Chart
{
    protected override Action<Plot> Prepare(IReadOnlyList<Series> series)
    {
        // Colours are given before empty shares are dropped, so a share keeps its own whichever
        // others are 0.
        var slices = series.Select((share, index) => new PieSlice(share.Values[0], ColourOf(index))).Where(slice => slice.Value > 0).ToList();
        return plot =>
        {
            var pie = plot.Add.Pie(slices.Count > 0 ? slices : [new PieSlice(1, Ink(Palette.Line))]);
            (pie.DonutFraction, pie.LineWidth, pie.LineColor, pie.Padding) = (0.6, 2, Ink(Palette.Surface), 0.04);
            plot.HideAxesAndGrid();
        };
    }
}
