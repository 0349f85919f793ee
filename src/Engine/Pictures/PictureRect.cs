using System.Numerics;

namespace Engine.Pictures;

/// <summary>An axis-aligned box in design units, y down: the part of a picture a shape can touch.</summary>
public readonly record struct PictureRect(float MinX, float MinY, float MaxX, float MaxY)
{
    /// <summary>A box of nothing (painting it touches no pixel).</summary>
    public static PictureRect Empty => new(0f, 0f, 0f, 0f);

    /// <summary>The box from a corner and a size.</summary>
    public static PictureRect FromSize(float x, float y, float width, float height) => new(x, y, x + width, y + height);

    /// <summary>Whether the box holds no area.</summary>
    public bool IsEmpty => !(MaxX > MinX) || !(MaxY > MinY);

    /// <summary>The width.</summary>
    public float Width => MaxX - MinX;

    /// <summary>The height.</summary>
    public float Height => MaxY - MinY;

    /// <summary>The middle.</summary>
    public Vector2 Center => new((MinX + MaxX) * 0.5f, (MinY + MaxY) * 0.5f);

    /// <summary>The box grown by <paramref name="amount"/> on every side.</summary>
    public PictureRect Inflate(float amount) => new(MinX - amount, MinY - amount, MaxX + amount, MaxY + amount);

    /// <summary>The box moved.</summary>
    public PictureRect Offset(Vector2 by) => new(MinX + by.X, MinY + by.Y, MaxX + by.X, MaxY + by.Y);

    /// <summary>The smallest box holding both.</summary>
    public PictureRect Union(PictureRect other) =>
        IsEmpty ? other : other.IsEmpty ? this : new(Math.Min(MinX, other.MinX), Math.Min(MinY, other.MinY), Math.Max(MaxX, other.MaxX), Math.Max(MaxY, other.MaxY));

    /// <summary>The common part of both.</summary>
    public PictureRect Intersect(PictureRect other) =>
        new(Math.Max(MinX, other.MinX), Math.Max(MinY, other.MinY), Math.Min(MaxX, other.MaxX), Math.Min(MaxY, other.MaxY));
}
