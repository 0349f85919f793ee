using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine.Raylib;
using Engine.Raylib.Canvas;
using Engine.Raylib.Pictures;
using Engine.Runtime;

namespace CandyFactory.Benchmarks.Rendering;

/// <summary>
/// The start of the game once its window is open, as the desktop runs it without multisampling:
/// <see cref="WindowOpenToBattle"/> is all of it (the font with the language table's characters,
/// the pictures set painting on a few worker threads and uploaded a few per frame, the game's boot
/// and its frames, drawn and presented, each as long as it really took, until the start-up
/// reaches Battle with the factory and the main screen shown); the other cases are its parts, and
/// <see cref="PaintPictures"/> is the painting the workers do meanwhile, all of it at once on
/// every core. Each iteration starts from a fresh process state in the same window. Run under xvfb-run.
/// </summary>
[MedianColumn]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 1, iterationCount: 10)]
public class StartUpBenchmarks
{
    const int MostFrames = 200;

    RaylibHost? host;
    UiFont? font;
    PictureTextures? pictures;
    CanvasDrawer? drawer;
    PictureUploads? uploads;
    string[] languageTable = [];

    [GlobalSetup]
    public void SetUp()
    {
        if (!RaylibHost.CanOpenWindow())
        {
            Console.WriteLine("skipped: no display (run under xvfb-run)");
            return;
        }
        GameSession.ResetProcessState();
        host = new RaylibHost { PreferredHeight = 1334, Multisampling = false };
        if (!host.Open())
            host = null;
        // The desktop reads it before the tables load, for the characters its font must hold.
        var file = Path.Combine(global::Engine.Assets.DataAssets.Root, "Config", "LanguageConfig.json");
        languageTable = File.Exists(file) ? [File.ReadAllText(file)] : [];
    }

    [IterationSetup]
    public void Fresh()
    {
        GameSession.ResetProcessState();
        GamePictures.RegisterAll();
    }

    [IterationCleanup]
    public void Forget()
    {
        if (drawer != null)
            host?.Overlays.Remove(drawer);
        drawer = null;
        if (uploads != null)
            host?.Overlays.Remove(uploads);
        uploads = null;
        font?.Dispose();
        font = null;
        pictures?.Dispose();
        pictures = null;
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        host?.Dispose();
        host = null;
        GameSession.ResetProcessState();
    }

    /// <summary>From the open window to the first frame in Battle.</summary>
    [Benchmark(Baseline = true)]
    public int WindowOpenToBattle()
    {
        if (host == null)
            return 0;
        LoadFontAndPictures();
        return BootToBattle();
    }

    /// <summary>The widget font with its glyphs, those of the language table included.</summary>
    [Benchmark]
    public void LoadFont()
    {
        if (host != null)
            font = UiFont.Load(languageTable);
    }

    /// <summary>Painting and uploading every picture for the window's height at once.</summary>
    [Benchmark]
    public void PaintPictures()
    {
        if (host == null)
            return;
        pictures = PictureTextures.ForWindow(Screen.height);
        pictures.PaintAll();
    }

    /// <summary>The game's boot and its drawn frames until Battle, with the font and pictures already there.</summary>
    [Benchmark]
    public int GameBootOnly()
    {
        if (host == null)
            return 0;
        font = UiFont.Load(languageTable);
        drawer = new CanvasDrawer(font);
        host.Overlays.Add(drawer);
        return BootToBattle();
    }

    // As the desktop does it: a quarter of the cores (1 to 4) paint the pictures ahead.
    void LoadFontAndPictures()
    {
        font = UiFont.Load(languageTable);
        pictures = PictureTextures.ForWindow(Screen.height);
        pictures.PaintInBackground(Math.Clamp(Environment.ProcessorCount / 4, 1, 4));
        uploads = new PictureUploads(pictures);
        host!.Overlays.Add(uploads);
        drawer = new CanvasDrawer(font, new RenderTextureSprites(host.Textures, pictures));
        host.Overlays.Add(drawer);
    }

    // Frames as long as they took (the first one a sixtieth), as the window's loop runs them.
    int BootToBattle()
    {
        GameManager.CreateFirstScene();
        var clock = Stopwatch.StartNew();
        var last = 0d;
        var seconds = RaylibHost.FirstFrameSeconds;
        for (var frame = 1; frame <= MostFrames; frame++)
        {
            host!.Frame(seconds);
            if (GameStateMgr.Instance.CurState == GameState.Battle)
                return frame;
            var now = clock.Elapsed.TotalSeconds;
            seconds = (float)Math.Min(now - last, RaylibHost.MaxFrameSeconds);
            last = now;
        }
        throw new InvalidOperationException("the start-up did not reach Battle in " + MostFrames + " frames: " + GameStateMgr.Instance.StartFailure);
    }
}
