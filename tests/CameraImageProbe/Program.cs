using System.Numerics;
using Engine.Raylib;
using Engine.Raylib.Canvas;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

// Shows what a second camera films on a window image, the way game code does it (through the
// engine's RenderTextureImages, without the backend), and saves the frame. The filmed set is a
// red cube low in the view and a yellow bar at the top, on green; the main camera clears to navy.
// Usage: CameraImageProbe [--frames N] [--screenshot FILE]
if (ProbeArguments.Parse(args, ["--frames", "--screenshot"]) is not { } options)
    return ProbeWindow.BadArguments;

using var host = new RaylibHost { PreferredHeight = 800, Multisampling = false };
if (!ProbeWindow.Open(host, out var exitCode))
    return exitCode;
// The window's sprite source knows render textures, as the game's window sets it up.
var drawer = CanvasDrawer.AddTo(host);
drawer.Sprites = new RenderTextureSprites(host.Textures, drawer.Sprites);
BuildScene();
var result = host.RunFrames(options.Number("--frames", 10), options.Screenshot);
return ProbeWindow.Finish(result, options.Screenshot);

static void BuildScene()
{
    var main = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
    main.backgroundColor = new Color(0.05f, 0.05f, 0.3f);
    main.transform.position = new Vector3(0f, 0f, -10f);

    // The filmed set stands far from what the main camera looks at.
    var set = new Vector3(100f, 0f, 0f);
    var unlit = new Material("Red", new Color(1f, 0f, 0f)) { lit = false };
    Part("Cube", MeshFactory.Cube(1f), unlit, set + new Vector3(0f, -0.6f, 0f));
    Part("Bar", MeshFactory.Cube(new Vector3(3f, 0.4f, 0.4f)), new Material("Yellow", new Color(1f, 1f, 0f)) { lit = false }, set + new Vector3(0f, 1.4f, 0f));
    var filming = new GameObject("Film Camera").AddComponent<Camera>();
    filming.transform.position = set + new Vector3(0f, 0f, -5f);
    filming.orthographic = true;
    filming.orthographicSize = 2f;
    filming.depth = -1f;
    filming.backgroundColor = new Color(0f, 0.8f, 0f);
    filming.targetTexture = new RenderTexture(256, 256) { name = "Film" };

    var canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
    canvas.gameObject.AddComponent<CanvasScaler>();
    var view = new GameObject("raw_film", typeof(RectTransform));
    view.transform.SetParent(canvas.transform, false);
    view.GetComponent<RectTransform>()!.sizeDelta = new Vector2(500f, 500f);
    var image = view.AddComponent<Image>();
    image.color = Color.white;
    RenderTextureImages.ShowOn(image, "Film", filming.targetTexture);
}

static void Part(string name, Mesh mesh, Material material, Vector3 at)
{
    var part = new GameObject(name);
    part.transform.position = at;
    part.AddComponent<MeshFilter>().mesh = mesh;
    part.AddComponent<MeshRenderer>().sharedMaterial = material;
}
