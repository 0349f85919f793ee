using System.Numerics;

namespace Engine.Pictures;

/// <summary>One colour everywhere.</summary>
public sealed class SolidPaint(PictureColor color) : Paint
{
    /// <summary>The colour.</summary>
    public PictureColor Color { get; } = color;

    /// <inheritdoc />
    public override PictureColor ColorAt(Vector2 point) => Color;
}
