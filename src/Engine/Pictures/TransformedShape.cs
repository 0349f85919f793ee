using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Pictures;

/// <summary>A shape scaled evenly and turned about a pivot, then moved.</summary>
public sealed class TransformedShape : Shape
{
    readonly Shape inner;
    readonly Vector2 offset;
    readonly Vector2 pivot;
    readonly float scale;
    readonly float cos;
    readonly float sin;

    /// <summary>The shape scaled by <paramref name="scale"/> and turned by <paramref name="degrees"/> (clockwise on the picture) about the pivot, then moved by <paramref name="offset"/>.</summary>
    public TransformedShape(Shape inner, Vector2 offset, Vector2 pivot, float degrees, float scale)
    {
        this.inner = inner ?? throw new ArgumentNullException(nameof(inner));
        this.offset = offset;
        this.pivot = pivot;
        // A scale of zero or less would turn the shape inside out or divide by zero.
        this.scale = scale > 0f && float.IsFinite(scale) ? scale : 1e-6f;
        var radians = degrees * MathF.PI / 180f;
        cos = MathF.Cos(radians);
        sin = MathF.Sin(radians);
        Bounds = ComputeBounds();
    }

    /// <inheritdoc />
    public override PictureRect Bounds { get; }

    /// <inheritdoc />
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 point)
    {
        // Take the point back into the inner shape's space.
        var p = (point - offset - pivot) / scale;
        var back = new Vector2((p.X * cos) + (p.Y * sin), (-p.X * sin) + (p.Y * cos));
        return inner.Distance(back + pivot) * scale;
    }

    Vector2 Forward(Vector2 point)
    {
        var p = point - pivot;
        var turned = new Vector2((p.X * cos) - (p.Y * sin), (p.X * sin) + (p.Y * cos));
        return (turned * scale) + pivot + offset;
    }

    PictureRect ComputeBounds()
    {
        var b = inner.Bounds;
        if (b.IsEmpty)
            return PictureRect.Empty;
        var a = Forward(new Vector2(b.MinX, b.MinY));
        var c = Forward(new Vector2(b.MaxX, b.MinY));
        var d = Forward(new Vector2(b.MinX, b.MaxY));
        var e = Forward(new Vector2(b.MaxX, b.MaxY));
        var min = Vector2.Min(Vector2.Min(a, c), Vector2.Min(d, e));
        var max = Vector2.Max(Vector2.Max(a, c), Vector2.Max(d, e));
        return new PictureRect(min.X, min.Y, max.X, max.Y);
    }
}
