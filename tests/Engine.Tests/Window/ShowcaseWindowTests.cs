using System.Globalization;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Engine.Tests.Window;

/// <summary>
/// Opens the real window on the showcase scene (under Xvfb when there is no display), lets it run
/// for 90 frames while the probe clicks the world-canvas button once, and looks at the saved
/// picture and at the counters the probe prints. Without a display (and without xvfb-run) the test
/// is reported skipped, with the reason.
/// </summary>
public sealed class ShowcaseWindowTests(ITestOutputHelper output)
{
    [WindowFact]
    public async Task The_showcase_window_draws_a_lit_colourful_scene_whose_knives_trip_the_gate_and_whose_button_takes_a_click()
    {
        var run = await new WindowProbeRunner(output).Run("WindowProbe", "--frames", "90");
        var (image, printed) = run;
        AssertLooksLikeAScene(image);
        var counters = Regex.Match(printed, @"knife contacts (\d+), button taps (\d+)");
        Assert.True(counters.Success, "the probe printed no counters");
        Assert.True(int.Parse(counters.Groups[1].Value, CultureInfo.InvariantCulture) > 0, "no knife passed through the trigger bar");
        Assert.Equal("1", counters.Groups[2].Value);
    }

    void AssertLooksLikeAScene(PngImage image)
    {
        Assert.True(image.Height >= 320 && image.Width * 16 <= image.Height * 9 + 16, $"a portrait window, got {image.Width}x{image.Height}");
        var (colours, commonest) = image.ColourSpread();
        output.WriteLine($"{image.Width}x{image.Height}: {colours} colours, the commonest covers {commonest:P0}");
        Assert.True(colours > 150, $"expected a shaded scene with many colours, found {colours}");
        Assert.True(commonest < 0.5, $"one colour covers {commonest:P0} of the picture");
        Assert.NotEqual(image[image.Width / 2, image.Height / 2] & 0xFFFFFF00u, image[2, 2] & 0xFFFFFF00u);
    }
}
