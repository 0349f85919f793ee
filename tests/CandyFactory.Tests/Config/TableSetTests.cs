/*
 * Loads the fixture set and the shipped set in turn and holds both to the same rules through
 * TableSetChecks, then pins the main contents of the shipped set alone. LoadTables must run first
 * in each test, because all later reads go through ConfigManager.
 */
using Factory;
using Research;

namespace CandyFactory.Tests.Config;

public sealed class TableSetTests : ConfigState
{
    public static TheoryData<string> Roots => new() { "fixture", "shipped" };

    static string RootOf(string name) => name == "fixture" ? FixtureRoot : ShippedRoot;

    [Theory]
    [MemberData(nameof(Roots))]
    public void Every_table_loads_without_a_message_and_holds_what_the_game_expects(string set)
    {
        LoadTables(RootOf(set));

        Assert.Equal(17, ConfigManager.dict.Count);
        Assert.Empty(TableSetChecks.Problems());
        // Checked last, so that it covers messages logged while the checks ran as well as those
        // from loading.
        Assert.Empty(log.Problems);
    }

    [Fact]
    public void The_shipped_set_holds_five_factories_of_six_workshops_and_the_research_kinds_that_act()
    {
        LoadTables(ShippedRoot);

        var shops = ConfigManager.GetConfig<WorkShopConfig>()!.tableList;
        Assert.Equal([1, 2, 3, 4, 5], ConfigManager.GetConfig<FactoryConfig>()!.tableList.Select(f => f.ID));
        Assert.Equal([6, 6, 6, 6, 6], shops.GroupBy(w => w.FactoryID).Select(g => g.Count()));
        // Workshop IDs must be unique across all factories, not just within one, because they
        // share a single table.
        Assert.Equal(shops.Count, shops.Select(w => w.ID).Distinct().Count());
        Assert.Equal(
            [UpgradeType.ProductPrize, UpgradeType.AnimationSpeed],
            ConfigManager.GetConfig<UpgradeConfig>()!.tableList.Select(r => r.ResearchType));
        Assert.Equal(
            [UpgradeType.AutoCollectTime, UpgradeType.SpeedTime, UpgradeType.FreeGold, UpgradeType.UpgradeCost],
            ConfigManager.GetConfig<ResearchConfig>()!.tableList.Select(r => r.ResearchType));
        var groups = ConfigManager.GetConfig<global::Task.TaskConfig>()!.groupDict;
        // Reading only the first row of a group is enough, since TableSetChecks reports any group
        // that mixes types.
        Assert.Equal(
            [TaskType.Normal, TaskType.Normal, TaskType.Loop],
            groups.Values.Select(g => g[0].TaskType));
    }
}
