/*
 * Plays a coin burst built by hand under a world canvas and checks when its end action runs and
 * how a coin's flight time is split. Burst wires up the component, StartEffect launches the coins,
 * and stepping frames carries them to the target. The coins are taken from the node pool of the
 * burst's childPoolType.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace CandyFactory.Tests.Scene;

/// <summary>A coin burst's end action and its coins' two legs.</summary>
public class CoinBurstTests : FactorySceneGame
{
    static CoinEffectComponent Burst(int num, PoolType pool)
    {
        var canvas = UI.GenerateWorldCanvas(new GameObject("Holder").transform, false);
        var root = new GameObject("Burst");
        // The object stays inactive until the coin, pool, count and target are set, so the
        // component never becomes active half wired.
        root.SetActive(false);
        root.transform.SetParent(canvas.transform, false);
        root.AddComponent<RectTransform>();
        UIEffectTemplate.Register();
        var coin = Engine.Assets.Templates.Instantiate(UIEffectTemplate.DiamondCoinPath, root.transform)!;
        var burst = root.AddComponent<CoinEffectComponent>();
        burst.Coin = coin.GetComponent<CoinComponent>();
        burst.childPoolType = pool;
        burst.num = num;
        burst.targetPos = new GameObject("Target").transform;
        burst.targetPos.position = new Vector3(3f, 4f, 0f);
        root.SetActive(true);
        return burst;
    }

    [Theory]
    [InlineData(3, 0, 0)]
    [InlineData(3, 10, 0)]
    [InlineData(3, 20, 1)]
    [InlineData(0, 0, 1)]
    public void The_end_action_runs_once_after_the_last_coin_lands_or_at_once_without_coins(int num, int frames, int expectedEnds)
    {
        var burst = Burst(num, PoolType.DiamondEffectCoin);
        var ends = 0;
        burst.StartEffect(_ => ends++);
        // At a thirtieth of a second, 10 frames are 0.33 s, with coins still in the air, and 20
        // are 0.67 s, after the last landing. With no coins the action must have run inside
        // StartEffect, as zero frames are stepped.
        Step(frames, 1f / 30f);
        Assert.Equal(expectedEnds, ends);
        Step(30, 1f / 30f);
        // A further second must not run the action again; the count stays at one.
        Assert.Equal(1, ends);
        Assert.Null(burst.endAction);
    }

    [Fact]
    public void A_half_second_flight_spends_035_s_to_the_middle_and_015_s_to_the_target()
    {
        var burst = Burst(1, PoolType.DiamondEffectCoin);
        burst.StartEffect(null);
        var coin = NodePoolManager.Instance.GetPool(PoolType.DiamondEffectCoin).GetList[0].GetComponent<CoinComponent>()!;
        Assert.Equal(0.35f, coin.t1, 5);
        Assert.Equal(0.15f, coin.t2, 5);
        // Seven steps of 0.05 s make 0.35 s, exactly the first leg, so the coin should be at its
        // middle point. Three more make the remaining 0.15 s.
        Step(7, 0.05f);
        Assert.Equal(coin._v_middle.X, coin.transform.position.X, 2);
        Step(3, 0.05f);
        Assert.Equal(new Vector3(3f, 4f, 0f).X, coin._endPos.X);
        Assert.Equal(1, burst.endActionCount);
    }
}
