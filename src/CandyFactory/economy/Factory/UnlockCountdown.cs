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

    /// <summary>
    /// Opens what the running countdown of <paramref name="endTime"/> guards once it has passed:
    /// sets <paramref name="isUnlock"/> and clears the end moment. True when it opened now.
    /// </summary>
    public static bool TryFinish(SaveBoolData isUnlock, SaveLongData endTime, int fullSeconds)
    {
        if (isUnlock.Data || endTime.Data <= 0)
            return false;
        KeepWithinFullLength(endTime, fullSeconds);
        if (!HasEnded(endTime.Data))
            return false;
        isUnlock.SetValue(true);
        endTime.SetValue(0L);
        return true;
    }
}
