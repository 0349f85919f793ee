using System.Globalization;
using System.Numerics;
using Engine.Pictures;
using Engine.Raylib;
using Engine.Raylib.Canvas;
using Engine.Raylib.Pictures;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using Image = Engine.UI.Image;

// Shows every painted picture of the game in a real window, drawn by the canvas drawer from
// their textures, saves the last frame, and prints where each picture landed
// ("picture PATH LEFT TOP RIGHT BOTTOM", window pixels from the top-left) so a test can look at
// their colours, and whether an unknown path is refused. With --ahead the pictures are set painting
// on worker threads first, as the game starts, so the first frames ask for many not painted yet.
// Usage: PictureProbe [--frames N] [--screenshot FILE] [--height H] [--scale S] [--ahead]
if (ProbeArguments.Parse(args, ["--frames", "--screenshot", "--height", "--scale"], "--ahead") is not { } options)
    return ProbeWindow.BadArguments;
var frames = options.Number("--frames", 20);
var screenshot = options.Screenshot;
var scale = options.Float("--scale");

using var host = new RaylibHost { PreferredHeight = options.Number("--height", 1000) };
if (!ProbeWindow.Open(host, out var exitCode))
    return exitCode;
GamePictures.RegisterAll();
using var pictures = scale is { } chosen ? new PictureTextures(chosen) : PictureTextures.ForWindow(Screen.height);
if (options.Has("--ahead"))
{
    pictures.PaintInBackground(2);
    host.Overlays.Add(new PictureUploads(pictures));
}
CanvasDrawer.AddTo(host, null, pictures);
var shown = PictureWall.Build(PictureLibrary.Paths.Order(StringComparer.Ordinal).ToList());
// Every picture is asked for in the first frame: each must have a texture by its end.
var result = host.RunFrames(1, frames == 1 ? screenshot : null);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame {pictures.Count} pictures"));
if (frames > 1)
    result = host.RunFrames(frames - 1, screenshot);
// A path nobody paints: refused (the drawer shows its flat fallback), and asked again without a new report.
Console.WriteLine("unknown " + pictures.TryGet("Sprites/NotPainted", out _, out _) + " " + pictures.TryGet("Sprites/NotPainted", out _, out _));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frames {result.Frames} at {Screen.width}x{Screen.height}, {pictures.Count} pictures painted"));
foreach (var (path, image) in shown)
    PictureWall.Print(path, image);
return ProbeWindow.Finish(result, screenshot);
