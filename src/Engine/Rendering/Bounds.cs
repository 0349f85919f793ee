using System.Numerics;

namespace Engine.Rendering;

/// <summary>An axis-aligned box given by its centre and full size.</summary>
public readonly record struct Bounds(Vector3 center, Vector3 size)
{
    /// <summary>Half the size.</summary>
    public Vector3 extents => size * 0.5f;

    /// <summary>The smallest corner.</summary>
    public Vector3 min => center - extents;

    /// <summary>The largest corner.</summary>
    public Vector3 max => center + extents;

    /// <summary>The box between two corners.</summary>
    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    /// <summary>The smallest box around the points; an empty box at the origin when there are none.</summary>
    public static Bounds Enclosing(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
            return default;
        var low = points[0];
        var high = points[0];
        for (var i = 1; i < points.Length; i++)
        {
            low = Vector3.Min(low, points[i]);
            high = Vector3.Max(high, points[i]);
        }
        return FromMinMax(low, high);
    }

    /// <summary>Whether the point lies inside or on the box.</summary>
    public bool Contains(Vector3 point)
    {
        var low = min;
        var high = max;
        return point.X >= low.X && point.Y >= low.Y && point.Z >= low.Z
            && point.X <= high.X && point.Y <= high.Y && point.Z <= high.Z;
    }

    /// <summary>The box grown to hold the point.</summary>
    public Bounds Encapsulate(Vector3 point) => FromMinMax(Vector3.Min(min, point), Vector3.Max(max, point));
}
