using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>Every opaque instance of one mesh with one material (and one shadow-receiving choice) in a frame: one draw call.</summary>
internal sealed class DrawBatch(Rendering.Mesh mesh, Material material, bool receivesShadow)
{
    public readonly Rendering.Mesh Mesh = mesh;
    public readonly Material Material = material;
    public readonly bool ReceivesShadow = receivesShadow;

    /// <summary>World matrices and colours; only the first <see cref="Count"/> are in use.</summary>
    public InstanceData[] Instances = new InstanceData[8];

    public int Count;

    /// <summary>Where this batch's instances start in the pass's instance buffer, once packed.</summary>
    public int First;

    /// <summary>How far from the eye the nearest instance reaches this frame (the near-to-far order).</summary>
    public float Reach;

    /// <summary>The last frame this batch had instances, so long-unused batches can be dropped.</summary>
    public int LastFrame;

    public void Add(in InstanceData instance)
    {
        if (Count == Instances.Length)
            Array.Resize(ref Instances, Count * 2);
        Instances[Count++] = instance;
    }
}
