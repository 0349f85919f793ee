using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Pictures;

/// <summary>One colour everywhere.</summary>
public sealed class SolidPaint(PictureColor color) : Paint
{
    /// <summary>The colour.</summary>
    public PictureColor Color { get; } = color;

    /// <inheritdoc />
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override PictureColor ColorAt(Vector2 point) => Color;
}
