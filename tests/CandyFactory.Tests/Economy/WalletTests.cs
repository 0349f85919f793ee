/*
 * Tests the player's gold and diamonds: adding, the balance check, access through Connector,
 * storage and the limits of both number types. CheckEnoughCount only answers and may show a toast;
 * the money moves in AddGold, AddDiamond or AddCurrency, where a spend is a negative amount.
 * Callers therefore check first and subtract after. Balances are kept in range both when they
 * change and when they are read from the store at start-up.
 */
using Engine.Diagnostics;

namespace CandyFactory.Tests.Economy;

public class WalletTests : EconomyGame
{
    [Fact]
    public void Adding_no_gold_changes_nothing_but_still_reports_the_amount()
    {
        var events = new EventLog();
        // The balance did not change, so GoldChange is not raised, but GetGold still carries the
        // zero.
        Wallet.AddGold(0);
        Assert.Equal(["GetGold 0"], events.Seen);
    }

    [Fact]
    public void A_checked_spend_lowers_the_balance_then_reports_the_negative_amount()
    {
        Wallet.AddGold(500);
        // Created after the wallet is filled, so the 500 is not recorded. GoldChange carries the
        // new balance of 300 and GetGold the signed amount.
        var events = new EventLog();

        Assert.True(Wallet.CheckEnoughCount(200, true));
        Wallet.AddGold(-200, GoldChangeType.WorkLevel);

        Assert.Equal(300, Wallet.Gold);
        Assert.Equal(["GoldChange 300", "GetGold -200"], events.Seen);
    }

    /// <summary>
    /// A balance equal to the count is enough. 100.5 diamonds against 100 are refused, so the count
    /// is compared before any cut to a whole number.
    /// </summary>
    [Theory]
    [InlineData(PrizeType.Gold, 100, true, "")]
    [InlineData(PrizeType.Gold, 101, false, "Not much cash")]
    [InlineData(PrizeType.Diamond, 100, true, "")]
    [InlineData(PrizeType.Diamond, 100.5, false, "Not much diamonds")]
    public void The_balance_test_tells_the_player_only_when_the_money_is_short(PrizeType kind, double count, bool enough, string message)
    {
        Wallet.AddGold(100);
        Wallet.AddDiamond(100);

        Assert.Equal(enough, Wallet.CheckEnoughCount(kind, count, true));
        Assert.Equal(enough ? [] : [message], messages);
        // One more than the count is beyond the balance in each row. With the last argument false
        // the refusal is silent, so the message list stays as it was.
        Assert.False(Wallet.CheckEnoughCount(kind, count + 1, false));
        Assert.Equal(enough ? [] : [message], messages);
    }

    [Fact]
    public void A_kind_that_is_no_currency_fails_the_test_with_an_error_and_no_message()
    {
        Assert.False(Wallet.CheckEnoughCount(PrizeType.None, 1, true));
        Assert.Contains("[PlayerManager]:没有找到货币类型 prizeType:None", Lines(LogLevel.Error));
        Assert.Empty(messages);
    }

    /// <summary>
    /// Only Gold keeps its fraction. The others go to diamonds as whole numbers cut toward zero, so
    /// 2.9 adds 2 and -2.9 takes 2, not 3.
    /// </summary>
    [Theory]
    [InlineData(PrizeType.Gold, 2.9, 2.9, 0)]
    [InlineData(PrizeType.Diamond, 2.9, 0, 2)]
    [InlineData(PrizeType.Earnings, 2.9, 0, 2)]
    [InlineData(PrizeType.None, -2.9, 0, -2)]
    public void Any_kind_but_gold_adds_diamonds_truncated_toward_zero(PrizeType kind, double count, double gold, int diamonds)
    {
        Wallet.AddCurrency(kind, count);
        Assert.Equal(gold, Wallet.Gold);
        Assert.Equal(diamonds, Wallet.Diamond);
    }

    [Fact]
    public void The_connector_reaches_the_same_wallet()
    {
        var connector = Connector.Instance;
        connector.AddGold!(40);
        connector.AddDiamond!(7);
        // AddPrize picks the balance by kind, so these 2 join the 40 from AddGold.
        connector.AddPrize!(PrizeType.Gold, 2);

        Assert.Equal(42, Wallet.Gold);
        Assert.Equal(7, Wallet.Diamond);
        Assert.False(connector.CheckEnoughCount!(PrizeType.Diamond, 8, true));
        Assert.Equal(["Not much diamonds"], messages);
    }

    [Fact]
    public void The_balances_survive_a_restart_under_their_keys()
    {
        Wallet.AddGold(1234.5);
        Wallet.AddDiamond(12);
        Restart();

        Assert.Equal(1234.5, Wallet.Gold);
        Assert.Equal(12, Wallet.Diamond);
        // Gold is stored as text, which keeps the fraction; diamonds are stored as an int.
        // Changing either key would lose existing balances.
        Assert.Equal("1234.5", Engine.Storage.PlayerPrefs.GetString("Player_Gold_World_0", ""));
        Assert.Equal(12, Engine.Storage.PlayerPrefs.GetInt("Player_Diamond_World_0", 0));
    }

    [Theory]
    [InlineData("NaN", 0)]
    [InlineData("-500", 0)]
    [InlineData("Infinity", 0)]
    [InlineData("NaN", -7)]
    public void A_stored_balance_out_of_range_is_refused_and_purchases_pass_again(string storedGold, int storedDiamonds)
    {
        // Written straight to the store, past the wallet's own limits, and read at the restart.
        // Each bad balance becomes 0 and the gold text is kept under a second key.
        Engine.Storage.PlayerPrefs.SetString("Player_Gold_World_0", storedGold);
        Engine.Storage.PlayerPrefs.SetInt("Player_Diamond_World_0", storedDiamonds);
        Restart();

        Assert.Equal(0, Wallet.Gold);
        Assert.Equal(0, Wallet.Diamond);
        Assert.Contains(Lines(LogLevel.Error), line => line.Contains("Player_Gold_World_0", StringComparison.Ordinal));
        Assert.Equal(storedGold, Engine.Storage.PlayerPrefs.GetString("Player_Gold_World_0.unreadable", ""));
        // NaN fails every comparison and spreads through every sum, so a wallet holding it could
        // never pay again. Earning 100 and spending 60 shows that the balance works normally.
        Wallet.AddGold(100);
        Assert.True(Wallet.CheckEnoughCount(60, false));
        Wallet.AddGold(-60);
        Assert.Equal(40, Wallet.Gold);
    }

    [Fact]
    public void A_gold_amount_that_is_not_a_number_is_refused_and_the_balance_kept()
    {
        Wallet.AddGold(10);
        // Adding NaN would turn the whole balance into NaN, so the amount is dropped with one
        // error.
        Wallet.AddGold(double.NaN);
        Assert.Equal(10, Wallet.Gold);
        Assert.Single(Lines(LogLevel.Error));
    }

    [Theory]
    [InlineData(double.MaxValue)]
    [InlineData(double.PositiveInfinity)]
    public void Gold_stops_at_the_largest_number_and_stays_spendable(double income)
    {
        Wallet.AddGold(double.MaxValue);
        Wallet.AddGold(income);
        Assert.Equal(double.MaxValue, Wallet.Gold);

        // An infinite spend is ignored, not clamped to an empty wallet. The next one is as large
        // as 1e300 because doubles near the maximum lie about 2e292 apart, and a small spend would
        // vanish in rounding.
        Wallet.AddGold(double.NegativeInfinity);
        Assert.Equal(double.MaxValue, Wallet.Gold);
        Wallet.AddGold(-1e300);
        Assert.True(double.IsFinite(Wallet.Gold) && Wallet.Gold < double.MaxValue);
    }

    [Fact]
    public void Diamonds_stop_at_the_largest_balance_instead_of_wrapping_negative()
    {
        // One below the limit, so adding 5 in plain int arithmetic would wrap to a large negative
        // balance.
        Wallet.AddDiamond(int.MaxValue - 1);
        Wallet.AddDiamond(5);
        Assert.Equal(int.MaxValue, Wallet.Diamond);
    }
}
