/*
 * Checks how tasks are fetched from the fixture table: by group and sort id for normal groups, and
 * by random draw within a group. The constructor loads the set, keeps the task table for every
 * test, and clears the log so that silence can be asserted.
 */
using Engine.Diagnostics;

namespace CandyFactory.Tests.Config;

public sealed class TaskConfigTests : ConfigState
{
    readonly global::Task.TaskConfig tasks;

    public TaskConfigTests()
    {
        LoadTables(FixtureRoot);
        tasks = ConfigManager.GetConfig<global::Task.TaskConfig>()!;
        log.Clear();
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1, 2, 3)]
    [InlineData(1, 3, 5)]
    [InlineData(2, 1, 2)]
    public void A_normal_group_yields_its_row_of_a_sort_id(int group, int sortID, int target)
    {
        var row = tasks.GetNormalTaskInfoSortIDByGroupID(group, sortID);

        Assert.NotNull(row);
        Assert.Equal((group, sortID, target), (row.GroupID, row.SortID, row.ProductValue));
    }

    /// <summary>
    /// The cases are a sort id past the end, one below the first, one missing from a shorter group,
    /// and an unknown group.
    /// </summary>
    [Theory]
    [InlineData(1, 4)]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    [InlineData(99, 1)]
    public void A_missing_sort_id_or_group_gives_null_without_a_message(int group, int sortID)
    {
        Assert.Null(tasks.GetNormalTaskInfoSortIDByGroupID(group, sortID));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Groups_keep_their_rows_in_authored_order_and_the_groups_in_order_of_first_row()
    {
        Assert.Equal([1, 2, 3], tasks.groupIDList);
        Assert.Equal([TaskEnum.PlayerGame, TaskEnum.EarnGold, TaskEnum.CostGold], tasks.groupDict[3].Select(r => r.TaskEnum));
        Assert.Equal(TaskType.Loop, tasks.groupDict[3][0].TaskType);
        // Tasks are reached through their groups, so the integer dictionary stays empty.
        Assert.Empty(tasks.tableDict);
    }

    [Fact]
    public void A_random_row_is_drawn_from_the_whole_group_and_only_from_it()
    {
        // A fixed seed makes the draws repeatable, so the count of kinds seen below cannot vary by
        // chance between runs.
        tasks.randomSource = new Random(20240607);
        var seen = new HashSet<TaskEnum>();

        for (var i = 0; i < 200; i++)
        {
            var row = tasks.GetRandomTaskInfoByGroupID(3);
            Assert.NotNull(row);
            Assert.Equal(3, row.GroupID);
            seen.Add(row.TaskEnum);
        }

        Assert.Equal(3, seen.Count);
        Assert.Null(tasks.GetRandomTaskInfoByGroupID(99));
        Assert.Empty(log.Lines);
    }
}
