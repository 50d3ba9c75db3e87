/*
 * Draws trophies and the logos of leagues, cups and continental competitions on 100 by 100
 * canvases. Trophies, league logos and cup logos pick their shapes or colours through a Variety
 * seeded with an id, while continental logos index the arrays directly. DrawCup paints the cup for
 * all but the league logo, which carries a ball instead.
 */
using Avalonia.Media;
using static Pelloran.Ui.Sketch;

namespace Pelloran.Ui;

/// <summary>The trophies of competitions, and their logos.</summary>
static class TrophyArt
{
    static readonly Color Silver = Color.Parse("#D5DAE5");

    /// <summary>
    /// Picks depend on the number of entries, so adding or removing a cup can change the shape an
    /// existing id gets.
    /// </summary>
    static readonly (string Bowl, string Handles)[] Cups =
    [
        ("M28,10H72C72,40 65,52 55,57V68L64,76H36L45,68V57C35,52 28,40 28,10Z", "M29,18H15Q15,42 37,46M71,18H85Q85,42 63,46"),
        ("M36,12H64L61,20C76,36 64,58 54,64V70L62,76H38L46,70V64C36,58 24,36 39,20Z", "M37,24C10,-4 12,42 36,52M63,24C90,-4 88,42 64,52"),
        ("M50,4L55,12Q68,14 70,24H30Q32,14 45,12ZM30,27H70Q70,52 54,58V68L63,76H37L46,68V58Q30,52 30,27Z", "M31,32C12,24 18,52 39,51M69,32C88,24 82,52 61,51"),
        ("M30,6H70L56,58 60,66 57,76H43L40,66 44,58Z", "M34,18L22,14 39,42M66,18L78,14 61,42"),
    ];

    static readonly Color[] Liveries =
        [.. new[] { "#5B2BD0", "#0E6FD6", "#C4264B", "#0C8A6A", "#D8571A", "#1F3F9E", "#A32A9B", "#0B7F9E" }.Select(Color.Parse)];

    /// <param name="tint">When given, the whole trophy in this one colour.</param>
    public static IImage DrawTrophy(int id, Color? tint = null)
    {
        var variety = new Variety(id);
        var trophy = new Sketch(100, 100);
        // The cup is picked before the metal, and DrawCupLogo also picks its cup first, so a
        // trophy and a cup logo with the same id share a shape.
        var (cup, metal) = (variety.Of(Cups), variety.Of([Palette.Gold.Color, Silver]));
        DrawCup(trophy, cup, tint ?? metal, tint ?? Palette.Line.Color, shines: tint is null);
        return trophy.ToImage();
    }

    /// <summary>A ball above the number of the division. The leagues of one country share a livery.</summary>
    public static IImage DrawLeagueLogo(int countryID, int division)
    {
        const string Pennant = "M18,4H82Q88,4 88,10V72L50,97 12,72V10Q12,4 18,4Z";
        var livery = new Variety(countryID).Of(Liveries);
        var logo = new Sketch(100, 100).Fill(livery, Pennant);
        BadgeArt.DrawBall(logo.At(50, 31, 1.1), Colors.White, livery);
        return logo.Letter(Colors.White, $"{division}", 50, 70, 32).ToImage();
    }

    public static IImage DrawCupLogo(int id)
    {
        var variety = new Variety(id);
        var cup = variety.Of(Cups);
        var logo = new Sketch(100, 100).Fill(variety.Of(Liveries), Disc(50, 50, 47));
        // Scaled first and then moved, the cup's canvas spans 16 to 84 and sits centred on the
        // disc.
        DrawCup(logo.At(16, 16, 0.68), cup, Colors.White, Colors.White);
        return logo.ToImage();
    }

    public static IImage DrawContinentalLogo(int id)
    {
        // Steps through the liveries in turn: id 3 gives index 0. This counts on ids from zero up,
        // as a negative remainder is no valid index.
        var logo = new Sketch(100, 100).Fill(Liveries[(id + 5) % Liveries.Length], Disc(50, 50, 48));
        for (var i = 0; i < 10; i++)
        {
            // The division must be in floating point; whole numbers would put all ten stars at the
            // top.
            var at = Around(50, 50, 38, i / 10.0);
            logo.Fill(Palette.Gold.Color, Star(at.X, at.Y, 7));
        }

        DrawCup(logo.At(25, 25, 0.5), Cups[(id + 1) % Cups.Length], Colors.White, Colors.White);
        return logo.ToImage();
    }

    /// <param name="shines">Whether the bowl catches the light: a trophy in one colour does not.</param>
    static void DrawCup(Sketch sketch, (string Bowl, string Handles) cup, Color metal, Color plinth, bool shines = true)
    {
        // The handles go first so that the bowl covers their ends.
        sketch.Stroke(Mix(metal, Colors.Black, 0.15), 4, cup.Handles).Fill(metal, cup.Bowl);
        // A shadow from 55 rightwards and a narrow highlight from 38 to 43, both cut to the bowl.
        if (shines)
            sketch.Within(Outline(cup.Bowl)).Fill(Faint(Colors.Black, 0.16), Box(55, 0, 45, 100)).Fill(Faint(Colors.White, 0.35), Box(38, 0, 5, 100));
        sketch.Fill(plinth, "M32,78H68L72,94H28Z").Fill(metal, Box(41, 83, 18, 6));
    }
}
