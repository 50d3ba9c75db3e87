/*
 * Builds a player's portrait as a vector picture on a 100 by 100 canvas, painting from back to
 * front so that later shapes cover earlier ones. Skin, hair and beard come from the looks passed
 * in, while face shape, eyes, brows, nose, mouth and fringe are picked by one Variety seeded with
 * the id, so an id with the same looks and colours gives the same picture. Each pick moves that
 * series on, so adding, dropping or reordering a pick changes the ones after it. DrawMissing uses
 * the same backdrop and outlines for a plain silhouette without any picks.
 */
using Avalonia.Media;
using static Pelloran.Ui.Sketch;

namespace Pelloran.Ui;

/// <summary>A head-and-shoulders portrait. The looks come from the player's record, the finer features from his id.</summary>
static class PortraitArt
{
    const string Shoulders = "M8,100C9,85 22,81 39,76H61C78,81 91,85 92,100Z";
    const string Neck = "M40,58H60V77Q50,89 40,77Z";
    const string Scalp = "M30,42C27,20 38,15 50,15S73,20 70,42L67,38 66,29Q50,24 34,29L33,38Z";
    /// <summary>
    /// Reaches past the sides of the face and below the chin, so it has to be filled inside the
    /// face's clip.
    /// </summary>
    const string Jaw = "M28,44H33Q34,56 41,55Q50,51 59,55Q66,56 67,44H72V80H28Z";
    const string Moustache = "M42,58Q45,53 50,54.5Q55,53 58,58Q50,56.5 42,58Z";

    static readonly string[] Faces =
    [
        "M31,38C31,22 39,17 50,17S69,22 69,38C69,58 62,71 50,71S31,58 31,38Z",
        "M31,38C31,22 39,17 50,17S69,22 69,38L68,55Q64,70 50,71Q36,70 32,55Z",
        "M31,38C31,22 39,17 50,17S69,22 69,38Q69,55 61,66Q56,72 50,72T39,66Q31,55 31,38Z",
        "M31,38C31,22 39,17 50,17S69,22 69,38C71,60 62,70 50,70S29,60 31,38Z",
    ];

    static readonly string[] Noses = ["M47,50Q50,52.5 53,50", "M46,50Q50,53 54,50", "M50.5,44L53,50.5 49,51.5"];
    static readonly string[] Mouths = ["M45,60Q50,63 55,60", "M45,60.5Q50,61.5 55,60.5", "M44,59.5Q50,64.5 56,59.5", "M45,61Q51,62 55,59.5"];

    /// <summary>The hair behind the head, and the ways of wearing it in front.</summary>
    static readonly Dictionary<HairStyle, (string? Back, string[] Fronts)> Hair = new()
    {
        [HairStyle.Short] = (null,
        [
            "M30,43C26,22 34,12 50,12S74,20 70,43L67,38 65,28Q52,31 37,26L33,38Z",
            "M30,43C27,28 29,18 37,15L39,11 44,13 49,9 54,12 60,10 63,15C71,18 73,28 70,43L67,38 65,28Q50,24 35,28L33,38Z",
        ]),
        [HairStyle.Normal] = (null,
        [
            "M30,45C22,24 32,10 49,10C68,8 78,24 70,45L67,39 64,27Q52,35 35,32L33,39Z",
            "M30,44C25,26 28,15 38,12Q54,3 67,12C75,19 74,30 70,44L67,38 65,27Q48,22 36,28L33,38Z",
        ]),
        [HairStyle.Long] = ("M27,36C26,4 74,4 73,36Q73,55 78,70Q66,76 58,70H42Q34,76 22,70Q27,55 27,36Z",
            ["M29,52C24,22 34,12 50,12S76,22 71,52Q67,32 51,23Q33,32 29,52Z"]),
        [HairStyle.Afro] = ("M50,3C84,3 86,44 69,50H31C14,44 16,3 50,3Z", [Scalp]),
        [HairStyle.Mohican] = (null, ["M43,28L41,14 45,8 47,10 50,4 53,10 55,8 59,14 57,28Q50,31 43,28Z"]),
        [HairStyle.Ponytail] = ("M50,3A8,8 0 1 0 50,19A8,8 0 1 0 50,3ZM62,40Q76,58 72,78Q60,70 60,50Z", [Scalp]),
        [HairStyle.Dreadlocks] = ("M27,32C27,4 73,4 73,32L80,64 75,66 72,54 73,72 68,73 66,58H34L32,73 27,72 28,54 25,66 20,64Z",
            ["M29,46C23,20 36,10 50,10S77,20 71,46L66,30 62,33 59,26 54,31 50,25 46,31 41,26 38,33 34,30Z"]),
        [HairStyle.Bald] = (null, []),
        [HairStyle.Shaved] = (null, []),
    };

    public static IImage Draw(int id, Looks looks, Color shirt, Color trim)
    {
        var variety = new Variety(id);

        // The darkest tones are meant for floodlights; flat colour needs them lifted to show a face.
        var skin = Mix(looks.Skin.ToColor(), Color.Parse("#B07A55"), Palette.Brightness(looks.Skin.ToColor()) < 70 ? 0.25 : 0);
        var shade = Mix(skin, Color.Parse("#2A0E05"), 0.22);
        // Up to 30% darker by id, so players with the same recorded hair colour can still differ.
        var hair = Mix(looks.Hair.ToColor(), Colors.Black, variety.Between(0, 0.3));
        var face = Outline(variety.Of(Faces));
        // A style without an entry gets no back hair and the plain scalp in front.
        var (back, fronts) = Hair.GetValueOrDefault(looks.HairStyle, (null, [Scalp]));

        var portrait = new Sketch(100, 100);
        // Everything after this goes onto the returned layer, not onto the portrait, so that the
        // rounded corners cut it too.
        var frame = Backdrop(portrait, Mix(Color.Parse("#596178"), shirt, 0.18));
        if (back is not null)
            frame.Fill(hair, back);

        // The neck's lower edge is the same curve as the collar's stroke, so filling the neck last
        // hides the upper half of that stroke.
        frame.Fill(shirt, Shoulders).Stroke(trim, 7, "M40,77Q50,89 60,77").Fill(shade, Neck);
        // The ears are centred close to the face's edge, and the face then covers their inner
        // halves.
        frame.Fill(shade, Oval(30.5, 45, 3.5, 5.5)).Fill(shade, Oval(69.5, 45, 3.5, 5.5)).Fill(skin, face);
        // For a shaved head this tint is the only hair; a mohican gets its crest on top of it
        // later.
        if (looks.HairStyle is HairStyle.Shaved or HairStyle.Mohican)
            frame.Within(face).Fill(Faint(hair, 0.45), Scalp);

        // The beard goes on before the features, or it would cover the mouth, and the fringe goes
        // on last so that it can fall over the brows.
        DrawBeard(frame, face, looks.FacialHair, hair, skin);
        DrawFeatures(frame, ref variety, Mix(skin, Color.Parse("#2A0805"), 0.5), hair);
        // Bald and shaved heads have no fronts, and picking from an empty list would divide by
        // zero.
        if (fronts.Length > 0)
            frame.Fill(hair, variety.Of(fronts));

        return portrait.ToImage();
    }

    public static IImage DrawMissing()
    {
        var portrait = new Sketch(100, 100);
        Backdrop(portrait, Palette.Raised.Color).Fill(Palette.Muted.Color, Shoulders).Fill(Palette.Muted.Color, Neck).Fill(Palette.Muted.Color, Faces[0]);
        return portrait.ToImage();
    }

    static Sketch Backdrop(Sketch portrait, Color colour) =>
        portrait.Within(new RectangleGeometry(new(0, 0, 100, 100), 14, 14)).Fill(colour, Box(0, 0, 100, 100));

    static void DrawBeard(Sketch frame, Geometry face, FacialHair beard, Color hair, Color skin)
    {
        if (beard is FacialHair.Stubble or FacialHair.Full or FacialHair.Long)
            frame.Within(face).Fill(beard == FacialHair.Stubble ? Faint(hair, 0.3) : hair, Jaw);
        // Not clipped to the face, because this part hangs below the chin, down to 83.
        if (beard is FacialHair.Long)
            frame.Fill(hair, "M33,55Q34,78 50,83Q66,78 67,55Z");
        if (beard is FacialHair.Goatee)
            frame.Fill(hair, "M41,59Q42,53 50,54Q58,53 59,59Q59,73 50,73T41,59Z");
        // Reopens a patch of skin around the mouth, so it must follow the beard fills.
        if (beard is FacialHair.Full or FacialHair.Long or FacialHair.Goatee)
            frame.Fill(skin, Oval(50, 61, 6.5, 3.2));
        if (beard is FacialHair.Moustache)
            frame.Fill(hair, Moustache).Stroke(hair, 1.2, Moustache);
    }

    /// <summary>
    /// Variety is a struct that changes as it is read. Passed by value, its picks here would be
    /// lost to the caller and the fringe would reuse the first of them.
    /// </summary>
    static void DrawFeatures(Sketch frame, ref Variety variety, Color crease, Color hair)
    {
        var (apart, opening, frown) = (variety.Between(7.5, 9), variety.Between(1.6, 2.3), variety.Between(-0.8, 1.4));
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            var x = 50 + side * apart;
            var eye = Oval(x, 42, 3.4, opening);
            frame.Fill(Color.Parse("#F1ECE6"), eye).Within(eye).Fill(Color.Parse("#241812"), Disc(x, 41.8, 1.9));
            // Only the inner end moves with the frown. As y grows downwards, 1.4 lowers it to 38.2
            // and -0.8 raises it to 36, against 36.8 at the outer end. With the eyes 8 apart from
            // the middle, the left brow runs from 45.6 out to 38.
            frame.Stroke(hair, 1.9, new LineGeometry(new(x - side * 3.6, 36.8 + frown), new(x + side * 4, 36.8)));
        }

        frame.Stroke(Faint(crease, 0.7), 1.3, variety.Of(Noses)).Stroke(crease, 1.6, variety.Of(Mouths));
    }
}
