/*
 * Checks the timer that starts a flying reward after a minute of play, and the choice of what that
 * reward is. Tests unlock workshop 1, without which the timer stands still, and then drive frames
 * through Play. When a reward starts, isFly becomes true and the count waits until something sets
 * it back to false; the tests do this by hand in place of the reward window. The fixture seeds the
 * random draw and offers four kinds, and some tests replace that list to force a particular kind.
 */
using CandyFactory.Tests.Core;
using Engine.Time;

namespace CandyFactory.Tests.Progression;

public class FlyGoldMgrTests : ProgressionGame
{
    static FlyGoldMgr Fly => FlyGoldMgr.Instance;

    [Fact]
    public void No_reward_starts_while_the_first_workshop_is_locked()
    {
        var starts = Count(EventEnum.FlyReward);
        Play(300);
        Assert.Equal(0, starts());
        Assert.Equal(0f, Fly.CurrentTime);
        Assert.False(Fly.isFly);
    }

    [Fact]
    public void A_reward_starts_after_each_minute_of_play_and_the_count_waits_while_it_is_out()
    {
        Plant(1).UnlockWorkShop(true);
        var starts = Count(EventEnum.FlyReward);

        // Play uses frames of half a second, so 59.5 seconds is 119 frames and the next frame
        // brings the count to exactly 60. Reaching the minute is enough to start the reward.
        Play(59.5);
        Assert.Equal(0, starts());
        Play(0.5);
        Assert.Equal(1, starts());
        Assert.True(Fly.isFly);
        Assert.NotEqual(FlyRewardType.None, Fly.CurrentType);

        // Tapped and the window left open: nothing is counted meanwhile.
        Play(300);
        Assert.Equal(1, starts());
        Assert.Equal(0f, Fly.CurrentTime);

        // The window closes: the next minute starts from zero.
        Fly.isFly = false;
        Play(59.5);
        Assert.Equal(1, starts());
        Play(0.5);
        Assert.Equal(2, starts());
    }

    [Fact]
    public void A_paused_game_counts_nothing()
    {
        Plant(1).UnlockWorkShop(true);
        // Frames are still driven here, but a time scale of zero gives them no game time, so the
        // count stays at zero even with the workshop unlocked.
        GameTime.TimeScale = 0f;
        Play(120);
        Assert.Equal(0f, Fly.CurrentTime);
        GameTime.TimeScale = 1f;
    }

    [Theory]
    [InlineData(BuffType.Speed, FlyRewardType.Speed)]
    [InlineData(BuffType.Boost, FlyRewardType.Boost)]
    [InlineData(BuffType.AutoCollect, FlyRewardType.AutoCollect)]
    public void A_running_buff_is_never_offered(BuffType buff, FlyRewardType kind)
    {
        Plant(1).UnlockWorkShop(true);
        // The buff is given 100000 seconds, far more than the 40 minutes played below, so it
        // cannot run out and become a valid offer partway through.
        BuffManager.Instance.AddBuffTime(buff, 100000f);
        var seen = new HashSet<FlyRewardType>();

        for (var i = 0; i < 40; i++)
        {
            Play(60);
            seen.Add(Fly.CurrentType);
            // Clearing isFly lets the next minute be counted; without it the loop would keep
            // seeing the first reward.
            Fly.isFly = false;
        }

        Assert.DoesNotContain(kind, seen);
        // Four kinds are in the list and one is blocked, so the other three must all turn up in
        // the 40 seeded draws. This also catches a filter that removes too much.
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void With_every_buff_running_the_reward_is_always_coins()
    {
        Plant(1).UnlockWorkShop(true);
        BuffManager.Instance.AddBuffTime(BuffType.Speed, 100000f);
        BuffManager.Instance.AddBuffTime(BuffType.Boost, 100000f);
        BuffManager.Instance.AddBuffTime(BuffType.AutoCollect, 100000f);

        for (var i = 0; i < 10; i++)
        {
            Play(60);
            // Coins have no buff that could block them, so they are what remains once the three
            // buff kinds are running.
            Assert.Equal(FlyRewardType.Coin, Fly.CurrentType);
            Fly.isFly = false;
        }
    }

    [Fact]
    public void The_coin_amount_is_fixed_when_the_reward_starts()
    {
        Plant(1).UnlockWorkShop(true);
        SetProduction(50d);
        Fly.typeList = [FlyRewardType.Coin];

        Play(60);
        // Production rises tenfold after the reward has started. The expected 10000 is 200 seconds
        // at the old rate of 50; working it out on reading would give 100000.
        SetProduction(500d);

        Assert.Equal(FlyRewardType.Coin, Fly.CurrentType);
        Assert.Equal(10000d, Fly.FreeGold);
    }

    [Fact]
    public void A_buff_reward_carries_no_gold()
    {
        Plant(1).UnlockWorkShop(true);
        SetProduction(50d);
        Fly.typeList = [FlyRewardType.Boost];

        Play(60);

        Assert.Equal(FlyRewardType.Boost, Fly.CurrentType);
        Assert.Equal(0d, Fly.FreeGold);
    }

    [Fact]
    public void A_kind_list_with_nothing_to_offer_starts_no_reward_and_keeps_counting()
    {
        Plant(1).UnlockWorkShop(true);
        // The single kind in the list is blocked by its own running buff, so the draw has no
        // candidates when the minute passes. The manager must log this and leave isFly false,
        // since a true value would hold the count for a reward that never appeared.
        Fly.typeList = [FlyRewardType.Boost];
        BuffManager.Instance.AddBuffTime(BuffType.Boost, 100000f);
        var starts = Count(EventEnum.FlyReward);
        using var log = new LogCapture();

        Play(61);

        Assert.Equal(0, starts());
        Assert.False(Fly.isFly);
        Assert.Contains(log.Lines, l => l.Message == "[FlyGoldMgr]:no flying reward kind can be offered now");
    }
}
