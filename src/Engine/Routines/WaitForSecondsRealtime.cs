using Engine.Time;

namespace Engine.Routines;

/// <summary>
/// Waits the given seconds of real time, whatever the time scale.
/// The routine runner keeps the time left per routine, so one instance can be cached and yielded
/// by several routines; <see cref="Begin"/> and <see cref="Tick"/> serve code that drives a wait itself.
/// </summary>
public sealed class WaitForSecondsRealtime(float seconds) : IWaitCondition
{
    float elapsed;

    /// <summary>The length of the wait.</summary>
    public float Seconds { get; } = seconds;

    /// <inheritdoc />
    public void Begin() => elapsed = 0f;

    /// <inheritdoc />
    public bool Tick()
    {
        elapsed += GameTime.UnscaledDeltaTime;
        return elapsed >= Seconds;
    }
}
