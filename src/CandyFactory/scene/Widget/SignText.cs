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
