using System.Globalization;
using Xunit.Abstractions;

namespace Engine.Tests.Pictures;

/// <summary>
/// Opens the real window (under Xvfb when there is no display) on a wall of every painted picture,
/// drawn by the canvas drawer from uploaded textures, and looks at the saved frame: each picture's
/// rectangle shows paint, the coin is gold, the gem cyan and the pointer's head on top, so upload,
/// colour order and orientation are right; also when the pictures are being painted ahead on
/// worker threads while the first frame asks for them all (each must be there in that frame). Without a
/// display (and without xvfb-run) the test is reported skipped, with the reason.
/// </summary>
public sealed class PictureWindowTests(ITestOutputHelper output)
{
    [WindowTheory]
    [InlineData("--frames 10")]
    [InlineData("--frames 5 --ahead")]
    public async Task Every_picture_reaches_the_window_in_its_own_colours(string arguments)
    {
        var run = await new WindowProbeRunner(output).Run("PictureProbe", arguments.Split(' '));
        var (image, stdout) = run;
        var places = stdout.Split('\n')
            .Where(l => l.StartsWith("picture ", StringComparison.Ordinal))
            .Select(l => l.Trim().Split(' '))
            .ToDictionary(p => p[1], p => p[2..].Select(v => int.Parse(v, CultureInfo.InvariantCulture)).ToArray());
        Assert.True(places.Count > 0, "the probe reported no pictures");
        // None waited for a later frame (or for the workers): the first frame had them all.
        Assert.Contains("first frame " + places.Count.ToString(CultureInfo.InvariantCulture) + " pictures", stdout, StringComparison.Ordinal);
        Assert.Contains("unknown False False", stdout, StringComparison.Ordinal);
        var background = image[image.Width - 3, image.Height - 3];
        foreach (var (path, box) in places)
            Assert.True(PaintedShare(image, box, background) > 0.05, path + " did not show in the window");
        AssertColour(image, places["Sprites/Gold"], p => R(p) > 200 && G(p) is > 140 and < 235 && B(p) < 130, "gold");
        AssertColour(image, places["Sprites/Diamond"], p => B(p) > R(p) + 40 && G(p) > R(p) + 20, "cyan");
        // The wheel's pointer is a round head above a point: a picture upside down has it below.
        var pointer = places["Sprites/Spin/Pointer"];
        var quarter = (pointer[3] - pointer[1]) / 4;
        var top = PaintedShare(image, [pointer[0], pointer[1], pointer[2], pointer[1] + quarter], background);
        var bottom = PaintedShare(image, [pointer[0], pointer[3] - quarter, pointer[2], pointer[3]], background);
        Assert.True(top > bottom * 1.5, $"the pointer looks upside down ({top:P0} painted at the top, {bottom:P0} at the bottom)");
    }

    static int R(uint p) => (int)(p >> 24);

    static int G(uint p) => (int)((p >> 16) & 0xFF);

    static int B(uint p) => (int)((p >> 8) & 0xFF);

    static double PaintedShare(PngImage image, int[] box, uint background)
    {
        int painted = 0, total = 0;
        for (var y = Math.Max(box[1], 0); y < Math.Min(box[3], image.Height); y++)
        {
            for (var x = Math.Max(box[0], 0); x < Math.Min(box[2], image.Width); x++)
            {
                total++;
                var p = image[x, y];
                if (Math.Abs(R(p) - R(background)) + Math.Abs(G(p) - G(background)) + Math.Abs(B(p) - B(background)) > 24)
                    painted++;
            }
        }
        return total == 0 ? 0 : painted / (double)total;
    }

    static void AssertColour(PngImage image, int[] box, Func<uint, bool> looksRight, string colour)
    {
        // The middle of the picture, a little up and left where the light falls.
        var x = box[0] + ((box[2] - box[0]) * 45 / 100);
        var y = box[1] + ((box[3] - box[1]) * 45 / 100);
        var p = image[x, y];
        Assert.True(looksRight(p), $"expected {colour} at {x},{y}, found #{p >> 8:X6}");
    }
}
