/*
 * Checks the basic 3D pieces: solids from MeshBuilder, the camera's projection and the index
 * checks of Mesh. Solids are built around the origin, so that outward simply means away from it.
 */
using System.Numerics;

namespace Pelloran.Media.Tests;

public class GeometryTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void Every_face_of_a_solid_looks_outwards_even_when_mirrored(float mirror) => Assert.All<Action<MeshBuilder>>(
        [solid => solid.Box(default, new(1, 2, 3)), solid => solid.Ellipsoid(default, new(1, 2, 3)), solid => solid.Rod(new(1, 2, 0), new(-1, -2, 0), 0.5f)],
        add =>
        {
            var builder = new MeshBuilder();
            // A scale of -1 reverses the winding of each triangle, so the builder has to turn the
            // corners back for faces to look outwards.
            using (builder.Place(Matrix4x4.CreateScale(mirror, 1, 1)))
                add(builder);
            var mesh = builder.Build();

            Assert.All(mesh.Indices.ToArray().Select(index => mesh.Vertices.Span[(int)index]).Chunk(3), corners =>
            {
                var (a, b, c) = (corners[0].Position, corners[1].Position, corners[2].Position);
                // The cross product is the face's direction by winding and a + b + c points to its
                // middle, so a positive dot means outwards. The small margin lets triangles
                // without area pass.
                Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), a + b + c) > -1e-5f);
                Assert.True(Vector3.Dot(corners[0].Normal, a) > 0);
            });
        });

    [Fact]
    public void A_ray_through_the_place_where_a_point_shows_leads_back_to_it()
    {
        var camera = new Camera { Position = new(5, 20, 40), Target = new(-3, 0, 0) };
        var point = new Vector3(12, 1, 7);

        var ray = camera.RayThrough(Assert.NotNull(camera.Project(point)));

        Assert.Equal(0, Vector3.Distance(Vector3.Normalize(point - camera.Position), ray), 1e-4);
        // This point is behind the camera, so it has no place on the screen.
        Assert.Null(camera.Project(new(0, 20, 80)));
    }

    [Fact]
    public void A_mesh_is_refused_when_its_indices_point_past_its_vertices_or_leave_a_triangle_short()
    {
        Vertex[] three = [default, default, default];

        Assert.Equal(3, new Mesh(three, [0, 1, 2]).Indices.Length);
        // Three vertices allow indices 0 to 2, and the message must name the one that is too high.
        Assert.Contains("index 3", Assert.Throws<ArgumentException>(() => new Mesh(three, [0, 1, 3])).Message);
        Assert.Throws<ArgumentException>(() => new Mesh(three, [0, 1]));
    }
}
