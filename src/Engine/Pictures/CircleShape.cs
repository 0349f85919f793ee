/*
 * Measures a circle by the point's distance from the centre minus the radius: negative inside,
 * zero on the rim, positive outside.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Pictures;

/// <summary>A circle; a radius of zero or less covers nothing.</summary>
public sealed class CircleShape(Vector2 center, float radius) : Shape
{
    /// <summary>
    /// Members read this field, not the parameter; NaN becomes 0 and so covers nothing.
    /// </summary>
    readonly float radius = float.IsNaN(radius) ? 0f : radius;

    /// <inheritdoc />
    public override PictureRect Bounds => radius > 0f
        ? new PictureRect(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius)
        : PictureRect.Empty;

    /// <inheritdoc />
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 point) => radius > 0f ? Vector2.Distance(point, center) - radius : float.PositiveInfinity;
}
