/*
 * Breaks the entries into lines twice, once to measure the panel and once to place them, by the
 * same rule, so a change to one pass must be made in the other.
 */
using Avalonia;
using Avalonia.Controls;

namespace Pelloran.Ui;

/// <summary>A chart's legend: its entries side by side, going on to a new line where a line is full.</summary>
public sealed class LegendPanel : Panel
{
    protected override Size MeasureOverride(Size availableSize)
    {
        var (width, height, lineWidth, lineHeight) = (0.0, 0.0, 0.0, 0.0);
        foreach (var entry in Children)
        {
            entry.Measure(availableSize);
            var size = entry.DesiredSize;
            // An empty line takes its entry however wide. Widths of 40, 50 and 30 in a room of 100
            // make a line of 90, then one of 30.
            if (lineWidth > 0 && lineWidth + size.Width > availableSize.Width)
                (width, height, lineWidth, lineHeight) = (Math.Max(width, lineWidth), height + lineHeight, 0, 0);
            (lineWidth, lineHeight) = (lineWidth + size.Width, Math.Max(lineHeight, size.Height));
        }

        // The last line is not closed by a break, so it is counted here.
        return new(Math.Max(width, lineWidth), height + lineHeight);
    }

    protected override Size ArrangeOverride(Size finalSize)
    {
        var (top, first) = (0.0, 0);
        while (first < Children.Count)
        {
            var (end, lineWidth, lineHeight) = (first, 0.0, 0.0);
            for (; end < Children.Count; end++)
            {
                var size = Children[end].DesiredSize;
                // Without the test on end, an entry wider than the panel would leave end at first,
                // and the outer loop would never finish.
                if (end > first && lineWidth + size.Width > finalSize.Width)
                    break;
                (lineWidth, lineHeight) = (lineWidth + size.Width, Math.Max(lineHeight, size.Height));
            }

            var left = 0.0;
            for (var index = first; index < end; index++)
            {
                var entry = Children[index];
                entry.Arrange(new Rect(left, top, entry.DesiredSize.Width, lineHeight));
                left += entry.DesiredSize.Width;
            }

            (top, first) = (top + lineHeight, end);
        }

        return finalSize;
    }
}
