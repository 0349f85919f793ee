using System.Globalization;
using Engine.Scene;

namespace CandyFactory.Desktop;

/// <summary>
/// A count of what a long run could pile up: the scene's objects, and every pool's objects (those
/// waiting in it and those handed out), with the process's resident size and managed heap.
/// </summary>
public readonly record struct PoolCensus(int SceneObjects, int PooledObjects, int LargestPool, string LargestPoolName, long ResidentBytes, long HeapBytes)
{
    /// <summary>Counts now.</summary>
    public static PoolCensus Take()
    {
        var sceneObjects = 0;
        foreach (var root in SceneGraph.Roots)
            sceneObjects += CountWithChildren(root.transform);
        var pooled = 0;
        var largest = 0;
        var largestName = "";
        foreach (var pool in SceneGraph.FindObjectsOfType<BasePoolComponent>(includeInactive: true))
        {
            var made = pool.PoolList.Count + pool.GetList.Count;
            pooled += made;
            if (made > largest)
            {
                largest = made;
                largestName = pool.gameObject.name;
            }
        }
        return new PoolCensus(sceneObjects, pooled, largest, largestName, Environment.WorkingSet, GC.GetTotalMemory(false));
    }

    /// <summary>One line for the soak log: resident size and heap in MiB, objects, pooled objects and the largest pool.</summary>
    public string Line(double gameSeconds) => string.Format(
        CultureInfo.InvariantCulture,
        "soak t={0:0}s rss={1:0.0}MiB heap={2:0.0}MiB objects={3} pooled={4} largest-pool={5}:{6}",
        gameSeconds, ResidentBytes / 1048576.0, HeapBytes / 1048576.0, SceneObjects, PooledObjects, LargestPoolName, LargestPool);

    static int CountWithChildren(Transform transform)
    {
        var count = 1;
        for (var i = 0; i < transform.childCount; i++)
            count += CountWithChildren(transform.GetChild(i));
        return count;
    }
}
