/*
 * Pushes gold, prices and stored values to the largest double and checks that they stay there as a
 * finite number shown as MAX. Sums that would overflow are held at double.MaxValue, while prices
 * at or past it can be neither pressed nor paid. The tests reach that range by adding
 * double.MaxValue twice or by resetting a factory for free until its prices overflow, and use
 * Restart to check what the store keeps.
 */
using CandyFactory.Tests.Core;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;

namespace CandyFactory.Tests.Economy;

/// <summary>The end of the numbers: what the amounts read there, what is kept, and the one-time notice.</summary>
public class NumberEndTests : EconomyGame
{
    /// <summary>
    /// The limit is double.MaxValue itself: 1.7e308 is still an ordinary amount, the maximum is
    /// not. Negative amounts keep their text but cannot be pressed, while zero can.
    /// </summary>
    [Theory]
    [InlineData(1234567d, "1.23M", true)]
    [InlineData(0d, "0", true)]
    [InlineData(1.7e308, "170dt", true)]
    [InlineData(double.MaxValue, "MAX", false)]
    [InlineData(double.PositiveInfinity, "MAX", false)]
    [InlineData(double.NaN, "MAX", false)]
    [InlineData(-1d, "-1", false)]
    public void Amounts_read_MAX_at_the_end_and_such_prices_cannot_be_pressed(double amount, string text, bool pressable)
    {
        Assert.Equal(text, AmountLimit.Text(amount));
        Assert.Equal(pressable, AmountLimit.CanPress(amount));
        // Even a wallet holding the largest number must not buy at a price that cannot be pressed.
        Assert.False(AmountLimit.CanBuy(amount, double.MaxValue) && !pressable);
    }

    [Fact]
    public void The_wallet_label_reads_MAX_once_the_gold_is_held_at_the_largest_number()
    {
        var label = new GameObject("Gold").AddComponent<Text>();
        new GameObject("Currency").AddComponent<CurrencyComponent>().lb_gold = label;

        // The plain sum of these two would be infinity. The label is filled by the component, so
        // it needs a game step before it can be read.
        Wallet.AddGold(double.MaxValue);
        Wallet.AddGold(double.MaxValue);
        GameLoop.Step(0.1f);

        Assert.Equal(double.MaxValue, Wallet.Gold);
        Assert.Equal("MAX", label.text);
    }

    [Fact]
    public void Far_past_the_largest_number_every_price_reads_MAX_and_nothing_can_be_bought()
    {
        var world = Worlds.GetWorldInfoByWorldID(1)!;
        // Each reset adds 12 to the number, so the loop ends at 337 after 28 free resets (1 + 28 x
        // 12), where the prices are past the largest double.
        while (world.FirstWorkShop!.GetNumberID() < 330)
            world.ReSetFactory(true);
        Wallet.AddGold(double.MaxValue);
        foreach (var plant in world.PlantList)
            plant.UnlockWorkShop(true);

        foreach (var plant in world.PlantList)
        {
            Assert.Equal("MAX", AmountLimit.Text(plant.GetValueLevelCost()));
            Assert.False(AmountLimit.CanPress(plant.GetValueLevelCost()));
            Assert.False(plant.LevelUpValue(false));
        }
        Assert.Equal("MAX", AmountLimit.Text(world.GetResetCost()));
        Assert.False(world.ReSetFactory(false));
        // Gold past the end gathers as the largest number, never as infinity.
        world.AddCollectGold(world.GetAllWorkSpeed());
        world.AddCollectGold(double.MaxValue);
        Assert.Equal(double.MaxValue, world.CollectGold);
        Assert.True(world.CollectAllGold());
        Assert.Equal(double.MaxValue, Wallet.Gold);
    }

    [Fact]
    public void A_stored_double_is_held_at_the_largest_number_and_keeps_its_value_rather_than_NaN()
    {
        // Infinities are clamped to the nearest finite end, but NaN has no nearest value: the 12
        // set before it is kept and an error names the key.
        var value = new SaveDoubleData("Test_Amount", 5d);

        value.SetValue(double.PositiveInfinity);
        Assert.Equal(double.MaxValue, value.Data);
        value.SetValue(double.NegativeInfinity);
        Assert.Equal(double.MinValue, value.Data);
        value.SetValue(12d);
        value.SetValue(double.NaN);
        Assert.Equal(12d, value.Data);
        Assert.Contains(log.Errors, e => e.Contains("Test_Amount", StringComparison.Ordinal));

        // The clamped value has to survive being stored and read back; a failed read would give
        // the default of 5.
        value.SetValue(double.PositiveInfinity);
        Restart();
        Assert.Equal(double.MaxValue, new SaveDoubleData("Test_Amount", 5d).Data);
    }

    [Fact]
    public void Reaching_the_largest_number_is_announced_once_for_good()
    {
        var announced = 0;
        Action count = () => announced++;
        EventManager.Instance.RegisterEvent(EventEnum.NumbersReachedEnd, count);
        NumberEndWatch.Instance.OnUpdate();
        // A huge balance that is still below the end must not trigger the notice.
        Wallet.AddGold(1e300);
        NumberEndWatch.Instance.OnUpdate();
        Assert.Equal(0, announced);

        Wallet.AddGold(double.MaxValue);
        NumberEndWatch.Instance.OnUpdate();
        NumberEndWatch.Instance.OnUpdate();
        Assert.Equal(1, announced);
        Assert.True(NumberEndWatch.Instance.IsTold);

        // The restart starts the managers afresh, so the handler is registered again. The count
        // stays at 1 because the notice is remembered in the store.
        Restart();
        EventManager.Instance.RegisterEvent(EventEnum.NumbersReachedEnd, count);
        NumberEndWatch.Instance.OnUpdate();
        Assert.Equal(1, announced);
    }
}
