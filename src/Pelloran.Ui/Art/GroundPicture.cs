/*
 * Draws a stadium in metres around the centre spot and projects each point onto a 360 by 280
 * sketch through At. Draw sizes and colours the stands from the club's id, then paints from the
 * far corner to the near one, since nothing but paint order decides what hides what. DrawStand
 * works in terms of along, back and up, and each call passes a Side that maps these to one edge of
 * the pitch. Kind stays null, so Picture calls Draw directly and downloads nothing.
 */
using System.Globalization;
using Avalonia;
using Avalonia.Media;
using static Pelloran.Ui.Sketch;

namespace Pelloran.Ui;

/// <summary>A club's ground by night, seen from above a corner. The stands are in its colour and grow with its capacity.</summary>
public sealed class GroundPicture : Picture
{
    // In metres from the centre spot: x along the pitch, y across it, z up.
    const double HalfLength = 52;
    const double HalfWidth = 34;
    const double RunOff = 5;
    const double RowDepth = 2.2;
    const double RowHeight = 1.5;
    const int SeatsPerRow = 6_000;
    const int Stripes = 12;

    /// <summary>
    /// NaN leaves the height to the layout, in place of the 24 that Picture sets.
    /// </summary>
    static GroundPicture() => HeightProperty.OverrideDefaultValue<GroundPicture>(double.NaN);

    /// <summary>Places a point by its distance along a stand, out from the stand's front, and up.</summary>
    delegate Point Side(double along, double back, double up);

    protected override IImage Draw()
    {
        // Whole-number division adds a row for each full 6,000 places: 20,000 gives 3 + 3 = 6
        // rows, and from 48,000 on it stays at 11.
        var rows = Math.Clamp(3 + Club.GetStadiumSize(Id) / SeatsPerRow, 3, 11);
        var seats = ClubWash.ColourOf(Id);
        var (x, y) = (HalfLength + RunOff, HalfWidth + RunOff);
        var ground = new Sketch(360, 280).Fill(Palette.Surface.Color, Slab(x + 21, y + 21));

        DrawPitch(ground);
        DrawFloodlight(ground, -x - 8, -y - 8, rows);
        // The two far stands come first and the two near ones last, so that the near ones cover
        // what lies behind them. Along runs from -1 to 1 and is scaled to half the side's length;
        // back and up are in metres. The different amounts of black set the sides apart.
        DrawStand(ground, (along, back, up) => At(along * x, -y - back, up), rows, seats, facesUs: true);
        DrawStand(ground, (along, back, up) => At(-x - back, along * y, up), rows, Mix(seats, Colors.Black, 0.2), facesUs: true);
        DrawFloodlight(ground, x + 8, -y - 8, rows);
        DrawFloodlight(ground, -x - 8, y + 8, rows);
        DrawStand(ground, (along, back, up) => At(x + back, along * y, up), rows, Mix(seats, Colors.Black, 0.3), facesUs: false);
        DrawStand(ground, (along, back, up) => At(along * x, y + back, up), rows, Mix(seats, Colors.Black, 0.15), facesUs: false);
        return ground.ToImage();
    }

    static void DrawPitch(Sketch ground)
    {
        ground.Fill(Palette.GrassSurround.Color, Slab(HalfLength + RunOff, HalfWidth + RunOff));
        for (var stripe = 0; stripe < Stripes; stripe++)
        {
            // Runs from -52 for stripe 0 through 0 for stripe 6. The 2.0 keeps the division from
            // rounding down to whole numbers.
            var from = HalfLength * (2.0 * stripe / Stripes - 1);
            ground.Fill((stripe % 2 == 0 ? Palette.Grass : Palette.GrassStripe).Color, Band(from, from + 2 * HalfLength / Stripes, HalfWidth));
        }

        // A circle on the ground is no circle on the sketch, so 24 points of it are projected one
        // by one and joined.
        var centreCircle = Enumerable.Range(0, 24).Select(step => Around(0, 0, 9.15, step / 24.0)).Select(point => At(point.X, point.Y));
        // Each marking is a closed path of its own, so the strings can be joined and stroked
        // together. The two halves of the pitch share an edge, which makes the halfway line.
        string[] markings =
        [
            Band(-HalfLength, 0, HalfWidth), Band(0, HalfLength, HalfWidth), Polygon([.. centreCircle]),
            Band(-HalfLength, 16.5 - HalfLength, 20), Band(HalfLength - 16.5, HalfLength, 20),
            Band(-HalfLength, 5.5 - HalfLength, 9), Band(HalfLength - 5.5, HalfLength, 9),
        ];
        ground.Stroke(Palette.PitchMarking.Color, 0.7, string.Concat(markings));
    }

    static void DrawStand(Sketch ground, Side at, int rows, Color seats, bool facesUs)
    {
        // The near stands are raked gently, so that their seats show from behind.
        var rise = facesUs ? RowHeight : RowHeight / 3;
        // Six rows are 13.2 deep, and 9 high on the far side but only 3 on the near.
        var (depth, height) = (rows * RowDepth, rows * rise);
        for (var row = 0; row < rows; row++)
        {
            var (back, up) = (row * RowDepth, row * rise);
            ground.Fill(
                Mix(seats, Palette.Background.Color, row % 2 == 0 ? 0.1 : 0.3),
                Polygon(at(-1, back, up), at(1, back, up), at(1, back + RowDepth, up + rise), at(-1, back + RowDepth, up + rise)));
        }

        // Aisles at these places cut the stand into five equal blocks. A polygon of two points is
        // just a line.
        foreach (var aisle in (double[])[-0.6, -0.2, 0.2, 0.6])
            ground.Stroke(Faint(Palette.Text.Color, 0.35), 0.8, Polygon(at(aisle, 0, 0), at(aisle, depth, height)));
        // Only the end at along = 1 gets a wall, because for all four stands that is the end
        // nearer the viewer.
        ground.Fill(Palette.Line.Color, Polygon(at(1, 0, 0), at(1, depth, 0), at(1, depth, height)));

        if (facesUs)
        {
            // The roof starts 4 above the top row and comes forward over the back 45% of the
            // stand. A near stand shows its outer wall instead, as a roof would hide its seats.
            var (eaves, reach) = (height + 4, depth * 0.55);
            ground.Fill(Palette.Background.Color, Polygon(at(-1, depth, height), at(1, depth, height), at(1, depth, eaves), at(-1, depth, eaves)));
            ground.Fill(Palette.Muted.Color, Polygon(at(-1, depth, eaves), at(1, depth, eaves), at(1, reach, eaves + 1), at(-1, reach, eaves + 1)));
        }
        else
        {
            ground.Fill(Palette.Line.Color, Polygon(at(-1, depth, 0), at(1, depth, 0), at(1, depth, height), at(-1, depth, height)));
        }
    }

    static void DrawFloodlight(Sketch ground, double x, double y, int rows)
    {
        var lamp = At(x, y, 26 + rows * RowHeight);
        ground.Stroke(Palette.Muted.Color, 1.4, Polygon(At(x, y), lamp));
        // Twelve faint discs overlap into a glow that is strongest in the middle, about 26% there,
        // and fades outwards.
        for (var radius = 8; radius <= 30; radius += 2)
            ground.Fill(Faint(Palette.Text.Color, 0.025), Disc(lamp.X, lamp.Y, radius));
        ground.Fill(Palette.Text.Color, Box(lamp.X - 6, lamp.Y - 3.5, 12, 7));
    }

    /// <summary>
    /// Moving along x goes right and down, along y left and down, and z goes straight up. The
    /// centre spot lands on (180,176) and the corner (52,34) on about (203,236).
    /// </summary>
    static Point At(double x, double y, double z = 0) => new(180 + (x - y) * 1.28, 176 + (x + y) * 0.7 - z * 1.5);

    static string Slab(double halfLength, double halfWidth) => Band(-halfLength, halfLength, halfWidth);

    static string Band(double from, double to, double halfWidth) =>
        Polygon(At(from, -halfWidth), At(to, -halfWidth), At(to, halfWidth), At(from, halfWidth));

    /// <summary>
    /// Path data separates numbers with commas, so a decimal comma from the computer's own culture
    /// would corrupt it.
    /// </summary>
    static string Polygon(params Point[] corners) =>
        $"M{string.Join('L', corners.Select(corner => string.Create(CultureInfo.InvariantCulture, $"{corner.X:F2},{corner.Y:F2}")))}Z";
}
