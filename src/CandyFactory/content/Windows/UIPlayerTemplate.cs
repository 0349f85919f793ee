using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// The player bar along the top: the gold pill with the production per second under it, and the
/// diamond pill with a green "+" that opens the store. Flying coins land on the two icons.
/// </summary>
public static class UIPlayerTemplate
{
    static readonly Vector2 TopLeft = new(0f, 1f), TopRight = new(1f, 1f);

    /// <summary>Builds the window.</summary>
    public static GameObject Build()
    {
        var root = WindowWidgets.WindowRoot("UIPlayer");
        var t = root.transform;
        var window = root.AddComponent<UIPlayer>();
        window.layer = UILayer.BACKGROUND;

        var gold = MainWidgets.Pill(t, "gold", PicturePaths.Gold, new Vector2(300f, 64f), new Vector2(180f, -62f), TopLeft, out var goldLabel);
        var diamond = MainWidgets.Pill(t, "diamond", PicturePaths.Diamond, new Vector2(230f, 64f), new Vector2(-190f, -62f), TopRight, out var diamondLabel);
        window.goldNode = gold.transform;
        window.diamondNode = diamond.transform;

        var speed = WindowWidgets.Node(t, "speed", new Vector2(240f, 40f), new Vector2(196f, -122f), TopLeft);
        var back = WindowWidgets.Stretch(speed.transform, "back").gameObject.AddComponent<Image>();
        back.color = WindowWidgets.Cocoa.WithAlpha(0.5f);
        back.cornerRadius = 20f;
        back.raycastTarget = false;
        window.productValue = WindowWidgets.Label(speed.transform, "productValue", "0/s", 26, WindowWidgets.Lemon, new Vector2(230f, 40f), Vector2.Zero);
        window.productValue.outline = true;
        window.productValue.effectColor = WindowWidgets.Cocoa;

        var add = WindowWidgets.RoundButton(diamond.transform.parent!, "BtnAdd", "+", WindowWidgets.Lime, new Vector2(54f, 54f), new Vector2(142f, 0f), 40);
        window.addBtnListenerList.Add(add);

        var counters = root.AddComponent<CurrencyComponent>();
        counters.lb_gold = goldLabel;
        counters.lb_diamond = diamondLabel;
        return root;
    }
}
