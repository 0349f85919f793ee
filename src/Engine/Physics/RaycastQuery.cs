using Engine.Runtime;
using Engine.Scene;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>The ray cast against the world's tree, with filters cached so a cast allocates nothing.</summary>
internal static class RaycastQuery
{
    static readonly DynamicTree.RayCastFilterPre acceptShape = AcceptShape;
    static readonly DynamicTree.RayCastFilterPost acceptHit = AcceptHit;
    [ProcessWide("set before every cast")]
    static int castMask;
    [ProcessWide("set before every cast")]
    static bool castTriggers;

    internal static bool Cast(PhysicsWorld world, Ray ray, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit)
    {
        castMask = layerMask;
        castTriggers = hitTriggers;
        JVector origin = ray.Origin;
        JVector direction = ray.Direction;
        var tree = world.Tree;
        bool found;
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        if (float.IsPositiveInfinity(maxDistance))
            found = tree.RayCast(origin, direction, acceptShape, acceptHit, out proxy, out normal, out lambda);
        else
            found = tree.RayCast(origin, direction, maxDistance, acceptShape, acceptHit, out proxy, out normal, out lambda);
        if (!found || proxy is not ColliderShape shape)
        {
            hit = default;
            return false;
        }
        var unitNormal = System.Numerics.Vector3.Normalize(normal);
        hit = new RaycastHit(shape.Owner, ray.GetPoint(lambda), unitNormal, lambda);
        return true;
    }

    static bool AcceptShape(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape shape
        && (castMask & (1 << shape.Owner.gameObject.layer)) != 0
        && (castTriggers || !shape.Owner.isTrigger);

    // A ray that starts inside a shape reports it at distance zero; like a surface test it is not a hit.
    static bool AcceptHit(DynamicTree.RayCastResult result) => result.Lambda > 0f;
}
