using System.Numerics;
using Engine.UI;

namespace Engine.Raylib;

/// <summary>
/// Draws an <see cref="Image"/>: its sprite when the sprite source knows it, else a flat rounded
/// rectangle in its colour; whole, as a strip from one edge (horizontal and vertical fills, the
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
        if (path.Length > 0 && sprites != null && sprites.TryGet(path, out var texture, out var source) && texture.Id != 0)
            paint = new UiShapes.Paint(texture, source, whole);
        if (image.type == ImageType.Filled && image.fillAmount <= 0f)
            return false;
        if (image.isRadialFill)
        {
            image.GetRadialFill(out var start, out var sweep);
            UiShapes.Sector(at, whole, image.cornerRadius, start, sweep, color, paint);
            return true;
        }
        var fraction = image.GetFillFraction();
        var area = new Rect(fraction.x * size.X, fraction.y * size.Y, fraction.width * size.X, fraction.height * size.Y);
        UiShapes.RoundedRect(at, area, image.cornerRadius, color, paint);
        return true;
    }
}
