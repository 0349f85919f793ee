using System.Globalization;
using System.Numerics;
using Engine.Raylib;
using Engine.Raylib.Canvas;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Samples.Gallery;
using Engine.Scene;
using Engine.UI;

// Opens the widget gallery in a real window for a number of frames, saves the last one, and prints
// where some labels were drawn ("label NAME LEFT TOP RIGHT BOTTOM #RRGGBB", window pixels from the
// top-left) so a test can look for letters there. With "--scene world" it shows signs on world
// canvases over a small 3D stage instead, one partly behind a pillar: the sign's open part is
// printed as a label, and the part the pillar hides as "covered NAME LEFT TOP RIGHT BOTTOM #RRGGBB"
// in the pillar's colour, and a masked sign with a self-drawn dial as "shown" and "clipped" rectangles
// (see MaskedSign). The gallery also prints its radial-fill wedge as "wedge NAME LEFT TOP RIGHT BOTTOM". Usage: GalleryProbe [--frames N] [--screenshot FILE] [--height H] [--scene gallery|world]
if (ProbeArguments.Parse(args, ["--frames", "--screenshot", "--scene", "--height"]) is not { } options)
    return ProbeWindow.BadArguments;
var frames = options.Number("--frames", 60);
var scene = options.Text("--scene") ?? "gallery";
var screenshot = options.Screenshot;

using var host = new RaylibHost { PreferredHeight = options.Number("--height", 1000) };
if (!ProbeWindow.Open(host, out var exitCode))
    return exitCode;
using var font = UiFont.Load(Gallery.SampleTexts);
// The Chinese characters of the sample texts are loaded when the first one is drawn.
var glyphsAtLoad = font.GlyphCount;
var drawer = new CanvasDrawer(font);
host.Overlays.Add(drawer);
GameObject? gallery = null;
string[] labels;
if (scene == "world")
{
    WorldSigns.Build();
    MaskedSign.Build();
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
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"glyphs {glyphsAtLoad} {font.GlyphCount}"));
foreach (var name in labels)
    PrintLabel(name);
if (scene != "world")
    PrintWedge("Timer");
else
{
    PrintCovered("lb_behind", WorldSigns.PillarName, WorldSigns.PillarColour);
    MaskedSign.Print();
}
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

static void PrintWedge(string name)
{
    if (FindAnywhere(name)?.GetComponent<Image>() is not { } wedge)
    {
        Console.WriteLine("missing " + name);
        return;
    }
    Span<Vector3> corners = stackalloc Vector3[4];
    wedge.GetWorldCorners(corners);
    Console.WriteLine("wedge " + name + " " + WindowRectangle.Around(corners));
}

// The label's window rectangle split at the pillar's left edge: the open part left of it as a label,
// and the middle of the pillar's width, where it surely covers the label, as the covered part.
static void PrintCovered(string labelName, string pillarName, string pillarColour)
{
    var labelObject = FindAnywhere(labelName);
    var pillar = FindAnywhere(pillarName);
    if (labelObject?.GetComponent<Text>() is not { } label || pillar?.GetComponent<MeshFilter>()?.mesh is not { } mesh)
    {
        Console.WriteLine("missing " + labelName + " or " + pillarName);
        return;
    }
    Span<Vector3> corners = stackalloc Vector3[4];
    label.GetWorldCorners(corners);
    for (var i = 0; i < 4; i++)
        corners[i] = Camera.main!.WorldToScreenPoint(corners[i]);
    var (left, top, right, bottom) = Bounds(corners);
    Span<Vector3> box = stackalloc Vector3[8];
    var bounds = mesh.bounds;
    for (var i = 0; i < 8; i++)
    {
        var local = bounds.center + (bounds.extents * new Vector3((i & 1) * 2 - 1, ((i >> 1) & 1) * 2 - 1, ((i >> 2) & 1) * 2 - 1));
        box[i] = Camera.main!.WorldToScreenPoint(pillar.transform.TransformPoint(local));
    }
    var (pillarLeft, _, pillarRight, _) = Bounds(box);
    var quarter = (pillarRight - pillarLeft) / 4f;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"label {labelName} {left:F0} {top:F0} {pillarLeft - 4f:F0} {bottom:F0} #FFFFFF"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"covered {labelName} {Math.Max(left, pillarLeft + quarter):F0} {top:F0} {Math.Min(right, pillarRight - quarter):F0} {bottom:F0} {pillarColour}"));
}

// Window pixels from the top-left: left, top, right, bottom.
static (float Left, float Top, float Right, float Bottom) Bounds(ReadOnlySpan<Vector3> screenPoints)
{
    float left = float.MaxValue, right = float.MinValue, low = float.MaxValue, high = float.MinValue;
    foreach (var p in screenPoints)
    {
        left = MathF.Min(left, p.X);
        right = MathF.Max(right, p.X);
        low = MathF.Min(low, p.Y);
        high = MathF.Max(high, p.Y);
    }
    return (left, Screen.height - high, right, Screen.height - low);
}

static GameObject? FindAnywhere(string name)
{
    GameObject? found = null;
    foreach (var root in SceneGraph.Roots)
        found ??= Find(root.transform, name);
    return found;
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
