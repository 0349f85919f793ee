/*
 * Runs a separate probe once per window, finds the label line it prints for the title, and counts
 * pixels of the saved picture inside the rectangle that line gives. The probe run returns the
 * picture and the printed text together; Clamp turns the line's numbers into picture coordinates,
 * and Rgb splits each pixel for the white and coloured counts. The test passes when both counts
 * make up a fitting share of the rectangle.
 */
using System.Globalization;
using Xunit.Abstractions;

namespace CandyFactory.Tests.Windows;

/// <summary>
/// Opens each reward and shop window over the booted game in the real window (under Xvfb when
/// there is no display) and looks at its title in the saved picture: white letters on the ribbon.
/// </summary>
public sealed class ShopWindowScreenTests(ITestOutputHelper output)
{
    [WindowTheory]
    [InlineData("gift", "Production Bonus")]
    [InlineData("randomgift", "Gift Box")]
    [InlineData("store", "Store")]
    [InlineData("task", "Tasks")]
    [InlineData("achievement", "Achievements")]
    [InlineData("achievementreward", "Achievement!")]
    [InlineData("stage", "Next Stage")]
    public async System.Threading.Tasks.Task The_window_draws_its_title_in_white_letters_on_its_ribbon(string show, string title)
    {
        var (image, stdout) = await new WindowProbeRunner(output).Run("WindowsProbe", "--show", show, "--frames", "30");

        var line = Assert.Single(stdout.Split('\n'), l => l.StartsWith("label lb_title ", StringComparison.Ordinal));
        // Splitting stops at seven pieces, so a title with a space such as "Gift Box" stays whole
        // in parts[6]; parts[2] to parts[5] are left, top, right and bottom.
        var parts = line.Trim().Split(' ', 7);
        Assert.Equal(title, parts[6]);
        int left = Clamp(parts[2], image.Width), top = Clamp(parts[3], image.Height);
        int right = Clamp(parts[4], image.Width), bottom = Clamp(parts[5], image.Height);
        // An empty rectangle gets area 1, so it yields shares of zero and fails the checks below
        // instead of dividing by zero.
        int white = 0, coloured = 0, area = Math.Max(1, (right - left) * (bottom - top));
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var (r, g, b) = Rgb(image[x, y]);
                // White is tested first and the rest by the spread between channels: (200, 60, 90)
                // spreads 140 and is coloured, while (120, 110, 100) spreads 20 and counts as
                // neither.
                if (r > 225 && g > 225 && b > 225)
                    white++;
                else if (Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) > 60)
                    coloured++;
            }
        }
        output.WriteLine($"{show} title: {white * 100 / area}% white, {coloured * 100 / area}% ribbon colour of {right - left}x{bottom - top}");
        Assert.InRange(white / (double)area, 0.01, 0.5);
        Assert.True(coloured / (double)area > 0.4, "the title sits on its coloured ribbon");
    }

    static (int r, int g, int b) Rgb(uint pixel) => ((int)(pixel >> 24), (int)((pixel >> 16) & 0xFF), (int)((pixel >> 8) & 0xFF));

    static int Clamp(string value, int limit) => Math.Clamp(int.Parse(value, CultureInfo.InvariantCulture), 0, limit);
}
