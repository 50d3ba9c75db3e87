using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Media;
using Avalonia.Media.Immutable;
using Avalonia.Media.TextFormatting;
using Avalonia.Rendering;

namespace Pelloran.Screens;

/// <summary>
/// A table cell that leads to a player's or a club's page: a club's name after its badge, a player's after his flag, which lies outside
/// the link. It looks and answers as the link of a name does (hover, press, keyboard focus, the pointer, right to left), but it is one
/// control that lays out its pictures and draws its name, where the link is a button with panels, borders and a text inside: a table
/// with twenty rows of them builds far less.
/// </summary>
public abstract class LinkCell : CareerButton, ICustomHitTest, IDrawsTexts
{
    const double Spacing = 8;
    const double PictureHeight = 22;
    const double PressedOpacity = 0.8;
    const double Rounding = 4;
    static readonly ImmutablePen FocusPen = new(new ImmutableSolidColorBrush(Palette.Text.Color), 2);

    readonly Picture? picture;
    readonly Picture? flag;
    readonly Overlay overlay;
    TextLayout? name;
    double laidWidth = double.NaN;
    string text = "";

    public IEnumerable<string> Texts => text == "" ? [] : [text];

    protected LinkCell(Picture? picture, Picture? flag = null)
    {
        (this.picture, this.flag, overlay) = (picture, flag, new(this));
        picture?.Height = PictureHeight;
        foreach (var part in new Control?[] { flag, picture, overlay }.OfType<Control>())
        {
            part.IsHitTestVisible = false;
            VisualChildren.Add(part);
            LogicalChildren.Add(part);
        }

        // It draws itself: a button's template would put a presenter in the place of its pictures.
        Template = null;
        Cursor = new Cursor(StandardCursorType.Hand);
        FontWeight = FontWeight.Normal;
        HorizontalAlignment = Avalonia.Layout.HorizontalAlignment.Left;
        VerticalAlignment = Avalonia.Layout.VerticalAlignment.Center;
    }

    /// <summary>Where the link lies within the cell: its picture, if any, and its name.</summary>
    Rect Link => LinkWithin(Bounds.Size);

    double LinkStart => flag is null ? 0 : flag.DesiredSize.Width + Spacing;

    double NameStart => LinkStart + (picture is null ? 0 : picture.DesiredSize.Width + Spacing);

    protected override Type StyleKeyOverride => typeof(LinkCell);

    protected abstract string TextFor(int id);

    protected abstract bool LeadsSomewhere(int id);

    /// <summary>The country whose flag stands before the link, for a cell that has one.</summary>
    protected virtual int CountryOf(int id) => 0;

    public bool HitTest(Point point) => Link.Contains(point);

    /// <summary>A link with a picture is as tall as the picture; one without, as tall as its name.</summary>
    double LinkHeight(double height) => picture is null ? height : PictureHeight;

    Rect LinkWithin(Size size) =>
        new(LinkStart, (size.Height - LinkHeight(size.Height)) / 2, Math.Max(0, size.Width - LinkStart), LinkHeight(size.Height));

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == IsPressedProperty)
            picture?.Opacity = IsPressed ? PressedOpacity : 1;
        if (change.Property == IsPointerOverProperty || change.Property == IsPressedProperty || change.Property == IsFocusedProperty)
            overlay.InvalidateVisual();
        if (change.Property == ForegroundProperty || change.Property == FontFamilyProperty || change.Property == FontSizeProperty
            || change.Property == FontWeightProperty || change.Property == FontFeaturesProperty || change.Property == FlowDirectionProperty
            || change.Property == IsPointerOverProperty)
        {
            name = null;
            InvalidateMeasure();
            InvalidateVisual();
        }
    }

    /// <summary>Shows whom the cell stands for, as the career now has him.</summary>
    protected override void Draw()
    {
        picture?.Id = Id;
        flag?.Id = CountryOf(Id);
        IsHitTestVisible = Focusable = LeadsSomewhere(Id);
        if (TextFor(Id) is var shown && shown != text)
        {
            (text, name) = (shown, null);
            InvalidateMeasure();
            InvalidateVisual();
        }
    }

    protected override Size MeasureOverride(Size availableSize)
    {
        flag?.Measure(Size.Infinity);
        picture?.Measure(Size.Infinity);
        overlay.Measure(Size.Infinity);
        name = Lay(Math.Max(0, availableSize.Width - NameStart));
        return new(NameStart + name.WidthIncludingTrailingWhitespace, Math.Max(picture is null ? 0 : PictureHeight, name.Height));
    }

    protected override Size ArrangeOverride(Size finalSize)
    {
        var middle = (finalSize.Height - PictureHeight) / 2;
        flag?.Arrange(new(0, Math.Round((finalSize.Height - flag.DesiredSize.Height) / 2), flag.DesiredSize.Width, flag.DesiredSize.Height));
        picture?.Arrange(new(LinkStart, Math.Round(middle), picture.DesiredSize.Width, PictureHeight));
        overlay.Arrange(LinkWithin(finalSize));
        name = DrawnText.FitTo(name, laidWidth, Math.Max(0, finalSize.Width - NameStart), Lay);
        return finalSize;
    }

    public override void Render(DrawingContext context)
    {
        if (name is null)
            return;

        using var pressed = IsPressed ? context.PushOpacity(PressedOpacity) : default(DrawingContext.PushedState?);
        DrawnText.DrawName(context, Bounds.Size, NameStart, name, FlowDirection == FlowDirection.RightToLeft);
    }

    TextLayout Lay(double width) => DrawnText.Name(this, text, IsPointerOver ? Palette.Accent : Foreground, laidWidth = width);

    /// <summary>The hover wash and the focus ring, which lie over the picture and the name, as a link's do.</summary>
    sealed class Overlay(LinkCell cell) : Control
    {
        public override void Render(DrawingContext context)
        {
            // Both lie on the middle of a ring two pixels wide, as a bordered box's fill and border do.
            var middle = new Rect(Bounds.Size).Deflate(FocusPen.Thickness / 2);
            var radius = Rounding - FocusPen.Thickness / 2;
            using var pressed = cell.IsPressed ? context.PushOpacity(PressedOpacity) : default(DrawingContext.PushedState?);
            if (cell.IsPointerOver)
                context.DrawRectangle(Palette.Hover, null, middle, radius, radius);
            if (cell.Classes.Contains(":focus-visible"))
                context.DrawRectangle(null, FocusPen, middle, radius, radius);
        }
    }
}

/// <summary>A player's flag and name, leading to his page.</summary>
public sealed class PlayerLinkCell() : LinkCell(picture: null, new Flag())
{
    protected override string TextFor(int id) => Player.GetName(id, longName: false);

    protected override bool LeadsSomewhere(int id) => PlayerData.Find(id) is not null;

    protected override int CountryOf(int id) => PlayerData.GetCountryDataID(id);

    protected override void Open() => UI.Instance.ShowPlayerPage(Id);
}

/// <summary>A club's badge and name, leading to its page.</summary>
public sealed class ClubLinkCell() : LinkCell(new ClubBadge())
{
    protected override string TextFor(int id) => id == 0 ? Translation.GetText("free-agent") : Club.GetName(id);

    protected override bool LeadsSomewhere(int id) => Club.Exists(id);

    protected override void Open() => UI.Instance.OpenClubFromLink(Id);
}
