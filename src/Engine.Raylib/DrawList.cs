using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>
/// What one camera (or the shadow pass) draws this frame: opaque instances grouped into batches of
/// the same mesh and material, sorted by render queue and then roughly near to far (so the depth
/// test spares the software renderer's shading of hidden pixels), and see-through ones sorted far to near.
/// Everything is reused from frame to frame, so building the list allocates nothing in steady state.
/// </summary>
internal sealed class DrawList
{
    const int DropBatchesAfterFrames = 600;

    readonly Dictionary<(Rendering.Mesh, Material, bool), DrawBatch> batches = [];
    readonly List<DrawBatch> active = [];
    readonly List<TransparentItem> transparent = [];
    readonly List<(Rendering.Mesh, Material, bool)> unused = [];
    int frame;

    /// <summary>This frame's opaque batches, in drawing order after <see cref="Sort"/>.</summary>
    public List<DrawBatch> Opaque => active;

    /// <summary>This frame's see-through draws, far to near after <see cref="Sort"/>.</summary>
    public List<TransparentItem> Transparent => transparent;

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
    /// Adds one draw of a mesh with a material at a world matrix (engine order). The reach is how
    /// far the drawn mesh's farthest point may be from the eye: near things go first, and a floor
    /// that reaches far goes after what stands on it.
    /// </summary>
    public void Add(Rendering.Mesh mesh, Material material, bool receivesShadow, in Matrix4x4 world, Vector3 eye, float reach)
    {
        var raylibTransform = RaylibSpace.ToRaylib(world);
        if (material.transparent)
        {
            var distance = Vector3.DistanceSquared(world.Translation, eye);
            transparent.Add(new TransparentItem(mesh, material, receivesShadow, raylibTransform, distance));
            return;
        }
        var key = (mesh, material, receivesShadow);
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
        batch.Add(raylibTransform);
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
