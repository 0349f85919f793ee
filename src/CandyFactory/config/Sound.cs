using System.Text.Json.Serialization;

/// <summary>The sound effects, by <see cref="SoundInfo.SoundName"/>.</summary>
public class Sound : BaseConfigurationTable<SoundInfo>
{
    /// <summary>Rows by sound name, the first row of a name winning.</summary>
    [JsonIgnore]
    public Dictionary<string, SoundInfo> soundDict = new(StringComparer.Ordinal);

    /// <inheritdoc />
    public override void InitDict()
    {
        tableDict.Clear();
        soundDict.Clear();
        foreach (var row in tableList)
            soundDict.TryAdd(row.SoundName, row);
    }

    /// <summary>The row of a sound name, or null after an error line.</summary>
    public SoundInfo? GetConfigInfoByKey(string key) => Lookup(soundDict, key ?? "");
}
