using Engine.Time;

namespace Engine.Routines;

/// <summary>Waits the given seconds of game (scaled) time; a paused game does not count down.</summary>
public sealed class WaitForSeconds(float seconds) : TimedWait(seconds)
{
    /// <inheritdoc />
    protected override float FrameSeconds => GameTime.DeltaTime;
}
