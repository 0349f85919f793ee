using Engine.Time;

/// <summary>
/// The wall-clock arithmetic of the unlock countdowns of workshops and factories. The end moment
/// is stored in local-clock ticks, so a countdown also runs while the game is closed.
/// </summary>
internal static class UnlockCountdown
{
    /// <summary>The moment that lies the given seconds after now.</summary>
    public static long EndFromNow(int seconds) => WallClock.NowTicks + seconds * TimeSpan.TicksPerSecond;

    /// <summary>Seconds from now to the end moment; negative once it has passed.</summary>
    public static double LeftSeconds(long endTicks) => (endTicks - WallClock.NowTicks) / (double)TimeSpan.TicksPerSecond;

    /// <summary>Whether the running countdown's moment has passed.</summary>
    public static bool HasEnded(long endTicks) => WallClock.NowTicks > endTicks;

    /// <summary>
    /// A device clock set backwards would make a paid countdown wait that much longer; no wait may
    /// be longer than the full countdown, so the end moment is pulled back to now + full length.
    /// </summary>
    public static void KeepWithinFullLength(SaveLongData endTime, int fullSeconds)
    {
        var latest = EndFromNow(Math.Max(fullSeconds, 0));
        if (endTime.Data > latest)
            endTime.SetValue(latest);
    }
}
