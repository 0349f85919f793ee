/*
 * Checks how achievements gain progress, pay out and persist in the two factories of the fixture
 * game. The inherited constructor boots a cold game for each test. A test then feeds progress
 * through AddValue or real production, collects with GetReward, and reads the result back from the
 * achievement, the factory's ratio or the stored keys. Factory 1 and Factory 2 hold separate
 * achievement lists, so several tests change one and assert that the other has not moved.
 */
using Achievement;
using CandyFactory.Tests.Core;
using Engine.Storage;

namespace CandyFactory.Tests.Progression;

public class AchievementTests : ProgressionGame
{
    static AchievementMgr Achievements(WorldInfo world) => world.achievementMgr;

    static AchievementInfo First(WorldInfo world) => world.achievementMgr.AchievementIDList[0];

    [Fact]
    public void Every_factory_has_the_whole_table_under_its_own_keys()
    {
        Assert.Equal([1, 2, 3], Achievements(Factory1).AchievementIDList.Select(a => a.ID));
        Assert.Equal(2, Achievements(Factory2).WorldID);

        // The storage key is built from the achievement ID and then the factory ID, so the third
        // achievement of factory 2 lands under 3_2 and leaves 3_1 absent. Values set through the
        // game reach PlayerPrefs when LocalSave.OnUpdate runs, which is why it is called before
        // the keys are read.
        Achievements(Factory2).AchievementIDList[2].AddValue(5000);
        Achievements(Factory2).AchievementIDList[2].GetReward();
        LocalSave.Instance.OnUpdate();

        Assert.Equal(5000, PlayerPrefs.GetInt("AchievementInfo_3_2_currentValue"));
        Assert.Equal(1, PlayerPrefs.GetInt("AchievementInfo_3_2_isGet"));
        Assert.False(PlayerPrefs.HasKey("AchievementInfo_3_1_currentValue"));
    }

    /// <summary>
    /// The target is 100, so 98 + 5 gives 100 and not 103. The int.MaxValue case guards the
    /// addition itself: 50 + int.MaxValue in plain int arithmetic wraps to a negative number, which
    /// a simple upper limit would let through. At 100 already, the value stays put but the event is
    /// still emitted once.
    /// </summary>
    [Theory]
    [InlineData(98, 5, 100)]
    [InlineData(0, 1, 1)]
    [InlineData(100, 1, 100)]
    [InlineData(50, int.MaxValue, 100)]
    public void Progress_stops_at_the_target_and_every_step_is_announced(int before, int added, int after)
    {
        var achievement = First(Factory1);
        if (before > 0)
            achievement.AddValue(before);
        // The counter is registered after the starting value is set, so the event from that setup
        // call is not counted.
        var changes = Count(EventEnum.AchievementValueChange);

        achievement.AddValue(added);

        Assert.Equal(after, achievement.CurrentValue);
        Assert.Equal(1, changes());
    }

    [Fact]
    public void Products_advance_only_the_factory_they_were_made_in()
    {
        // Plant 4 belongs to factory 2, so that factory is opened before its workshop produces.
        // One hundred single products then bring its first achievement exactly to the target of
        // 100.
        Factory2.UnlockFactory(true);
        for (var i = 0; i < 100; i++)
            Plant(4).ProductOnce();

        Assert.Equal(100, First(Factory2).CurrentValue);
        Assert.True(First(Factory2).CheckCanReward());
        Assert.Equal(0, First(Factory1).CurrentValue);
        Assert.Equal(1, Achievements(Factory2).GetCanGetRewardCount());
        Assert.Equal(0, Achievements(Factory1).GetCanGetRewardCount());
    }

    [Fact]
    public void Collected_rewards_raise_the_factory_ratio_whatever_their_prize_kind()
    {
        Plant(1).UnlockWorkShop(true);
        var baseValue = Plant(1).GetGoldValue(0);
        var list = Achievements(Factory1).AchievementIDList;
        list[0].AddValue(100);
        list[1].AddValue(1000);
        Assert.Equal(1f, Achievements(Factory1).GetAchievementRatio());

        Assert.True(list[0].GetReward());
        Assert.True(list[1].GetReward());

        // Collected fractions are added to 1, not multiplied together: 1 + 0.10 + 0.25 = 1.35,
        // where multiplying would give 1.375. Before collection the completed rows contribute
        // nothing, hence the ratio of 1 above.
        Assert.Equal(1.35f, Achievements(Factory1).GetAchievementRatio(), 5);
        Assert.Equal(baseValue * 1.35, Plant(1).GetGoldValue(0), 4);
        Assert.Equal(0d, PlayerManager.Instance.Gold);

        // Row 3 is a gold row: its fraction still counts once collected.
        list[2].AddValue(5000);
        list[2].GetReward();
        Assert.Equal(1.55f, Achievements(Factory1).GetAchievementRatio(), 5);
        Assert.Equal(1f, Achievements(Factory2).GetAchievementRatio());
    }

    [Fact]
    public void Collecting_an_incomplete_or_collected_achievement_is_refused()
    {
        var achievement = First(Factory1);
        using var log = new LogCapture();

        // The two refusals are told apart by their messages: too little progress is logged as an
        // error, while a second collection is looked for among all captured lines.
        Assert.False(achievement.GetReward());
        achievement.AddValue(100);
        Assert.True(achievement.GetReward());
        Assert.False(achievement.GetReward());

        Assert.Contains("[Achievement.AchievementInfo]:No conditions have been reached for collection", log.Errors);
        Assert.Contains(log.Lines, l => l.Message == "[Achievement.AchievementInfo]:It has already been collected");
        Assert.False(achievement.CheckCanReward());
    }

    [Theory]
    [InlineData(0, "AWARD:income +10%")]
    [InlineData(1, "AWARD:income +25%")]
    [InlineData(2, "")] // a gold row has no reward text
    public void The_reward_text_shows_income_rows_as_a_whole_percentage(int index, string text)
    {
        Assert.Equal(text, Achievements(Factory1).AchievementIDList[index].GetRewardStr());
    }

    [Fact]
    public void Progress_and_collection_survive_a_restart_and_a_factory_reset()
    {
        First(Factory1).AddValue(100);
        First(Factory1).GetReward();
        Achievements(Factory1).AchievementIDList[1].AddValue(400);
        // The factory is reset before the restart, so the values read afterwards have outlived
        // both. The ratio is 1.1 because the first row was collected, while the second has 400
        // progress and adds nothing.
        Factory1.ReSetFactory(true);

        Restart();

        Assert.True(First(Factory1).IsGetReward);
        Assert.Equal(400, Achievements(Factory1).AchievementIDList[1].CurrentValue);
        Assert.Equal(1.1f, Achievements(Factory1).GetAchievementRatio(), 5);
    }
}
