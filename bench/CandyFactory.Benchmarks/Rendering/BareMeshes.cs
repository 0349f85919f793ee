using System.Numerics;
using EngineMesh = Engine.Rendering.Mesh;
using RL = Raylib_cs.Raylib;

namespace CandyFactory.Benchmarks.Rendering;

/// <summary>
/// The engine's meshes uploaded as plain raylib meshes (positions, normals, 16-bit indices), once
/// each, for the bare raylib side of the frame benchmarks.
/// </summary>
internal sealed class BareMeshes : IDisposable
{
    readonly Dictionary<EngineMesh, Raylib_cs.Mesh> uploaded = new(ReferenceEqualityComparer.Instance);

    /// <summary>The raylib mesh of <paramref name="mesh"/>, uploaded on first use; null for one raylib cannot take.</summary>
    public Raylib_cs.Mesh? Get(EngineMesh mesh)
    {
        if (uploaded.TryGetValue(mesh, out var known))
            return known;
        if (mesh.vertexCount == 0 || mesh.vertexCount > ushort.MaxValue || mesh.triangles.Length == 0)
            return null;
        var gpu = new Raylib_cs.Mesh(mesh.vertexCount, mesh.triangles.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocIndices();
        mesh.vertices.CopyTo(gpu.VerticesAs<Vector3>());
        var normals = mesh.normals.Length == mesh.vertexCount ? mesh.normals : EngineMesh.SmoothNormals(mesh.vertices, mesh.triangles);
        normals.CopyTo(gpu.NormalsAs<Vector3>());
        var indices = gpu.IndicesAs<ushort>();
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (ushort)mesh.triangles[i];
        RL.UploadMesh(ref gpu, false);
        uploaded[mesh] = gpu;
        return gpu;
    }

    /// <summary>Unloads every uploaded mesh (before the window closes).</summary>
    public void Dispose()
    {
        foreach (var mesh in uploaded.Values)
            RL.UnloadMesh(mesh);
        uploaded.Clear();
    }
}
