using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Pictures;

/// <summary>A shape grown outwards by an amount (negative shrinks it).</summary>
public sealed class GrownShape(Shape inner, float amount) : Shape
{
    readonly float amount = float.IsNaN(amount) ? 0f : amount;

    /// <inheritdoc />
    public override PictureRect Bounds => inner.Bounds.IsEmpty ? PictureRect.Empty : inner.Bounds.Inflate(Math.Max(amount, 0f));

    /// <inheritdoc />
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 point) => inner.Distance(point) - amount;
}
