using System.Globalization;
using Xunit.Abstractions;

namespace CandyFactory.Tests.Windows;

/// <summary>
/// Opens each reward window over a booted game in the real window (under Xvfb when there is no
/// display) and looks at the saved picture: the title's white letters on its coloured ribbon, and the
/// window's own first text drawn where the window put it. Without a display (and without xvfb-run)
/// the tests are reported skipped, with the reason.
/// </summary>
public sealed class RewardWindowScreenTests(ITestOutputHelper output)
{
    [WindowTheory]
    [InlineData("upgrade", "Research", "Candy Price")]
    [InlineData("short", "Research", "")]
    [InlineData("epic", "Research", "Auto Collect Time")]
    [InlineData("offline", "Welcome back!", "")]
    [InlineData("spin", "Lucky Wheel", "Spins today: 10/10")]
    public async System.Threading.Tasks.Task A_window_draws_its_title_in_white_on_its_ribbon_and_its_first_text(string show, string title, string text)
    {
        var (image, stdout) = await new WindowProbeRunner(output).Run("RewardWindowsProbe", "--show", show, "--frames", "30");
        var labels = stdout.Split('\n').Where(l => l.StartsWith("label ", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, labels.Count);
        Assert.EndsWith(" " + title, labels[0].TrimEnd(), StringComparison.Ordinal);
        // The offline amount and the research waits follow the shipped tables' production; any is drawn the same way.
        if (show == "short")
            Assert.Matches(@" in \d+[dhms]", labels[1]);
        if (text.Length > 0)
            Assert.EndsWith(" " + text, labels[1].TrimEnd(), StringComparison.Ordinal);

        var (white, coloured, _) = Count(image, labels[0]);
        output.WriteLine($"{show} title: {white:P0} white letters, {coloured:P0} ribbon colour");
        Assert.InRange(white, 0.02, 0.6);
        Assert.True(coloured > 0.25, "the title sits on its coloured ribbon");

        var (_, _, ink) = Count(image, labels[1]);
        output.WriteLine($"{show} text: {ink:P0} letters");
        Assert.True(ink > 0.02, "the window's text is drawn where the window put it");
    }

    /// <summary>
    /// Shares of a label's rectangle: white pixels, saturated ones (a ribbon), and ones that differ
    /// from the rectangle's most common colour (letters on any background).
    /// </summary>
    static (double white, double coloured, double ink) Count(PngImage image, string line)
    {
        var parts = line.Trim().Split(' ');
        int left = Clamp(parts[2], image.Width), top = Clamp(parts[3], image.Height);
        int right = Clamp(parts[4], image.Width), bottom = Clamp(parts[5], image.Height);
        var area = Math.Max(1, (right - left) * (bottom - top));
        var histogram = new Dictionary<uint, int>();
        int white = 0, coloured = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var pixel = image[x, y];
                var (r, g, b) = Rgb(pixel);
                if (r > 225 && g > 225 && b > 225)
                    white++;
                else if (Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) > 80)
                    coloured++;
                histogram[pixel | 0xFF] = histogram.GetValueOrDefault(pixel | 0xFF) + 1;
            }
        }
        var background = histogram.Values.Max();
        return (white / (double)area, coloured / (double)area, (area - background) / (double)area);
    }

    static (int r, int g, int b) Rgb(uint pixel) => ((int)(pixel >> 24), (int)((pixel >> 16) & 0xFF), (int)((pixel >> 8) & 0xFF));

    static int Clamp(string value, int limit) => Math.Clamp(int.Parse(value, CultureInfo.InvariantCulture), 0, limit);
}
