/*
 * Runs FactoryProbe in a window through WindowProbeRunner and judges the run by its printed lines
 * and by two pictures, one saved at the path passed after --first and one handed back by the run.
 * ChangedShare reduces the two pictures to one share of differing pixels, which must exceed 0.002
 * to count as movement. Each test names its first picture with a new Guid, so runs sharing the
 * temp folder don't collide, and deletes it once its checks end, passed or failed.
 */
using System.Globalization;
using Xunit.Abstractions;

namespace CandyFactory.Tests.Windows;

/// <summary>
/// Plays the game in the real window (under Xvfb when there is no display) on a fresh save and
/// looks at two frames ten apart. Without a display the tests are reported skipped, with the reason.
/// </summary>
public sealed class FactoryWindowTests(ITestOutputHelper output)
{
    [WindowFact]
    public async System.Threading.Tasks.Task A_fresh_save_shows_factory_one_and_a_tap_on_its_sign_starts_the_first_line()
    {
        var first = Path.Combine(Path.GetTempPath(), "candyfactory-factory-first-" + Guid.NewGuid().ToString("N") + ".png");
        var run = await new WindowProbeRunner(output).Run("FactoryProbe", "--frames", "600", "--first", first, "--tap");
        var (last, stdout) = run;
        try
        {
            Assert.Contains("state Battle", stdout, StringComparison.Ordinal);
            Assert.Contains("loading shown False", stdout, StringComparison.Ordinal);
            Assert.Contains(stdout.Split('\n'), l => l.StartsWith("bar 1 ", StringComparison.Ordinal));
            var earlier = PngImage.Load(first);
            var changed = ChangedShare(earlier, last);
            output.WriteLine($"{changed:P1} of the pixels changed in ten frames");
            Assert.True(changed > 0.002, "the belts move between the two frames");
        }
        finally
        {
            File.Delete(first);
        }
    }

    [WindowFact]
    public async System.Threading.Tasks.Task The_first_line_grows_its_bar_to_the_knife_and_the_picture_moves()
    {
        var first = Path.Combine(Path.GetTempPath(), "candyfactory-factory-first-" + Guid.NewGuid().ToString("N") + ".png");
        var run = await new WindowProbeRunner(output).Run("FactoryProbe", "--frames", "300", "--first", first, "--levels", "1");
        var (last, stdout) = run;
        try
        {
            var bar = Assert.Single(stdout.Split('\n'), l => l.StartsWith("bar 1 ", StringComparison.Ordinal));
            // The third word of the line is the scale, so "bar 1 0.63" gives 0.63; the invariant
            // culture keeps the point a decimal point on machines that write a comma.
            var scale = float.Parse(bar.Trim().Split(' ')[2], CultureInfo.InvariantCulture);
            Assert.True(scale > 0.4f, "the bar has grown most of the way to the knife, got " + scale);
            Assert.True(ChangedShare(PngImage.Load(first), last) > 0.002, "the line moves between the two frames");
        }
        finally
        {
            File.Delete(first);
        }
    }

    static double ChangedShare(PngImage a, PngImage b)
    {
        Assert.Equal(a.Width, b.Width);
        Assert.Equal(a.Height, b.Height);
        var changed = 0;
        // Steps of two in both directions sample about a quarter of the pixels, which is why the
        // total is divided by 4. A 100 by 100 picture has 2500 samples; 5 changed ones give
        // exactly 0.002, so the tests need at least 6.
        for (var y = 0; y < a.Height; y += 2)
        {
            for (var x = 0; x < a.Width; x += 2)
            {
                if (a[x, y] != b[x, y])
                    changed++;
            }
        }
        return changed / (a.Width * a.Height / 4.0);
    }
}
