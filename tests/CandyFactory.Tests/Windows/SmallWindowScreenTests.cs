/*
 * Runs the probe with a toast or a sponsored break on screen and judges the result by brightness
 * in the saved picture. The toast test reads the label line the probe prints and counts light and
 * dark pixels inside that rectangle, while the break test ignores the printed text and samples
 * single points. Both go through RunProbe, and Rgb splits the pixels they read.
 */
using System.Globalization;
using Xunit.Abstractions;

namespace CandyFactory.Tests.Windows;

/// <summary>
/// Opens the loading screen with a toast over it, or with a sponsored break over both, in the real
/// window (under Xvfb when there is no display) and looks at the saved picture. Without a display
/// (and without xvfb-run) the tests are reported skipped, with the reason.
/// </summary>
public sealed class SmallWindowScreenTests(ITestOutputHelper output)
{
    [WindowFact]
    public async System.Threading.Tasks.Task A_toast_draws_white_letters_on_its_dark_pill_over_the_loading_screen()
    {
        var run = await RunProbe("toast");
        var (image, stdout) = run;
        var line = Assert.Single(stdout.Split('\n'), l => l.StartsWith("label lb_message ", StringComparison.Ordinal));
        // The message has spaces and is split too, but only the rectangle in parts[2] to parts[5]
        // is read.
        var parts = line.Trim().Split(' ');
        int left = Clamp(parts[2], image.Width), top = Clamp(parts[3], image.Height);
        int right = Clamp(parts[4], image.Width), bottom = Clamp(parts[5], image.Height);
        int white = 0, dark = 0, area = Math.Max(1, (right - left) * (bottom - top));
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var (r, g, b) = Rgb(image[x, y]);
                // Darkness goes by the sum of the channels: (80, 90, 100) makes 270 and is dark,
                // while mid grey (150, 150, 150) makes 450 and counts as neither, as do the
                // blended edges of letters in that range.
                if (r > 215 && g > 215 && b > 215)
                    white++;
                else if (r + g + b < 330)
                    dark++;
            }
        }
        output.WriteLine($"toast text: {white * 100 / area}% white, {dark * 100 / area}% dark of {right - left}x{bottom - top}");
        Assert.InRange(white / (double)area, 0.03, 0.6);
        Assert.True(dark / (double)area > 0.3, "the pill behind the text is dark");
        // Rows count from the top, so this point is 20 pixels above the bottom edge, halfway
        // across.
        var (cr, cg, cb) = Rgb(image[image.Width / 2, image.Height - 20]);
        Assert.True(cr + cg + cb > 500, "the loading screen stays light around the toast");
    }

    [WindowFact]
    public async System.Threading.Tasks.Task A_sponsored_break_darkens_the_whole_window_and_shows_its_countdown_panel()
    {
        var run = await RunProbe("break");
        var (image, _) = run;
        // Points 3 pixels in from the top left, the bottom right and the middle of the left edge;
        // together they show that the shade reaches the borders of the window.
        foreach (var (x, y) in new[] { (3, 3), (image.Width - 4, image.Height - 4), (3, image.Height / 2) })
        {
            var (r, g, b) = Rgb(image[x, y]);
            Assert.True(r + g + b < 400, $"the corner ({x}, {y}) is under the overlay's shade, got {r},{g},{b}");
        }
        // The sample lies a fifth of the height below the centre: in a picture 1000 pixels high,
        // row 500 + 200 = 700. A sum above 600 means channels averaging over 200.
        var (pr, pg, pb) = Rgb(image[image.Width / 2, (image.Height / 2) + (image.Height / 5)]);
        Assert.True(pr + pg + pb > 600, $"the cream panel is in the middle, got {pr},{pg},{pb}");
    }

    System.Threading.Tasks.Task<(PngImage Image, string Output)> RunProbe(string show) =>
        new WindowProbeRunner(output).Run("WindowsProbe", "--show", show, "--frames", "30");

    static (int r, int g, int b) Rgb(uint pixel) => ((int)(pixel >> 24), (int)((pixel >> 16) & 0xFF), (int)((pixel >> 8) & 0xFF));

    static int Clamp(string value, int limit) => Math.Clamp(int.Parse(value, CultureInfo.InvariantCulture), 0, limit);
}
