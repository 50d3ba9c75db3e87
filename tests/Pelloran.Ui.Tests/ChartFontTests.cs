/*
 * Checks that a chart picks a typeface that can write the labels of its series.
 */
using Avalonia.Headless.XUnit;
using SkiaSharp;

namespace Pelloran.Ui.Tests;

public class ChartFontTests
{
    [AvaloniaTheory]
    [InlineData("Shooting", "Inter")]
    [InlineData("Tackling", "Inter")]
    [InlineData("シュート", null)]
    [InlineData("슈팅", null)]
    [InlineData("التسديد", null)]
    public void A_chart_writes_its_labels_in_a_typeface_that_has_their_letters(string label, string? expected)
    {
        var chart = new Labelled();
        chart.Series = [new(label, 1)];
        ThemedApp.Show(chart);

        // No name is expected for the other scripts, as the typeface found depends on the fonts of
        // the machine. Skia is asked instead whether it has all the letters.
        if (expected is not null)
            Assert.Equal(expected, chart.Font);
        else
            Assert.True(SKTypeface.FromFamilyName(chart.Font).ContainsGlyphs(label), $"{chart.Font} cannot write \"{label}\".");
    }

    /// <summary>
    /// Makes the protected FontName readable and draws nothing, since the choice of font is all
    /// that is tested.
    /// </summary>
    sealed class Labelled : Chart
    {
        public string Font => FontName;

        protected override void Draw(ScottPlot.Plot plot, IReadOnlyList<Series> series)
        {
        }
    }
}
