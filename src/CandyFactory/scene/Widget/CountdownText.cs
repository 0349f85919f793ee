using System.Globalization;

/// <summary>
/// How the widgets write a time left: a countdown as "04:07" (hours in front when there are any,
/// "1:02:03"), a buff as "1m30s" ("1h30m0s" past the hour) in the
/// language table's words. Negative times read as zero.
/// </summary>
public static class CountdownText
{
    /// <summary>The unlock countdown's clock text.</summary>
    public static string Clock(long wholeSeconds)
    {
        Split(wholeSeconds, out var hours, out var minutes, out var seconds);
        return hours > 0
            ? string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}:{2:00}", hours, minutes, seconds)
            : string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
    }

    /// <summary>A buff's time left.</summary>
    public static string Buff(long wholeSeconds)
    {
        Split(wholeSeconds, out var hours, out var minutes, out var seconds);
        return hours > 0 ? SignText.BuffHours(hours, minutes, seconds) : SignText.BuffMinutes(minutes, seconds);
    }

    /// <summary>Writes <see cref="Clock"/> into at least 32 characters; returns their count.</summary>
    public static int WriteClock(long wholeSeconds, Span<char> into)
    {
        Split(wholeSeconds, out var hours, out var minutes, out var seconds);
        var written = 0;
        if (hours > 0)
        {
            hours.TryFormat(into, out written, default, CultureInfo.InvariantCulture);
            into[written++] = ':';
        }
        minutes.TryFormat(into[written..], out var m, "00", CultureInfo.InvariantCulture);
        written += m;
        into[written++] = ':';
        seconds.TryFormat(into[written..], out var s, "00", CultureInfo.InvariantCulture);
        return written + s;
    }

    /// <summary>Writes <see cref="Buff"/>; false when the language row needs the general formatter.</summary>
    public static bool TryBuff(long wholeSeconds, Span<char> into, out int written)
    {
        Split(wholeSeconds, out var hours, out var minutes, out var seconds);
        return hours > 0 ? SignText.TryBuffHours(hours, minutes, seconds, into, out written) : SignText.TryBuffMinutes(minutes, seconds, into, out written);
    }

    /// <summary>The whole seconds of a time left (its components, as a clock shows them); none below zero.</summary>
    public static long WholeSeconds(double secondsLeft) =>
        secondsLeft <= 0 || double.IsNaN(secondsLeft) ? 0 : (long)Math.Min(Math.Floor(secondsLeft), long.MaxValue / 2);

    static void Split(long total, out long hours, out long minutes, out long seconds)
    {
        total = Math.Max(0, total);
        hours = total / 3600;
        minutes = total / 60 % 60;
        seconds = total % 60;
    }
}
