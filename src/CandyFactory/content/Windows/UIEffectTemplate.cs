using System.Numerics;
using Engine.Assets;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// The currency effect overlay: two burst templates, gold coins and diamonds, each with its coin;
/// it covers the screen without catching a click, in front of the windows that start the bursts.
/// Bursts and coins are templates of their own, so their pools can copy them.
/// </summary>
public static class UIEffectTemplate
{
    /// <summary>Coins in one burst.</summary>
    public const int CoinsPerBurst = 8;

    /// <summary>The paths of the bursts and of their coins.</summary>
    public const string GoldBurstPath = "UI/UIEffect/GoldBurst", DiamondBurstPath = "UI/UIEffect/DiamondBurst",
        GoldCoinPath = "UI/UIEffect/GoldCoin", DiamondCoinPath = "UI/UIEffect/Diamond";

    /// <summary>Registers the window and its parts.</summary>
    public static void Register()
    {
        Templates.Register(UIEffect.TemplatePath, Build);
        Templates.Register(GoldBurstPath, () => Burst("goldChild", GoldCoinPath, PoolType.GoldCoin));
        Templates.Register(DiamondBurstPath, () => Burst("diamondChild", DiamondCoinPath, PoolType.Diamond));
        Templates.Register(GoldCoinPath, () => Coin(PicturePaths.Gold));
        Templates.Register(DiamondCoinPath, () => Coin(PicturePaths.Diamond));
    }

    /// <summary>Builds the window.</summary>
    public static GameObject Build()
    {
        var root = WindowWidgets.WindowRoot("UIEffect");
        var window = root.AddComponent<UIEffect>();
        window.layer = UILayer.NOTICE;
        window.goldChild = Templates.Instantiate(GoldBurstPath, root.transform)!.GetComponent<CoinEffectComponent>();
        window.diamondChild = Templates.Instantiate(DiamondBurstPath, root.transform)!.GetComponent<CoinEffectComponent>();
        return root;
    }

    static GameObject Burst(string name, string coinPath, PoolType coinPool)
    {
        var burst = new GameObject(name);
        // Inactive while built, so the burst wakes with its coin set.
        burst.SetActive(false);
        var rt = burst.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(10f, 10f);
        var effect = burst.AddComponent<CoinEffectComponent>();
        effect.Coin = Templates.Instantiate(coinPath, burst.transform)!.GetComponent<CoinComponent>();
        effect.num = CoinsPerBurst;
        effect.childPoolType = coinPool;
        return burst;
    }

    static GameObject Coin(string sprite)
    {
        var coin = new GameObject("coin");
        coin.AddComponent<RectTransform>().sizeDelta = new Vector2(56f, 56f);
        var image = coin.AddComponent<Image>();
        image.sprite = new SpriteRef(sprite);
        image.raycastTarget = false;
        coin.AddComponent<CoinComponent>();
        return coin;
    }
}
