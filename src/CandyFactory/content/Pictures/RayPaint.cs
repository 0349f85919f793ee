using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Pictures;

/// <summary>
/// Rays of light out of a centre: evenly spaced wedges with anti-aliased sides, the colour
/// fading with the distance as the ramp says. One fill of a circle paints them all.
/// </summary>
public sealed class RayPaint(Vector2 center, int rays, float wedgeShare, float radius, GradientRamp fade) : Paint
{
    readonly float step = 2f * MathF.PI / Math.Max(rays, 1);

    /// <inheritdoc />
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override PictureColor ColorAt(Vector2 point)
    {
        var d = point - center;
        var r = d.Length();
        var color = fade.At(r / radius);
        // Angle to the middle of the nearest wedge, as a distance across at this radius.
        var angle = MathF.Atan2(d.Y, d.X);
        var off = MathF.Abs(angle - (MathF.Round(angle / step) * step));
        var across = (off - (step * wedgeShare * 0.5f)) * r;
        var coverage = Math.Clamp(0.5f - across, 0f, 1f);
        return color.WithAlpha(color.A * coverage);
    }
}
