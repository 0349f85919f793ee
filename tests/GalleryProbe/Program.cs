using System.Globalization;
using System.Numerics;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;

// Opens the widget gallery in a real window for a number of frames, saves the last one, and prints
// where some labels were drawn ("label NAME LEFT TOP RIGHT BOTTOM #RRGGBB", window pixels from the
// top-left) so a test can look for letters there. With "--scene world" it shows signs on world
// canvases over a small 3D stage instead. Usage: GalleryProbe [--frames N] [--screenshot FILE] [--height H] [--scene gallery|world]
if (ProbeArguments.Parse(args, ["--frames", "--screenshot", "--scene", "--height"]) is not { } options)
    return ProbeWindow.BadArguments;
var frames = options.Number("--frames", 60);
var scene = options.Text("--scene") ?? "gallery";
var screenshot = options.Screenshot;

using var host = new RaylibHost { PreferredHeight = options.Number("--height", 1000) };
if (!ProbeWindow.Open(host, out var exitCode))
    return exitCode;
using var font = UiFont.Load(Gallery.SampleTexts);
var drawer = new CanvasDrawer(font);
host.Overlays.Add(drawer);
GameObject? gallery = null;
string[] labels;
if (scene == "world")
{
    WorldSigns.Build();
    labels = ["lb_near", "lb_far"];
}
else
{
    gallery = Gallery.Build();
    labels = ["lb_title", "lb_clicks", "lb_wrapped", "lb_name", "lb_chinese"];
}
var warmUp = Math.Min(10, frames / 2);
host.RunFrames(warmUp, null);
var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
var result = host.RunFrames(frames - warmUp, screenshot);
var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"frames {result.Frames} in {result.Seconds:F2} s: {result.FramesPerSecond:F1} fps at {Screen.width}x{Screen.height}, {drawer.DrawnWidgets} widgets, font {font.Description}, {allocated / Math.Max(1, result.Frames)} bytes allocated per frame"));
foreach (var name in labels)
    PrintLabel(name);
return ProbeWindow.Finish(result, screenshot);

static void PrintLabel(string name)
{
    GameObject? found = null;
    foreach (var root in SceneGraph.Roots)
        found ??= Find(root.transform, name);
    if (found == null || found.GetComponent<Text>() is not { } label)
    {
        Console.WriteLine("missing " + name);
        return;
    }
    Span<Vector3> corners = stackalloc Vector3[4];
    label.GetWorldCorners(corners);
    if (label.canvas is { isScreenSpace: false })
    {
        // World corners: through the main camera to screen pixels.
        for (var i = 0; i < 4; i++)
            corners[i] = Camera.main!.WorldToScreenPoint(corners[i]);
    }
    var c = label.color;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"label {name} {WindowRectangle.Around(corners)} #{(int)(c.r * 255):X2}{(int)(c.g * 255):X2}{(int)(c.b * 255):X2}"));
}

static GameObject? Find(Transform node, string name)
{
    if (node.gameObject.name == name)
        return node.gameObject;
    for (var i = 0; i < node.childCount; i++)
    {
        if (Find(node.GetChild(i), name) is { } hit)
            return hit;
    }
    return null;
}
