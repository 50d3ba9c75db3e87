/*
 * Sizes and lays out the card of one player on the tactics pitch, 92 wide: a 38 column for the
 * shirt between two side columns of 27. SizeFor gives the height, and Lay returns the parts with
 * their boxes, taking those under the shirt from NamePlate. Both measure the same NameText and
 * FitnessText, so a change to the lines or their gaps has to be made in both, or the plate no
 * longer fits its text. What stands in the side columns depends on whether he is shown in a match
 * and has a boosted rating.
 */
using Avalonia;
using Avalonia.Media;
using Avalonia.Media.TextFormatting;

namespace Pelloran.Screens;

/// <summary>
/// A starter on the pitch: his shirt between his role's run and his rating, his armband, badges and morale around it, and below it his
/// name, position and fitness on a plate.
/// </summary>
public sealed class TacticsShirt : TacticsMarker
{
    const double CardWidth = 92;
    const double ShirtColumn = 38;
    const double ShirtSize = 36;
    const double HalfRow = 18;
    const double PillHeight = 16;
    const double PlatePadding = 3;
    const double Spacing = 3;

    /// <summary>The columns beside the shirt.</summary>
    const double SideColumn = (CardWidth - ShirtColumn) / 2;

    public TacticsShirt()
    {
        Width = CardWidth;
        // Parts may reach past the card, as the boost highlight does with its top at -1, and
        // clipping would cut them off.
        ClipToBounds = false;
    }

    protected override double CornerRadius => 6;

    protected override Size SizeFor(TacticsPlayer shown, Size availableSize)
    {
        var (name, line) = (NameText(shown), FitnessText(shown));
        // The two single units are the gaps above the name and below the fitness line; NamePlate
        // starts the name at ShirtSize + 1 to match.
        return new(CardWidth, ShirtSize + 1 + SizeOf(name).Height + SizeOf(line).Height + 1);
    }

    protected override List<Part> Lay(TacticsPlayer shown, Size size)
    {
        var right = SideColumn + ShirtColumn;
        List<Part> parts = [ShirtPart(shown, new(SideColumn + (ShirtColumn - ShirtSize) / 2, 0, ShirtSize, ShirtSize))];
        if (shown.IsMatch)
            parts.Add(Centred("PlayerRating", Pill(shown.Mark.Text, shown.Mark.Colour), 0));

        // A part draws in the coordinates of its own box, so the arrow is given the middle of that
        // box, (13.5, 9), and not a point on the card.
        parts.Add(new("RoleArrow", new(0, HalfRow, SideColumn, HalfRow), context => RoleArrow.Draw(context, shown.Role, shown.IsOnFormationLeft,
            new(SideColumn / 2, HalfRow / 2))));
        if (shown.IsCaptain)
            parts.Add(PillPart("Armband", Pill(Translation.GetText("tactics-armband"), Palette.Gold, TypeScale.Label, PillHeight, PillHeight), new(20, 0)));

        parts.AddRange(BadgeParts(shown, CardWidth - 20, HalfRow + 1));

        // In a match his match rating takes the left of the shirt, so the rating that the boost gives him stands in place of the rating
        // it raised.
        var boostedColumn = shown.IsMatch ? right : 0;
        if (shown.ShowsRating && !(shown.IsMatch && shown.BoostedRating is not null))
        {
            var (text, colour) = RatingPill.PlateOf(shown.Rating);
            parts.Add(Centred("Rating", Pill(text, colour), right));
        }

        if (shown.IsBoostHighlighted)
            parts.Add(HighlightPart(shown.BoostBadge, new(right, -1)));
        // The x passed is the far edge of the chosen column: 27 outside a match, where the plain
        // rating keeps the right, and 92 in one.
        if (shown.BoostedRating is { } boosted)
            parts.Add(BoostedPart(boosted, boostedColumn + SideColumn, 0, HalfRow, 0));

        // Centring gives 65 + 5.5 = 70.5, which rounds to the even 70 and keeps the icon on a
        // whole unit.
        var moraleAt = new Point(Math.Round(right + (SideColumn - 16) / 2, MidpointRounding.ToEven), HalfRow + 1);
        parts.Add(new("Morale", new(moraleAt, new Size(16, 16)), context =>
        {
            context.DrawEllipse(Palette.Scrim, null, new Rect(0, 0, 16, 16));
            TrendArrow.Draw(context, shown.Morale, new(8, 8), 14);
        }));

        parts.AddRange(NamePlate(shown, size));
        return parts;
    }

    IEnumerable<Part> NamePlate(TacticsPlayer shown, Size size)
    {
        var plate = new Rect(0, ShirtSize, CardWidth, size.Height - ShirtSize);
        yield return new("NamePlate", plate, context => context.DrawRectangle(Palette.Background, null, new Rect(plate.Size), 5, 5));

        var inner = CardWidth - 2 * PlatePadding;
        var name = NameText(shown);
        var nameBox = new Rect(PlatePadding, ShirtSize + 1, inner, SizeOf(name).Height);
        yield return TextPart(NamePart, shown.Name, name, nameBox);

        var line = FitnessText(shown);
        var lineSize = SizeOf(line);
        var (top, left, right) = (nameBox.Bottom, PlatePadding, CardWidth - PlatePadding - lineSize.Width);
        if (shown.ShowsRating)
        {
            var position = Letters(shown.Position, TypeScale.Label, FontWeight.Normal, Palette.Muted);
            var positionSize = SizeOf(position);
            yield return TextPart("Pos", shown.Position, position, new Rect(new Point(left, top), positionSize));
            left += positionSize.Width + Spacing;
        }

        yield return TextPart("FitnessText", shown.Fitness.Text, line, new Rect(new Point(right, top), lineSize));
        // The bar takes what the texts leave. With a fitness text 25 wide, right is 64; a position
        // 20 wide moves left to 26, so the bar gets 64 - 3 - 26 = 35. Wide texts could make that
        // negative, hence the floor of 0.
        yield return FitnessBarPart(shown, new(left, top + Math.Round((lineSize.Height - 4) / 2), Math.Max(0, right - Spacing - left), 4));
    }

    Part Centred(string name, PillPicture pill, double column) =>
        PillPart(name, pill, new(column + Math.Round((SideColumn - pill.Size.Width) / 2), (HalfRow - PillHeight) / 2));

    PillPicture Pill(string text, Rgba? colour) => Pill(text, colour ?? (object)Palette.Raised, TypeScale.Label, PillHeight, PillHeight);

    TextLayout NameText(TacticsPlayer shown) =>
        Letters(shown.Name, TypeScale.Label, FontWeight.SemiBold, NameInk(shown), TextAlignment.Center, CardWidth - 2 * PlatePadding);

    /// <summary>Its figures stand at the right of the whole pixels it takes.</summary>
    TextLayout FitnessText(TacticsPlayer shown)
    {
        // Laid out once without a width just to measure it, since aligning to the right needs a
        // width to align within.
        var width = SizeOf(Letters(shown.Fitness.Text, TypeScale.Label, FontWeight.Normal, Palette.Muted, figures: true)).Width;
        return Letters(shown.Fitness.Text, TypeScale.Label, FontWeight.Normal, Palette.Muted, TextAlignment.Right, width, figures: true);
    }
}
