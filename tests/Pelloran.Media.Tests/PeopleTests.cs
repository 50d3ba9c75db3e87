/*
 * Checks the people of the match: skeleton, body mesh, limb reach, clips and shirt picture. A Pose
 * holds a turn for each bone; Skeleton.Place makes bone matrices from it, and Skeleton.Skin makes
 * from those the matrices that move the mesh. Shirt tests read texels directly, with the front of
 * the shirt in the left half of the picture. Barycentric carries a point of that picture over to
 * the body.
 */
using System.Numerics;

namespace Pelloran.Media.Tests;

public class PeopleTests
{
    static readonly Clothing Kit = new(Tint.FromRgb(0xCC2020), Tint.White, Tint.FromRgb(0xCC2020), Tint.White, ShirtPattern.Stripes);

    [Fact]
    public void A_person_in_his_standing_pose_is_drawn_exactly_as_built()
    {
        Span<Matrix4x4> placed = stackalloc Matrix4x4[Skeleton.BoneCount];
        Span<Matrix4x4> skin = stackalloc Matrix4x4[Skeleton.BoneCount];
        Skeleton.Place(new Pose(), placed);
        // Skin needs the matrices that Place has just written. For an untouched pose each must be
        // the identity, or the mesh would be bent before any animation.
        Skeleton.Skin(placed, skin);

        foreach (var matrix in skin)
            Assert.True(Matrix4x4.Identity.Equals(Round(matrix)));
    }

    [Fact]
    public void A_person_has_human_proportions_and_every_vertex_follows_a_real_bone()
    {
        var mesh = PersonBuilder.Build(new(Tint.FromRgb(0xB68052), Tint.FromRgb(0x33210B), HairCut.Afro, Beard.Full, Kit, Number: 23));
        var vertices = mesh.Vertices.ToArray();
        var (low, high) = (vertices.Select(v => v.Position).Aggregate(Vector3.Min), vertices.Select(v => v.Position).Aggregate(Vector3.Max));

        Assert.InRange(high.Y - low.Y, 1.75f, 1.9f);
        Assert.InRange(high.X - low.X, 0.4f, 0.6f);
        Assert.InRange(low.Y, -0.01f, 0.01f);
        // The bone numbers select skin matrices, so one at or above BoneCount would read past
        // them.
        Assert.All(vertices, v => Assert.True(v.Bones.First < Skeleton.BoneCount && v.Bones.Second < Skeleton.BoneCount));
    }

    [Theory]
    [InlineData(Bone.RightUpperArm, 0.05f, 1.55f, 0.35f)]
    [InlineData(Bone.LeftThigh, 0.2f, 0.25f, 0.35f)]
    [InlineData(Bone.RightThigh, -0.15f, 0.5f, 0.55f)]
    public void A_limb_reaches_a_point_within_its_length(Bone upper, float x, float y, float z)
    {
        var pose = new Pose();
        var target = new Vector3(x, y, z);

        Assert.True(Reach.TwoBone(pose, upper, target, new(0, 0, 1)));

        Span<Matrix4x4> placed = stackalloc Matrix4x4[Skeleton.BoneCount];
        Skeleton.Place(pose, placed);
        // The end of a limb is two places after its upper bone in Bone, so reordering that enum
        // would break this lookup.
        Assert.True(Vector3.Distance(placed[(int)upper + 2].Translation, target) < 0.005f, $"The end is at {placed[(int)upper + 2].Translation}.");
    }

    [Fact]
    public void A_chain_that_is_not_a_limb_is_left_alone()
    {
        var pose = new Pose();
        Assert.False(Reach.TwoBone(pose, Bone.RightHand, Vector3.One, Vector3.UnitZ));
        // A refused chain must leave the pose as it was, with no turn half applied.
        Assert.All(pose.Rotations, turn => Assert.Equal(Quaternion.Identity, turn));
    }

    [Fact]
    public void A_mirrored_clip_moves_the_other_side_the_same_way()
    {
        var clip = new Clip("Step", 1, loops: true, new Keyframe(0, [(Bone.LeftThigh, new(-30, 10, 5))], new(0.1f, 0, 0)), new Keyframe(0.5f, []));
        var (plain, mirrored) = (new Pose(), new Pose());
        clip.Sample(0, plain);
        clip.Sample(0, mirrored, mirror: true);

        var (left, right) = (plain[Bone.LeftThigh], mirrored[Bone.RightThigh]);
        Assert.Equal(left.X, right.X, 5);
        // Mirroring swaps left and right, keeps the turn about X and negates the one about Y, so a
        // leg still swings forwards but turns the other way. The root's sideways shift changes
        // sign too, from 0.1 to -0.1.
        Assert.Equal(-left.Y, right.Y, 5);
        Assert.Equal(Quaternion.Identity, mirrored[Bone.LeftThigh]);
        Assert.Equal(-0.1f, mirrored.Root.X, 5);
    }

    [Fact]
    public void A_looping_clip_runs_from_its_last_key_back_into_its_first()
    {
        var clip = new Clip("Sway", 1, loops: true, new Keyframe(0.25f, [(Bone.Spine, new(20, 0, 0))]), new Keyframe(0.75f, [(Bone.Spine, new(-20, 0, 0))]));
        var pose = new Pose();
        clip.Sample(1, pose);

        // Half way from 0.75 round to 0.25 the two keys cancel out.
        Assert.Equal(Quaternion.Identity.W, pose[Bone.Spine].W, 4);
        // Keys must come in rising order of time; the constructor refuses them otherwise.
        Assert.Throws<ArgumentException>(() => new Clip("Backwards", 1, loops: false, new Keyframe(0.5f, []), new Keyframe(0.2f, [])));
    }

    [Theory]
    [InlineData(ShirtPattern.Plain, 0)]
    [InlineData(ShirtPattern.Stripes, 5)]
    [InlineData(ShirtPattern.Halves, 1)]
    public void A_shirt_picture_shows_its_pattern_in_the_second_colour(ShirtPattern pattern, int trimBands)
    {
        var texture = PersonBuilder.ShirtTexture(Kit with { Pattern = pattern });
        var middleRow = texture.Height / 2 * texture.Width;
        // Reads the left half of the middle row only, and marks the texels that have the trim
        // colour.
        var row = Enumerable.Range(0, texture.Width / 2).Select(x => texture.Texels[middleRow + x] == Kit.Trim).ToArray();
        // Counts each change from shirt to trim, plus one if the row begins in trim: no, yes, yes,
        // no, yes makes two bands.
        var bands = row.Zip(row.Skip(1)).Count(pair => pair.Second && !pair.First) + (row[0] ? 1 : 0);

        Assert.Equal(trimBands, bands);
        Assert.Equal(Tint.White, texture.Texels[middleRow + texture.Width * 3 / 4]);
    }

    [Fact]
    public void The_badge_sits_over_his_heart_on_the_front_of_the_shirt()
    {
        // Differs from the kit's own red, so the badge's texels can be found by colour alone.
        var red = Tint.FromRgb(0xE01010);
        var badge = Texture.Paint(8, 8, (_, _) => red);
        var texture = PersonBuilder.ShirtTexture(Kit with { Pattern = ShirtPattern.Plain }, badge);
        var mesh = PersonBuilder.Build(new(Tint.White, Tint.White, HairCut.None, Beard.None, Kit));

        var redTexels = Enumerable.Range(0, texture.Width * texture.Height).Where(i => texture.Texels[i] == red).ToList();
        Assert.NotEmpty(redTexels);
        // Adding 0.5 takes the middle of each texel, and dividing by the size gives the 0 to 1
        // range that the mesh's Uv uses.
        var centre = new Vector2(
            (float)redTexels.Average(i => i % texture.Width + 0.5) / texture.Width,
            (float)redTexels.Average(i => i / texture.Width + 0.5) / texture.Height);

        // Where that point of the picture lands on him: the shirt's triangle that holds it, in the picture, and the same share of it on the body.
        var (vertices, corners) = (mesh.Vertices.ToArray(), mesh.Indices.ToArray());
        var place = Enumerable.Range(0, corners.Length / 3)
            .Select(t => (vertices[corners[3 * t]], vertices[corners[3 * t + 1]], vertices[corners[3 * t + 2]]))
            .Select(triangle => Barycentric(triangle, centre))
            .First(found => found is not null)!.Value;
        // Y is the height on the chest, positive X is his left and positive Z is his front.
        Assert.InRange(place.Y, 1.28f, 1.45f);
        Assert.True(place.X > 0.03f && place.Z > 0.05f, $"The badge is at {place}, not on his left chest.");
        Assert.Equal(Kit.Shirt, PersonBuilder.ShirtTexture(Kit with { Pattern = ShirtPattern.Plain }).Texels[texture.Width * texture.Height * 3 / 8 + 30]);
    }

    /// <summary>
    /// Finds where a point of the picture lies on the body, or null when the triangle does not hold
    /// it. Each share is a signed area divided by the whole, so either winding works. At A's own Uv
    /// the shares are 1, 0 and 0, which returns A's position.
    /// </summary>
    static Vector3? Barycentric((Vertex A, Vertex B, Vertex C) triangle, Vector2 uv)
    {
        var (a, b, c) = (triangle.A.Uv, triangle.B.Uv, triangle.C.Uv);
        var area = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);
        // A triangle with no area in the picture would make the divisions below fail, so it holds
        // no point.
        if (MathF.Abs(area) < 1e-9f)
            return null;

        var u = ((b.X - uv.X) * (c.Y - uv.Y) - (c.X - uv.X) * (b.Y - uv.Y)) / area;
        var v = ((c.X - uv.X) * (a.Y - uv.Y) - (a.X - uv.X) * (c.Y - uv.Y)) / area;
        var w = 1 - u - v;
        // Shares of exactly 0 count as inside, so a point on an edge between triangles is not
        // lost.
        return u >= 0 && v >= 0 && w >= 0 ? triangle.A.Position * u + triangle.B.Position * v + triangle.C.Position * w : null;
    }

    /// <summary>
    /// Rounds to four decimals, so that float error does not spoil the exact comparison with the
    /// identity. Values go row by row: i = 6 is row 1, column 2.
    /// </summary>
    static Matrix4x4 Round(Matrix4x4 matrix)
    {
        var values = new float[16];
        for (var i = 0; i < 16; i++)
            values[i] = MathF.Round(matrix[i / 4, i % 4], 4);
        return new(values[0], values[1], values[2], values[3], values[4], values[5], values[6], values[7], values[8], values[9], values[10], values[11], values[12], values[13], values[14], values[15]);
    }
}
