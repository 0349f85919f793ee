using System.Text.Json.Serialization;

namespace Research;

/// <summary>The global research items, by <see cref="ResearchConfigInfo.ResearchType"/>.</summary>
public class ResearchConfig : BaseConfigurationTable<ResearchConfigInfo>
{
    /// <summary>Rows by research kind, the first row of a kind winning.</summary>
    [JsonIgnore]
    public Dictionary<UpgradeType, ResearchConfigInfo> typeDict = [];

    /// <inheritdoc />
    public override void InitDict()
    {
        tableDict.Clear();
        typeDict.Clear();
        foreach (var row in tableList)
            typeDict.TryAdd(row.ResearchType, row);
    }

    /// <summary>The row of a research kind, or null after an error line naming the kind.</summary>
    public ResearchConfigInfo? GetConfigInfoByKey(UpgradeType key) => Lookup(typeDict, key);
}
