namespace Engine.Runtime;

/// <summary>The size of the drawing surface in pixels (the window on a desktop) and the never-sleep wish.</summary>
public static class Screen
{
    /// <summary>Reference portrait size used when no window exists.</summary>
    public const int DefaultWidth = 750;

    /// <summary>Reference portrait height used when no window exists.</summary>
    public const int DefaultHeight = 1334;

    /// <summary>Width in pixels.</summary>
    [field: ProcessWide("the window host sets the size")]
    public static int width { get; private set; } = DefaultWidth;

    /// <summary>Height in pixels.</summary>
    [field: ProcessWide("the window host sets the size")]
    public static int height { get; private set; } = DefaultHeight;

    /// <summary>Whether the display should never dim or sleep while the game runs.</summary>
    public static bool NeverSleep { get; set; }

    /// <summary>Dots per inch of the display, 0 when unknown.</summary>
    [field: ProcessWide("the window host sets the density")]
    public static float dpi { get; set; }

    /// <summary>Sets the surface size (the backend on every resize; tests).</summary>
    public static void SetSize(int newWidth, int newHeight)
    {
        width = Math.Max(1, newWidth);
        height = Math.Max(1, newHeight);
    }
}
