using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Collects vertices and triangles for the mesh generators. Triangles are wound from the
/// vertices' normals, so every generator gets outward-facing fronts by construction, and
/// triangles without area (at the poles of a sphere, say) are left out.
/// </summary>
internal sealed class MeshBuilder
{
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector2> uvs = [];
    readonly List<int> indices = [];

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle facing the way its vertices' normals point.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var ab = positions[b] - positions[a];
        var ac = positions[c] - positions[a];
        var face = Vector3.Cross(ab, ac);
        // Without area next to its longest edge (a pole's sliver, say): left out, whatever the mesh's scale.
        var longest = MathF.Max(ab.LengthSquared(), MathF.Max(ac.LengthSquared(), (positions[c] - positions[b]).LengthSquared()));
        if (face.Length() <= 1e-6f * longest)
            return;
        var outward = normals[a] + normals[b] + normals[c];
        indices.Add(a);
        if (Vector3.Dot(face, outward) >= 0f)
        {
            indices.Add(b);
            indices.Add(c);
        }
        else
        {
            indices.Add(c);
            indices.Add(b);
        }
    }

    /// <summary>Adds the quad a-b-c-d (corners in order around it) as two triangles.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Builds the mesh.</summary>
    public Mesh ToMesh(string name) => new(name)
    {
        vertices = [.. positions],
        normals = [.. normals],
        uv = [.. uvs],
        triangles = [.. indices],
    };
}
