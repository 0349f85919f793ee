using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Pictures;

/// <summary>Colours by distance from <see cref="Center"/>: offset 0 at the centre, 1 at <see cref="Radius"/> and beyond.</summary>
public sealed class RadialGradientPaint(Vector2 center, float radius, IEnumerable<GradientStop> stops) : Paint
{
    readonly GradientRamp ramp = new(stops);

    /// <summary>Where offset 0 lies.</summary>
    public Vector2 Center { get; } = center;

    /// <summary>The distance of offset 1.</summary>
    public float Radius { get; } = radius;

    /// <inheritdoc />
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override PictureColor ColorAt(Vector2 point)
    {
        var t = Radius > 0f ? Vector2.Distance(point, Center) / Radius : 1f;
        return ramp.At(t);
    }
}
