using System.Numerics;
using Engine.UI;
using Color = Engine.Rendering.Color;

/// <summary>
/// The turning face of the spin wheel, drawn by itself: one slice per segment, segment i centred
/// i × 60 degrees clockwise from the top, lighter towards the hub, white dividers between them. A
/// segment that pays nothing is drawn grey, so the wheel never shows colour where no prize is.
/// </summary>
public sealed class SpinWheelFace : Graphic, IDrawableGraphic
{
    /// <summary>Segments on the wheel.</summary>
    public const int SegmentCount = 6;

    /// <summary>The slice colours, in segment order.</summary>
    public Color[] colors = new Color[SegmentCount];

    /// <summary>Which segments pay a prize; the others are drawn grey.</summary>
    public bool[] prizes = [true, true, true, true, true, true];

    /// <summary>The face's radius as a share of the widget's half width.</summary>
    public float faceShare = 1f;

    /// <summary>Colour of a segment that pays nothing.</summary>
    public static readonly Color NoPrize = Color.FromHex("#B0B7C3");

    /// <inheritdoc />
    public void Draw(IWidgetPainter painter)
    {
        var tint = GetTint();
        var centre = painter.size * 0.5f;
        var radius = MathF.Min(centre.X, centre.Y) * faceShare;
        var face = new Rect(centre - new Vector2(radius), new Vector2(radius * 2f));
        var inner = new Rect(centre - new Vector2(radius * 0.62f), new Vector2(radius * 1.24f));
        var sweep = -360f / SegmentCount;
        for (var i = 0; i < SegmentCount; i++)
        {
            // Counter-clockwise from +x: the top is 90 degrees, and the slice runs clockwise.
            var start = 90f - ((i - 0.5f) * (360f / SegmentCount));
            var color = prizes[i] ? colors[i] : NoPrize;
            painter.FillSector(face, radius, start, sweep, color * tint);
            painter.FillSector(inner, radius * 0.62f, start, sweep, Lighter(color) * tint);
        }
        var width = MathF.Max(radius * 0.025f, 2f / MathF.Max(painter.pixelsPerUnit, 1e-3f));
        for (var i = 0; i < SegmentCount; i++)
        {
            var angle = (90f - ((i - 0.5f) * (360f / SegmentCount))) * (MathF.PI / 180f);
            painter.Line(centre, centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius), width, Color.white * tint);
        }
    }

    static Color Lighter(Color color) =>
        new(color.r + ((1f - color.r) * 0.25f), color.g + ((1f - color.g) * 0.25f), color.b + ((1f - color.b) * 0.25f), color.a);
}
