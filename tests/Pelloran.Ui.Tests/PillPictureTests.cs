using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using Avalonia.Media;

namespace Pelloran.Ui.Tests;

public class PillPictureTests
{
    /// <summary>Draws one pill at a given place, as the controls that draw pills among their other parts do.</summary>
    sealed class OnePill(PillPicture pill, Point at) : Control
    {
        public override void Render(DrawingContext context) => pill.Draw(context, at);
    }

    [AvaloniaTheory]
    [InlineData(22)]
    [InlineData(23)]
    public void A_drawn_pill_looks_the_same_wherever_it_stands(double height)
    {
        var pill = new PillPicture("74", new Rgba(40, 160, 90), 12, height, 32, FlowDirection.LeftToRight);

        // One pixel lower, every row of the picture is the row above it.
        var high = Drawn(new OnePill(pill, new Point(4, 4)));
        var low = Drawn(new OnePill(pill, new Point(4, 5)));
        var row = high.Length / Rows;
        for (var y = 0; y < Rows - 1; y++)
            Assert.True(high.AsSpan(y * row, row).SequenceEqual(low.AsSpan((y + 1) * row, row)), $"Row {y} moved with the pill's place.");
    }

    const int Rows = 40;

    static byte[] Drawn(Control content) =>
        WindowPixels.ShowTakeAndClose(new Window { Width = 60, Height = Rows, Background = Brushes.Black, Content = content });
}
