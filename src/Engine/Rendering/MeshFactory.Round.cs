using System.Numerics;

namespace Engine.Rendering;

/// <summary>The round generators: cylinder, cone, sphere and capsule, all upright along y.</summary>
public static partial class MeshFactory
{
    /// <summary>An upright cylinder of the given radius and full height, with flat caps.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 2f, int segments = 24)
    {
        radius = MathF.Max(radius, MinSize);
        var halfHeight = MathF.Max(height, MinSize) * 0.5f;
        segments = Math.Clamp(segments, 3, 256);
        var builder = new MeshBuilder();
        var bottom = AddRing(builder, segments, radius, -halfHeight, 0f, true);
        var top = AddRing(builder, segments, radius, halfHeight, 1f, true);
        for (var i = 0; i < segments; i++)
            builder.AddQuad(bottom + i, bottom + i + 1, top + i + 1, top + i);
        AddCap(builder, segments, radius, halfHeight, Vector3.UnitY);
        AddCap(builder, segments, radius, -halfHeight, -Vector3.UnitY);
        return builder.ToMesh("Cylinder");
    }

    /// <summary>An upright cone: a flat base of the given radius, its tip at the top; centred on its height.</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 24)
    {
        radius = MathF.Max(radius, MinSize);
        height = MathF.Max(height, MinSize);
        segments = Math.Clamp(segments, 3, 256);
        var half = height * 0.5f;
        var builder = new MeshBuilder();
        for (var i = 0; i < segments; i++)
        {
            var (c0, s0) = Around(i, segments);
            var (c1, s1) = Around(i + 1, segments);
            var (cm, sm) = Around(i + 0.5f, segments);
            var a = builder.AddVertex(new Vector3(c0 * radius, -half, s0 * radius), SlantNormal(c0, s0, radius, height), new Vector2(i / (float)segments, 0f));
            var b = builder.AddVertex(new Vector3(c1 * radius, -half, s1 * radius), SlantNormal(c1, s1, radius, height), new Vector2((i + 1) / (float)segments, 0f));
            var tip = builder.AddVertex(new Vector3(0f, half, 0f), SlantNormal(cm, sm, radius, height), new Vector2((i + 0.5f) / segments, 1f));
            builder.AddTriangle(a, b, tip);
        }
        AddCap(builder, segments, radius, -half, -Vector3.UnitY);
        return builder.ToMesh("Cone");
    }

    /// <summary>A sphere of the given radius.</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 16) =>
        RoundBody(MathF.Max(radius, MinSize), 0f, segments, rings, "Sphere");

    /// <summary>An upright capsule: a cylinder with half-sphere ends, the given radius and full height.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 24, int rings = 16)
    {
        radius = MathF.Max(radius, MinSize);
        var straight = MathF.Max(height - 2f * radius, 0f);
        return RoundBody(radius, straight * 0.5f, segments, rings, "Capsule");
    }

    // A sphere whose upper half is lifted and lower half lowered by stretch (a capsule when above 0).
    static Mesh RoundBody(float radius, float stretch, int segments, int rings, string name)
    {
        segments = Math.Clamp(segments, 3, 256);
        rings = Math.Clamp(rings + rings % 2, 4, 256);
        var builder = new MeshBuilder();
        var ringStarts = new List<int>();
        var totalHeight = 2f * (radius + stretch);
        for (var r = 0; r <= rings; r++)
        {
            // The equator ring appears twice when stretched: once for each half.
            var copies = stretch > 0f && r == rings / 2 ? 2 : 1;
            for (var copy = 0; copy < copies; copy++)
            {
                var polar = r * MathF.PI / rings;
                var ringY = MathF.Cos(polar);
                var ringRadius = r == 0 || r == rings ? 0f : MathF.Sin(polar);
                var lift = r < rings / 2 || (r == rings / 2 && copy == 0) ? stretch : -stretch;
                var y = ringY * radius + lift;
                ringStarts.Add(AddRing(builder, segments, ringRadius * radius, y, (y + radius + stretch) / totalHeight, false, ringY));
            }
        }
        for (var r = 0; r + 1 < ringStarts.Count; r++)
        {
            int upper = ringStarts[r], lower = ringStarts[r + 1];
            for (var i = 0; i < segments; i++)
                builder.AddQuad(upper + i, upper + i + 1, lower + i + 1, lower + i);
        }
        return builder.ToMesh(name);
    }

    // segments + 1 vertices around the y axis (the last repeats the first's position for the texture seam).
    static int AddRing(MeshBuilder builder, int segments, float radius, float y, float v, bool flatSides, float normalY = 0f)
    {
        var first = -1;
        for (var i = 0; i <= segments; i++)
        {
            var (c, s) = Around(i, segments);
            var horizontal = flatSides ? 1f : MathF.Sqrt(MathF.Max(0f, 1f - normalY * normalY));
            var normal = new Vector3(c * horizontal, normalY, s * horizontal);
            var index = builder.AddVertex(new Vector3(c * radius, y, s * radius), normal, new Vector2(i / (float)segments, v));
            if (first < 0)
                first = index;
        }
        return first;
    }

    // A flat disc closing a ring at height y, facing along normal.
    static void AddCap(MeshBuilder builder, int segments, float radius, float y, Vector3 normal)
    {
        var centre = builder.AddVertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        var first = centre + 1;
        for (var i = 0; i < segments; i++)
        {
            var (c, s) = Around(i, segments);
            builder.AddVertex(new Vector3(c * radius, y, s * radius), normal, new Vector2(0.5f + c * 0.5f, 0.5f + s * 0.5f));
        }
        for (var i = 0; i < segments; i++)
            builder.AddTriangle(centre, first + i, first + (i + 1) % segments);
    }

    // The unit circle at a step; whole multiples of the full turn land exactly on the start.
    static (float Cos, float Sin) Around(float step, int segments)
    {
        if (step >= segments)
            step -= segments;
        var angle = step * 2f * MathF.PI / segments;
        return (MathF.Cos(angle), MathF.Sin(angle));
    }

    static Vector3 SlantNormal(float c, float s, float radius, float height) =>
        Vector3.Normalize(new Vector3(c * height, radius, s * height));
}
