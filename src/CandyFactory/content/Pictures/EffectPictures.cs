/*
 * Paints three separate pictures and hands their painters to the picture library under their
 * paths. Each painter uses fixed coordinates that fit the canvas size given in Register, so a size
 * and its painter must change together. Later fills cover earlier ones, so the finger and the logo
 * go from shadow to grown dark outline to colour to highlights.
 */
using System.Numerics;
using Engine.Pictures;

/// <summary>The light ray behind rewards, the guide's finger and the loading picture.</summary>
public static class EffectPictures
{
    /// <summary>Registers them.</summary>
    public static void Register()
    {
        PictureLibrary.Register(PicturePaths.LightRay, 512, 512, PaintLightRay);
        PictureLibrary.Register(PicturePaths.Finger, 128, 128, PaintFinger);
        PictureLibrary.Register(PicturePaths.Logo, 512, 400, PaintLogo);
    }

    static void PaintLightRay(PictureCanvas c)
    {
        var center = new Vector2(256f, 256f);
        var light = PictureColor.FromHex("#FFF6C8");
        // The last stop has zero alpha, so the rays fade out instead of ending in a hard edge.
        var fade = new GradientRamp([new GradientStop(0f, light.WithAlpha(0.95f)), new GradientStop(0.45f, light.WithAlpha(0.55f)), new GradientStop(1f, light.WithAlpha(0f))]);
        c.Fill(Shape.Circle(center, 252f), new RayPaint(center, 14, 0.45f, 250f, fade));
        c.Fill(Shape.Circle(center, 250f), Paint.Radial(center, 140f, light.WithAlpha(0.85f), light.WithAlpha(0f)));
    }

    static void PaintFinger(PictureCanvas c)
    {
        // A cartoon glove pointing up and to the left; its fingertip sits near the top-left corner.
        var pivot = new Vector2(50f, 50f);
        // Turns a part about the middle of the 100-unit glyph box, then scales it by 1.16 and
        // moves that middle to (60, 60). Each part must take this same route, or it would no
        // longer line up with the hand.
        Shape Place(Shape s) => Glyphs.Place(s.Rotate(-28f, pivot), new Vector2(60f, 60f), 116f);
        var index = Shape.Line(new(42f, 14f), new(42f, 52f), 17f);
        var palm = Shape.RoundedRect(30f, 42f, 38f, 40f, 15f);
        // The fingers start inside the palm, which ends at x = 68, and stick out to between 74 and
        // 78 before their round width is added.
        var folded = Shape.Line(new(58f, 50f), new(76f, 50f), 13f)
            .Union(Shape.Line(new(58f, 62f), new(78f, 62f), 13f))
            .Union(Shape.Line(new(56f, 74f), new(74f, 74f), 12f));
        var thumb = Shape.Line(new(34f, 66f), new(20f, 54f), 15f);
        var hand = Place(index.Union(palm).Union(folded).Union(thumb));
        var cuff = Place(Shape.RoundedRect(30f, 80f, 46f, 16f, 6f));
        var ink = PicturePalette.Ink;
        PictureKit.DropShadow(c, hand.Union(cuff), 8f);
        // Growing the joined shape gives one outline round hand and cuff together. It happens
        // after Place, so 3.5 is in canvas units and isn't scaled.
        c.Fill(hand.Union(cuff).Grow(3.5f), ink);
        c.Fill(hand, PictureKit.Lit(hand.Bounds, PictureColor.White, PictureColor.FromHex("#FFF8F0"), PictureColor.FromHex("#E9DDF5")));
        // The creases between the folded fingers.
        var creases = Shape.Line(new(66f, 56f), new(78f, 56f), 2.5f).Union(Shape.Line(new(64f, 68f), new(76f, 68f), 2.5f));
        c.Fill(Place(creases), ink.WithAlpha(0.6f));
        c.Fill(cuff, Paint.Vertical(cuff.Bounds.MinY, cuff.Bounds.MaxY, PicturePalette.Sky.Lighter(0.3f), PicturePalette.Sky.Darker(0.1f)));
        c.Fill(Place(Shape.Line(new(36f, 20f), new(36f, 36f), 4f)), PictureColor.White.WithAlpha(0.9f));
    }

    static void PaintLogo(PictureCanvas c)
    {
        // A big wrapped candy, glowing, with sparkles.
        var center = new Vector2(256f, 196f);
        var candy = PicturePalette.Cherry;
        var body = Shape.Ellipse(center, 128f, 100f);
        // Growing the notched polygon by 10 softens it, and the cut keeps it clear of the candy.
        // The knot circle is added after the cut to bridge that gap: it reaches x = 144, past the
        // body's left edge at 128, and the body painted later hides the overlap.
        var left = Shape.Polygon(new(150f, 196f), new(28f, 96f), new(58f, 196f), new(28f, 296f)).Grow(10f).Subtract(body.Grow(10f)).Union(Shape.Circle(124f, 196f, 20f));
        // Mirrors the left end about x = 256, so 150 becomes 362 and 28 becomes 484; change both
        // together.
        var right = Shape.Polygon(new(362f, 196f), new(484f, 96f), new(454f, 196f), new(484f, 296f)).Grow(10f).Subtract(body.Grow(10f)).Union(Shape.Circle(388f, 196f, 20f));
        var ends = left.Union(right);
        c.Glow(body.Grow(30f), 80f, PicturePalette.Lemon.WithAlpha(0.45f));
        PictureKit.DropShadow(c, body.Union(ends), 20f);
        c.Fill(ends.Grow(6f), candy.Darker(0.55f));
        c.Fill(ends, Paint.Vertical(96f, 296f, PicturePalette.Tangerine.Lighter(0.2f), PicturePalette.Tangerine.Darker(0.15f)));
        // Pleats fanning out from each knot.
        c.PushClip(ends);
        // The side factor points the pleats outward from each knot: -1 to the left, 1 to the
        // right.
        foreach (var (knot, side) in new[] { (new Vector2(124f, 196f), -1f), (new Vector2(388f, 196f), 1f) })
        {
            foreach (var spread in new[] { -70f, 0f, 70f })
                c.Fill(Shape.Line(knot, knot + new Vector2(side * 130f, spread * 1.3f), 5f), candy.Darker(0.55f).WithAlpha(0.3f));
            c.Fill(Shape.Line(knot + new Vector2(side * 20f, -14f), knot + new Vector2(side * 100f, -80f), 8f), PictureColor.White.WithAlpha(0.35f));
        }
        // The clip must end here, or the body below would be painted only where it overlaps the
        // wrapper ends.
        c.PopClip();
        c.Fill(body.Grow(6f), candy.Darker(0.55f));
        c.Fill(body, PictureKit.Lit(body.Bounds, candy.Lighter(0.45f), candy, candy.Darker(0.2f)));
        c.PushClip(body);
        // Six slanted stripes, starting at x = 110 to 410. They run from y = 320 to 70, beyond the
        // body's 296 and 96, so the clip gives them their curved ends.
        for (var x = 110f; x < 420f; x += 60f)
            c.Fill(Shape.Line(new(x, 320f), new(x + 70f, 70f), 20f), PictureColor.White.WithAlpha(0.85f));
        c.PopClip();
        // Taking away a copy moved 10 up leaves a crescent along the bottom, which is darkened as
        // shade.
        c.Fill(body.Subtract(body.Offset(0f, -10f)), candy.Darker(0.35f).WithAlpha(0.5f));
        PictureKit.Gloss(c, body, 0.6f);
        PictureKit.Sparkle(c, new Vector2(190f, 120f), 26f);
        PictureKit.Sparkle(c, new Vector2(420f, 70f), 22f);
        PictureKit.Sparkle(c, new Vector2(92f, 330f), 18f, 0.9f);
    }
}
