using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>Every instance of one mesh with one material (and one shadow-receiving choice) in a frame: one draw call.</summary>
internal sealed class DrawBatch(Rendering.Mesh mesh, Material material, bool receivesShadow)
{
    public readonly Rendering.Mesh Mesh = mesh;
    public readonly Material Material = material;
    public readonly bool ReceivesShadow = receivesShadow;

    /// <summary>World matrices already in raylib's order; only the first <see cref="Count"/> are in use.</summary>
    public Matrix4x4[] Transforms = new Matrix4x4[8];

    public int Count;

    /// <summary>How far from the eye the nearest instance reaches this frame (the near-to-far order).</summary>
    public float Reach;

    /// <summary>The last frame this batch had instances, so long-unused batches can be dropped.</summary>
    public int LastFrame;

    public void Add(in Matrix4x4 raylibTransform)
    {
        if (Count == Transforms.Length)
            Array.Resize(ref Transforms, Count * 2);
        Transforms[Count++] = raylibTransform;
    }
}
