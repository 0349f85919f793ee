namespace Engine.Raylib;

/// <summary>How a window run went: whether a window opened, the frames drawn and how long they took.</summary>
public readonly record struct WindowRunResult(bool Opened, int Frames, double Seconds, bool ScreenshotSaved)
{
    /// <summary>No window could be opened.</summary>
    public static WindowRunResult NoWindow => default;

    /// <summary>Frames per second over the run (0 when nothing was drawn).</summary>
    public double FramesPerSecond => Seconds > 0 ? Frames / Seconds : 0;
}
