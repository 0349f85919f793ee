/*
 * Starts WindowsProbe with a chosen screen for 20 frames and gets back a picture and the printed
 * output. Share finds the printed rectangle of a label, then counts the white pixels and those of
 * an expected colour inside it. Each test passes its own colour rule and requires enough of both,
 * which shows that the text and its background were really drawn.
 */
using System.Globalization;
using Xunit.Abstractions;

namespace CandyFactory.Tests.Windows;

/// <summary>
/// The main screen and the flying reward's offer in the real window (under Xvfb when there is no
/// display): the game is booted with some progress and the saved picture is looked at where the
/// labels were drawn.
/// </summary>
public sealed class MainScreenScreenTests(ITestOutputHelper output)
{
    [WindowFact]
    public async System.Threading.Tasks.Task The_collect_sign_shows_its_amount_in_white_letters_on_gold()
    {
        var run = await RunProbe("main");
        var (image, stdout) = run;
        var (white, colour) = Share(image, stdout, "lb_collectGold", static (r, g, b) => r > 230 && g > 120 && g < 225 && b < 120);
        // The lower bound fails when no letters are drawn, the upper one when the label's box is
        // mostly blank white.
        Assert.InRange(white, 0.04, 0.6);
        Assert.True(colour > 0.2, "the collect sign's face is gold behind its amount");
    }

    [WindowFact]
    public async System.Threading.Tasks.Task The_flying_reward_offer_shows_its_title_in_white_on_its_grape_ribbon()
    {
        var run = await RunProbe("flyreward");
        var (image, stdout) = run;
        var (white, colour) = Share(image, stdout, "lb_title", static (r, g, b) => r > 120 && r < 200 && g < 130 && b > 180);
        Assert.InRange(white, 0.04, 0.6);
        Assert.True(colour > 0.2, "the ribbon behind the title is grape");
    }

    (double White, double Colour) Share(PngImage image, string stdout, string label, Func<int, int, int, bool> isColour)
    {
        var line = Assert.Single(stdout.Split('\n'), l => l.StartsWith("label " + label + " ", StringComparison.Ordinal));
        // Words 2 to 5 are left, top, right and bottom. "label lb_title 100 40 300 80" gives an
        // area of 200 x 40 = 8000, where 400 white pixels make a share of 0.05.
        var parts = line.Trim().Split(' ');
        int left = Clamp(parts[2], image.Width), top = Clamp(parts[3], image.Height);
        int right = Clamp(parts[4], image.Width), bottom = Clamp(parts[5], image.Height);
        // The minimum of 1 avoids dividing by zero for an empty rectangle; both shares are then 0
        // and the test fails on its bounds.
        int white = 0, colour = 0, area = Math.Max(1, (right - left) * (bottom - top));
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var pixel = image[x, y];
                // Red sits in the top byte, then green, then blue: 0xFFC83CFF reads as 255, 200,
                // 60, which the collect sign's rule takes as gold.
                int r = (int)(pixel >> 24), g = (int)((pixel >> 16) & 0xFF), b = (int)((pixel >> 8) & 0xFF);
                if (r > 225 && g > 225 && b > 225)
                    white++;
                else if (isColour(r, g, b))
                    colour++;
            }
        }
        output.WriteLine($"{label}: {white * 100 / area}% white, {colour * 100 / area}% colour of {right - left}x{bottom - top}");
        return (white / (double)area, colour / (double)area);
    }

    System.Threading.Tasks.Task<(PngImage Image, string Output)> RunProbe(string show) =>
        new WindowProbeRunner(output).Run("WindowsProbe", "--show", show, "--frames", "20");

    /// <summary>
    /// The limit itself is allowed because the loops stop before right and bottom; a label partly
    /// off the picture is cut to its visible part.
    /// </summary>
    static int Clamp(string value, int limit) => Math.Clamp(int.Parse(value, CultureInfo.InvariantCulture), 0, limit);
}
