/*
 * Builds one picture of 256 by 256 texels, 32 seats across and 16 rows down, out of small
 * character drawings. Paint goes cell by cell: it stamps a seat or a gangway step, draws up a
 * Supporter from one seeded random sequence, and stamps the figure that suits the mood over the
 * seat. Frames and moods agree on who sits where only because each call makes the same random
 * draws in the same order.
 */
namespace Pelloran.Grounds;

/// <summary>Paints rows of seats, empty or with supporters in them, as a texture that repeats over a stand.</summary>
static class CrowdPicture
{
    /// <summary>
    /// Must stay a multiple of BlockSeats. Paint finds gangways from the running cell number, which
    /// puts them in columns 0 and 16 of each row; with 40 seats the second row would have its first
    /// one in column 8.
    /// </summary>
    public const int Seats = 32;
    public const int Rows = 16;

    /// <summary>The seats from one gangway to the next, the gangway included.</summary>
    public const int BlockSeats = 16;

    const int CellWidth = 8;
    const int CellHeight = 16;

    /// <summary>The picture of a seat: "s" the seat, "." the step it stands on.</summary>
    static readonly string[] Seat =
    [
        "........", "........", ".ssssss.", ".ssssss.", ".ssssss.", ".ssssss.", ".ssssss.", ".ssssss.",
        ".ssssss.", "........", ".ssssss.", ".ssssss.", ".ssssss.", ".ssssss.", "........", "........",
    ];

    // Supporters: "h" hair, "f" skin, "c" shirt, "t" trousers; a blank shows the seat.
    static readonly string[] Sitting =
        ["  hhhh  ", "  ffff  ", "  ffff  ", "   ff   ", " cccccc ", "cccccccc", "cccccccc", "cccccccc", "fccccccf", " tttttt ", " tt  tt "];

    /// <summary>
    /// Static fields are set in the order written, so this must stay below Sitting and above
    /// Cheering, which takes its last five lines.
    /// </summary>
    static readonly string[] Standing = [.. Sitting[..^2], " cccccc ", " tttttt ", " tt  tt ", " tt  tt ", " tt  tt "];

    /// <summary>
    /// Fourteen lines, which with the cheering bob of 2 just fill the 16 of a cell. A taller figure
    /// would reach into the row above, and from the top row out of the array.
    /// </summary>
    static readonly string[] Cheering =
        ["f      f", "f hhhh f", "c ffff c", "c ffff c", "cc ff cc", "cccccccc", " cccccc ", " cccccc ", " cccccc ", .. Standing[^5..]];

    static readonly string[] Dejected = ["  ffff  ", " fhhhhf ", " chhhhc ", "cccccccc", "cccccccc", " cccccc ", " cccccc ", " tttttt ", " tt  tt "];

    static readonly Tint Step = Tint.FromRgb(0x8D9096);
    static readonly Tint[] Skins = [.. new[] { 0xF1C3A0, 0xE8B48E, 0xF4CDB0, 0xB68052, 0x735038 }.Select(Tint.FromRgb)];
    static readonly Tint[] Hairs = [.. new[] { 0x241A12, 0x3B2A1A, 0x6B4A22, 0xB9985A, 0x8C8C8C }.Select(Tint.FromRgb)];
    static readonly Tint[] Coats = [.. new[] { 0x22252C, 0x2F3F5C, 0x5A5F68, 0xD9D9D4, 0x5B4636, 0x3C5244 }.Select(Tint.FromRgb)];

    /// <param name="mood">Null for empty seats.</param>
    /// <param name="frame">0 or 1: the same people, some of whom have moved.</param>
    public static Texture Paint(Tint seats, Tint shirt, Tint shorts, StadiumCrowd.Action? mood, int frame)
    {
        var texels = new Tint[Seats * CellWidth * Rows * CellHeight];
        var random = new Random(1);
        for (var cell = 0; cell < Seats * Rows; cell++)
        {
            var (left, top) = (cell % Seats * CellWidth, cell / Seats * CellHeight);
            if (cell % BlockSeats == 0)
            {
                // Seat has no blanks, so this covers the whole cell; the shade repeats every 8
                // texels, making two steps to a row.
                Stamp(texels, left, top, Seat, (_, y) => Step.Shade(y % 8 < 2 ? 1.05f : 1.3f));
                continue;
            }

            Stamp(texels, left, top, Seat, (part, y) => part == 's' ? seats.Shade(y < 9 ? 1 : 1.2f) : Step.Mix(seats, 0.3f).Shade(0.6f));
            // Made before the mood is looked at: skipping it for empty seats would shift the draws
            // of all later supporters.
            var supporter = new Supporter(random, shirt, shorts);
            if (mood is { } feeling && !supporter.IsAbsent)
            {
                var figure = supporter.Pose(feeling);
                // With Beat 0 a cheering figure is at 0 in frame 0 and 2 texels up in frame 1;
                // with Beat 1 it is the other way round, so the crowd never jumps as one.
                var bob = (frame + supporter.Beat) % 2 * (feeling == StadiumCrowd.Action.CHEERING ? 2 : supporter.IsRestless ? 1 : 0);
                Stamp(texels, left, top + CellHeight - figure.Length - bob, figure, (part, _) => supporter.ColourOf(part));
            }
        }

        return new(Seats * CellWidth, Rows * CellHeight, texels);
    }

    static void Stamp(Tint[] texels, int left, int top, string[] figure, Func<char, int, Tint> colourOf)
    {
        foreach (var (y, line) in figure.Index())
        {
            foreach (var (x, part) in line.Index().Where(texel => texel.Item != ' '))
                texels[(top + y) * Seats * CellWidth + left + x] = colourOf(part, y);
        }
    }

    /// <summary>
    /// The initializers draw from the shared random in the order written, so moving or adding one
    /// changes the whole crowd.
    /// </summary>
    sealed class Supporter(Random random, Tint shirt, Tint shorts)
    {
        readonly Tint skin = Skins[random.Next(Skins.Length)];
        readonly Tint hair = Hairs[random.Next(Hairs.Length)];
        /// <summary>
        /// Eight entries, one picked: three chances in eight of the shirt colour, one of the shorts
        /// colour, four of a coat.
        /// </summary>
        readonly Tint top = random.GetItems([shirt, shirt, shirt, shorts, .. random.GetItems(Coats, 4)], 1)[0].Shade(0.7f + 0.3f * random.NextSingle());
        readonly bool keepsCalm = random.Next(5) == 0;

        public bool IsAbsent { get; } = random.Next(14) == 0;

        public bool IsRestless { get; } = random.Next(4) == 0;

        public int Beat { get; } = random.Next(2);

        public string[] Pose(StadiumCrowd.Action mood) => mood switch
        {
            StadiumCrowd.Action.CHEERING => keepsCalm ? Standing : Cheering,
            StadiumCrowd.Action.STANDING when !keepsCalm => Standing,
            StadiumCrowd.Action.DISAPPOINTED when !keepsCalm => Dejected,
            _ => Sitting,
        };

        public Tint ColourOf(char part) => part switch
        {
            'h' => hair,
            'f' => skin,
            'c' => top,
            _ => Coats[1].Mix(shorts, 0.15f),
        };
    }
}
