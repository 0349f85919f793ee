using System.Numerics;
using Engine.Scene;

namespace Engine.Physics;

/// <summary>What a ray cast hit: the collider, its object, the point, the surface normal and the distance.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider hitCollider, Vector3 hitPoint, Vector3 hitNormal, float hitDistance)
    {
        collider = hitCollider;
        point = hitPoint;
        normal = hitNormal;
        distance = hitDistance;
    }

    /// <summary>The collider hit (null in a hit that found nothing).</summary>
    public Collider collider { get; }

    /// <summary>The hit collider's object.</summary>
    public GameObject gameObject => collider?.gameObject!;

    /// <summary>The hit collider's transform.</summary>
    public Transform transform => collider?.transform!;

    /// <summary>The hit collider's rigid body, if it has one.</summary>
    public Rigidbody? rigidbody => collider?.attachedRigidbody;

    /// <summary>Where the ray met the surface, world space.</summary>
    public Vector3 point { get; }

    /// <summary>Unit surface normal at the point.</summary>
    public Vector3 normal { get; }

    /// <summary>Distance from the ray's origin to the point.</summary>
    public float distance { get; }
}
