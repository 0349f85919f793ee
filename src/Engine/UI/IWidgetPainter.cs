using System.Numerics;
using Engine.Assets;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// What a window backend offers an <see cref="IDrawableGraphic"/> for one frame's drawing of it. Shapes
/// are given in the widget's own units from its bottom-left corner, y up, whatever its place, turn or
/// scale on screen or in the world; colours are straight colours that the painter multiplies by the
/// opacity of the groups around the widget. Edges are feathered a pixel wide, so shapes stay smooth.
/// </summary>
public interface IWidgetPainter
{
    /// <summary>The widget's size in its own units.</summary>
    Vector2 size { get; }

    /// <summary>Window pixels one unit of the widget covers (for lines that should stay a pixel or two wide).</summary>
    float pixelsPerUnit { get; }

    /// <summary>A rectangle, with corners rounded by a radius (0 for square ones), flat or showing a picture.</summary>
    void FillRect(Rect area, float cornerRadius, Color color, SpriteRef sprite = default);

    /// <summary>
    /// The part of a rounded rectangle swept about its centre from a start angle (degrees,
    /// counter-clockwise from +x) by a signed sweep: a wheel's slice, a pie chart's share.
    /// </summary>
    void FillSector(Rect area, float cornerRadius, float startDegrees, float sweepDegrees, Color color, SpriteRef sprite = default);

    /// <summary>A straight line of a width (widget units) between two points: a graph's stroke, a pointer's needle.</summary>
    void Line(Vector2 from, Vector2 to, float width, Color color);
}
