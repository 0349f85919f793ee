using System.Numerics;
using Engine.UI;
using Color = Engine.Rendering.Color;

/// <summary>
/// A widget the engine does not know: a gauge drawn by itself through the painter, as a game's spin
/// wheel or graph would be: a track, a filled share and a needle.
/// </summary>
internal sealed class Dial : Graphic, IDrawableGraphic
{
    /// <summary>The share of the gauge filled, 0 to 1.</summary>
    public float share { get; set; } = 0.75f;

    public void Draw(IWidgetPainter painter)
    {
        var whole = new Rect(Vector2.Zero, painter.size);
        var tint = GetTint();
        painter.FillRect(whole, whole.height * 0.5f, new Color(0.2f, 0.2f, 0.3f) * tint);
        painter.FillSector(whole, whole.height * 0.5f, 90f, -360f * share, color * tint);
        var centre = whole.center;
        var angle = (90f - (360f * share)) * (MathF.PI / 180f);
        var tip = centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (whole.height * 0.45f));
        painter.Line(centre, tip, 6f, Color.white * tint);
    }
}
