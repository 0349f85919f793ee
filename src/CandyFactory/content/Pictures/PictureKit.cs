using System.Numerics;
using Engine.Pictures;

/// <summary>
/// The shared strokes of the game's pictures: a soft shadow below, a dark outline, a body lit
/// from the top-left and a gloss. Keeping them here keeps one light direction and one outline
/// weight across every icon.
/// </summary>
public static class PictureKit
{
    /// <summary>Where the shadow falls: down, a little to the right (light from the top-left).</summary>
    public static readonly Vector2 ShadowOffset = new(1.5f, 4f);

    /// <summary>The soft shadow under a shape.</summary>
    public static void DropShadow(PictureCanvas c, Shape shape, float blur = 8f, float strength = 1f) =>
        c.Shadow(shape, ShadowOffset, blur, PicturePalette.Shadow.WithAlpha(PicturePalette.Shadow.A * strength));

    /// <summary>A shape with an outline of <paramref name="outline"/> around it (outside), then its body.</summary>
    public static void Outlined(PictureCanvas c, Shape shape, Paint body, PictureColor outlineColor, float outline)
    {
        if (outline > 0f)
            c.Fill(shape.Grow(outline), outlineColor);
        c.Fill(shape, body);
    }

    /// <summary>A body lit from the top-left: a radial gradient from the light colour to the base to the shade.</summary>
    public static Paint Lit(PictureRect box, PictureColor light, PictureColor color, PictureColor shade) =>
        Paint.Radial(
            new Vector2(box.MinX + (box.Width * 0.32f), box.MinY + (box.Height * 0.28f)),
            Math.Max(box.Width, box.Height) * 0.85f,
            new GradientStop(0f, light),
            new GradientStop(0.45f, color),
            new GradientStop(1f, shade));

    /// <summary>A body lit from above: a vertical gradient from light at the top to the base colour.</summary>
    public static Paint TopLit(PictureRect box, PictureColor light, PictureColor color) =>
        Paint.Vertical(box.MinY, box.MaxY, light, color);

    /// <summary>The soft white gloss over the upper part of a shape.</summary>
    public static void Gloss(PictureCanvas c, Shape shape, float strength = 0.55f)
    {
        var b = shape.Bounds;
        var band = Shape.Ellipse(new Vector2(b.Center.X - (b.Width * 0.08f), b.MinY + (b.Height * 0.22f)), b.Width * 0.42f, b.Height * 0.26f);
        c.Fill(shape.Grow(-b.Width * 0.06f).Intersect(band), Paint.Vertical(b.MinY, b.MinY + (b.Height * 0.5f), PictureColor.White.WithAlpha(strength), PictureColor.White.WithAlpha(0f)));
    }

    /// <summary>A four-pointed sparkle.</summary>
    public static void Sparkle(PictureCanvas c, Vector2 center, float size, float alpha = 1f)
    {
        var s = Shape.Star(center, 4, size, size * 0.22f);
        c.Glow(Shape.Circle(center, size * 0.35f), size * 0.9f, PictureColor.White.WithAlpha(0.6f * alpha));
        c.Fill(s, PictureColor.White.WithAlpha(alpha));
    }

    /// <summary>
    /// A glossy round badge: shadow, dark rim, lit body, a lighter inner ring and a gloss, the
    /// base of every research and menu icon.
    /// </summary>
    public static void Badge(PictureCanvas c, Vector2 center, float radius, PictureColor color)
    {
        var disc = Shape.Circle(center, radius);
        DropShadow(c, disc, 10f);
        c.Fill(disc.Grow(3f), color.Darker(0.45f));
        c.Fill(disc, Lit(disc.Bounds, color.Lighter(0.45f), color, color.Darker(0.18f)));
        c.Stroke(Shape.Circle(center, radius - 7f), 3f, color.Lighter(0.35f).WithAlpha(0.7f));
        Gloss(c, disc, 0.5f);
    }

    /// <summary>A white glyph with a soft dark shadow, as drawn on badges and buttons.</summary>
    public static void Glyph(PictureCanvas c, Shape glyph, PictureColor? color = null, float outline = 0f, PictureColor? outlineColor = null)
    {
        c.Shadow(glyph.Grow(outline), new Vector2(0f, 3f), 3f, PicturePalette.Ink.WithAlpha(0.45f));
        if (outline > 0f)
            c.Fill(glyph.Grow(outline), outlineColor ?? PicturePalette.Ink);
        c.Fill(glyph, color ?? PictureColor.White);
    }

    /// <summary>A gold coin: rim, lit face, inner ring and an embossed star.</summary>
    public static void Coin(PictureCanvas c, Vector2 center, float radius, bool shadow = true)
    {
        var coin = Shape.Circle(center, radius);
        if (shadow)
            DropShadow(c, coin, radius * 0.2f);
        c.Fill(coin.Grow(radius * 0.05f), PictureColor.FromHex("#A8620A"));
        c.Fill(coin, Paint.Vertical(center.Y - radius, center.Y + radius, PicturePalette.Gold, PicturePalette.GoldShade));
        var face = Shape.Circle(center - new Vector2(0f, radius * 0.04f), radius * 0.82f);
        c.Fill(face, Lit(face.Bounds, PicturePalette.GoldLight, PicturePalette.Gold, PictureColor.FromHex("#F5B02A")));
        c.Stroke(Shape.Circle(center - new Vector2(0f, radius * 0.04f), radius * 0.7f), radius * 0.06f, PicturePalette.GoldShade.WithAlpha(0.8f));
        var star = Shape.Star(center - new Vector2(0f, radius * 0.06f), 5, radius * 0.48f, radius * 0.22f, radius * 0.05f);
        // Emboss: light on the upper-left edge, shade on the lower-right.
        c.Fill(star.Offset(-radius * 0.04f, -radius * 0.04f), PicturePalette.GoldLight);
        c.Fill(star.Offset(radius * 0.04f, radius * 0.05f), PictureColor.FromHex("#C97F06"));
        c.Fill(star, Paint.Vertical(center.Y - (radius * 0.5f), center.Y + (radius * 0.4f), PictureColor.FromHex("#FFD45C"), PicturePalette.GoldShade));
        Gloss(c, coin, 0.45f);
    }
}
