using System.Numerics;

namespace Engine.Physics;

/// <summary>Two colliders in contact or overlap, the lower id first, with where they touch.</summary>
/// <param name="A">The collider with the lower id.</param>
/// <param name="B">The other collider.</param>
/// <param name="Point">Middle of the contact points (zero for triggers).</param>
/// <param name="NormalTowardA">Unit normal pointing from B towards A (zero for triggers).</param>
internal readonly record struct ContactPair(Collider A, Collider B, Vector3 Point, Vector3 NormalTowardA)
{
    /// <summary>The key of an unordered pair of colliders.</summary>
    internal static long Key(Collider a, Collider b) =>
        a.id < b.id ? ((long)a.id << 32) | (uint)b.id : ((long)b.id << 32) | (uint)a.id;

    /// <summary>Whether the collider is one of the two.</summary>
    internal bool Involves(Collider collider) => ReferenceEquals(A, collider) || ReferenceEquals(B, collider);
}
