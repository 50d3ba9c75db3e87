/*
 * Draws a disc with an inner ring and rays spaced evenly around it, under a burst of confetti that
 * spreads, falls and fades. Attaching to the visual tree starts the ticker, whose Advance adds up
 * age and asks for a redraw; Render works everything out from age and Level alone, and keeps no
 * state for single pieces.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;

namespace Pelloran.Screens;

/// <summary>A medal with one ray for each manager level. It throws confetti as it appears.</summary>
public sealed class LevelMedal : Control
{
    public static readonly StyledProperty<int> LevelProperty = AvaloniaProperty.Register<LevelMedal, int>(nameof(Level));

    const double Radius = 48;
    const int Confetti = 60;

    /// <summary>The dialog is still fading in until then.</summary>
    const double BurstStarts = 0.5;
    const double BurstSeconds = 1.8;

    /// <summary>Steps round a circle without ever lining up.</summary>
    const double GoldenAngle = 2.39996;

    readonly FrameTicker ticker;
    double age;

    static LevelMedal() => AffectsRender<LevelMedal>(LevelProperty);

    public LevelMedal() => ticker = new(this, Advance);

    public int Level { get => GetValue(LevelProperty); set => SetValue(LevelProperty, value); }

    public override void Render(DrawingContext context)
    {
        var centre = new Rect(Bounds.Size).Center;
        DrawConfetti(context, centre, (age - BurstStarts) / BurstSeconds);

        var ray = new Pen(Palette.Gold, 5, lineCap: PenLineCap.Round);
        // Level 4 puts rays at 0, 90, 180 and 270 degrees. At zero the loop doesn't run, so the
        // division by Level is never reached.
        for (var level = 0; level < Level; level++)
        {
            var direction = Direction(Math.Tau * level / Level);
            context.DrawLine(ray, centre + direction * (Radius + 12), centre + direction * (Radius + 28));
        }

        context.DrawEllipse(Palette.Gold, null, centre, Radius, Radius);
        context.DrawEllipse(null, new Pen(Palette.OnAccent, 2), centre, Radius - 8, Radius - 8);
    }

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        ticker.Start();
    }

    /// <summary>
    /// Screen y grows downwards, hence the minus: 0 points up, and a quarter turn points right.
    /// </summary>
    static Vector Direction(double fromTop) => new(Math.Sin(fromTop), -Math.Cos(fromTop));

    void DrawConfetti(DrawingContext context, Point centre, double progress)
    {
        if (progress is <= 0 or >= 1)
            return;

        using var fading = context.PushOpacity(1 - progress * progress);
        var fall = new Vector(0, Radius * progress * progress);
        for (var piece = 0; piece < Confetti; piece++)
        {
            // The square root spreads pieces evenly over the disc's area instead of crowding the
            // centre: piece 14 of 60 gets sqrt(15/60), half the full reach.
            var reach = Bounds.Width / 2 * Math.Sqrt((piece + 1.0) / Confetti) * Easing.CubicOut(progress);
            var spot = centre + Direction(piece * GoldenAngle) * reach + fall;
            context.DrawEllipse(Palette.Series[piece % Palette.Series.Count], null, spot, 3, 3);
        }
    }

    void Advance(double seconds)
    {
        age += seconds;
        if (age >= BurstStarts + BurstSeconds)
            ticker.Stop();
        // Needed after the stop too: this last frame has a progress of at least 1, so it is drawn
        // without confetti.
        InvalidateVisual();
    }
}
