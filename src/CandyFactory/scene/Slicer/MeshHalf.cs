using System.Numerics;
using Engine.Rendering;

/// <summary>
/// One half of a mesh being cut: its vertices (local space), one normal per vertex, its triangle
/// index list, and the map from a source-mesh index to the index it got here, so vertices shared
/// by several triangles of the source stay shared in the half.
/// </summary>
public sealed class MeshHalf
{
    /// <summary>Vertex positions, local space.</summary>
    public readonly List<Vector3> vertices = [];

    /// <summary>Triangle index list.</summary>
    public readonly List<int> triangles = [];

    /// <summary>One normal per vertex.</summary>
    public readonly List<Vector3> normals = [];

    /// <summary>Source-mesh index → index in this half.</summary>
    public readonly Dictionary<int, int> indexMapping = [];

    /// <summary>Empties the half for the next cut.</summary>
    public void Clear()
    {
        vertices.Clear();
        triangles.Clear();
        normals.Clear();
        indexMapping.Clear();
    }

    /// <summary>The half's index of a source vertex, copying it the first time.</summary>
    public int Copy(int source, Vector3[] sourceVertices, Vector3[] sourceNormals)
    {
        if (indexMapping.TryGetValue(source, out var mapped))
            return mapped;
        mapped = Append(sourceVertices[source], NormalOf(sourceNormals, source));
        indexMapping[source] = mapped;
        return mapped;
    }

    /// <summary>Appends a vertex that is never shared (section points) and returns its index.</summary>
    public int Append(Vector3 position, Vector3 normal)
    {
        vertices.Add(position);
        normals.Add(normal);
        return vertices.Count - 1;
    }

    /// <summary>Adds a triangle of this half's indices.</summary>
    public void Triangle(int a, int b, int c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    /// <summary>A new mesh of positions, triangles and normals (no texture coordinates).</summary>
    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name) { vertices = [.. vertices] };
        mesh.triangles = [.. triangles];
        mesh.normals = [.. normals];
        mesh.RecalculateBounds();
        return mesh;
    }

    static Vector3 NormalOf(Vector3[] normals, int index) => index < normals.Length ? normals[index] : Vector3.Zero;
}
