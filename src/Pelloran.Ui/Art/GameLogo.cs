/*
 * Draws the emblem in a 100 by 100 design space, scaled to the control: a shield with a halfway
 * line, centre circle and spot, in gold or the accent colour depending on IsVip.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;

namespace Pelloran.Ui;

/// <summary>The game's emblem: a shield bearing the middle of a pitch.</summary>
public sealed class GameLogo : Control
{
    public static readonly StyledProperty<bool> IsVipProperty = AvaloniaProperty.Register<GameLogo, bool>(nameof(IsVip));

    const double DesignSize = 100;

    static readonly Geometry Shield = Geometry.Parse("M50,2 L92,14 V50 C92,74 74,90 50,98 C26,90 8,74 8,50 V14 Z");

    /// <summary>
    /// Without this, a change of IsVip would not repaint the emblem.
    /// </summary>
    static GameLogo() => AffectsRender<GameLogo>(IsVipProperty);

    /// <summary>A VIP's shield is golden.</summary>
    public bool IsVip { get => GetValue(IsVipProperty); set => SetValue(IsVipProperty, value); }

    public override void Render(DrawingContext context)
    {
        // The smaller ratio keeps the whole shield visible; in an oblong control it sits at the
        // top left.
        var scale = Math.Min(Bounds.Width, Bounds.Height) / DesignSize;
        using var scaled = context.PushTransform(Matrix.CreateScale(scale, scale));
        var ground = IsVip ? Palette.Gold : Palette.Accent;
        var marking = new Pen(Palette.OnAccent, 4);
        var centreSpot = new Point(50, 48);

        context.DrawGeometry(ground, null, Shield);
        context.DrawLine(marking, centreSpot.WithX(8), centreSpot.WithX(92));
        // The circle is filled as well as outlined, which hides the halfway line inside it, so it
        // must follow the line.
        context.DrawEllipse(ground, marking, centreSpot, 20, 20);
        context.DrawEllipse(Palette.OnAccent, null, centreSpot, 6, 6);
    }
}
