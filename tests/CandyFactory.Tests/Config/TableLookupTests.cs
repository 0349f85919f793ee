/*
 * Looks up rows in the loaded fixture tables by integer, string and research kind, and checks both
 * the result and the exact log lines that the lookup leaves. The constructor loads the set and
 * then empties the log, so each test sees only messages from its own lookups. Some tests build a
 * table by hand instead; those call OnLoaded themselves, because that is what fills the lookups
 * and refuses bad rows.
 */
using Engine.Diagnostics;
using Factory;
using Research;

namespace CandyFactory.Tests.Config;

public sealed class TableLookupTests : ConfigState
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so a test that changes a table's rows
    /// works on a set loaded for it alone.
    /// </summary>
    public TableLookupTests()
    {
        LoadTables(FixtureRoot);
        // Must follow the load: the tests compare the log as a whole, so a line left from loading
        // would break them.
        log.Clear();
    }

    /// <summary>
    /// The "!" only quiets the compiler; if GetConfig gives null, the failure shows up at the
    /// caller's first use of the table.
    /// </summary>
    static T Table<T>() where T : Engine.Assets.DataAsset => ConfigManager.GetConfig<T>()!;

    [Fact]
    public void The_earlier_of_two_rows_with_one_key_is_found_while_the_list_keeps_both()
    {
        var tips = Table<TipNewConfig>();

        // Two fixture rows share key 2, "Tip_2_Title" and then "Tip_2b_Title". The first one wins
        // the lookup, while tableList still holds both in file order.
        Assert.Equal("Tip_2_Title", tips.GetConfigInfoByKey(2)!.Title);
        Assert.Equal(["Tip_1_Title", "Tip_2_Title", "Tip_2b_Title"], tips.tableList.Select(t => t.Title));
        Assert.Equal("Reset", Table<LanguageConfig>().GetStringContent("Reset"));
        Assert.Equal(2, Table<LanguageConfig>().tableList.Count(r => r.key == "Reset"));
        // A duplicate key is resolved silently, without an error or a warning.
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Rows_of_one_research_kind_resolve_to_the_first_row()
    {
        var table = new UpgradeConfig
        {
            tableList =
            [
                new UpgradeConfigInfo { ResearchType = UpgradeType.FreeGold, Profit = 0.1f },
                new UpgradeConfigInfo { ResearchType = UpgradeType.FreeGold, Profit = 0.9f },
            ],
        };

        // A table made in code has no lookups until this call; loading from a file is not involved
        // here.
        table.OnLoaded();

        Assert.Equal(0.1f, table.GetConfigInfoByKey(UpgradeType.FreeGold)!.Profit);
        Assert.Equal(2, table.tableList.Count);
        // These rows are keyed by ResearchType, so the integer dictionary inherited from the base
        // table gets no entries.
        Assert.Empty(table.tableDict);
    }

    /// <summary>
    /// Each lookup is wrapped in a delegate because the theory data is built before the test class
    /// is constructed; the call has to wait until the constructor has loaded the tables. The
    /// expected line is the table's name with its namespace, the fixed text, then the key, with
    /// enum keys written by name, as in "ValuablesApple".
    /// </summary>
    public static TheoryData<Func<object?>, string> MissingKeys => new()
    {
        { () => Table<FactoryConfig>().GetConfigInfoByKey(99), "Factory.FactoryConfig:没有找到此值:99" },
        { () => Table<WorkLevelSpeed>().GetConfigInfoByKey(26), "Factory.WorkLevelSpeed:没有找到此值:26" },
        { () => Table<SpinConfig>().GetConfigInfoByKey(-1), "SpinConfig:没有找到此值:-1" },
        { () => Table<UpgradeConfig>().GetConfigInfoByKey(UpgradeType.ValuablesApple), "Factory.UpgradeConfig:没有找到此值:ValuablesApple" },
        { () => Table<ResearchConfig>().GetConfigInfoByKey(UpgradeType.PipelineSpeed), "Research.ResearchConfig:没有找到此值:PipelineSpeed" },
        // Tables keyed otherwise leave the integer dictionary empty.
        { () => Table<UpgradeConfig>().GetConfigInfoByKey(1), "Factory.UpgradeConfig:没有找到此值:1" },
        { () => Table<SpriteConfig>().GetConfigInfoByKey("Nope"), "SpriteConfig:没有找到此值:Nope" },
        { () => Table<Sound>().GetConfigInfoByKey("Nope"), "Sound:没有找到此值:Nope" },
        { () => Table<LanguageConfig>().GetConfigInfoByKey("nope"), "LanguageConfig:没有找到此值:nope" },
    };

    [Theory]
    [MemberData(nameof(MissingKeys))]
    public void A_missing_key_gives_null_after_the_tables_error_line(Func<object?> lookup, string error)
    {
        Assert.Null(lookup());

        // Comparing the whole log proves that a miss writes exactly one line, and at error level.
        Assert.Equal([(LogLevel.Error, error)], log.Lines);
    }

    /// <summary>
    /// Covers the three kinds of key, integer, string and UpgradeType, with one property read from
    /// each row to show that the right one came back.
    /// </summary>
    [Fact]
    public void Rows_are_found_by_their_own_keys()
    {
        Assert.Equal(UpgradeType.AnimationSpeed, Table<UpgradeConfig>().GetConfigInfoByKey(UpgradeType.AnimationSpeed)!.ResearchType);
        Assert.Equal(50f, Table<ResearchConfig>().GetConfigInfoByKey(UpgradeType.FreeGold)!.Rate);
        Assert.Equal("Sounds/Coin", Table<Sound>().GetConfigInfoByKey("Coin")!.SoundAudioClip.Path);
        Assert.Equal("Sprites/Gold", Table<SpriteConfig>().GetConfigInfoByKey("Gold")!.ImageSprite.Path);
        Assert.Equal(3, Table<WorkShopConfig>().GetConfigInfoByKey(3)!.ID);
        Assert.Equal("Prefabs/Pack/Pack2", Table<CandyPackConfig>().GetConfigInfoByKey(2)!.CandyTemplate.Path);
        Assert.Equal(PrizeType.Earnings, Table<Achievement.AchievementConfig>().GetConfigInfoByKey(1)!.RewardType);
        Assert.Equal(StoreType.TimeSpeedUp, Table<Store.StoreConfig>().GetConfigInfoByKey(2)!.StoreType);
        Assert.Equal("ProductPrize", Table<UpgradeConfig>().GetConfigInfoByKey(UpgradeType.ProductPrize)!.GetStrKey());
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_missing_text_key_is_shown_as_itself_after_the_error_and_the_warning()
    {
        var texts = Table<LanguageConfig>();

        Assert.Equal("Already max level", texts.GetStringContent("AlreadyMaxLevel"));
        Assert.Empty(log.Lines);
        // The failed lookup writes the same error as in MissingKeys, then the text lookup adds its
        // own warning and returns the key, so a caller still has something to display.
        Assert.Equal("Welcome_Back", texts.GetStringContent("Welcome_Back"));
        Assert.Equal(
            [(LogLevel.Error, "LanguageConfig:没有找到此值:Welcome_Back"), (LogLevel.Warning, "not fin key:Welcome_Back")],
            log.Lines);
    }

    [Fact]
    public void Research_rows_find_their_icon_in_the_sprite_table()
    {
        var row = Table<UpgradeConfig>().GetConfigInfoByKey(UpgradeType.ProductPrize)!;
        var global = Table<ResearchConfig>().GetConfigInfoByKey(UpgradeType.SpeedTime)!;

        Assert.Equal("Sprites/Research_ProductPrize", row.GetSprite()!.Value.Path);
        Assert.Equal("Sprites/Research_SpeedTime", global.GetSprite()!.Value.Path);
        Assert.Empty(log.Lines);

        // This row belongs to no table. GetSprite needs only the row's Sprite key and the loaded
        // SpriteConfig, so a key missing there gives null and the sprite table's error.
        var orphan = new ResearchConfigInfo { ResearchType = UpgradeType.FreeGold, Sprite = "Research_Missing" };
        Assert.Null(orphan.GetSprite());
        Assert.Equal([(LogLevel.Error, "SpriteConfig:没有找到此值:Research_Missing")], log.Lines);
    }

    [Fact]
    public void A_null_row_is_refused_when_the_table_is_loaded()
    {
        var table = new FactoryConfig { tableList = [new FactoryConfigInfo { ID = 1 }, null!] };

        var error = Assert.Throws<InvalidDataException>(table.OnLoaded);

        // Rows are counted from 0, so "row 1" is the second entry, the null one; the valid row
        // before it must not be blamed.
        Assert.Contains("row 1", error.Message);
    }

    [Fact]
    public void Building_the_lookups_again_starts_from_the_current_rows()
    {
        var table = Table<FactoryConfig>();
        // Changing the list does not touch tableDict, so the removed factory can be found until
        // InitDict runs. If InitDict only added entries, key 2 would survive and the assertion
        // would fail.
        table.tableList.RemoveAt(1);

        table.InitDict();

        Assert.Equal([1], table.tableDict.Keys);
    }
}
