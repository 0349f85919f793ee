using Engine.Time;

namespace Engine.Routines;

/// <summary>Waits the given seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : TimedWait(seconds)
{
    /// <inheritdoc />
    protected override float FrameSeconds => GameTime.UnscaledDeltaTime;
}
