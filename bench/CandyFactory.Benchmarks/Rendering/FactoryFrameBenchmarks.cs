using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Raylib;
using Engine.Raylib.Canvas;
using Engine.Raylib.Pictures;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scene;
using Engine.Time;
using Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CandyFactory.Benchmarks.Rendering;

/// <summary>
/// Whole frames of the real game in a window at 750 x 1334 without multisampling (as ./play runs
/// it on a virtual screen): the busiest factory (the last one, all six workshops at level 25, the
/// Speed buff on) with the main screen and the player bar over it, against bare raylib drawing in
/// the same window and run what the main camera sees of the same meshes at the same places (one
/// DrawMesh each with the default material, culled as the engine culls) and the same quads: every
/// graphic shown on the world and screen canvases at its place with its picture, and every letter
/// of their texts (<see cref="BareQuads"/>). The engine's frame does more than that: the contact
/// shadow, lighting, rounded and feathered shapes, clipping. <see cref="EngineFrame"/> is everything a player's frame
/// is: the game step, the contact shadow, the lit scene, particles, world and screen canvases, the
/// present; <see cref="EngineFrameAtReducedScale"/> the same with the 3D scene drawn smaller and
/// stretched. <see cref="EngineStepOnly"/> is the step without drawing. Both sides step the game,
/// so the packs move alike. Run under xvfb-run without
/// a display; with no display every case does nothing and says so once.
/// </summary>
[MemoryDiagnoser]
public class FactoryFrameBenchmarks
{
    const float FrameSeconds = 1f / 60f;
    const int Levels = 25;

    readonly List<MeshRenderer> inView = [];
    readonly BareMeshes bareMeshes = new();
    RaylibHost? host;
    UiFont? font;
    PictureTextures? pictures;
    Raylib_cs.Material bareMaterial;
    BareQuads? bareQuads;

    /// <summary>The share of the window's width the reduced-scale case draws the 3D scene at (what a slow machine is switched to).</summary>
    public const float ReducedScale = 0.75f;

    /// <summary>Whether the bare side draws the canvases' quads too (the pass-cost table also times it without).</summary>
    internal bool BareDrawsQuads { get; set; } = true;

    /// <summary>The window after <see cref="SetUp"/>, or null without a display.</summary>
    internal RaylibHost? Host => host;

    [GlobalSetup(Targets = [nameof(BareRaylib), nameof(EngineFrame), nameof(EngineStepOnly)])]
    public void SetUp()
    {
        if (!RaylibHost.CanOpenWindow())
        {
            Console.WriteLine("skipped: no display (run under xvfb-run)");
            return;
        }
        GameSession.ResetProcessState();
        GamePictures.RegisterAll();
        host = new RaylibHost { PreferredHeight = 1334, Multisampling = false };
        if (!host.Open())
        {
            Console.WriteLine("skipped: the window could not be opened");
            host = null;
            return;
        }
        font = UiFont.Load();
        pictures = PictureTextures.ForWindow(Screen.height);
        pictures.PaintAll();
        host.Overlays.Add(new CanvasDrawer(font, new RenderTextureSprites(host.Textures, pictures)));
        GameManager.CreateFirstScene();
        for (var i = 0; i < 100 && GameStateMgr.Instance.CurState != GameState.Battle; i++)
            host.Frame(0.05f);
        if (GameStateMgr.Instance.CurState != GameState.Battle)
            throw new InvalidOperationException("the start-up never reached the factory: " + GameStateMgr.Instance.StartFailure);
        // As --debug-factory does: opening the factories would ask the rating question, which is asked once in a
        // player's life, not in the steady frame measured here.
        SystemManager.Instance.isRatingAnswered.SetValue(true);
        var start = new GameObject("DebugFactoryStart").AddComponent<DebugFactoryStart>();
        start.factoryNumber = WorldManager.Instance.WorldList.Count;
        start.levels = [Levels, Levels, Levels, Levels, Levels, Levels];
        start.speedBuff = true;
        // Past uploads, first-use compiles, the camera's glide and the lines filling with packs.
        for (var i = 0; i < 900; i++)
            host.Frame(FrameSeconds);
        bareMaterial = RL.LoadMaterialDefault();
        bareQuads = new BareQuads(new RenderTextureSprites(host.Textures, pictures));
        Console.WriteLine($"busiest factory: {MeshRenderer.allRenderers.Count} renderers, {bareQuads.ScreenGraphics} graphics on screen canvases, {bareQuads.WorldGraphics} on world canvases, {Screen.width}x{Screen.height}");
    }

    [GlobalSetup(Target = nameof(EngineFrameAtReducedScale))]
    public void SetUpReducedScale()
    {
        SetUp();
        if (host == null)
            return;
        host.RenderScale = ReducedScale;
        for (var i = 0; i < 10; i++)
            host.Frame(FrameSeconds);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        bareMeshes.Dispose();
        if (host != null)
            RL.UnloadMaterial(bareMaterial);
        font?.Dispose();
        pictures?.Dispose();
        host?.Dispose();
        host = null;
        GameSession.ResetProcessState();
    }

    /// <summary>
    /// Raylib alone: clear, one draw per renderer in view with the default material, the world
    /// canvases' graphics as quads in the scene and the screen canvases' over it (each with its
    /// picture, a text as raylib's letters), present.
    /// </summary>
    [Benchmark(Baseline = true)]
    public void BareRaylib()
    {
        if (host == null || bareQuads == null || Camera.main is not { } main)
            return;
        GameLoop.Step(FrameSeconds);
        var eye = main.transform;
        var camera = new Camera3D(eye.position, eye.position + eye.forward, eye.up, main.fieldOfView, CameraProjection.Perspective);
        CollectInView(main);
        RL.BeginDrawing();
        RL.ClearBackground(new Raylib_cs.Color(236, 228, 255, 255));
        RL.BeginMode3D(camera);
        foreach (var renderer in inView)
        {
            if (bareMeshes.Get(renderer.mesh!) is { } gpu)
                RL.DrawMesh(gpu, bareMaterial, Matrix4x4.Transpose(renderer.transform.localToWorldMatrix));
        }
        if (BareDrawsQuads)
            bareQuads.DrawWorld();
        RL.EndMode3D();
        if (BareDrawsQuads)
            bareQuads.DrawScreen();
        RL.EndDrawing();
    }

    /// <summary>The game's frame: step, shadow, lit scene, particles, canvases, present.</summary>
    [Benchmark]
    public void EngineFrame() => host?.Frame(FrameSeconds);

    /// <summary>The game's frame with the 3D scene drawn at <see cref="ReducedScale"/> of the window's width and stretched.</summary>
    [Benchmark]
    public void EngineFrameAtReducedScale() => host?.Frame(FrameSeconds);

    /// <summary>The game's step alone, nothing drawn.</summary>
    [Benchmark]
    public void EngineStepOnly()
    {
        if (host != null)
            GameLoop.Step(FrameSeconds);
    }

    void CollectInView(Camera camera)
    {
        inView.Clear();
        var view = Frustum.FromViewProjection(camera.worldToCameraMatrix * camera.projectionMatrix);
        var renderers = MeshRenderer.allRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var mesh = renderer.mesh;
            if (mesh == null || !renderer.gameObject.activeInHierarchy || (camera.cullingMask & (1 << renderer.gameObject.layer)) == 0)
                continue;
            var (centre, radius) = Frustum.BoundingSphere(mesh.bounds, renderer.transform.localToWorldMatrix);
            if (view.Intersects(centre, radius))
                inView.Add(renderer);
        }
    }
}
