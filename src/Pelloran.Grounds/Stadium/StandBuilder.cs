/*
 * Turns a stand's profile into meshes for one location round the pitch. The public methods each
 * fill a MeshBuilder of their own and share no mutable state, so they can be called in any order
 * and StadiumGenerator takes just the ones a piece needs. The cross-section is two-dimensional: X
 * is metres back from the front, Y metres up. Sweep carries an outline of such points along the
 * piece, Spans and Posts say where to cut it, and At places the result through StadiumPlan. A
 * colour given to Paint holds for the shapes added after it.
 */
namespace Pelloran.Grounds;

/// <summary>Builds the meshes of one piece of a stadium by sweeping its cross-section along its place in the plan.</summary>
sealed class StandBuilder(int location, StandProfile profile, Tint clubColour)
{
    const float SeatWidth = 0.6f;
    const float Bay = 9;

    static readonly Tint Concrete = Tint.FromRgb(0xB9BCC0);
    static readonly Tint Cladding = Tint.FromRgb(0xDDE0E4);
    static readonly Tint Glass = Tint.FromRgb(0x2B3D52);
    static readonly Tint Shadowed = Tint.FromRgb(0x30343B);
    static readonly Tint Steel = Tint.FromRgb(0xF1F3F5);
    static readonly Tint SiteYellow = Tint.FromRgb(0xF2B90F);
    static readonly Tint Earth = Tint.FromRgb(0x8A6B47);

    bool IsCorner => StadiumPiece.KindAt(location) == StadiumPieceKind.Corner;

    /// <summary>
    /// A corner's six bays turn 15 degrees each. Straight pieces round to the nearest whole bay, so
    /// the real spacing is only near nine metres: 108 / 9 gives 12 along a touch line, and 79 / 9 =
    /// 8.8 gives 9 behind a goal.
    /// </summary>
    int Bays => IsCorner ? 6 : (int)MathF.Round(StadiumPlan.LengthOf(location) / Bay);

    /// <summary>
    /// With no tiers the piece is just the low wall along its front; the balconies, back and ends
    /// are built from the tiers.
    /// </summary>
    public Mesh Structure()
    {
        var mesh = new MeshBuilder();
        Sweep(mesh.Paint(Concrete), new(0, 0), new(0, 1.3f), new(0.3f, 1.3f), new(0.3f, 0));
        if (profile.Tiers.Count == 0)
            return mesh.Build();

        // Pairs each tier with the one above it, so a single tier gets no balcony.
        foreach (var (lower, upper) in profile.Tiers.Zip(profile.Tiers.Skip(1)))
            AddBalcony(mesh, lower, upper);

        AddBackWall(mesh);
        AddEndWall(mesh, along: 0);
        AddEndWall(mesh, along: 1);
        return mesh.Build();
    }

    /// <summary>The slopes that carry the crowd's picture.</summary>
    public Mesh Seating()
    {
        var mesh = new MeshBuilder();
        // Pieces start three rows apart in the crowd's picture, so neighbours don't show the same
        // people side by side. Further tiers carry on from the row where the one below ended.
        var firstRow = location * 3;
        foreach (var tier in profile.Tiers)
        {
            // Rounded to whole blocks of seats, and at least one. The length is taken at the
            // tier's middle depth because a corner widens towards the back: 10 m deep it is 25.9 m
            // long, or about 43 seats.
            var blocks = MathF.Max(1, MathF.Round(StadiumPlan.LengthOf(location, (tier.Front.X + tier.Back.X) / 2) / SeatWidth / CrowdPicture.BlockSeats));
            var repeats = blocks * CrowdPicture.BlockSeats / CrowdPicture.Seats;
            var (top, bottom) = ((float)firstRow / CrowdPicture.Rows, (float)(firstRow + tier.Rows) / CrowdPicture.Rows);
            foreach (var (from, to) in Spans())
                mesh.Quad(At(from, tier.Front), At(to, tier.Front), At(to, tier.Back), At(from, tier.Back), new(from * repeats, top), new(to * repeats, bottom));

            firstRow += tier.Rows;
        }

        return mesh.Build();
    }

    public Mesh Roof()
    {
        var mesh = new MeshBuilder();
        var (front, back, thickness) = (profile.RoofFront, profile.RoofBack, new Vector2(0, 0.7f));
        var skylight = Vector2.Lerp(front, back, 0.3f) + thickness;
        // These four sweeps go round the section as underside, front, top and back, in the one
        // direction that turns their faces outwards. StadiumGenerator takes the lowest Z in the
        // south roof's mesh as its front edge, so a part added nearer the pitch would move that
        // edge.
        Sweep(mesh.Paint(Concrete.Shade(0.8f)), back, front);
        Sweep(mesh.Paint(clubColour), front, front + thickness);
        Sweep(mesh.Paint(Tint.FromRgb(0xB5D2E6)), front + thickness, skylight);
        Sweep(mesh.Paint(Cladding), skylight, back + thickness, back);

        mesh.Paint(Steel);
        // The mast rises higher over a deeper stand: 4 m above the roof's back for a depth of 20.
        var mast = back + new Vector2(0.3f, 2 + 0.1f * profile.Depth);
        foreach (var along in Posts())
        {
            mesh.Rod(At(along, mast with { Y = 0 }), At(along, mast), 0.3f, 0.2f, sides: 4);
            mesh.Rod(At(along, mast), At(along, skylight), 0.14f, sides: 3);
        }

        return mesh.Build();
    }

    /// <summary>Scaffolding and a crane behind a stand that is being extended; with bare earth and a frame where it is being built.</summary>
    public Mesh BuildingSite(bool fromTheGround)
    {
        var mesh = new MeshBuilder();
        var (depth, height) = (profile.Depth + 1.5f, profile.Top.Y + 6);
        if (fromTheGround)
        {
            Sweep(mesh.Paint(Earth), new(0, 0.05f), new(depth + 6, 0.05f));
            Sweep(mesh.Paint(Tint.FromRgb(0x2F6DB5)), new(0, 0), new(0, 2), new(0.1f, 0));
            foreach (var along in Posts())
                mesh.Paint(Concrete).Rod(At(along, new(1, 0.5f)), At(along, profile.Top), 0.4f, sides: 4);
        }

        mesh.Paint(Tint.FromRgb(0xD9772B));
        foreach (var (from, to) in Posts().Zip(Posts().Skip(1)))
        {
            mesh.Rod(At(from, new(depth, 0)), At(from, new(depth, height)), 0.2f, sides: 3).Rod(At(to, new(depth, 0)), At(to, new(depth, height)), 0.2f, sides: 3);
            // Works down from the top in lifts of four metres, each with a rail and a brace that
            // slopes down to the next. From 19.5 the last rail is at 3.5, whose brace would end at
            // -0.5 and is held at the ground instead.
            for (var level = height; level > 3; level -= 4)
            {
                mesh.Rod(At(from, new(depth, level)), At(to, new(depth, level)), 0.16f, sides: 3);
                mesh.Rod(At(from, new(depth, level)), At(to, new(depth, MathF.Max(0, level - 4))), 0.1f, sides: 3);
            }
        }

        AddCrane(mesh, depth + 3, height + 14);
        return mesh.Build();
    }

    void AddCrane(MeshBuilder mesh, float depth, float height)
    {
        var (cab, peak) = (At(0.35f, new(depth, height)), At(0.35f, new(depth, height + 5)));
        var tip = At(0.55f, new(3, height));
        // Lies on the jib's own line, beyond the cab, at three tenths of the jib's length.
        var counterweight = cab - (tip - cab) * 0.3f;
        var hook = Vector3.Lerp(cab, tip, 0.7f);
        mesh.Paint(SiteYellow).Rod(cab with { Y = 0 }, peak, 0.9f, 0.6f, sides: 4).Rod(counterweight, tip, 0.6f, sides: 3);
        mesh.Paint(Shadowed).Rod(peak, hook, 0.1f, sides: 3).Rod(peak, counterweight, 0.1f, sides: 3).Rod(hook, hook - Vector3.UnitY * 7, 0.08f, sides: 3);
        // The load is one metre high and centred 7.5 below the hook, so its top meets the end of
        // the 7 m cable.
        mesh.Paint(Concrete).Box(counterweight - Vector3.UnitY, new(2.4f)).Box(hook - Vector3.UnitY * 7.5f, new(3, 1, 1.4f));
    }

    /// <summary>The windows of the boxes behind a tier, and the painted front of the tier above.</summary>
    void AddBalcony(MeshBuilder mesh, Tier lower, Tier upper)
    {
        // AddEndWall starts the upper tiers at the same 1.2 below their front; change both
        // together, or the ends no longer meet this underside.
        var soffit = upper.Front.Y - 1.2f;
        Sweep(mesh.Paint(Glass), lower.Back, lower.Back with { Y = soffit });
        Sweep(mesh.Paint(Concrete.Shade(0.7f)), lower.Back with { Y = soffit }, upper.Front with { Y = soffit });
        Sweep(mesh.Paint(clubColour), upper.Front with { Y = soffit }, upper.Front + new Vector2(0, 0.4f));
    }

    void AddBackWall(MeshBuilder mesh)
    {
        var (top, depth) = (profile.Top + new Vector2(0, 1.8f), profile.Depth);
        Sweep(mesh.Paint(Concrete), profile.Top, top, top with { X = depth });

        // From the top down: a band in the club's colour, storeys of cladding and glass, and the dark concourse.
        var storeys = (int)((top.Y - 4) / 5);
        Band(clubColour, top.Y, top.Y - 1.4f);
        for (var storey = 0; storey < storeys; storey++)
        {
            Band(Cladding, top.Y - 1.4f - 5 * storey, top.Y - 4.4f - 5 * storey);
            Band(Glass, top.Y - 4.4f - 5 * storey, top.Y - 6.4f - 5 * storey);
        }

        // What is left below the storeys. A top at 20 gives three storeys, from 18.6 down to 3.6,
        // then concrete to 2.4 and the concourse to the ground. Under a top lower than 3.8 the
        // rest is less than 2.4, and the minimum shrinks the concrete band to nothing instead of
        // turning it over.
        var rest = top.Y - 1.4f - 5 * storeys;
        Band(Concrete, rest, MathF.Min(rest, 2.4f));
        Band(Shadowed, MathF.Min(rest, 2.4f), 0);
        foreach (var along in Posts())
            mesh.Paint(Concrete).Rod(At(along, new(depth, 0)), At(along, top with { X = depth }), 0.5f, sides: 4);

        // Runs downwards, so that by Sweep's rule the band faces away from the pitch.
        void Band(Tint colour, float from, float to) => Sweep(mesh.Paint(colour), new(depth, from), new(depth, to));
    }

    void AddEndWall(MeshBuilder mesh, float along)
    {
        mesh.Paint(Concrete);
        var rail = new Vector2(0, 0.5f);
        foreach (var tier in profile.Tiers)
        {
            var floor = tier == profile.Tiers[0] ? 0 : tier.Front.Y - 1.2f;
            BothSides(tier.Front with { Y = floor }, tier.Back with { Y = floor }, tier.Back + rail, tier.Front + rail);
            BothSides(tier.Back with { Y = 0 }, new(profile.Depth, 0), new(profile.Depth, tier.Back.Y + 3), tier.Back + new Vector2(0, 3));
        }

        // Adds the quad again with its corners reversed, so the wall has a face towards either
        // side.
        void BothSides(Vector2 a, Vector2 b, Vector2 c, Vector2 d) => mesh
            .Quad(At(along, a), At(along, b), At(along, c), At(along, d))
            .Quad(At(along, d), At(along, c), At(along, b), At(along, a));
    }

    /// <summary>The players' way out, at the middle of a straight piece.</summary>
    public Mesh Tunnel() => new MeshBuilder()
        .Paint(clubColour).Box(At(0.5f, new(0.5f, 1.55f)), new(5, 3.1f, 7))
        .Paint(Shadowed.Shade(0.4f)).Box(At(0.5f, new(0.45f, 1.3f)), new(4.2f, 2.6f, 7))
        .Build();

    /// <summary>A surface through the points of an outline, along the whole piece. It faces left of the way that the outline runs.</summary>
    void Sweep(MeshBuilder mesh, params ReadOnlySpan<Vector2> outline)
    {
        foreach (var (from, to) in Spans())
        {
            for (var i = 1; i < outline.Length; i++)
                mesh.Quad(At(from, outline[i - 1]), At(to, outline[i - 1]), At(to, outline[i]), At(from, outline[i]));
        }
    }

    /// <summary>
    /// A straight piece needs one span, since its points lie on a line; a corner is cut into flat
    /// strips that follow the curve.
    /// </summary>
    IEnumerable<(float From, float To)> Spans() => IsCorner ? Posts().Zip(Posts().Skip(1)) : [(0, 1)];

    /// <summary>
    /// One more post than bays, with 0 and 1 both included, so the end posts stand at the piece's
    /// edges.
    /// </summary>
    IEnumerable<float> Posts() => Enumerable.Range(0, Bays + 1).Select(post => (float)post / Bays);

    Vector3 At(float along, Vector2 section) => StadiumPlan.PointOn(location, along, section.X, section.Y);
}
