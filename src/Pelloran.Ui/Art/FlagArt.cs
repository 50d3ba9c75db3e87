/*
 * Builds a flag from a line of text in a small notation, on a 60 by 40 sketch. Designs maps each
 * country code to its text; Draw splits that into layers at semicolons and DrawLayer paints them
 * in the order written, later ones covering earlier ones. A layer is a set of bands, a union
 * canton, a free path or a charge with a dye and measures. Unknown dyes and charges throw, so a
 * mistake in the resource shows up when that flag is drawn.
 */
using System.Globalization;
using Avalonia.Media;
using static Pelloran.Ui.Sketch;

namespace Pelloran.Ui;

/// <summary>Draws the flags described in the "Flags" resource, whose heading explains its notation.</summary>
static class FlagArt
{
    /// <summary>
    /// The saltire, rise and fall paths, the missing flag's ring and the measures in the resource
    /// are written for 60 by 40, so these two cannot change alone.
    /// </summary>
    const double Width = 60;
    const double Height = 40;

    /// <remarks>
    /// A switch rather than a table of colours: a dictionary of colours, like any collection of a value type, is compiled when the
    /// first flag is drawn, in the frame that first shows a list of players.
    /// </remarks>
    static Color Dye(string code) => code switch
    {
        "R" => Color.FromRgb(0xD5, 0x22, 0x2E),
        "M" => Color.FromRgb(0x8A, 0x15, 0x38),
        "O" => Color.FromRgb(0xF5, 0x82, 0x20),
        "Y" => Color.FromRgb(0xFC, 0xD1, 0x16),
        "G" => Color.FromRgb(0x0F, 0x94, 0x48),
        "D" => Color.FromRgb(0x06, 0x66, 0x3C),
        "S" => Color.FromRgb(0x5B, 0xAE, 0xE3),
        "B" => Color.FromRgb(0x12, 0x50, 0xB0),
        "N" => Color.FromRgb(0x14, 0x27, 0x6B),
        "K" => Color.FromRgb(0x12, 0x12, 0x12),
        "W" => Color.FromRgb(0xF7, 0xF7, 0xF7),
        "T" => Color.FromRgb(0xB8, 0x92, 0x3A),
        _ => throw new InvalidDataException($"A flag has no colour '{code}'."),
    };

    /// <summary>
    /// Read once, when the class is first used. Each line needs a code, a space and a design, and
    /// each code may occur once: a line without a space or a repeated code throws here and leaves
    /// the whole class unusable, not just one flag.
    /// </summary>
    static readonly Dictionary<string, string> Designs = BuiltInResources.Read("Flags")
        .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        .Where(line => !line.StartsWith('#'))
        .Select(line => line.Split(' ', 2))
        .ToDictionary(words => words[0], words => words[1]);

    public static IImage? Draw(string countryCode)
    {
        // An unknown code is no error: the null lets the caller choose a substitute.
        if (!Designs.TryGetValue(countryCode, out var design))
            return null;

        var flag = new Sketch(Width, Height);
        // Layers may run past the flag, as bands do, because the cloth is clipped to the rounded
        // edge. The faint outline is stroked on the flag itself, so its outer half is not cut off.
        var cloth = flag.Within(Edge);
        // "h R W*2 R; disc B 30 20 6" gives two layers. Words are parted by single spaces: a
        // doubled space would make an empty word, which is neither a dye nor a number.
        foreach (var layer in design.Split(';', StringSplitOptions.TrimEntries))
            DrawLayer(cloth, layer.Split(' '));

        return flag.Stroke(Faint(Colors.White, 0.15), 1.5, Edge).ToImage();
    }

    /// <summary>The flag of a country that has none.</summary>
    public static IImage DrawMissing() =>
        new Sketch(Width, Height).Fill(Palette.Line.Color, Edge).Stroke(Palette.Muted.Color, 2.5, Disc(30, 20, 10)).ToImage();

    static Geometry Edge => new RectangleGeometry(new(0, 0, Width, Height), 4, 4);

    static void DrawLayer(Sketch flag, string[] words)
    {
        switch (words)
        {
            case [("h" or "v") and var direction, .. var bands]:
                DrawBands(flag, bands, across: direction == "h");
                break;
            case ["union"]:
                // Half scale puts the canton in the top left 30 by 20, and the clip trims the ends
                // of the diagonal strokes there.
                DrawUnion(flag.At(0, 0, 0.5).Within(Box(0, 0, Width, Height)));
                break;
            case ["path", var dye, .. var outline]:
                // The path was split at its spaces along with the other words, so it is joined
                // again.
                flag.Fill(Dye(dye), string.Join(' ', outline));
                break;
            default:
                DrawCharge(flag, words[0], Dye(words[1]), Measures(words));
                break;
        }
    }

    static void DrawBands(Sketch flag, string[] words, bool across)
    {
        var (dyes, weights) = (new Color[words.Length], new double[words.Length]);
        var total = 0.0;
        for (var i = 0; i < words.Length; i++)
        {
            // A band is a dye with an optional weight, 1 if left out. "R W*2 R" weighs 4 in all,
            // so across a height of 40 its bands start at 0, 10 and 30.
            var band = words[i].Split('*');
            (dyes[i], weights[i]) = (Dye(band[0]), band is [_, var weight] ? Number(weight) : 1);
            total += weights[i];
        }

        // Each band runs to the far edge and is covered by the next, which leaves no seams.
        var start = 0.0;
        for (var i = 0; i < words.Length; i++)
        {
            flag.Fill(dyes[i], across ? Box(0, start * Height, Width, Height) : Box(start * Width, 0, Width, Height));
            start += weights[i] / total;
        }
    }

    /// <summary>The measures that follow a charge's name and colour.</summary>
    static double[] Measures(string[] words)
    {
        var measures = new double[Math.Max(0, words.Length - 2)];
        for (var i = 0; i < measures.Length; i++)
            measures[i] = Number(words[i + 2]);
        return measures;
    }

    static void DrawUnion(Sketch canton)
    {
        // Order matters: each red is laid over a wider white, which leaves a white border of 2.5
        // on either side, from (8 - 3) / 2 and (13 - 8) / 2.
        canton.Fill(Dye("N"), Box(0, 0, Width, Height));
        DrawCharge(canton, "saltire", Dye("W"), [8]);
        DrawCharge(canton, "saltire", Dye("R"), [3]);
        DrawCharge(canton, "cross", Dye("W"), [30, 13]);
        DrawCharge(canton, "cross", Dye("R"), [30, 8]);
    }

    /// <summary>
    /// Name and number of measures must both match, so a known charge with a measure too few throws
    /// like an unknown one. The cross takes the middle of its upright, while its other bar stays at
    /// half height. Moon and shield are drawn for radius 10 and scaled to the one asked for.
    /// </summary>
    static Sketch DrawCharge(Sketch flag, string charge, Color dye, double[] measures) => (charge, measures) switch
    {
        ("rect", [var x, var y, var width, var height]) => flag.Fill(dye, Box(x, y, width, height)),
        ("cross", [var x, var width]) => flag.Fill(dye, Box(x - width / 2, 0, width, Height)).Fill(dye, Box(0, (Height - width) / 2, Width, width)),
        ("saltire", [var width]) => flag.Stroke(dye, width, "M0,0L60,40M0,40L60,0"),
        ("rise", [var width]) => flag.Stroke(dye, width, "M0,40L60,0"),
        ("fall", [var width]) => flag.Stroke(dye, width, "M0,0L60,40"),
        ("hoist", [var depth]) => flag.Fill(dye, new PolylineGeometry([new(0, 0), new(depth, Height / 2), new(0, Height)], isFilled: true)),
        ("disc", [var x, var y, var radius]) => flag.Fill(dye, Disc(x, y, radius)),
        ("ring", [var x, var y, var radius]) => flag.Stroke(dye, 1.6, Disc(x, y, radius)),
        ("star", [var x, var y, var radius]) => flag.Fill(dye, Star(x, y, radius)),
        ("sun", [var x, var y, var radius]) => flag.Fill(dye, Star(x, y, radius, points: 12, notch: 0.6)),
        ("moon", [var x, var y, var radius]) => flag.At(x, y, radius / 10).Fill(dye, "M8,-6A10,10 0 1 0 8,6A8,8 0 1 1 8,-6Z"),
        ("shield", [var x, var y, var radius]) => flag.At(x, y, radius / 10).Fill(dye, "M-9,-10H9V1Q9,8 0,11Q-9,8 -9,1Z"),
        ("stars", [var x, var y, var radius, var count]) => DrawRing(flag, dye, x, y, radius, (int)count),
        _ => throw new InvalidDataException($"A flag cannot have a '{charge}' with {measures.Length} measures."),
    };

    /// <summary>Small stars evenly round a circle, the first at the top.</summary>
    static Sketch DrawRing(Sketch flag, Color dye, double x, double y, double radius, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The cast keeps the fraction: whole-number division would give 0 each time and pile
            // all the stars at the top.
            var at = Around(x, y, radius, i / (double)count);
            flag.Fill(dye, Star(at.X, at.Y, 2));
        }

        return flag;
    }

    /// <summary>
    /// The resource writes decimals with a point, which must read the same on a computer set to
    /// decimal commas.
    /// </summary>
    static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
