using System.Text.Json.Serialization;
using Engine.Diagnostics;

/// <summary>The texts, by <see cref="LanguageConfigInfo.key"/>.</summary>
public class LanguageConfig : BaseConfigurationTable<LanguageConfigInfo>
{
    /// <summary>Rows by text key, the first row of a key winning.</summary>
    [JsonIgnore]
    public Dictionary<string, LanguageConfigInfo> languageDict = new(StringComparer.Ordinal);

    /// <inheritdoc />
    public override void InitDict()
    {
        tableDict.Clear();
        languageDict.Clear();
        foreach (var row in tableList)
            languageDict.TryAdd(row.key, row);
    }

    /// <summary>The row of a text key, or null after an error line.</summary>
    public LanguageConfigInfo? GetConfigInfoByKey(string key) => Lookup(languageDict, key ?? "");

    /// <summary>
    /// The text of a key in the chosen language (<see cref="LanguageChoice"/>; a row without its
    /// Chinese falls back to the English). A missing key is shown as itself, after the lookup's error and a
    /// warning, so the screen shows what is missing rather than nothing.
    /// </summary>
    public string GetStringContent(string key)
    {
        var row = GetConfigInfoByKey(key);
        if (row != null)
            return LanguageChoice.Current == GameLanguage.Chinese && row.zh.Length > 0 ? row.zh : row.en;
        EngineLog.Warning("not fin key:" + key);
        return key ?? "";
    }
}
