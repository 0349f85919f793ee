using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A sphere collider: a radius and a centre in the object's local space, scaled with the object.</summary>
public sealed class SphereCollider : Collider
{
    Vector3 centerValue;
    float radiusValue = 0.5f;

    /// <summary>The sphere's centre in local space.</summary>
    public Vector3 center
    {
        get => centerValue;
        set
        {
            centerValue = value;
            GeometryChanged();
        }
    }

    /// <summary>The sphere's radius in local units.</summary>
    public float radius
    {
        get => radiusValue;
        set
        {
            radiusValue = value;
            GeometryChanged();
        }
    }

    internal override Vector3 GeometryCenter => centerValue;

    internal override RigidBodyShape CreateGeometry() => new SphereShape(ShapeSizes.Length(radiusValue, "radius", this));
}
