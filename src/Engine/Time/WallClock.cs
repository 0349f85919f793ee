namespace Engine.Time;

/// <summary>
/// The local wall clock every part of the game asks, so tests can set or move it.
/// Moments are stored as ticks: 100 ns since 0001-01-01 00:00 of the local clock.
/// </summary>
public static class WallClock
{
    static IWallClock source = new SystemWallClock();

    /// <summary>The clock in use.</summary>
    public static IWallClock Source => source;

    /// <summary>The current local time.</summary>
    public static DateTime Now => source.Now;

    /// <summary>The current local time in ticks.</summary>
    public static long NowTicks => source.Now.Ticks;

    /// <summary>Replaces the clock (a manual one in tests); null restores the system clock.</summary>
    public static void Use(IWallClock? clock) => source = clock ?? new SystemWallClock();
}
