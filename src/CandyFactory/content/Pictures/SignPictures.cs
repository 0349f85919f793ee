/*
 * Paints the small interface signs and registers them under their PicturePaths names. Close, tick,
 * play, red dot and sparkle are short lambdas in Register, while the padlock, the arrows and the
 * stars have methods of their own. The four arrows share one painter that differs only by an
 * angle, and the two stars share one that branches on whether the star is earned. Within a painter
 * the fills run from back to front, so moving a call changes what is hidden.
 */
using System.Numerics;
using Engine.Pictures;

/// <summary>Small signs: padlock, arrows, stars, close, play, tick, the red badge dot and a sparkle.</summary>
public static class SignPictures
{
    /// <summary>Registers them.</summary>
    public static void Register()
    {
        PictureLibrary.Register(PicturePaths.Lock, 128, 128, PaintLock);
        // Degrees turn the upward arrow clockwise on the picture, where y grows downwards, so 90
        // points right and 270 left.
        Arrow(PicturePaths.ArrowUp, 0f);
        Arrow(PicturePaths.ArrowRight, 90f);
        Arrow(PicturePaths.ArrowDown, 180f);
        Arrow(PicturePaths.ArrowLeft, 270f);
        PictureLibrary.Register(PicturePaths.Star, 96, 96, c => PaintStar(c, earned: true));
        PictureLibrary.Register(PicturePaths.StarEmpty, 96, 96, c => PaintStar(c, earned: false));
        PictureLibrary.Register(PicturePaths.Close, 96, 96, c =>
        {
            PictureKit.Badge(c, new Vector2(47f, 46f), 36f, PicturePalette.Cherry);
            PictureKit.Glyph(c, Glyphs.Place(Glyphs.Cross(), new Vector2(47f, 46f), 56f));
        });
        PictureLibrary.Register(PicturePaths.Check, 96, 96, c =>
        {
            PictureKit.Badge(c, new Vector2(47f, 46f), 36f, PicturePalette.Lime);
            PictureKit.Glyph(c, Glyphs.Place(Glyphs.Check(), new Vector2(47f, 47f), 58f));
        });
        PictureLibrary.Register(PicturePaths.Play, 64, 64, c =>
        {
            var center = new Vector2(32f, 31f);
            // Ring and triangle are joined into one shape before drawing, so they get a single
            // shadow and neither part's shadow falls on the other.
            PictureKit.Glyph(c, Shape.Circle(center, 24f).Ring(5f).Union(Glyphs.Place(Glyphs.PlayTriangle(), center + new Vector2(1.5f, 0f), 30f)));
        });
        PictureLibrary.Register(PicturePaths.RedPoint, 40, 40, c =>
        {
            var dot = Shape.Circle(20f, 19f, 13f);
            PictureKit.DropShadow(c, dot, 4f);
            c.Fill(dot.Grow(3f), PictureColor.White);
            c.Fill(dot, PictureKit.Lit(dot.Bounds, PicturePalette.Cherry.Lighter(0.4f), PicturePalette.Cherry, PicturePalette.Cherry.Darker(0.2f)));
            PictureKit.Gloss(c, dot, 0.5f);
        });
        PictureLibrary.Register(PicturePaths.Sparkle, 64, 64, c => PictureKit.Sparkle(c, new Vector2(32f, 32f), 28f));
    }

    static void PaintLock(PictureCanvas c)
    {
        var metal = PicturePalette.Metal;
        // An open line, so the legs stay unjoined at the bottom. They end at y = 62, inside the
        // body that starts at 56, and the body must be filled later to hide those ends.
        var shackle = new PolylineShape(ShacklePoints(), 13f, closed: false);
        var body = Shape.RoundedRect(26f, 56f, 76f, 60f, 16f);
        PictureKit.DropShadow(c, body.Union(shackle), 8f);
        c.Fill(shackle.Grow(3.5f), PicturePalette.Ink);
        c.Fill(shackle, Paint.Linear(new Vector2(36f, 14f), new Vector2(92f, 60f), metal.Lighter(0.6f), metal.Darker(0.2f)));
        c.Fill(new PolylineShape(ShacklePoints(), 3f, closed: false).Offset(-2f, -1f), PictureColor.White.WithAlpha(0.6f));
        c.Fill(body.Grow(3.5f), PicturePalette.Ink);
        c.Fill(body, Paint.Vertical(56f, 116f, PicturePalette.Gold, PicturePalette.GoldShade));
        // Subtracting the body moved down by 4 leaves only a thin lit strip along its top edge,
        // from y = 56 to 60 in the middle.
        c.Fill(body.Subtract(body.Offset(0f, 4f)), PicturePalette.GoldLight);
        PictureKit.Gloss(c, body, 0.4f);
        var keyhole = Shape.Circle(64f, 80f, 9f).Union(Shape.Polygon(new(59f, 82f), new(69f, 82f), new(72f, 102f), new(56f, 102f)).Grow(1.5f));
        // The same keyhole 1.5 lower, painted first, so only a light lip shows beneath the dark
        // one.
        c.Fill(keyhole.Offset(0f, 1.5f), PicturePalette.GoldLight);
        c.Fill(keyhole, PicturePalette.Ink);
    }

    /// <summary>
    /// Traces the shackle from the left foot, up, over a half circle of radius 24 round (64, 44),
    /// and down to the right foot. The loop leaves out steps 0 and 24 because they equal the leg
    /// tops (40, 44) and (88, 44), which are added by hand.
    /// </summary>
    static Vector2[] ShacklePoints()
    {
        var points = new List<Vector2> { new(40f, 62f), new(40f, 44f) };
        for (var i = 1; i < 24; i++)
        {
            // Runs from just past half a turn to just short of a full one, where the sine is
            // negative and so points up: i = 12 gives 1.5π and the top of the arc, (64, 20).
            var angle = MathF.PI * (1f + (i / 24f));
            points.Add(new Vector2(64f, 44f) + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 24f));
        }
        points.Add(new Vector2(88f, 44f));
        points.Add(new Vector2(88f, 62f));
        return [.. points];
    }

    static void Arrow(string path, float degrees) =>
        PictureLibrary.Register(path, 96, 96, c =>
        {
            var center = new Vector2(48f, 46f);
            // Only the shape is turned, and before it is placed. Shadow, light and gloss are
            // applied afterwards, so all four arrows stay lit from the top-left.
            var arrow = Glyphs.Place(Glyphs.UpArrow().Rotate(degrees, new Vector2(50f, 50f)), center, 76f);
            var b = arrow.Bounds;
            PictureKit.DropShadow(c, arrow, 6f);
            c.Fill(arrow.Grow(3.5f), PictureColor.FromHex("#B86A00"));
            c.Fill(arrow, PictureKit.Lit(b, PicturePalette.GoldLight, PicturePalette.Lemon, PicturePalette.Tangerine));
            PictureKit.Gloss(c, arrow, 0.5f);
        });

    static void PaintStar(PictureCanvas c, bool earned)
    {
        var center = new Vector2(48f, 48f);
        // Both states use this same outline, so the earned star and the empty socket line up when
        // one replaces the other.
        var star = Shape.Star(center, 5, 42f, 20f, 5f);
        if (!earned)
        {
            // A socket where a star will go: sunken, muted.
            c.Fill(star, PicturePalette.Ink.WithAlpha(0.45f));
            c.Fill(star.Grow(-3f), PicturePalette.Ink.WithAlpha(0.25f));
            // What sticks out of the star when it is moved down by 2.5: a light line under its
            // lower edges that makes the socket look sunken.
            c.Fill(star.Offset(0f, 2.5f).Subtract(star), PictureColor.White.WithAlpha(0.7f));
            return;
        }
        PictureKit.DropShadow(c, star, 6f);
        c.Fill(star.Grow(3.5f), PictureColor.FromHex("#B86A00"));
        c.Fill(star, PictureKit.Lit(star.Bounds, PicturePalette.GoldLight, PicturePalette.Lemon, PicturePalette.GoldShade));
        c.Fill(Shape.Star(center + new Vector2(0f, 2f), 5, 26f, 12f, 3f), Paint.Vertical(26f, 74f, PicturePalette.Gold.WithAlpha(0f), PicturePalette.GoldShade.WithAlpha(0.5f)));
        PictureKit.Gloss(c, star, 0.55f);
    }
}
