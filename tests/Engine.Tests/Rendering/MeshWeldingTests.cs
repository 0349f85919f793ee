/*
 * Checks that welding merges vertices only where both position and normal agree, without altering
 * the surface. One test welds a rounded box and compares it with its source, and the other uses a
 * sharp cube on which nothing may merge.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class MeshWeldingTests
{
    [Theory]
    [InlineData(1, 96, 56)]
    [InlineData(2, 216, 152)]
    public void A_rounded_box_shares_its_rim_points_and_keeps_every_triangle_in_place(int segments, int before, int after)
    {
        var box = MeshFactory.RoundedBox(new Vector3(0.58f, 0.3f, 0.5f), 0.1f, segments);
        var welded = MeshWelding.Weld(box);

        Assert.Equal(before, box.vertexCount);
        Assert.Equal(after, welded.vertexCount);
        Assert.Equal(box.triangles.Length, welded.triangles.Length);
        Assert.Equal(box.bounds, welded.bounds);
        // Welding renumbers vertices, so the meshes are compared corner by corner through their
        // index arrays. This also requires the triangles to keep their order and winding.
        for (var i = 0; i < box.triangles.Length; i++)
        {
            Assert.True(Vector3.Distance(box.vertices[box.triangles[i]], welded.vertices[welded.triangles[i]]) < 1e-4f);
            Assert.True(Vector3.Distance(box.normals[box.triangles[i]], welded.normals[welded.triangles[i]]) < 1e-4f);
        }
        Assert.Null(welded.Validate());
        MeshChecks.AssertClosed(welded);
    }

    [Fact]
    public void Points_that_meet_with_different_normals_stay_apart()
    {
        // A sharp cube's corners are shared by three faces facing three ways: nothing may be joined.
        var cube = MeshFactory.Cube(Vector3.One);

        Assert.Equal(cube.vertexCount, MeshWelding.Weld(cube).vertexCount);
    }
}
