/*
 * Paints the spin wheel as three separate pictures: the wheel, its pointer and its hub. The
 * wheel's face gets its colours from WheelPaint, which reads the segments table by angle, and
 * PaintWheel then lays the dividing lines, the sheen and the bulbs over it. WheelPaint adapts to
 * the number of colours, but the dividing lines assume steps of 60 degrees, so the table must keep
 * six entries for the two to agree.
 */
using System.Numerics;
using Engine.Pictures;
using Engine.Runtime;

/// <summary>
/// The spin wheel: six segments in the candy colours, segment i (from 0) centred i × 60 degrees
/// clockwise from the top; the pointer (pointing down) and the hub.
/// </summary>
public static class SpinPictures
{
    /// <summary>
    /// The order is the layout, clockwise from the top: Cherry at 0 degrees, Lemon at 60, Tangerine
    /// at 180. Moving an entry moves its colour on the wheel.
    /// </summary>
    [ProcessWide("a constant table")]
    static readonly PictureColor[] segments =
    [
        PicturePalette.Cherry, PicturePalette.Lemon, PicturePalette.Sky,
        PicturePalette.Tangerine, PicturePalette.Lime, PicturePalette.Grape,
    ];

    /// <summary>Registers the three parts.</summary>
    public static void Register()
    {
        PictureLibrary.Register(PicturePaths.SpinWheel, 512, 512, PaintWheel);
        PictureLibrary.Register(PicturePaths.SpinPointer, 96, 128, PaintPointer);
        PictureLibrary.Register(PicturePaths.SpinHub, 128, 128, PaintHub);
    }

    static void PaintWheel(PictureCanvas c)
    {
        var center = new Vector2(256f, 252f);
        var rim = Shape.Circle(center, 238f);
        var face = Shape.Circle(center, 206f);
        PictureKit.DropShadow(c, rim, 16f);
        c.Fill(rim.Grow(4f), PictureColor.FromHex("#8A4B08"));
        c.Fill(rim, Paint.Vertical(14f, 490f, PicturePalette.GoldLight, PicturePalette.GoldShade));
        c.Stroke(Shape.Circle(center, 222f), 4f, PicturePalette.GoldShade.WithAlpha(0.6f));
        c.Fill(face.Grow(4f), PictureColor.FromHex("#8A4B08"));
        c.Fill(face, new WheelPaint(center, 206f, segments));
        for (var i = 0; i < segments.Length; i++)
        {
            // Angle of the edge where segment i begins. Zero points right and -90 up, so the
            // centre is at i × 60 - 90 and the edge 30 before it: i = 0 gives -120, the line
            // between the last segment and the first.
            var a = ((i * 60f) - 120f) * MathF.PI / 180f;
            c.Fill(Shape.Line(center, center + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 206f), 7f), PictureColor.White.WithAlpha(0.95f));
        }
        // A soft sheen from the top-left, then light bulbs round the rim.
        c.Fill(face, Paint.Radial(center - new Vector2(70f, 90f), 260f, PictureColor.White.WithAlpha(0.3f), PictureColor.White.WithAlpha(0f)));
        // Eighteen bulbs 20 degrees apart close the circle, at radius 222, midway between the face
        // (206) and the rim (238). The count must stay even, or two bulbs of the same colour would
        // meet where the ring closes.
        for (var i = 0; i < 18; i++)
        {
            var a = i * 20f * MathF.PI / 180f;
            var bulb = center + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 222f);
            c.Glow(Shape.Circle(bulb, 6f), 12f, PictureColor.White.WithAlpha(0.8f));
            c.Fill(Shape.Circle(bulb, 6.5f), i % 2 == 0 ? PictureColor.White : PictureColor.FromHex("#FFF1A8"));
        }
    }

    static void PaintPointer(PictureCanvas c)
    {
        var color = PicturePalette.Cherry;
        // The triangle's base lies inside the circle at y = 60, where the circle is about 27.7
        // wide to either side against the triangle's 28, so the outline runs on almost without a
        // step.
        var pointer = Shape.Circle(48f, 44f, 32f).Union(Shape.Polygon(new(20f, 60f), new(76f, 60f), new(48f, 116f)).Grow(3f));
        PictureKit.DropShadow(c, pointer, 8f);
        c.Fill(pointer.Grow(3.5f), color.Darker(0.55f));
        c.Fill(pointer, PictureKit.Lit(pointer.Bounds, color.Lighter(0.45f), color, color.Darker(0.2f)));
        // Given the round head alone, because Gloss sizes its band from the shape's bounds and the
        // whole pointer would stretch it towards the tip.
        PictureKit.Gloss(c, Shape.Circle(48f, 44f, 32f), 0.5f);
        c.Fill(Shape.Circle(48f, 44f, 12f).Grow(3f), color.Darker(0.45f));
        c.Fill(Shape.Circle(48f, 44f, 12f), Paint.Vertical(32f, 56f, PicturePalette.GoldLight, PicturePalette.GoldShade));
    }

    static void PaintHub(PictureCanvas c)
    {
        var center = new Vector2(63f, 62f);
        var knob = Shape.Circle(center, 50f);
        PictureKit.DropShadow(c, knob, 10f);
        c.Fill(knob.Grow(4f), PictureColor.FromHex("#8A4B08"));
        c.Fill(knob, Paint.Vertical(12f, 112f, PicturePalette.GoldLight, PicturePalette.GoldShade));
        // Raised by 3, so the gold edge shows 7 wide above and 13 below, which makes the knob look
        // thick.
        var top = Shape.Circle(center - new Vector2(0f, 3f), 40f);
        c.Fill(top, PictureKit.Lit(top.Bounds, PictureColor.White, PicturePalette.Gold, PicturePalette.GoldShade));
        c.Fill(Shape.Star(center - new Vector2(0f, 3f), 5, 24f, 11f, 2f), PictureColor.White.WithAlpha(0.9f));
        PictureKit.Gloss(c, knob, 0.45f);
    }
}
