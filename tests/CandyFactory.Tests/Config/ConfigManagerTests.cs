/*
 * Pins how ConfigManager fills and reads its static table dictionary, and which log lines each
 * path leaves. ConfigState empties the dictionary and points the asset root at the fixtures before
 * each test, so a test either loads the whole set first or asks for a table cold. Most tests
 * compare the captured log exactly, so an added, dropped or reworded message fails them even when
 * the tables are right.
 */
using Engine.Assets;
using Engine.Diagnostics;
using Factory;

namespace CandyFactory.Tests.Config;

public sealed class ConfigManagerTests : ConfigState
{
    [Fact]
    public void Loading_the_fixture_set_keeps_every_table_under_its_full_class_name()
    {
        LoadTables(FixtureRoot);

        // One information line for the whole load, not one for each table. The same check at the
        // end shows that reading tables already loaded logs nothing.
        Assert.Equal((LogLevel.Info, "[ConfigManager]:加载到17个配置"), Assert.Single(log.Lines));
        Assert.Contains("Factory.FactoryConfig", ConfigManager.dict.Keys);
        Assert.Contains("Task.TaskConfig", ConfigManager.dict.Keys);
        Assert.Contains("SpinConfig", ConfigManager.dict.Keys);
        Assert.Equal(2, ConfigManager.GetConfig<FactoryConfig>()!.tableList.Count);
        Assert.Equal("Prefabs/Finger", ConfigManager.Instance.general!.Finger.Path);
        Assert.Same(ConfigManager.GetConfig<General>(), ConfigManager.Instance.general);
        Assert.Single(log.Lines);
    }

    [Fact]
    public void The_first_asset_of_a_class_wins_and_later_ones_are_ignored_silently()
    {
        var first = new FactoryConfig();
        var second = new FactoryConfig();
        var spin = new SpinConfig();

        ConfigManager.Instance.AddConfigs([first, spin, second]);

        Assert.Same(first, ConfigManager.GetConfig<FactoryConfig>());
        Assert.Same(spin, ConfigManager.GetConfig<SpinConfig>());
        // Three assets go in and two are kept, while the message still says 3: it counts what was
        // handed over, not what was stored.
        Assert.Equal(2, ConfigManager.dict.Count);
        Assert.Equal("[ConfigManager]:加载到3个配置", Assert.Single(log.Lines).Message);
    }

    [Fact]
    public void A_table_that_was_not_loaded_is_loaded_on_demand_after_a_warning()
    {
        var spin = ConfigManager.GetConfig<SpinConfig>();
        var again = ConfigManager.GetConfig<SpinConfig>();

        Assert.NotNull(spin);
        Assert.Same(spin, again);
        Assert.Equal(6, spin.tableList.Count);
        // Two calls but one warning: the first call keeps the table it loaded, so the second finds
        // it.
        Assert.Equal([(LogLevel.Warning, "资源没有被加载:SpinConfig")], log.Lines);
    }

    [Fact]
    public void A_table_with_no_file_gives_null_after_the_warning_and_the_error()
    {
        var table = ConfigManager.GetConfig<UnshippedTable>();

        Assert.Null(table);
        const string name = "CandyFactory.Tests.Config.UnshippedTable";
        Assert.Equal(
            [(LogLevel.Warning, "资源没有被加载:" + name), (LogLevel.Error, "获取配置发生错误 没有找到此配置:" + name)],
            log.Lines);
    }

    [Fact]
    public void A_broken_file_met_on_demand_is_reported_and_gives_null_instead_of_crashing_the_caller()
    {
        using var folder = new TemporaryTables();
        // "Angel" is a key the table does not know (the valid row further down spells it "Angle"),
        // and the middle log line must name it so that the typing error can be found.
        folder.Write("SpinConfig", "{ \"tableList\": [ { \"ID\": 1, \"Angel\": 0 } ] }");

        Assert.Null(ConfigManager.GetConfig<SpinConfig>());

        // Order matters here: the warning that the table was not loaded, the reason the file
        // failed, then the final error that comes with the null.
        Assert.Collection(log.Lines,
            l => Assert.Equal((LogLevel.Warning, "资源没有被加载:SpinConfig"), l),
            l => Assert.Contains("Angel", l.Message),
            l => Assert.Equal((LogLevel.Error, "获取配置发生错误 没有找到此配置:SpinConfig"), l));
    }

    [Fact]
    public void A_broken_table_stops_the_whole_load_and_nothing_is_kept()
    {
        using var folder = new TemporaryTables();
        // A valid table beside a broken one, so the empty dictionary at the end proves that the
        // good table is dropped as well.
        folder.Write("SpinConfig", "{ \"tableList\": [ { \"ID\": 1, \"RewardEnum\": \"Gold\", \"RewardValue\": 5, \"Angle\": 0 } ] }");
        folder.Write("Store.StoreConfig", "{ \"tableList\": [ { \"ID\": 1, \"StoreType\": \"Gold\" } ] }");

        // Unlike a single table fetched on demand, which gives null, the full load throws and the
        // exception carries the path of the broken file.
        var error = Assert.Throws<DataAssetException>(() => ConfigManager.Instance.LoadConfig());

        Assert.EndsWith("Store.StoreConfig.json", error.FilePath);
        Assert.Empty(ConfigManager.dict);
    }

    [Fact]
    public void A_cold_start_forgets_the_loaded_tables()
    {
        LoadTables(FixtureRoot);

        // The dictionary is static, so it outlives any one manager instance unless this reset
        // clears it.
        SingletonRegistry.ResetAll();

        Assert.Empty(ConfigManager.dict);
        LoadTables(FixtureRoot);
        Assert.Equal(17, ConfigManager.dict.Count);
    }
}
