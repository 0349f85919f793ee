using System.Text.Json.Serialization;

namespace Factory;

/// <summary>Every factory's research items, by <see cref="UpgradeConfigInfo.ResearchType"/>.</summary>
public class UpgradeConfig : BaseConfigurationTable<UpgradeConfigInfo>
{
    /// <summary>Rows by research kind, the first row of a kind winning.</summary>
    [JsonIgnore]
    public Dictionary<UpgradeType, UpgradeConfigInfo> typeDict = [];

    /// <inheritdoc />
    public override void InitDict()
    {
        tableDict.Clear();
        typeDict.Clear();
        foreach (var row in tableList)
            typeDict.TryAdd(row.ResearchType, row);
    }

    /// <summary>The row of a research kind, or null after an error line naming the kind.</summary>
    public UpgradeConfigInfo? GetConfigInfoByKey(UpgradeType key) => Lookup(typeDict, key);
}
