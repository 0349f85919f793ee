/*
 * Checks registering pictures by path, painting them on demand and reading colours from hex text.
 * The library and the sprite sizes are static, so the constructor and Dispose clear both around a
 * test; xUnit makes a new instance for each test case.
 */
using System.Numerics;
using Engine.Pictures;
using Engine.Tests.Runtime;
using Engine.UI;

namespace Engine.Tests.Pictures;

public sealed class PictureLibraryTests : IDisposable
{
    public PictureLibraryTests()
    {
        PictureLibrary.Clear();
        SpriteSizes.Clear();
    }

    public void Dispose()
    {
        PictureLibrary.Clear();
        SpriteSizes.Clear();
    }

    [Fact]
    public void Registering_gives_the_native_size_before_anything_is_painted()
    {
        var painted = 0;

        // The paint callback only counts, so a count of zero shows that the size comes from the
        // registered numbers and not from a painted buffer.
        Assert.True(PictureLibrary.Register("Sprites/Test", 120, 60, _ => painted++));

        Assert.Equal(new Vector2(120f, 60f), SpriteSizes.Get("Sprites/Test"));
        Assert.Equal(0, painted);
    }

    [Theory]
    [InlineData("", 10, 10)]
    [InlineData("Sprites/Flat", 0, 10)]
    [InlineData("Sprites/Negative", 10, -3)]
    [InlineData("Sprites/Huge", 10, PictureLibrary.MaxSide + 1)]
    public void Pictures_without_a_path_or_a_sensible_size_are_refused(string path, int width, int height)
    {
        using var log = new EngineLogCapture();

        Assert.False(PictureLibrary.Register(path, width, height, _ => { }));

        Assert.False(PictureLibrary.Contains(path));
        // A refusal gives one warning, returns false and leaves no entry behind.
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void Painting_uses_the_scale_for_the_pixel_size()
    {
        PictureLibrary.Register("Sprites/Dot", 10, 20, c => c.Fill(Shape.Circle(5f, 5f, 5f), PictureColor.White));

        var buffer = PictureLibrary.Paint("Sprites/Dot", 2f)!;

        Assert.Equal(20, buffer.Width);
        Assert.Equal(40, buffer.Height);
        Assert.Equal(1f, buffer.GetPixel(10, 10).A);
        // At scale 2 the circle fills rows 0 to 20 of 40, so row 30 is empty; painting in pixels
        // instead of units would miss this layout.
        Assert.Equal(0f, buffer.GetPixel(10, 30).A);
    }

    [Fact]
    public void A_description_that_fails_is_reported_and_paints_nothing()
    {
        using var log = new EngineLogCapture();
        PictureLibrary.Register("Sprites/Broken", 10, 10, _ => throw new InvalidOperationException("no colour"));

        // The exception from the callback is caught: the caller gets null and the log gets the
        // path and the message.
        Assert.Null(PictureLibrary.Paint("Sprites/Broken"));

        Assert.Equal(["The picture \"Sprites/Broken\" could not be painted: no colour"], log.Errors);
    }

    [Fact]
    public void An_unknown_path_has_no_picture()
    {
        Assert.Null(PictureLibrary.Paint("Sprites/Nothing"));
        Assert.False(PictureLibrary.TryGet(null, out _));
    }

    /// <summary>
    /// The # is optional and a fourth pair is alpha, which is 1 when absent. Pairs are divided by
    /// 255: C8 is 200, giving 0.784, and 99 is 153, giving 0.6.
    /// </summary>
    [Theory]
    [InlineData("#FFC83D", 1f, 0.784f, 0.239f, 1f)]
    [InlineData("5A3A2E99", 0.353f, 0.227f, 0.180f, 0.6f)]
    public void Colours_read_from_hex(string hex, float r, float g, float b, float a)
    {
        var color = PictureColor.FromHex(hex);

        Assert.Equal(r, color.R, 3);
        Assert.Equal(g, color.G, 3);
        Assert.Equal(b, color.B, 3);
        Assert.Equal(a, color.A, 3);
    }

    /// <summary>
    /// Short three-digit form, letters beyond F and empty text throw instead of falling back to
    /// some colour.
    /// </summary>
    [Theory]
    [InlineData("#FFF")]
    [InlineData("#GGHHII")]
    [InlineData("")]
    public void Texts_that_are_not_colours_are_refused(string hex)
    {
        Assert.Throws<FormatException>(() => PictureColor.FromHex(hex));
    }
}
