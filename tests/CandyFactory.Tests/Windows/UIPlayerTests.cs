/*
 * Compares the player bar with the objects it reflects: the production text with WorldManager's
 * total speed, the counters with PlayerManager's wallet, and Connector's effect targets with the
 * bar's own nodes. Expected numbers go through the same BigNumber formatting as the bar, so the
 * tests check the value shown and not how it is written.
 */
using MathSelf;

namespace CandyFactory.Tests.Windows;

/// <summary>The player bar: the production text, and the icons every currency effect flies to.</summary>
public sealed class UIPlayerTests : BattleWindowTest
{
    static UIPlayer Bar => UI.Instance.GetForm<UIPlayer>(true)!;

    [Fact]
    public void The_production_follows_unlocks_and_level_ups()
    {
        UnlockWorkshops(FirstFactory, 1);
        // A frame has to run before the bar's text can reflect the new speed.
        Frames(1, Frame);
        var first = WorldManager.Instance.GetAllWorkSpeed();
        Assert.Equal(new BigNumber(first).ToValue() + "/s", Bar.productValue!.text);

        UnlockWorkshops(FirstFactory, 2);
        Frames(1, Frame);

        var second = WorldManager.Instance.GetAllWorkSpeed();
        Assert.True(second > first);
        Assert.Equal(new BigNumber(second).ToValue() + "/s", Bar.productValue.text);
    }

    [Fact]
    public void Currency_effects_land_on_the_bar_icons()
    {
        Assert.Same(Bar.goldNode, Connector.Instance.EffectGoldEndPos());
        Assert.Same(Bar.diamondNode, Connector.Instance.EffectDiamondEndPos());
    }

    [Fact]
    public void The_counters_show_the_wallet()
    {
        // Adding the difference sets an exact balance whatever the wallet held.
        PlayerManager.Instance.AddGold(12345d - PlayerManager.Instance.Gold);
        PlayerManager.Instance.AddDiamond(77 - PlayerManager.Instance.Diamond);
        Frames(1, Frame);

        var counters = Bar.GetComponent<CurrencyComponent>()!;
        Assert.Equal(new BigNumber(12345d).ToValue(), counters.lb_gold!.text);
        Assert.Equal("77", counters.lb_diamond!.text);
    }
}
