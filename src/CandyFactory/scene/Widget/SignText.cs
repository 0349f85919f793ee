using System.Globalization;

/// <summary>
/// The signs' worded texts with figures in them, from the language table in the chosen language.
/// A sign built without the table (or a row whose format is broken) shows the English form.
/// </summary>
public static class SignText
{
    /// <summary>Keys of the level ("Lv:{0}"), of a rate ("{0}/s") and of a buff's time left.</summary>
    public const string LevelKey = "Sign_Level", PerSecondKey = "Sign_PerSecond",
        BuffMinutesKey = "Sign_BuffMinutes", BuffHoursKey = "Sign_BuffHours";

    /// <summary>A workshop's level.</summary>
    public static string Level(int level) => Format(LevelKey, "Lv:{0}", level, 0, 0);

    /// <summary>An amount shown as gold per second.</summary>
    public static string PerSecond(string amount) => Format(PerSecondKey, "{0}/s", amount, 0, 0);

    /// <summary>A buff's time left in minutes and seconds.</summary>
    public static string BuffMinutes(long minutes, long seconds) => Format(BuffMinutesKey, "{0}m{1}s", minutes, seconds, 0);

    /// <summary>A buff's time left past the hour.</summary>
    public static string BuffHours(long hours, long minutes, long seconds) => Format(BuffHoursKey, "{0}h{1}m{2}s", hours, minutes, seconds);

    /// <summary>Writes <see cref="PerSecond"/> of an amount already written; false when the row needs the general formatter.</summary>
    public static bool TryPerSecond(ReadOnlySpan<char> amount, Span<char> into, out int written) =>
        TryFormat(PerSecondKey, "{0}/s", into, out written, amount, default, default);

    /// <summary>Writes <see cref="Level"/>; false when the row needs the general formatter.</summary>
    public static bool TryLevel(int level, Span<char> into, out int written)
    {
        Span<char> figure = stackalloc char[12];
        level.TryFormat(figure, out var digits, default, CultureInfo.InvariantCulture);
        return TryFormat(LevelKey, "Lv:{0}", into, out written, figure[..digits], default, default);
    }

    /// <summary>Writes <see cref="BuffMinutes"/>; false when the row needs the general formatter.</summary>
    public static bool TryBuffMinutes(long minutes, long seconds, Span<char> into, out int written)
    {
        Span<char> figures = stackalloc char[40];
        minutes.TryFormat(figures, out var m, default, CultureInfo.InvariantCulture);
        seconds.TryFormat(figures[20..], out var s, default, CultureInfo.InvariantCulture);
        return TryFormat(BuffMinutesKey, "{0}m{1}s", into, out written, figures[..m], figures.Slice(20, s), default);
    }

    /// <summary>Writes <see cref="BuffHours"/>; false when the row needs the general formatter.</summary>
    public static bool TryBuffHours(long hours, long minutes, long seconds, Span<char> into, out int written)
    {
        Span<char> figures = stackalloc char[60];
        hours.TryFormat(figures, out var h, default, CultureInfo.InvariantCulture);
        minutes.TryFormat(figures[20..], out var m, default, CultureInfo.InvariantCulture);
        seconds.TryFormat(figures[40..], out var s, default, CultureInfo.InvariantCulture);
        return TryFormat(BuffHoursKey, "{0}h{1}m{2}s", into, out written, figures[..h], figures.Slice(20, m), figures.Slice(40, s));
    }

    // The row's text filled without strings; a row the simple filler refuses goes the general way.
    static bool TryFormat(string key, string english, Span<char> into, out int written,
        ReadOnlySpan<char> first, ReadOnlySpan<char> second, ReadOnlySpan<char> third)
    {
        var format = UIText.TryGet(key, out var text) ? text : english;
        return TemplateFill.TryFill(format, into, out written, 3, first, second, third);
    }

    static string Format(string key, string english, object first, object second, object third)
    {
        var format = UIText.TryGet(key, out var text) ? text : english;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, first, second, third);
        }
        catch (FormatException)
        {
            LogClass.ErrLog("the text of key:" + key + " is not a valid format: \"" + format + "\"", nameof(SignText));
            return string.Format(CultureInfo.InvariantCulture, english, first, second, third);
        }
    }
}
