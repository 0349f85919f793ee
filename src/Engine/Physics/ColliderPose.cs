using System.Numerics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Where a collider's shape stands in its body's frame, worked out from the transforms: the
/// collider's full local-to-world matrix (scale included) relative to the body's pose (position and
/// rotation only). Static scenery is its own body, placed at its object's position and rotation.
/// </summary>
internal static class ColliderPose
{
    /// <summary>Whether the collider's transform, or its body's, changed since the shape was placed.</summary>
    internal static bool NeedsSync(Collider c) =>
        c.transform.Version != c.syncedVersion
        || (c.owner != null && c.owner.transform.Version != c.syncedOwnerVersion);

    /// <summary>A new shape for the collider on its current body.</summary>
    internal static ColliderShape CreateShape(Collider c)
    {
        Compute(c, out var translation, out var linear);
        var shape = new ColliderShape(c, c.CreateGeometry(), translation, linear);
        c.syncedParent = c.transform.parent;
        Remember(c);
        return shape;
    }

    /// <summary>Puts a kept shape of the same geometry where the collider now stands, instead of making a new one.</summary>
    internal static ColliderShape ReuseShape(Collider c, ColliderShape shape)
    {
        Compute(c, out var translation, out var linear);
        shape.Translation = translation;
        shape.Transformation = linear;
        c.syncedParent = c.transform.parent;
        Remember(c);
        return shape;
    }

    /// <summary>Moves the shape (and a static body) after the transforms changed; false when the collider must change body.</summary>
    internal static bool Sync(Collider c)
    {
        var t = c.transform;
        if (t.parent != c.syncedParent)
        {
            if (PhysicsWorld.FindRigidbody(c) != c.owner)
                return false;
            c.syncedParent = t.parent;
        }
        if (c.owner == null)
            PlaceStaticBody(c);
        Compute(c, out var translation, out var linear);
        var shape = c.shape!;
        if (!PoseTolerance.Same(shape.Translation, translation) || !PoseTolerance.Same(shape.Transformation, linear))
        {
            shape.Translation = translation;
            shape.Transformation = linear;
            c.owner?.ApplyMass();
        }
        Remember(c);
        return true;
    }

    /// <summary>Puts a static collider's own body at its object's position and rotation.</summary>
    internal static void PlaceStaticBody(Collider c)
    {
        var body = c.staticBody!;
        JVector p = c.transform.position;
        JQuaternion r = c.transform.rotation;
        if (!PoseTolerance.Same(body.Position, p))
            body.Position = p;
        if (!PoseTolerance.Same(body.Orientation, r))
            body.Orientation = r;
    }

    static void Remember(Collider c)
    {
        c.syncedVersion = c.transform.Version;
        c.syncedOwnerVersion = c.owner?.transform.Version ?? 0;
    }

    static void Compute(Collider c, out JVector translation, out JMatrix linear)
    {
        var frame = c.owner?.transform ?? c.transform;
        var bodyPose = Matrix4x4.CreateFromQuaternion(frame.rotation) * Matrix4x4.CreateTranslation(frame.position);
        Matrix4x4.Invert(bodyPose, out var toBody);
        var relative = c.transform.localToWorldMatrix * toBody;
        translation = Vector3.Transform(c.GeometryCenter, relative);
        var m = c.GeometryBasis * relative;
        // System.Numerics maps row vectors (v * M); the solver maps column vectors (M * v).
        linear = new JMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, m.M13, m.M23, m.M33);
    }
}
