using System.Numerics;
using Engine.Scene;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// A shape that takes part in physics while the component is enabled. It belongs to the nearest
/// enabled <see cref="Rigidbody"/> on its object or a parent; without one it is static scenery.
/// It follows its object's transform (position, rotation and scale) when code moves it; a trigger
/// reports overlaps (<see cref="ITriggerListener"/>) and never pushes anything.
/// </summary>
public abstract class Collider : Component
{
    static int lastId;
    bool trigger;

    /// <summary>Numbers colliders from the start again; only on a cold engine, when none is alive.</summary>
    internal static void ResetIds() => lastId = 0;

    /// <summary>Identity for pair bookkeeping; stable for the component's life.</summary>
    internal readonly int id = ++lastId;

    internal PhysicsWorld? world;
    internal Rigidbody? owner;
    internal ColliderShape? shape;
    internal RigidBody? staticBody;
    // The shape of the last attach, kept for the next one while the geometry stays the same (a
    // pooled object switched off and on again), with the world it was made in.
    internal ColliderShape? spareShape;
    internal PhysicsWorld? spareShapeWorld;
    internal bool attachPending;
    internal int syncedVersion;
    internal int syncedOwnerVersion;
    internal Transform? syncedParent;

    /// <summary>Whether the collider only reports overlaps instead of colliding.</summary>
    public bool isTrigger
    {
        get => trigger;
        set
        {
            if (trigger == value)
                return;
            trigger = value;
            GeometryChanged();
        }
    }

    /// <summary>The rigid body the collider moves with, or null for static scenery (and while disabled).</summary>
    public Rigidbody? attachedRigidbody => world == null ? null : attachPending ? PhysicsWorld.FindRigidbody(this) : owner;

    /// <summary>The tag of the collider's object.</summary>
    public string tag => gameObject.tag;

    /// <summary>Whether the collider's object has the given tag.</summary>
    public bool CompareTag(string otherTag) => gameObject.CompareTag(otherTag);

    /// <summary>The collider's geometry in its object's local units, centred on the origin.</summary>
    internal abstract RigidBodyShape CreateGeometry();

    /// <summary>Where the geometry's origin stands in the object's local space.</summary>
    internal virtual Vector3 GeometryCenter => Vector3.Zero;

    /// <summary>A turn of the geometry inside the object (a capsule lying along x, for example).</summary>
    internal virtual Matrix4x4 GeometryBasis => Matrix4x4.Identity;

    /// <inheritdoc />
    protected internal override void OnEnable() => PhysicsWorld.Acquire().AddCollider(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => world?.RemoveCollider(this);

    /// <summary>Rebuilds the shape after a size, centre or flag changed.</summary>
    private protected void GeometryChanged()
    {
        spareShape = null;
        world?.Rebuild(this);
    }
}
