/*
 * Runs the workshop commands against a fresh game and checks four things: the returned bool, the
 * gold left, the lines or messages reported, and the events raised. EventLog records the events in
 * order, so tests that compare the whole list clear it after their setup to see just the command
 * under test. The bool given to UnlockWorkShop and LevelUpValue chooses between paying (false) and
 * getting it for nothing (true). Countdowns follow the fixture's clock, and a Frame call after
 * moving it lets the game notice the new time.
 */
using Engine.Diagnostics;
using Engine.Storage;

namespace CandyFactory.Tests.Economy;

/// <summary>Unlocking (with the 2-minute countdown of workshop 2), levelling, staging and the guide hooks.</summary>
public class WorkshopCommandTests : EconomyGame
{
    // Made after the base constructor has reset the bus.
    readonly EventLog events;

    /// <summary>
    /// A field initializer would run before the base constructor, so the log is created in this
    /// body, which runs after it.
    /// </summary>
    public WorkshopCommandTests() => events = new EventLog();

    [Fact]
    public void Workshop_1_unlocks_for_free_and_completes_the_first_guide_step()
    {
        Assert.True(Plant(1).UnlockWorkShop(false));

        Assert.True(Plant(1).IsUnlock);
        Assert.Equal(0, Wallet.Gold);
        // The free price is still paid, as −0.
        Assert.Equal(["GetGold -0", "Factory_UnlockPlant 1", "TaskValueChange"], events.Seen);
        Assert.True(FactoryGuideInfo.Instance.GetGuide(GuideProgress.UnlockFirstLine)!.IsComplete);
        // The stored flag is looked up after a frame has run; a step of 0 lets that happen without
        // passing game time.
        Frame(0f);
        Assert.Equal(1, PlayerPrefs.GetInt("WorkShop_1_isUnlock", 0));
    }

    [Fact]
    public void Unlocking_an_open_workshop_is_refused()
    {
        // The free unlock only sets the scene. Its events are dropped so that the list below holds
        // what the refused call raised.
        Plant(1).UnlockWorkShop(true);
        events.Clear();

        Assert.False(Plant(1).UnlockWorkShop(false));
        Assert.Contains("[PlantInfo]:车间已经解锁不需要在解锁", Lines(LogLevel.Warning));
        // The refusal of an open workshop still redraws the tasks.
        Assert.Equal(["TaskValueChange"], events.Seen);
    }

    [Fact]
    public void Too_little_gold_shows_the_message_and_changes_nothing()
    {
        // One gold short of workshop 2's price of 8000, which pins the boundary of the price
        // check.
        Wallet.AddGold(7999);
        Assert.False(Plant(2).UnlockWorkShop(false));
        Assert.Equal(["Not much cash"], messages);
        Assert.Equal(7999, Wallet.Gold);
        Assert.False(Plant(2).IsWaitUnlock);
        // The log still holds what AddGold raised, so the check looks for Factory_ events instead
        // of an empty list.
        Assert.DoesNotContain(events.Seen, e => e.StartsWith("Factory_", StringComparison.Ordinal));
    }

    /// <summary>
    /// The two ways a countdown ends: the clock passing its end, or UnlockPassTime, which opens the
    /// workshop at once.
    /// </summary>
    public enum CountdownEnd { Clock, Advert }

    [Theory]
    [InlineData(CountdownEnd.Clock)]
    [InlineData(CountdownEnd.Advert)]
    public void A_workshop_with_an_unlock_time_waits_after_paying_until_the_clock_or_an_advert_opens_it(CountdownEnd end)
    {
        Wallet.AddGold(10000);
        events.Clear();
        Assert.True(Plant(2).UnlockWorkShop(false));

        // The price is taken when the countdown starts, not when it ends: 10000 - 8000 = 2000.
        Assert.Equal(2000, Wallet.Gold);
        Assert.True(Plant(2).IsWaitUnlock);
        Assert.False(Plant(2).IsUnlock);
        Assert.Equal(120, Plant(2).LeftUnlockTime);
        // GoldChange carries the new balance and comes before GetGold, which carries the signed
        // amount. Factory_UnlockPlant is raised here for the start of the wait and again when the
        // workshop opens.
        Assert.Equal(["GoldChange 2000", "GetGold -8000", "Factory_UnlockPlant 2"], events.Seen);
        events.Clear();

        if (end == CountdownEnd.Clock)
        {
            // At exactly 120 s the workshop still waits; it opens one second later. An inclusive
            // comparison would open it a step early and fail the next check.
            clock.AdvanceSeconds(120);
            Frame(0.1f);
            Assert.True(Plant(2).IsWaitUnlock);
            clock.AdvanceSeconds(1);
            Frame(0.1f);
            // Ending by the clock raises no TaskValueChange, unlike the advert path below.
            Assert.Equal(["Factory_UnlockPlant 2"], events.Seen);
        }
        else
        {
            Assert.True(Plant(2).UnlockPassTime());
            Assert.Equal(["Factory_UnlockPlant 2", "TaskValueChange"], events.Seen);
        }
        Assert.True(Plant(2).IsUnlock);
        Assert.False(Plant(2).IsWaitUnlock);
        Frame(0f);
        // Once the workshop is open, the stored end time is back to the text "0", so no finished
        // countdown is left in the save.
        Assert.Equal("0", PlayerPrefs.GetString("WorkShop_2_endUnlockTime", ""));
    }

    [Fact]
    public void A_running_countdown_is_neither_paid_nor_restarted_a_second_time()
    {
        // Enough for two payments: after the first, 12000 is left and the price is 8000. The
        // second call is therefore refused because of the running countdown, not for lack of gold.
        Wallet.AddGold(20000);
        Plant(2).UnlockWorkShop(false);
        clock.AdvanceSeconds(100);

        Assert.False(Plant(2).UnlockWorkShop(false));
        Assert.Equal(12000, Wallet.Gold);
        // 120 s less the 100 already passed; a restarted countdown would show 120 again.
        Assert.Equal(20, Plant(2).LeftUnlockTime);
    }

    [Fact]
    public void A_countdown_survives_a_restart_and_ends_on_the_clock_while_the_game_was_closed()
    {
        // Passing true skips the payment but not the countdown, which is why the workshop is still
        // waiting when the game restarts.
        Plant(2).UnlockWorkShop(true);
        Restart();
        clock.AdvanceSeconds(3600);
        Frame(0.1f);
        Assert.True(Plant(2).IsUnlock);
    }

    [Fact]
    public void A_clock_set_back_never_makes_a_countdown_longer_than_its_full_length()
    {
        Plant(2).UnlockWorkShop(true);
        // The clock goes back a whole day. Taking the stored end time less the new time would give
        // 86400 + 120 = 86520 s left, so the remainder has to be capped at 120.
        clock.AdvanceSeconds(-86400);
        Frame(0.1f);
        Assert.Equal(120, Plant(2).LeftUnlockTime);

        // Opening after 121 s on the changed clock shows that the end itself moved. If only the
        // displayed remainder were capped, the end would still be a day away.
        clock.AdvanceSeconds(121);
        Frame(0.1f);
        Assert.True(Plant(2).IsUnlock);
    }

    [Theory]
    [InlineData(false, "车间已经解锁不需要在跳过解锁时间")]
    [InlineData(true, "车间未处于时间倒计时解锁状态")]
    public void Skipping_a_countdown_that_is_not_running_is_refused(bool locked, string warning)
    {
        // Workshop 1 is opened for the first case; workshop 3 is left untouched for the second, so
        // it is locked with no countdown running. Each state has its own warning.
        if (!locked)
            Plant(1).UnlockWorkShop(true);
        Assert.False(Plant(locked ? 3 : 1).UnlockPassTime());
        Assert.Contains("[PlantInfo]:" + warning, Lines(LogLevel.Warning));
    }

    [Fact]
    public void A_level_up_pays_its_price_and_announces_the_change()
    {
        Plant(3).UnlockWorkShop(true);
        Wallet.AddGold(50000);
        events.Clear();

        Assert.True(Plant(3).LevelUpValue(false));

        Assert.Equal(2, Plant(3).ValueLevel);
        // Workshop 3 at level 1 costs 36000 to raise, and 50000 - 36000 = 14000.
        Assert.Equal(14000, Wallet.Gold);
        Assert.Equal(["GoldChange 14000", "GetGold -36000", "Factory_ResearchChange"], events.Seen);
    }

    [Fact]
    public void The_level_stops_at_25_without_payment()
    {
        // The refusal is reported at Info level, below warnings, so verbose logging is switched on
        // before the call.
        EngineLog.Verbose = true;
        Plant(1).SetMax();
        // Plenty of gold, so that the refusal can only come from the level limit.
        Wallet.AddGold(1e9);

        Assert.False(Plant(1).LevelUpValue(false));
        Assert.Equal(1e9, Wallet.Gold);
        Assert.Contains("[PlantInfo]:车间满级 暂时不能升级", Lines(LogLevel.Info));
    }

    [Fact]
    public void A_level_up_with_too_little_gold_shows_the_message()
    {
        // One below the price of 120. The workshop has not been unlocked, and the command still
        // gets as far as the price check.
        Wallet.AddGold(119);
        Assert.False(Plant(1).LevelUpValue(false));
        Assert.Equal(["Not much cash"], messages);
        Assert.Equal(1, Plant(1).ValueLevel);
    }

    [Fact]
    public void A_stage_up_restarts_the_level_once_and_then_is_refused()
    {
        // Raises the level to 2 first, so that its return to 1 after the stage-up can be seen.
        Plant(1).LevelUpValue(true);
        events.Clear();

        Assert.True(Plant(1).StageUp());
        Assert.Equal((1, 1), (Plant(1).ValueLevel, Plant(1).Stage));
        Assert.Equal(["Factory_ResetPlant 1"], events.Seen);

        // Stage 1 is the last one, so a second stage-up is refused and logged as an error.
        Assert.False(Plant(1).StageUp());
        Assert.Contains("[PlantInfo]:已经达到满级阶段不能在升级", Lines(LogLevel.Error));
    }

    /// <summary>
    /// Workshop 1 moves the guide at levels 2 and 3 and leaves it at Spin on level 4; workshop 2
    /// moves it to Stone at level 2. Workshop 3 does not touch it, so the guide stays at its
    /// starting step, UnlockFirstLine.
    /// </summary>
    [Theory]
    [InlineData(1, 2, GuideProgress.Task)]
    [InlineData(1, 3, GuideProgress.Spin)]
    [InlineData(2, 2, GuideProgress.Stone)]
    [InlineData(1, 4, GuideProgress.Spin)]
    [InlineData(3, 2, GuideProgress.UnlockFirstLine)]
    public void Levelling_the_first_workshops_moves_the_guide(int plantID, int level, GuideProgress step)
    {
        // Levels start at 1, so level - 1 steps reach the wanted level.
        for (var i = 1; i < level; i++)
            Plant(plantID).LevelUpValue(true);
        Assert.Equal(step, FactoryGuideInfo.Instance.guideProgress);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_stage_up_or_a_reset_the_workshop_no_longer_moves_the_guide(bool reset)
    {
        if (reset)
            World(1).ReSetFactory(true);
        else
            Plant(1).StageUp();
        // This takes the workshop from level 1 to 2, which moves the guide to Task in a game
        // without a stage-up or reset.
        Plant(1).LevelUpValue(true);
        Assert.Equal(GuideProgress.UnlockFirstLine, FactoryGuideInfo.Instance.guideProgress);
    }

    [Fact]
    public void Set_max_unlocks_and_fills_the_level()
    {
        Plant(4).SetMax();
        Assert.True(Plant(4).IsUnlock);
        Assert.Equal(25, Plant(4).ValueLevel);
        // One Factory_ResearchChange stands for the whole climb to level 25, not one for each
        // level.
        Assert.Equal(["Factory_UnlockPlant 4", "Factory_ResearchChange"], events.Seen);
    }
}
