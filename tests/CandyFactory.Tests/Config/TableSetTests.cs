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
        Assert.Empty(log.Problems);
    }

    [Fact]
    public void The_shipped_set_boots_two_factories_of_three_workshops_with_every_research_kind()
    {
        LoadTables(ShippedRoot);

        var shops = ConfigManager.GetConfig<WorkShopConfig>()!.tableList;
        Assert.Equal([1, 2], ConfigManager.GetConfig<FactoryConfig>()!.tableList.Select(f => f.ID));
        Assert.Equal([3, 3], shops.GroupBy(w => w.FactoryID).Select(g => g.Count()));
        Assert.Equal(shops.Count, shops.Select(w => w.ID).Distinct().Count());
        Assert.Equal(
            [UpgradeType.ProductPrize, UpgradeType.AnimationSpeed, UpgradeType.PipelineSpeed,
             UpgradeType.EfficientProduction, UpgradeType.ValuablesApple, UpgradeType.UpgradeCost],
            ConfigManager.GetConfig<UpgradeConfig>()!.tableList.Select(r => r.ResearchType));
        Assert.Equal(
            [UpgradeType.AutoCollectTime, UpgradeType.SpeedTime, UpgradeType.FreeGold],
            ConfigManager.GetConfig<ResearchConfig>()!.tableList.Select(r => r.ResearchType));
        var groups = ConfigManager.GetConfig<global::Task.TaskConfig>()!.groupDict;
        Assert.Equal(
            [TaskType.Normal, TaskType.Normal, TaskType.Loop],
            groups.Values.Select(g => g[0].TaskType));
    }
}
