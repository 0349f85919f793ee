using System.Text.Json.Serialization;
using Engine.Assets;

/// <summary>The pictures, by <see cref="SpriteInfo.ImageName"/>.</summary>
public class SpriteConfig : BaseConfigurationTable<SpriteInfo>
{
    /// <summary>Rows by sprite key, the first row of a key winning.</summary>
    [JsonIgnore]
    public Dictionary<string, SpriteInfo> spriteDict = new(StringComparer.Ordinal);

    /// <inheritdoc />
    public override void InitDict()
    {
        tableDict.Clear();
        spriteDict.Clear();
        foreach (var row in tableList)
            spriteDict.TryAdd(row.ImageName, row);
    }

    /// <summary>The row of a sprite key, or null after an error line.</summary>
    public SpriteInfo? GetConfigInfoByKey(string key) => Lookup(spriteDict, key ?? "");

    /// <summary>The picture of a sprite key in the loaded table; null after the error of whatever is missing.</summary>
    public static SpriteRef? FindSprite(string key) =>
        ConfigManager.GetConfig<SpriteConfig>()?.GetConfigInfoByKey(key)?.ImageSprite;
}
