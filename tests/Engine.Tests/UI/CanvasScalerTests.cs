/*
 * Checks how the window size is turned into pixels per canvas unit, and where widgets then land in
 * window pixels. Tests set the screen size, build a canvas and read its scale, its size or a
 * widget's rectangle; others change the scaler and ask it for the factor directly. The size is set
 * before the canvas is built, except in the resize test, which steps a frame so that the canvas
 * can catch up.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class CanvasScalerTests : UITest
{
    /// <summary>
    /// Columns are window width, window height, match and expected scale. Match 0 takes the width
    /// ratio, 1080 / 750 = 1.44, and match 1 the height ratio, 1920 / 1334 = 1.43928. At 0.5 the
    /// log-space blend is the square root of their product, 1.43964.
    /// </summary>
    public static TheoryData<int, int, float, float> Windows => new()
    {
        // The reference itself: one pixel per unit whatever is matched.
        { 750, 1334, 0f, 1f },
        { 750, 1334, 0.5f, 1f },
        { 750, 1334, 1f, 1f },
        // A common phone: width and height ratios nearly agree.
        { 1080, 1920, 0f, 1.44f },
        { 1080, 1920, 0.5f, 1.4396399f },
        { 1080, 1920, 1f, 1.4392804f },
        // Landscape: the log-space blend of 1.7787 and 0.5622 meets at exactly 1.
        { 1334, 750, 0f, 1.7786666f },
        { 1334, 750, 0.5f, 1f },
        { 1334, 750, 1f, 0.5622189f },
        // Half the reference both ways.
        { 375, 667, 0f, 0.5f },
        { 375, 667, 0.5f, 0.5f },
        { 375, 667, 1f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_scale_matches_width_height_or_a_log_blend(int width, int height, float match, float expected)
    {
        Screen.SetSize(width, height);
        var canvas = ScreenCanvas(match: match);

        Assert.Equal(expected, canvas.scaleFactor, 5);
        var size = canvas.size;
        // The canvas measures the window in its own units: 1080 pixels at scale 1.44 are 750
        // units.
        Assert.Equal(width / expected, size.X, 2);
        Assert.Equal(height / expected, size.Y, 2);
    }

    [Theory]
    [InlineData(1080, 1920, 0f)]
    [InlineData(1334, 750, 0.5f)]
    [InlineData(375, 667, 1f)]
    public void A_stretched_widget_covers_the_whole_window_in_pixels(int width, int height, float match)
    {
        Screen.SetSize(width, height);
        var canvas = ScreenCanvas(match: match);
        var full = Box(canvas, "Full", Vector2.Zero);
        full.StretchToParent();

        // The scale cancels out, since the canvas is the window divided by it, so the match value
        // must not matter here.
        AssertRect(0f, 0f, width, height, CanvasRect(full), 0.01f);
    }

    [Fact]
    public void A_centred_widget_keeps_its_reference_size_times_the_scale()
    {
        Screen.SetSize(1080, 1920);
        var canvas = ScreenCanvas(match: 0f);
        // 100 by 50 units become 144 by 72 pixels, which gives the half sizes 72 and 36 used
        // below.
        var box = Box(canvas, "Box", new Vector2(100f, 50f));

        // 1.44 pixels per unit, centred on the window.
        AssertRect(540f - 72f, 960f - 36f, 540f + 72f, 960f + 36f, CanvasRect(box), 0.01f);
    }

    [Fact]
    public void The_canvas_follows_a_resized_window()
    {
        var canvas = ScreenCanvas();
        var topBar = Box(canvas, "TopBar", new Vector2(0f, 100f));
        // Anchored along the whole top edge and hung from it by its pivot, so a width of 0 means
        // no difference from the parent's width.
        topBar.anchorMin = new Vector2(0f, 1f);
        topBar.anchorMax = new Vector2(1f, 1f);
        topBar.pivot = new Vector2(0.5f, 1f);

        // Both ratios are 0.5 at this size, so the result does not depend on the match. The bar's
        // 100 units become 50 pixels, from 617 to 667.
        Screen.SetSize(375, 667);
        IdleFrames(1);

        AssertRect(0f, 617f, 375f, 667f, CanvasRect(topBar), 0.01f);
    }

    [Theory]
    [InlineData(ScreenMatchMode.Expand, 1334, 750, 0.5622189f)]
    [InlineData(ScreenMatchMode.Shrink, 1334, 750, 1.7786666f)]
    public void Expand_keeps_the_whole_reference_and_shrink_fills_the_window(ScreenMatchMode mode, int width, int height, float expected)
    {
        Screen.SetSize(width, height);
        var scaler = ScreenCanvas().GetComponent<CanvasScaler>()!;
        // Expand takes the smaller ratio, 750 / 1334 = 0.562, and shrink the larger, 1334 / 750 =
        // 1.779.
        scaler.screenMatchMode = mode;

        Assert.Equal(expected, scaler.GetScaleFactor(), 5);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-750f, 1334f)]
    public void A_broken_reference_falls_back_to_one_pixel_per_unit(float refWidth, float refHeight)
    {
        var scaler = ScreenCanvas().GetComponent<CanvasScaler>()!;
        // A side of zero or less gives no usable ratio. In the second case only the width is bad,
        // and the good height must not be used alone.
        scaler.referenceResolution = new Vector2(refWidth, refHeight);

        Assert.Equal(1f, scaler.GetScaleFactor());
    }

    [Fact]
    public void Constant_pixel_size_uses_its_own_factor_and_refuses_zero()
    {
        var scaler = ScreenCanvas().GetComponent<CanvasScaler>()!;
        scaler.uiScaleMode = ScaleMode.ConstantPixelSize;
        scaler.scaleFactor = 2f;
        Assert.Equal(2f, scaler.GetScaleFactor());

        // A canvas divides the window by its scale, so a factor of 0 is replaced by 1.
        scaler.scaleFactor = 0f;
        Assert.Equal(1f, scaler.GetScaleFactor());
    }

    [Fact]
    public void The_match_factor_is_kept_within_zero_and_one()
    {
        var scaler = ScreenCanvas().GetComponent<CanvasScaler>()!;
        scaler.matchWidthOrHeight = 3f;
        Assert.Equal(1f, scaler.matchWidthOrHeight);
        // NaN fails every ordering comparison and would slip through a plain clamp, so it needs
        // its own rule and reads back as 0.
        scaler.matchWidthOrHeight = float.NaN;
        Assert.Equal(0f, scaler.matchWidthOrHeight);
    }
}
