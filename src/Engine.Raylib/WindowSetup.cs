using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Opening the game's window: the flags, a fallback without multisampling, and the fit to the monitor.</summary>
internal static class WindowSetup
{
    /// <summary>
    /// Opens the window, with 4x multisampling when asked and granted (else without); false when
    /// no window opens.
    /// </summary>
    public static bool Open(string title, int preferredHeight, bool multisampling)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        if ((!multisampling || !TryInit(title, ConfigFlags.Msaa4xHint)) && !TryInit(title, 0))
            return false;
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetWindowMinSize(180, 320);
        FitToMonitor(preferredHeight);
        return true;
    }

    static bool TryInit(string title, ConfigFlags extra)
    {
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | extra);
        var (width, height) = WindowSizing.FitPortrait(0, 0);
        RL.InitWindow(width, height, title);
        return RL.IsWindowReady();
    }

    // The monitor is only known once a window exists: size and centre the window on it now.
    static void FitToMonitor(int preferredHeight)
    {
        var monitor = RL.GetCurrentMonitor();
        var monitorWidth = RL.GetMonitorWidth(monitor);
        var monitorHeight = RL.GetMonitorHeight(monitor);
        var (width, height) = WindowSizing.FitPortrait(monitorWidth, monitorHeight, preferredHeight);
        RL.SetWindowSize(width, height);
        if (monitorWidth > 0 && monitorHeight > 0)
        {
            var origin = RL.GetMonitorPosition(monitor);
            RL.SetWindowPosition((int)origin.X + (monitorWidth - width) / 2, (int)origin.Y + (monitorHeight - height) / 2);
        }
    }
}
