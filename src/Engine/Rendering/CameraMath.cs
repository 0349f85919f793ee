using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// View and projection matrices in System.Numerics row-vector order (clip = point * view * projection).
/// This is the one place where the engine's space (+x right, +y up, +z forward: left-handed) meets
/// OpenGL's clip space: the projections map view-space +z (in front of the eye) to depth -1 (near)
/// through +1 (far) with x right and y up, so nothing is mirrored. A triangle whose corners run
/// a → b → c with (b − a) × (c − a) pointing out of the surface shows clockwise on screen; the
/// window backend culls with that in mind.
/// </summary>
public static class CameraMath
{
    /// <summary>Smallest allowed near plane of a perspective projection.</summary>
    public const float MinNearPlane = 1e-4f;

    const float Deg2Rad = MathF.PI / 180f;

    /// <summary>World to view space for an eye at a position with a rotation (scale is ignored).</summary>
    public static Matrix4x4 ViewMatrix(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Quaternion.Normalize(rotation)));

    /// <summary>View to world space: the inverse of <see cref="ViewMatrix"/>.</summary>
    public static Matrix4x4 InverseViewMatrix(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation)) * Matrix4x4.CreateTranslation(position);

    /// <summary>
    /// A perspective projection with a vertical field of view in degrees. Out-of-range values are
    /// brought into range (field of view 0.01 to 179, near at least <see cref="MinNearPlane"/>,
    /// far beyond near, aspect above 0) so a bad setting never yields a broken matrix.
    /// </summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var fov = Math.Clamp(float.IsFinite(fieldOfViewDegrees) ? fieldOfViewDegrees : 60f, 0.01f, 179f);
        (near, far) = SanePlanes(MathF.Max(near, MinNearPlane), far);
        aspect = SaneAspect(aspect);
        var focal = 1f / MathF.Tan(fov * 0.5f * Deg2Rad);
        var m = new Matrix4x4
        {
            M11 = focal / aspect,
            M22 = focal,
            M33 = (far + near) / (far - near),
            M34 = 1f,
            M43 = -2f * far * near / (far - near),
        };
        return m;
    }

    /// <summary>An orthographic projection showing orthographicSize units above and below the centre.</summary>
    public static Matrix4x4 Orthographic(float orthographicSize, float aspect, float near, float far)
    {
        var size = float.IsFinite(orthographicSize) && MathF.Abs(orthographicSize) > 1e-6f ? MathF.Abs(orthographicSize) : 1e-6f;
        (near, far) = SanePlanes(near, far);
        aspect = SaneAspect(aspect);
        var m = new Matrix4x4
        {
            M11 = 1f / (size * aspect),
            M22 = 1f / size,
            M33 = 2f / (far - near),
            M43 = -(far + near) / (far - near),
            M44 = 1f,
        };
        return m;
    }

    /// <summary>A world point in viewport space: x and y from 0 to 1 (bottom-left origin), z = view depth.</summary>
    public static Vector3 WorldToViewport(Vector3 world, in Matrix4x4 view, in Matrix4x4 projection)
    {
        var eye = Vector3.Transform(world, view);
        var clip = Vector4.Transform(new Vector4(eye, 1f), projection);
        var w = clip.W;
        if (MathF.Abs(w) < 1e-7f)
            w = w < 0f ? -1e-7f : 1e-7f;
        return new Vector3(clip.X / w * 0.5f + 0.5f, clip.Y / w * 0.5f + 0.5f, eye.Z);
    }

    /// <summary>The world point at a viewport position and view depth z (inverse of <see cref="WorldToViewport"/>).</summary>
    public static Vector3 ViewportToWorld(Vector3 viewport, in Matrix4x4 inverseView, in Matrix4x4 projection, bool orthographic)
    {
        var ndcX = viewport.X * 2f - 1f;
        var ndcY = viewport.Y * 2f - 1f;
        var w = orthographic ? 1f : viewport.Z;
        var eye = new Vector3(ndcX * w / projection.M11, ndcY * w / projection.M22, viewport.Z);
        return Vector3.Transform(eye, inverseView);
    }

    static (float Near, float Far) SanePlanes(float near, float far)
    {
        if (!float.IsFinite(near))
            near = 0.3f;
        if (!float.IsFinite(far) || far <= near + 1e-3f)
            far = near + 1e-3f;
        return (near, far);
    }

    static float SaneAspect(float aspect) => float.IsFinite(aspect) && aspect > 1e-6f ? aspect : 1f;
}
