using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Pictures;

/// <summary>
/// An ellipse. Its distance is the usual first-order estimate, exact on the axes and close
/// enough near the edge for a one-pixel anti-aliased rim.
/// </summary>
public sealed class EllipseShape(Vector2 center, Vector2 radii) : Shape
{
    readonly Vector2 radii = Vector2.Max(radii, Vector2.Zero);

    /// <inheritdoc />
    public override PictureRect Bounds => radii.X > 0f && radii.Y > 0f
        ? new PictureRect(center.X - radii.X, center.Y - radii.Y, center.X + radii.X, center.Y + radii.Y)
        : PictureRect.Empty;

    /// <inheritdoc />
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 point)
    {
        if (!(radii.X > 0f) || !(radii.Y > 0f))
            return float.PositiveInfinity;
        var p = point - center;
        var k0 = (p / radii).Length();
        var k1 = (p / (radii * radii)).Length();
        // At the very centre the estimate divides by zero: the centre is as deep as the shorter radius.
        return k1 > 0f ? k0 * (k0 - 1f) / k1 : -Math.Min(radii.X, radii.Y);
    }
}
