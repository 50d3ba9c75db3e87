using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Documents;
using Avalonia.Media;

namespace Pelloran.Screens;

/// <summary>
/// The icon of a boost of the tactics screen's bar, drawn from its outline in the colour of the button's text, as an icon control
/// would draw it, but without a template of controls of its own.
/// </summary>
public sealed class BoostIcon : Control
{
    public static readonly StyledProperty<IBrush?> ForegroundProperty = TextElement.ForegroundProperty.AddOwner<BoostIcon>();

    /// <summary>The grid that the outlines are drawn on.</summary>
    const double IconGrid = 24;

    static BoostIcon() => AffectsRender<BoostIcon>(ForegroundProperty);

    public IBrush? Foreground { get => GetValue(ForegroundProperty); set => SetValue(ForegroundProperty, value); }

    protected override void OnDataContextChanged(EventArgs e)
    {
        base.OnDataContextChanged(e);
        InvalidateVisual();
    }

    public override void Render(DrawingContext context)
    {
        if ((DataContext as TacticsBoostButton)?.Icon is not { } kind)
            return;

        using (context.PushTransform(Matrix.CreateScale(Bounds.Width / IconGrid, Bounds.Height / IconGrid)))
            context.DrawGeometry(Foreground, null, TacticsMarker.IconShape(kind));
    }
}
