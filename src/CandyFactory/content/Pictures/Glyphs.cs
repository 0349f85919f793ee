using System.Numerics;
using Engine.Pictures;

/// <summary>
/// The simple shapes drawn on badges and buttons, each laid out in a 100 x 100 box and placed
/// by <see cref="Place"/>. A glyph is one shape, so it takes one shadow and one fill.
/// </summary>
public static class Glyphs
{
    static readonly Vector2 middle = new(50f, 50f);

    /// <summary>A glyph drawn in the 100 x 100 box, centred on <paramref name="center"/> at <paramref name="size"/>.</summary>
    public static Shape Place(Shape glyph, Vector2 center, float size) =>
        glyph.Offset(-50f, -50f).Scale(size / 100f, Vector2.Zero).Offset(center.X, center.Y);

    static Vector2 P(float x, float y) => new(x, y);

    /// <summary>A lollipop: a round sweet with a spiral cut in, on a stick.</summary>
    public static Shape Lollipop()
    {
        var head = P(50f, 40f);
        var spiral = new List<Vector2>();
        for (var i = 0; i <= 60; i++)
        {
            var t = i / 60f;
            var angle = t * 4f * MathF.PI;
            spiral.Add(head + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (3f + (t * 21f))));
        }
        var sweet = Shape.Circle(head, 30f).Subtract(new PolylineShape(spiral, 4.5f, closed: false));
        var stick = Shape.RoundedRect(45f, 66f, 10f, 30f, 4f);
        return sweet.Union(stick);
    }

    /// <summary>Two chevrons pointing right: faster.</summary>
    public static Shape FastForward() =>
        Shape.Polygon(P(18f, 26f), P(50f, 50f), P(18f, 74f)).Grow(5f)
            .Union(Shape.Polygon(P(50f, 26f), P(82f, 50f), P(50f, 74f)).Grow(5f));

    /// <summary>A belt on rollers with an arrow above it.</summary>
    public static Shape Conveyor()
    {
        var belt = Shape.RoundedRect(10f, 58f, 80f, 24f, 12f);
        var rollers = Shape.Circle(24f, 70f, 5f).Union(Shape.Circle(50f, 70f, 5f)).Union(Shape.Circle(76f, 70f, 5f));
        var arrow = Shape.Line(P(22f, 34f), P(64f, 34f), 9f)
            .Union(Shape.Polygon(P(60f, 20f), P(82f, 34f), P(60f, 48f)).Grow(3f));
        return belt.Subtract(rollers).Union(arrow);
    }

    /// <summary>A cog with eight teeth and a hole.</summary>
    public static Shape Gear()
    {
        var gear = Shape.Circle(middle, 28f);
        for (var i = 0; i < 8; i++)
            gear = gear.Union(Shape.RoundedRect(42f, 10f, 16f, 20f, 4f).Rotate(i * 45f, middle));
        return gear.Subtract(Shape.Circle(middle, 11f));
    }

    /// <summary>An apple with a leaf.</summary>
    public static Shape Apple()
    {
        var body = Shape.Circle(38f, 58f, 24f).Union(Shape.Circle(62f, 58f, 24f)).Union(Shape.Ellipse(P(50f, 70f), 26f, 20f))
            .Subtract(Shape.Ellipse(P(50f, 32f), 8f, 6f));
        var stem = Shape.Polyline(6f, P(50f, 38f), P(52f, 26f), P(56f, 16f));
        var leaf = Shape.Ellipse(P(68f, 22f), 12f, 6f).Rotate(-30f, P(68f, 22f));
        return body.Union(stem).Union(leaf);
    }

    /// <summary>A price tag with a hole.</summary>
    public static Shape Tag() =>
        Shape.Polygon(P(14f, 28f), P(58f, 28f), P(84f, 50f), P(58f, 72f), P(14f, 72f)).Grow(5f)
            .Subtract(Shape.Circle(62f, 50f, 6f))
            .Rotate(-20f, middle);

    /// <summary>An arrow pointing down.</summary>
    public static Shape DownArrow() => UpArrow().Rotate(180f, middle);

    /// <summary>A fat arrow pointing up.</summary>
    public static Shape UpArrow() =>
        Shape.Polygon(P(50f, 12f), P(84f, 48f), P(63f, 48f), P(63f, 86f), P(37f, 86f), P(37f, 48f), P(16f, 48f)).Grow(4f);

    /// <summary>Two chevrons pointing up: a boost.</summary>
    public static Shape DoubleUp() =>
        Shape.Polyline(13f, P(22f, 52f), P(50f, 26f), P(78f, 52f))
            .Union(Shape.Polyline(13f, P(22f, 78f), P(50f, 52f), P(78f, 78f)));

    /// <summary>A clock face with two hands.</summary>
    public static Shape Clock() =>
        Shape.Circle(middle, 34f).Ring(10f)
            .Union(Shape.Polyline(8f, P(50f, 28f), P(50f, 50f), P(66f, 60f)))
            .Union(Shape.Circle(middle, 6f));

    /// <summary>A lightning bolt.</summary>
    public static Shape Bolt() =>
        Shape.Polygon(P(60f, 8f), P(24f, 56f), P(47f, 56f), P(38f, 92f), P(78f, 40f), P(54f, 40f), P(66f, 8f)).Grow(2.5f);

    /// <summary>A horseshoe magnet, pulling coins in.</summary>
    public static Shape Magnet()
    {
        var points = new List<Vector2> { P(28f, 18f), P(28f, 50f) };
        for (var i = 1; i < 18; i++)
        {
            var angle = MathF.PI * (1f - (i / 18f));
            points.Add(middle + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 22f));
        }
        points.Add(P(72f, 50f));
        points.Add(P(72f, 18f));
        return new PolylineShape(points, 18f, closed: false);
    }

    /// <summary>A shopping cart.</summary>
    public static Shape Cart() =>
        Shape.Polyline(8f, P(10f, 22f), P(24f, 22f), P(34f, 66f), P(78f, 66f))
            .Union(Shape.Polygon(P(28f, 32f), P(88f, 32f), P(80f, 58f), P(34f, 58f)).Grow(3f))
            .Union(Shape.Circle(40f, 80f, 8f))
            .Union(Shape.Circle(74f, 80f, 8f));

    /// <summary>A clipboard with three lines.</summary>
    public static Shape Clipboard()
    {
        var board = Shape.RoundedRect(22f, 16f, 56f, 74f, 10f);
        var lines = Shape.Line(P(36f, 42f), P(64f, 42f), 7f)
            .Union(Shape.Line(P(36f, 57f), P(64f, 57f), 7f))
            .Union(Shape.Line(P(36f, 72f), P(54f, 72f), 7f));
        var clip = Shape.RoundedRect(36f, 8f, 28f, 16f, 6f);
        return board.Subtract(lines).Subtract(clip.Grow(3f)).Union(clip);
    }

    /// <summary>A trophy cup.</summary>
    public static Shape Trophy()
    {
        var bowl = Shape.Ellipse(P(50f, 24f), 24f, 34f).Intersect(Shape.Rect(20f, 14f, 60f, 50f));
        var handles = Shape.Arc(P(28f, 32f), 12f, 90f, 180f, 7f).Union(Shape.Arc(P(72f, 32f), 12f, 270f, 180f, 7f));
        var stem = Shape.Rect(44f, 56f, 12f, 16f);
        var foot = Shape.RoundedRect(30f, 72f, 40f, 14f, 5f);
        return bowl.Union(handles).Union(stem).Union(foot);
    }

    /// <summary>A small prize wheel.</summary>
    public static Shape Wheel()
    {
        var wheel = Shape.Circle(middle, 36f).Ring(9f).Union(Shape.Circle(middle, 9f));
        for (var i = 0; i < 3; i++)
            wheel = wheel.Union(Shape.Line(P(50f, 18f), P(50f, 82f), 6f).Rotate(i * 60f, middle));
        return wheel;
    }

    /// <summary>A tick.</summary>
    public static Shape Check() => Shape.Polyline(15f, P(22f, 52f), P(42f, 72f), P(78f, 30f));

    /// <summary>A cross.</summary>
    public static Shape Cross() =>
        Shape.Line(P(28f, 28f), P(72f, 72f), 15f).Union(Shape.Line(P(72f, 28f), P(28f, 72f), 15f));

    /// <summary>A play triangle, its corners rounded.</summary>
    public static Shape PlayTriangle() => Shape.Polygon(P(36f, 24f), P(80f, 50f), P(36f, 76f)).Grow(5f);

    /// <summary>An exclamation mark.</summary>
    public static Shape Exclamation() =>
        Shape.Polygon(P(42f, 14f), P(58f, 14f), P(55f, 62f), P(45f, 62f)).Grow(3f).Union(Shape.Circle(50f, 80f, 8f));
}
