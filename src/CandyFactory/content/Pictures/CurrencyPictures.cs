using System.Numerics;
using Engine.Pictures;

/// <summary>The gold coin and the diamond.</summary>
public static class CurrencyPictures
{
    /// <summary>Registers both.</summary>
    public static void Register()
    {
        PictureLibrary.Register(PicturePaths.Gold, 128, 128, c => PictureKit.Coin(c, new Vector2(62f, 61f), 52f));
        PictureLibrary.Register(PicturePaths.Diamond, 128, 128, c => PaintDiamond(c, new Vector2(64f, 66f), 104f));
    }

    /// <summary>A cut gem of four facets, <paramref name="width"/> across, lit from the top-left.</summary>
    public static void PaintDiamond(PictureCanvas c, Vector2 center, float width)
    {
        var s = width / 100f;
        Vector2 P(float x, float y) => center + (new Vector2(x, y) * s);
        // The outline: a flat top, a crown and a point below.
        var gem = Shape.Polygon(P(-28f, -34f), P(28f, -34f), P(50f, -10f), P(0f, 44f), P(-50f, -10f)).Grow(2f * s);
        PictureKit.DropShadow(c, gem, 8f * s);
        c.Fill(gem.Grow(4f * s), PictureColor.FromHex("#1B6F8A"));
        c.Fill(gem, PicturePalette.Diamond);
        var light = PictureColor.FromHex("#B9F6F8");
        var mid = PicturePalette.Diamond;
        var deep = PicturePalette.DiamondFacet;
        // Crown: a light table in the middle, a lit left facet and a darker right one.
        c.Fill(Shape.Polygon(P(-28f, -34f), P(-14f, -10f), P(-50f, -10f)), Paint.Linear(P(-40f, -34f), P(-30f, -10f), PictureColor.White, light));
        c.Fill(Shape.Polygon(P(-28f, -34f), P(28f, -34f), P(14f, -10f), P(-14f, -10f)), Paint.Vertical(P(0f, -34f).Y, P(0f, -10f).Y, light, mid));
        c.Fill(Shape.Polygon(P(28f, -34f), P(50f, -10f), P(14f, -10f)), mid.Darker(0.05f));
        // Pavilion: the left point facet lit, the right in shade, the middle between.
        c.Fill(Shape.Polygon(P(-50f, -10f), P(-14f, -10f), P(0f, 44f)), Paint.Linear(P(-40f, -10f), P(-5f, 40f), mid.Lighter(0.25f), mid));
        c.Fill(Shape.Polygon(P(-14f, -10f), P(14f, -10f), P(0f, 44f)), Paint.Vertical(P(0f, -10f).Y, P(0f, 44f).Y, mid, deep));
        c.Fill(Shape.Polygon(P(14f, -10f), P(50f, -10f), P(0f, 44f)), Paint.Linear(P(30f, -10f), P(5f, 40f), deep, deep.Darker(0.15f)));
        // Facet edges.
        var edge = PictureColor.White.WithAlpha(0.55f);
        c.Fill(Shape.Line(P(-50f, -10f), P(50f, -10f), 1.6f * s), edge);
        c.Fill(Shape.Polyline(1.4f * s, P(-28f, -34f), P(-14f, -10f), P(0f, 44f)), edge.WithAlpha(0.35f));
        c.Fill(Shape.Polyline(1.4f * s, P(28f, -34f), P(14f, -10f), P(0f, 44f)), edge.WithAlpha(0.25f));
        PictureKit.Sparkle(c, P(-24f, -22f), 12f * s);
    }
}
