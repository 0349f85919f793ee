using System.Globalization;
using Xunit.Abstractions;

namespace Engine.Tests.Window;

/// <summary>
/// Opens the widget gallery in the real window (under Xvfb when there is no display), runs it for
/// 40 frames and looks at the saved picture: a full, colourful page, and letters in the label's own
/// colour inside the rectangles the probe reports for some labels (the title on its ribbon, dark text
/// on a panel, a wrapped paragraph, a row inside the masked scroll view, a Chinese line), at two window sizes so the
/// scaler's work is seen too. The world scene does the same for signs on world canvases over the 3D
/// diorama, their place worked out through the camera, and checks that a pillar standing in front of
/// a sign hides the sign's plate and letters where it passes. In the gallery, the straight edges of
/// the radial-fill wedge are soft like its rim. Without a display (and without xvfb-run) the test
/// is reported skipped, with the reason.
/// </summary>
public sealed class GalleryWindowTests(ITestOutputHelper output)
{
    [WindowTheory]
    [InlineData("gallery", 1000, 5)]
    [InlineData("gallery", 640, 5)]
    [InlineData("world", 800, 3)]
    public async Task The_canvases_draw_their_widgets_and_the_letters_of_their_labels(string scene, int height, int labelCount)
    {
        var run = await new WindowProbeRunner(output).Run("GalleryProbe", "--frames", "40", "--scene", scene, "--height", height.ToString(CultureInfo.InvariantCulture));
        var (image, stdout) = run;
        if (scene == "gallery")
            AssertLooksLikeAPage(image);
        var labels = stdout.Split('\n').Where(l => l.StartsWith("label ", StringComparison.Ordinal)).ToList();
        Assert.Equal(labelCount, labels.Count);
        // The Chinese characters wait for the first one drawn: the gallery's Chinese line, none in the world's signs.
        var glyphs = stdout.Split('\n').Single(l => l.StartsWith("glyphs ", StringComparison.Ordinal)).Trim().Split(' ');
        var (atLoad, atEnd) = (int.Parse(glyphs[1], CultureInfo.InvariantCulture), int.Parse(glyphs[2], CultureInfo.InvariantCulture));
        Assert.True(scene == "gallery" ? atEnd > atLoad : atEnd == atLoad, $"{atLoad} characters at load, {atEnd} after the frames");
        foreach (var line in labels)
            AssertLetters(image, line);
        var covered = stdout.Split('\n').Where(l => l.StartsWith("covered ", StringComparison.Ordinal)).ToList();
        Assert.Equal(scene == "world" ? 1 : 0, covered.Count);
        foreach (var line in covered)
            AssertHidden(image, line);
        var shown = stdout.Split('\n').Where(l => l.StartsWith("shown ", StringComparison.Ordinal)).ToList();
        var clipped = stdout.Split('\n').Where(l => l.StartsWith("clipped ", StringComparison.Ordinal)).ToList();
        Assert.Equal(scene == "world" ? (2, 1) : (0, 0), (shown.Count, clipped.Count));
        foreach (var line in shown)
            AssertColourShare(image, line, true);
        foreach (var line in clipped)
            AssertColourShare(image, line, false);
        var wedges = stdout.Split('\n').Where(l => l.StartsWith("wedge ", StringComparison.Ordinal)).ToList();
        Assert.Equal(scene == "gallery" ? 1 : 0, wedges.Count);
        foreach (var line in wedges)
            AssertSoftStraightEdges(image, line);
    }

    /// <summary>
    /// "wedge NAME LEFT TOP RIGHT BOTTOM": a round radial fill over its track. Well inside the rim only
    /// the straight edges part the fill's colour from the track's (the two commonest there), so pixels
    /// of neither colour are the edges' blend; hard edges have none.
    /// </summary>
    void AssertSoftStraightEdges(PngImage image, string line)
    {
        var parts = line.Trim().Split(' ');
        var name = parts[1];
        int left = Clamp(parts[2], image.Width), top = Clamp(parts[3], image.Height);
        int right = Clamp(parts[4], image.Width), bottom = Clamp(parts[5], image.Height);
        var radius = Math.Min(right - left, bottom - top) / 2.0;
        Assert.True(radius >= 8, $"{name}: too small to judge ({line.Trim()})");
        double centreX = (left + right) / 2.0, centreY = (top + bottom) / 2.0;
        var inside = new List<uint>();
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                double dx = x + 0.5 - centreX, dy = y + 0.5 - centreY;
                if (Math.Sqrt((dx * dx) + (dy * dy)) < 0.75 * radius)
                    inside.Add(image[x, y] >> 8);
            }
        }
        var commonest = inside.GroupBy(c => c).OrderByDescending(g => g.Count()).Select(g => g.Key).Take(2).ToList();
        Assert.True(commonest.Count == 2, $"{name}: one colour inside, no edge to judge");
        var blended = inside.Count(c => Distance(c, commonest[0]) > 16 && Distance(c, commonest[1]) > 16);
        output.WriteLine($"{name}: {blended} blended pixels between #{commonest[0]:X6} and #{commonest[1]:X6} inside a radius of {radius:F0}");
        Assert.True(blended >= radius / 2, $"{name}: the straight edges are hard ({blended} blended pixels inside a radius of {radius:F0})");
    }

    /// <summary>
    /// "covered NAME LEFT TOP RIGHT BOTTOM #RRGGBB": a mesh of that flat colour stands in front of the
    /// label there, so nearly every pixel is that colour and none is the sign's plate or letters.
    /// </summary>
    void AssertHidden(PngImage image, string line)
    {
        var parts = line.Trim().Split(' ');
        var name = parts[1];
        int left = Clamp(parts[2], image.Width), top = Clamp(parts[3], image.Height);
        int right = Clamp(parts[4], image.Width), bottom = Clamp(parts[5], image.Height);
        var cover = uint.Parse(parts[6].AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        Assert.True(right - left >= 4 && bottom - top >= 4, $"{name}: the covered part is too small to judge ({line.Trim()})");
        var area = (right - left) * (bottom - top);
        var matching = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                if (Distance(image[x, y] >> 8, cover) <= 24)
                    matching++;
            }
        }
        var share = matching / (double)area;
        output.WriteLine($"{name}: {share:P1} of the {right - left}x{bottom - top} pixels in front of it are the cover's #{cover:X6}");
        Assert.True(share > 0.95, $"{name}: the sign shows through the mesh in front of it ({share:P1} of the pixels are the mesh's colour)");
    }

    /// <summary>
    /// "shown NAME LEFT TOP RIGHT BOTTOM #RRGGBB": most pixels there are that colour (a masked bar's open
    /// part, a self-drawn dial's fill); "clipped ...": almost none are (the bar's part outside its mask).
    /// </summary>
    void AssertColourShare(PngImage image, string line, bool shows)
    {
        var parts = line.Trim().Split(' ');
        var name = parts[0] + " " + parts[1];
        int left = Clamp(parts[2], image.Width), top = Clamp(parts[3], image.Height);
        int right = Clamp(parts[4], image.Width), bottom = Clamp(parts[5], image.Height);
        var colour = uint.Parse(parts[6].AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        Assert.True(right - left >= 4 && bottom - top >= 4, $"{name}: too small to judge ({line.Trim()})");
        var matching = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                if (Distance(image[x, y] >> 8, colour) <= 24)
                    matching++;
            }
        }
        var share = matching / (double)((right - left) * (bottom - top));
        output.WriteLine($"{name}: {share:P1} of the {right - left}x{bottom - top} pixels are #{colour:X6}");
        if (shows)
            Assert.True(share > 0.8, $"{name}: only {share:P1} of the pixels show its colour");
        else
            Assert.True(share < 0.02, $"{name}: {share:P1} of the pixels show its colour outside its mask");
    }

    void AssertLooksLikeAPage(PngImage image)
    {
        Assert.True(image.Height >= 320 && image.Width < image.Height, $"a portrait window, got {image.Width}x{image.Height}");
        var (colours, commonest) = image.ColourSpread();
        output.WriteLine($"{image.Width}x{image.Height}: {colours} colours, the commonest covers {commonest:P0}");
        Assert.True(colours > 100, $"expected a page of many colours, found {colours}");
        Assert.True(commonest < 0.5, $"one colour covers {commonest:P0} of the picture");
    }

    /// <summary>
    /// "label NAME LEFT TOP RIGHT BOTTOM #RRGGBB": some, but not most, pixels there are ink, that is
    /// nearer the label's colour than the rectangle's background (its commonest colour) and clearly
    /// off that background, so thin anti-aliased strokes count too.
    /// </summary>
    void AssertLetters(PngImage image, string line)
    {
        var parts = line.Trim().Split(' ');
        var name = parts[1];
        int left = Clamp(parts[2], image.Width), top = Clamp(parts[3], image.Height);
        int right = Clamp(parts[4], image.Width), bottom = Clamp(parts[5], image.Height);
        var ink = uint.Parse(parts[6].AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var area = Math.Max(1, (right - left) * (bottom - top));
        var counts = new Dictionary<uint, int>();
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
                counts[image[x, y] >> 8] = counts.GetValueOrDefault(image[x, y] >> 8) + 1;
        }
        var background = counts.MaxBy(c => c.Value).Key;
        var inked = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var rgb = image[x, y] >> 8;
                var offBackground = Distance(rgb, background);
                if (offBackground > 48 && Distance(rgb, ink) < offBackground)
                    inked++;
            }
        }
        var share = inked / (double)area;
        output.WriteLine($"{name}: {share:P1} of {right - left}x{bottom - top} pixels are ink (#{ink:X6} on #{background:X6})");
        Assert.True(share > 0.03, $"{name}: almost no ink where the label is ({share:P1})");
        Assert.True(share < 0.6, $"{name}: the label's rectangle is a block of its colour, not letters ({share:P1})");
    }

    static int Clamp(string value, int limit) => Math.Clamp(int.Parse(value, CultureInfo.InvariantCulture), 0, limit);

    /// <summary>The largest difference of one channel between two colours (0xRRGGBB).</summary>
    static int Distance(uint first, uint second)
    {
        var largest = 0;
        for (var shift = 0; shift < 24; shift += 8)
            largest = Math.Max(largest, Math.Abs((int)((first >> shift) & 0xFF) - (int)((second >> shift) & 0xFF)));
        return largest;
    }
}
