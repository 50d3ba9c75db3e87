/*
 * Builds the field as nodes under Root, in metres from the centre spot, with x along the pitch, z
 * across it and y up. The constructor adds the grass, the markings, the furniture and two nets,
 * then calls SetPattern, which gives the grass its mesh and its first cut. Markings, goals and
 * flags are drawn for the quarter where x and z are positive, and ForEachQuarter mirrors them into
 * the other three. Materials, the grass mesh and the painted cuts are static, so models share
 * them, and a change to one would show in every stadium.
 */
using System.Collections.Concurrent;
using static Pelloran.Engine.cSoccerEngine;

namespace Pelloran.Grounds;

/// <summary>The playing field: mown grass, markings, goals, corner flags and dugouts.</summary>
public sealed class PitchModel
{
    const float LineWidth = 0.16f;
    const float StripWidth = 1.28f;
    /// <summary>
    /// Lifts the markings off the grass, which lies at height 0, so that the two do not flicker
    /// through each other.
    /// </summary>
    const float LineHeight = 0.02f;
    const float Verge = 6.6f;
    /// <summary>How far the nets stand behind the goal lines.</summary>
    public const float NetDepth = 2;

    /// <summary>How many times a net's mesh repeats in a metre.</summary>
    public const float NetMeshesPerMetre = 6;

    static readonly cDimensions Dimensions = new();
    static readonly Tint LightGrass = Tint.FromRgb(0x4C9E3F);
    static readonly Tint DarkGrass = Tint.FromRgb(0x3F8D36);
    static readonly Material Ground = new() { CastsShadow = false };

    /// <summary>A line is the middle of a much wider clear strip, so that in the distance it fades instead of breaking up.</summary>
    static readonly Material Chalk = new()
    {
        Texture = Texture.Paint(1, 64, (_, y) => Tint.White with { A = (byte)(MathF.Abs(y - 31.5f) < 32 * LineWidth / StripWidth ? 235 : 0) }),
        IsTranslucent = true,
    };

    /// <summary>
    /// Only the first column and row of texels are opaque, so the repeats join into a grid. At 6
    /// repeats a metre the strands are about 17 cm apart and 2 cm thick.
    /// </summary>
    static readonly Material Netting = new()
    {
        Texture = Texture.Paint(8, 8, (x, y) => Tint.White with { A = (byte)(x == 0 || y == 0 ? 235 : 0) }),
        IsTranslucent = true,
        IsTwoSided = true,
        IsUnlit = true,
    };

    const float GrassLength = pitchLength + 2 * Verge + 4;
    const float GrassWidth = pitchWidth + 2 * Verge + 1;

    static readonly Mesh Grass = new MeshBuilder().Floor(default, GrassLength, GrassWidth).Build();

    /// <summary>Each grass cut, painted once: every stadium that shows it shares the picture.</summary>
    static readonly ConcurrentDictionary<int, Material> Mown = [];

    readonly Node grass = new(material: Ground);

    public PitchModel()
    {
        Root.Add(grass);
        Root.Add(new(BuildMarkings(), Chalk));
        Root.Add(new(BuildFurniture()));
        // The west net is the east one mirrored in x by its scale, so BuildNet knows one end only.
        Nets = [Root.Add(new(BuildNet(), Netting) { Scale = new(-1, 1, 1) }), Root.Add(new(BuildNet(), Netting))];
        SetPattern(0);
    }

    public Node Root { get; } = new();

    /// <summary>West, then east. Each is built as the east one.</summary>
    public IReadOnlyList<Node> Nets { get; }

    public int Pattern { get; private set; }

    /// <summary>0 bands across the pitch, 1 bands along it, 2 a check, 3 diagonals, 4 rings.</summary>
    public void SetPattern(int pattern)
    {
        // The number is not checked: one outside 0 to 4 is mown as bands across the pitch, but is
        // kept in Mown as a picture of its own.
        Pattern = pattern;
        grass.Mesh = Grass;
        grass.Material = Mown.GetOrAdd(pattern, Mow);
    }

    /// <summary>
    /// Texel centres are turned into metres from the centre spot: x = 0 gives just inside
    /// -GrassLength / 2, x = 511 just inside the other end. The random shade, 0.975 to 1.025, adds
    /// grain.
    /// </summary>
    static Material Mow(int pattern)
    {
        const int Texels = 512;
        var random = new Random(1);
        return Ground with
        {
            Texture = Texture.Paint(Texels, Texels, (x, y) => DarkGrass
                .Mix(LightGrass, Mowing(pattern, ((x + 0.5f) / Texels - 0.5f) * GrassLength, ((y + 0.5f) / Texels - 0.5f) * GrassWidth))
                .Shade(0.975f + 0.05f * random.NextSingle())),
        };
    }

    /// <summary>How light the grass lies at a place, from 0 to 1.</summary>
    static float Mowing(int pattern, float x, float z)
    {
        // The check averages two bands and so has three tones. The 0.75 makes diagonals about 0.94
        // of a straight band's width, and the 2.4 draws each ring's edge in by that many metres.
        return pattern switch
        {
            1 => Band(z),
            2 => (Band(x) + Band(z)) / 2,
            3 => Band((x + z) * 0.75f),
            4 => Band(MathF.Sqrt(x * x + z * z) + 2.4f),
            _ => Band(x),
        };

        // A band is an eighteenth of the pitch long. Half a band from the centre the sine is 1 and
        // 6.5 is clamped to 1, light; one band further on, -5.5 is clamped to 0, dark. The factor
        // 6 leaves only a narrow blend at each edge.
        static float Band(float distance) => Math.Clamp(0.5f + 6 * MathF.Sin(MathF.PI * distance / (pitchLength / 18)), 0, 1);
    }

    static Mesh BuildMarkings()
    {
        var mesh = new MeshBuilder().Paint(Tint.FromRgb(0xEEF4EA));
        Line(mesh, new(0, -pitchHalfWidth), new(0, pitchHalfWidth));
        // A ring of radius 0.08 drawn 0.16 wide closes over its own middle, which makes a filled
        // spot.
        Arc(mesh, default, LineWidth / 2, 0, MathF.Tau);
        Arc(mesh, default, Dimensions.centreCircle, 0, MathF.Tau);
        // Lines here stop at x = 0 or z = 0, where their mirror images carry on; one that crossed
        // an axis would be drawn twice.
        ForEachQuarter(mesh, () =>
        {
            Line(mesh, new(0, pitchHalfWidth), new(pitchHalfLength, pitchHalfWidth), new(pitchHalfLength, 0));
            foreach (var area in (ReadOnlySpan<v2d>)[Dimensions.penaltyarea, Dimensions.goalarea])
                Line(mesh, new(pitchHalfLength, area.y / 2), new(pitchHalfLength - area.x, area.y / 2), new(pitchHalfLength - area.x, 0));

            var spot = new Vector2(pitchHalfLength - Dimensions.penaltyspot, 0);
            // The angle, seen from the spot, at which the arc meets the edge of the area. With
            // 16.5, 11 and 9.15 m, say, it is the arc cosine of 0.60, about 53 degrees, and only
            // that much either side of the line to midfield is drawn.
            var outsideTheArea = MathF.Acos((Dimensions.penaltyarea.x - Dimensions.penaltyspot) / Dimensions.penwall);
            Arc(mesh, spot, LineWidth / 2, 0, MathF.PI);
            Arc(mesh, spot, Dimensions.penwall, MathF.PI - outsideTheArea, MathF.PI);
            Arc(mesh, new(pitchHalfLength, pitchHalfWidth), Dimensions.cornerarc, MathF.PI, 1.5f * MathF.PI);
        });
        return mesh.Build();
    }

    static Mesh BuildFurniture()
    {
        var mesh = new MeshBuilder();
        ForEachQuarter(mesh, () =>
        {
            var (foot, angle) = (new Vector3(pitchHalfLength, 0, goalY / 2), new Vector3(pitchHalfLength, goalZ, goalY / 2));
            var behind = Vector3.UnitX * NetDepth;
            // White has to be set again on each pass, since the pass before ended with the flag's
            // yellow. The crossbar stops at z = 0, where the mirrored half meets it.
            mesh.Paint(Tint.White).Rod(foot, angle, 0.07f).Rod(angle, angle with { Z = 0 }, 0.07f);
            mesh.Rod(angle, angle + behind, 0.025f, sides: 3).Rod(foot + behind, angle + behind, 0.03f, sides: 3);

            var flag = new Vector3(pitchHalfLength, 1.6f, pitchHalfWidth);
            mesh.Rod(flag with { Y = 0 }, flag, 0.03f, sides: 3).Paint(Tint.FromRgb(0xF5D020)).Box(flag + new Vector3(0.22f, -0.17f, 0), new(0.44f, 0.32f, 0.02f));
        });

        // The dugouts stand on the north side only, so they are placed one by one and not mirrored
        // by quarters.
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            using var dugout = mesh.Place(new Vector3(side * 9, 0, -45));
            mesh.Paint(Tint.FromRgb(0xA9C4D6)).Box(new(0, 2, 0), new(7, 0.1f, 1.8f)).Box(new(0, 1, -0.85f), new(7, 2, 0.1f));
            mesh.Paint(Tint.FromRgb(0x23272F)).Box(new(0, 0.45f, -0.4f), new(6.6f, 0.9f, 0.6f));
        }

        return mesh.Build();
    }

    /// <summary>
    /// Two sides, a back and a roof, with the mouth left open. Texture coordinates grow with each
    /// panel's size, so a side 2 m deep takes 12 meshes and the holes match on all panels.
    /// </summary>
    static Mesh BuildNet()
    {
        var mesh = new MeshBuilder();
        var (left, right) = (new Vector3(pitchHalfLength, 0, -goalY / 2), new Vector3(pitchHalfLength, 0, goalY / 2));
        var (up, behind) = (Vector3.UnitY * goalZ, Vector3.UnitX * NetDepth);
        Panel(left, behind, up);
        Panel(right, behind, up);
        Panel(left + behind, right - left, up);
        Panel(left + up, right - left, behind);
        return mesh.Build();

        void Panel(Vector3 corner, Vector3 across, Vector3 upward) =>
            mesh.Quad(corner, corner + across, corner + across + upward, corner + upward, default, NetMeshesPerMetre * new Vector2(across.Length(), upward.Length()));
    }

    static void ForEachQuarter(MeshBuilder mesh, Action add)
    {
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(1, 1), (1, -1), (-1, 1), (-1, -1)])
        {
            // Disposed at the end of each pass, so that one mirror does not build on the last.
            using var mirrored = mesh.Place(Matrix4x4.CreateScale(x, 1, z));
            add();
        }
    }

    static void Arc(MeshBuilder mesh, Vector2 centre, float radius, float from, float to)
    {
        // Eight stretches to a radian, whatever the radius: a full circle gets 51. The end angle
        // must be greater than the start.
        var steps = (int)MathF.Ceiling((to - from) * 8);
        Line(mesh, [.. Enumerable.Range(0, steps + 1).Select(step => float.Lerp(from, to, (float)step / steps))
            .Select(angle => centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)))]);
    }

    /// <summary>
    /// Joins the points in order, so fewer than two draw nothing. A point's Y is the z of the
    /// ground.
    /// </summary>
    static void Line(MeshBuilder mesh, params ReadOnlySpan<Vector2> points)
    {
        for (var i = 1; i < points.Length; i++)
        {
            var (stretch, middle) = (points[i] - points[i - 1], (points[i] + points[i - 1]) / 2);
            // A positive turn about y carries +x towards -z, hence the minus.
            using var along = mesh.Place(new Vector3(middle.X, LineHeight, middle.Y), -MathF.Atan2(stretch.Y, stretch.X));
            // Each stretch runs 0.04 m past both its ends, so that neighbours overlap where the
            // line bends.
            mesh.Floor(default, stretch.Length() + LineWidth / 2, StripWidth);
        }
    }
}
