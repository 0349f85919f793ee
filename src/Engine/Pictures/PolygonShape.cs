/*
 * Gives a polygon's signed distance by one walk over its edges, which finds both the nearest edge
 * point and whether the point lies inside. The constructor copies the corners and fixes the bounds
 * once, so later changes to the caller's list have no effect.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Pictures;

/// <summary>A closed polygon, convex or not, of either winding; fewer than three corners cover nothing.</summary>
public sealed class PolygonShape : Shape
{
    readonly Vector2[] corners;

    /// <summary>The polygon through <paramref name="corners"/> (copied).</summary>
    public PolygonShape(IReadOnlyList<Vector2> corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        this.corners = [.. corners];
        if (this.corners.Length < 3)
        {
            Bounds = PictureRect.Empty;
            return;
        }
        var min = this.corners[0];
        var max = this.corners[0];
        foreach (var c in this.corners)
        {
            min = Vector2.Min(min, c);
            max = Vector2.Max(max, c);
        }
        Bounds = new PictureRect(min.X, min.Y, max.X, max.Y);
    }

    /// <inheritdoc />
    public override PictureRect Bounds { get; }

    /// <inheritdoc />
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 point)
    {
        var v = corners;
        if (v.Length < 3)
            return float.PositiveInfinity;
        var best = Vector2.DistanceSquared(point, v[0]);
        var sign = 1f;
        // Starting j at the last corner includes the closing edge, so the first corner need not be
        // repeated.
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var edge = v[j] - v[i];
            var toPoint = point - v[i];
            // The clamp keeps the nearest point on the edge itself, and the tiny divisor makes two
            // equal corners give 0 instead of NaN.
            var along = Math.Clamp(Vector2.Dot(toPoint, edge) / Math.Max(edge.LengthSquared(), 1e-12f), 0f, 1f);
            best = Math.Min(best, (toPoint - (edge * along)).LengthSquared());
            // Crossing count along +x decides inside or out (even-odd).
            var above = point.Y >= v[i].Y;
            var below = point.Y < v[j].Y;
            var left = (edge.X * toPoint.Y) > (edge.Y * toPoint.X);
            // Each edge owns its lower end but not its upper, so a ray through a corner is not
            // counted twice and level edges never flip. In a square from 0 to 10, point (5, 5)
            // flips only at the x = 10 edge, giving -5.
            if ((above && below && left) || (!above && !below && !left))
                sign = -sign;
        }
        return sign * MathF.Sqrt(best);
    }
}
