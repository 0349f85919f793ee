/// <summary>
/// How long the current production needs to afford a price, as the short text the buttons show
/// under a price the player cannot pay yet ("in 2m 10s"), in the language table's words.
/// </summary>
public static class AffordTime
{
    /// <summary>Keys of the text ("in {0}") and of its units.</summary>
    public const string InKey = "Afford_In", DaysKey = "Afford_Days", HoursKey = "Afford_Hours",
        MinutesKey = "Afford_Minutes", SecondsKey = "Afford_Seconds";

    /// <summary>Longer waits than this are not worth a figure (about 100 years).</summary>
    public const long Never = 100L * 365 * 24 * 3600;

    /// <summary>
    /// Whole seconds until <paramref name="have"/> plus production reaches <paramref name="price"/>,
    /// rounded up; 0 when it is already affordable; <see cref="Never"/> when nothing is produced or
    /// the wait is longer than that.
    /// </summary>
    public static long SecondsToAfford(double price, double have, double perSecond)
    {
        if (!(price > have))
            return 0;
        if (!(perSecond > 0) || double.IsInfinity(price))
            return Never;
        var seconds = Math.Ceiling((price - have) / perSecond);
        return seconds >= Never ? Never : (long)seconds;
    }

    /// <summary>The wait as the buttons show it: "in 2m 10s", "in 3h 5m", "in 2d 4h"; "in 100d+" for never.</summary>
    public static string Text(long seconds) => UIText.Format(InKey, Duration(seconds));

    /// <summary>The wait's two largest units ("2m 10s"), or one when it is below a minute.</summary>
    public static string Duration(long seconds)
    {
        if (seconds >= Never)
            return UIText.Format(DaysKey, 100) + "+";
        seconds = Math.Max(0, seconds);
        long days = seconds / 86400, hours = seconds / 3600 % 24, minutes = seconds / 60 % 60, secs = seconds % 60;
        if (days > 0)
            return Pair(DaysKey, days, HoursKey, hours);
        if (hours > 0)
            return Pair(HoursKey, hours, MinutesKey, minutes);
        if (minutes > 0)
            return Pair(MinutesKey, minutes, SecondsKey, secs);
        return UIText.Format(SecondsKey, secs);
    }

    static string Pair(string bigKey, long big, string smallKey, long small) =>
        small == 0 ? UIText.Format(bigKey, big) : UIText.Format(bigKey, big) + " " + UIText.Format(smallKey, small);

    /// <summary>Writes <see cref="Text"/> without a string; false when a language row needs the general formatter.</summary>
    public static bool TryText(long seconds, Span<char> into, out int written)
    {
        Span<char> duration = stackalloc char[TemplateFill.Capacity];
        written = 0;
        return TryDuration(seconds, duration, out var length) && UIText.TryFormat(InKey, into, out written, duration[..length]);
    }

    /// <summary>Writes <see cref="Duration"/> without a string; false when a language row needs the general formatter.</summary>
    public static bool TryDuration(long seconds, Span<char> into, out int written)
    {
        if (seconds >= Never)
        {
            if (!TryUnit(DaysKey, 100, into, out written) || written >= into.Length)
                return false;
            into[written++] = '+';
            return true;
        }
        seconds = Math.Max(0, seconds);
        long days = seconds / 86400, hours = seconds / 3600 % 24, minutes = seconds / 60 % 60, secs = seconds % 60;
        if (days > 0)
            return TryPair(DaysKey, days, HoursKey, hours, into, out written);
        if (hours > 0)
            return TryPair(HoursKey, hours, MinutesKey, minutes, into, out written);
        if (minutes > 0)
            return TryPair(MinutesKey, minutes, SecondsKey, secs, into, out written);
        return TryUnit(SecondsKey, secs, into, out written);
    }

    static bool TryPair(string bigKey, long big, string smallKey, long small, Span<char> into, out int written)
    {
        if (!TryUnit(bigKey, big, into, out written))
            return false;
        if (small == 0)
            return true;
        if (written >= into.Length || !TryUnit(smallKey, small, into[(written + 1)..], out var more))
            return false;
        into[written] = ' ';
        written += 1 + more;
        return true;
    }

    static bool TryUnit(string key, long value, Span<char> into, out int written)
    {
        Span<char> figure = stackalloc char[20];
        value.TryFormat(figure, out var digits, default, System.Globalization.CultureInfo.InvariantCulture);
        return UIText.TryFormat(key, into, out written, figure[..digits]);
    }
}
