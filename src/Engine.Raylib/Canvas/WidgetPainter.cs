using System.Numerics;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.UI;
using Raylib_cs;
using EngineColor = Engine.Rendering.Color;

namespace Engine.Raylib.Canvas;

/// <summary>
/// The painter the canvas drawer lends a self-drawn widget (<see cref="IDrawableGraphic"/>) for one
/// draw: it holds the widget's placement and opacity and turns each shape into the drawer's quads.
/// One painter serves every such widget, so drawing them allocates nothing. A widget whose drawing
/// throws is reported once per kind; the other widgets still draw.
/// </summary>
internal sealed class WidgetPainter : IWidgetPainter
{
    readonly HashSet<Type> failed = [];
    WidgetPlacement at;
    float opacity;
    ISpriteSource? sprites;
    bool drew;

    /// <inheritdoc />
    public Vector2 size { get; private set; }

    /// <inheritdoc />
    public float pixelsPerUnit => at.PixelsPerUnit;

    /// <summary>Lets the widget draw itself at a placement; false when nothing showed.</summary>
    public bool Paint(IDrawableGraphic graphic, in WidgetPlacement placement, Vector2 widgetSize, float alpha, ISpriteSource? spriteSource)
    {
        at = placement;
        size = widgetSize;
        opacity = alpha;
        sprites = spriteSource;
        drew = false;
        try
        {
            graphic.Draw(this);
        }
        catch (Exception e)
        {
            if (failed.Add(graphic.GetType()))
                EngineLog.Error("Drawing the widget " + ((Graphic)graphic).name + " failed: " + e);
        }
        sprites = null;
        return drew;
    }

    /// <inheritdoc />
    public void FillRect(Rect area, float cornerRadius, EngineColor color, SpriteRef sprite = default)
    {
        var bytes = UiColors.ToBytes(color, opacity);
        if (bytes.A == 0 || area.width <= 0f || area.height <= 0f)
            return;
        UiShapes.RoundedRect(at, area, cornerRadius, bytes, PaintOf(sprite, area));
        drew = true;
    }

    /// <inheritdoc />
    public void FillSector(Rect area, float cornerRadius, float startDegrees, float sweepDegrees, EngineColor color, SpriteRef sprite = default)
    {
        var bytes = UiColors.ToBytes(color, opacity);
        if (bytes.A == 0 || area.width <= 0f || area.height <= 0f || sweepDegrees == 0f)
            return;
        UiShapes.Sector(at, area, cornerRadius, startDegrees, sweepDegrees, bytes, PaintOf(sprite, area));
        drew = true;
    }

    /// <inheritdoc />
    public void Line(Vector2 from, Vector2 to, float width, EngineColor color)
    {
        var bytes = UiColors.ToBytes(color, opacity);
        if (bytes.A == 0 || from == to)
            return;
        UiLines.Line(at, from, to, width, bytes);
        drew = true;
    }

    // The picture over the area when the sprite source knows it, else the flat white texel.
    UiShapes.Paint PaintOf(SpriteRef sprite, Rect area)
    {
        var path = sprite.Path;
        if (path.Length > 0 && sprites != null && sprites.TryGet(path, out var texture, out Rectangle source) && texture.Id != 0)
            return new UiShapes.Paint(texture, source, area);
        return UiShapes.Paint.Flat;
    }
}
