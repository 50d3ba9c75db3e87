using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Layout;
using Avalonia.Media;
using Avalonia.Media.Immutable;
using Avalonia.Media.TextFormatting;
using Avalonia.Rendering;

namespace Pelloran.Screens;

/// <summary>
/// A player in another club's squad: position, portrait, name and rating, with his fitness when he is the user's; it opens his
/// profile. It looks and answers as a player's row does (hover, press, keyboard focus, the pointer, right to left), but it is one
/// control that lays out its portrait and draws the rest, where the row is a button with panels, plates and texts inside.
/// </summary>
public sealed class SquadPlayerRow : CareerButton, ICustomHitTest, IDrawsTexts
{
    const double Inset = 8;
    const double Spacing = 8;
    const double RowHeight = 32;
    const double PartHeight = 24;
    const double PillHeight = 22;
    const double PillFontSize = 12;
    const double PositionMinWidth = 44;
    const double RatingMinWidth = 32;
    const double FitnessWidth = 60;
    const double Rounding = 6;
    const double PressedOpacity = 0.8;
    const double DisabledOpacity = 0.4;
    static readonly ImmutablePen FocusPen = new(new ImmutableSolidColorBrush(Palette.Text.Color), 2);

    readonly Portrait portrait = new() { IsHitTestVisible = false };
    readonly Meter fitness = new() { Width = FitnessWidth, Seconds = 0, IsHitTestVisible = false, IsVisible = false };
    readonly Overlay overlay;
    PillPicture? position, rating;
    TextLayout? name;
    string text = "";
    double laidWidth = double.NaN;

    public SquadPlayerRow()
    {
        overlay = new(this) { IsHitTestVisible = false };
        foreach (var part in new Control[] { portrait, fitness, overlay })
        {
            VisualChildren.Add(part);
            LogicalChildren.Add(part);
        }

        // It draws itself: a button's template would put a presenter in the place of its parts.
        Template = null;
        FocusAdorner = null;
        Cursor = new Cursor(StandardCursorType.Hand);
        HorizontalAlignment = HorizontalAlignment.Stretch;
        VerticalAlignment = VerticalAlignment.Center;
    }

    public IEnumerable<string> Texts => position is null || rating is null ? [] : [position.Text, text, rating.Text];

    protected override Type StyleKeyOverride => typeof(SquadPlayerRow);

    double NameStart => Inset + (position?.Size.Width ?? 0) + Spacing + portrait.DesiredSize.Width + Spacing;

    double NameEnd(double width) => width - Inset - (rating?.Size.Width ?? 0) - Spacing - (fitness.IsVisible ? FitnessWidth + Spacing : 0);

    /// <summary>The whole row answers the pointer, not only what is drawn on it.</summary>
    public bool HitTest(Point point) => new Rect(Bounds.Size).Contains(point);

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == IsPointerOverProperty || change.Property == IsFocusedProperty)
            overlay.InvalidateVisual();
        else if (change.Property == IsPressedProperty || change.Property == IsEffectivelyEnabledProperty)
            Opacity = !IsEffectivelyEnabled ? DisabledOpacity : IsPressed ? PressedOpacity : 1;
        else if (change.Property == ForegroundProperty || change.Property == FontFamilyProperty || change.Property == FontSizeProperty
            || change.Property == FlowDirectionProperty)
        {
            (position, rating, name) = (null, null, null);
            Draw();
        }
    }

    protected override void Draw()
    {
        IsEnabled = PlayerData.Find(Id) is not null;
        if (!IsEnabled)
            return;

        var direction = FlowDirection;
        position = new(Helpers.GetPlayerPositionString(Player.GetPosition(Id, preferred: true)), (Rgba?)null, PillFontSize, PillHeight, PositionMinWidth, direction);
        var (ratingText, ratingColour) = RatingPill.PlateOf(Attributes.GetAttributesForDisplay(Id).groupedAttrs[(int)GroupedOutfieldAttributes.Overall]);
        rating = new(ratingText, ratingColour, PillFontSize, PillHeight, RatingMinWidth, direction);
        (portrait.Id, text, name) = (Id, Player.GetShortName(Id), null);
        fitness.IsVisible = Player.GetStatus(Id) is not null;
        if (fitness.IsVisible)
        {
            fitness.Value = Player.GetFitness(Id);
            fitness.Colour = Helpers.HexToColour(Game.getColourForFitnessText((float)fitness.Value));
        }

        InvalidateMeasure();
        InvalidateVisual();
    }

    protected override Size MeasureOverride(Size availableSize)
    {
        portrait.Measure(Size.Infinity);
        fitness.Measure(Size.Infinity);
        overlay.Measure(Size.Infinity);
        var width = double.IsFinite(availableSize.Width) ? availableSize.Width : NameStart + Inset;
        return new(width, RowHeight);
    }

    protected override Size ArrangeOverride(Size finalSize)
    {
        var top = Math.Round((finalSize.Height - PartHeight) / 2);
        portrait.Arrange(new(Inset + (position?.Size.Width ?? 0) + Spacing, top, portrait.DesiredSize.Width, PartHeight));
        fitness.Arrange(new(NameEnd(finalSize.Width) + Spacing, top, FitnessWidth, PartHeight));
        overlay.Arrange(new(finalSize));
        var room = Math.Max(0, NameEnd(finalSize.Width) - NameStart);
        if (name is null || Math.Abs(laidWidth - room) > 0.5)
            name = Lay(room);
        return finalSize;
    }

    public override void Render(DrawingContext context)
    {
        if (position is null || rating is null || name is null)
            return;

        var bounds = new Rect(Bounds.Size);
        var top = Math.Round((bounds.Height - PartHeight) / 2);
        DrawName(context, name, top);

        var pillTop = top + Math.Round((PartHeight - PillHeight) / 2);
        DrawPill(context, position, Inset, pillTop);
        DrawPill(context, rating, bounds.Width - Inset - rating.Size.Width, pillTop);
    }

    /// <summary>
    /// A pill is drawn in a box of its own at the origin, where it centres its text as a pill's plate does; right to left the box is
    /// mirrored back, so that its text reads as it should.
    /// </summary>
    void DrawPill(DrawingContext context, PillPicture pill, double left, double top)
    {
        var placed = FlowDirection == FlowDirection.RightToLeft ? new Matrix(-1, 0, 0, 1, left + pill.Size.Width, top) : Matrix.CreateTranslation(left, top);
        using (context.PushTransform(placed))
            pill.Draw(context, default);
    }

    void DrawName(DrawingContext context, TextLayout layout, double top)
    {
        var size = PillPicture.TextSize(layout);
        var textTop = top + Math.Round((PartHeight - size.Height) / 2);
        DrawnText.Draw(context, layout, new Rect(NameStart, textTop, Math.Max(0, NameEnd(Bounds.Width) - NameStart), size.Height), 0, FlowDirection == FlowDirection.RightToLeft);
    }

    TextLayout Lay(double width) => new(
        text,
        new Typeface(FontFamily, FontStyle, FontWeight.Normal, FontStretch),
        FontSize,
        Foreground,
        TextAlignment.Left,
        TextWrapping.NoWrap,
        TextTrimming.CharacterEllipsis,
        flowDirection: FlowDirection,
        maxWidth: laidWidth = width);

    protected override void Open() => UI.Instance.ShowPlayerPage(Id);

    /// <summary>The hover wash and the focus ring, which lie over the portrait too, as a button's do over its content.</summary>
    sealed class Overlay(SquadPlayerRow row) : Control
    {
        public override void Render(DrawingContext context)
        {
            // Both lie on the middle of a ring two pixels wide, as a bordered box's fill and border do.
            var middle = new Rect(Bounds.Size).Deflate(FocusPen.Thickness / 2);
            var radius = Rounding - FocusPen.Thickness / 2;
            if (row.IsPointerOver)
                context.DrawRectangle(Palette.Hover, null, middle, radius, radius);
            if (row.Classes.Contains(":focus-visible"))
                context.DrawRectangle(null, FocusPen, middle, radius, radius);
        }
    }
}
