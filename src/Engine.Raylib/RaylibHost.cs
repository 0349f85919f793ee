using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Storage;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The desktop host: a resizable portrait window titled "CandyFactory" that runs the frame loop.
/// Each frame it reads input, steps the engine with the measured frame time, draws every camera,
/// then the overlays (<see cref="Overlays"/>, where the canvases go), and presents. Minimising the
/// window pauses the application and restoring it resumes it; losing focus does not.
/// Only one window can be open in a process.
/// </summary>
public sealed partial class RaylibHost : IDisposable
{
    /// <summary>The window's title.</summary>
    public const string WindowTitle = "CandyFactory";

    /// <summary>Frames longer than this (a stall, a debugger stop) count as this long.</summary>
    public const float MaxFrameSeconds = 1f / 3f;

    /// <summary>The first frame's length: loading before it would otherwise count as play time.</summary>
    public const float FirstFrameSeconds = 1f / 60f;

    readonly List<IOverlayDrawer> overlays = [];
    readonly HashSet<IOverlayDrawer> failedOverlays = [];
    GpuTextures? textures;
    SceneRenderer? renderer;
    float pendingRenderScale = 1f;
    string? pendingScreenshot;
    bool screenshotSaved;
    bool minimised;

    /// <summary>
    /// The fraction of the window's pixels the 3D scene is drawn at (1, every pixel, unless lowered);
    /// the canvases are always drawn at the window's full size.
    /// </summary>
    public float RenderScale
    {
        get => renderer?.RenderScale ?? pendingRenderScale;
        set
        {
            pendingRenderScale = value;
            if (renderer != null)
                renderer.RenderScale = value;
        }
    }

    /// <summary>Whether the window is open.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The window height asked for before fitting it to the monitor.</summary>
    public int PreferredHeight { get; init; } = WindowSizing.PreferredHeight;

    /// <summary>
    /// Whether edges are smoothed with 4x multisampling. On a software renderer (Mesa's llvmpipe)
    /// this costs about a third of the frame at 750 x 1334, so a machine without a GPU may turn it off.
    /// </summary>
    public bool Multisampling { get; init; } = true;

    /// <summary>
    /// Runs every frame right after the window's mouse and keys are read and before the engine
    /// steps, so a script can move, press or release them through <c>InputState</c> (a scripted
    /// player, a window test clicking a button).
    /// </summary>
    public Action? AfterInput { get; set; }

    /// <summary>
    /// What draws over the 3D pass each frame, in list order; those that are also
    /// <see cref="ISceneOverlayDrawer"/>s draw in each camera's pass as well.
    /// </summary>
    public IList<IOverlayDrawer> Overlays => overlays;

    /// <summary>Pictures and render textures on the GPU (open window only).</summary>
    public GpuTextures Textures => textures ?? throw new InvalidOperationException("The window is not open.");

    /// <summary>Whether a window can be opened here: a desktop system, or an X11 or Wayland display.</summary>
    public static bool CanOpenWindow() =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Opens a window, runs <paramref name="build"/>, then frames until closed, quit or the frame count.</summary>
    public static WindowRunResult Run(int? frames, string? screenshot, Action build) =>
        Run(frames, screenshot, _ => build());

    /// <summary>As <see cref="Run(int?, string?, Action)"/>, handing the host to the build step (to add overlays).</summary>
    public static WindowRunResult Run(int? frames, string? screenshot, Action<RaylibHost> build)
    {
        if (!CanOpenWindow())
        {
            EngineLog.Error("No display to open a window on (DISPLAY and WAYLAND_DISPLAY are unset): run under xvfb-run or headless.");
            return WindowRunResult.NoWindow;
        }
        using var host = new RaylibHost();
        if (!host.Open())
            return WindowRunResult.NoWindow;
        build(host);
        return host.RunFrames(frames, screenshot);
    }

    /// <summary>Opens the window; false (and an error line) when it cannot be opened.</summary>
    public bool Open()
    {
        if (IsOpen)
            return true;
        if (!WindowSetup.Open(WindowTitle, PreferredHeight, Multisampling))
        {
            EngineLog.Error("The window could not be opened (see raylib's lines above).");
            return false;
        }
        Screen.SetSize(RL.GetScreenWidth(), RL.GetScreenHeight());
        textures = new GpuTextures();
        renderer = new SceneRenderer(textures) { RenderScale = pendingRenderScale };
        IsOpen = true;
        return true;
    }

    /// <summary>Runs frames until the window closes, a quit is requested or <paramref name="frames"/> were drawn; saves the last one if asked.</summary>
    public WindowRunResult RunFrames(int? frames, string? screenshot)
    {
        if (!IsOpen)
            return WindowRunResult.NoWindow;
        screenshotSaved = false;
        var drawn = 0;
        var start = RL.GetTime();
        while (!RL.WindowShouldClose() && !GameLoop.QuitRequested && (frames == null || drawn < frames))
        {
            if (screenshot != null && frames != null && drawn == frames - 1)
                pendingScreenshot = screenshot;
            Frame(drawn == 0 ? FirstFrameSeconds : Math.Clamp(RL.GetFrameTime(), 0f, MaxFrameSeconds));
            drawn++;
        }
        var seconds = RL.GetTime() - start;
        if (screenshot != null && !screenshotSaved)
        {
            // Closed or quit before the last frame: draw the scene as it stands once more to save it.
            pendingScreenshot = screenshot;
            DrawFrame();
        }
        InputReader.ReleaseAll();
        PlayerPrefs.Flush();
        return new WindowRunResult(true, drawn, seconds, screenshotSaved);
    }

    /// <summary>
    /// One frame of exactly <paramref name="seconds"/> of game time: read input, step the engine,
    /// draw and present (benchmarks and recordings want frames of a fixed length).
    /// </summary>
    public void Frame(float seconds)
    {
        if (!IsOpen)
            return;
        UpdateWindowState();
        InputReader.Read();
        AfterInput?.Invoke();
        GameLoop.Step(seconds);
        if (minimised)
            IdleFrame();
        else
            DrawFrame();
    }

    /// <summary>Saves the frame being drawn (or the next one, between frames) as an image at exactly this path; the extension picks the format (.png).</summary>
    public void SaveScreenshot(string path) => pendingScreenshot = path;

    /// <inheritdoc />
    public void Dispose()
    {
        if (!IsOpen)
            return;
        renderer?.Dispose();
        textures?.Dispose();
        renderer = null;
        textures = null;
        RL.CloseWindow();
        IsOpen = false;
    }

    void UpdateWindowState()
    {
        var isMinimised = RL.IsWindowMinimized();
        if (isMinimised != minimised)
        {
            minimised = isMinimised;
            if (isMinimised)
                InputReader.ReleaseAll();
            GameLoop.SetApplicationPaused(isMinimised);
        }
        int width = RL.GetScreenWidth(), height = RL.GetScreenHeight();
        if (width > 0 && height > 0 && (width != Screen.width || height != Screen.height))
            Screen.SetSize(width, height);
    }

    void DrawFrame()
    {
        RL.BeginDrawing();
        renderer!.Render(overlays);
        Rlgl.DrawRenderBatchActive();
        int width = RL.GetScreenWidth(), height = RL.GetScreenHeight();
        for (var i = 0; i < overlays.Count; i++)
        {
            try
            {
                overlays[i].DrawOverlay(width, height);
            }
            catch (Exception e)
            {
                // Said once per overlay: a broken overlay must not stop the frame or flood the log.
                if (failedOverlays.Add(overlays[i]))
                    EngineLog.Error("Drawing the overlay " + overlays[i].GetType().FullName + " failed: " + e);
            }
        }
        if (pendingScreenshot != null)
        {
            screenshotSaved |= Screenshots.Save(pendingScreenshot);
            pendingScreenshot = null;
        }
        RL.EndDrawing();
    }

    // Nothing to show while minimised: keep the window's events flowing without spinning the processor.
    static void IdleFrame()
    {
        RL.BeginDrawing();
        RL.EndDrawing();
        RL.WaitTime(0.05);
    }
}
