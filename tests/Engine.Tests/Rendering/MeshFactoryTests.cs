/*
 * Checks the generated meshes by their geometry, not by stored vertex lists. Make builds a shape
 * by name for the theories, and MeshChecks welds its corners to prove that the surface is closed.
 * Further tests look at winding, normals and size, at shapes that turn into spheres, and at
 * arguments out of range. The checks on direction rely on the solids being convex and centred on
 * the origin.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class MeshFactoryTests
{
    /// <summary>
    /// Each size is the full extent that Make's shape of that name must have, so the two have to be
    /// changed together. A cylinder or capsule is 2 high and 1 across by default.
    /// </summary>
    public static TheoryData<string, Vector3> ClosedShapes => new()
    {
        { "cube", new Vector3(1f) },
        { "box", new Vector3(2f, 0.5f, 3f) },
        { "rounded box", new Vector3(1.2f, 0.4f, 0.8f) },
        { "cylinder", new Vector3(1f, 2f, 1f) },
        { "cone", new Vector3(1f, 1f, 1f) },
        { "sphere", new Vector3(1f) },
        { "capsule", new Vector3(1f, 2f, 1f) },
    };

    public static TheoryData<string> ShapeNames => ["cube", "box", "rounded box", "cylinder", "cone", "sphere", "capsule"];

    static Mesh Make(string shape) => shape switch
    {
        "cube" => MeshFactory.Cube(),
        "box" => MeshFactory.Cube(new Vector3(2f, 0.5f, 3f)),
        "rounded box" => MeshFactory.RoundedBox(new Vector3(1.2f, 0.4f, 0.8f), 0.15f, 3),
        "cylinder" => MeshFactory.Cylinder(),
        "cone" => MeshFactory.Cone(),
        "sphere" => MeshFactory.Sphere(),
        "capsule" => MeshFactory.Capsule(),
        _ => throw new ArgumentOutOfRangeException(nameof(shape)),
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Shapes_are_closed_consistent_and_sized_as_asked(string shape, Vector3 size)
    {
        var mesh = Make(shape);

        Assert.Null(mesh.Validate());
        Assert.Equal(mesh.vertexCount, mesh.normals.Length);
        Assert.Equal(mesh.vertexCount, mesh.uv.Length);
        // Twelve indices are four triangles, the fewest that can close a solid.
        Assert.True(mesh.triangles.Length >= 12);
        MeshChecks.AssertClosed(mesh);
        Assert.True(Vector3.Distance(Vector3.Zero, mesh.bounds.center) < 1e-4f, $"{shape} is centred, got {mesh.bounds.center}");
        Assert.True(Vector3.Distance(size, mesh.bounds.size) < 1e-4f, $"{shape} has the size {size}, got {mesh.bounds.size}");
    }

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void Every_face_and_normal_points_away_from_the_centre(string shape)
    {
        var mesh = Make(shape);
        var v = mesh.vertices;

        for (var i = 0; i < mesh.vertexCount; i++)
        {
            Assert.Equal(1f, mesh.normals[i].Length(), 3);
            // From the centre of a convex solid every surface point lies outwards, so an outward
            // normal has a positive dot product with its own position.
            Assert.True(Vector3.Dot(mesh.normals[i], v[i]) > 0f, $"{shape}: normal {mesh.normals[i]} at {v[i]} points inwards");
        }
        var t = mesh.triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            // The cross product's direction follows the order of the corners, so this tests the
            // winding, which the vertex normals above say nothing about.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            var centroid = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            Assert.True(Vector3.Dot(face, centroid) > 0f, $"{shape}: triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void Cube_normals_are_the_six_axes_each_on_four_corners()
    {
        // A side of 2 puts every corner at 1 or -1 on each axis. Corners are not shared between
        // faces, which makes 6 * 4 = 24 vertices.
        var mesh = MeshFactory.Cube(2f);

        var byNormal = mesh.normals.GroupBy(n => n).ToDictionary(g => g.Key, g => g.Count());

        Assert.Equal(6, byNormal.Count);
        Assert.All(byNormal, pair => Assert.Equal(4, pair.Value));
        Assert.All(mesh.vertices, p => Assert.Equal(new Vector3(1f), Vector3.Abs(p)));
    }

    [Fact]
    public void A_fully_rounded_box_is_a_sphere_and_a_short_capsule_is_a_sphere_too()
    {
        // The radius of 5 is far more than the box can hold and has to be cut to half its side,
        // 0.5, which leaves no flat part.
        var ball = MeshFactory.RoundedBox(new Vector3(1f), 5f, 4);
        // A height of 0.4 is less than the two caps need, so the straight part vanishes and the
        // radius of 0.5 is kept.
        var capsule = MeshFactory.Capsule(0.5f, 0.4f);

        Assert.All(ball.vertices, p => Assert.Equal(0.5f, p.Length(), 4));
        Assert.All(capsule.vertices, p => Assert.Equal(0.5f, p.Length(), 4));
        MeshChecks.AssertClosed(ball);
    }

    [Fact]
    public void Plane_faces_up_and_splits_into_segments()
    {
        var plane = MeshFactory.Plane(4f, 2f, 3);

        // Three segments each way need 4 * 4 = 16 vertices, and make 9 squares of two triangles,
        // 54 indices.
        Assert.Equal(16, plane.vertexCount);
        Assert.Equal(3 * 3 * 2 * 3, plane.triangles.Length);
        Assert.Equal(new Vector3(4f, 0f, 2f), plane.bounds.size);
        var v = plane.vertices;
        var t = plane.triangles;
        // A positive y in the cross product means that the triangle is wound to face up.
        for (var i = 0; i < t.Length; i += 3)
            Assert.True(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).Y > 0f);
        Assert.All(plane.normals, n => Assert.Equal(Vector3.UnitY, n));
    }

    [Fact]
    public void Sizes_and_segments_out_of_range_still_give_drawable_meshes()
    {
        // Takes in zero and negative sizes, a negative rounding and segment counts too low to
        // enclose anything.
        Mesh[] meshes =
        [
            MeshFactory.Cube(0f),
            MeshFactory.Cube(-2f),
            MeshFactory.RoundedBox(new Vector3(1f), -1f, 0),
            MeshFactory.Cylinder(0f, 0f, 0),
            MeshFactory.Cone(-1f, 1f, 1),
            MeshFactory.Sphere(0.5f, 2, 1),
            MeshFactory.Plane(0f, 0f, 0),
        ];

        Assert.All(meshes, m =>
        {
            Assert.Null(m.Validate());
            // An empty mesh could pass Validate, so triangles are asked for as well.
            Assert.NotEmpty(m.triangles);
        });
    }
}
