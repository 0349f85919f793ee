/*
 * Checks the data rules of a mesh: when its version changes, how bounds and normals are derived,
 * and what Validate reports. Most tests start from a three-vertex triangle and replace one array
 * at a time. Assignments accept inconsistent data, and Validate judges the mesh as it stands when
 * called, returning null when it finds nothing wrong.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class MeshTests
{
    /// <summary>
    /// The winding 0, 2, 1 makes the face point along -Z: the edge to Y crossed with the edge to X
    /// is (0, 0, -1).
    /// </summary>
    static Mesh Triangle() => new("triangle")
    {
        vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY],
        triangles = [0, 2, 1],
    };

    [Fact]
    public void Every_assignment_bumps_the_version_so_the_backend_uploads_again()
    {
        var mesh = Triangle();
        // Add returns false for a number already in the set, so each version must differ from all
        // earlier ones, not just from the last.
        var seen = new HashSet<int> { mesh.Version };

        mesh.normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ];
        Assert.True(seen.Add(mesh.Version));
        mesh.uv = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY];
        Assert.True(seen.Add(mesh.Version));
        mesh.colors = [Color.white, Color.white, Color.white];
        Assert.True(seen.Add(mesh.Version));
        mesh.triangles = [0, 1, 2];
        Assert.True(seen.Add(mesh.Version));
        // Assigning a mesh its own vertices still counts as a change; the setter may not skip
        // equal data.
        mesh.vertices = mesh.vertices;
        Assert.True(seen.Add(mesh.Version));
        mesh.Clear();
        Assert.True(seen.Add(mesh.Version));
        Assert.Equal(0, mesh.vertexCount);
    }

    [Fact]
    public void Bounds_follow_the_vertices()
    {
        var mesh = Triangle();
        Assert.Equal(new Bounds(new Vector3(0.5f, 0.5f, 0f), new Vector3(1f, 1f, 0f)), mesh.bounds);

        // The triangle still refers to vertex 2, which is now gone, yet the bounds are right
        // because they depend on the vertices alone.
        mesh.vertices = [new Vector3(-2f, 0f, 1f), new Vector3(2f, 4f, 3f)];
        Assert.Equal(new Vector3(-2f, 0f, 1f), mesh.bounds.min);
        Assert.Equal(new Vector3(2f, 4f, 3f), mesh.bounds.max);
    }

    /// <summary>
    /// With three vertices the valid indices are 0 to 2, so 3 is the first one too high. The
    /// message must quote the offending index.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 }, "multiple of 3")]
    [InlineData(new[] { 0, 1, 3 }, "index 3")]
    [InlineData(new[] { 0, -1, 2 }, "index -1")]
    public void Validate_names_what_is_wrong_with_the_triangles(int[] triangles, string expected)
    {
        var mesh = Triangle();
        mesh.triangles = triangles;

        Assert.Contains(expected, mesh.Validate());
    }

    [Fact]
    public void Validate_catches_per_vertex_arrays_of_the_wrong_length_in_any_assignment_order()
    {
        // Triangles may come before the vertices they index; only the finished mesh is judged.
        var mesh = new Mesh { triangles = [0, 1, 2] };
        Assert.NotNull(mesh.Validate());
        mesh.vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY];
        Assert.Null(mesh.Validate());

        mesh.normals = [Vector3.UnitZ];
        Assert.Contains("normals", mesh.Validate());
        // An empty array counts as absent and is valid. Clearing each bad array before setting the
        // next leaves only one fault to report.
        mesh.normals = [];
        mesh.uv = [Vector2.Zero];
        Assert.Contains("texture coordinates", mesh.Validate());
        mesh.uv = [];
        mesh.colors = [Color.white, Color.white];
        Assert.Contains("colours", mesh.Validate());
    }

    [Fact]
    public void RecalculateNormals_follows_the_winding_and_skips_bad_indices()
    {
        var mesh = Triangle();
        mesh.RecalculateNormals();
        Assert.All(mesh.normals, n => Assert.Equal(-Vector3.UnitZ, n));

        // Index 9 is out of range, so the only triangle is skipped. No face then contributes to
        // any vertex, and each normal falls back to straight up.
        mesh.triangles = [0, 2, 9];
        mesh.RecalculateNormals();
        Assert.All(mesh.normals, n => Assert.Equal(Vector3.UnitY, n));
    }
}
