/*
 * Drives the factories through their public calls and checks gold, events, log lines and state
 * afterwards. EconomyGame's constructor boots the managers; each test then sets the scene, usually
 * with free unlocks (true) or an exact sum in the wallet, and acts. Gathering advances with the
 * seconds passed to Frame, while countdowns follow the manual wall clock and are noticed in the
 * next Frame, so a countdown test must move the clock first and run a frame after it.
 */
using Engine.Diagnostics;
using Engine.Time;

namespace CandyFactory.Tests.Economy;

/// <summary>
/// Accrual, collection, unlock with countdown and reset of the fixture's factories: factory 1
/// (workshops 1-4), factory 2 (5, 6, 8; no countdown) and factory 3 (7, 9-12; 3 minutes).
/// </summary>
public class FactoryTests : EconomyGame
{
    readonly EventLog events;

    /// <summary>
    /// Created here and not in a field initializer, because initializers run before the base
    /// constructor. The log would then subscribe before ResetProcess and Boot had run.
    /// </summary>
    public FactoryTests() => events = new EventLog();

    // Factory 1 with workshop 1 (10 gold/s) and factory 2 with workshop 5 (100000 gold/s) open, 1 current.
    void TwoOpenFactories()
    {
        Plant(1).UnlockWorkShop(true);
        World(2).UnlockFactory(true);
        // Set last, because opening a factory can make it the current one, and factory 2 gathers
        // only while it is not current.
        Worlds.CurrentWorldInfo = World(1);
    }

    [Fact]
    public void Only_a_factory_that_is_not_current_gathers_once_a_second()
    {
        // Ten frames of 0.25 s make 2.5 s. Two whole seconds are booked for factory 2 (2 x 100000)
        // and the half second stays pending; factory 1 is current and gathers nothing.
        TwoOpenFactories();
        for (var i = 0; i < 10; i++)
            Frame(0.25f);

        Assert.Equal(0, World(1).CollectGold);
        Assert.Equal(2 * 1e5, World(2).CollectGold);
    }

    /// <summary>
    /// A frame of 2.5 s books 1 s and carries 1.5. Adding 0.1 gives 1.6, which books another and
    /// carries 0.6; adding 0.5 gives 1.1, which books the third and leaves 0.1, so a further 0.5
    /// books nothing. The last two rows fix the threshold: 0.99 s is too little, exactly 1 s is
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2.5f }, 1)]
    [InlineData(new[] { 2.5f, 0.1f }, 2)]
    [InlineData(new[] { 2.5f, 0.1f, 0.5f }, 3)]
    [InlineData(new[] { 2.5f, 0.1f, 0.5f, 0.5f }, 3)]
    [InlineData(new[] { 0.5f, 0.49f }, 0)]
    [InlineData(new[] { 0.5f, 0.5f }, 1)]
    public void A_frame_books_at_most_one_second_and_carries_the_rest(float[] frames, int seconds)
    {
        TwoOpenFactories();
        foreach (var frame in frames)
            Frame(frame);
        Assert.Equal(seconds * 1e5, World(2).CollectGold);
    }

    [Fact]
    public void A_paused_game_gathers_nothing()
    {
        TwoOpenFactories();
        GameTime.TimeScale = 0f;
        for (var i = 0; i < 5; i++)
            Frame(1f);
        Assert.Equal(0, World(2).CollectGold);
    }

    [Fact]
    public void Collecting_moves_the_gathered_gold_to_the_wallet_once()
    {
        // With nothing gathered the call returns false, which is also what the second collection
        // at the end must give. The wallet reports the new balance first and the amount second.
        Assert.False(World(1).CollectAllGold());
        World(1).AddCollectGold(250);
        events.Clear();

        Assert.True(World(1).CollectAllGold());
        Assert.Equal(250, Wallet.Gold);
        Assert.Equal(0, World(1).CollectGold);
        Assert.Equal(["GoldChange 250", "GetGold 250"], events.Seen);
        Assert.False(World(1).CollectAllGold());
    }

    [Fact]
    public void A_factory_without_a_countdown_opens_with_its_first_workshop_on_payment()
    {
        // This is exactly the price, so the wallet ends at zero. Play makes factory 1 current
        // beforehand, which lets the test see the current factory move to 2 within the same call.
        Wallet.AddGold(2.6e7);
        Play();
        events.Clear();

        Assert.True(World(2).UnlockFactory(false));

        Assert.Equal(0, Wallet.Gold);
        Assert.True(World(2).IsUnlock);
        Assert.True(Plant(5).IsUnlock);
        Assert.Same(World(2), Worlds.CurrentWorldInfo);
        Assert.Equal(1, events.Count("Factory_UnlockWorld 2"));
        Assert.Equal(1, events.Count("ChangeCurrentWorld"));
        Assert.Equal("TaskValueChange", events.Seen[^1]);
    }

    [Fact]
    public void A_factory_with_a_countdown_waits_180_seconds_then_opens_by_itself()
    {
        // Exactly the price of factory 3. Paying only starts the countdown: the unlock event is
        // raised now and again at the opening, hence the count of 2 below, and factory 1 stays
        // current until then.
        Wallet.AddGold(3.8e9);
        Play();
        events.Clear();

        Assert.True(World(3).UnlockFactory(false));
        Assert.Equal(0, Wallet.Gold);
        Assert.True(World(3).IsWaitUnlock);
        Assert.Equal(180, World(3).LeftUnlockTime);
        Assert.Equal(["GoldChange 0", "GetGold -3800000000", "Factory_UnlockWorld 3"], events.Seen);
        Assert.Same(World(1), Worlds.CurrentWorldInfo);

        // At exactly 180 s the factory is still closed; it opens in the first frame after the
        // clock has passed that mark, here at 181 s. No second payment is taken.
        clock.AdvanceSeconds(180);
        Frame(0.1f);
        Assert.False(World(3).IsUnlock);
        clock.AdvanceSeconds(1);
        Frame(0.1f);

        Assert.True(World(3).IsUnlock);
        Assert.True(Plant(7).IsUnlock);
        Assert.Equal(0, Wallet.Gold);
        Assert.Equal(2, events.Count("Factory_UnlockWorld 3"));
        Assert.Same(World(3), Worlds.CurrentWorldInfo);
        Assert.Same(World(3), Worlds.WatchWorldInfo);
    }

    [Fact]
    public void A_factory_countdown_can_be_skipped_once_and_not_paid_twice()
    {
        Wallet.AddGold(1e10);
        World(3).UnlockFactory(false);
        // A factory already counting down refuses another purchase, so only one price leaves the
        // wallet: 1e10 - 3.8e9 = 6.2e9.
        Assert.False(World(3).UnlockFactory(false));
        Assert.Equal(1e10 - 3.8e9, Wallet.Gold);

        Assert.True(World(3).UnlockPassTime());
        Assert.True(Plant(7).IsUnlock);
        // Once open, neither skipping nor a free unlock is accepted. The first logs a warning, the
        // second an error.
        Assert.False(World(3).UnlockPassTime());
        Assert.Contains("[WorldInfo]:工厂已经解锁不需要在跳过解锁时间", Lines(LogLevel.Warning));
        Assert.False(World(3).UnlockFactory(true));
        Assert.Contains("[WorldInfo]:工厂已经解锁", Lines(LogLevel.Error));
    }

    [Fact]
    public void Skipping_without_a_countdown_and_paying_without_gold_are_refused()
    {
        // Factory 2 has no countdown running, so the skip only logs a warning. The single toast
        // comes from the unpaid unlock after it.
        Assert.False(World(2).UnlockPassTime());
        Assert.Contains("[WorldInfo]:工厂未处于时间倒计时解锁状态", Lines(LogLevel.Warning));
        Assert.False(World(2).UnlockFactory(false));
        Assert.Equal(["Not much cash"], messages);
        Assert.False(World(2).IsUnlock);
    }

    [Fact]
    public void The_reset_price_follows_the_row_count_and_the_resets()
    {
        // One reset raises the number priced for factory 1 by 12, from 13 to 25. That is the same
        // step by which a reset raises the workshop numbers, as the next test shows.
        Assert.Equal(BasePlantInfo.GetAllUnlockCost(13), World(1).GetResetCost());
        World(1).ReSetFactory(true);
        Assert.Equal(BasePlantInfo.GetAllUnlockCost(25), World(1).GetResetCost());
        Assert.Equal(BasePlantInfo.GetAllUnlockCost(20 + 12 - 9), World(2).GetResetCost());
    }

    [Fact]
    public void A_reset_locks_all_but_the_first_workshop_and_keeps_gathered_gold_and_stages()
    {
        // SetMax opens the workshops and raises their levels, so the reset has something to undo.
        // The price is read after that and added exactly, leaving a wallet of zero.
        World(1).SetMax();
        Plant(3).StageUp();
        World(1).AddCollectGold(99);
        Wallet.AddGold(World(1).GetResetCost());
        events.Clear();

        Assert.True(World(1).ReSetFactory(false));

        Assert.Equal(0, Wallet.Gold);
        Assert.Equal(1, World(1).ResetCount);
        Assert.Equal(99, World(1).CollectGold);
        Assert.Equal([true, false, false, false], World(1).PlantList.Select(p => p.IsUnlock));
        Assert.All(World(1).PlantList, p => Assert.Equal(1, p.ValueLevel));
        // The stage gained by workshop 3 survives although its level and unlock do not. The
        // numbers move from 1-4 to 13-16, which is what makes the factory dearer after a reset.
        Assert.Equal([0, 0, 1, 0], World(1).PlantList.Select(p => p.Stage));
        Assert.Equal([13, 14, 15, 16], World(1).PlantList.Select(p => p.GetNumberID()));
        Assert.Equal("Factory_ResetWorld 1", events.Seen[^1]);
    }

    [Fact]
    public void A_reset_without_the_gold_shows_the_message_and_changes_nothing()
    {
        Assert.False(World(1).ReSetFactory(false));
        Assert.Equal(["Not much cash"], messages);
        Assert.Equal(0, World(1).ResetCount);
    }

    [Fact]
    public void A_workshop_waiting_at_the_reset_keeps_its_countdown_and_opens_when_it_passes()
    {
        // Even a free unlock of workshop 2 starts its countdown. The reset must not cancel it, and
        // the 121 s below take the clock past its end.
        Plant(2).UnlockWorkShop(true);
        World(1).ReSetFactory(true);
        Assert.True(Plant(2).IsWaitUnlock);

        clock.AdvanceSeconds(121);
        Frame(0.1f);
        Assert.True(Plant(2).IsUnlock);
    }

    [Fact]
    public void The_next_workshop_to_unlock_is_the_first_locked_one_of_an_open_factory()
    {
        // Factory 1 is open from the start but its first workshop is still locked, so 1 is next.
        // The answer is -1 both for a closed factory and for one with nothing left to unlock.
        Assert.Equal(1, World(1).GetNextUnlockSortID());
        Assert.True(Plant(1).IsNextUnlock);
        Plant(1).UnlockWorkShop(true);
        Assert.Equal(2, World(1).GetNextUnlockSortID());
        Assert.Equal(-1, World(2).GetNextUnlockSortID());
        World(1).SetMax();
        Assert.Equal(-1, World(1).GetNextUnlockSortID());
        Assert.Same(Plant(4), World(1).GetFinalUnlockPlantInfo());
        Assert.Equal(4, World(1).GetUnlockPlantCount());
    }

    [Fact]
    public void A_locked_factory_counts_no_unlocked_workshops_and_its_workshops_earn_nothing()
    {
        // The workshop itself is raised to the maximum while its factory stays closed, so the
        // zeros below come from the closed factory and not from an idle workshop.
        Plant(5).SetMax();
        Assert.Equal(0, World(2).GetUnlockPlantCount());
        Assert.Equal(0, World(2).GetAllWorkSpeed());
        Assert.Null(World(2).GetFinalUnlockPlantInfo());
    }

    [Fact]
    public void Factory_state_survives_a_restart()
    {
        // A fraction shows that gathered gold is stored without rounding. Factory 3 is left alone,
        // to show that a restart opens nothing by itself.
        World(1).AddCollectGold(12.5);
        World(1).ReSetFactory(true);
        World(2).UnlockFactory(true);
        Restart();

        Assert.Equal(12.5, World(1).CollectGold);
        Assert.Equal(1, World(1).ResetCount);
        Assert.True(World(2).IsUnlock);
        Assert.False(World(3).IsUnlock);
    }
}
