/*
 * Registers the research icons with PictureLibrary as 128 × 128 pictures, whose paths are
 * ResearchFolder plus the name given here. Icons with one white glyph go through the private
 * Badge; UpgradeCost and FreeGold have painters of their own because they layer more than one
 * drawing on the disc. The disc comes first in both cases, since later strokes cover earlier ones.
 */
using System.Numerics;
using Engine.Pictures;

/// <summary>The research icons: a white glyph on a coloured badge.</summary>
public static class ResearchPictures
{
    /// <summary>
    /// Slightly up and left of the canvas middle (64, 64), which leaves room for the shadow falling
    /// down and right: the rim of radius 53 ends at y = 114, the shifted shadow disc at y = 115
    /// before its blur.
    /// </summary>
    static readonly Vector2 center = new(62f, 61f);

    /// <summary>Registers one icon for each research item.</summary>
    public static void Register()
    {
        Badge("ProductPrize", PicturePalette.Cherry, Glyphs.Lollipop(), 72f);
        Badge("AnimationSpeed", PicturePalette.Tangerine, Glyphs.FastForward(), 66f);
        Badge("PipelineSpeed", PicturePalette.DiamondFacet, Glyphs.Conveyor(), 72f);
        Badge("EfficientProduction", PicturePalette.Lime, Glyphs.Gear(), 70f);
        Badge("ValuablesApple", PicturePalette.Grape, Glyphs.Apple(), 68f);
        Badge("AutoCollectTime", PicturePalette.Sky, Glyphs.Clock(), 70f);
        Badge("SpeedTime", PicturePalette.Tangerine, Glyphs.Bolt(), 70f);
        PictureLibrary.Register(PicturePaths.ResearchFolder + "UpgradeCost", 128, 128, c =>
        {
            PictureKit.Badge(c, center, 50f, PicturePalette.Lime);
            PictureKit.Glyph(c, Glyphs.Place(Glyphs.Tag(), center - new Vector2(4f, 4f), 64f));
            PictureKit.Glyph(c, Glyphs.Place(Glyphs.DownArrow(), center + new Vector2(24f, 22f), 36f), PicturePalette.Cherry, 3f, PictureColor.White);
        });
        PictureLibrary.Register(PicturePaths.ResearchFolder + "FreeGold", 128, 128, c =>
        {
            PictureKit.Badge(c, center, 50f, PicturePalette.Sky);
            PictureKit.Coin(c, center + new Vector2(0f, 1f), 28f);
            PictureKit.Sparkle(c, center + new Vector2(26f, -24f), 10f);
        });
    }

    static void Badge(string name, PictureColor color, Shape glyph, float size) =>
        PictureLibrary.Register(PicturePaths.ResearchFolder + name, 128, 128, c =>
        {
            PictureKit.Badge(c, center, 50f, color);
            PictureKit.Glyph(c, Glyphs.Place(glyph, center, size));
        });
}
