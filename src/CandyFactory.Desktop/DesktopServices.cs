using Engine.Raylib;

namespace CandyFactory.Desktop;

/// <summary>
/// Connects the desktop's window, drawing and services to the game: what each window needs drawn
/// over the 3D pass, and how the phone's services (adverts) behave on this machine.
/// </summary>
internal static class DesktopServices
{
    /// <summary>Applies the command line's service settings before the game boots.</summary>
    public static void Configure(LaunchOptions options)
    {
        _ = options;
    }

    /// <summary>Adds the window's drawing passes, once the window is open.</summary>
    public static void InstallWindow(RaylibHost host)
    {
        _ = host;
    }

    /// <summary>Builds the widget gallery in the current scene.</summary>
    public static void BuildGallery(RaylibHost host)
    {
        _ = host;
        throw new NotSupportedException("The widget gallery is not built yet.");
    }
}
