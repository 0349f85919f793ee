/*
 * Checks how BuffManager grants, extends and ends timed buffs, and what the boost does to gold.
 * AddBuffTime moves the end moment of a buff, and CheckBuffIsActive compares that moment with the
 * game's time, which the tests move by hand through clock. Expected ends are therefore counted in
 * ticks from Start.
 */
using Engine.Diagnostics;

namespace CandyFactory.Tests.Economy;

public class BuffTests : EconomyGame
{
    static long Ticks(DateTime moment) => moment.Ticks;

    [Fact]
    public void A_fresh_install_has_no_buff_running()
    {
        foreach (var type in new[] { BuffType.AutoCollect, BuffType.Boost, BuffType.Speed })
        {
            Assert.False(BuffManager.Instance.CheckBuffIsActive(type));
            // An end of 0 ticks stands for a buff that was never granted.
            Assert.Equal(0, BuffManager.Instance.GetBuffInfoByType(type)!.BuffEndTime);
        }
    }

    [Fact]
    public void Time_won_while_a_buff_runs_extends_it()
    {
        BuffManager.Instance.AddBuffTime(BuffType.Boost, 300);
        Assert.Equal(Ticks(Start.AddSeconds(300)), BuffManager.Instance.GetBuffInfoByType(BuffType.Boost)!.BuffEndTime);

        clock.AdvanceSeconds(100);
        Assert.True(BuffManager.Instance.AddBuffTime(BuffType.Boost, 300));
        // 200 seconds were left, and the grant is added to the old end and not to the present: 300
        // + 300 = 600, where counting from now would give 400.
        Assert.Equal(Ticks(Start.AddSeconds(600)), BuffManager.Instance.GetBuffInfoByType(BuffType.Boost)!.BuffEndTime);
    }

    [Fact]
    public void Time_won_after_a_buff_ended_starts_from_now()
    {
        BuffManager.Instance.AddBuffTime(BuffType.Speed, 300);
        clock.AdvanceSeconds(300 + 3600);
        BuffManager.Instance.AddBuffTime(BuffType.Speed, 300);
        // The old end lies an hour back, so the grant counts from the present: 3900 + 300 = 4200
        // seconds after Start. Adding to the old end would give a buff that is already over.
        Assert.Equal(Ticks(Start.AddSeconds(300 + 3600 + 300)), BuffManager.Instance.GetBuffInfoByType(BuffType.Speed)!.BuffEndTime);
    }

    [Theory]
    [InlineData(299.999, true)]
    [InlineData(300, false)]
    [InlineData(301, false)]
    public void A_buff_is_active_strictly_before_its_end(double later, bool active)
    {
        BuffManager.Instance.AddBuffTime(BuffType.AutoCollect, 300);
        clock.AdvanceSeconds(later);
        Assert.Equal(active, BuffManager.Instance.CheckBuffIsActive(BuffType.AutoCollect));
    }

    [Fact]
    public void The_boost_doubles_the_gold_value_and_the_production_for_rewards()
    {
        Plant(1).UnlockWorkShop(true);
        Assert.Equal(10, Plant(1).GetGoldValue(0));
        Assert.Equal(10, Connector.Instance.ProduceSpeedSec!());

        BuffManager.Instance.AddBuffTime(BuffType.Boost, 300);
        // The factor is applied when the value is asked for, so the plant unlocked before the
        // grant doubles too.
        Assert.Equal(20, Plant(1).GetGoldValue(0));
        Assert.Equal(20, Connector.Instance.ProduceSpeedSec!());
    }

    [Fact]
    public void A_kind_that_was_not_registered_answers_with_a_warning()
    {
        Assert.False(BuffManager.Instance.CheckBuffIsActive(BuffType.None));
        Assert.False(BuffManager.Instance.AddBuffTime(BuffType.None, 10));
        Assert.Null(BuffManager.Instance.GetBuffInfoByType(BuffType.None));
        // Each of the three calls above logs the same warning once and returns false or null
        // instead of throwing.
        Assert.Equal(3, Lines(LogLevel.Warning).Count(l => l == "[BuffManager]:buffType:None is not find"));
    }

    [Fact]
    public void A_running_buff_survives_a_restart_and_counts_the_time_closed()
    {
        BuffManager.Instance.AddBuffTime(BuffType.Boost, 300);
        Restart();
        // The end is kept as a moment, not as remaining seconds, so time that passes after the
        // restart counts against the original 300.
        clock.AdvanceSeconds(299);
        Assert.True(BuffManager.Instance.CheckBuffIsActive(BuffType.Boost));
        clock.AdvanceSeconds(1);
        Assert.False(BuffManager.Instance.CheckBuffIsActive(BuffType.Boost));
    }

    [Fact]
    public void A_negative_or_huge_grant_neither_shortens_nor_wraps_a_buff()
    {
        BuffManager.Instance.AddBuffTime(BuffType.Boost, 300);
        BuffManager.Instance.AddBuffTime(BuffType.Boost, -1000);
        // The negative grant is ignored, so the end stays where the first one put it.
        Assert.Equal(Ticks(Start.AddSeconds(300)), BuffManager.Instance.GetBuffInfoByType(BuffType.Boost)!.BuffEndTime);

        BuffManager.Instance.AddBuffTime(BuffType.Boost, float.MaxValue);
        // The sum would overflow the tick count, so the end stops at the latest moment a DateTime
        // can hold.
        Assert.Equal(DateTime.MaxValue.Ticks, BuffManager.Instance.GetBuffInfoByType(BuffType.Boost)!.BuffEndTime);
        Assert.True(BuffManager.Instance.CheckBuffIsActive(BuffType.Boost));
    }
}
