/*
 * Checks the three task groups: two normal groups that run through their rows in order, and a loop
 * group that draws a new random task after each collection. Progress comes from game events, such
 * as unlocked workshops, gold changes and played time, and GetReward pays out and moves the group
 * on. A loop task's target is worked out from the production rate when the task is set, then
 * stored. Tests that need a certain loop row write its sort ID to the store and boot again,
 * because a group picks its row at start-up.
 */
using CandyFactory.Tests.Core;
using Engine.Storage;
using Task;

namespace CandyFactory.Tests.Progression;

public class TaskTests : ProgressionGame
{
    /// <summary>
    /// These properties look the list up on each use. Restart replaces the managers, so a task
    /// object held from before it would belong to the old game.
    /// </summary>
    static List<BaseTaskInfo> Tasks => TaskManager.Instance.TaskList;

    static BaseTaskInfo Workshops => Tasks[0];

    static BaseTaskInfo Factories => Tasks[1];

    static BaseTaskInfo Loop => Tasks[2];

    /// <summary>Boots again as a first start whose loop group stands on the row with this sort id.</summary>
    void StartLoopOn(int sortID)
    {
        PlayerPrefs.SetInt("TaskInfo_3_sortID", sortID);
        // The stored target must go as well, because a restart keeps an existing target and the
        // new row would run with the old row's number.
        PlayerPrefs.DeleteKey("Task_3_EndValue");
        Restart();
    }

    [Fact]
    public void A_fresh_start_has_two_normal_groups_then_the_loop_group()
    {
        // The properties above rely on this order, since they pick each group by its index.
        Assert.Collection(Tasks,
            t => Assert.True(t is NormalTaskInfo { GroupID: 1, TaskEnum: TaskEnum.WorkShopCount }),
            t => Assert.True(t is NormalTaskInfo { GroupID: 2, TaskEnum: TaskEnum.FactoryCount }),
            t => Assert.True(t is LoopTaskInfo { GroupID: 3, TaskEnum: TaskEnum.PlayerGame }));
        Assert.Equal(300d, Loop.GetEndValue());
        Assert.Equal(0, TaskManager.Instance.GetCanGetRewardCount());
    }

    /// <summary>
    /// Row 2 shows the sum: 2 minutes × 60 × 20 gold per second = 2400. With the later rate of 50
    /// the same row would give 6000, so an unchanged 2400 proves the stored target was used.
    /// </summary>
    [Theory]
    [InlineData(1, 300d)] // PlayerGame, 5 minutes in seconds
    [InlineData(2, 2400d)] // EarnGold, 2 minutes of 20 gold per second
    [InlineData(3, 2400d)] // CostGold, the same
    [InlineData(4, 1d)] // TouchTimes: the row's value itself
    public void A_loop_target_is_fixed_when_the_task_is_set(int sortID, double target)
    {
        SetProduction(20d);
        StartLoopOn(sortID);
        Assert.Equal(target, Loop.GetEndValue());

        // A later change of production, even over a restart, keeps the target.
        SetProduction(50d);
        Restart();
        Assert.Equal(target, Loop.GetEndValue());
    }

    [Fact]
    public void A_five_minute_play_task_is_ready_after_300_seconds_of_play()
    {
        // The checks stand one second to either side of 300, so they do not depend on the exact
        // frame in which a played second is counted.
        Play(299);
        Assert.False(Loop.CheckCanComplete());

        Play(2);

        Assert.True(Loop.CheckCanReward());
        Assert.Equal(1, TaskManager.Instance.GetCanGetRewardCount());
    }

    [Theory]
    [InlineData(2, 1000d, 1000d)] // earning counts toward EarnGold
    [InlineData(2, -1000d, 0d)]
    [InlineData(3, -1000d, 1000d)] // spending counts toward CostGold
    [InlineData(3, 1000d, 0d)]
    [InlineData(3, 0d, 0d)]
    public void Gold_income_and_payments_count_toward_their_own_kind(int sortID, double amount, double progress)
    {
        SetProduction(20d);
        StartLoopOn(sortID);
        // This gold lets the wallet afford the payment cases. It also counts toward EarnGold, so
        // the progress is measured from after it. At 5000 that task is already past its target of
        // 2400, which shows that progress is not cut off there.
        PlayerManager.Instance.AddGold(5000d);
        var afterSetup = Loop.GetCurrentValue();

        PlayerManager.Instance.AddGold(amount);

        Assert.Equal(progress, Loop.GetCurrentValue() - afterSetup);
    }

    [Fact]
    public void A_loop_task_of_a_kind_nothing_counts_never_becomes_ready()
    {
        // Row 4 is a TouchTimes task with a target of 1, so a single wrongly counted gold change
        // or played second would complete it.
        StartLoopOn(4);
        PlayerManager.Instance.AddGold(1000d);
        PlayerManager.Instance.AddGold(-1000d);
        Play(120);
        Assert.Equal(0d, Loop.GetCurrentValue());
        Assert.False(Loop.CheckCanComplete());
    }

    [Fact]
    public void Collecting_a_loop_task_pays_and_starts_a_random_task_from_zero()
    {
        SetProduction(20d);
        Play(301);
        var changes = Count(EventEnum.TaskValueChange);

        Assert.True(Loop.GetReward());

        Assert.Equal(5, PlayerManager.Instance.Diamond);
        Assert.Equal(1, changes());
        Assert.False(Loop.IsGetReward);
        Assert.Equal(0d, Loop.GetCurrentValue());
        // The row is drawn at random, so the expected target is computed from whichever row came
        // up instead of being written as a number.
        Assert.Equal(LoopTaskInfo.GetTargetValue(Loop.ConfigInfo), Loop.GetEndValue());
        LocalSave.Instance.OnUpdate();
        // The default of 1 makes an absent key read as the first row, so the check holds for a
        // draw of row 1 whether or not the key was written.
        Assert.Equal(Loop.ConfigInfo!.SortID, PlayerPrefs.GetInt("TaskInfo_3_sortID", 1));
    }

    [Fact]
    public void A_normal_group_runs_in_order_and_stays_collected_on_its_last_task()
    {
        Plant(1).UnlockWorkShop(true);
        Plant(2).UnlockWorkShop(true);
        Assert.True(Workshops.CheckCanReward());
        // The first row asks for two workshops and pays 10 gold; the second asks for three and
        // pays 5 diamonds. The workshops already open carry over, so unlocking one more completes
        // it.
        Assert.True(Workshops.GetReward());
        Assert.Equal(10d, PlayerManager.Instance.Gold);

        // The next row (three workshops) starts in progress.
        Assert.Equal(2, Workshops.ConfigInfo!.SortID);
        Assert.False(Workshops.IsGetReward);
        Assert.False(Workshops.CheckCanComplete());

        Plant(3).UnlockWorkShop(true);
        Assert.True(Workshops.GetReward());
        Assert.Equal(5, PlayerManager.Instance.Diamond);

        // No row 3: the group stays on its last task, collected, and counts no more.
        Assert.Equal(2, Workshops.ConfigInfo!.SortID);
        Assert.True(Workshops.IsGetReward);
        Assert.Equal(0, TaskManager.Instance.GetCanGetRewardCount());
        using var log = new LogCapture();
        // A repeated collection must neither pay again nor change the row, which the unchanged 5
        // diamonds confirm.
        Assert.False(Workshops.GetReward());
        Assert.Contains(log.Lines, l => l.Message == "[Task.NormalTaskInfo]:It has already been collected");
        Assert.Equal(5, PlayerManager.Instance.Diamond);

        Restart();
        Assert.Equal(2, Workshops.ConfigInfo!.SortID);
        Assert.True(Workshops.IsGetReward);
    }

    [Fact]
    public void Workshops_count_in_every_factory_and_fall_again_after_a_reset()
    {
        Plant(1).UnlockWorkShop(true);
        Plant(2).UnlockWorkShop(true);
        Assert.True(Workshops.CheckCanReward());

        // A reset locks every workshop of the factory but its first.
        Factory1.ReSetFactory(true);
        Assert.Equal(1d, Workshops.GetCurrentValue());
        Assert.False(Workshops.CheckCanReward());

        // A workshop of another factory counts the same: opening factory 2 opens its first line.
        Factory2.UnlockFactory(true);
        Assert.Equal(2d, Workshops.GetCurrentValue());
        // Factory 1 is already open and counts, so opening factory 2 brings this task to 2 as
        // well.
        Assert.Equal(2d, Factories.GetCurrentValue());
        Assert.True(Workshops.CheckCanReward());
        Assert.True(Factories.CheckCanReward());
    }

    [Fact]
    public void Collecting_an_incomplete_task_is_refused_and_changes_nothing()
    {
        using var log = new LogCapture();

        Assert.False(Workshops.GetReward());

        Assert.Contains("[Task.NormalTaskInfo]:No conditions have been reached for collection", log.Errors);
        Assert.False(Workshops.IsGetReward);
        Assert.Equal(0d, PlayerManager.Instance.Gold);
    }

    [Fact]
    public void Play_progress_survives_a_restart_and_the_closed_game_adds_none()
    {
        Play(120);
        var progress = Loop.GetCurrentValue();
        // The range leaves up to two seconds for how played time is counted; the exact value is
        // then compared with itself across the restart.
        Assert.InRange(progress, 118d, 120d);

        // An hour passes on the wall clock with no frames driven. Play progress comes from frames,
        // so it must not grow.
        clock.AdvanceSeconds(3600);
        Restart();

        Assert.Equal(progress, Loop.GetCurrentValue());
    }

    [Fact]
    public void A_stored_sort_id_without_a_row_leaves_an_empty_task_that_never_completes()
    {
        // Group 1 has no row 9, so its ConfigInfo is null after the boot. The two unlocks below
        // would complete its first row, and the task must neither become ready nor throw.
        PlayerPrefs.SetInt("TaskInfo_1_sortID", 9);
        using var log = new LogCapture();

        Restart();
        Plant(1).UnlockWorkShop(true);
        Plant(2).UnlockWorkShop(true);

        Assert.Null(Workshops.ConfigInfo);
        Assert.Contains(log.Errors, e => e.StartsWith("[Task.NormalTaskInfo]:task group 1 has no row with sortID 9", StringComparison.Ordinal));
        Assert.False(Workshops.CheckCanComplete());
        Assert.False(Workshops.GetReward());
        // The unknown ID stays in the store instead of being replaced by the first row, so the
        // saved position is not lost.
        Assert.Equal(9, PlayerPrefs.GetInt("TaskInfo_1_sortID"));
    }
}
