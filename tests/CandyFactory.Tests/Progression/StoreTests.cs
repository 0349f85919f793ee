/*
 * Checks the store: finding rows by type or ID, and buying them. Purchase takes the price in the
 * row's currency and then gives either seconds of production as gold or extra time on the Boost
 * buff. Tests fill the wallet, set the production rate where gold is paid out, and compare both
 * currencies afterwards, so a refused purchase must leave them untouched. Messages to the player
 * are read from MessageRequests and faulty rows from the log.
 */
using CandyFactory.Tests.Core;
using Store;

namespace CandyFactory.Tests.Progression;

public class StoreTests : ProgressionGame
{
    static StoreManager Shop => StoreManager.Instance;

    /// <summary>
    /// The end time is held in ticks, so the difference is divided down to seconds. The manual
    /// clock does not move by itself, which keeps the result exact.
    /// </summary>
    static double BoostLeftSeconds() =>
        (BuffManager.Instance.GetBuffInfoByType(BuffType.Boost)!.BuffEndTime - Engine.Time.WallClock.NowTicks) / (double)TimeSpan.TicksPerSecond;

    [Theory]
    [InlineData(StoreType.GetTimeMoney, new[] { 1, 4 })]
    [InlineData(StoreType.TimeSpeedUp, new[] { 2, 3 })]
    [InlineData(StoreType.None, new[] { 5 })]
    public void The_list_of_a_type_holds_exactly_its_rows_in_table_order(StoreType type, int[] ids)
    {
        Assert.Equal(ids, Shop.GetStoreList(type));
        // Each call builds a new list, so a caller that changes its copy does not affect the next
        // one.
        Assert.NotSame(Shop.GetStoreList(type), Shop.GetStoreList(type));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(99, null)]
    public void A_row_is_found_by_its_id(int id, int? found)
    {
        Assert.Equal(found, Shop.GetStoreInfo(id)?.ID);
    }

    [Fact]
    public void A_money_row_gives_its_seconds_of_production_for_its_diamonds()
    {
        SetProduction(20d);
        PlayerManager.Instance.AddDiamond(15);

        Assert.True(Shop.Purchase(1));

        // 20 gold per second for 3600 seconds gives 72000, and the price of 10 leaves 5 of the 15
        // diamonds.
        Assert.Equal(72000d, PlayerManager.Instance.Gold);
        Assert.Equal(5, PlayerManager.Instance.Diamond);
    }

    [Fact]
    public void A_speed_up_row_extends_a_running_boost_and_says_so()
    {
        PlayerManager.Instance.AddDiamond(20);
        BuffManager.Instance.AddBuffTime(BuffType.Boost, 100f);

        Assert.True(Shop.Purchase(2));

        // The row's 1800 seconds are added to the 100 still running, giving 1900; replacing the
        // time would give 1800.
        Assert.Equal(1900d, BoostLeftSeconds(), 3);
        Assert.Equal(0, PlayerManager.Instance.Diamond);
        Assert.Equal("purchase succeeds", MessageRequests.LastText);
    }

    /// <summary>
    /// Row 1 pays gold and row 3 extends the boost, so both kinds of purchase are shown to check
    /// the price before giving anything. Nine diamonds is one short of row 1's price.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Too_few_diamonds_buy_nothing_and_tell_the_player(int id)
    {
        SetProduction(20d);
        PlayerManager.Instance.AddDiamond(9);

        Assert.False(Shop.Purchase(id));

        Assert.Equal("Not much diamonds", MessageRequests.LastText);
        Assert.Equal(9, PlayerManager.Instance.Diamond);
        Assert.Equal(0d, PlayerManager.Instance.Gold);
        Assert.False(BuffManager.Instance.CheckBuffIsActive(BuffType.Boost));
    }

    [Fact]
    public void A_row_priced_in_gold_is_paid_in_gold()
    {
        SetProduction(20d);
        PlayerManager.Instance.AddGold(1000d);
        PlayerManager.Instance.AddDiamond(1000);

        Assert.True(Shop.Purchase(4));

        // The gold of 1200 is the starting 1000, less the price, plus the production paid out: a
        // net gain of 200. The ample diamonds would reveal a charge in the wrong currency.
        Assert.Equal(1200d, PlayerManager.Instance.Gold);
        Assert.Equal(1000, PlayerManager.Instance.Diamond);
    }

    /// <summary>
    /// Row 5 exists but has type None, while 42 is not in the table. Both are refused before
    /// payment, each with its own error.
    /// </summary>
    [Theory]
    [InlineData(5, "store row 5 sells nothing (StoreType None); nothing was bought")]
    [InlineData(42, "no store row with id:42")]
    public void A_row_that_sells_nothing_or_does_not_exist_takes_no_diamonds(int id, string error)
    {
        PlayerManager.Instance.AddDiamond(100);
        using var log = new LogCapture();

        Assert.False(Shop.Purchase(id));

        Assert.Contains("[Store.StoreManager]:" + error, log.Errors);
        Assert.Equal(100, PlayerManager.Instance.Diamond);
    }
}
