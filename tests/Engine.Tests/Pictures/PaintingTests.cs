/*
 * Paints shapes into a PixelBuffer through a PictureCanvas and checks coverage, colour and signed
 * distance against values worked out by geometry. Painted does the setup: shapes are given in
 * picture units, while GetPixel counts buffer pixels, which differ once the scale is not 1. A
 * pixel is judged at its centre, so pixel 10 stands for 10.5, and many expected numbers rest on
 * that half. Distances are negative inside a shape and positive outside.
 */
using System.Numerics;
using Engine.Pictures;

namespace Engine.Tests.Pictures;

public sealed class PaintingTests
{
    static readonly PictureColor Red = new(1f, 0f, 0f);
    static readonly PictureColor Blue = new(0f, 0f, 1f);

    static PixelBuffer Painted(int width, int height, Action<PictureCanvas> paint, float scale = 1f)
    {
        // The cast drops fractions, so tests pick sizes that come out whole, such as 60 at scale
        // 1.5 for 90 pixels.
        var buffer = new PixelBuffer((int)(width * scale), (int)(height * scale));
        paint(new PictureCanvas(buffer, scale));
        return buffer;
    }

    /// <summary>
    /// With an opaque colour and no overlaps the sum equals the painted area in pixels, since a
    /// half-covered pixel adds 0.5.
    /// </summary>
    static float TotalAlpha(PixelBuffer buffer)
    {
        var sum = 0f;
        for (var y = 0; y < buffer.Height; y++)
        {
            for (var x = 0; x < buffer.Width; x++)
                sum += buffer.GetPixel(x, y).A;
        }
        return sum;
    }

    [Fact]
    public void An_edge_through_a_pixel_centre_covers_half_of_it()
    {
        var buffer = Painted(16, 4, c => c.Fill(Shape.Rect(0f, 0f, 10.5f, 4f), Red));

        Assert.Equal(1f, buffer.GetPixel(9, 1).A, 3);
        Assert.Equal(0.5f, buffer.GetPixel(10, 1).A, 3);
        Assert.Equal(0f, buffer.GetPixel(11, 1).A, 3);
        // The colour is not multiplied by coverage: red stays at 1 and only alpha drops to 0.5.
        Assert.Equal(Red with { A = 0.5f }, buffer.GetPixel(10, 1));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(3f)]
    public void A_circle_covers_its_area_at_any_scale(float scale)
    {
        var buffer = Painted(40, 40, c => c.Fill(Shape.Circle(20f, 20f, 12f), Red), scale);

        // Dividing by the squared scale turns pixels back into square units. At scale 2 about 1810
        // pixels become 452, which is pi times 144.
        var area = TotalAlpha(buffer) / (scale * scale);
        Assert.InRange(area, MathF.PI * 144f * 0.99f, MathF.PI * 144f * 1.01f);
        // Partly covered pixels exist on the rim: the edge is anti-aliased, not stair-stepped.
        var partial = 0;
        for (var y = 0; y < buffer.Height; y++)
        {
            for (var x = 0; x < buffer.Width; x++)
                partial += buffer.GetPixel(x, y).A is > 0.05f and < 0.95f ? 1 : 0;
        }
        // The rim is 2 * pi * 12, about 75 units long, and grows with the scale, so 40 per unit of
        // scale is a cautious lower limit.
        Assert.True(partial > 40 * scale, "only " + partial + " rim pixels are partly covered");
    }

    [Fact]
    public void Shapes_hanging_over_the_buffer_edge_are_cut_off_cleanly()
    {
        var buffer = Painted(20, 20, c =>
        {
            c.Fill(Shape.Circle(0f, 0f, 10f), Red);
            c.Fill(Shape.Rect(-50f, 15f, 200f, 100f), Blue);
            // Lies wholly outside the buffer and must add nothing.
            c.Fill(Shape.Circle(500f, -500f, 30f), Red);
        });

        Assert.Equal(1f, buffer.GetPixel(0, 0).A);
        Assert.Equal(Blue, buffer.GetPixel(0, 19));
        Assert.Equal(Blue, buffer.GetPixel(19, 19));
        Assert.Equal(0f, buffer.GetPixel(19, 0).A);
        // A quarter of the circle lies inside, plus the 20 x 5 band.
        Assert.InRange(TotalAlpha(buffer), (MathF.PI * 25f) + 100f - 3f, (MathF.PI * 25f) + 100f + 3f);
    }

    /// <summary>
    /// Sizes that are zero, negative or NaN, and combinations that leave no area. The name is there
    /// for the failure message.
    /// </summary>
    public static TheoryData<string, Shape> EmptyShapes => new()
    {
        { "zero-width rectangle", Shape.Rect(5f, 5f, 0f, 10f) },
        { "negative rectangle", Shape.Rect(5f, 5f, -4f, 10f) },
        { "zero circle", Shape.Circle(10f, 10f, 0f) },
        { "broken circle", Shape.Circle(10f, 10f, float.NaN) },
        { "two-point polygon", Shape.Polygon(new Vector2(1f, 1f), new Vector2(10f, 10f)) },
        { "zero-width line", Shape.Line(new Vector2(1f, 1f), new Vector2(10f, 10f), 0f) },
        { "flat ellipse", Shape.Ellipse(new Vector2(10f, 10f), 0f, 5f) },
        { "zero ring", Shape.Circle(10f, 10f, 5f).Ring(0f) },
        { "disjoint intersection", Shape.Circle(3f, 3f, 2f).Intersect(Shape.Circle(15f, 15f, 2f)) },
    };

    [Theory]
    [MemberData(nameof(EmptyShapes))]
    public void Shapes_of_no_size_paint_nothing(string name, Shape shape)
    {
        var buffer = Painted(20, 20, c =>
        {
            c.Fill(shape, Red);
            c.Stroke(shape, 0f, Red);
            // The shadow is the hardest case: its blur of 4 reaches outside the outline, so an
            // empty shape could still leave a faint smudge.
            c.Shadow(shape, new Vector2(1f, 1f), 4f, Red);
        });

        Assert.True(TotalAlpha(buffer) == 0f, name + " painted something");
    }

    [Fact]
    public void Linear_gradients_hold_their_end_colours_at_and_beyond_the_ends()
    {
        var buffer = Painted(40, 4, c => c.Fill(Shape.Rect(0f, 0f, 40f, 4f), Engine.Pictures.Paint.Linear(new Vector2(10f, 0f), new Vector2(30f, 0f), Red, Blue)));

        Assert.Equal(Red, buffer.GetPixel(0, 0));
        // Pixel 9 is sampled at 9.5, just before the start at 10, and pixel 30 at 30.5, just past
        // the end.
        Assert.Equal(Red, buffer.GetPixel(9, 0));
        Assert.Equal(Blue, buffer.GetPixel(30, 0));
        Assert.Equal(Blue, buffer.GetPixel(39, 0));
        var middle = buffer.GetPixel(20, 0);
        // Pixel 20 is sampled at 20.5, which is 10.5 / 20 = 0.525 of the way, so red is 0.475 and
        // blue 0.525.
        Assert.Equal(0.475f, middle.R, 3);
        Assert.Equal(0.525f, middle.B, 3);
    }

    [Fact]
    public void Radial_gradients_run_from_the_centre_to_the_radius()
    {
        var paint = Engine.Pictures.Paint.Radial(new Vector2(50f, 50f), 40f, new GradientStop(0f, Red), new GradientStop(0.5f, PictureColor.White), new GradientStop(1f, Blue));

        Assert.Equal(Red, paint.ColorAt(new Vector2(50f, 50f)));
        // 20 units from the centre is half the radius of 40 and lands on the white stop. The
        // corner further down is about 71 away and keeps the last colour.
        Assert.Equal(PictureColor.White, paint.ColorAt(new Vector2(70f, 50f)));
        Assert.Equal(Blue, paint.ColorAt(new Vector2(50f, 90f)));
        Assert.Equal(Blue, paint.ColorAt(new Vector2(0f, 0f)));
    }

    [Fact]
    public void A_gradient_of_no_length_or_no_stops_does_not_break()
    {
        // Equal ends give a length of zero to divide by; the result has to be the first colour,
        // not NaN.
        var point = Engine.Pictures.Paint.Linear(new Vector2(5f, 5f), new Vector2(5f, 5f), Red, Blue);
        var empty = Engine.Pictures.Paint.Linear(Vector2.Zero, Vector2.One);

        Assert.Equal(Red, point.ColorAt(new Vector2(9f, 9f)));
        Assert.Equal(PictureColor.Transparent, empty.ColorAt(Vector2.Zero));
    }

    [Fact]
    public void Fading_to_transparent_keeps_the_hue()
    {
        // Only alpha moves here. If a transparent black were mixed in channel by channel, red
        // would darken to 0.5 as well.
        var half = Red.Mix(PictureColor.Transparent, 0.5f);

        Assert.Equal(new PictureColor(1f, 0f, 0f, 0.5f), half);
    }

    [Fact]
    public void Clips_limit_painting_until_popped()
    {
        var buffer = Painted(20, 10, c =>
        {
            c.PushClip(Shape.Rect(0f, 0f, 10f, 10f));
            c.Fill(Shape.Rect(0f, 0f, 20f, 5f), Red);
            c.PopClip();
            // One pop more than there were pushes: it must be harmless and leave painting
            // unclipped.
            c.PopClip();
            c.Fill(Shape.Rect(0f, 5f, 20f, 5f), Blue);
        });

        Assert.Equal(Red, buffer.GetPixel(9, 2));
        Assert.Equal(0f, buffer.GetPixel(10, 2).A);
        Assert.Equal(Blue, buffer.GetPixel(19, 7));
    }

    [Fact]
    public void A_soft_shadow_fades_out_evenly_and_moves_with_its_offset()
    {
        var buffer = Painted(60, 20, c => c.Shadow(Shape.Rect(10f, 0f, 20f, 20f), new Vector2(10f, 0f), 10f, Red));

        // The shadow spans 20 to 40 after the offset; each edge fades over 10 units.
        Assert.Equal(0f, buffer.GetPixel(13, 10).A);
        // The fades run from 15 to 25 and from 35 to 45, so 30.5 is in the solid middle. Row 10 is
        // far enough from the top and bottom edges for their fades not to reach it.
        Assert.Equal(1f, buffer.GetPixel(30, 10).A);
        // Half way at the edge: the pixels either side of x = 40 add up to one.
        Assert.Equal(1f, buffer.GetPixel(39, 10).A + buffer.GetPixel(40, 10).A, 4);
        var previous = 1f;
        for (var x = 30; x < 50; x++)
        {
            var a = buffer.GetPixel(x, 10).A;
            // Equal neighbours are allowed because alpha is flat at 1 before the fade and at 0
            // after it.
            Assert.True(a <= previous, "the shadow brightens again at x = " + x);
            previous = a;
        }
        Assert.Equal(0f, buffer.GetPixel(46, 10).A);
    }

    [Fact]
    public void A_border_stays_inside_the_shape_and_a_stroke_straddles_it()
    {
        // The left edge is at x = 5 and the width is 2: a border covers 5 to 7, a stroke 4 to 6.
        // That is why pixel 4 tells them apart.
        var border = Painted(20, 20, c => c.Border(Shape.Rect(5f, 5f, 10f, 10f), 2f, Red));
        var stroke = Painted(20, 20, c => c.Stroke(Shape.Rect(5f, 5f, 10f, 10f), 2f, Red));

        Assert.Equal(0f, border.GetPixel(4, 10).A);
        Assert.Equal(1f, border.GetPixel(6, 10).A);
        Assert.Equal(0f, border.GetPixel(8, 10).A);
        Assert.Equal(1f, stroke.GetPixel(4, 10).A);
        Assert.Equal(1f, stroke.GetPixel(5, 10).A);
        Assert.Equal(0f, stroke.GetPixel(7, 10).A);
    }

    [Fact]
    public void A_concave_polygon_leaves_its_notch_empty()
    {
        // An L: the top-right square is the notch.
        var shape = Shape.Polygon(new(0f, 0f), new(10f, 0f), new(10f, 10f), new(20f, 10f), new(20f, 20f), new(0f, 20f));

        Assert.True(shape.Distance(new Vector2(5f, 5f)) < 0f);
        Assert.True(shape.Distance(new Vector2(15f, 15f)) < 0f);
        // The point is in the notch, 2 above the edge at y = 10 and 5 from the one at x = 10; the
        // nearer edge counts, with a positive sign.
        Assert.Equal(2f, shape.Distance(new Vector2(15f, 8f)), 4);
    }

    [Fact]
    public void Turned_and_scaled_shapes_keep_true_distances()
    {
        // The bar runs along x from 0 to 10; the quarter turn takes +x to +y, so it ends up
        // between -1 and 1 in x and 0 to 10 in y.
        var bar = Shape.Rect(0f, -1f, 10f, 2f).Rotate(90f, Vector2.Zero);
        var big = Shape.Circle(0f, 0f, 2f).Scale(3f, Vector2.Zero);

        Assert.True(bar.Distance(new Vector2(0f, 8f)) < 0f);
        Assert.True(bar.Distance(new Vector2(8f, 0f)) > 0f);
        // The radius becomes 6, leaving 4. A distance measured in the unscaled shape and not
        // multiplied back would be about 1.33.
        Assert.Equal(4f, big.Distance(new Vector2(10f, 0f)), 4);
        Assert.Equal(-1f, bar.Bounds.MinX, 4);
        Assert.Equal(10f, bar.Bounds.MaxY, 4);
    }

    [Fact]
    public void A_rounded_star_keeps_its_tips_at_the_outer_radius()
    {
        var star = Shape.Star(new Vector2(50f, 50f), 5, 40f, 18f, rounding: 4f);

        // The top tip sits at 50 - 40 = 10. Rounding must not pull it inwards, which plain corner
        // rounding would do.
        Assert.Equal(0f, star.Distance(new Vector2(50f, 10f)), 2);
        Assert.True(star.Distance(new Vector2(50f, 50f)) < -10f);
    }

    [Fact]
    public void Painting_the_same_description_twice_gives_the_same_bytes()
    {
        // Mixes shadow, gradient and highlight at a fractional scale, so that state left over from
        // the first run would show in the bytes of the second.
        static void Picture(PictureCanvas c)
        {
            c.Shadow(Shape.Circle(30f, 32f, 20f), new Vector2(0f, 3f), 6f, PictureColor.Black.WithAlpha(0.4f));
            c.Fill(Shape.Star(new Vector2(30f, 30f), 5, 22f, 10f, 2f), Engine.Pictures.Paint.Radial(new Vector2(25f, 25f), 25f, Red, Blue));
            c.Highlight(Shape.Circle(30f, 30f, 20f), 10f, 30f, PictureColor.White.WithAlpha(0.5f));
        }

        var first = Painted(60, 60, Picture, 1.5f).ToRgba();
        var second = Painted(60, 60, Picture, 1.5f).ToRgba();

        Assert.Equal(first, second);
    }
}
