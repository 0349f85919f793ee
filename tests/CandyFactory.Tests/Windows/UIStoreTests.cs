/*
 * Checks the store window from its labels to its purchases. A test funds the wallet, opens the
 * window, taps a row's buy button and compares the balances, the boost's remaining time and the
 * last message. Rows are addressed by index in two lists: layout_money sells seconds of production
 * as gold, and layout_time extends the boost. Wallet and config changes are made before Open, and
 * gold is read after it, so that only the tap lies between the two readings.
 */
using Engine.Time;
using Engine.UI;
using MathSelf;
using Store;

namespace CandyFactory.Tests.Windows;

public sealed class UIStoreTests : ShopWindowTest
{
    /// <summary>
    /// The largest whole unit wins and the remainder is dropped: 90000 s is 1.04 days and reads
    /// "1d", 86399 s is just short of a day and reads "23h", 5400 s reads "1h". Under 60 s the text
    /// passed in comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(3600, "1h")]
    [InlineData(90000, "1d")]
    [InlineData(86399, "23h")]
    [InlineData(5400, "1h")]
    [InlineData(300, "5m")]
    [InlineData(60, "1m")]
    [InlineData(59, "before")]
    [InlineData(45, "before")]
    [InlineData(0, "before")]
    public void A_duration_reads_in_whole_days_hours_or_minutes_and_below_a_minute_keeps_the_label(int seconds, string text)
    {
        Assert.Equal(text, UIStore_Child.DurationText(seconds, "before"));
    }

    [Fact]
    public void The_store_lists_the_gold_offers_and_the_boost_offers_with_their_prices_and_durations()
    {
        var window = Open();
        var production = Connector.Instance.ProduceSpeedSec();

        Assert.Equal(["5m", "15m", "40m"], Texts(window.layout_money!, row => row.lb_time!));
        Assert.Equal(["20", "50", "120"], Texts(window.layout_money!, row => row.lb_prize!));
        // A gold offer is worth its duration times the production per second: 5, 15 and 40 minutes
        // are 300, 900 and 2400 s. The amounts go through BigNumber so that they match the row's
        // own number format.
        Assert.Equal([new BigNumber(production * 300).ToValue(), new BigNumber(production * 900).ToValue(), new BigNumber(production * 2400).ToValue()],
            Texts(window.layout_money!, row => row.lb_value!));
        Assert.Equal(["10m", "30m", "1h"], Texts(window.layout_time!, row => row.lb_time!));
        Assert.Equal(["x2", "x2", "x2"], Texts(window.layout_time!, row => row.lb_value!));
        Assert.Equal(["30", "80", "200"], Texts(window.layout_time!, row => row.lb_prize!));
    }

    [Fact]
    public void A_boost_offer_takes_its_diamonds_extends_the_boost_by_its_seconds_and_says_so()
    {
        PlayerManager.Instance.AddDiamond(100);
        BuffManager.Instance.AddBuffTime(BuffType.Boost, 100f);
        var window = Open();

        // Index 1 is the 30-minute offer at 80 diamonds: 100 - 80 leaves 20, and the 100 s already
        // running become 100 + 1800 = 1900, so the purchase adds to the boost and does not replace
        // it.
        Tap(BuyButton(window.layout_time!, 1));

        Assert.Equal(20, Diamond);
        Assert.Equal(1900d, BoostLeftSeconds(), 1);
        Assert.Equal("purchase succeeds", MessageRequests.LastText);
        Assert.True(IsShown<UIStore>());
    }

    [Fact]
    public void A_gold_offer_takes_its_diamonds_and_pays_its_seconds_of_production()
    {
        PlayerManager.Instance.AddDiamond(25);
        var window = Open();
        var before = Gold;
        var production = Connector.Instance.ProduceSpeedSec();

        // Index 0 costs 20 of the 25 diamonds and pays 300 s of production.
        Tap(BuyButton(window.layout_money!, 0));

        Assert.Equal(5, Diamond);
        Assert.Equal(before + production * 300, Gold, 6);
        Assert.True(IsShown<UIStore>());
    }

    [Fact]
    public void Too_few_diamonds_buy_nothing_and_the_wallet_says_so()
    {
        // 19 is one short of the cheapest gold offer at 20, and also below the cheapest boost at
        // 30.
        PlayerManager.Instance.AddDiamond(19);
        var window = Open();
        var before = Gold;

        Tap(BuyButton(window.layout_money!, 0));
        Tap(BuyButton(window.layout_time!, 0));

        Assert.Equal(19, Diamond);
        Assert.Equal(before, Gold);
        Assert.False(BuffManager.Instance.CheckBuffIsActive(BuffType.Boost));
        Assert.Equal("Not much diamonds", MessageRequests.LastText);
    }

    [Fact]
    public void An_offer_priced_in_gold_is_paid_in_gold_and_leaves_the_diamonds_alone()
    {
        // The row with ID 4 is the first boost offer, priced 30. Only its currency changes, and it
        // does so before Open, so the window is built from the changed row.
        ConfigManager.GetConfig<StoreConfig>()!.tableList.Find(row => row.ID == 4)!.PrizeType = PrizeType.Gold;
        PlayerManager.Instance.AddGold(1000d);
        PlayerManager.Instance.AddDiamond(7);
        var window = Open();
        var before = Gold;

        Tap(BuyButton(window.layout_time!, 0));

        Assert.Equal(before - 30d, Gold, 6);
        Assert.Equal(7, Diamond);
        Assert.True(BuffManager.Instance.CheckBuffIsActive(BuffType.Boost));
    }

    /// <summary>
    /// Shows the store and lets 0.3 s of game time pass before handing the window out, so the rows
    /// exist when a test reads or taps them.
    /// </summary>
    UIStore Open()
    {
        UI.Instance.Show<UIStore>();
        Seconds(0.3f);
        return Window<UIStore>();
    }

    /// <summary>
    /// Reads one label from each row in list order, which lets a whole column be compared with an
    /// array.
    /// </summary>
    static string[] Texts(LayoutView<int, UIStore_Child> view, Func<UIStore_Child, Text> label) =>
        [.. view.items.Select(item => label(item.component!).text)];

    static Button BuyButton(LayoutView<int, UIStore_Child> view, int index) =>
        Widget<Button>(view.items[index].component!, "card/fill/btnBuy");

    /// <summary>
    /// Both times are in ticks. The division is done in double to keep fractions of a second. A
    /// boost record has to exist, otherwise the lookup has nothing to read.
    /// </summary>
    static double BoostLeftSeconds() =>
        (BuffManager.Instance.GetBuffInfoByType(BuffType.Boost)!.BuffEndTime - WallClock.NowTicks) / (double)TimeSpan.TicksPerSecond;
}
