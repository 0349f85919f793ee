using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// The six planes of what a view-projection matrix can see (row-vector order, OpenGL clip depth
/// from −1 to +1, as <see cref="CameraMath"/> builds them). Used to skip drawing what lies wholly
/// outside a camera's or the projector's view.
/// </summary>
public readonly struct Frustum
{
    // Planes as (normal, distance), normals pointing inwards: inside when dot(n, p) + d >= 0.
    readonly Vector4 left, right, bottom, top, near, far;

    Frustum(in Matrix4x4 m)
    {
        // Gribb and Hartmann: each plane is the fourth column of the matrix plus or minus another.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = Normalise(c4 + c1);
        right = Normalise(c4 - c1);
        bottom = Normalise(c4 + c2);
        top = Normalise(c4 - c2);
        near = Normalise(c4 + c3);
        far = Normalise(c4 - c3);
    }

    /// <summary>The view of a world-to-clip matrix (view times projection).</summary>
    public static Frustum FromViewProjection(in Matrix4x4 viewProjection) => new(viewProjection);

    /// <summary>Whether any part of a sphere may be in view (false only when it is wholly outside a plane).</summary>
    public bool Intersects(Vector3 center, float radius) =>
        Side(left, center) >= -radius && Side(right, center) >= -radius
        && Side(bottom, center) >= -radius && Side(top, center) >= -radius
        && Side(near, center) >= -radius && Side(far, center) >= -radius;

    /// <summary>The sphere around a mesh's bounds once placed by a world matrix (engine order), for <see cref="Intersects"/>.</summary>
    public static (Vector3 Center, float Radius) BoundingSphere(in Bounds bounds, in Matrix4x4 world)
    {
        var center = Vector3.Transform(bounds.center, world);
        var scale = MathF.Max(
            new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared()));
        return (center, bounds.extents.Length() * MathF.Sqrt(scale));
    }

    static float Side(in Vector4 plane, Vector3 point) => plane.X * point.X + plane.Y * point.Y + plane.Z * point.Z + plane.W;

    static Vector4 Normalise(Vector4 plane)
    {
        var length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        // A degenerate plane (a broken matrix) culls nothing rather than everything.
        return length > 1e-12f && float.IsFinite(length) ? plane / length : new Vector4(0f, 0f, 0f, 1f);
    }
}
