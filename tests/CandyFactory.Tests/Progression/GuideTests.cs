/*
 * Checks the new-player guide: a current step that moves forward and a completion flag kept for
 * each step. Some moves happen in the frame update, which looks at waiting and collected gold, and
 * others come from workshop hooks such as levelling or a finished unlock animation.
 * ReachTouchLevel plays through the opening steps, so tests of later ones begin from a state the
 * game itself can reach. The remaining tests call SetNextGuide and SetComplete directly to check
 * ordering and storage.
 */
using CandyFactory.Tests.Core;
using Engine.Storage;

namespace CandyFactory.Tests.Progression;

public class GuideTests : ProgressionGame
{
    static GuideProgress Step => Guide.guideProgress;

    static void FinishUnlockAnimation(int plantID) =>
        EventManager.Instance.EmitEvent(EventEnum.Factory_UnlockPlantActionFinish, plantID);

    /// <summary>Workshop 1 unlocked and its first gold gathered and collected: the guide waits at TouchLevel.</summary>
    static void ReachTouchLevel()
    {
        Plant(1).UnlockWorkShop(false);
        // 200 gold is enough for the first level's price of 120. Two frames are needed because the
        // guide reacts on update: the first sees gathered gold and moves to Collect, the second
        // sees the paid wallet and moves to TouchLevel.
        Factory1.AddCollectGold(200d);
        Frame(0.1f);
        Factory1.CollectAllGold();
        Frame(0.1f);
        Assert.Equal(GuideProgress.TouchLevel, Step);
    }

    [Fact]
    public void A_fresh_install_starts_at_the_first_step_with_every_flag_clear()
    {
        Assert.Equal(GuideProgress.UnlockFirstLine, Step);
        Assert.False(Guide.isComplete);
        foreach (var step in Enum.GetValues<GuideProgress>())
        {
            // Steps from UnlockFirstLine to Achievement have guide data; enum values outside that
            // range, such as None, must return null.
            var known = step is >= GuideProgress.UnlockFirstLine and <= GuideProgress.Achievement;
            Assert.Equal(known, Guide.GetGuide(step) != null);
            Assert.False(Guide.GetGuide(step)?.IsComplete ?? false);
        }
    }

    [Fact]
    public void Unlocking_the_first_line_sets_its_flag_and_the_first_gathered_gold_moves_to_collect()
    {
        var refreshes = Count(EventEnum.Guide_RefreshFactory);

        Plant(1).UnlockWorkShop(false);
        Frame(0.1f);
        Assert.True(Guide.isComplete);
        // The flag and the step are separate: unlocking completes the first step, but the guide
        // stays on it until gold has been gathered.
        Assert.Equal(GuideProgress.UnlockFirstLine, Step);

        Factory1.AddCollectGold(5d);
        Frame(0.1f);

        Assert.Equal(GuideProgress.Collect, Step);
        Assert.Equal(1, refreshes());
    }

    [Fact]
    public void At_collect_the_flag_follows_the_waiting_gold_until_the_wallet_can_pay_a_level()
    {
        Plant(1).UnlockWorkShop(false);
        Factory1.AddCollectGold(50d);
        Frame(0.1f);
        Assert.Equal(GuideProgress.Collect, Step);
        Frame(0.1f);
        Assert.False(Guide.isComplete); // gold waits to be collected

        Factory1.CollectAllGold();
        Frame(0.1f);
        Assert.True(Guide.isComplete);
        Assert.Equal(GuideProgress.Collect, Step); // 50 gold is below the level price of 120

        // 50 + 80 = 130 gold passes the price of 120, so this second collection moves the guide on
        // where the first could not.
        Factory1.AddCollectGold(80d);
        Frame(0.1f);
        Assert.False(Guide.isComplete);
        Factory1.CollectAllGold();
        Frame(0.1f);

        Assert.Equal(GuideProgress.TouchLevel, Step);
        Assert.True(Guide.GetGuide(GuideProgress.Collect)!.IsComplete);
    }

    [Fact]
    public void Levelling_the_first_workshop_to_three_skips_the_task_collect_step()
    {
        ReachTouchLevel();

        // The first level-up brings the workshop to level 2 and the guide to Task; the second
        // brings level 3 and goes straight to Spin.
        Plant(1).LevelUpValue(true);
        Assert.Equal(GuideProgress.Task, Step);
        Plant(1).LevelUpValue(true);

        Assert.Equal(GuideProgress.Spin, Step);
    }

    /// <summary>
    /// Workshops 2 and 3 each open their own step. Workshop 1 does nothing here, and neither does
    /// workshop 4, which shows that the event is filtered by workshop ID and not acted on for any
    /// unlock.
    /// </summary>
    [Theory]
    [InlineData(1, GuideProgress.TouchLevel)]
    [InlineData(2, GuideProgress.UIUpgrade)]
    [InlineData(3, GuideProgress.Achievement)]
    [InlineData(4, GuideProgress.TouchLevel)] // a workshop of another factory
    public void A_finished_unlock_animation_opens_the_upgrade_and_achievement_steps(int plantID, GuideProgress expected)
    {
        ReachTouchLevel();

        FinishUnlockAnimation(plantID);

        Assert.Equal(expected, Step);
    }

    [Fact]
    public void After_a_factory_reset_the_workshop_hooks_no_longer_move_the_guide()
    {
        ReachTouchLevel();
        // The calls below would move the guide in a game that had not been reset, as the tests
        // above show, so an unchanged step means the hooks no longer respond.
        Factory1.ReSetFactory(true);

        Plant(1).LevelUpValue(true);
        Plant(2).UnlockWorkShop(true);
        Plant(2).LevelUpValue(true);
        FinishUnlockAnimation(2);
        FinishUnlockAnimation(3);

        Assert.Equal(GuideProgress.TouchLevel, Step);
    }

    /// <summary>
    /// Spin repeats the current step, while Task and None come before it. A refused move must also
    /// stay silent, so the counter starts after the valid move to Spin.
    /// </summary>
    [Theory]
    [InlineData(GuideProgress.Spin)]
    [InlineData(GuideProgress.Task)]
    [InlineData(GuideProgress.None)]
    public void The_guide_never_goes_back_nor_repeats_a_step(GuideProgress target)
    {
        Guide.SetNextGuide(GuideProgress.Spin);
        var refreshes = Count(EventEnum.Guide_RefreshFactory);

        Guide.SetNextGuide(target);

        Assert.Equal(GuideProgress.Spin, Step);
        Assert.Equal(0, refreshes());
    }

    [Fact]
    public void The_step_and_the_flags_survive_a_restart()
    {
        Guide.SetNextGuide(GuideProgress.Task);
        Guide.SetComplete(GuideProgress.Task);
        // Spin is set and then cleared, so the restart has to bring back a withdrawn flag as false
        // and not the earlier true.
        Guide.SetComplete(GuideProgress.Spin);
        Guide.SetComplete(GuideProgress.Spin, false);

        Restart();

        Assert.Equal(GuideProgress.Task, Step);
        Assert.True(Guide.isComplete);
        Assert.False(Guide.GetGuide(GuideProgress.Spin)!.IsComplete);
        // The step is stored by its enum name and not its number, so renaming a GuideProgress
        // member would make existing saves unreadable.
        Assert.Equal("Task", PlayerPrefs.GetString("GuideInfo"));
        Assert.Equal(1, PlayerPrefs.GetInt("Guide_Task_isComplete"));
    }

    [Fact]
    public void A_damaged_stored_step_is_reported_and_the_guide_starts_over_without_losing_flags()
    {
        // "Tsak" matches no enum name. The step falls back to the first one, and isComplete is
        // then true because that step's own flag was stored as 1 and is read separately.
        PlayerPrefs.SetString("GuideInfo", "Tsak");
        PlayerPrefs.SetInt("Guide_UnlockFirstLine_isComplete", 1);
        using var log = new LogCapture();

        Restart();

        Assert.Equal(GuideProgress.UnlockFirstLine, Step);
        Assert.True(Guide.isComplete);
        Assert.Contains(log.Errors, e => e.EndsWith("枚举转换发送错误 stringValue:Tsak", StringComparison.Ordinal));
    }

    [Fact]
    public void The_connector_hands_out_the_factory_guide()
    {
        // Boot assigns this delegate, and it looks up the singleton when called, so it returns the
        // current guide and not one captured before a restart.
        Assert.Same(FactoryGuideInfo.Instance, Connector.Instance.GetGuideInfo!());
    }
}
