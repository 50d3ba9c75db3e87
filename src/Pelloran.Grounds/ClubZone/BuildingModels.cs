namespace Pelloran.Grounds;

/// <summary>
/// The buildings of the club's grounds, by a path of model, branch and tier ("Scouting/one/2"). Each tier adds floors and wings to the
/// one before, so that a building visibly grows as its branch of the tree is unlocked.
/// </summary>
public static class BuildingModels
{
    const float FloorHeight = 0.55f;

    /// <summary>How each family of buildings looks: walls, roof, the first footprint, and what stands on top.</summary>
    static readonly Dictionary<string, Style> Styles = new()
    {
        ["Training/attacking"] = new(0xD9DDE3, 0x3F7D4E, new(2.2f, 1.6f), Extra.None),
        ["Training/defending"] = new(0xC7CCD4, 0x2F5F8A, new(2.4f, 1.4f), Extra.None),
        ["Training/attr-type-physical"] = new(0xE5E1D8, 0x8A3B2F, new(2.8f, 1.8f), Extra.SkyLights),
        ["Academy/potential-rating"] = new(0xA8533F, 0x4A4A52, new(2.6f, 1.6f), Extra.None),
        ["Academy/starting-attributes"] = new(0xB8694D, 0x3D4A5C, new(2, 2), Extra.SkyLights),
        ["Scouting/one"] = new(0x7FA7C9, 0x2E3440, new(1.8f, 1.8f), Extra.Dish),
        ["Scouting/two"] = new(0x9DB8CF, 0x39424F, new(1.6f, 2.2f), Extra.Mast),
        ["ClubZone/one"] = new(0xF2F4F8, 0xC0392B, new(2.6f, 1.6f), Extra.Awning),
        ["ClubZone/two"] = new(0x8FA3B8, 0x2C3E50, new(1.6f, 1.6f), Extra.Mast),
        ["ClubZone/three"] = new(0x6F8FAF, 0xDBA920, new(2.4f, 1.8f), Extra.SkyLights),
        ["ClubZone/four"] = new(0xA59E92, 0x6E6A63, new(3, 1.8f), Extra.None),
        ["ClubZone/five"] = new(0xF6F7F9, 0xD0D4DA, new(2, 2), Extra.Cross),
        ["ClubZone/six"] = new(0x8D9096, 0x5C6068, new(3.6f, 2.4f), Extra.ParkingBays),
    };

    enum Extra
    {
        None,
        SkyLights,
        Dish,
        Mast,
        Awning,
        Cross,
        ParkingBays,
    }

    /// <summary>The model at a path, or null when there is none by that name.</summary>
    public static Node? Load(string path)
    {
        var cut = path.LastIndexOf('/');
        if (cut < 0 || !int.TryParse(path.AsSpan(cut + 1), out var tier) || tier < 0 || !Styles.TryGetValue(path[..cut], out var style))
            return null;

        var builder = new MeshBuilder();
        if (tier == 0)
            Plot(builder, style);
        else if (style.Extra == Extra.ParkingBays)
            CarPark(builder, style, tier);
        else
            Building(builder, style, tier);
        return new Node(builder.Build(), Surfaces);
    }

    static readonly Material Surfaces = new();

    static void Building(MeshBuilder builder, Style style, int tier)
    {
        var (walls, roof) = (Tint.FromRgb(style.Walls), Tint.FromRgb(style.Roof));
        var footprint = style.Footprint * (1 + 0.12f * (tier - 1));
        var floors = 1 + tier;
        Block(builder, Vector3.Zero, footprint, floors, walls, roof);

        // From the third tier on, a lower wing joins on each side in turn.
        for (var wing = 0; wing < tier - 2; wing++)
        {
            var side = wing % 2 == 0 ? 1 : -1;
            var size = new Vector2(footprint.X * 0.6f, footprint.Y * 0.8f);
            var centre = new Vector3(side * (footprint.X + size.X) / 2 * (1 + wing / 2), 0, 0);
            Block(builder, centre, size, Math.Max(1, floors - 2), walls.Shade(0.92f), roof);
        }

        var top = floors * FloorHeight;
        builder.Paint(Tint.FromRgb(0x2B2F38));
        switch (style.Extra)
        {
            case Extra.SkyLights:
                for (var light = 0; light < tier + 1; light++)
                    builder.Box(new(-footprint.X / 2 + (light + 0.5f) * footprint.X / (tier + 1), top + 0.08f, 0), new(0.18f, 0.12f, footprint.Y * 0.6f));
                break;
            case Extra.Dish:
                builder.Paint(Tint.FromRgb(0xE8ECF1)).Rod(new(0, top, 0), new(0, top + 0.4f, 0), 0.05f);
                builder.Ellipsoid(new(0, top + 0.55f, 0), new(0.35f + 0.05f * tier, 0.12f, 0.35f + 0.05f * tier), 10);
                break;
            case Extra.Mast:
                builder.Paint(Tint.FromRgb(0xCFD3DA)).Rod(new(0, top, 0), new(0, top + 0.8f + 0.3f * tier, 0), 0.06f, 0.02f);
                builder.Paint(Tint.FromRgb(0xE74C3C)).Box(new(0, top + 0.85f + 0.3f * tier, 0), new(0.1f, 0.1f, 0.1f));
                break;
            case Extra.Awning:
                builder.Paint(roof).Box(new(0, FloorHeight * 0.9f, -footprint.Y / 2 - 0.2f), new(footprint.X * 0.9f, 0.06f, 0.4f));
                break;
            case Extra.Cross:
                builder.Paint(Tint.FromRgb(0xD93A3A));
                builder.Box(new(0, top + 0.06f, 0), new(0.7f, 0.06f, 0.22f)).Box(new(0, top + 0.06f, 0), new(0.22f, 0.06f, 0.7f));
                break;
        }
    }

    /// <summary>What stands on a plot before anything is built there: a fenced slab with a site hut.</summary>
    static void Plot(MeshBuilder builder, Style style)
    {
        var size = style.Footprint;
        builder.Paint(Tint.FromRgb(0xB9B2A3)).Box(new(0, 0.02f, 0), new(size.X, 0.04f, size.Y));
        builder.Paint(Tint.FromRgb(0xE1E4E8));
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            builder.Box(new(0, 0.12f, side * size.Y / 2), new(size.X, 0.2f, 0.03f));
            builder.Box(new(side * size.X / 2, 0.12f, 0), new(0.03f, 0.2f, size.Y));
        }

        builder.Paint(Tint.FromRgb(0xD9A23B)).Box(new(size.X / 4, 0.2f, 0), new(0.6f, 0.4f, 0.4f));
    }

    /// <summary>A deck of parking bays on short columns, which grows by a row of bays with each tier.</summary>
    static void CarPark(MeshBuilder builder, Style style, int tier)
    {
        var size = style.Footprint * new Vector2(1 + 0.35f * (tier - 1), 1);
        builder.Paint(Tint.FromRgb(style.Walls)).Box(new(0, 0.04f, 0), new(size.X, 0.08f, size.Y));
        builder.Paint(Tint.FromRgb(0xEDEFF2));
        var bays = (int)(size.X / 0.35f);
        for (var bay = 0; bay <= bays; bay++)
        {
            var x = -size.X / 2 + bay * size.X / bays;
            builder.Box(new(x, 0.085f, -size.Y / 4), new(0.03f, 0.01f, size.Y * 0.4f)).Box(new(x, 0.085f, size.Y / 4), new(0.03f, 0.01f, size.Y * 0.4f));
        }

        builder.Paint(Tint.FromRgb(style.Roof));
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (-1, 1), (1, 1)])
            builder.Box(new(x * (size.X / 2 - 0.1f), -0.11f, z * (size.Y / 2 - 0.1f)), new(0.12f, 0.22f, 0.12f));
    }

    /// <summary>Walls with a band of windows on each floor, under a flat roof with a parapet.</summary>
    static void Block(MeshBuilder builder, Vector3 centre, Vector2 footprint, int floors, Tint walls, Tint roof)
    {
        var height = floors * FloorHeight;
        builder.Paint(walls).Box(centre + Vector3.UnitY * height / 2, new(footprint.X, height, footprint.Y));
        builder.Paint(Tint.FromRgb(0x39475A));
        for (var floor = 0; floor < floors; floor++)
        {
            var y = (floor + 0.55f) * FloorHeight;
            builder.Box(centre + new Vector3(0, y, 0), new(footprint.X + 0.02f, FloorHeight * 0.35f, footprint.Y * 0.82f));
            builder.Box(centre + new Vector3(0, y, 0), new(footprint.X * 0.86f, FloorHeight * 0.35f, footprint.Y + 0.02f));
        }

        builder.Paint(roof).Box(centre + Vector3.UnitY * (height + 0.05f), new(footprint.X + 0.08f, 0.1f, footprint.Y + 0.08f));
    }

    sealed record Style(int Walls, int Roof, Vector2 Footprint, Extra Extra);
}
