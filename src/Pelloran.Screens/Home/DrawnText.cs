using Avalonia;
using Avalonia.Media;
using Avalonia.Media.TextFormatting;

namespace Pelloran.Screens;

/// <summary>How a row that draws its texts itself puts one in its box.</summary>
static class DrawnText
{
    /// <summary>
    /// Draws <paramref name="layout"/> at <paramref name="offset"/> from the left of <paramref name="box"/>. A right-to-left window
    /// is drawn mirrored; there the text is turned back to read as it should, and keeps to the right of its box, as a text block's
    /// does, whether by the way that it runs or by its alignment.
    /// </summary>
    public static void Draw(DrawingContext context, TextLayout layout, Rect box, double offset, bool rightToLeft)
    {
        using var readable = rightToLeft
            ? context.PushTransform(Matrix.CreateScale(-1, 1) * Matrix.CreateTranslation(box.Left + box.Right, 0))
            : default(DrawingContext.PushedState?);
        var start = rightToLeft ? box.Right - layout.WidthIncludingTrailingWhitespace : box.Left + offset;
        layout.Draw(context, new Point(start, box.Top));
    }
}
