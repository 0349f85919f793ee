using Engine.Storage;

namespace Engine.Runtime;

/// <summary>
/// Runs the engine without a window: frames of an exact length, as many as asked or until a quit
/// is requested. Tests and the --headless mode use it; the window backend is a host of its own.
/// </summary>
public sealed class HeadlessHost(float frameSeconds = 1f / 60f)
{
    /// <summary>The length of every frame in seconds.</summary>
    public float FrameSeconds { get; set; } = frameSeconds;

    /// <summary>Runs one frame.</summary>
    public void Step() => GameLoop.Step(FrameSeconds);

    /// <summary>Runs frames of the given length.</summary>
    public void Step(int frames, float seconds)
    {
        for (var i = 0; i < frames; i++)
            GameLoop.Step(seconds);
    }

    /// <summary>Runs up to the given number of frames, stopping early when a quit is requested; then flushes the store.</summary>
    public int Run(int frames)
    {
        var ran = 0;
        while (ran < frames && !GameLoop.QuitRequested)
        {
            GameLoop.Step(FrameSeconds);
            ran++;
        }
        PlayerPrefs.Flush();
        return ran;
    }
}
