using Factory;

namespace Research;

/// <summary>
/// One factory's research list, built from the upgrade table with the factory: it raises the
/// gold value and the machine speed of that factory's workshops.
/// </summary>
public class ResearchWorldManager : LogClass
{
    readonly List<BaseResearchInfo> researchList = [];
    readonly WorldInfo worldInfo;

    /// <summary>One item per row of the upgrade table, priced for this factory.</summary>
    public ResearchWorldManager(WorldInfo worldInfo)
    {
        this.worldInfo = worldInfo;
        var table = ConfigManager.GetConfig<UpgradeConfig>();
        if (table == null)
            return;
        foreach (var row in table.tableList)
            researchList.Add(new ResearchWorldInfo(row.ResearchType, row, worldInfo.WorldID - 1));
    }

    /// <summary>The factory the list belongs to.</summary>
    public WorldInfo WorldInfo => worldInfo;

    /// <summary>The items in table order.</summary>
    public List<BaseResearchInfo> GetResearchWorldInfos() => researchList;

    /// <summary>The gain of the last item of the kind, or 0 when the list has none.</summary>
    public float GetAddition(UpgradeType type) => ResearchAddition.Of(researchList, type);
}
