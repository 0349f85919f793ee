/*
 * Registers the menu tiles and the round buff badges on 128 x 128 canvases. Tile and Buff each
 * register a painter that captures its colour, glyph and size; the glyph is built during Register
 * but placed on the canvas only when the painter runs. Both kinds share one centre point.
 */
using System.Numerics;
using Engine.Pictures;

/// <summary>
/// The main screen's buttons (glossy rounded tiles with a glyph) and the flying-reward buff
/// icons (round badges).
/// </summary>
public static class MenuPictures
{
    /// <summary>
    /// The middle of the tile, whose 96-unit square starts at (14, 12): 14 + 48 and 12 + 48.
    /// </summary>
    static readonly Vector2 center = new(62f, 60f);

    /// <summary>Registers them.</summary>
    public static void Register()
    {
        Tile(PicturePaths.MenuShop, PicturePalette.Tangerine, Glyphs.Cart(), 76f);
        Tile(PicturePaths.MenuUpgrade, PicturePalette.Lime, Glyphs.UpArrow(), 66f);
        Tile(PicturePaths.MenuTask, PicturePalette.Sky, Glyphs.Clipboard(), 72f);
        Tile(PicturePaths.MenuAchievement, PicturePalette.Grape, Glyphs.Trophy(), 74f);
        Tile(PicturePaths.MenuSpin, PicturePalette.Cherry, Glyphs.Wheel(), 74f);
        Tile(PicturePaths.MenuSettings, PicturePalette.Muted.Darker(0.15f), Glyphs.Gear(), 70f);
        // The extra step tints the top 13 canvas units of the placed magnet, its two tips.
        // Intersecting with the magnet keeps the colour inside its shape.
        Buff(PicturePaths.BuffAutoCollect, PicturePalette.Sky, Glyphs.Magnet(), 68f, (c, magnet) =>
            c.Fill(magnet.Intersect(Shape.Rect(0f, 0f, 128f, magnet.Bounds.MinY + 13f)), PicturePalette.Cherry));
        Buff(PicturePaths.BuffBoost, PicturePalette.Tangerine, Glyphs.DoubleUp(), 66f);
        Buff(PicturePaths.BuffSpeed, PicturePalette.Grape, Glyphs.Bolt(), 70f);
    }

    static void Tile(string path, PictureColor color, Shape glyph, float size) =>
        PictureLibrary.Register(path, 128, 128, c =>
        {
            var tile = Shape.RoundedRect(14f, 12f, 96f, 96f, 28f);
            // The same shape 6 units lower: once the tile covers it, only a band along the bottom
            // still shows.
            var lip = tile.Offset(0f, 6f);
            PictureKit.DropShadow(c, lip, 9f);
            c.Fill(tile.Union(lip).Grow(3f), color.Darker(0.55f));
            c.Fill(lip, color.Darker(0.3f));
            c.Fill(tile, Paint.Vertical(12f, 108f, color.Lighter(0.4f), color));
            c.Fill(tile.Subtract(tile.Offset(0f, 3f)), PictureColor.White.WithAlpha(0.5f));
            PictureKit.Gloss(c, tile, 0.45f);
            PictureKit.Glyph(c, Glyphs.Place(glyph, center, size));
        });

    static void Buff(string path, PictureColor color, Shape glyph, float size, Action<PictureCanvas, Shape>? detail = null) =>
        PictureLibrary.Register(path, 128, 128, c =>
        {
            // A golden ring marks a reward rather than a research item.
            c.Fill(Shape.Circle(center, 56f), Paint.Vertical(4f, 116f, PicturePalette.GoldLight, PicturePalette.GoldShade));
            PictureKit.Badge(c, center, 47f, color);
            var placed = Glyphs.Place(glyph, center, size);
            PictureKit.Glyph(c, placed);
            // Runs last, so the detail lands on top of the glyph, and gets the placed shape rather
            // than the 100-unit one.
            detail?.Invoke(c, placed);
        });
}
