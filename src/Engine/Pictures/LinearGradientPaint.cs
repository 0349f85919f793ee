using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Pictures;

/// <summary>Colours along a line: the start colour at <see cref="From"/> and before, the end colour at <see cref="To"/> and after.</summary>
public sealed class LinearGradientPaint(Vector2 from, Vector2 to, IEnumerable<GradientStop> stops) : Paint
{
    readonly GradientRamp ramp = new(stops);
    readonly Vector2 direction = to - from;

    /// <summary>Where offset 0 lies.</summary>
    public Vector2 From { get; } = from;

    /// <summary>Where offset 1 lies.</summary>
    public Vector2 To { get; } = to;

    /// <inheritdoc />
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override PictureColor ColorAt(Vector2 point)
    {
        var length = direction.LengthSquared();
        // A gradient of no length shows its first colour rather than dividing by zero.
        var t = length > 0f ? Vector2.Dot(point - From, direction) / length : 0f;
        return ramp.At(t);
    }
}
