using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Input;
using Engine.Raylib;
using Engine.Raylib.Canvas;
using Engine.Runtime;
using Engine.Samples.Gallery;
using Engine.UI;
using RL = Raylib_cs.Raylib;

namespace CandyFactory.Benchmarks.Ui;

/// <summary>
/// Frames of the widget gallery in a real window (run under xvfb-run on a machine without a
/// display): the engine step (layout, pointer routing, the gallery's motion) plus the canvas drawer
/// and the present. The scroll case turns the wheel over the 200-row list every frame, alternating
/// direction every 60 frames, for 600 frames per operation, so its figures are per frame.
/// <see cref="GalleryLogicFrame"/> is the same step without drawing (no display needed for its figures
/// to mean something, though the set-up still opens the window). Steady state should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class GalleryFrameBenchmarks
{
    const int ScrollFrames = 600;
    const float FrameSeconds = 1f / 60f;

    RaylibHost host = null!;
    UiFont font = null!;
    CanvasDrawer drawer = null!;
    Vector2 overTheList;
    Vector2 overAButton;
    int frame;

    [GlobalSetup]
    public void SetUp()
    {
        if (!RaylibHost.CanOpenWindow())
            throw new InvalidOperationException("The gallery benchmarks need a display: run them under xvfb-run.");
        GameLoop.Reset();
        InputState.Reset();
        PointerRouter.Reset();
        host = new RaylibHost { PreferredHeight = 1000 };
        if (!host.Open())
            throw new InvalidOperationException("The window could not be opened.");
        font = UiFont.Load();
        drawer = new CanvasDrawer(font);
        Gallery.Build();
        // Reference points scaled to the window: the list's middle, and the "Level up" button.
        var scale = MathF.Min(Screen.width / 750f, Screen.height / 1334f);
        var page = new Vector2(Screen.width, Screen.height) * 0.5f;
        overTheList = page + (new Vector2(-130f, -500f) * scale);
        overAButton = page + (new Vector2(-235f, 300f) * scale);
        for (var i = 0; i < 120; i++)
            Frame(overAButton, 0f, true);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        font.Dispose();
        host.Dispose();
        GameLoop.Reset();
        InputState.Reset();
        PointerRouter.Reset();
    }

    /// <summary>One frame with the mouse over a button: step, draw, present.</summary>
    [Benchmark(Baseline = true)]
    public void GalleryFrame() => Frame(overAButton, 0f, true);

    /// <summary>The engine's side of a frame only: layout, routing and motion.</summary>
    [Benchmark]
    public void GalleryLogicFrame() => Frame(overAButton, 0f, false);

    /// <summary>600 frames of wheel scrolling over the list, each stepped, drawn and presented.</summary>
    [Benchmark(OperationsPerInvoke = ScrollFrames)]
    public void ScrollTheListFor600Frames()
    {
        for (var i = 0; i < ScrollFrames; i++)
        {
            frame++;
            Frame(overTheList, (frame / 60) % 2 == 0 ? -1f : 1f, true);
        }
    }

    void Frame(Vector2 mouse, float wheel, bool draw)
    {
        InputState.BeginFrame();
        InputState.SetMousePosition(mouse);
        if (wheel != 0f)
            InputState.AddScroll(wheel);
        GameLoop.Step(FrameSeconds);
        if (!draw)
            return;
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        drawer.DrawOverlay(RL.GetScreenWidth(), RL.GetScreenHeight());
        RL.EndDrawing();
    }
}
