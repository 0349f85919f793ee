using System.Globalization;

/// <summary>The language table's texts for windows: a key's text, or the text formatted with values.</summary>
public static class UIText
{
    /// <summary>The text of a key; the key itself when the table or the key is missing.</summary>
    public static string Get(string key) => ConfigManager.GetConfig<LanguageConfig>()?.GetStringContent(key) ?? key;

    /// <summary>The text of a key when the table has it, without a line in the log when it has not.</summary>
    public static bool TryGet(string key, out string text)
    {
        var table = ConfigManager.GetConfig<LanguageConfig>();
        if (table != null && table.languageDict.ContainsKey(key))
        {
            text = table.GetStringContent(key);
            return true;
        }
        text = key;
        return false;
    }

    /// <summary>The text of a key with its "{0}" filled.</summary>
    public static string Format(string key, object arg0) => string.Format(CultureInfo.InvariantCulture, Get(key), arg0);

    /// <summary>The text of a key with "{0}" and "{1}" filled.</summary>
    public static string Format(string key, object arg0, object arg1) => string.Format(CultureInfo.InvariantCulture, Get(key), arg0, arg1);

    /// <summary>
    /// Writes the text of a key with its "{0}" filled by characters already written; false when the
    /// text needs the general formatter (then <see cref="Format(string, object)"/> writes it).
    /// </summary>
    public static bool TryFormat(string key, Span<char> into, out int written, ReadOnlySpan<char> arg0) =>
        TemplateFill.TryFill(Get(key), into, out written, 1, arg0);
}
