using Engine.Scene;

namespace Engine.Rendering;

/// <summary>Holds the mesh a <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    /// <summary>The mesh; null draws nothing.</summary>
    public Mesh? mesh { get; set; }

    /// <summary>The same mesh (meshes are shared by reference here; nothing is copied).</summary>
    public Mesh? sharedMesh
    {
        get => mesh;
        set => mesh = value;
    }
}
