using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Keeps triggers and ignored layer pairs out of the contact solver. The broad phase asks once when
/// two shapes' boxes start to overlap; the narrow phase asks on every step, so a collider that turns
/// into a trigger or a layer that is ignored later stops pushing at once.
/// </summary>
internal sealed class ContactFilter : IBroadPhaseFilter, INarrowPhaseFilter
{
    /// <inheritdoc />
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is not ColliderShape a || proxyB is not ColliderShape b || MayTouch(a.Owner, b.Owner);

    /// <inheritdoc />
    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration) =>
        shapeA is not ColliderShape a || shapeB is not ColliderShape b || MayTouch(a.Owner, b.Owner);

    static bool MayTouch(Collider a, Collider b) =>
        !a.isTrigger && !b.isTrigger && !Physics.GetIgnoreLayerCollision(a.gameObject.layer, b.gameObject.layer);
}
