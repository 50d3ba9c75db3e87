using System.Globalization;
using Avalonia.Media;
using static Pelloran.Ui.Sketch;

namespace Pelloran.Ui;

/// <summary>Draws the flags described in the "Flags" resource, whose heading explains its notation.</summary>
static class FlagArt
{
    const double Width = 60;
    const double Height = 40;

    static readonly Dictionary<string, Color> Dyes = new()
    {
        ["R"] = Color.Parse("#D5222E"),
        ["M"] = Color.Parse("#8A1538"),
        ["O"] = Color.Parse("#F58220"),
        ["Y"] = Color.Parse("#FCD116"),
        ["G"] = Color.Parse("#0F9448"),
        ["D"] = Color.Parse("#06663C"),
        ["S"] = Color.Parse("#5BAEE3"),
        ["B"] = Color.Parse("#1250B0"),
        ["N"] = Color.Parse("#14276B"),
        ["K"] = Color.Parse("#121212"),
        ["W"] = Color.Parse("#F7F7F7"),
        ["T"] = Color.Parse("#B8923A"),
    };

    static readonly Dictionary<string, string> Designs = BuiltInResources.Read("Flags")
        .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        .Where(line => !line.StartsWith('#'))
        .Select(line => line.Split(' ', 2))
        .ToDictionary(words => words[0], words => words[1]);

    public static IImage? Draw(string countryCode)
    {
        if (!Designs.TryGetValue(countryCode, out var design))
            return null;

        var flag = new Sketch(Width, Height);
        var cloth = flag.Within(Edge);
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
                DrawUnion(flag.At(0, 0, 0.5).Within(Box(0, 0, Width, Height)));
                break;
            case ["path", var dye, .. var outline]:
                flag.Fill(Dyes[dye], string.Join(' ', outline));
                break;
            default:
                DrawCharge(flag, words[0], Dyes[words[1]], [.. words[2..].Select(Number)]);
                break;
        }
    }

    static void DrawBands(Sketch flag, string[] words, bool across)
    {
        var bands = words.Select(word => word.Split('*')).Select(band => (Dye: Dyes[band[0]], Weight: band is [_, var weight] ? Number(weight) : 1)).ToList();
        var total = bands.Sum(band => band.Weight);
        var start = 0.0;

        // Each band runs to the far edge and is covered by the next, which leaves no seams.
        foreach (var (dye, weight) in bands)
        {
            flag.Fill(dye, across ? Box(0, start * Height, Width, Height) : Box(start * Width, 0, Width, Height));
            start += weight / total;
        }
    }

    static void DrawUnion(Sketch canton)
    {
        canton.Fill(Dyes["N"], Box(0, 0, Width, Height));
        DrawCharge(canton, "saltire", Dyes["W"], [8]);
        DrawCharge(canton, "saltire", Dyes["R"], [3]);
        DrawCharge(canton, "cross", Dyes["W"], [30, 13]);
        DrawCharge(canton, "cross", Dyes["R"], [30, 8]);
    }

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
        ("stars", [var x, var y, var radius, var count]) => Enumerable.Range(0, (int)count)
            .Select(i => Around(x, y, radius, i / count))
            .Aggregate(flag, (drawn, at) => drawn.Fill(dye, Star(at.X, at.Y, 2))),
        _ => throw new InvalidDataException($"A flag cannot have a '{charge}' with {measures.Length} measures."),
    };

    static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
