using System.Numerics;
using Engine.Pictures;

/// <summary>
/// The spin wheel's face: one colour per segment by angle (segment i centred i × the segment
/// angle clockwise from the top), lighter towards the middle.
/// </summary>
public sealed class WheelPaint(Vector2 center, float radius, IReadOnlyList<PictureColor> colors) : Paint
{
    /// <inheritdoc />
    public override PictureColor ColorAt(Vector2 point)
    {
        var d = point - center;
        // Clockwise from the top on the picture (y down).
        var turn = (MathF.Atan2(d.X, -d.Y) / (2f * MathF.PI)) + 1f;
        var count = colors.Count;
        var index = (int)MathF.Floor((turn * count) + 0.5f) % count;
        var color = colors[index];
        var t = Math.Clamp(d.Length() / radius, 0f, 1f);
        return t < 0.7f ? color.Lighter(0.35f * (1f - (t / 0.7f))) : color.Darker(0.15f * ((t - 0.7f) / 0.3f));
    }
}
