using System.Numerics;

namespace Engine.Pictures;

/// <summary>
/// Builds an outline from lines and Bézier curves (curves are flattened into short lines), then
/// gives it as a filled polygon or as a stroke.
/// </summary>
public sealed class PathBuilder
{
    const int CurveSteps = 16;
    readonly List<Vector2> points = [];

    /// <summary>Starts the outline at a point (forgetting any earlier one).</summary>
    public PathBuilder MoveTo(float x, float y)
    {
        points.Clear();
        points.Add(new Vector2(x, y));
        return this;
    }

    /// <summary>A straight line to a point.</summary>
    public PathBuilder LineTo(float x, float y)
    {
        points.Add(new Vector2(x, y));
        return this;
    }

    /// <summary>A quadratic curve through a control point to an end point.</summary>
    public PathBuilder QuadTo(float cx, float cy, float x, float y)
    {
        var start = Last();
        var control = new Vector2(cx, cy);
        var end = new Vector2(x, y);
        for (var i = 1; i <= CurveSteps; i++)
        {
            var t = i / (float)CurveSteps;
            var u = 1f - t;
            points.Add((u * u * start) + (2f * u * t * control) + (t * t * end));
        }
        return this;
    }

    /// <summary>A cubic curve through two control points to an end point.</summary>
    public PathBuilder CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        var start = Last();
        var c1 = new Vector2(c1x, c1y);
        var c2 = new Vector2(c2x, c2y);
        var end = new Vector2(x, y);
        for (var i = 1; i <= CurveSteps; i++)
        {
            var t = i / (float)CurveSteps;
            var u = 1f - t;
            points.Add((u * u * u * start) + (3f * u * u * t * c1) + (3f * u * t * t * c2) + (t * t * t * end));
        }
        return this;
    }

    /// <summary>The outline as a filled region (closed back to its start).</summary>
    public Shape ToFill() => new PolygonShape(points);

    /// <summary>The outline as a stroke of <paramref name="width"/>, open or closed.</summary>
    public Shape ToStroke(float width, bool closed = false) => new PolylineShape(points, width, closed);

    Vector2 Last() => points.Count > 0 ? points[^1] : Vector2.Zero;
}
