using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.Media.TextFormatting;

namespace Pelloran.Screens;

/// <summary>
/// A player's shirt with his name below it, drawn by one control, where a line-up is only looked at: the match preview shows 36 of
/// them. A shirt that shows a mark or incidents, or opens the player, is a <see cref="LineUpShirtView"/>.
/// </summary>
public sealed class LineUpShirtPicture : Control, IDrawsTexts
{
    const double ShirtWidth = 104;
    const double ShirtHeight = 34;
    const double LabelPadding = 5;

    LineUpShirt? shown;
    TextLayout? name;

    public LineUpShirtPicture()
    {
        Width = ShirtWidth;
        HorizontalAlignment = Avalonia.Layout.HorizontalAlignment.Center;
        VerticalAlignment = Avalonia.Layout.VerticalAlignment.Center;
        ClipToBounds = false;
    }

    /// <summary>The name under the shirt.</summary>
    public string? Label => shown?.Name;

    public IEnumerable<string> Texts => Label is { Length: > 0 } label ? [label] : [];

    protected override bool BypassFlowDirectionPolicies => true;

    protected override void OnDataContextChanged(EventArgs e)
    {
        base.OnDataContextChanged(e);
        (shown, name) = (DataContext as LineUpShirt, null);
        InvalidateMeasure();
        InvalidateVisual();
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == FlowDirectionProperty)
        {
            name = null;
            InvalidateMeasure();
        }
    }

    protected override Size MeasureOverride(Size availableSize) =>
        shown is null ? default : new(ShirtWidth, ShirtHeight + 1 + PillPicture.TextSize(Lettering()).Height + 1);

    public override void Render(DrawingContext context)
    {
        if (shown is null)
            return;

        // A drawn picture is put in place by moving the canvas: drawn into a box away from the origin, it is cut short.
        var shirt = ImageController.GetShirt(shown.Kit, null);
        using (context.PushTransform(Matrix.CreateTranslation((ShirtWidth - ShirtHeight) / 2, 0)))
            context.DrawImage(shirt, new Rect(shirt.Size), new Rect(0, 0, ShirtHeight, ShirtHeight));

        var text = Lettering();
        var size = PillPicture.TextSize(text);
        // Right to left, the label stands as far from the right edge as it would from the left.
        var (labelWidth, fromStart) = (size.Width + 2 * LabelPadding, Math.Round((ShirtWidth - size.Width - 2 * LabelPadding) / 2));
        var left = FlowDirection == FlowDirection.RightToLeft ? ShirtWidth - labelWidth - fromStart : fromStart;
        var label = new Rect(left, ShirtHeight, labelWidth, size.Height + 2);
        context.DrawRectangle(Palette.Scrim, null, label, 4, 4);
        text.Draw(context, new Point(label.X + LabelPadding, label.Y + 1));
    }

    TextLayout Lettering() => name ??= new(shown?.Name ?? "", new Typeface(TypeScale.Family, weight: FontWeight.SemiBold), TypeScale.Label,
        Palette.Text, textTrimming: TextTrimming.CharacterEllipsis, flowDirection: FlowDirection, maxWidth: ShirtWidth - 2 * LabelPadding);
}
