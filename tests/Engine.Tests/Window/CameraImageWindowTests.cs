using Xunit.Abstractions;

namespace Engine.Tests.Window;

/// <summary>
/// Opens the real window (under Xvfb when there is no display) on a window image that shows what a
/// second camera films, set up the way game code does it, and looks at the saved picture: the
/// filmed set inside the image, the right way up, and the main camera's colour around it.
/// </summary>
public sealed class CameraImageWindowTests(ITestOutputHelper output)
{
    [WindowFact]
    public async Task A_window_image_shows_a_cameras_render_texture_upright()
    {
        var run = await new WindowProbeRunner(output).Run("CameraImageProbe", "--frames", "10");
        var image = run.Image;
        // The image is a centred square 2/3 of the window wide; the filmed view spans 4 units.
        var side = image.Width * 2 / 3;
        var left = (image.Width - side) / 2;
        var top = (image.Height - side) / 2;
        string At(float across, float down) => Name(image[left + (int)(across * side), top + (int)(down * side)]);

        Assert.Equal("red", At(0.5f, 0.65f)); // the cube, low in the view
        Assert.Equal("yellow", At(0.5f, 0.15f)); // the bar, at the top: the picture is not upside down
        Assert.Equal("green", At(0.1f, 0.5f)); // the film camera's background
        Assert.Equal("green", At(0.5f, 0.9f));
        Assert.Equal("navy", Name(image[4, 4])); // the main camera's background around the image
        Assert.Equal("navy", Name(image[image.Width / 2, top / 2]));
    }

    // Names the few colours the probe uses, from an RGBA pixel.
    static string Name(uint rgba)
    {
        var r = (rgba >> 24) & 0xFF;
        var g = (rgba >> 16) & 0xFF;
        var b = (rgba >> 8) & 0xFF;
        return (r > 200, g > 170, b > 60) switch
        {
            (true, false, false) => "red",
            (true, true, false) => "yellow",
            (false, true, false) => "green",
            (false, false, true) when r < 40 && g < 40 => "navy",
            _ => $"#{r:X2}{g:X2}{b:X2}",
        };
    }
}
