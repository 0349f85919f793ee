/// <summary>
/// The day of a casual player: four sessions of a quarter hour (before work, at lunch, after work,
/// before bed), the game closed in between.
/// </summary>
public static class CasualDay
{
    /// <summary>Seconds of one session.</summary>
    public const double SessionSeconds = 15 * 60d;

    /// <summary>Seconds in a day.</summary>
    public const double DaySeconds = 24 * 3600d;

    /// <summary>When each session of a day begins, in seconds after the first one (08:00).</summary>
    [Engine.Runtime.ProcessWide("a constant table")]
    public static readonly double[] SessionStarts = [0d, 4.5 * 3600d, 10 * 3600d, 13.5 * 3600d];

    /// <summary>Seconds played in one day.</summary>
    public static double PlayedPerDay => SessionStarts.Length * SessionSeconds;

    /// <summary>Seconds from the end of session <paramref name="index"/> of a day to the start of the next session.</summary>
    public static double AwayAfter(int index)
    {
        var end = SessionStarts[index] + SessionSeconds;
        var next = index + 1 < SessionStarts.Length ? SessionStarts[index + 1] : DaySeconds + SessionStarts[0];
        return next - end;
    }
}
