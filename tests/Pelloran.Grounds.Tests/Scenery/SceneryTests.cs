/*
 * Checks the helpers that merge scenery into fewer meshes and those that turn nodes. The merging
 * tests hang cubes with known materials under a group, call Update once per frame and compare the
 * merged vertex counts with those of one cube. The turning tests move a camera or pass time and
 * look at where a node's own z axis points.
 */
using System.Numerics;

namespace Pelloran.Grounds.Tests;

public class SceneryTests
{
    static readonly Mesh Cube = new MeshBuilder().Box(default, Vector3.One).Build();
    /// <summary>
    /// Brick and Slate differ in one setting each, which makes them unequal by value, as materials
    /// are compared here.
    /// </summary>
    static readonly Material Brick = new() { IsTwoSided = true };
    static readonly Material Slate = new() { IsUnlit = true };

    [Fact]
    public void Houses_combine_on_their_third_frame_into_one_mesh_with_the_first_material_hidden_ones_included()
    {
        var group = Group(new Node(Cube, Brick) { Position = new(10, 0, 0) }, new Node(Cube, Slate) { IsVisible = false });
        var houses = CombineGroup.Houses(group);

        houses.Update();
        houses.Update();
        Assert.Null(houses.Combined);
        houses.Update();
        // A fourth frame must not merge again: the group keeps its two houses plus one combined
        // node, three children in all.
        houses.Update();

        Assert.Equal((3, 2 * Cube.Vertices.Length, Brick), (group.Children.Count, houses.Combined!.Mesh!.Vertices.Length, houses.Combined.Material));
        // The cube reaches 0.5 from its centre, so a house at x = 10 ends at 10.5. The node's
        // position must therefore be worked into the vertices.
        Assert.Equal(10.5f, houses.Combined.Mesh.Vertices.ToArray().Max(vertex => vertex.Position.X));
        Assert.All(group.Children.Take(2), house => Assert.False(house.IsVisible));
    }

    [Fact]
    public void A_stadium_draws_once_for_each_distinct_material_and_leaves_out_what_was_hidden()
    {
        // The copy made by an empty with is another object of equal value. Both bricks must share
        // one mesh, which gives two cubes for Brick and one for Slate, as the hidden cube is
        // dropped.
        var group = Group(new Node(Cube, Brick), new Node(Cube, Brick with { }), new Node(Cube, Slate), new Node(Cube, Slate) { IsVisible = false });
        var stadium = new CombineStadium(group);

        stadium.Update();

        Assert.Equal([Brick, Slate], stadium.Combined.Select(part => part.Material));
        Assert.Equal([2 * Cube.Vertices.Length, Cube.Vertices.Length], stadium.Combined.Select(part => part.Mesh!.Vertices.Length));
        Assert.Equal(1, CombineStadium.Contains([Brick, Slate], Slate with { }));
        Assert.Equal(-1, CombineStadium.Contains([Brick], Slate));
    }

    [Fact]
    public void Roads_combine_by_width_and_a_road_of_another_width_is_left_as_it_was()
    {
        RoadMesh[] roads = [Road(0.25f, Brick), Road(0.75f, Slate), Road(0.25f, Slate), Road(0.6f, Brick)];
        var combiner = new CombineRoads(Group([.. roads.Select(road => road.Parent)]), roads);

        for (var frame = 0; frame < 4; frame++)
            combiner.Update();

        // There is one result for each known width, even without roads: two of 0.25, none in the
        // middle and one of 0.75. The empty one has the plain material, and the first takes Brick
        // from its first road although its second has Slate.
        Assert.Equal([2, 0, 1], combiner.Combined.Select(road => road.Mesh!.Vertices.Length / Cube.Vertices.Length));
        Assert.Equal([Brick, Material.Plain, Slate], combiner.Combined.Select(road => road.Material));
        // The width 0.6 matches none of the known ones, so this road must stay visible; hiding it
        // would lose it from the picture.
        Assert.True(roads[3].Parent.IsVisible);
        Assert.False(roads[0].Parent.IsVisible);

        static RoadMesh Road(float width, Material material)
        {
            var parent = new Node();
            parent.Add(new Node(Cube));
            return new(parent, width, material);
        }
    }

    [Fact]
    public void Spinning_scenery_turns_fifty_degrees_in_half_a_second_and_tree_cards_only_turn_about_the_vertical()
    {
        var (windmill, tree) = (new Node { Rotation = EulerAngles.ToRotation(new(10, 20, 0)) }, new Node { Position = new(5, 0, 5) });
        var spin = new Rotate(windmill);
        spin.Update(0.5f);
        var camera = new Camera { Position = new(5, 30, -20) };
        new Billboard_Trees(tree, camera).Update();

        // The y angle goes from 20 to 70 in half a second while the tilt of 10 about x is kept.
        Assert.Equal(new Vector3(10, 70, 0), EulerAngles.Of(windmill.Rotation), (a, b) => Vector3.Distance(a, b) < 1e-3f);
        var treeAngles = EulerAngles.Of(tree.Rotation);
        // The camera is 30 up, yet the tree must not lean towards it, so x and z stay at zero.
        Assert.Equal((0, 0), (MathF.Round(treeAngles.X, 3), MathF.Round(treeAngles.Z, 3)));
        // The tree's z axis points away from the camera, which stands at the lower z.
        Assert.True(Vector3.Transform(Vector3.UnitZ, tree.Rotation).Z > 0.99f);
    }

    [Fact]
    public void A_name_faces_the_screen_when_shown_and_stops_turning_while_hidden()
    {
        var camera = new Camera { Position = new(0, 10, 30), Target = new(0, 10, 0) };
        var name = new Node();
        var facing = new CamFacingBillboard(name, () => camera);

        facing.SetVisible(false);
        Assert.True(Vector3.Transform(Vector3.UnitZ, name.Rotation).Z > 0.99f);
        camera.Position = new(30, 10, 0);
        facing.Update();
        // The camera has moved round to the side, but an update while hidden leaves the old
        // direction in place.
        Assert.True(Vector3.Transform(Vector3.UnitZ, name.Rotation).Z > 0.99f);

        // Showing the name has to turn it at once, without waiting for an update, or it would be
        // seen for a frame in its old direction.
        facing.SetVisible(true);
        Assert.True(Vector3.Transform(Vector3.UnitZ, name.Rotation).X > 0.99f);
        Assert.Equal((Vector3.UnitZ, Vector3.UnitY), (CamFacingBillboard.GetAxis((CamFacingBillboard.Axis)4), CamFacingBillboard.GetAxis((CamFacingBillboard.Axis)7)));
    }

    static Node Group(params Node[] children)
    {
        var group = new Node();
        group.Children.AddRange(children);
        return group;
    }
}
