using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>Checks on the shape of a mesh, independent of how its vertices are split for normals and seams.</summary>
public static class MeshChecks
{
    /// <summary>
    /// The surface is closed and consistently wound: after welding vertices by position, every
    /// edge a → b of a triangle is matched by exactly one edge b → a of another.
    /// </summary>
    public static void AssertClosed(Mesh mesh)
    {
        var ids = new Dictionary<(long, long, long), int>();
        var welded = new int[mesh.vertexCount];
        for (var i = 0; i < mesh.vertexCount; i++)
        {
            var p = mesh.vertices[i];
            var key = (Quantize(p.X), Quantize(p.Y), Quantize(p.Z));
            if (!ids.TryGetValue(key, out var id))
                ids[key] = id = ids.Count;
            welded[i] = id;
        }
        var edges = new Dictionary<(int, int), int>();
        var t = mesh.triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var edge = (welded[t[i + k]], welded[t[i + (k + 1) % 3]]);
                Assert.NotEqual(edge.Item1, edge.Item2);
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
        }
        foreach (var ((a, b), count) in edges)
        {
            Assert.True(count == 1, $"{mesh.name}: the edge {a}->{b} is used {count} times");
            Assert.True(edges.ContainsKey((b, a)), $"{mesh.name}: the edge {a}->{b} has no neighbour across it");
        }
    }

    static long Quantize(float value) => (long)MathF.Round(value * 1e4f);
}
