using System.Numerics;
using Engine.Scene;

namespace Engine.Physics;

/// <summary>
/// A contact as one of its two colliders sees it: the other collider, where they touch and the
/// contact normal, which points away from the other collider towards this one.
/// </summary>
public sealed class Collision
{
    /// <summary>The other collider.</summary>
    public Collider collider { get; private set; } = null!;

    /// <summary>The other collider's object.</summary>
    public GameObject gameObject => collider.gameObject;

    /// <summary>The other collider's transform.</summary>
    public Transform transform => collider.transform;

    /// <summary>The other collider's rigid body, if it has one.</summary>
    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>The middle of the contact points, world space (the last known one on exit).</summary>
    public Vector3 point { get; private set; }

    /// <summary>Unit contact normal, from the other collider towards this one.</summary>
    public Vector3 normal { get; private set; }

    internal void Set(Collider other, Vector3 contactPoint, Vector3 contactNormal)
    {
        collider = other;
        point = contactPoint;
        normal = contactNormal;
    }
}
