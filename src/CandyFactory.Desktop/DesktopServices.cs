using Engine.Assets;
using Engine.Raylib;
using Engine.Raylib.Audio;
using Engine.Raylib.Canvas;
using Engine.Raylib.Pictures;

namespace CandyFactory.Desktop;

/// <summary>
/// Connects the desktop's window, drawing and services to the game: what each window needs drawn
/// over the 3D pass, sound, and how the phone's services (adverts) behave on this machine.
/// </summary>
internal static class DesktopServices
{
    /// <summary>Set to "1" (by ./play under Xvfb) when the window is drawn by a software renderer.</summary>
    public const string SoftwareRendererVariable = "CANDYFACTORY_SOFTWARE_GL";

    /// <summary>Threads painting pictures ahead: a quarter of the cores (1 to 4), leaving the rest to the game and the renderer.</summary>
    public static int PaintingWorkers => Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    /// <summary>Applies the command line's service settings before the game boots.</summary>
    public static void Configure(LaunchOptions options)
    {
        // The pictures' descriptions (and so the native sizes of images) exist with or without a window.
        GamePictures.RegisterAll();
        Zorbin.AdManager.Mode = options.Ads switch
        {
            "instant" => Zorbin.AdMode.Instant,
            "none" => Zorbin.AdMode.None,
            _ => Zorbin.AdMode.Simulated,
        };
    }

    /// <summary>
    /// Opens the window with its drawing passes and sound, runs <paramref name="build"/>, then frames
    /// until closed, quit or the frame count. The font holds the language table's characters and those of
    /// <paramref name="extraTexts"/>; the font and the sound device are freed while the
    /// window (and its graphics context) still exists.
    /// </summary>
    public static WindowRunResult RunWindow(int? frames, string? screenshot, Action<RaylibHost> build, IEnumerable<string>? extraTexts = null, Action<RaylibHost>? beforeClose = null)
    {
        if (!RaylibHost.CanOpenWindow())
            return WindowRunResult.NoWindow;
        // On a virtual screen the picture is drawn by a software renderer, where multisampling
        // costs about a third of every frame; ./play says so when it starts Xvfb.
        var software = Environment.GetEnvironmentVariable(SoftwareRendererVariable) == "1";
        using var host = new RaylibHost { Multisampling = !software };
        if (!host.Open())
            return WindowRunResult.NoWindow;
        using var font = UiFont.Load([.. TextsToShow(), .. extraTexts ?? []]);
        using var pictures = PictureTextures.ForWindow(Engine.Runtime.Screen.height);
        // The first screens show few pictures: the rest are painted on a few other cores while the
        // game starts, and uploaded a few per frame, so no window hitches when it first shows a big one.
        pictures.PaintInBackground(PaintingWorkers);
        host.Overlays.Add(new PictureUploads(pictures));
        // Window images can also show what a camera draws into a render texture.
        host.Overlays.Add(new CanvasDrawer(font, new RenderTextureSprites(host.Textures, pictures)));
        // Known before the device opens, so it makes every effect now rather than at its first play.
        GameSounds.RegisterAll();
        RaylibAudio.Install();
        try
        {
            build(host);
            var result = host.RunFrames(frames, screenshot);
            beforeClose?.Invoke(host);
            return result;
        }
        finally
        {
            ResolutionManager.SwitchResolution = null;
            GameSettings.SwitchFullScreen = null;
            RaylibAudio.Shutdown();
        }
    }

    /// <summary>
    /// A slow machine's request for fewer pixels (the game asks for a width of 720 when the frame
    /// rate stays low): on a desktop the window keeps its size and the 3D scene is drawn at that
    /// width and stretched; windows and texts stay sharp. Full screen is never forced on a desktop.
    /// </summary>
    public static void FollowResolutionRequests(RaylibHost host) =>
        ResolutionManager.SwitchResolution = (width, _, _) =>
        {
            var windowWidth = Engine.Runtime.Screen.width;
            if (windowWidth > 0 && width > 0 && width < windowWidth)
                host.RenderScale = width / (float)windowWidth;
        };

    /// <summary>
    /// The settings' wishes for the window: full screen through the host, and the remembered place,
    /// used only when it still lies on a monitor (else the default, centred, with a line saying so).
    /// </summary>
    public static void FollowWindowSettings(RaylibHost host)
    {
        GameSettings.SwitchFullScreen = host.SetFullScreen;
        var stored = GameSettings.Instance.windowPlace.Data;
        if (stored.Length == 0)
            return;
        if (WindowPlace.Parse(stored) is not WindowPlace place)
        {
            Engine.Diagnostics.EngineLog.Warning("The remembered window place \"" + stored + "\" cannot be read; the window opens in its default place.");
            return;
        }
        if (!place.IsOnAScreen(host.Monitors()))
        {
            Engine.Diagnostics.EngineLog.Warning("The remembered window place " + place + " lies off every screen; the window opens in its default place.");
            return;
        }
        host.MoveTo(place.x, place.y, place.width, place.height);
    }

    /// <summary>Remembers the window's place for the next run (not while it fills the screen: then the place before stays).</summary>
    public static void RememberWindowPlace(RaylibHost host)
    {
        if (host.IsFullScreen)
            return;
        var (x, y, width, height) = host.Place;
        if (WindowPlace.Parse(new WindowPlace(x, y, width, height).ToString()) is not WindowPlace place)
            return;
        GameSettings.Instance.windowPlace.SetValue(place.ToString());
        LocalSave.Instance.OnUpdate();
        Engine.Storage.PlayerPrefs.Flush();
    }

    // The window opens before the tables load, so the font reads the language table's file itself
    // for the characters it must hold; a missing or broken file only means fewer characters.
    static string[] TextsToShow()
    {
        var file = Path.Combine(DataAssets.Root, "Config", "LanguageConfig.json");
        try
        {
            return File.Exists(file) ? [File.ReadAllText(file)] : [];
        }
        catch (IOException)
        {
            return [];
        }
    }
}
