using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Pictures;

/// <summary>A rectangle with rounded corners; the radius is clamped to half the shorter side.</summary>
public sealed class RoundedRectShape : Shape
{
    readonly Vector2 center;
    readonly Vector2 half;
    readonly float radius;

    /// <summary>The rectangle <paramref name="box"/> with corners of <paramref name="radius"/>.</summary>
    public RoundedRectShape(PictureRect box, float radius)
    {
        Bounds = box.IsEmpty ? PictureRect.Empty : box;
        center = box.Center;
        half = new Vector2(Math.Max(box.Width, 0f), Math.Max(box.Height, 0f)) * 0.5f;
        this.radius = Math.Clamp(float.IsNaN(radius) ? 0f : radius, 0f, Math.Min(half.X, half.Y));
    }

    /// <inheritdoc />
    public override PictureRect Bounds { get; }

    /// <inheritdoc />
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 point)
    {
        var q = Vector2.Abs(point - center) - half + new Vector2(radius);
        var outside = Vector2.Max(q, Vector2.Zero).Length();
        return outside + Math.Min(Math.Max(q.X, q.Y), 0f) - radius;
    }
}
