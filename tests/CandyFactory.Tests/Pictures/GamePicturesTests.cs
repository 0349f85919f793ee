/*
 * Registers the game's pictures in PictureLibrary and checks that each path the game names has
 * one, that each paints well and repeatably, and that all fit on one sheet. PictureLibrary is
 * static, so Registered clears it before filling it and Dispose clears it after each test. Tests
 * that need the paths take them from Registered; the others call it only to fill the library.
 */
using System.Text.Json;
using CandyFactory.Tests.Core;
using Engine.Pictures;
using Engine.UI;
using Xunit.Abstractions;

namespace CandyFactory.Tests.Pictures;

public sealed class GamePicturesTests(ITestOutputHelper output) : IDisposable
{
    public void Dispose() => PictureLibrary.Clear();

    /// <summary>
    /// Clearing first keeps pictures from an earlier test out of the result. Ordinal order does not
    /// depend on the machine's culture.
    /// </summary>
    static List<string> Registered()
    {
        PictureLibrary.Clear();
        GamePictures.RegisterAll();
        return [.. PictureLibrary.Paths.Order(StringComparer.Ordinal)];
    }

    [Fact]
    public void Every_sprite_the_shipped_table_names_has_a_picture()
    {
        Registered();
        using var table = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Config", "SpriteConfig.json")));

        // Gathers all the missing paths before asserting, so one failure names them all.
        var missing = table.RootElement.GetProperty("tableList").EnumerateArray()
            .Select(row => row.GetProperty("ImageSprite").GetString() ?? "")
            .Where(path => !PictureLibrary.Contains(path))
            .ToList();

        Assert.Empty(missing);
    }

    [Fact]
    public void Every_path_the_windows_may_name_has_a_picture_and_a_native_size()
    {
        Registered();
        // Reflection picks up the public constants, so a new path is checked without an edit here.
        // ResearchFolder is excluded by name and needs no picture.
        var paths = typeof(PicturePaths).GetFields()
            .Where(f => f.IsLiteral && f.Name != nameof(PicturePaths.ResearchFolder))
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToList();

        // Two names for one path would leave one of the pictures unreachable.
        Assert.Equal(paths.Count, paths.Distinct(StringComparer.Ordinal).Count());
        foreach (var path in paths)
        {
            Assert.True(PictureLibrary.TryGet(path, out var description), path + " has no picture");
            // The size the windows read from SpriteSizes must equal the size the picture was
            // described with.
            Assert.Equal(new System.Numerics.Vector2(description.Width, description.Height), SpriteSizes.Get(path));
        }
    }

    [Fact]
    public void Every_picture_paints_cleanly_inside_its_frame()
    {
        // Opened before Registered runs, so a line logged while registering fails the test as well
        // as one logged while painting.
        using var log = new LogCapture();
        foreach (var path in Registered())
        {
            var picture = PictureLibrary.Paint(path);

            Assert.NotNull(picture);
            var visible = 0;
            var edge = 0f;
            for (var y = 0; y < picture.Height; y++)
            {
                for (var x = 0; x < picture.Width; x++)
                {
                    var a = picture.GetPixel(x, y).A;
                    visible += a > 0.5f ? 1 : 0;
                    // edge ends up as the highest opacity found in the outermost ring of pixels.
                    if (x == 0 || y == 0 || x == picture.Width - 1 || y == picture.Height - 1)
                        edge = Math.Max(edge, a);
                }
            }
            // More than a twentieth of the pixels must be over half opaque: for a 100 x 100
            // picture, more than 500.
            Assert.True(visible > picture.Width * picture.Height / 20, path + " is nearly empty");
            // Art cut off by the frame shows as a hard line in the window.
            Assert.True(edge < 0.2f, path + " touches its frame (opacity " + edge + ")");
        }
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Painting_is_the_same_every_time()
    {
        // Paints each path twice and compares the bytes, so randomness or state left by the first
        // painting would show.
        foreach (var path in Registered())
            Assert.Equal(PictureLibrary.Paint(path)!.ToRgba(), PictureLibrary.Paint(path)!.ToRgba());
    }

    [Fact]
    public void The_picture_sheet_shows_every_picture()
    {
        var paths = Registered();

        var (rgba, width, height) = PictureSheet.Build(paths);

        // Set CANDY_PICTURE_SHEET to keep the sheet somewhere to look at.
        var file = Environment.GetEnvironmentVariable("CANDY_PICTURE_SHEET") is { Length: > 0 } wanted
            ? wanted
            : Path.Combine(AppContext.BaseDirectory, "picture-sheet.png");
        // The stream has to be closed before the length is read below, or bytes may still be
        // waiting in its buffer.
        using (var stream = File.Create(file))
            PngWriter.Write(stream, rgba, width, height);
        output.WriteLine("Picture sheet: " + file);
        Assert.True(new FileInfo(file).Length > 1000);
    }
}
