using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A box collider: a size and a centre in the object's local space, scaled with the object.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 centerValue;
    Vector3 sizeValue = Vector3.One;

    /// <summary>The box's centre in local space.</summary>
    public Vector3 center
    {
        get => centerValue;
        set
        {
            centerValue = value;
            GeometryChanged();
        }
    }

    /// <summary>The box's full extents in local space.</summary>
    public Vector3 size
    {
        get => sizeValue;
        set
        {
            sizeValue = value;
            GeometryChanged();
        }
    }

    internal override Vector3 GeometryCenter => centerValue;

    internal override RigidBodyShape CreateGeometry() => new BoxShape(ShapeSizes.Extents(sizeValue, this));
}
