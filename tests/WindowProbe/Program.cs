using System.Globalization;
using System.Numerics;
using Engine.Input;
using Engine.Raylib;
using Engine.Raylib.Canvas;
using Engine.Rendering;
using Engine.Samples.Showcase;
using Engine.Scene;
using Engine.UI;

// Opens the showcase in a real window for a number of frames and saves the last one, so a test
// (or a person) can look at what the renderer draws. Usage:
// WindowProbe [--frames N] [--screenshot FILE] [--height H] [--busy | --busy-close | --tint] [--no-msaa]
// --tint draws three tinted cubes of one mesh and material and says where they are on screen;
// --busy draws a full factory (six lines, 200 packs) instead, to measure the frame rate;
// --busy-close the same factory seen as the game's zoomed camera sees it (two bays in view).
// The showcase run clicks its world-canvas button once and prints its counters at the end.
if (ProbeArguments.Parse(args, ["--frames", "--screenshot", "--height"], "--busy", "--busy-close", "--tint", "--no-msaa") is not { } options)
    return ProbeWindow.BadArguments;
var frames = options.Number("--frames", 30);
var tint = options.Has("--tint");
var busy = !tint && (options.Has("--busy") || options.Has("--busy-close"));
var wholeFactory = !options.Has("--busy-close");
var screenshot = options.Screenshot;

using var host = new RaylibHost { PreferredHeight = options.Number("--height", 1000), Multisampling = !options.Has("--no-msaa") };
if (!ProbeWindow.Open(host, out var exitCode))
    return exitCode;
if (tint)
    TintScene.Build();
else if (busy)
    BusyFactory.Build(wholeFactory);
else
{
    var built = Showcase.BuildScene();
    RenderTextureSprites.ShowOn(CanvasDrawer.AddTo(host, Showcase.Texts), host, Showcase.CreatureCamSprite, built.CreatureView);
}
// A few frames first so uploads and first-use work are out of the way, then the measured run.
var warmUp = Math.Min(10, frames / 2);
host.RunFrames(warmUp, null);
var taps = 0;
var showcase = !busy && !tint;
if (showcase)
    host.AfterInput = ScriptedTap(() => taps++);
var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
var result = host.RunFrames(frames - warmUp, screenshot);
var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"frames {result.Frames} in {result.Seconds:F2} s: {result.FramesPerSecond:F1} fps at {Engine.Runtime.Screen.width}x{Engine.Runtime.Screen.height}, {allocated / Math.Max(1, result.Frames)} bytes allocated per frame"));
if (tint)
    Console.WriteLine(TintScene.Describe());
if (showcase)
{
    var gate = SceneGraph.FindObjectOfType<KnifeGate>();
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"knife contacts {gate?.contacts ?? 0}, button taps {taps}"));
}
return ProbeWindow.Finish(result, screenshot);

// Presses the mouse on the showcase's world-canvas button for two frames, then lets go, the way a
// player would; the button's listener counts the click.
static Action ScriptedTap(Action onClick)
{
    var button = SceneGraph.FindByName("btn_tap")?.GetComponent<Button>();
    var rect = button?.GetComponent<RectTransform>();
    if (button == null || rect == null)
    {
        Console.Error.WriteLine("The showcase has no button named btn_tap");
        return static () => { };
    }
    button.AddListener(onClick);
    var frame = 0;
    return () =>
    {
        frame++;
        var camera = Camera.main;
        if (camera == null || frame > 8)
            return;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var centre = camera.WorldToScreenPoint((corners[0] + corners[2]) * 0.5f);
        InputState.SetMousePosition(new Vector2(centre.X, centre.Y));
        InputState.SetMouseButton(0, frame is >= 3 and < 6);
    };
}
