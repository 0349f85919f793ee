namespace Engine.Time;

/// <summary>A clock that stands still until it is set or moved: for tests and the balance simulation.</summary>
public sealed class ManualWallClock : IWallClock
{
    /// <summary>Creates a clock standing at the given local time.</summary>
    public ManualWallClock(DateTime start) => Now = DateTime.SpecifyKind(start, DateTimeKind.Local);

    /// <inheritdoc />
    public DateTime Now { get; private set; }

    /// <summary>Puts the clock at the given moment (it may go backwards, like a device clock).</summary>
    public void Set(DateTime moment) => Now = DateTime.SpecifyKind(moment, DateTimeKind.Local);

    /// <summary>Moves the clock by the given span.</summary>
    public void Advance(TimeSpan span) => Now = Now.Add(span);

    /// <summary>Moves the clock by the given number of seconds.</summary>
    public void AdvanceSeconds(double seconds) => Now = Now.AddSeconds(seconds);
}
