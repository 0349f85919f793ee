using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>
/// What one camera (or the shadow pass) draws this frame: opaque instances grouped into batches of
/// the same mesh drawn the same way (materials that differ only in colour share a batch, the colour
/// going with each instance: a software renderer pays for every draw call), sorted by render queue and then roughly near to far (so the depth
/// test spares the software renderer's shading of hidden pixels), and see-through ones sorted far to near.
/// <see cref="Pack"/> then lays every instance out in drawing order for one upload.
/// Everything is reused from frame to frame, so building the list allocates nothing in steady state.
/// </summary>
internal sealed class DrawList
{
    const int DropBatchesAfterFrames = 600;

    readonly Dictionary<BatchKey, DrawBatch> batches = [];
    readonly List<DrawBatch> active = [];
    readonly List<TransparentItem> transparent = [];
    readonly List<BatchKey> unused = [];
    InstanceData[] packed = new InstanceData[64];
    int frame;

    /// <summary>This frame's opaque batches, in drawing order after <see cref="Sort"/>.</summary>
    public List<DrawBatch> Opaque => active;

    /// <summary>This frame's see-through draws, far to near after <see cref="Sort"/>.</summary>
    public List<TransparentItem> Transparent => transparent;

    /// <summary>Where the see-through draws start among the packed instances (one each, in their order).</summary>
    public int TransparentFirst { get; private set; }

    /// <summary>Starts a new list.</summary>
    public void Clear()
    {
        foreach (var batch in active)
            batch.Count = 0;
        active.Clear();
        transparent.Clear();
        frame++;
        if (frame % DropBatchesAfterFrames == 0)
            DropUnused();
    }

    /// <summary>
    /// Adds one draw of a mesh with a material at a world matrix (engine order), in a colour (the
    /// material's times the renderer's tint); see-through draws are sorted apart. The reach is how
    /// far the drawn mesh's farthest point may be from the eye: near things go first, and a floor
    /// that reaches far goes after what stands on it.
    /// </summary>
    public void Add(Rendering.Mesh mesh, Material material, bool receivesShadow, in Matrix4x4 world, Vector3 eye, float reach, Vector4 color, bool seeThrough)
    {
        var instance = new InstanceData(world, color);
        if (seeThrough)
        {
            var distance = Vector3.DistanceSquared(world.Translation, eye);
            transparent.Add(new TransparentItem(mesh, material, receivesShadow, instance, distance));
            return;
        }
        var key = new BatchKey(mesh, material.texturePath, material.lit, material.smoothness, material.renderQueue, receivesShadow);
        if (!batches.TryGetValue(key, out var batch))
        {
            batch = new DrawBatch(mesh, material, receivesShadow);
            batches.Add(key, batch);
        }
        if (batch.Count == 0)
        {
            active.Add(batch);
            batch.LastFrame = frame;
            batch.Reach = reach;
        }
        batch.Reach = MathF.Min(batch.Reach, reach);
        batch.Add(instance);
    }

    /// <summary>Puts the batches in render-queue order (nearest reach first within a queue) and the see-through draws far to near.</summary>
    public void Sort()
    {
        // Insertion sorts: the lists are short and nearly in order from frame to frame, and
        // List.Sort with a comparer allocates a delegate on every call.
        for (var i = 1; i < active.Count; i++)
        {
            var batch = active[i];
            var at = i;
            for (; at > 0 && OpaqueDrawsAfter(active[at - 1], batch); at--)
                active[at] = active[at - 1];
            active[at] = batch;
        }
        for (var i = 1; i < transparent.Count; i++)
        {
            var item = transparent[i];
            var at = i;
            for (; at > 0 && DrawsAfter(transparent[at - 1], item); at--)
                transparent[at] = transparent[at - 1];
            transparent[at] = item;
        }
    }

    /// <summary>
    /// Lays out every instance after <see cref="Sort"/>: the batches' runs in drawing order (each
    /// batch learns where its run starts), then one per see-through draw from <see cref="TransparentFirst"/> on.
    /// </summary>
    public ReadOnlySpan<InstanceData> Pack()
    {
        var total = transparent.Count;
        foreach (var batch in active)
            total += batch.Count;
        if (packed.Length < total)
            packed = new InstanceData[Math.Max(total, packed.Length * 2)];
        var at = 0;
        foreach (var batch in active)
        {
            batch.First = at;
            Array.Copy(batch.Instances, 0, packed, at, batch.Count);
            at += batch.Count;
        }
        TransparentFirst = at;
        foreach (var item in transparent)
            packed[at++] = item.Instance;
        return packed.AsSpan(0, total);
    }

    // Lower queues first; within a queue, the nearer reach first.
    static bool OpaqueDrawsAfter(DrawBatch earlier, DrawBatch later)
    {
        var byQueue = earlier.Material.renderQueue.CompareTo(later.Material.renderQueue);
        return byQueue != 0 ? byQueue > 0 : earlier.Reach > later.Reach;
    }

    // Lower queues first; within a queue, farther first.
    static bool DrawsAfter(in TransparentItem earlier, in TransparentItem later)
    {
        var byQueue = earlier.Material.renderQueue.CompareTo(later.Material.renderQueue);
        return byQueue != 0 ? byQueue > 0 : earlier.DistanceSquared < later.DistanceSquared;
    }

    // What a batch's draw call sets besides the instances: the mesh, the program's variant and settings, the order.
    readonly record struct BatchKey(Rendering.Mesh Mesh, string? Texture, bool Lit, float Smoothness, int Queue, bool ReceivesShadow);

    void DropUnused()
    {
        foreach (var (key, batch) in batches)
        {
            if (frame - batch.LastFrame > DropBatchesAfterFrames)
                unused.Add(key);
        }
        foreach (var key in unused)
            batches.Remove(key);
        unused.Clear();
    }
}
