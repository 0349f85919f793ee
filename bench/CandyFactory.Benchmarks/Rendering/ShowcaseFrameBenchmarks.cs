using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Raylib;
using Engine.Raylib.Canvas;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Samples.Showcase;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CandyFactory.Benchmarks.Rendering;

/// <summary>
/// Whole frames of the engine showcase (and of the six-line busy factory, seen whole or as the
/// game's zoomed camera sees it) in a real window at
/// 750 x 1334, against bare raylib drawing the same meshes at the same places in the same window
/// and run. The engine frame is everything a player's frame is: the engine step (physics,
/// animation, particles, widgets), the lit and shadowed scene, particles, canvases and the
/// present; the bare frame is one raylib DrawMesh per renderer with raylib's default material.
/// <see cref="EngineStepOnly"/> is the step without drawing; <see cref="EngineFrameAtReducedScale"/>
/// the engine's frame with the 3D scene drawn at three quarters of the window's width and stretched
/// (what a slow machine is switched to), canvases still sharp. Run under xvfb-run without a
/// display (a 1280 x 1500 screen fits the window); with no display at all every case does
/// nothing and says so once.
/// </summary>
[MemoryDiagnoser]
public class ShowcaseFrameBenchmarks
{
    const float FrameSeconds = 1f / 60f;

    readonly List<(Raylib_cs.Mesh Mesh, global::Engine.Scene.Transform Transform)> bareDraws = [];
    readonly BareMeshes bareMeshes = new();
    RaylibHost? host;
    Raylib_cs.Material bareMaterial;

    /// <summary>Which scene is drawn.</summary>
    [Params("Showcase", "BusyFactory", "BusyFactoryClose")]
    public string Scene { get; set; } = "Showcase";

    /// <summary>Whether the window smooths edges with 4x multisampling.</summary>
    [Params(true, false)]
    public bool Multisampling { get; set; }

    /// <summary>The share of the window's width the reduced-scale case draws the 3D scene at.</summary>
    public const float ReducedScale = 0.75f;

    [GlobalSetup(Targets = [nameof(BareRaylib), nameof(EngineFrame), nameof(EngineStepOnly)])]
    public void SetUp()
    {
        if (!RaylibHost.CanOpenWindow())
        {
            Console.WriteLine("skipped: no display (run under xvfb-run)");
            return;
        }
        GameLoop.Reset();
        host = new RaylibHost { PreferredHeight = 1334, Multisampling = Multisampling };
        if (!host.Open())
        {
            Console.WriteLine("skipped: the window could not be opened");
            host = null;
            return;
        }
        if (Scene.StartsWith("BusyFactory", StringComparison.Ordinal))
            BusyFactory.Build(wholeFactory: Scene == "BusyFactory");
        else
        {
            var showcase = Showcase.BuildScene();
            RenderTextureSprites.ShowOn(CanvasDrawer.AddTo(host, Showcase.Texts), host, Showcase.CreatureCamSprite, showcase.CreatureView);
        }
        // Past uploads, first-use compiles and the physics world's slow first steps.
        for (var i = 0; i < 120; i++)
            host.Frame(FrameSeconds);
        bareMaterial = RL.LoadMaterialDefault();
        foreach (var renderer in MeshRenderer.allRenderers)
        {
            var mesh = renderer.mesh;
            if (mesh != null && bareMeshes.Get(mesh) is { } gpu)
                bareDraws.Add((gpu, renderer.transform));
        }
        Console.WriteLine($"{Scene}: {bareDraws.Count} renderers at {Screen.width}x{Screen.height}");
    }

    [GlobalSetup(Target = nameof(EngineFrameAtReducedScale))]
    public void SetUpReducedScale()
    {
        SetUp();
        if (host != null)
        {
            host.RenderScale = ReducedScale;
            for (var i = 0; i < 10; i++)
                host.Frame(FrameSeconds);
        }
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        bareMeshes.Dispose();
        bareDraws.Clear();
        host?.Dispose();
        host = null;
        GameLoop.Reset();
    }

    /// <summary>Raylib alone: clear, one draw per renderer with the default material, present.</summary>
    [Benchmark(Baseline = true)]
    public void BareRaylib()
    {
        if (host == null)
            return;
        var eye = Camera.main!.transform;
        var camera = new Camera3D(eye.position, eye.position + eye.forward, eye.up, Camera.main.fieldOfView, CameraProjection.Perspective);
        RL.BeginDrawing();
        RL.ClearBackground(new Raylib_cs.Color(236, 228, 255, 255));
        RL.BeginMode3D(camera);
        foreach (var (mesh, transform) in bareDraws)
            RL.DrawMesh(mesh, bareMaterial, Matrix4x4.Transpose(transform.localToWorldMatrix));
        RL.EndMode3D();
        RL.EndDrawing();
    }

    /// <summary>The engine's frame: step, lit and shadowed scene, particles, canvases, present.</summary>
    [Benchmark]
    public void EngineFrame() => host?.Frame(FrameSeconds);

    /// <summary>The engine's frame with the 3D scene drawn at <see cref="ReducedScale"/> of the window's width.</summary>
    [Benchmark]
    public void EngineFrameAtReducedScale() => host?.Frame(FrameSeconds);

    /// <summary>The engine's step alone (physics, animation, particles, widgets), nothing drawn.</summary>
    [Benchmark]
    public void EngineStepOnly()
    {
        if (host != null)
            GameLoop.Step(FrameSeconds);
    }
}
