namespace Research;

/// <summary>
/// The global research list, built from the research table at start: buff durations, the
/// production rate used for rewards and the price of factory research read its additions.
/// </summary>
public class ResearchManager : Singleton<ResearchManager>
{
    readonly List<BaseResearchInfo> researchList = [];

    /// <summary>The items in table order.</summary>
    public List<BaseResearchInfo> ResearchList => researchList;

    /// <summary>One item per row of the research table, in table order.</summary>
    public override void Init()
    {
        researchList.Clear();
        var table = ConfigManager.GetConfig<ResearchConfig>();
        if (table == null)
            return;
        foreach (var row in table.tableList)
            researchList.Add(new ResearchInfo(row.ResearchType, row));
    }

    /// <summary>The gain of the last item of the kind, or 0 when the list has none.</summary>
    public float GetAddition(UpgradeType type) => ResearchAddition.Of(researchList, type);
}
