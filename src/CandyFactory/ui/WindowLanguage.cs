/// <summary>
/// The language table as the reward and shop windows read it: the English text of a key, or the
/// key itself (with the table's own warning) when the table or the row is missing.
/// </summary>
public static class WindowLanguage
{
    /// <summary>The text of a key.</summary>
    public static string Get(string key)
    {
        var table = ConfigManager.GetConfig<LanguageConfig>();
        return table == null ? key : table.GetStringContent(key);
    }
}
