/*
 * Lays a player out as one horizontal strip, packed inwards from both ends, with his name taking
 * what lies between. The base marker calls SizeFor when it measures and Lay when it arranges; both
 * go through LayAroundName, so the width asked for and the places given come from the same sums.
 * Everything is placed as for left to right, and the base mirrors the boxes afterwards.
 */
using Avalonia;
using Avalonia.Input;
using Avalonia.Media;
using Avalonia.Media.TextFormatting;

namespace Pelloran.Screens;

/// <summary>
/// A player beside the pitch: his shirt and position at the start of the row, then his name, and at its end his badges, fitness,
/// morale and ratings. It takes the height its list gives it.
/// </summary>
public sealed class TacticsRow : TacticsMarker
{
    const double Inset = 4;
    const double Spacing = 4;
    const double ShirtSize = 28;

    /// <summary>The shirt and a pixel of air before his position.</summary>
    const double ShirtSlot = ShirtSize + 1;
    const double PositionWidth = 32;
    const double FitnessWidth = 36;
    const double ArrowSize = 16;
    const double PillHeight = 22;
    const double PillFont = 12;

    public TacticsRow() => Margin = new(2);

    protected override double CornerRadius => 6;

    /// <summary>As wide as all of it with his whole name, and as high as the shirt.</summary>
    protected override Size SizeFor(TacticsPlayer shown, Size availableSize)
    {
        // Wide enough that the name's room is not clamped at zero, so whatever the name does not
        // get is the width of the rest. If the rest takes 250, the room is 9,750 and the row asks
        // for 250 plus the untrimmed name.
        const double Roomy = 10_000;
        LayAroundName(shown, new(Roomy, ShirtSize), out var nameRoom);
        return new(Roomy - nameRoom.Width + SizeOf(NameText(shown, double.PositiveInfinity)).Width, ShirtSize);
    }

    /// <summary>
    /// Replaces the base's colour for how well he suits a place.
    /// </summary>
    protected override IBrush NameInk(TacticsPlayer shown) => Brushes.White;

    protected override void OnPointerEntered(PointerEventArgs e)
    {
        base.OnPointerEntered(e);
        Background = Palette.Raised;
    }

    protected override void OnPointerExited(PointerEventArgs e)
    {
        base.OnPointerExited(e);
        Background = Brushes.Transparent;
    }

    protected override List<Part> Lay(TacticsPlayer shown, Size size)
    {
        var parts = LayAroundName(shown, size, out var room);
        // Limited to the room left, so a longer name is cut with an ellipsis.
        var name = NameText(shown, room.Width);
        var nameHeight = SizeOf(name).Height;
        parts.Add(TextPart(NamePart, shown.Name, name, new(room.X, Math.Round((size.Height - nameHeight) / 2), room.Width, nameHeight)));
        return parts;
    }

    /// <summary>Everything but his name, which takes the room that is left, <paramref name="nameRoom"/> across.</summary>
    List<Part> LayAroundName(TacticsPlayer shown, Size size, out Rect nameRoom)
    {
        var height = size.Height;
        double Middle(double partHeight) => Math.Round((height - partHeight) / 2);

        List<Part> parts = [ShirtPart(shown, new(Inset, Middle(ShirtSize), ShirtSize, ShirtSize))];
        var left = Inset + ShirtSlot + Spacing;
        if (shown.ShowsRating)
        {
            var position = Letters(shown.Position, TypeScale.Label, FontWeight.Normal, Palette.Muted, width: PositionWidth);
            var positionHeight = SizeOf(position).Height;
            parts.Add(TextPart("Pos", shown.Position, position, new(left, Middle(positionHeight), PositionWidth, positionHeight)));
        }

        if (shown.IsBoostHighlighted)
            parts.Add(HighlightPart(shown.BoostBadge, new(left, Middle(20))));
        // Moves on whether the slot holds the position or the boost's badge, so the name starts at
        // 4 + 29 + 4 + 32 + 4 = 73 either way.
        left += PositionWidth + Spacing;

        var right = size.Width - Inset;
        // Takes a part already placed against the current right edge, then moves that edge past
        // it. The order of calls is therefore the order from the end inwards, and a part left out
        // leaves no gap.
        void FromTheEnd(Part part)
        {
            parts.Add(part);
            right = part.Bounds.X - Spacing;
        }

        // The cast lets one argument carry either a colour or a brush; Pill tells them apart by
        // type.
        if (shown.IsMatch)
            FromTheEnd(PlacedPill("PlayerRating", Pill(shown.Mark.Text, shown.Mark.Colour ?? (object)Palette.Raised, PillFont, PillHeight, 24)));
        if (shown.ShowsRating)
        {
            var (text, colour) = RatingPill.PlateOf(shown.Rating);
            FromTheEnd(PlacedPill("Rating", Pill(text, colour, PillFont, PillHeight, 32)));
        }

        if (shown.BoostedRating is { } boosted)
            FromTheEnd(BoostedPart(boosted, right, 0, height, 24));

        FromTheEnd(new("Morale", new(right - ArrowSize, Middle(ArrowSize), ArrowSize, ArrowSize),
            context => TrendArrow.Draw(context, shown.Morale, new(ArrowSize / 2, ArrowSize / 2), ArrowSize)));

        var fitness = Letters(shown.Fitness.Text, TypeScale.Label, FontWeight.Normal, Palette.Muted, TextAlignment.Center, FitnessWidth);
        var fitnessHeight = SizeOf(fitness).Height;
        // Centres figure, one pixel of air and bar together: in a height of 28, a figure 15 high
        // gives a top of 4 and a bar from 20 to 24.
        var top = Middle(fitnessHeight + 1 + 4);
        // Added directly, so the right edge stays put for the bar beneath it.
        parts.Add(TextPart("FitnessText", shown.Fitness.Text, fitness, new(right - FitnessWidth, top, FitnessWidth, fitnessHeight)));
        FromTheEnd(FitnessBarPart(shown, new(right - FitnessWidth, top + fitnessHeight + 1, FitnessWidth, 4)));

        var badges = BadgeParts(shown, right, Middle(16));
        parts.AddRange(badges);
        right -= BadgesWidth(shown) + Spacing;

        // Clamped because a narrow row can have its two ends meet or overlap.
        nameRoom = new(left, 0, Math.Max(0, right - left), height);
        return parts;

        Part PlacedPill(string name, PillPicture pill) => PillPart(name, pill, new(right - pill.Size.Width, Middle(pill.Size.Height)));
    }

    TextLayout NameText(TacticsPlayer shown, double width) => Letters(shown.Name, TypeScale.Content, FontWeight.Normal, NameInk(shown), width: width);
}
