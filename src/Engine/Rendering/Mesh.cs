using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Triangles with per-vertex positions, normals, texture coordinates and optional colours, in
/// the object's local space. Front faces wind so that (b − a) × (c − a) points out of the
/// surface. Assigning an array keeps that array (no copy) and bumps <see cref="Version"/>, which
/// tells the backend to upload again; after editing an array in place, assign it again.
/// The arrays may be assigned in any order: <see cref="Validate"/> says whether they fit together.
/// </summary>
public sealed class Mesh
{
    Vector3[] vertexArray = [];
    Vector3[] normalArray = [];
    Vector2[] uvArray = [];
    Color[] colorArray = [];
    int[] triangleArray = [];

    /// <summary>An empty mesh.</summary>
    public Mesh(string name = "Mesh") => this.name = name;

    /// <summary>A name for logs.</summary>
    public string name { get; set; }

    /// <summary>Bumped on every change.</summary>
    public int Version { get; private set; }

    /// <summary>Vertex positions.</summary>
    public Vector3[] vertices
    {
        get => vertexArray;
        set
        {
            vertexArray = value ?? [];
            RecalculateBounds();
        }
    }

    /// <summary>One unit normal per vertex (may be empty: the backend then computes them).</summary>
    public Vector3[] normals
    {
        get => normalArray;
        set => Change(ref normalArray, value);
    }

    /// <summary>One texture coordinate per vertex (may be empty).</summary>
    public Vector2[] uv
    {
        get => uvArray;
        set => Change(ref uvArray, value);
    }

    /// <summary>One colour per vertex, multiplied with the material's (may be empty).</summary>
    public Color[] colors
    {
        get => colorArray;
        set => Change(ref colorArray, value);
    }

    /// <summary>Vertex indices, three per triangle.</summary>
    public int[] triangles
    {
        get => triangleArray;
        set => Change(ref triangleArray, value);
    }

    /// <summary>Number of vertices.</summary>
    public int vertexCount => vertexArray.Length;

    /// <summary>The box around the vertices, local space.</summary>
    public Bounds bounds { get; private set; }

    /// <summary>Empties the mesh.</summary>
    public void Clear()
    {
        vertexArray = [];
        normalArray = [];
        uvArray = [];
        colorArray = [];
        triangleArray = [];
        RecalculateBounds();
    }

    /// <summary>Fits the bounds to the vertices again (after editing them in place).</summary>
    public void RecalculateBounds()
    {
        bounds = Bounds.Enclosing(vertexArray);
        Version++;
    }

    /// <summary>Area-weighted smooth normals from the triangles.</summary>
    public void RecalculateNormals() => normals = SmoothNormals(vertexArray, triangleArray);

    /// <summary>Area-weighted smooth normals of a triangle list; indices out of range are skipped.</summary>
    internal static Vector3[] SmoothNormals(Vector3[] positions, int[] tris)
    {
        var result = new Vector3[positions.Length];
        for (var i = 0; i + 2 < tris.Length; i += 3)
        {
            int a = tris[i], b = tris[i + 1], c = tris[i + 2];
            if ((uint)a >= (uint)result.Length || (uint)b >= (uint)result.Length || (uint)c >= (uint)result.Length)
                continue;
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            result[a] += face;
            result[b] += face;
            result[c] += face;
        }
        for (var i = 0; i < result.Length; i++)
            result[i] = result[i].LengthSquared() > 1e-20f ? Vector3.Normalize(result[i]) : Vector3.UnitY;
        return result;
    }

    /// <summary>Null when the arrays fit together; otherwise what is wrong, for a log line.</summary>
    public string? Validate()
    {
        var count = vertexArray.Length;
        if (triangleArray.Length % 3 != 0)
            return "the triangle list has " + triangleArray.Length + " indices, not a multiple of 3";
        foreach (var index in triangleArray)
        {
            if ((uint)index >= (uint)count)
                return "the triangle index " + index + " is outside the " + count + " vertices";
        }
        if (normalArray.Length != 0 && normalArray.Length != count)
            return "it has " + normalArray.Length + " normals for " + count + " vertices";
        if (uvArray.Length != 0 && uvArray.Length != count)
            return "it has " + uvArray.Length + " texture coordinates for " + count + " vertices";
        if (colorArray.Length != 0 && colorArray.Length != count)
            return "it has " + colorArray.Length + " colours for " + count + " vertices";
        return null;
    }

    /// <inheritdoc />
    public override string ToString() => name;

    void Change<T>(ref T[] field, T[]? value)
    {
        field = value ?? [];
        Version++;
    }
}
