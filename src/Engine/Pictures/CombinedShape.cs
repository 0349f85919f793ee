/*
 * Merges two signed distances, negative inside, by minimum or maximum; any operation but union and
 * intersection subtracts, which only removes area, so the first shape's bounds still suffice.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Pictures;

/// <summary>Two shapes put together by union, intersection or subtraction of their distances.</summary>
public sealed class CombinedShape(Shape first, Shape second, ShapeOperation operation) : Shape
{
    /// <inheritdoc />
    public override PictureRect Bounds => operation switch
    {
        ShapeOperation.Union => first.Bounds.Union(second.Bounds),
        ShapeOperation.Intersect => first.Bounds.Intersect(second.Bounds),
        _ => first.Bounds,
    };

    /// <inheritdoc />
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 point)
    {
        var a = first.Distance(point);
        var b = second.Distance(point);
        // Negating b swaps the second shape's inside and outside: a = -3, b = -1 gives max(-3, 1)
        // = 1, outside.
        return operation switch
        {
            ShapeOperation.Union => Math.Min(a, b),
            ShapeOperation.Intersect => Math.Max(a, b),
            _ => Math.Max(a, -b),
        };
    }
}
