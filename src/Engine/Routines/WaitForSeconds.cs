using Engine.Time;

namespace Engine.Routines;

/// <summary>
/// Waits the given seconds of game (scaled) time; a paused game does not count down.
/// The routine runner keeps the time left per routine, so one instance can be cached and yielded
/// by several routines; <see cref="Begin"/> and <see cref="Tick"/> serve code that drives a wait itself.
/// </summary>
public sealed class WaitForSeconds(float seconds) : IWaitCondition
{
    float elapsed;

    /// <summary>The length of the wait.</summary>
    public float Seconds { get; } = seconds;

    /// <inheritdoc />
    public void Begin() => elapsed = 0f;

    /// <inheritdoc />
    public bool Tick()
    {
        elapsed += GameTime.DeltaTime;
        return elapsed >= Seconds;
    }
}
