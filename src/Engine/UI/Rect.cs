using System.Numerics;

namespace Engine.UI;

/// <summary>An axis-aligned rectangle: its lower-left corner and its size (y up).</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    /// <summary>A rectangle from a corner and a size.</summary>
    public Rect(Vector2 position, Vector2 size) : this(position.X, position.Y, size.X, size.Y)
    {
    }

    /// <summary>The rectangle between two corners.</summary>
    public static Rect MinMaxRect(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    /// <summary>Left edge.</summary>
    public float xMin => x;

    /// <summary>Bottom edge.</summary>
    public float yMin => y;

    /// <summary>Right edge.</summary>
    public float xMax => x + width;

    /// <summary>Top edge.</summary>
    public float yMax => y + height;

    /// <summary>The lower-left corner.</summary>
    public Vector2 min => new(x, y);

    /// <summary>The upper-right corner.</summary>
    public Vector2 max => new(xMax, yMax);

    /// <summary>The size.</summary>
    public Vector2 size => new(width, height);

    /// <summary>The middle point.</summary>
    public Vector2 center => new(x + (width * 0.5f), y + (height * 0.5f));

    /// <summary>Whether a point lies inside or on the edge.</summary>
    public bool Contains(Vector2 point) => point.X >= xMin && point.X <= xMax && point.Y >= yMin && point.Y <= yMax;

    /// <summary>The overlap of two rectangles; an empty rectangle (zero size) where they do not meet.</summary>
    public static Rect Intersect(Rect first, Rect second)
    {
        var left = MathF.Max(first.xMin, second.xMin);
        var bottom = MathF.Max(first.yMin, second.yMin);
        var right = MathF.Min(first.xMax, second.xMax);
        var top = MathF.Min(first.yMax, second.yMax);
        return right < left || top < bottom ? new Rect(left, bottom, 0f, 0f) : MinMaxRect(left, bottom, right, top);
    }
}
