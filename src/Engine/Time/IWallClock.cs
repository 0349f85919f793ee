namespace Engine.Time;

/// <summary>A source of the local wall-clock time.</summary>
public interface IWallClock
{
    /// <summary>The current local time.</summary>
    DateTime Now { get; }
}
