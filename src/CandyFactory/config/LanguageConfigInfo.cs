using System.Text.Json.Serialization;
/// <summary>A text in both languages.</summary>
public class LanguageConfigInfo : BaseConfig
{
    /// <summary>The text key.</summary>
    [JsonRequired]
    public string key = "";

    /// <summary>The Chinese text.</summary>
    [JsonRequired]
    public string zh = "";

    /// <summary>The English text, shown unless Chinese is chosen.</summary>
    [JsonRequired]
    public string en = "";

    /// <summary>Keyed by <see cref="key"/> instead.</summary>
    public override int GetKey() => 0;

    /// <summary>The text key.</summary>
    public string GetStrKey() => key;
}
