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
    public static WindowRunResult RunWindow(int? frames, string? screenshot, Action<RaylibHost> build, IEnumerable<string>? extraTexts = null)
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
        // Painted before the first frame, so no window hitches when it first shows a big picture.
        pictures.PaintAll();
        // Window images can also show what a camera draws into a render texture.
        host.Overlays.Add(new CanvasDrawer(font, new RenderTextureSprites(host.Textures, pictures)));
        // Known before the device opens, so it makes every effect now rather than at its first play.
        GameSounds.RegisterAll();
        RaylibAudio.Install();
        try
        {
            build(host);
            return host.RunFrames(frames, screenshot);
        }
        finally
        {
            ResolutionManager.SwitchResolution = null;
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
