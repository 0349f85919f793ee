using System.Numerics;
using Engine.Raylib.Pictures;
using Engine.UI;
using Raylib_cs;
using Image = Engine.UI.Image;

namespace Engine.Raylib.Canvas;

/// <summary>
/// Draws an <see cref="Image"/>: its sprite when the sprite source knows it, else a flat rounded
/// rectangle in its colour; a sprite with fixed edges (<see cref="ISpriteBorders"/>) as nine
/// slices; whole, as a strip from one edge (horizontal and vertical fills, the
/// strip's corners rounded as far as it is wide, the picture cut rather than squeezed), or as a
/// sector (radial fills).
/// </summary>
internal static class ImageDrawing
{
    /// <summary>Draws it; false when nothing showed (clear, empty fill).</summary>
    public static bool Draw(Image image, in WidgetPlacement at, Vector2 size, float alpha, ISpriteSource? sprites)
    {
        var color = UiColors.ToBytes(image.color * image.GetTint(), alpha);
        if (color.A == 0)
            return false;
        var whole = new Rect(0f, 0f, size.X, size.Y);
        var paint = UiShapes.Paint.Flat;
        var path = image.sprite.Path;
        Texture2D texture = default;
        Rectangle source = default;
        var pictured = path.Length > 0 && sprites != null && sprites.TryGet(path, out texture, out source) && texture.Id != 0;
        if (pictured)
            paint = new UiShapes.Paint(texture, source, whole);
        if (image.type == ImageType.Filled && image.fillAmount <= 0f)
            return false;
        if (pictured && !image.isRadialFill && sprites is ISpriteBorders borders && borders.TryGetBorder(path, out var border) && !border.IsNone)
        {
            NineSlice.Draw(at, size, FilledArea(image, size), border, SpriteSizes.Get(path), color, texture, source);
            return true;
        }
        if (image.isRadialFill)
        {
            image.GetRadialFill(out var start, out var sweep);
            UiShapes.Sector(at, whole, image.cornerRadius, start, sweep, color, paint);
            return true;
        }
        UiShapes.RoundedRect(at, FilledArea(image, size), image.cornerRadius, color, paint);
        return true;
    }

    static Rect FilledArea(Image image, Vector2 size)
    {
        var fraction = image.GetFillFraction();
        return new Rect(fraction.x * size.X, fraction.y * size.Y, fraction.width * size.X, fraction.height * size.Y);
    }
}
