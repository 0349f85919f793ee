using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Pictures;

/// <summary>
/// The spin wheel's face: one colour per segment by angle (segment i centred i × the segment
/// angle clockwise from the top), lighter towards the middle.
/// </summary>
public sealed class WheelPaint(Vector2 center, float radius, IReadOnlyList<PictureColor> colors) : Paint
{
    /// <inheritdoc />
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override PictureColor ColorAt(Vector2 point)
    {
        var d = point - center;
        // Clockwise from the top on the picture (y down).
        var turn = (MathF.Atan2(d.X, -d.Y) / (2f * MathF.PI)) + 1f;
        var count = colors.Count;
        var index = (int)MathF.Floor((turn * count) + 0.5f) % count;
        var color = colors[index];
        var t = Math.Clamp(d.Length() / radius, 0f, 1f);
        // Lighter towards the middle, a little darker at the rim (the segment colours are opaque).
        var toward = t < 0.7f ? 1f : 0f;
        var amount = t < 0.7f ? 0.35f * (1f - (t / 0.7f)) : 0.15f * ((t - 0.7f) / 0.3f);
        return new PictureColor(
            color.R + ((toward - color.R) * amount),
            color.G + ((toward - color.G) * amount),
            color.B + ((toward - color.B) * amount),
            color.A);
    }
}
