using System.Numerics;

namespace Engine.Pictures;

/// <summary>What a shape is filled with: a colour, or a colour that depends on the place.</summary>
public abstract class Paint
{
    /// <summary>The colour at a point of the picture (design units).</summary>
    public abstract PictureColor ColorAt(Vector2 point);

    /// <summary>One colour everywhere.</summary>
    public static Paint Solid(PictureColor color) => new SolidPaint(color);

    /// <summary>A gradient along the line from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, params GradientStop[] stops) => new LinearGradientPaint(from, to, stops);

    /// <summary>A two-colour gradient along a line.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, PictureColor start, PictureColor end) =>
        new LinearGradientPaint(from, to, [new GradientStop(0f, start), new GradientStop(1f, end)]);

    /// <summary>A top-to-bottom gradient between two heights.</summary>
    public static Paint Vertical(float top, float bottom, PictureColor start, PictureColor end) =>
        Linear(new Vector2(0f, top), new Vector2(0f, bottom), start, end);

    /// <summary>A gradient going out from <paramref name="center"/> to <paramref name="radius"/>.</summary>
    public static Paint Radial(Vector2 center, float radius, params GradientStop[] stops) => new RadialGradientPaint(center, radius, stops);

    /// <summary>A two-colour gradient going out from a centre.</summary>
    public static Paint Radial(Vector2 center, float radius, PictureColor inner, PictureColor outer) =>
        new RadialGradientPaint(center, radius, [new GradientStop(0f, inner), new GradientStop(1f, outer)]);

    /// <summary>A colour as a paint.</summary>
    public static implicit operator Paint(PictureColor color) => new SolidPaint(color);

    /// <summary>A colour as a paint.</summary>
    public static Paint FromPictureColor(PictureColor color) => new SolidPaint(color);
}
