using System.Globalization;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Pictures;
using Engine.Raylib;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using Image = Engine.UI.Image;

// Shows every painted picture of the game in a real window, drawn by the canvas drawer from
// their textures, saves the last frame, and prints where each picture landed
// ("picture PATH LEFT TOP RIGHT BOTTOM", window pixels from the top-left) so a test can look at
// their colours, and whether an unknown path is refused. Usage: PictureProbe [--frames N] [--screenshot FILE] [--height H] [--scale S]
var frames = 20;
string? screenshot = null;
var height = 1000;
float? scale = null;
for (var i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--frames":
            frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            break;
        case "--screenshot":
            screenshot = args[i + 1];
            break;
        case "--height":
            height = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            break;
        case "--scale":
            scale = float.Parse(args[i + 1], CultureInfo.InvariantCulture);
            break;
        default:
            Console.Error.WriteLine("Unknown option " + args[i]);
            return 64;
    }
}

if (!RaylibHost.CanOpenWindow())
{
    Console.Error.WriteLine("skipped: no display");
    return 3;
}

using var host = new RaylibHost { PreferredHeight = height };
if (!host.Open())
    return 2;
GamePictures.RegisterAll();
using var pictures = scale is { } chosen ? new PictureTextures(chosen) : PictureTextures.ForWindow(Screen.height);
CanvasDrawer.AddTo(host, null, pictures);
var shown = PictureWall.Build(PictureLibrary.Paths.Order(StringComparer.Ordinal).ToList());
var result = host.RunFrames(frames, screenshot);
// A path nobody paints: refused (the drawer shows its flat fallback), and asked again without a new report.
Console.WriteLine("unknown " + pictures.TryGet("Sprites/NotPainted", out _, out _) + " " + pictures.TryGet("Sprites/NotPainted", out _, out _));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frames {result.Frames} at {Screen.width}x{Screen.height}, {pictures.Count} pictures painted"));
foreach (var (path, image) in shown)
    PictureWall.Print(path, image);
if (screenshot != null && !result.ScreenshotSaved)
{
    EngineLog.Error("The screenshot was not saved.");
    return 1;
}
return 0;
