using System.ComponentModel;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Media;
using Avalonia.Media.TextFormatting;
using Material.Icons;

namespace Pelloran.Screens;

/// <summary>
/// A <see cref="TacticsPlayer"/> drawn by one control: his shirt, name, ratings, fitness, morale, badges and duties, each laid out as a
/// part of its own. A board shows about thirty of them, so each is one control rather than a tree of twenty.
/// </summary>
public abstract class TacticsMarker : Control, IDrawsTexts
{
    /// <summary>What the drag and drop sets while a dragged player hovers on the marker.</summary>
    const string DropOver = "drop-over";

    static readonly Cursor Hand = new(StandardCursorType.Hand);
    static readonly Dictionary<MaterialIconKind, Geometry> Icons = [];
    static readonly IPen DropRing = new Pen(Palette.Accent, 2);

    /// <summary>How many texts and pills the markers keep between them before they let all go and set them anew.</summary>
    const int MostKept = 2_000;

    // Set texts and pills are shared by every marker: positions, fitness figures and ratings come back on many shirts and rows, and
    // everything comes back on the next visit. They are found by their words, then looked through; the keys are classes, which share
    // the framework's compiled code where tuples of values would have it compiled afresh at run time.
    static readonly Dictionary<string, List<KeptLetters>> Letterings = [];
    static readonly Dictionary<string, List<KeptPill>> Pills = [];
    static readonly FontsLaidWith LaidWith = new();
    static int kept;

    readonly MeterFill fitness;
    TacticsPlayer? player;
    List<Part> parts = [];
    (Size Available, Size Desired)? measured;
    Size? laidOutIn;

    protected TacticsMarker()
    {
        fitness = new(this) { Seconds = 0.5 };
        Cursor = Hand;
        Classes.CollectionChanged += (_, _) => InvalidateVisual();
    }

    /// <summary>The player shown, once the marker has one.</summary>
    public TacticsPlayer? PlayerShown => player;

    /// <summary>What the marker shows at this moment, by name, where it is shown: for tests and tool tips.</summary>
    public IReadOnlyList<Part> Parts => parts;

    /// <summary>The colour his name is written in.</summary>
    public IBrush? NameColour { get; private set; }

    /// <summary>Under the parts; transparent, so that the whole marker can be picked up.</summary>
    protected IBrush Background
    {
        get;
        set
        {
            field = value;
            InvalidateVisual();
        }
    } = Brushes.Transparent;

    protected abstract double CornerRadius { get; }

    /// <summary>Text and the shirt keep their own direction; the marker mirrors the rest itself.</summary>
    protected override bool BypassFlowDirectionPolicies => true;

    protected bool IsMirrored => FlowDirection == FlowDirection.RightToLeft;

    /// <summary>The part under a point, if it is one that names itself.</summary>
    public Part? PartAt(Point point) => parts.LastOrDefault(part => part.Tip is not null && part.Bounds.Contains(point));

    public Part? Find(string name) => parts.FirstOrDefault(part => part.Name == name);

    /// <summary>Every text it shows, in the order it lays them out.</summary>
    public IEnumerable<string> Texts => parts.Select(part => part.Text).OfType<string>();

    protected override void OnDataContextChanged(EventArgs e)
    {
        base.OnDataContextChanged(e);
        if (player is not null)
            player.PropertyChanged -= OnPlayerChanged;

        player = DataContext as TacticsPlayer;
        if (player is not null)
            player.PropertyChanged += OnPlayerChanged;

        DragDropController.SetItem(this, player);
        DragDropController.SetTarget(this, player);
        Show();
    }

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        fitness.Start();
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == FlowDirectionProperty)
        {
            Forget();
            InvalidateMeasure();
        }
    }

    protected override void OnPointerMoved(PointerEventArgs e)
    {
        base.OnPointerMoved(e);
        ShowTip(PartAt(e.GetPosition(this))?.Tip);
    }

    protected override void OnPointerExited(PointerEventArgs e)
    {
        base.OnPointerExited(e);
        ShowTip(null);
    }

    protected override Size MeasureOverride(Size availableSize)
    {
        if (measured is not var (available, desired) || available != availableSize)
            measured = (availableSize, desired = player is null ? default : SizeFor(player, availableSize));
        return desired;
    }

    protected override Size ArrangeOverride(Size finalSize)
    {
        if (laidOutIn == finalSize)
            return finalSize;

        parts = player is null ? [] : Lay(player, finalSize);
        if (IsMirrored)
            parts = [.. parts.Select(part => part with { Bounds = part.Bounds.WithX(finalSize.Width - part.Bounds.Right) })];
        (NameColour, laidOutIn) = (player is null ? null : NameInk(player), finalSize);
        return finalSize;
    }

    public override void Render(DrawingContext context)
    {
        var whole = new Rect(Bounds.Size);
        context.DrawRectangle(Background, null, whole, CornerRadius, CornerRadius);
        if (Classes.Contains(DropOver))
            context.DrawRectangle(null, DropRing, whole.Inflate(1), CornerRadius + 1, CornerRadius + 1);
        if (player is null)
            return;

        foreach (var part in parts)
            part.Draw(context, this);
    }

    /// <summary>The size the marker needs for what the player shows now.</summary>
    protected abstract Size SizeFor(TacticsPlayer shown, Size availableSize);

    /// <summary>Where each part stands in a marker of <paramref name="size"/>, laid out from the left.</summary>
    protected abstract List<Part> Lay(TacticsPlayer shown, Size size);

    protected const string NamePart = "PlayerNameBox";

    /// <summary>The colour of his name.</summary>
    protected virtual IBrush NameInk(TacticsPlayer shown) => shown.NameColour;

    /// <summary>The part of his fitness bar that is filled at this moment: it eases to each new fitness.</summary>
    public double FitnessFraction => fitness.Fraction(100);

    /// <summary>A text as a text block of that font and width would set it. It is set once, for every marker that shows it.</summary>
    protected TextLayout Letters(string text, double size, FontWeight weight, IBrush ink, TextAlignment alignment = TextAlignment.Start,
        double width = double.PositiveInfinity, bool figures = false)
    {
        var direction = FlowDirection;
        var known = KeptFor(Letterings, text);
        foreach (var kept in known)
        {
            if (kept.Size == size && kept.Weight == weight && kept.Ink == ink && kept.Alignment == alignment && kept.Width.Equals(width)
                && kept.Figures == figures && kept.Direction == direction)
                return kept.Layout;
        }

        var set = new TextLayout(text, new Typeface(TypeScale.Family, weight: weight), size, ink, alignment, TextWrapping.NoWrap,
            TextTrimming.CharacterEllipsis, flowDirection: direction, maxWidth: width, fontFeatures: figures ? PillPicture.Figures : null);
        known.Add(new(size, weight, ink, alignment, width, figures, direction, set));
        return set;
    }

    /// <summary>A pill in a meaningful colour, or on a theme brush, made once for every marker that shows it.</summary>
    protected PillPicture Pill(string text, object plate, double fontSize, double height, double minWidth)
    {
        var direction = FlowDirection;
        var known = KeptFor(Pills, text);
        foreach (var kept in known)
        {
            if (Equals(kept.Plate, plate) && kept.FontSize == fontSize && kept.Height == height && kept.MinWidth == minWidth
                && kept.Direction == direction)
                return kept.Pill;
        }

        // Unboxed as the colour itself: a cast to a nullable colour would have this compiled at run time, on the first visit.
        var pill = plate is IBrush brush
            ? new PillPicture(text, brush, fontSize, height, minWidth, direction)
            : new PillPicture(text, (Rgba)plate, fontSize, height, minWidth, direction);
        known.Add(new(plate, fontSize, height, minWidth, direction, pill));
        return pill;
    }

    /// <summary>
    /// What is kept for <paramref name="text"/>. Once too much is kept, or the fonts it was set with are made anew, everything is let
    /// go, to be set again as it is shown.
    /// </summary>
    static List<T> KeptFor<T>(Dictionary<string, List<T>> byText, string text) where T : class
    {
        if (LaidWith.Renewed())
        {
            Letterings.Clear();
            Pills.Clear();
            kept = 0;
        }

        if (byText.TryGetValue(text, out var known))
            return known;

        if (kept++ >= MostKept)
        {
            Letterings.Clear();
            Pills.Clear();
            kept = 1;
        }

        return byText[text] = [];
    }

    protected static Size SizeOf(TextLayout text) => PillPicture.TextSize(text);

    internal static Geometry IconShape(MaterialIconKind kind)
    {
        if (!Icons.TryGetValue(kind, out var shape))
            Icons[kind] = shape = Geometry.Parse(MaterialIconDataProvider.GetData(kind));
        return shape;
    }

    protected static Part ShirtPart(TacticsPlayer shown, Rect box) => new("PlayerShirt", box, context =>
    {
        var shirt = ImageController.GetShirt(shown.Kit, number: null);
        context.DrawImage(shirt, new Rect(shirt.Size), new Rect(box.Size));
    }, KeepsDirection: true);

    protected static Part TextPart(string name, string words, TextLayout text, Rect box) =>
        new(name, box, context => text.Draw(context, default), KeepsDirection: true, Text: words);

    protected static Part PillPart(string name, PillPicture pill, Point at) =>
        new(name, new Rect(at, pill.Size), context => pill.Draw(context, default), KeepsDirection: true, Text: pill.Text);

    /// <summary>His rating with the match-day boost on gold, its figures to the right of a plate at least <paramref name="minWidth"/> wide.</summary>
    protected Part BoostedPart(int rating, double right, double top, double height, double minWidth)
    {
        const double Padding = 4;
        var size = SizeOf(Letters($"{rating}", TypeScale.Label, FontWeight.SemiBold, Palette.OnAccent, figures: true));
        var width = Math.Max(minWidth, size.Width + 2 * Padding);
        var text = Letters($"{rating}", TypeScale.Label, FontWeight.SemiBold, Palette.OnAccent, TextAlignment.Right, width - 2 * Padding, figures: true);
        var box = new Rect(right - width, top, width, height);
        var textAt = new Point(Padding, Math.Round((height - size.Height) / 2));
        return new("PlayerRatingBoosted", box, context =>
        {
            context.DrawRectangle(Palette.Gold, null, new Rect(box.Size), Padding, Padding);
            text.Draw(context, textAt);
        }, KeepsDirection: true, Text: $"{rating}");
    }

    /// <summary>The chosen boost's badge over his rating.</summary>
    protected static Part HighlightPart(MaterialIconKind? icon, Point at)
    {
        const double Size = 20;
        return new("Highlight", new Rect(at, new Size(Size, Size)), context =>
        {
            context.DrawEllipse(Palette.Accent, null, new Rect(0, 0, Size, Size));
            if (icon is { } kind)
                DrawIcon(context, kind, Palette.OnAccent, new Rect(3, 3, 14, 14));
        });
    }

    protected Part FitnessBarPart(TacticsPlayer shown, Rect box)
    {
        var colour = shown.Fitness.Colour;
        return new("Fitness", box, context => MeterFill.Draw(context, new Rect(box.Size), FitnessFraction, colour));
    }

    /// <summary>His injury, ban and cards, side by side and ending at <paramref name="right"/>.</summary>
    protected static List<Part> BadgeParts(TacticsPlayer shown, double right, double top)
    {
        const double Spacing = 2;
        List<Part> parts = [];
        if (shown.IsInjured)
            parts.Add(Badge("Injured", 16, context => DrawBadge(context, MaterialIconKind.Hospital), Translation.GetText("playerinfo-injured")));
        if (shown.IsSuspended)
            parts.Add(Badge("Suspended", 16, context => DrawBadge(context, MaterialIconKind.Cards), Translation.GetText("tactics-suspended")));
        if (shown.IsBooked)
            parts.Add(Badge("Yellow", 11, context => DrawCard(context, Palette.Gold)));
        if (shown.HasStraightRed)
            parts.Add(Badge("StraightRed", 11, context => DrawCard(context, Palette.Danger)));

        // Laid out from the left at the origin, then moved along to end at the right.
        var shift = right - (parts.Count == 0 ? 0 : parts[^1].Bounds.Right);
        for (var index = 0; index < parts.Count; index++)
            parts[index] = parts[index] with { Bounds = parts[index].Bounds.Translate(new Vector(shift, 0)) };
        return parts;

        Part Badge(string name, double width, Action<DrawingContext> paint, string? tip = null)
        {
            var x = parts.Count == 0 ? 0 : parts[^1].Bounds.Right + Spacing;
            return new(name, new Rect(x, top, width, 16), paint, Tip: tip);
        }
    }

    /// <returns>The width that <see cref="BadgeParts"/> takes.</returns>
    protected static double BadgesWidth(TacticsPlayer shown) =>
        BadgeParts(shown, 0, 0) is { Count: > 0 } badges ? badges[^1].Bounds.Right - badges[0].Bounds.X : 0;

    static void DrawBadge(DrawingContext context, MaterialIconKind icon)
    {
        context.DrawRectangle(Palette.Danger, null, new Rect(0, 0, 16, 16), 4, 4);
        DrawIcon(context, icon, Palette.Text, new Rect(1, 1, 14, 14));
    }

    static void DrawCard(DrawingContext context, IBrush colour) =>
        context.DrawRectangle(colour, new Pen(Palette.Background, 1), new Rect(0.5, 0.5, 10, 15), 2, 2);

    static void DrawIcon(DrawingContext context, MaterialIconKind kind, IBrush colour, Rect box)
    {
        const double IconGrid = 24;
        using (context.PushTransform(Matrix.CreateScale(box.Width / IconGrid, box.Height / IconGrid) * Matrix.CreateTranslation(box.X, box.Y)))
            context.DrawGeometry(colour, null, IconShape(kind));
    }

    void OnPlayerChanged(object? sender, PropertyChangedEventArgs e) => Show();

    void Show()
    {
        Forget();
        ToolTip.SetTip(this, player?.Tip);
        fitness.Show(player?.BarFitness ?? 0);
        InvalidateMeasure();
        InvalidateArrange();
        InvalidateVisual();
    }

    /// <summary>Lets go of the places worked out for what the player showed until now.</summary>
    void Forget() => (measured, laidOutIn) = (null, null);

    void ShowTip(string? partTip) => ToolTip.SetTip(this, partTip ?? player?.Tip);

    sealed record KeptLetters(
        double Size, FontWeight Weight, IBrush Ink, TextAlignment Alignment, double Width, bool Figures, FlowDirection Direction, TextLayout Layout);

    sealed record KeptPill(object Plate, double FontSize, double Height, double MinWidth, FlowDirection Direction, PillPicture Pill);

    /// <summary>
    /// One thing the marker shows, at its place in the marker. <paramref name="Paint"/> draws it in a box at the origin of its own
    /// size; the marker moves it into place and, right to left, mirrors it unless it is <paramref name="KeepsDirection"/>.
    /// </summary>
    /// <param name="Text">The words or figures it shows, if any.</param>
    public sealed record Part(
        string Name, Rect Bounds, Action<DrawingContext> Paint, bool KeepsDirection = false, string? Tip = null, string? Text = null)
    {
        internal void Draw(DrawingContext context, TacticsMarker marker)
        {
            var mirrors = marker.IsMirrored && !KeepsDirection;
            var placed = mirrors ? new Matrix(-1, 0, 0, 1, Bounds.Right, Bounds.Y) : Matrix.CreateTranslation(Bounds.X, Bounds.Y);
            using (context.PushTransform(placed))
                Paint(context);
        }
    }
}
