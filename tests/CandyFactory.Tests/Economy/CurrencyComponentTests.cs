/*
 * Checks that CurrencyComponent copies the wallet's balances into its labels, in short form for
 * gold, when the game loop steps.
 */
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;

namespace CandyFactory.Tests.Economy;

public class CurrencyComponentTests : EconomyGame
{
    [Fact]
    public void The_labels_follow_the_balances_and_an_unset_label_is_skipped()
    {
        var bar = new GameObject("Currency");
        var gold = new GameObject("Gold").AddComponent<Text>();
        var currency = bar.AddComponent<CurrencyComponent>();
        currency.lb_gold = gold;

        Wallet.AddGold(1234567);
        // lb_diamond is still unset during this step, so the component has to skip it and go on to
        // fill the gold label.
        GameLoop.Step(0.1f);
        Assert.Equal("1.23M", gold.text);

        var diamond = new GameObject("Diamond").AddComponent<Text>();
        currency.lb_diamond = diamond;
        Wallet.AddDiamond(42);
        GameLoop.Step(0.1f);
        Assert.Equal(("1.23M", "42"), (gold.text, diamond.text));
    }
}
