using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The window's place on the desktop and full screen (a borderless window over the monitor).</summary>
public sealed partial class RaylibHost
{
    /// <summary>Whether the window fills its monitor.</summary>
    public bool IsFullScreen => IsOpen && RL.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>
    /// Fills the monitor with a borderless window, or gives the window back its place. Borderless
    /// rather than exclusive full screen: the monitor keeps its mode and switching is instant.
    /// </summary>
    public void SetFullScreen(bool on)
    {
        if (IsOpen && IsFullScreen != on)
            RL.ToggleBorderlessWindowed();
    }

    /// <summary>The window's place and size in desktop pixels (x, y of its top-left corner).</summary>
    public (int x, int y, int width, int height) Place
    {
        get
        {
            if (!IsOpen)
                return default;
            var position = RL.GetWindowPosition();
            return ((int)position.X, (int)position.Y, RL.GetScreenWidth(), RL.GetScreenHeight());
        }
    }

    /// <summary>Moves and sizes the window.</summary>
    public void MoveTo(int x, int y, int width, int height)
    {
        if (!IsOpen)
            return;
        RL.SetWindowSize(width, height);
        RL.SetWindowPosition(x, y);
        Runtime.Screen.SetSize(RL.GetScreenWidth(), RL.GetScreenHeight());
    }

    /// <summary>Every monitor's rectangle in desktop pixels.</summary>
    public List<(int x, int y, int width, int height)> Monitors()
    {
        var monitors = new List<(int, int, int, int)>();
        if (!IsOpen)
            return monitors;
        for (var i = 0; i < RL.GetMonitorCount(); i++)
        {
            var origin = RL.GetMonitorPosition(i);
            monitors.Add(((int)origin.X, (int)origin.Y, RL.GetMonitorWidth(i), RL.GetMonitorHeight(i)));
        }
        return monitors;
    }
}
