/*
 * Checks shapes through their signed distance, which is negative inside, zero on the edge and
 * positive outside, at points whose answer can be worked out by hand. Curves are built with
 * PathBuilder as strokes or fills, while arcs, ellipses and circles come from Shape. The last two
 * tests feed broken numbers to the canvas, the shape scaling and the gradient ramp, which must
 * carry on without throwing.
 */
using System.Numerics;
using Engine.Pictures;

namespace Engine.Tests.Pictures;

public sealed class ShapeTests
{
    [Fact]
    public void Curves_pass_through_their_ends_and_their_true_middle()
    {
        // A quadratic from (0,0) over (50,100) to (100,0) is at (50,50) half way.
        var quad = new PathBuilder().MoveTo(0f, 0f).QuadTo(50f, 100f, 100f, 0f).ToStroke(2f);
        // A cubic from (0,0) with controls (0,80) and (100,80) to (100,0) is at (50,60) half way.
        var cubic = new PathBuilder().MoveTo(0f, 0f).CubicTo(0f, 80f, 100f, 80f, 100f, 0f).ToStroke(2f);

        // A stroke 2 wide reaches 1 to each side, so a point on its centre line is at -1.
        Assert.Equal(-1f, quad.Distance(new Vector2(0f, 0f)), 3);
        Assert.Equal(-1f, quad.Distance(new Vector2(100f, 0f)), 3);
        Assert.InRange(quad.Distance(new Vector2(50f, 50f)), -1.01f, -0.9f);
        Assert.InRange(cubic.Distance(new Vector2(50f, 60f)), -1.01f, -0.9f);
        // This point is under the arch, 30 below its middle, and would be close to the stroke only
        // if the curve sagged.
        Assert.True(cubic.Distance(new Vector2(50f, 30f)) > 20f);
    }

    [Fact]
    public void A_closed_path_fills_the_inside_of_its_curve()
    {
        // At x = 50 the curve is at 0.25 * 50 - 0.5 * 50 + 0.25 * 50 = 0, so the inside runs from
        // y = 0 to the closing line at y = 50.
        var dome = new PathBuilder().MoveTo(0f, 50f).QuadTo(50f, -50f, 100f, 50f).LineTo(0f, 50f).ToFill();

        Assert.True(dome.Distance(new Vector2(50f, 30f)) < 0f);
        Assert.True(dome.Distance(new Vector2(50f, -10f)) > 0f);
        Assert.True(dome.Distance(new Vector2(50f, 60f)) > 0f);
    }

    [Theory]
    [InlineData(45f, true)]
    [InlineData(10f, true)]
    [InlineData(135f, false)]
    [InlineData(270f, false)]
    public void An_arc_covers_only_its_sweep(float degrees, bool covered)
    {
        var arc = Shape.Arc(Vector2.Zero, 40f, 0f, 90f, 6f);
        var radians = degrees * MathF.PI / 180f;

        // The point is put at the arc's own radius, so only its angle decides whether it is
        // covered.
        var distance = arc.Distance(new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * 40f);

        Assert.Equal(covered, distance < 0f);
    }

    [Theory]
    [InlineData(60f, 0f, 10f)]
    [InlineData(0f, 30f, 10f)]
    [InlineData(40f, 0f, -10f)]
    [InlineData(0f, 10f, -10f)]
    public void An_ellipse_is_exact_on_its_axes(float x, float y, float expected)
    {
        var ellipse = Shape.Ellipse(Vector2.Zero, 50f, 20f);

        // On an axis the expected value is the coordinate less that axis's radius: 60 - 50 = 10
        // outside, 10 - 20 = -10 inside.
        Assert.Equal(expected, ellipse.Distance(new Vector2(x, y)), 2);
    }

    [Fact]
    public void A_broken_scale_does_not_break_the_painter()
    {
        var buffer = new PixelBuffer(10, 10);
        var canvas = new PictureCanvas(buffer, float.NaN);

        canvas.Fill(Shape.Circle(5f, 5f, 3f).Scale(0f, Vector2.Zero), PictureColor.White);
        canvas.Fill(Shape.Circle(5f, 5f, 3f).Scale(float.NaN, Vector2.Zero), PictureColor.White);

        // The canvas was given NaN as its scale and has to fall back to 1; the two fills above
        // only have to return.
        Assert.Equal(1f, canvas.Scale);
    }

    [Fact]
    public void Gradient_stops_given_out_of_order_are_sorted_and_broken_ones_dropped()
    {
        var ramp = new GradientRamp([
            new GradientStop(1f, PictureColor.White),
            new GradientStop(float.NaN, new PictureColor(1f, 0f, 0f)),
            new GradientStop(0f, PictureColor.Black),
        ]);

        Assert.Equal(PictureColor.Black, ramp.At(0f));
        // Half way is 0.5 only if black and white are the neighbouring stops, so this fails if the
        // NaN stop is kept between them or the order is left as given.
        Assert.Equal(0.5f, ramp.At(0.5f).R, 4);
        Assert.Equal(PictureColor.White, ramp.At(2f));
    }
}
