/*
 * Checks the figures behind the economy: level and unlock prices, gold per product, speed ratio,
 * worker count and rounding. Tests bring a workshop into the wanted state with free commands, then
 * read the figure and compare it exactly, with no tolerance. Prices and values grow by powers of
 * ten with the workshop's number, while its position, level, stage, research and buffs change the
 * factor in front.
 */
using Research;

namespace CandyFactory.Tests.Economy;

/// <summary>
/// Prices and gold values of the fixture's workshops. Factory 1 holds workshops 1 to 4; the
/// workshop table has 12 rows, so a reset moves every number of the factory up by 12.
/// </summary>
public class WorkshopValueTests : EconomyGame
{
    /// <summary>
    /// The cases fit 12 × 10^number × position, doubled at stage 1: workshop 3 gives 12 × 1000 × 3
    /// = 36000, then 72000.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 120)]
    [InlineData(2, 0, 2400)]
    [InlineData(3, 0, 36000)]
    [InlineData(3, 1, 72000)]
    public void The_level_price_is_ten_to_the_number_times_position_level_and_stage(int plantID, int stage, double price)
    {
        var plant = Plant(plantID);
        if (stage == 1)
            plant.StageUp();
        Assert.Equal(price, plant.GetValueLevelCost());
    }

    /// <summary>
    /// The leading figures repeat after ten numbers while the power of ten goes on growing: number
    /// 1 gives 6.2 × 10^3 and number 11 gives 6.2 × 10^13; likewise 3 and 13 share 1.4.
    /// </summary>
    [Theory]
    [InlineData(1, 6200)]
    [InlineData(2, 8000)]
    [InlineData(3, 140000)]
    [InlineData(10, 5.6e12)]
    [InlineData(11, 6.2e13)]
    [InlineData(13, 1.4e15)]
    public void The_unlock_price_series_of_a_workshop_number(int number, double price) =>
        Assert.Equal(price, BasePlantInfo.GetAllUnlockCost(number));

    /// <summary>
    /// Workshop 1 costs 0 although the series gives 6200 for number 1, so the exception lies in
    /// GetUnlockCost and not in the series.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 8000)]
    [InlineData(3, 140000)]
    [InlineData(10, 5.6e12)]
    [InlineData(11, 6.2e13)]
    public void A_workshop_unlock_costs_the_series_at_its_number_and_workshop_1_is_free(int plantID, double price) =>
        Assert.Equal(price, Plant(plantID).GetUnlockCost());

    [Fact]
    public void Workshop_1_stays_free_after_a_reset_while_the_others_move_up_by_the_row_count()
    {
        World(1).ReSetFactory(true);
        // Number 1 + 12 = 13. The series would ask 1.4e15 there, so the free price belongs to the
        // workshop itself and not to its number.
        Assert.Equal(13, Plant(1).GetNumberID());
        Assert.Equal(0, Plant(1).GetUnlockCost());
        Assert.Equal(BasePlantInfo.GetAllUnlockCost(14), Plant(2).GetUnlockCost());
        // 10^(13 - 1) times the level 1 figure of 10. No unlock is called here, yet the value is
        // not the 0 of a locked workshop.
        Assert.Equal(1e12 * 10, Plant(1).GetGoldValue(1));
    }

    /// <summary>
    /// The level figures are 10, 25.5 and 356 for levels 1, 2 and 25. Level 30 is read as 25.
    /// Workshop 3 gives 10^2 × 10 = 1000.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 10)]
    [InlineData(1, 2, 25.5)]
    [InlineData(1, 25, 356)]
    [InlineData(1, 30, 356)]
    [InlineData(3, 1, 1000)]
    [InlineData(5, 1, 1e5)]
    public void The_gold_value_is_ten_to_the_number_less_one_times_the_level_figures(int plantID, int level, double gold)
    {
        var plant = Plant(plantID);
        // A locked workshop is worth nothing, whatever level is asked for.
        Assert.Equal(0, plant.GetGoldValue(level));
        plant.SetMax();
        Assert.Equal(gold, plant.GetGoldValue(level));
    }

    [Fact]
    public void Level_0_asks_for_the_current_level_and_a_stage_doubles_value_and_price()
    {
        var plant = Plant(1);
        plant.UnlockWorkShop(true);
        plant.LevelUpValue(true);
        Assert.Equal(25.5, plant.GetGoldValue(0));

        plant.StageUp();
        Assert.Equal(1, plant.ValueLevel);
        // The stage-up put the level back to 1, so the value is 2 × 10 and not 2 × 25.5; the price
        // doubles from 120 to 240 in the same way.
        Assert.Equal(20, plant.GetGoldValue(0));
        Assert.Equal(240, plant.GetValueLevelCost());
    }

    [Fact]
    public void Achievements_research_and_the_boost_multiply_the_gold_value()
    {
        var plant = Plant(1);
        plant.UnlockWorkShop(true);
        Assert.Equal(10, plant.GetGoldValue(0));

        // After two products the first achievement's reward can be taken, which multiplies the
        // value by 1.25.
        plant.ProductOnce();
        plant.ProductOnce();
        Assert.True(World(1).achievementMgr.AchievementIDList[0].GetReward());
        Assert.Equal(12.5, plant.GetGoldValue(0));

        Research(1, UpgradeType.ProductPrize).LevelUp(true);
        Assert.Equal(18.75, plant.GetGoldValue(0));

        // The factors multiply instead of adding up: 10 × 1.25 × 1.5 × 2 = 37.5.
        BuffManager.Instance.AddBuffTime(BuffType.Boost, 60);
        Assert.Equal(37.5, plant.GetGoldValue(0));
        // Workshop 2 is still locked, and no bonus lifts it above 0.
        Assert.Equal(0, Plant(2).GetGoldValue(0));
    }

    /// <summary>
    /// The ratio is 1 + 0.04 × level: 1.04 at level 1 and 2.0 at level 25. A research level adds
    /// 0.25 to it (1.29, where multiplying would give 1.3), and the speed buff doubles it.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0, 1.04f)]
    [InlineData(25, false, 0, 2.0f)]
    [InlineData(25, true, 0, 4.0f)]
    [InlineData(1, false, 1, 1.29f)]
    public void The_speed_ratio_follows_level_research_and_the_speed_buff(int level, bool speedBuff, int research, float ratio)
    {
        var plant = Plant(1);
        for (var i = 1; i < level; i++)
            plant.LevelUpValue(true);
        if (speedBuff)
            BuffManager.Instance.AddBuffTime(BuffType.Speed, 60);
        for (var i = 0; i < research; i++)
            Research(1, UpgradeType.AnimationSpeed).LevelUp(true);
        Assert.Equal(ratio, plant.GetSpeedRatio());
    }

    /// <summary>
    /// Levels 4 and 24 check that the count does not rise one level too early.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(10, 3)]
    [InlineData(15, 4)]
    [InlineData(20, 5)]
    [InlineData(24, 5)]
    [InlineData(25, 6)]
    public void One_more_worker_stands_on_the_line_at_levels_1_5_10_15_20_and_25(int level, int workers) =>
        Assert.Equal(workers, Plant(1).GetWorkerCountByLevel(level));

    [Fact]
    public void Workers_stand_only_on_a_line_the_player_has_unlocked()
    {
        // Workshop 5 is the first of factory 2. Opened at level 1 it would have one worker, but
        // the count stays 0 until its factory is unlocked too.
        var plant = Plant(5);
        plant.UnlockWorkShop(true);
        Assert.Equal(0, plant.WorkerCount);
        World(2).UnlockFactory(true);
        Assert.Equal(1, plant.WorkerCount);
    }

    /// <summary>
    /// With a value of 10, the products are 2.5, 7.5, 1.25 and 3.75. The first two are ties and go
    /// to the even neighbours 2 and 8; rounding halves up would give 3 for 2.5. The times are exact
    /// in binary, so the ties are real.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 2)]
    [InlineData(0.75f, 8)]
    [InlineData(0.125f, 1)]
    [InlineData(0.375f, 4)]
    public void A_product_is_worth_the_value_times_its_time_rounded_half_to_even(float time, double gold)
    {
        var plant = Plant(1);
        plant.UnlockWorkShop(true);

        Assert.Equal(gold, plant.CollectOnceGold(time));
        Assert.Equal(gold, World(1).CollectGold);
    }

    /// <summary>
    /// First throws when the factory has no research of this type, so a missing table row fails the
    /// test at the lookup.
    /// </summary>
    static BaseResearchInfo Research(int worldID, UpgradeType type) =>
        World(worldID).researchManager.GetResearchWorldInfos().First(r => r.Type == type);
}
