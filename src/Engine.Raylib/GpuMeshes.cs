using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The engine's meshes uploaded to the GPU: once, and again when a mesh's Version changes.
/// A mesh that cannot be drawn (bad indices, too many vertices) is reported once per version and skipped.
/// Meshes not drawn for a while are freed, so meshes made and dropped at run time do not pile up.
/// </summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    /// <summary>raylib indexes with 16 bits.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    const int SweepEveryFrames = 600;

    readonly Dictionary<Rendering.Mesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<Rendering.Mesh> stale = [];
    int frame;

    /// <summary>The uploaded mesh for this frame, or false when it cannot be drawn.</summary>
    public bool TryGet(Rendering.Mesh mesh, out Raylib_cs.Mesh gpu)
    {
        if (!entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry();
            entries.Add(mesh, entry);
        }
        entry.LastFrame = frame;
        if (entry.Version != mesh.Version)
        {
            entry.Free();
            entry.Version = mesh.Version;
            entry.Valid = Upload(mesh, out entry.Gpu);
        }
        gpu = entry.Gpu;
        return entry.Valid;
    }

    /// <summary>Counts frames and frees meshes unused for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % SweepEveryFrames != 0)
            return;
        foreach (var (mesh, entry) in entries)
        {
            if (frame - entry.LastFrame > SweepEveryFrames)
                stale.Add(mesh);
        }
        foreach (var mesh in stale)
        {
            entries[mesh].Free();
            entries.Remove(mesh);
        }
        stale.Clear();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var entry in entries.Values)
            entry.Free();
        entries.Clear();
    }

    static bool Upload(Rendering.Mesh mesh, out Raylib_cs.Mesh gpu)
    {
        gpu = default;
        var problem = mesh.Validate();
        if (problem == null && mesh.vertexCount > MaxVertices)
            problem = "it has " + mesh.vertexCount + " vertices, more than " + MaxVertices;
        if (problem == null && mesh.triangles.Length == 0)
            return false;
        if (problem != null)
        {
            EngineLog.Warning("The mesh \"" + mesh.name + "\" is not drawn: " + problem + ".");
            return false;
        }
        var vertices = mesh.vertices;
        var normals = mesh.normals.Length == vertices.Length ? mesh.normals : Rendering.Mesh.SmoothNormals(vertices, mesh.triangles);
        gpu = new Raylib_cs.Mesh(vertices.Length, mesh.triangles.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        vertices.CopyTo(gpu.VerticesAs<Vector3>());
        normals.CopyTo(gpu.NormalsAs<Vector3>());
        var uv = gpu.TexCoordsAs<Vector2>();
        if (mesh.uv.Length == vertices.Length)
            mesh.uv.CopyTo(uv);
        else
            uv.Clear();
        var indices = gpu.IndicesAs<ushort>();
        var triangles = mesh.triangles;
        for (var i = 0; i < triangles.Length; i++)
            indices[i] = (ushort)triangles[i];
        if (mesh.colors.Length == vertices.Length)
        {
            gpu.AllocColors();
            var colors = gpu.ColorsAs<Raylib_cs.Color>();
            for (var i = 0; i < colors.Length; i++)
                colors[i] = RaylibSpace.ToRaylib(mesh.colors[i]);
        }
        RL.UploadMesh(ref gpu, false);
        return true;
    }

    sealed class Entry
    {
        public Raylib_cs.Mesh Gpu;
        public int Version = -1;
        public bool Valid;
        public int LastFrame;

        public void Free()
        {
            if (Valid)
                RL.UnloadMesh(Gpu);
            Valid = false;
            Gpu = default;
        }
    }
}
