/*
 * Checks the pile of waiting gifts and the two clocks that fill it. Once workshop 1 is unlocked,
 * Play advances both clocks: one adds a gift box or a news tip after two minutes, the other a
 * production bonus after three. The pile holds at most five, and at that size both clocks stop
 * until RemoveGift makes room. Other tests build GiftInfo directly with a seeded random source to
 * check the amounts without waiting for a clock.
 */
using CandyFactory.Tests.Core;
using Engine.Diagnostics;

namespace CandyFactory.Tests.Progression;

public class GiftMgrTests : ProgressionGame
{
    static GiftMgr Gifts => GiftMgr.Instance;

    static List<GiftType> Kinds() => Gifts.giftList.Select(g => g.type).ToList();

    [Fact]
    public void No_clock_runs_while_the_first_workshop_is_locked()
    {
        Play(400);
        Assert.Empty(Gifts.giftList);
        Assert.Equal(0f, Gifts.CurrentGiftTime);
        Assert.Equal(0f, Gifts.CurrentGoldProductTime);
    }

    [Fact]
    public void The_first_gift_of_a_run_is_a_gift_box_and_a_production_bonus_follows_at_180_seconds()
    {
        Plant(1).UnlockWorkShop(true);
        var refreshes = Count(EventEnum.RefreshTip);

        Play(120);
        Assert.Empty(Gifts.giftList); // the two-minute clock must pass 120, not reach it
        Play(0.5);
        Assert.Equal([GiftType.Gift], Kinds());

        // 120.5 + 59.5 makes exactly 180 seconds. Unlike the two-minute clock, this one fires on
        // reaching its limit, and the two refreshes are one for each gift added.
        Play(59.5);
        Assert.Equal([GiftType.Gift, GiftType.GoldProduct], Kinds());
        Assert.Equal(2, refreshes());
    }

    [Fact]
    public void Later_two_minute_gifts_are_gift_boxes_or_news_tips()
    {
        Plant(1).UnlockWorkShop(true);
        var kinds = new HashSet<GiftType>();
        for (var i = 0; i < 12; i++)
        {
            // Half a second over two minutes lets the gift clock fire in each round. Emptying the
            // pile every time keeps it below five, where the clocks would stop.
            Play(120.5);
            // The loop runs over a copy because RemoveGift changes giftList, and changing a list
            // while enumerating it throws.
            foreach (var gift in Gifts.giftList.ToList())
            {
                kinds.Add(gift.type);
                Gifts.RemoveGift(gift);
            }
        }
        Assert.Equal([GiftType.New, GiftType.GoldProduct, GiftType.Gift], kinds.OrderBy(k => (int)k));
    }

    [Fact]
    public void Amounts_are_seconds_of_the_production_when_the_gift_is_made()
    {
        Plant(1).UnlockWorkShop(true);
        Assert.Equal(10d, WorldManager.Instance.GetAllWorkSpeed());
        var random = new System.Random(3);
        for (var i = 0; i < 200; i++)
        {
            var box = new GiftInfo(GiftType.Gift, random);
            // At 10 gold per second, 30 to 290 gold means 3 to 29 whole seconds of production,
            // which is also why the amount divides evenly by 10. The production bonus below ranges
            // from 10 to 89 seconds.
            Assert.InRange(box.GetReward(), 30d, 290d);
            Assert.Equal(0d, box.GetReward() % 10d);
            Assert.Equal(box.GetReward() * 10d, box.GetADReward());

            var bonus = new GiftInfo(GiftType.GoldProduct, random);
            Assert.InRange(bonus.GetReward(), 100d, 890d);
        }
    }

    [Fact]
    public void A_news_gift_carries_a_tip_row_and_no_gold()
    {
        Plant(1).UnlockWorkShop(true);
        var tip = new GiftInfo(GiftType.New, new System.Random(5));
        Assert.NotNull(tip.newConfigInfo);
        Assert.StartsWith("Tip_", tip.newConfigInfo!.Title, StringComparison.Ordinal);
        Assert.Equal(0d, tip.GetReward());
    }

    [Fact]
    public void A_full_pile_stops_both_clocks_until_a_gift_is_opened()
    {
        Plant(1).UnlockWorkShop(true);
        for (var i = 0; i < 5; i++)
            Gifts.GetGift(GiftType.GoldProduct);
        Assert.Equal(5, Gifts.giftList.Count);

        // Ten minutes would fill both clocks several times, yet they stay at zero because they do
        // not even accumulate. After the removal below, 100 seconds of play therefore shows as
        // exactly 100.
        Play(600);
        Assert.Equal(0f, Gifts.CurrentGiftTime);
        Assert.Equal(5, Gifts.giftList.Count);

        // The message about the full pile is looked for with verbose logging on; the fixture turns
        // it off again when the test is disposed.
        EngineLog.Verbose = true;
        using (var log = new LogCapture())
        {
            Gifts.GetGift(GiftType.Gift);
            Assert.Contains(log.Lines, l => l.Message == "[GiftMgr]:gift is Max");
        }
        Assert.Equal(5, Gifts.giftList.Count);

        Gifts.RemoveGift(Gifts.giftList[0]);
        Play(100);
        Assert.Equal(100f, Gifts.CurrentGiftTime);
        Assert.Equal(100f, Gifts.CurrentGoldProductTime);
    }

    [Fact]
    public void The_pile_can_reach_five_gifts_but_no_more()
    {
        Plant(1).UnlockWorkShop(true);
        Play(3600);
        Assert.Equal(5, Gifts.giftList.Count);
    }

    [Fact]
    public void Removing_a_gift_that_is_not_waiting_changes_nothing_but_refreshes()
    {
        Plant(1).UnlockWorkShop(true);
        Gifts.GetGift(GiftType.Gift);
        var refreshes = Count(EventEnum.RefreshTip);

        // The new gift has the same kind as the waiting one but is a different object, so a match
        // by kind alone would wrongly empty the pile.
        Gifts.RemoveGift(new GiftInfo(GiftType.Gift, new System.Random(1)));

        Assert.Single(Gifts.giftList);
        Assert.Equal(1, refreshes());
    }
}
