/*
 * Turns the layout in ClubZoneMap, along with pitch positions of its own, into meshes for the
 * parts of the grounds that stay put, and supplies the car bodies. Methods fill a MeshBuilder,
 * whose paint colour holds for the shapes added after it, and most wrap the mesh in a node with
 * one of the shared materials. Flat surfaces are stacked in thin layers: grass below zero, plots
 * at zero, then roads, stripes and markings slightly higher, so that no two fight for the same
 * depth. Trees and parked cars are drawn from seeded generators, so adding or reordering a draw
 * rearranges everything placed after it.
 */
using static Pelloran.Grounds.ClubZoneMap;

namespace Pelloran.Grounds;

/// <summary>Builds what stands still on the club's grounds: the land, the pitches of the training areas, the stadium's extras, trees and roads.</summary>
static class ClubZoneScenery
{
    const int TreeCount = 260;
    const int TreeSeed = 20;
    const float LandHalfWidth = 160, LandHalfDepth = 140;
    const float WoodsHalfWidth = 75, WoodsHalfDepth = 62;

    /// <summary>
    /// For flat things, which have no shadow worth casting. The goals on the training pitches share
    /// the pitches' mesh, so they cast none either.
    /// </summary>
    static readonly Material Land = new() { CastsShadow = false };

    // Looking up the shadows is the dearest part of a pixel, and the grass fills most of the picture: only the plots, where the
    // buildings stand, take the shadows.
    static readonly Material Grassland = Land with { ReceivesShadow = false };
    static readonly Material Solid = new();
    static readonly Material Asphalt = new() { CastsShadow = false };

    /// <summary>
    /// How far the grass lies below the plots, the roads and the trees' roots: far enough for the window's depth to keep them apart at
    /// the far side of the grounds, where a hair's breadth lets the grass show through in steps.
    /// </summary>
    const float GrassDrop = 0.1f;

    static readonly Tint Grass = Tint.FromRgb(0x4F8A3C);
    static readonly Tint Paving = Tint.FromRgb(0xB7B3A8);

    /// <summary>The ground, with a paved plot under each area.</summary>
    public static Node Ground()
    {
        var ground = new Node();
        ground.Add(new(new MeshBuilder().Paint(Grass).Floor(new(0, -GrassDrop, 0), 2 * LandHalfWidth, 2 * LandHalfDepth).Build(), Grassland));
        var plots = new MeshBuilder().Paint(Paving);
        // Sections hold half sizes, hence the doubling: the training ground's (8, 6) becomes a
        // plot of 16 by 12. The plots share one mesh because they share a material, while the
        // grass needs a node of its own.
        foreach (var section in Sections)
            plots.Floor(section.Centre with { Y = 0 }, 2 * section.HalfSize.X, 2 * section.HalfSize.Z);
        ground.Add(new(plots.Build(), Land));
        return ground;
    }

    /// <summary>Small pitches of the training ground and the academy, cut in stripes and marked.</summary>
    public static Node TrainingPitches()
    {
        var builder = new MeshBuilder();
        foreach (var centre in (ReadOnlySpan<Vector3>)[new(19.5f, 0, 15.5f), new(25.7f, 0, 15.5f), new(-20, 0, 16.5f)])
        {
            const float Length = 5.2f, Width = 3.4f, Stripes = 8;
            for (var stripe = 0; stripe < Stripes; stripe++)
            {
                // The middle of the stripe, as Floor is given a centre. Each stripe is 5.2 / 8 =
                // 0.65 long, so on the pitch at x 19.5 the first one lies at 19.5 - 2.6 + 0.325 =
                // 17.225.
                var x = centre.X - Length / 2 + (stripe + 0.5f) * Length / Stripes;
                builder.Paint(stripe % 2 == 0 ? Tint.FromRgb(0x5FA84A) : Tint.FromRgb(0x529A40)).Floor(new(x, 0.01f, centre.Z), Length / Stripes, Width);
            }

            builder.Paint(Tint.White);
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            {
                // Each pass draws one touchline, one goal line and one goal. Lines lie at 0.02,
                // above the stripes at 0.01, and the goal's box is centred at half its height so
                // that it stands on the ground.
                builder.Floor(centre + new Vector3(0, 0.02f, side * Width / 2), Length, 0.05f);
                builder.Floor(centre + new Vector3(side * Length / 2, 0.02f, 0), 0.05f, Width);
                builder.Box(centre + new Vector3(side * Length / 2, 0.12f, 0), new(0.05f, 0.24f, 0.7f));
            }

            builder.Floor(centre + new Vector3(0, 0.02f, 0), 0.05f, Width);
        }

        return new(builder.Build(), Land);
    }

    /// <summary>One extra of the stadium, switched off until the stadium grows big enough, except trees, which stand until then.</summary>
    public static Node Extra(Extra kind, Vector3 position, Vector2 size)
    {
        var builder = new MeshBuilder();
        switch (kind)
        {
            // The enum needs its class name here, because a bare Extra in an expression would mean
            // this method.
            case ClubZoneMap.Extra.Kiosk:
                Kiosk(builder, position);
                break;
            case ClubZoneMap.Extra.Kiosks:
                Kiosk(builder, position - Vector3.UnitX * size.X / 2);
                Kiosk(builder, position + Vector3.UnitX * size.X / 2);
                break;
            case ClubZoneMap.Extra.Van:
                builder.Paint(Tint.FromRgb(0xF2F4F8)).Box(position + new Vector3(0, 0.28f, 0), new(0.9f, 0.46f, 0.42f));
                builder.Paint(Tint.FromRgb(0xE67E22)).Box(position + new Vector3(0, 0.56f, 0), new(0.94f, 0.1f, 0.46f));
                builder.Paint(Tint.FromRgb(0x2B2F38)).Box(position + new Vector3(0.3f, 0.06f, 0), new(0.2f, 0.12f, 0.46f)).Box(position + new Vector3(-0.3f, 0.06f, 0), new(0.2f, 0.12f, 0.46f));
                break;
            case ClubZoneMap.Extra.Trees:
                // Seeding by position makes a grove grow the same way each time it is built.
                var random = new Random((int)(position.X * 31 + position.Z * 17));
                // One tree for each 1.6 square units, rounded down: a grove of 3 by 7.5 gets 14.
                // The size's Y runs along the ground's z.
                for (var tree = 0; tree < (int)(size.X * size.Y / 1.6f); tree++)
                    Tree(builder, position + new Vector3((random.NextSingle() - 0.5f) * size.X, 0, (random.NextSingle() - 0.5f) * size.Y), random);
                break;
            case ClubZoneMap.Extra.Parking:
                Parking(builder, position, size);
                break;
        }

        return new(builder.Build(), Solid) { IsVisible = kind == ClubZoneMap.Extra.Trees };
    }

    /// <summary>Trees scattered about the grounds, clear of the areas and the roads.</summary>
    public static Node Trees()
    {
        var (builder, random) = (new MeshBuilder(), new Random(TreeSeed));
        // The loop counts only trees that were planted, so a rejected place is simply drawn again
        // and the total stays exact. It ends only while the woods keep some open ground; areas or
        // roads that covered them entirely would make it run for ever.
        for (var planted = 0; planted < TreeCount;)
        {
            var place = new Vector3((random.NextSingle() * 2 - 1) * WoodsHalfWidth, 0, (random.NextSingle() * 2 - 1) * WoodsHalfDepth);
            if (IsBuiltOn(place))
                continue;

            Tree(builder, place, random);
            planted++;
        }

        return new(builder.Build(), Solid);
    }

    /// <summary>A strip of asphalt along each road.</summary>
    public static IEnumerable<RoadMesh> Roads(Node parent)
    {
        // The roads are built lazily: each is added to the parent only as the caller enumerates
        // it, and enumerating twice would add them twice.
        foreach (var (path, width) in ClubZoneMap.Roads)
        {
            var builder = new MeshBuilder().Paint(Tint.FromRgb(0x4A4D55));
            // Pairs each point with the next, so a path of n points gives n - 1 segments.
            // Neighbouring points must differ, or the direction cannot be normalised.
            foreach (var (from, to) in path.Zip(path.Skip(1)))
            {
                var along = Vector3.Normalize(to - from);
                var across = Vector3.Cross(Vector3.UnitY, along) * width / 2;
                // Each end runs on by half the width, which fills the corner where two segments or
                // roads meet.
                var (a, b) = (from - along * width / 2, to + along * width / 2);
                // Wider roads lie higher: 0.0125 for a width of 0.75, 0.0075 for 0.25. Where roads
                // of different widths cross, the wider one therefore covers the narrower without
                // flicker.
                var lift = Vector3.UnitY * (0.005f + width / 100);
                builder.Quad(a - across + lift, b - across + lift, b + across + lift, a + across + lift);
            }

            var road = parent.Add(new Node());
            road.Add(new Node(builder.Build(), Asphalt));
            yield return new(road, width, Asphalt);
        }
    }

    /// <summary>A car of one kind: the first three kinds are small cars, then estates, vans and coaches.</summary>
    public static Mesh CarModel(int kind)
    {
        // One colour for each kind, so kind must be from 0 to 11. Kinds go in threes by whole
        // division: kind 7 gives 7 / 3 = 2 and a length of 0.46, and only 9 to 11 get the tall
        // body.
        int[] colours = [0xC0392B, 0x2980B9, 0xF1C40F, 0xECF0F1, 0x27AE60, 0x34495E, 0x8E44AD, 0xE67E22, 0x95A5A6, 0x16A085, 0xD35400, 0x2C3E50];
        var length = 0.34f + 0.06f * (kind / 3);
        var height = kind / 3 == 3 ? 0.24f : 0.13f;
        var builder = new MeshBuilder().Paint(Tint.FromRgb(colours[kind]));
        builder.Box(new(0, 0.03f + height / 2, 0), new(0.17f, height, length));
        builder.Paint(Tint.FromRgb(0x1E2530)).Box(new(0, 0.05f + height, kind / 3 == 3 ? 0 : -0.02f), new(0.15f, 0.07f, length * 0.55f));
        return builder.Build();
    }

    /// <summary>
    /// Tests the ground plan only, ignoring height. An area counts with a margin of 2 on each side;
    /// a road's 1.2 is measured from its middle line, so part of it is the road's own half width.
    /// </summary>
    static bool IsBuiltOn(Vector3 place)
    {
        const float Clearance = 2;
        if (Sections.Any(section => MathF.Abs(place.X - section.Centre.X) < section.HalfSize.X + Clearance
            && MathF.Abs(place.Z - section.Centre.Z) < section.HalfSize.Z + Clearance))
            return true;

        return ClubZoneMap.Roads.Any(road => road.Path.Zip(road.Path.Skip(1)).Any(segment => DistanceTo(segment.First, segment.Second, place) < 1.2f));
    }

    /// <summary>
    /// Distance to the segment, not to the endless line through it: the clamp holds the nearest
    /// point between the ends. From (0, 0, 0) to (10, 0, 0), a place at (13, 0, 4) has a share of
    /// 1.3, cut to 1, and lies 5 away rather than 4.
    /// </summary>
    static float DistanceTo(Vector3 from, Vector3 to, Vector3 place)
    {
        var along = to - from;
        var share = Math.Clamp(Vector3.Dot(place - from, along) / along.LengthSquared(), 0, 1);
        return Vector3.Distance(from + along * share, place);
    }

    /// <summary>
    /// Takes exactly three draws from the caller's generator: height, shade and crown width. The
    /// trunk starts lower by the grass drop so that it does not hover over the grass, and it ends
    /// inside the crown, which spans 0.3 to 1.4 times the height.
    /// </summary>
    static void Tree(MeshBuilder builder, Vector3 place, Random random)
    {
        var height = 0.9f + random.NextSingle() * 0.8f;
        var leaves = Tint.FromRgb(0x2E6B30).Shade(0.8f + random.NextSingle() * 0.4f);
        builder.Paint(Tint.FromRgb(0x5B4030)).Rod(place - Vector3.UnitY * GrassDrop, place + Vector3.UnitY * height * 0.4f, 0.06f, sides: 4);
        builder.Paint(leaves).Rod(place + Vector3.UnitY * height * 0.3f, place + Vector3.UnitY * height * 1.4f, 0.38f + random.NextSingle() * 0.12f, 0.02f, sides: 6);
    }

    static void Kiosk(MeshBuilder builder, Vector3 place)
    {
        builder.Paint(Tint.FromRgb(0xEDEFF2)).Box(place + new Vector3(0, 0.22f, 0), new(0.6f, 0.44f, 0.45f));
        builder.Paint(Tint.FromRgb(0x6CDEAB)).Box(place + new Vector3(0, 0.48f, 0), new(0.72f, 0.08f, 0.6f));
    }

    static void Parking(MeshBuilder builder, Vector3 centre, Vector2 size)
    {
        builder.Paint(Tint.FromRgb(0x5A5E66)).Floor(centre + Vector3.UnitY * 0.015f, size.X, size.Y);
        // The whole part of x is -8 for one stadium car park and 8 for the other. Random ignores a
        // seed's sign, so the added 100 is what gives them different cars, from seeds 92 and 108.
        var random = new Random((int)centre.X + 100);
        for (var bay = 0; bay < (int)(size.Y / 0.3f); bay++)
        {
            var z = centre.Z - size.Y / 2 + (bay + 0.5f) * 0.3f;
            // The paint must be set again for each bay, since the cars of the bay before leave
            // their own colour behind.
            builder.Paint(Tint.FromRgb(0xE3E5E8));
            builder.Floor(new(centre.X, 0.02f, z - 0.15f), size.X * 0.9f, 0.02f);
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            {
                // Leaves about a third of the places empty.
                if (random.Next(3) == 0)
                    continue;
                builder.Paint(CarModelColour(random)).Box(new(centre.X + side * size.X / 4, 0.09f, z), new(0.32f, 0.12f, 0.17f));
            }
        }
    }

    /// <summary>
    /// The bound of the draw must match the number of colours in the list.
    /// </summary>
    static Tint CarModelColour(Random random) => Tint.FromRgb(new[] { 0xC0392B, 0x2980B9, 0xECF0F1, 0x34495E, 0x7F8C8D, 0x1E2530 }[random.Next(6)]);
}
