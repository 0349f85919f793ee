using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>
/// A capsule collider: a radius, a full height (caps included) along one local axis and a centre,
/// scaled with the object.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    Vector3 centerValue;
    float radiusValue = 0.5f;
    float heightValue = 2f;
    int directionValue = 1;

    /// <summary>The capsule's centre in local space.</summary>
    public Vector3 center
    {
        get => centerValue;
        set
        {
            centerValue = value;
            GeometryChanged();
        }
    }

    /// <summary>Radius of the caps and the body, local units.</summary>
    public float radius
    {
        get => radiusValue;
        set
        {
            radiusValue = value;
            GeometryChanged();
        }
    }

    /// <summary>Full length from cap tip to cap tip, local units; never shorter than twice the radius.</summary>
    public float height
    {
        get => heightValue;
        set
        {
            heightValue = value;
            GeometryChanged();
        }
    }

    /// <summary>The local axis the capsule lies along: 0 for x, 1 for y, 2 for z.</summary>
    public int direction
    {
        get => directionValue;
        set
        {
            directionValue = Math.Clamp(value, 0, 2);
            GeometryChanged();
        }
    }

    internal override Vector3 GeometryCenter => centerValue;

    // The underlying capsule lies along y; turn it onto the chosen axis.
    internal override Matrix4x4 GeometryBasis => directionValue switch
    {
        0 => Matrix4x4.CreateRotationZ(-MathF.PI / 2f),
        2 => Matrix4x4.CreateRotationX(MathF.PI / 2f),
        _ => Matrix4x4.Identity,
    };

    internal override RigidBodyShape CreateGeometry()
    {
        var r = ShapeSizes.Length(radiusValue, "radius", this);
        var straight = MathF.Max(0f, (float.IsFinite(heightValue) ? heightValue : 0f) - 2f * r);
        return new CapsuleShape(r, straight);
    }
}
