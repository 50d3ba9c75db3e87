using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Documents;
using Avalonia.Layout;
using Avalonia.Media;
using Avalonia.Media.TextFormatting;

namespace Pelloran.Screens;

/// <summary>
/// One row of a comparison: the first player's figure at the start, the second's at the end, the attribute's name between them and
/// their split bar beneath. It draws the three texts itself, with the bar as its only child.
/// </summary>
public sealed class ComparedAttributeRow : Control, IDrawsTexts
{
    public static readonly StyledProperty<ComparedAttribute?> AttributeProperty =
        AvaloniaProperty.Register<ComparedAttributeRow, ComparedAttribute?>(nameof(Attribute));

    const double BarSpacing = 4;

    readonly SplitBar bar = new();

    // The first figure, the second and the name, set for the room the name has.
    TextLayout? first, second, name;
    double nameRoom = double.NaN;

    static ComparedAttributeRow()
    {
        AffectsMeasure<ComparedAttributeRow>(AttributeProperty);
        AffectsRender<ComparedAttributeRow>(AttributeProperty);
    }

    public ComparedAttributeRow()
    {
        VerticalAlignment = VerticalAlignment.Center;
        VisualChildren.Add(bar);
        LogicalChildren.Add(bar);
    }

    public ComparedAttribute? Attribute { get => GetValue(AttributeProperty); set => SetValue(AttributeProperty, value); }

    public IEnumerable<string> Texts => Attribute is { } shown ? [$"{shown.First}", $"{shown.Second}", shown.Name] : [];

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == AttributeProperty && Attribute is { } shown)
            bar.Split(shown.First, shown.Second);
        if (change.Property == AttributeProperty || change.Property == FlowDirectionProperty
            || change.Property == TextElement.FontFamilyProperty || change.Property == TextElement.FontSizeProperty)
        {
            name = null;
            InvalidateMeasure();
            InvalidateVisual();
        }
    }

    /// <summary>The height of the line of texts: that of the tallest.</summary>
    double LineHeight(Size available)
    {
        Lay(available.Width);
        return Math.Max(Math.Max(SizeOf(first!).Height, SizeOf(second!).Height), SizeOf(name!).Height);
    }

    protected override Size MeasureOverride(Size availableSize)
    {
        bar.Measure(availableSize);
        Lay(availableSize.Width);
        var width = SizeOf(first!).Width + SizeOf(second!).Width + SizeOf(name!).Width;
        return new(width, LineHeight(availableSize) + BarSpacing + bar.DesiredSize.Height);
    }

    protected override Size ArrangeOverride(Size finalSize)
    {
        var line = LineHeight(finalSize);
        bar.Arrange(new Rect(0, line + BarSpacing, finalSize.Width, bar.DesiredSize.Height));
        return finalSize;
    }

    public override void Render(DrawingContext context)
    {
        var line = LineHeight(Bounds.Size);
        var (firstSize, secondSize) = (SizeOf(first!), SizeOf(second!));
        Draw(first!, new Rect(0, 0, firstSize.Width, firstSize.Height));
        Draw(second!, new Rect(Bounds.Width - secondSize.Width, 0, secondSize.Width, secondSize.Height));
        Draw(name!, new Rect(firstSize.Width, 0, Math.Max(0, Bounds.Width - firstSize.Width - secondSize.Width), SizeOf(name!).Height));

        // Each text is centred on the line as a text block would be, at a whole pixel. A right-to-left window is drawn mirrored, so
        // each is turned back within its box to read as it should.
        void Draw(TextLayout text, Rect box)
        {
            box = box.WithY(Math.Round((line - box.Height) / 2));
            if (FlowDirection != FlowDirection.RightToLeft)
            {
                text.Draw(context, box.TopLeft);
                return;
            }

            using (context.PushTransform(Matrix.CreateScale(-1, 1) * Matrix.CreateTranslation(box.Left + box.Right, 0)))
                text.Draw(context, box.TopLeft);
        }
    }

    static Size SizeOf(TextLayout text) => PillPicture.TextSize(text);

    void Lay(double width)
    {
        if (name is not null && Math.Abs(nameRoom - width) <= 0.5)
            return;

        var shown = Attribute;
        (first, second, nameRoom) = (Figure(shown is null ? "" : $"{shown.First}"), Figure(shown is null ? "" : $"{shown.Second}"), width);
        var room = Math.Max(0, width - SizeOf(first).Width - SizeOf(second).Width);
        name = new TextLayout(shown?.Name ?? "", Face(FontWeight.Normal), TextElement.GetFontSize(this), Palette.Muted,
            double.IsFinite(room) ? TextAlignment.Center : TextAlignment.Left, TextWrapping.NoWrap, TextTrimming.CharacterEllipsis,
            flowDirection: double.IsFinite(room) ? FlowDirection : FlowDirection.LeftToRight, maxWidth: room);
    }

    /// <summary>A player's figure, as a heading's text block in figures sets it, in a box of its own width.</summary>
    TextLayout Figure(string text)
    {
        var width = SizeOf(Set(text, TextAlignment.Left, FlowDirection.LeftToRight, double.PositiveInfinity)).Width;
        return Set(text, FlowDirection == FlowDirection.RightToLeft ? TextAlignment.Left : TextAlignment.Right, FlowDirection, width);

        TextLayout Set(string text, TextAlignment alignment, FlowDirection direction, double maxWidth) => new(text, Face(FontWeight.SemiBold),
            TypeScale.Heading, Foreground, alignment, TextWrapping.NoWrap, TextTrimming.None, flowDirection: direction, maxWidth: maxWidth,
            fontFeatures: PillPicture.Figures);
    }

    IBrush Foreground => TextElement.GetForeground(this) ?? Palette.Text;

    Typeface Face(FontWeight weight) => new(TextElement.GetFontFamily(this), weight: weight);
}
