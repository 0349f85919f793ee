/*
 * Checks rules between rows and between tables that a successful load does not prove. The
 * constructor loads the shipped tables in place of the fixtures, and each test then reads them
 * through ConfigManager. Row order counts in many checks, so moving rows in a table can fail a
 * test although no value changed.
 */
using Achievement;
using Factory;

namespace CandyFactory.Tests.Config;

/// <summary>What the shipped tables promise beyond loading: the shapes the windows, the resets and the texts rely on.</summary>
public sealed class ShippedTableTests : ConfigState
{
    public ShippedTableTests() => LoadTables(ShippedRoot);

    [Fact]
    public void Factory_ids_run_1_to_n_so_the_arrows_reach_every_factory()
    {
        var ids = ConfigManager.GetConfig<FactoryConfig>()!.tableList.Select(f => f.ID).ToList();
        // Compares in table order, so a gap, a duplicate or a swapped pair of rows fails alike.
        Assert.Equal(Enumerable.Range(1, ids.Count), ids);
    }

    [Fact]
    public void Each_factory_starts_its_workshop_numbers_where_its_reset_price_points()
    {
        // A reset costs the unlock of number 10 × factory − 9 + rows × (resets + 1): the factory's own
        // first workshop after the reset. Ids that start anywhere else make a reset pay for nothing.
        var shops = ConfigManager.GetConfig<WorkShopConfig>()!.tableList;
        // GroupBy keeps the rows in table order, so First is the factory's first row, not its
        // smallest id.
        foreach (var group in shops.GroupBy(w => w.FactoryID))
            Assert.Equal(10 * group.Key - 9, group.First().ID);
        // Together with the check above this gives each factory a block of ten numbers: factory 2
        // starts at 11 and its last row may be at most 20.
        Assert.All(shops.GroupBy(w => w.FactoryID), g => Assert.True(g.Last().ID <= 10 * g.Key));
    }

    [Fact]
    public void The_task_window_gets_workshop_then_factory_sequences_then_the_loop_of_play_and_gold()
    {
        // The groups are told apart by position alone, so their order in the dictionary is part of
        // what is tested.
        var groups = ConfigManager.GetConfig<global::Task.TaskConfig>()!.groupDict.Values.ToList();
        Assert.Equal(3, groups.Count);
        Assert.All(groups[0], r => Assert.Equal(TaskEnum.WorkShopCount, r.TaskEnum));
        Assert.All(groups[1], r => Assert.Equal(TaskEnum.FactoryCount, r.TaskEnum));
        Assert.All(groups[2], r => Assert.Equal(TaskType.Loop, r.TaskType));
        // Duplicates are removed and the rest sorted by enum value, so the order of the loop rows
        // in the table does not matter.
        Assert.Equal(
            [TaskEnum.PlayerGame, TaskEnum.CostGold, TaskEnum.EarnGold],
            groups[2].Select(r => r.TaskEnum).Distinct().Order());
        // A normal target above what the tables can unlock would leave its group stuck for good.
        var workshops = ConfigManager.GetConfig<WorkShopConfig>()!.tableList.Count;
        var factories = ConfigManager.GetConfig<FactoryConfig>()!.tableList.Count;
        Assert.All(groups[0], r => Assert.InRange(r.ProductValue, 1, workshops));
        Assert.All(groups[1], r => Assert.InRange(r.ProductValue, 2, factories));
        // Pairs each row with the one after it: targets 2, 3, 5 give (2, 3) and (3, 5). Targets
        // must rise strictly within a group, and the pair where one group ends and the next begins
        // is let through by its differing GroupID.
        Assert.All(groups[0].Concat(groups[1]).Zip(groups[0].Concat(groups[1]).Skip(1)),
            pair => Assert.True(pair.First.GroupID != pair.Second.GroupID || pair.First.ProductValue < pair.Second.ProductValue));
    }

    [Fact]
    public void At_least_twelve_achievements_with_rising_targets_raise_income()
    {
        var rows = ConfigManager.GetConfig<AchievementConfig>()!.tableList;
        Assert.True(rows.Count >= 12);
        // Strictly rising, so two achievements with the same target fail.
        Assert.All(rows.Zip(rows.Skip(1)), pair => Assert.True(pair.First.ProductValue < pair.Second.ProductValue));
        Assert.All(rows, r => Assert.Equal(PrizeType.Earnings, r.RewardType));
        Assert.All(rows, r => Assert.Equal(AchievementType.ProduceTimes, r.type));
    }

    [Fact]
    public void Every_language_row_has_an_english_and_a_chinese_text_with_the_same_placeholders()
    {
        foreach (var row in ConfigManager.GetConfig<LanguageConfig>()!.tableList)
        {
            Assert.False(string.IsNullOrWhiteSpace(row.en), "no English text for " + row.key);
            Assert.False(string.IsNullOrWhiteSpace(row.zh), "no Chinese text for " + row.key);
            // Compares which placeholders occur, not where or how often, since word order differs
            // between languages: "{0} of {1}" matches a text that uses {1} before {0}.
            Assert.Equal(Placeholders(row.en), Placeholders(row.zh));
        }
    }

    [Fact]
    public void Store_rows_of_both_kinds_are_priced_in_diamonds()
    {
        var rows = ConfigManager.GetConfig<Store.StoreConfig>()!.tableList;
        // These two checks also make sure there are rows at all; Assert.All passes on an empty
        // list.
        Assert.Contains(rows, r => r.StoreType == StoreType.GetTimeMoney);
        Assert.Contains(rows, r => r.StoreType == StoreType.TimeSpeedUp);
        Assert.All(rows, r => Assert.Equal(PrizeType.Diamond, r.PrizeType));
        Assert.All(rows, r => Assert.True(r.Prize > 0 && r.Value > 0));
    }

    static string[] Placeholders(string text) =>
        [.. System.Text.RegularExpressions.Regex.Matches(text, @"\{\d+\}").Select(m => m.Value).Distinct().Order()];
}
