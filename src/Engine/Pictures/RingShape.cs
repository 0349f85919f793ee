using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Pictures;

/// <summary>A band of even width centred on another shape's edge: its outline.</summary>
public sealed class RingShape(Shape inner, float width) : Shape
{
    readonly float half = float.IsNaN(width) ? 0f : Math.Max(width, 0f) * 0.5f;

    /// <inheritdoc />
    public override PictureRect Bounds => inner.Bounds.IsEmpty || half <= 0f ? PictureRect.Empty : inner.Bounds.Inflate(half);

    /// <inheritdoc />
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 point) => half > 0f ? MathF.Abs(inner.Distance(point)) - half : float.PositiveInfinity;
}
