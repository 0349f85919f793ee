/*
 * Measures a stroke as the distance to the nearest segment of its centre line, less half the
 * width. Round ends and joins follow from that without separate shapes. The constructor settles
 * the point list, half width and bounds that Distance relies on.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Pictures;

/// <summary>A stroke of even width along connected points, with round ends and joins.</summary>
public sealed class PolylineShape : Shape
{
    readonly Vector2[] points;
    readonly float halfWidth;

    /// <summary>The stroke along <paramref name="points"/>; closed joins the last point back to the first.</summary>
    public PolylineShape(IReadOnlyList<Vector2> points, float width, bool closed)
    {
        ArgumentNullException.ThrowIfNull(points);
        // Closing repeats the first point at the end, so Distance needs no special case; with two
        // points it would only retrace the same segment.
        this.points = closed && points.Count > 2 ? [.. points, points[0]] : [.. points];
        // NaN is caught first because it would pass through Math.Max and slip by the zero checks.
        halfWidth = float.IsNaN(width) ? 0f : Math.Max(width, 0f) * 0.5f;
        if (this.points.Length == 0 || halfWidth <= 0f)
        {
            Bounds = PictureRect.Empty;
            return;
        }
        var min = this.points[0];
        var max = this.points[0];
        foreach (var p in this.points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        Bounds = new PictureRect(min.X, min.Y, max.X, max.Y).Inflate(halfWidth);
    }

    /// <inheritdoc />
    public override PictureRect Bounds { get; }

    /// <inheritdoc />
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 point)
    {
        if (points.Length == 0 || halfWidth <= 0f)
            return float.PositiveInfinity;
        // Seeding with the first point lets a single point paint as a disc.
        var best = Vector2.DistanceSquared(point, points[0]);
        for (var i = 1; i < points.Length; i++)
        {
            var segment = points[i] - points[i - 1];
            var toPoint = point - points[i - 1];
            // Clamping to the ends makes the caps round. For a line from (0, 0) to (10, 0) of
            // width 4, point (13, 4) gives 1.3, clamped to 1, so the distance is 5 - 2 = 3.
            var along = Math.Clamp(Vector2.Dot(toPoint, segment) / Math.Max(segment.LengthSquared(), 1e-12f), 0f, 1f);
            best = Math.Min(best, (toPoint - (segment * along)).LengthSquared());
        }
        return MathF.Sqrt(best) - halfWidth;
    }
}
