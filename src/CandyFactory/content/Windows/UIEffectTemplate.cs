using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// The currency effect overlay: two burst templates, gold coins and diamonds, each with its coin;
/// it covers the screen without catching a click, in front of the windows that start the bursts.
/// </summary>
public static class UIEffectTemplate
{
    /// <summary>Coins in one burst.</summary>
    public const int CoinsPerBurst = 8;

    /// <summary>Builds the window.</summary>
    public static GameObject Build()
    {
        var root = WindowWidgets.WindowRoot("UIEffect");
        var window = root.AddComponent<UIEffect>();
        window.layer = UILayer.NOTICE;
        window.goldChild = Burst(root.transform, "goldChild", PicturePaths.Gold, PoolType.GoldCoin);
        window.diamondChild = Burst(root.transform, "diamondChild", PicturePaths.Diamond, PoolType.Diamond);
        return root;
    }

    static CoinEffectComponent Burst(Transform parent, string name, string sprite, PoolType coinPool)
    {
        var burst = WindowWidgets.Node(parent, name, new Vector2(10f, 10f), Vector2.Zero);
        var coin = WindowWidgets.Picture(burst.transform, "coin", new Vector2(56f, 56f), Vector2.Zero, Color.white, 0f, sprite);
        var effect = burst.gameObject.AddComponent<CoinEffectComponent>();
        effect.Coin = coin.gameObject.AddComponent<CoinComponent>();
        effect.num = CoinsPerBurst;
        effect.childPoolType = coinPool;
        return effect;
    }
}
