/*
 * Turns the workshop and factory tables into the WorldInfo objects that the rest of the manager
 * works on. Init calls BuildWorlds, which groups the workshop rows by factory id and pairs each
 * group with its factory row. The results fill worldDict for lookup by id and worldList for
 * ordered walks. CheckLevelRows only logs gaps in the level table; building goes on regardless.
 */
using System.Globalization;
using Factory;

/// <summary>How the world manager builds the factories from the tables.</summary>
public partial class WorldManager
{
    void BuildWorlds()
    {
        var workShops = ConfigManager.GetConfig<WorkShopConfig>();
        var factories = ConfigManager.GetConfig<FactoryConfig>();
        if (workShops == null || factories == null)
            return;
        // Counts raw rows, so duplicates and workshops of left-out factories are included.
        allWorkShopCount = workShops.tableList.Count;
        CheckLevelRows();

        // Groups in the order their factory ids first appear, table order inside each group.
        var groupOrder = new List<int>();
        var groups = new Dictionary<int, List<WorkShopConfigInfo>>();
        var seenIDs = new HashSet<int>();
        foreach (var row in workShops.tableList)
        {
            // Ids must be unique across the whole table, not just within one factory.
            if (!seenIDs.Add(row.ID))
            {
                ErrLog(string.Format(CultureInfo.InvariantCulture,
                    "workshop id {0} appears twice in the workshop table; the later row is left out", row.ID));
                continue;
            }
            if (!groups.TryGetValue(row.FactoryID, out var group))
            {
                group = [];
                groups.Add(row.FactoryID, group);
                groupOrder.Add(row.FactoryID);
            }
            group.Add(row);
        }

        // This order fixes worldList, where FirstFactoryInfo takes the front and LastUnlocked
        // searches from the back; factory ids 2, 1, 2 give 2, then 1.
        foreach (var worldID in groupOrder)
        {
            var factoryRow = factories.GetConfigInfoByKey(worldID);
            if (factoryRow == null)
            {
                ErrLog(string.Format(CultureInfo.InvariantCulture,
                    "factory {0} has workshops but no row in the factory table; it is left out", worldID));
                continue;
            }
            var world = new WorldInfo(groups[worldID], factoryRow);
            worldDict.Add(worldID, world);
            worldList.Add(world);
        }
    }

    // Every gold value needs the figures of its level; a gap is reported once here, not every second.
    static void CheckLevelRows()
    {
        var levels = ConfigManager.GetConfig<WorkLevelSpeed>();
        for (var level = 1; level <= BasePlantInfo.MAXLEVEL; level++)
        {
            // A missing table logs one error per level.
            if (levels == null || !levels.tableDict.ContainsKey(level))
                LogClass.ErrLog(string.Format(CultureInfo.InvariantCulture,
                    "the level table has no row for level {0}; workshops at that level earn nothing", level),
                    typeof(WorldManager).FullName!);
        }
    }
}
