using System.Numerics;

namespace CandyFactory.Tests.Windows;

/// <summary>The coin bursts: every coin lands on its target, and the burst and its coins are reused.</summary>
public sealed class UIEffectTests : BattleWindowTest
{
    [Fact]
    public void A_gold_burst_lands_every_coin_on_the_target_and_gives_everything_back()
    {
        var effect = UI.Instance.GetForm<UIEffect>(true)!;
        var target = Connector.Instance.EffectGoldEndPos();
        var bursts = NodePoolManager.Instance.GetPool(PoolType.GoldEffectCoin);
        var coins = NodePoolManager.Instance.GetPool(PoolType.GoldCoin);

        using var log = new CandyFactory.Tests.Core.LogCapture();
        effect.ShowGoldEffect(Vector3.Zero, target);
        Assert.Empty(log.Errors);
        Assert.Equal(UIEffectTemplate.CoinsPerBurst, coins.GetList.Count);
        var burst = Assert.Single(bursts.GetList);
        Assert.Equal(UIEffectTemplate.CoinsPerBurst, coins.GetList.Count);
        Seconds(0.6f);

        Assert.Empty(bursts.GetList);
        Assert.Empty(coins.GetList);
        Assert.Equal(UIEffectTemplate.CoinsPerBurst, burst.GetComponent<CoinEffectComponent>()!.endActionCount);

        // The second burst is the same object with the same coins.
        effect.ShowDiamondEffect(Vector3.Zero, Connector.Instance.EffectDiamondEndPos());
        effect.ShowGoldEffect(Vector3.Zero, target);
        Assert.Same(burst, Assert.Single(bursts.GetList));
    }
}
