using System.Globalization;

/// <summary>The texts windows show, from the language table; a missing key shows as itself.</summary>
public static class WindowText
{
    static readonly CultureInfo Culture = CultureInfo.GetCultureInfo("en-US");

    /// <summary>The text of a key.</summary>
    public static string Get(string key) => ConfigManager.GetConfig<LanguageConfig>()?.GetStringContent(key) ?? key;

    /// <summary>The text of a key used as a format with one value, in the game's number format.</summary>
    public static string Format(string key, object value)
    {
        var format = Get(key);
        try
        {
            return string.Format(Culture, format, value);
        }
        catch (FormatException)
        {
            LogClass.ErrLog("the text of key:" + key + " is not a valid format: \"" + format + "\"", nameof(WindowText));
            return format;
        }
    }

    /// <summary>The text of a key used as a format with two values.</summary>
    public static string Format(string key, object first, object second)
    {
        var format = Get(key);
        try
        {
            return string.Format(Culture, format, first, second);
        }
        catch (FormatException)
        {
            LogClass.ErrLog("the text of key:" + key + " is not a valid format: \"" + format + "\"", nameof(WindowText));
            return format;
        }
    }
}
