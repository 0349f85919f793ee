using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Joins a mesh's vertices that lie at the same place with the same normal, so each is shaded
/// once: a software renderer pays for every vertex it shades, and a rounded box built face by face
/// repeats every rim point on both faces that meet there. Triangles, places and normals stay as
/// they were; a joined vertex keeps the picture coordinate (and colour) of its first copy, so weld
/// only meshes drawn without a picture.
/// </summary>
public static class MeshWelding
{
    // Places and normals closer than this are the same point (well below anything drawn).
    const float Tolerance = 1e-5f;

    /// <summary>A copy of <paramref name="mesh"/> with its repeated vertices joined, named as it.</summary>
    public static Mesh Weld(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var vertices = mesh.vertices;
        var normals = mesh.normals.Length == vertices.Length ? mesh.normals : Mesh.SmoothNormals(vertices, mesh.triangles);
        var uv = mesh.uv.Length == vertices.Length ? mesh.uv : null;
        var colors = mesh.colors.Length == vertices.Length ? mesh.colors : null;
        var first = new Dictionary<(int, int, int, int, int, int), int>();
        var remap = new int[vertices.Length];
        var keptVertices = new List<Vector3>();
        var keptNormals = new List<Vector3>();
        var keptUv = new List<Vector2>();
        var keptColors = new List<Color>();
        for (var i = 0; i < vertices.Length; i++)
        {
            var key = (Step(vertices[i].X), Step(vertices[i].Y), Step(vertices[i].Z), Step(normals[i].X), Step(normals[i].Y), Step(normals[i].Z));
            if (!first.TryGetValue(key, out var kept))
            {
                kept = keptVertices.Count;
                first.Add(key, kept);
                keptVertices.Add(vertices[i]);
                keptNormals.Add(normals[i]);
                if (uv != null)
                    keptUv.Add(uv[i]);
                if (colors != null)
                    keptColors.Add(colors[i]);
            }
            remap[i] = kept;
        }
        var triangles = new int[mesh.triangles.Length];
        for (var i = 0; i < triangles.Length; i++)
            triangles[i] = remap[mesh.triangles[i]];
        var welded = new Mesh(mesh.name)
        {
            vertices = [.. keptVertices],
            normals = [.. keptNormals],
            triangles = triangles,
        };
        if (uv != null)
            welded.uv = [.. keptUv];
        if (colors != null)
            welded.colors = [.. keptColors];
        return welded;
    }

    static int Step(float value) => (int)MathF.Round(value / Tolerance);
}
