using System.Numerics;

namespace Engine.Pictures;

/// <summary>
/// A region of the picture described by its signed distance: negative inside, positive outside,
/// in design units. The painter turns the distance at each pixel centre into a coverage, which is
/// what gives every edge its anti-aliasing, and grows, rings and soft shadows fall out of it.
/// </summary>
public abstract class Shape
{
    /// <summary>The signed distance from a point to the shape's edge.</summary>
    public abstract float Distance(Vector2 point);

    /// <summary>A box holding every point inside the shape.</summary>
    public abstract PictureRect Bounds { get; }

    /// <summary>A rectangle with rounded corners (radius clamped to half the shorter side).</summary>
    public static Shape RoundedRect(float x, float y, float width, float height, float radius) =>
        new RoundedRectShape(PictureRect.FromSize(x, y, width, height), radius);

    /// <summary>A rectangle with rounded corners.</summary>
    public static Shape RoundedRect(PictureRect box, float radius) => new RoundedRectShape(box, radius);

    /// <summary>A rectangle.</summary>
    public static Shape Rect(float x, float y, float width, float height) => RoundedRect(x, y, width, height, 0f);

    /// <summary>A circle.</summary>
    public static Shape Circle(Vector2 center, float radius) => new CircleShape(center, radius);

    /// <summary>A circle.</summary>
    public static Shape Circle(float x, float y, float radius) => new CircleShape(new Vector2(x, y), radius);

    /// <summary>An ellipse of two radii.</summary>
    public static Shape Ellipse(Vector2 center, float radiusX, float radiusY) => new EllipseShape(center, new Vector2(radiusX, radiusY));

    /// <summary>A closed polygon (either winding; it may be concave).</summary>
    public static Shape Polygon(params Vector2[] points) => new PolygonShape(points);

    /// <summary>
    /// A star of <paramref name="points"/> tips, the first pointing up, its corners rounded by
    /// <paramref name="rounding"/> (the tips stay at <paramref name="outer"/>).
    /// </summary>
    public static Shape Star(Vector2 center, int points, float outer, float inner, float rounding = 0f)
    {
        var tips = Math.Max(points, 2);
        var corners = new Vector2[tips * 2];
        // Rounding grows the polygon, so the polygon is drawn smaller by the same amount.
        var shrink = Math.Max(rounding, 0f);
        for (var i = 0; i < corners.Length; i++)
        {
            var radius = (i % 2 == 0 ? outer : inner) - shrink;
            var angle = (-MathF.PI / 2f) + (i * MathF.PI / tips);
            corners[i] = center + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Math.Max(radius, 0f));
        }
        Shape star = new PolygonShape(corners);
        return shrink > 0f ? star.Grow(shrink) : star;
    }

    /// <summary>A regular polygon of <paramref name="sides"/> sides, a corner pointing up.</summary>
    public static Shape RegularPolygon(Vector2 center, int sides, float radius, float rotationDegrees = 0f)
    {
        var count = Math.Max(sides, 3);
        var corners = new Vector2[count];
        var start = (-MathF.PI / 2f) + (rotationDegrees * MathF.PI / 180f);
        for (var i = 0; i < count; i++)
        {
            var angle = start + (i * 2f * MathF.PI / count);
            corners[i] = center + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }
        return new PolygonShape(corners);
    }

    /// <summary>A stroke of <paramref name="width"/> along a line from a to b, with round ends.</summary>
    public static Shape Line(Vector2 a, Vector2 b, float width) => new PolylineShape([a, b], width, closed: false);

    /// <summary>A stroke of <paramref name="width"/> along connected points, with round ends and joins.</summary>
    public static Shape Polyline(float width, params Vector2[] points) => new PolylineShape(points, width, closed: false);

    /// <summary>
    /// A stroke along a circular arc; angles in degrees, 0 pointing right, growing clockwise on
    /// the picture (y down).
    /// </summary>
    public static Shape Arc(Vector2 center, float radius, float startDegrees, float sweepDegrees, float width)
    {
        var steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(sweepDegrees) / 6f));
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var angle = (startDegrees + (sweepDegrees * i / steps)) * MathF.PI / 180f;
            points[i] = center + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }
        return new PolylineShape(points, width, closed: false);
    }

    /// <summary>Both shapes.</summary>
    public Shape Union(Shape other) => new CombinedShape(this, other, ShapeOperation.Union);

    /// <summary>Only where both shapes are.</summary>
    public Shape Intersect(Shape other) => new CombinedShape(this, other, ShapeOperation.Intersect);

    /// <summary>This shape with the other cut out.</summary>
    public Shape Subtract(Shape other) => new CombinedShape(this, other, ShapeOperation.Subtract);

    /// <summary>The shape grown outwards by <paramref name="amount"/> (negative shrinks); corners round off.</summary>
    public Shape Grow(float amount) => new GrownShape(this, amount);

    /// <summary>A band of <paramref name="width"/> centred on the shape's edge.</summary>
    public Shape Ring(float width) => new RingShape(this, width);

    /// <summary>The shape moved.</summary>
    public Shape Offset(float x, float y) => new TransformedShape(this, new Vector2(x, y), Vector2.Zero, 0f, 1f);

    /// <summary>The shape turned by <paramref name="degrees"/> (clockwise on the picture) about <paramref name="pivot"/>.</summary>
    public Shape Rotate(float degrees, Vector2 pivot) => new TransformedShape(this, Vector2.Zero, pivot, degrees, 1f);

    /// <summary>The shape scaled evenly about <paramref name="pivot"/>.</summary>
    public Shape Scale(float factor, Vector2 pivot) => new TransformedShape(this, Vector2.Zero, pivot, 0f, factor);
}
