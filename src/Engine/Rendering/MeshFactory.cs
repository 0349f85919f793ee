using System.Numerics;
using Engine.Runtime;

namespace Engine.Rendering;

/// <summary>
/// Ready-made meshes, centred on the origin, with outward normals and texture coordinates.
/// Sizes below a tiny minimum and too few segments are raised to workable values.
/// Every call builds a new mesh: share the result between renderers so they can be batched.
/// </summary>
public static partial class MeshFactory
{
    const float MinSize = 1e-4f;

    // Each face of a box: its outward axis and two in-face axes with u × v = outward.
    [ProcessWide("a constant table")]
    static readonly (Vector3 Normal, Vector3 U, Vector3 V)[] boxFaces =
    [
        (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
        (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX),
        (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
    ];

    /// <summary>A cube with sides of the given length (1 by default).</summary>
    public static Mesh Cube(float size = 1f) => Cube(new Vector3(size));

    /// <summary>A box of the given full size.</summary>
    public static Mesh Cube(Vector3 size) => Box(size, 0f, 0, "Cube");

    /// <summary>
    /// A box whose edges and corners are rounded with the given radius (at most half the
    /// smallest side), each rounding made of <paramref name="segments"/> steps per 45 degrees.
    /// </summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int segments = 3) =>
        Box(size, radius, Math.Clamp(segments, 1, 16), "RoundedBox");

    /// <summary>A flat rectangle in the x-z plane facing up (+y), split into segments per side.</summary>
    public static Mesh Plane(float width = 10f, float depth = 10f, int segments = 1)
    {
        width = MathF.Max(width, MinSize);
        depth = MathF.Max(depth, MinSize);
        segments = Math.Clamp(segments, 1, 256);
        var builder = new MeshBuilder();
        var row = segments + 1;
        for (var iz = 0; iz <= segments; iz++)
        {
            for (var ix = 0; ix <= segments; ix++)
            {
                float u = ix / (float)segments, v = iz / (float)segments;
                builder.AddVertex(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
            }
        }
        for (var iz = 0; iz < segments; iz++)
        {
            for (var ix = 0; ix < segments; ix++)
            {
                var a = iz * row + ix;
                builder.AddQuad(a, a + 1, a + row + 1, a + row);
            }
        }
        return builder.ToMesh("Plane");
    }

    static Mesh Box(Vector3 size, float radius, int segments, string name)
    {
        var half = Vector3.Max(size, new Vector3(MinSize)) * 0.5f;
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        if (radius <= 0f)
            segments = 0;
        var inner = half - new Vector3(radius);
        var builder = new MeshBuilder();
        foreach (var (normal, u, v) in boxFaces)
        {
            var us = AxisStops(Vector3.Dot(half, Abs(u)), radius, segments);
            var vs = AxisStops(Vector3.Dot(half, Abs(v)), radius, segments);
            var faceOffset = normal * Vector3.Dot(half, Abs(normal));
            var first = -1;
            for (var j = 0; j < vs.Length; j++)
            {
                for (var i = 0; i < us.Length; i++)
                {
                    // A point on the sharp box, pulled onto the rounded surface around the inner box.
                    var sharp = faceOffset + u * us[i] + v * vs[j];
                    var core = Vector3.Clamp(sharp, -inner, inner);
                    var offset = sharp - core;
                    var n = radius > 0f && offset.LengthSquared() > 0f ? Vector3.Normalize(offset) : normal;
                    var position = radius > 0f ? core + n * radius : sharp;
                    var uv = new Vector2((us[i] - us[0]) / (us[^1] - us[0]), (vs[j] - vs[0]) / (vs[^1] - vs[0]));
                    var index = builder.AddVertex(position, n, uv);
                    if (first < 0)
                        first = index;
                }
            }
            var row = us.Length;
            for (var j = 0; j + 1 < vs.Length; j++)
            {
                for (var i = 0; i + 1 < us.Length; i++)
                {
                    var a = first + j * row + i;
                    builder.AddQuad(a, a + 1, a + row + 1, a + row);
                }
            }
        }
        return builder.ToMesh(name);
    }

    // Coordinates along one face axis: the rounded rim in equal angle steps, the flat middle, the other rim.
    static float[] AxisStops(float half, float radius, int segments)
    {
        if (segments == 0)
            return [-half, half];
        var flat = half - radius;
        var stops = new List<float>(2 * segments + 2) { -half };
        for (var s = segments - 1; s >= 1; s--)
            stops.Add(-flat - radius * MathF.Tan(s * MathF.PI / 4f / segments));
        stops.Add(-flat);
        if (flat > 1e-6f)
            stops.Add(flat);
        for (var s = 1; s < segments; s++)
            stops.Add(flat + radius * MathF.Tan(s * MathF.PI / 4f / segments));
        stops.Add(half);
        return [.. stops];
    }

    static Vector3 Abs(Vector3 v) => Vector3.Abs(v);
}
