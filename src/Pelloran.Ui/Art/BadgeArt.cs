/*
 * Turns a club's id, name and two colours into a badge on a 100 by 100 sketch. Draw picks a shape
 * and a pattern, makes sure the colours can be told apart, lays field, pattern and shading, has
 * DrawDevice fill the middle, and strokes the rim last. One Variety built from the id makes the
 * choices, so the order of calls on it is part of how a badge looks. ImageController caches the
 * result by id, name and colours, so nothing else about a club may influence the drawing.
 */
using Avalonia.Media;
using static Pelloran.Ui.Sketch;

namespace Pelloran.Ui;

/// <summary>A club's badge: a shape, a pattern in its two colours and a device, all chosen by its id.</summary>
static class BadgeArt
{
    const string HeaterShield = "M50,4L90,15V50C90,73 73,88 50,96C27,88 10,73 10,50V15Z";

    /// <summary>
    /// Each outline must leave room around (50,49) for the roundel, which reaches 25.25 out: radius
    /// 24 plus half of its 2.5 stroke. Adding or moving an entry can give existing clubs another
    /// shape.
    /// </summary>
    static readonly string[] Shapes =
    [
        HeaterShield,
        "M50,4A46,46 0 1 0 50,96A46,46 0 1 0 50,4Z",
        "M12,6H88V56C88,80 68,92 50,96C32,92 12,80 12,56Z",
        "M50,4Q68,15 90,10C94,55 82,82 50,96C18,82 6,55 10,10Q32,15 50,4Z",
        "M50,3L91,26V74L50,97L9,74V26Z",
        "M50,4C75,4 88,24 88,50S75,96 50,96S12,76 12,50S25,4 50,4Z",
        "M22,6H78L90,18V62L50,96L10,62V18Z",
        "M8,12Q50,-2 92,12C92,55 76,80 50,97C24,80 8,55 8,12Z",
        "M50,3Q76,22 96,50Q76,78 50,97Q24,78 4,50Q24,22 50,3Z",
    ];

    /// <summary>What the second colour covers, and whether that leaves the middle plain enough for a device without a roundel.</summary>
    static readonly (string Path, bool PlainMiddle)[] Patterns =
    [
        ("M0,0H100V24H0Z", true),
        ("M0,100V88L50,68L100,88V100Z", true),
        ("M0,0H100V20H0ZM0,76H100V100H0Z", true),
        ("M17,0H25V100H17ZM75,0H83V100H75Z", true),
        ("M0,76Q12,68 25,76T50,76T75,76T100,76V83Q88,91 75,83T50,83T25,83T0,83Z", true),
        ("M50,0H100V100H50Z", false),
        ("M50,0H100V50H0V100H50Z", false),
        ("M20,0H32V100H20ZM44,0H56V100H44ZM68,0H80V100H68Z", false),
        ("M0,20H100V32H0ZM0,44H100V56H0ZM0,68H100V80H0Z", false),
        ("M0,0H20L100,80V100H80L0,20Z", false),
        ("M42,0H58V41H100V57H58V100H42V57H0V41H42Z", false),
        ("M0,70L50,26L100,70V94L50,50L0,94Z", false),
        ("M100,0V100H0Z", false),
    ];

    /// <summary>Each fits a circle of radius 20 about the origin.</summary>
    static readonly string[] Devices =
    [
        /* star */ "M0,-19L5,-6 18,-6 8,3 11,16 0,8 -11,16 -8,3 -18,-6 -5,-6Z",
        /* crown */ "M-14,7L-18,-10 -8,-2 0,-16 8,-2 18,-10 14,7ZM-14,10H14V14H-14Z",
        /* tower */ "M-13,-15H-7V-10H-3V-15H3V-10H7V-15H13V-5L9,-2 11,16H4V8Q0,2 -4,8V16H-11L-9,-2 -13,-5Z",
        /* anchor */ "M-2,-11L-4,-15 0,-19 4,-15 2,-11H9V-7H2V11Q10,10 11,4L8,3 17,-1Q17,14 0,19Q-17,14 -17,-1L-8,3 -11,4Q-10,10 -2,11V-7H-9V-11Z",
        /* eagle */ "M-1,-17L7,-14 3,-12 3,-6 19,-13 16,-4 13,-3 14,0 10,1 10,4 3,5 7,15 0,19 -7,15 -3,5 -10,4 -10,1 -14,0 -13,-3 -16,-4 -19,-13 -3,-6Z",
        /* fir */ "M0,-19L9,-7H5L13,2H8L16,11H3V18H-3V11H-16L-8,2H-13L-5,-7H-9Z",
        /* bolt */ "M5,-19L-12,3H-2L-6,19 12,-5H2Z",
        /* ship */ "M1,-18Q14,-8 14,4H1ZM-2,-13V4H-14Q-11,-6 -2,-13ZM-18,7H18L11,15H-11Z",
        /* lily */ "M0,-19Q9,-9 3,2Q8,-9 16,-4Q19,4 12,6Q12,0 6,4V8H3Q6,13 0,19Q-6,13 -3,8H-6V4Q-12,0 -12,6Q-19,4 -16,-4Q-8,-9 -3,2Q-9,-9 0,-19Z",
        /* peaks */ "M-19,11L-6,-14 2,1 8,-7 19,11Z",
        /* cross */ "M-7,-18H7L3,-3 18,-7V7L3,3 7,18H-7L-3,3 -18,7V-7L-3,-3Z",
        /* flame */ "M1,-19Q1,-10 9,-3Q18,12 2,18Q9,9 0,2Q-9,10 -2,18Q-19,12 -9,-6L-5,-1Q-7,-12 1,-19Z",
        /* bull */ "M-15,-16Q-14,-8 -6,-7H6Q14,-8 15,-16Q21,-4 9,0L5,11 6,15 0,18 -6,15 -5,11 -9,0Q-21,-4 -15,-16Z",
        /* fox */ "M-14,-16L-5,-7H5L14,-16 14,-3 18,3 6,10 0,18 -6,10 -18,3 -14,-3Z",
    ];

    public static IImage Draw(int id, string name, Color first, Color second)
    {
        var variety = new Variety(id);
        var shape = Outline(variety.Of(Shapes));
        var (pattern, plainMiddle) = variety.Of(Patterns);
        // Colours count as alike only when both tests hold: 200,0,0 and 0,0,200 differ by 400 in
        // red and blue together, so they stay even at equal brightness. When they are alike, the
        // text colour for the first replaces the second, and the pattern, ink and rim below all
        // use the replacement.
        if (Math.Abs(Palette.Brightness(first) - Palette.Brightness(second)) < 12 && Math.Abs(first.R - second.R) + Math.Abs(first.B - second.B) < 60)
            second = Palette.TextOn(first).Color;

        var badge = new Sketch(100, 100).Fill(first, shape);
        // The clip holds for this chain only: pattern and right-hand shade stop at the outline,
        // while later calls on the badge itself are not clipped.
        badge.Within(shape).Fill(second, pattern).Fill(Faint(Colors.Black, 0.08), Box(50, 0, 50, 100));

        var ink = InkOn(first, second);
        // The ink is chosen against the first colour, so a busy middle is covered with a disc of
        // it. A device of radius 20 is then scaled to 18, within the ring's inner edge at 22.75;
        // on a plain middle it grows to 21.
        if (!plainMiddle)
            badge.Fill(first, Disc(50, 49, 24)).Stroke(ink, 2.5, Disc(50, 49, 24));

        DrawDevice(badge.At(50, 49, plainMiddle ? 1.05 : 0.9), ref variety, name, ink, first);

        // The rim is always light, so that the darkest badge stands out from the window.
        var rim = Palette.Brightness(second) > 110 ? second : variety.Of([Palette.Text.Color, Palette.Gold.Color]);
        return badge.Stroke(rim, 4.5, shape).ToImage();
    }

    public static IImage DrawMissing() =>
        new Sketch(100, 100).Fill(Palette.Raised.Color, HeaterShield).Stroke(Palette.Muted.Color, 4.5, HeaterShield).ToImage();

    /// <summary>A football of radius 18 about the origin.</summary>
    public static void DrawBall(Sketch sketch, Color leather, Color patches)
    {
        // The clip at 16.5 leaves a rim of bare leather 1.5 wide and cuts the outer patches, which
        // reach from 12.5 to 24.5.
        var ball = sketch.Fill(leather, Disc(0, 0, 18)).Within(Disc(0, 0, 16.5));
        ball.Fill(patches, Star(0, 0, 7, notch: 0.81));
        for (var i = 0; i < 5; i++)
        {
            var patch = Around(0, 0, 18.5, i / 5.0);
            ball.Stroke(patches, 1.2, new LineGeometry(default, patch)).Fill(patches, Disc(patch.X, patch.Y, 6));
        }
    }

    static void DrawDevice(Sketch middle, ref Variety variety, string name, Color ink, Color field)
    {
        // 0 and 1 give initials, 2 a football, and the rest a figure. Only the last draws on the
        // Variety again, which is why it comes by reference: the rim is chosen from it afterwards.
        switch (variety.Below(10))
        {
            case < 2:
                middle.Letter(ink, Initials(name), 0, 0, 24);
                break;
            case 2:
                DrawBall(middle, ink, field);
                break;
            default:
                middle.Fill(ink, variety.Of(Devices));
                break;
        }
    }

    /// <summary>
    /// Takes the first letters of the first two capitalised words: "Port of Saint-Marin" gives
    /// "PS", and a name without capitals gives an empty string.
    /// </summary>
    static string Initials(string name) => string.Concat(name.Split(' ', '-').Where(word => word.Length > 0 && char.IsUpper(word[0])).Take(2).Select(word => word[0]));

    static Color InkOn(Color field, Color wanted) => Math.Abs(Palette.Brightness(field) - Palette.Brightness(wanted)) > 60 ? wanted : Palette.TextOn(field).Color;
}
