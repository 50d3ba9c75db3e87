/*
 * Draws a continent's land in the accent colour on a disc that stands for the globe. Outlines
 * holds one path for each number on a 100 by 100 sketch, and Draw turns the number into an index,
 * lays the disc and puts the land over it.
 */
using Avalonia.Media;
using static Pelloran.Ui.Sketch;

namespace Pelloran.Ui;

/// <summary>The outlines of the continents, each on a globe of its own.</summary>
static class ContinentArt
{
    /// <summary>By continent number, from 1: Europe, South America, North America, Asia, Africa, Australia.</summary>
    static readonly string[] Outlines =
    [
        "M17,73L19,62 31,63 30,55 27,52 37,48 44,43 45,37 48,43 57,41 59,33 66,30 59,29 60,22 55,29 52,39 48,33 42,33 45,24 58,13 70,15 84,28 86,52 74,56 69,54 65,62 66,67 61,68 60,76 55,66 48,59 47,62 54,71 50,75 49,70 42,62 36,64 30,75ZM26,47L30,41 27,32 32,31 36,45ZM20,43L21,38 25,37 25,43Z",
        "M33,17L42,13 56,19 61,26 76,33 75,40 70,46 68,55 61,59 56,69 50,72 47,81 49,89 42,86 40,72 42,50 34,43 28,29Z",
        "M14,28L25,19 42,23 55,21 53,33 61,39 63,27 76,38 68,47 63,57 64,66 59,60 49,62 49,71 57,71 58,78 66,84 55,81 42,73 30,53 30,40 24,31ZM64,16L73,17 78,25 73,29Z",
        "M13,47L26,44 28,26 48,16 66,18 82,26 79,37 74,31 69,37 71,46 66,50 67,58 60,63 62,71 57,69 58,79 51,62 46,65 42,76 36,61 28,57 31,63 22,69 16,56ZM76,44L78,43 77,53 71,57ZM60,82L68,75 71,82Z",
        "M30,19L45,15 48,21 65,22 72,41 82,42 77,52 68,60 69,70 62,78 57,87 48,88 43,68 45,60 40,49 25,50 17,40 19,29ZM74,70L79,65 77,78 73,79Z",
        "M17,46L30,39 37,30 42,32 45,26 54,27 52,33 60,38 63,24 69,38 81,51 79,63 72,73 61,71 55,63 44,60 23,66ZM66,77L73,77 69,84Z",
    ];

    /// <summary>
    /// Numbers start at 1, so 1 reads index 0, while 0 and 7 fall outside the array and give null,
    /// for which ImageController shows the missing flag. The stroke in the land's own colour
    /// thickens narrow parts of the outline.
    /// </summary>
    public static IImage? Draw(int continent) => Outlines.ElementAtOrDefault(continent - 1) is { } land
        ? new Sketch(100, 100).Fill(Palette.Line.Color, Disc(50, 50, 49)).Fill(Palette.Accent.Color, land).Stroke(Palette.Accent.Color, 1.5, land).ToImage()
        : null;
}
