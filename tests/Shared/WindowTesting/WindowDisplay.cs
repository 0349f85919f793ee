namespace WindowTesting;

/// <summary>Whether the window tests can have a display: a real one, or Xvfb through xvfb-run.</summary>
static class WindowDisplay
{
    /// <summary>Why no display can be had, or null when one can.</summary>
    public static string? Missing { get; } = HasDisplay() || XvfbRun != null
        ? null
        : "no display: DISPLAY is unset and xvfb-run is missing (scripts/ensure-display.sh installs it)";

    /// <summary>The xvfb-run program on the path, if any.</summary>
    public static string? XvfbRun => FindOnPath("xvfb-run");

    /// <summary>Whether a display is set for this process.</summary>
    public static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    static string? FindOnPath(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
