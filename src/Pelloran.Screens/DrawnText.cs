using Avalonia;
using Avalonia.Controls.Primitives;
using Avalonia.Media;
using Avalonia.Media.TextFormatting;

namespace Pelloran.Screens;

/// <summary>How a control that draws its texts itself lays one out and puts it in its box.</summary>
static class DrawnText
{
    /// <summary>
    /// Draws <paramref name="layout"/> at <paramref name="offset"/> from the left of <paramref name="box"/>. A right-to-left window
    /// is drawn mirrored; there the text is turned back to read as it should, and keeps to the right of its box, as a text block's
    /// does, whether by the way that it runs or by its alignment.
    /// </summary>
    public static void Draw(DrawingContext context, TextLayout layout, Rect box, double offset, bool rightToLeft)
    {
        using var readable = ReadableDrawing.Within(context, box, rightToLeft);
        var start = rightToLeft ? box.Right - layout.WidthIncludingTrailingWhitespace : box.Left + offset;
        layout.Draw(context, new Point(start, box.Top));
    }

    /// <summary>
    /// Where a name that starts at <paramref name="start"/> stands in a control of <paramref name="size"/>, as the layout would place
    /// a text block: its height rounded up, then centred and rounded to the nearest even pixel.
    /// </summary>
    static Rect NameBox(Size size, double start, TextLayout name)
    {
        var height = Math.Ceiling(name.Height);
        return new Rect(Math.Round(start), Math.Round((size.Height - height) / 2), Math.Max(0, size.Width - start), height);
    }

    /// <summary>
    /// The name as laid out for <paramref name="room"/>: <paramref name="name"/> where it was laid for that room already, else laid
    /// again by <paramref name="lay"/>.
    /// </summary>
    public static TextLayout FitTo(TextLayout? name, double laidWidth, double room, Func<double, TextLayout> lay) =>
        name is not null && Math.Abs(laidWidth - room) <= 0.5 ? name : lay(room);

    /// <summary>Draws a name that starts at <paramref name="start"/> in its box, the right way round either way.</summary>
    public static void DrawName(DrawingContext context, Size size, double start, TextLayout name, bool rightToLeft)
    {
        var box = NameBox(size, start, name);
        using var readable = ReadableDrawing.Within(context, box, rightToLeft);
        name.Draw(context, box.TopLeft);
    }

    /// <summary>A name on one line in <paramref name="owner"/>'s font, cut short to <paramref name="width"/>, at its reading side.</summary>
    public static TextLayout Name(TemplatedControl owner, string text, IBrush? ink, double width) => new(
        text,
        new Typeface(owner.FontFamily, owner.FontStyle, owner.FontWeight, owner.FontStretch),
        owner.FontSize,
        ink,
        owner.FlowDirection == FlowDirection.RightToLeft ? TextAlignment.Right : TextAlignment.Left,
        TextWrapping.NoWrap,
        TextTrimming.CharacterEllipsis,
        flowDirection: owner.FlowDirection,
        maxWidth: width,
        fontFeatures: owner.FontFeatures);
}
