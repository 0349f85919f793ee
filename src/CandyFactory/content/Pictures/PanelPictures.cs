/*
 * Paints the stretchable parts of windows and registers each with a border for nine-slice scaling.
 * Corners and rounded ends have to stay inside that border to keep their shape, so a radius and
 * its border must change together. Rims of light and shade come from subtracting a shifted copy of
 * a shape from itself: moving the copy down leaves a strip at the top, moving it up leaves one at
 * the bottom.
 */
using System.Numerics;
using Engine.Pictures;

/// <summary>Window panels, the sunken boxes inside them, title ribbons and progress bars.</summary>
public static class PanelPictures
{
    static readonly PictureColor panelEdge = PictureColor.FromHex("#E2B98F");

    /// <summary>Registers them.</summary>
    public static void Register()
    {
        PictureLibrary.Register(PicturePaths.Panel, 256, 256, new PictureBorder(48f, 48f, 48f, 56f), PaintPanel);
        PictureLibrary.Register(PicturePaths.PanelInset, 200, 120, PictureBorder.All(28f), PaintInset);
        // The tails with their outline end at x = 69, inside the 90-unit border, so stretching
        // leaves them alone.
        PictureLibrary.Register(PicturePaths.TitleRibbon, 440, 120, new PictureBorder(90f, 0f, 90f, 0f), c => PaintRibbon(c, PicturePalette.Cherry));
        // The track's round end is finished at x = 21 (2 + 19), just inside the 22-unit border;
        // the bars also end their curve at 21 (5 + 16).
        PictureLibrary.Register(PicturePaths.ProgressBack, 240, 44, new PictureBorder(22f, 0f, 22f, 0f), PaintTrack);
        PictureLibrary.Register(PicturePaths.ProgressFill, 240, 44, new PictureBorder(22f, 0f, 22f, 0f), c => PaintBar(c, PicturePalette.Lime));
        PictureLibrary.Register(PicturePaths.ProgressFillGold, 240, 44, new PictureBorder(22f, 0f, 22f, 0f), c => PaintBar(c, PicturePalette.Gold));
    }

    static void PaintPanel(PictureCanvas c)
    {
        var panel = Shape.RoundedRect(12f, 10f, 232f, 228f, 26f);
        c.Shadow(panel, new Vector2(0f, 8f), 16f, PicturePalette.Shadow);
        c.Fill(panel, panelEdge);
        // Shrinking by 4 leaves a rim of the edge colour and puts the inside at y = 14 to 234, the
        // range of the gradient below.
        var inner = panel.Grow(-4f);
        c.Fill(inner, Paint.Vertical(14f, 234f, PictureColor.FromHex("#FFFBF4"), PicturePalette.Cream));
        // The top edge catches the light; the bottom inside edge is a little shaded.
        c.Fill(inner.Subtract(inner.Offset(0f, 3f)), PictureColor.White.WithAlpha(0.9f));
        c.Fill(inner.Subtract(inner.Offset(0f, -4f)), panelEdge.WithAlpha(0.45f));
    }

    static void PaintInset(PictureCanvas c)
    {
        var box = Shape.RoundedRect(4f, 4f, 192f, 112f, 20f);
        c.Fill(box, Paint.Vertical(4f, 116f, PictureColor.FromHex("#F7E4CF"), PictureColor.FromHex("#FBEBDA")));
        // Sunken: a shade along the top inside, light along the bottom outside.
        c.Fill(box.Subtract(box.Offset(0f, 5f)), PicturePalette.Ink.WithAlpha(0.16f));
        // Here the box is taken from its shifted copy, not the reverse, so the 2-unit strip lies
        // outside the box, down to y = 118 on a canvas 120 high.
        c.Fill(box.Offset(0f, 2f).Subtract(box), PictureColor.White.WithAlpha(0.9f));
        c.Stroke(box, 1.5f, panelEdge.WithAlpha(0.6f));
    }

    static void PaintRibbon(PictureCanvas c, PictureColor color)
    {
        var ink = color.Darker(0.55f);
        var band = Shape.RoundedRect(40f, 14f, 360f, 70f, 14f);
        // The notch point at y = 71 is halfway between 40 and 102. The inner edge at x = 64 lies
        // under the band, which starts at 40 and is painted later.
        var leftTail = Shape.Polygon(new(8f, 40f), new(64f, 40f), new(64f, 102f), new(8f, 102f), new(26f, 71f)).Grow(2f);
        // Mirrors the left tail about the middle of the 440-unit canvas: x becomes 440 - x, so 26
        // turns into 414.
        var rightTail = Shape.Polygon(new(432f, 40f), new(376f, 40f), new(376f, 102f), new(432f, 102f), new(414f, 71f)).Grow(2f);
        var tails = leftTail.Union(rightTail);
        c.Shadow(band.Union(tails), new Vector2(0f, 5f), 8f, PicturePalette.Shadow);
        c.Fill(tails.Grow(3f), ink);
        c.Fill(tails, Paint.Vertical(40f, 102f, color.Darker(0.12f), color.Darker(0.3f)));
        // The folds where the tails tuck behind the band.
        c.Fill(Shape.Polygon(new(40f, 84f), new(64f, 84f), new(64f, 102f)), color.Darker(0.5f));
        // Both folds hang from y = 84, the band's bottom edge, so moving or resizing the band
        // means moving them too.
        c.Fill(Shape.Polygon(new(400f, 84f), new(376f, 84f), new(376f, 102f)), color.Darker(0.5f));
        c.Fill(band.Grow(3f), ink);
        c.Fill(band, Paint.Vertical(14f, 84f, color.Lighter(0.3f), color));
        c.Fill(band.Subtract(band.Offset(0f, 3f)), PictureColor.White.WithAlpha(0.45f));
        c.Fill(Shape.RoundedRect(54f, 20f, 332f, 24f, 10f), Paint.Vertical(20f, 44f, PictureColor.White.WithAlpha(0.3f), PictureColor.White.WithAlpha(0f)));
        // Stitching just inside the edges.
        for (var x = 58f; x < 384f; x += 16f)
        {
            // Stitches are 7 long with gaps of 9, the last from x = 378 to 385. The rows at y = 21
            // and 77 each lie 7 inside the band's edges.
            c.Fill(Shape.Line(new Vector2(x, 21f), new Vector2(x + 7f, 21f), 2f), PictureColor.White.WithAlpha(0.45f));
            c.Fill(Shape.Line(new Vector2(x, 77f), new Vector2(x + 7f, 77f), 2f), ink.WithAlpha(0.35f));
        }
    }

    static void PaintTrack(PictureCanvas c)
    {
        var track = Shape.RoundedRect(2f, 2f, 236f, 38f, 19f);
        c.Fill(track, PicturePalette.Ink.WithAlpha(0.55f));
        // Darkens all but a 3-unit rim: with ordinary blending, 0.35 over 0.55 gives an alpha of
        // about 0.71.
        c.Fill(track.Grow(-3f), PicturePalette.Ink.WithAlpha(0.35f));
        c.Fill(track.Grow(-3f).Subtract(track.Grow(-3f).Offset(0f, 4f)), PicturePalette.Ink.WithAlpha(0.35f));
        c.Fill(track.Offset(0f, 2f).Subtract(track), PictureColor.White.WithAlpha(0.6f));
    }

    static void PaintBar(PictureCanvas c, PictureColor color)
    {
        // Sits inside the track's rim (3 units in), so the two line up when laid on the same rectangle.
        var bar = Shape.RoundedRect(5f, 5f, 230f, 32f, 16f);
        c.Fill(bar, Paint.Vertical(5f, 37f, color.Lighter(0.3f), color.Darker(0.12f)));
        c.PushClip(bar);
        // Each stripe is 12 wide and leans 14 to the right towards the top. Starting at -20 brings
        // the first one's top corner to x = 6, just inside the bar, and the clip trims whatever
        // passes the round ends.
        for (var x = -20f; x < 250f; x += 26f)
            c.Fill(Shape.Polygon(new(x, 37f), new(x + 12f, 37f), new(x + 26f, 5f), new(x + 14f, 5f)), PictureColor.White.WithAlpha(0.16f));
        c.PopClip();
        c.Fill(Shape.RoundedRect(12f, 8f, 216f, 10f, 5f), PictureColor.White.WithAlpha(0.45f));
        // Comes after the clip is lifted and needs none, since the strip is cut from the bar
        // itself; it shades the bottom 3 units.
        c.Fill(bar.Subtract(bar.Offset(0f, -3f)), color.Darker(0.3f).WithAlpha(0.6f));
    }
}
