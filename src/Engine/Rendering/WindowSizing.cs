namespace Engine.Rendering;

/// <summary>The size of the game's portrait window (9:16) on a monitor of a given size.</summary>
public static class WindowSizing
{
    /// <summary>Preferred window height in pixels when the monitor allows it.</summary>
    public const int PreferredHeight = 1000;

    /// <summary>Share of the monitor's height (and width) the window may take at most.</summary>
    public const float MaxMonitorShare = 0.9f;

    /// <summary>Smallest window height considered usable.</summary>
    public const int MinHeight = 320;

    /// <summary>
    /// A 9:16 window of the preferred height, made smaller to stay within 90 % of the monitor's
    /// height and width. An unknown monitor size (0 or less) gives the preferred size.
    /// </summary>
    public static (int Width, int Height) FitPortrait(int monitorWidth, int monitorHeight, int preferredHeight = PreferredHeight)
    {
        var height = Math.Max(preferredHeight, MinHeight);
        if (monitorHeight > 0)
            height = Math.Min(height, (int)(monitorHeight * MaxMonitorShare));
        if (monitorWidth > 0)
            height = Math.Min(height, (int)(monitorWidth * MaxMonitorShare * 16f / 9f));
        height = Math.Max(height, 16);
        return (height * 9 / 16, height);
    }
}
