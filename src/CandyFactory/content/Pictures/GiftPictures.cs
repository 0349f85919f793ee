/*
 * Paints the three gift tips and registers them on 128 x 128 canvases. PaintGiftBox is drawn in
 * its own units and scales to the centre and width it is given, while the coin pile and the new
 * tip use fixed canvas coordinates. All three depend on paint order, since each fill covers what
 * lies under it.
 */
using System.Numerics;
using Engine.Pictures;

/// <summary>The gift tips: a new tip, gold and a reward box.</summary>
public static class GiftPictures
{
    /// <summary>Registers the three.</summary>
    public static void Register()
    {
        PictureLibrary.Register(PicturePaths.GiftGift, 128, 128, c => PaintGiftBox(c, new Vector2(64f, 70f), 96f, PicturePalette.Cherry, PicturePalette.Lemon));
        PictureLibrary.Register(PicturePaths.GiftGoldProduct, 128, 128, PaintCoinPile);
        PictureLibrary.Register(PicturePaths.GiftNew, 128, 128, PaintNewTip);
    }

    /// <summary>A wrapped box with a ribbon and a bow, <paramref name="width"/> across.</summary>
    public static void PaintGiftBox(PictureCanvas c, Vector2 center, float width, PictureColor box, PictureColor ribbon)
    {
        // Lengths are in hundredths of the width. The lid is 92 units wide and its outline adds
        // 3.5 on each side, 99 in all, so a width of 96 gives about 95 canvas units.
        var s = width / 100f;
        // Maps box units to the canvas: positions go through P, while bare lengths are multiplied
        // by s.
        Vector2 P(float x, float y) => center + (new Vector2(x, y) * s);
        var ink = box.Darker(0.5f);
        // P treats x and y separately, so the coordinate that isn't read, such as the 0 here, has
        // no effect.
        var body = Shape.RoundedRect(P(-40f, -12f).X, P(0f, -12f).Y, 80f * s, 52f * s, 8f * s);
        // The lid spans -28 to -6 and the body starts at -12, so they overlap by 6 units and no
        // gap shows.
        var lid = Shape.RoundedRect(P(-46f, -28f).X, P(0f, -28f).Y, 92f * s, 22f * s, 7f * s);
        var bowLeft = Shape.Ellipse(P(-16f, -38f), 17f * s, 11f * s).Rotate(-28f, P(-16f, -38f));
        var bowRight = Shape.Ellipse(P(16f, -38f), 17f * s, 11f * s).Rotate(28f, P(16f, -38f));
        var bow = bowLeft.Union(bowRight);
        PictureKit.DropShadow(c, body.Union(lid), 8f * s);
        // Bow loops first, behind the lid.
        c.Fill(bow.Grow(3.5f * s), ribbon.Darker(0.5f));
        c.Fill(bow, PictureKit.Lit(bow.Bounds, ribbon.Lighter(0.5f), ribbon, ribbon.Darker(0.15f)));
        c.Fill(Shape.Ellipse(P(-16f, -38f), 7f * s, 4f * s).Rotate(-28f, P(-16f, -38f)), ribbon.Darker(0.3f));
        c.Fill(Shape.Ellipse(P(16f, -38f), 7f * s, 4f * s).Rotate(28f, P(16f, -38f)), ribbon.Darker(0.3f));
        var outline = body.Union(lid).Grow(3.5f * s);
        // One fill of the joined outline puts no ink line between box and lid of its own; it also
        // covers the lower part of the bow loops.
        c.Fill(outline, ink);
        c.Fill(body, Paint.Vertical(body.Bounds.MinY, body.Bounds.MaxY, box, box.Darker(0.18f)));
        c.Fill(Shape.Rect(body.Bounds.MinX, body.Bounds.MinY, body.Bounds.Width, 6f * s), box.Darker(0.3f).WithAlpha(0.6f));
        c.Fill(lid, Paint.Vertical(lid.Bounds.MinY, lid.Bounds.MaxY, box.Lighter(0.3f), box));
        // The ribbon across, clipped to box and lid.
        c.PushClip(body.Union(lid));
        // The strip is 80 units tall from the lid's top at -28, so it would end at 52; the clip
        // trims it to the body's bottom at 40.
        c.Fill(Shape.Rect(P(-9f, 0f).X, lid.Bounds.MinY, 18f * s, 80f * s), Paint.Linear(P(-9f, 0f), P(9f, 0f), ribbon.Lighter(0.35f), ribbon.Darker(0.1f)));
        // The knot reaches above the lid, so the clip has to end before it is painted.
        c.PopClip();
        c.Fill(Shape.Circle(P(0f, -32f), 8f * s).Grow(3f * s), ribbon.Darker(0.5f));
        c.Fill(Shape.Circle(P(0f, -32f), 8f * s), PictureKit.Lit(Shape.Circle(P(0f, -32f), 8f * s).Bounds, ribbon.Lighter(0.5f), ribbon, ribbon.Darker(0.2f)));
        PictureKit.Gloss(c, lid, 0.45f);
        c.Fill(Shape.RoundedRect(body.Bounds.MinX + (6f * s), body.Bounds.MinY + (10f * s), 8f * s, 30f * s, 4f * s), PictureColor.White.WithAlpha(0.25f));
    }

    static void PaintCoinPile(PictureCanvas c)
    {
        // A stack of coin edges behind, a big coin in front, a sparkle.
        var ink = PictureColor.FromHex("#A8620A");
        PictureKit.DropShadow(c, Shape.Ellipse(new Vector2(64f, 104f), 50f, 12f), 10f);
        for (var i = 0; i < 4; i++)
        {
            // Goes up the stack at y = 104, 93, 82 and 71, so each coin is painted over the one
            // below it.
            var y = 104f - (i * 11f);
            var edge = Shape.Ellipse(new Vector2(84f, y), 26f, 9f);
            c.Fill(edge.Grow(2.5f), ink);
            c.Fill(edge, Paint.Vertical(y - 9f, y + 9f, PicturePalette.Gold, PicturePalette.GoldShade));
            c.Fill(Shape.Ellipse(new Vector2(84f, y - 2f), 20f, 5f), PicturePalette.GoldLight.WithAlpha(0.7f));
        }
        // Spans x = 10 to 90 and comes after the stack, hiding its left side, which starts at 58.
        PictureKit.Coin(c, new Vector2(50f, 70f), 40f);
        PictureKit.Sparkle(c, new Vector2(98f, 30f), 14f);
        PictureKit.Sparkle(c, new Vector2(20f, 24f), 9f, 0.9f);
    }

    static void PaintNewTip(PictureCanvas c)
    {
        // A speech bubble with an exclamation mark: something new to look at.
        var color = PicturePalette.Sky;
        // Two corners of the tail lie inside the rounded box and only the third, at y = 116, pokes
        // out, so the union reads as one bubble.
        var bubble = Shape.RoundedRect(14f, 14f, 100f, 84f, 30f)
            .Union(Shape.Polygon(new(34f, 86f), new(58f, 92f), new(28f, 116f)).Grow(3f));
        PictureKit.DropShadow(c, bubble, 10f);
        c.Fill(bubble.Grow(3.5f), color.Darker(0.45f));
        c.Fill(bubble, PictureKit.Lit(bubble.Bounds, color.Lighter(0.45f), color, color.Darker(0.2f)));
        // Uses the box without the tail, so the tail doesn't stretch the bounds of the glossed
        // shape.
        PictureKit.Gloss(c, Shape.RoundedRect(14f, 14f, 100f, 84f, 30f), 0.5f);
        PictureKit.Glyph(c, Glyphs.Place(Glyphs.Exclamation(), new Vector2(64f, 56f), 70f));
        PictureKit.Sparkle(c, new Vector2(108f, 18f), 12f);
    }
}
