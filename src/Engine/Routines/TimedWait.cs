namespace Engine.Routines;

/// <summary>
/// A wait of a number of seconds on some clock of the frame loop; the two waits differ only in
/// which frame time they count. The routine runner keeps the time left per routine, so one instance
/// can be cached and yielded by several routines; <see cref="Begin"/> and <see cref="Tick"/> serve
/// code that drives a wait itself.
/// </summary>
public abstract class TimedWait(float seconds) : IWaitCondition
{
    float elapsed;

    /// <summary>The length of the wait.</summary>
    public float Seconds { get; } = seconds;

    /// <summary>The seconds this frame adds to the wait.</summary>
    protected abstract float FrameSeconds { get; }

    /// <inheritdoc />
    public void Begin() => elapsed = 0f;

    /// <inheritdoc />
    public bool Tick()
    {
        elapsed += FrameSeconds;
        return elapsed >= Seconds;
    }
}
