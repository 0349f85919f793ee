/*
 * Paints four larger pictures from fixed coordinates and registers them under their PicturePaths
 * names. Register hands PictureLibrary one paint method for each picture, and each method builds
 * its shapes, then fills them from back to front, so the order of the calls decides what covers
 * what. The coordinates are fitted to the registered sizes, so a size and its paint method must
 * change together.
 */
using System.Numerics;
using Engine.Pictures;

/// <summary>Bigger rewards for the store and reward windows: a heap of coins, a few gems, a chest, and a timer.</summary>
public static class RewardPictures
{
    /// <summary>Registers them.</summary>
    public static void Register()
    {
        PictureLibrary.Register(PicturePaths.GoldPile, 160, 128, PaintGoldPile);
        PictureLibrary.Register(PicturePaths.DiamondPile, 160, 128, PaintDiamondPile);
        PictureLibrary.Register(PicturePaths.Chest, 160, 144, PaintChest);
        PictureLibrary.Register(PicturePaths.Timer, 96, 96, PaintTimer);
    }

    static void PaintGoldPile(PictureCanvas c)
    {
        // One flat shadow serves the whole heap. The coins are drawn with shadow: false, as a
        // shadow of their own would darken the coins already painted behind them.
        PictureKit.DropShadow(c, Shape.Ellipse(new Vector2(80f, 108f), 66f, 12f), 12f);
        // Back row first, front coins last, each with its own rim so the heap reads coin by coin.
        (float X, float Y, float R)[] coins = [(46f, 86f, 24f), (80f, 82f, 25f), (114f, 86f, 24f), (62f, 60f, 24f), (98f, 60f, 24f), (80f, 38f, 25f), (30f, 100f, 18f), (130f, 100f, 18f)];
        foreach (var (x, y, r) in coins)
            PictureKit.Coin(c, new Vector2(x, y), r, shadow: false);
        PictureKit.Sparkle(c, new Vector2(116f, 26f), 12f);
        PictureKit.Sparkle(c, new Vector2(34f, 50f), 8f, 0.9f);
    }

    static void PaintDiamondPile(PictureCanvas c)
    {
        PictureKit.DropShadow(c, Shape.Ellipse(new Vector2(80f, 110f), 62f, 11f), 12f);
        CurrencyPictures.PaintDiamond(c, new Vector2(44f, 80f), 60f);
        CurrencyPictures.PaintDiamond(c, new Vector2(116f, 80f), 60f);
        // Last and larger, so it overlaps the inner sides of the two gems beside it.
        CurrencyPictures.PaintDiamond(c, new Vector2(80f, 62f), 84f);
    }

    static void PaintChest(PictureCanvas c)
    {
        var wood = PictureColor.FromHex("#C7793C");
        var ink = PicturePalette.Ink;
        var body = Shape.RoundedRect(18f, 64f, 124f, 64f, 10f);
        // The rounded box spans y 30 to 70. Cutting it at y = 62 removes the rounded lower
        // corners, and the bar from 54 to 66 gives the lid a square lower edge that overlaps the
        // body, which starts at 64, by 2.
        var lid = Shape.RoundedRect(14f, 30f, 132f, 40f, 18f).Subtract(Shape.Rect(0f, 62f, 160f, 20f)).Union(Shape.Rect(14f, 54f, 132f, 12f));
        var chest = body.Union(lid);
        // Gold spilling over the open top, behind the lid's front edge.
        c.Glow(Shape.Ellipse(new Vector2(80f, 44f), 56f, 24f), 30f, PicturePalette.GoldLight.WithAlpha(0.8f));
        PictureKit.DropShadow(c, chest, 10f);
        // Filled from the union of body and lid, so the ink shows as one rim round the chest; both
        // fills that follow cover the rest of it.
        c.Fill(chest.Grow(3.5f), ink);
        c.Fill(body, Paint.Vertical(64f, 128f, wood, wood.Darker(0.25f)));
        c.Fill(lid, Paint.Vertical(30f, 66f, wood.Lighter(0.25f), wood));
        // Planks, gold bands and the lock plate.
        c.Fill(Shape.Line(new(22f, 96f), new(138f, 96f), 2.5f), wood.Darker(0.4f));
        // The two upright bands are clipped to the chest so that they follow the lid's rounded
        // top. The cross band is added after the clipping and keeps the lid's full width, 14 to
        // 146, standing 4 beyond the body on either side.
        var bands = Shape.Rect(34f, 30f, 14f, 98f).Union(Shape.Rect(112f, 30f, 14f, 98f)).Intersect(chest).Union(Shape.Rect(14f, 62f, 132f, 8f));
        c.Fill(bands, Paint.Vertical(30f, 128f, PicturePalette.GoldLight, PicturePalette.GoldShade));
        var plate = Shape.RoundedRect(66f, 58f, 28f, 30f, 6f);
        c.Fill(plate.Grow(2.5f), ink);
        c.Fill(plate, Paint.Vertical(58f, 88f, PicturePalette.GoldLight, PicturePalette.GoldShade));
        c.Fill(Shape.Circle(80f, 70f, 4f).Union(Shape.Rect(78.5f, 70f, 3f, 9f)), ink);
        PictureKit.Gloss(c, lid, 0.4f);
        PictureKit.Coin(c, new Vector2(58f, 26f), 14f, shadow: false);
        PictureKit.Coin(c, new Vector2(100f, 22f), 15f, shadow: false);
        PictureKit.Sparkle(c, new Vector2(128f, 18f), 10f);
    }

    static void PaintTimer(PictureCanvas c)
    {
        var center = new Vector2(47f, 50f);
        var face = Shape.Circle(center, 32f);
        var knob = Shape.RoundedRect(40f, 6f, 14f, 12f, 3f);
        PictureKit.DropShadow(c, face.Union(knob), 6f);
        c.Fill(face.Union(knob).Grow(3.5f), PicturePalette.Ink);
        c.Fill(knob, PicturePalette.Cherry);
        c.Fill(face, PicturePalette.Sky);
        // Light and base are both white, so the dial stays white out to 0.45 of the gradient
        // radius and only then turns lilac: the box is 50 wide, the radius 42.5, and the change
        // starts about 19 from the highlight.
        c.Fill(Shape.Circle(center, 25f), PictureKit.Lit(Shape.Circle(center, 25f).Bounds, PictureColor.White, PictureColor.White, PicturePalette.Lilac));
        // Both hands are one bent line through the centre, 16 long upwards and about 13 towards
        // the lower right; the red pin drawn next covers the bend.
        c.Fill(Shape.Polyline(6f, center + new Vector2(0f, -16f), center, center + new Vector2(11f, 7f)), PicturePalette.Ink);
        c.Fill(Shape.Circle(center, 4f), PicturePalette.Cherry);
        PictureKit.Gloss(c, face, 0.4f);
    }
}
