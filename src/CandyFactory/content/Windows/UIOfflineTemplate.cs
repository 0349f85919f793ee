/*
 * Builds the offline earnings window as a tree of objects in code and returns its root. Build
 * creates the panel and its children first, keeping references to the parts that change at run
 * time, then adds the UIOffline component to the root and hands those references over. Amount,
 * ratios and cost are created with empty text, so they show nothing until something writes to
 * them. Rename turns a button's built-in caption into a label that the window can hold.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// The offline earnings: a cream panel with a tangerine ribbon, a chest of gold on a light ray, the
/// amount big and bold beside a coin, then three choices side by side: collect it, double it for an
/// advert, triple it for 50 diamonds. It pops from the centre over a darkening.
/// </summary>
public static class UIOfflineTemplate
{
    /// <summary>Builds the window.</summary>
    public static GameObject Build()
    {
        var root = WindowWidgets.WindowRoot("UIOffline1");
        var panel = WindowWidgets.Panel(root.transform, "panel", new Vector2(660f, 760f), new Vector2(0f, 20f), WindowWidgets.Cream, WindowWidgets.Shade(WindowWidgets.Tangerine, 0.8f), 32f).transform;
        LocalizedLabels.Ribbon(panel, "UIOffline_Title", WindowWidgets.Tangerine, 540f, 360f);
        LocalizedLabels.Label(panel, "lb_desc", "UIOffline_Desc", 26, WindowWidgets.Cocoa, new Vector2(580f, 70f), new Vector2(0f, 262f));
        // The ray is created before the chest, so the chest comes after it in the panel's child
        // order and lies over it. The radius of 210 is half the side of 420, which rounds the
        // square into a circle.
        WindowWidgets.Picture(panel, "ray", new Vector2(420f, 420f), new Vector2(0f, 100f), Color.white.WithAlpha(0.7f), 210f, PicturePaths.LightRay);
        var chest = WindowWidgets.Picture(panel, "startNode", new Vector2(220f, 220f), new Vector2(0f, 110f), Color.white, 0f, PicturePaths.Chest);

        // Coin and amount share a parent, so they move together. The coin's right edge is at -110
        // + 36 = -74 and the label's left edge at 94 - 150 = -56; left alignment keeps that gap of
        // 18 however long the number gets.
        var amount = WindowWidgets.Node(panel, "amount", new Vector2(520f, 96f), new Vector2(0f, -50f));
        WindowWidgets.Picture(amount.transform, "coin", new Vector2(72f, 72f), new Vector2(-110f, 0f), Color.white, 0f, PicturePaths.Gold);
        var money = WindowWidgets.Label(amount.transform, "lb_money", "", 64, WindowWidgets.Shade(WindowWidgets.Tangerine, 0.85f), new Vector2(300f, 90f), new Vector2(94f, 0f), TextAnchor.MiddleLeft);
        LocalizedLabels.Label(panel, "lb_cap", "UIOffline_Cap", 22, WindowWidgets.Shade(WindowWidgets.Cocoa, 1.4f), new Vector2(580f, 40f), new Vector2(0f, -116f));

        // The three buttons are 190 wide with centres 205 apart, which leaves gaps of 15 and fills
        // -300 to 300 inside a panel reaching from -330 to 330. A wider button needs new centres
        // for its neighbours too.
        var collect = LocalizedLabels.Button(panel, "btnClose", "UIOffline_Collect", WindowWidgets.Lime, new Vector2(190f, 110f), new Vector2(-205f, -250f), 30);
        var ad = WindowWidgets.RoundButton(panel, "btnAD", "", WindowWidgets.Grape, new Vector2(190f, 110f), new Vector2(0f, -250f), 40);
        WindowWidgets.Picture(ad.transform, "play", new Vector2(40f, 40f), new Vector2(-44f, 0f), Color.white, 0f, PicturePaths.Play);
        var adRatio = Rename(ad, "lb_adRatio", new Vector2(22f, 0f));
        var diamond = WindowWidgets.RoundButton(panel, "btnDiamond", "", WindowWidgets.Tangerine, new Vector2(190f, 110f), new Vector2(205f, -250f), 40);
        // The ratio moves up by 18 to leave the lower part of the button to the gem and the cost,
        // both centred at -26.
        var diamondRatio = Rename(diamond, "lb_diamondRatio", new Vector2(0f, 18f));
        WindowWidgets.Picture(diamond.transform, "gem", new Vector2(34f, 34f), new Vector2(-30f, -26f), Color.white, 0f, PicturePaths.Diamond);
        var cost = WindowWidgets.Label(diamond.transform, "lb_diamondCost", "", 26, Color.white, new Vector2(80f, 34f), new Vector2(18f, -26f));

        var window = root.AddComponent<UIOffline>();
        window.layer = UILayer.NORMALPLUS;
        window.isShowBg = true;
        window.ShowEffectType = ShowEffectEnum.FromCenter;
        window.CloseEffectType = CloseEffectEnum.ToCenter;
        window.lb_money = money;
        window.startNode = chest.transform;
        window.lb_adRatio = adRatio;
        window.lb_diamondRatio = diamondRatio;
        window.lb_diamondCost = cost;
        // Despite its name btnClose, the collect button goes in the ordinary click list with the
        // other two, not in the close list, so its click is handled as a choice.
        window.addBtnListenerList.Add(collect);
        window.addBtnListenerList.Add(ad);
        window.addBtnListenerList.Add(diamond);
        return root;
    }

    /// <summary>The button's caption renamed to the window's label of it and moved aside for its icon.</summary>
    static Text Rename(Button button, string name, Vector2 position)
    {
        // The lookup depends on the child still being named "caption", so a second call on the
        // same button would find nothing. The "!" marks do no check at run time: a missing child
        // or component fails here with a null reference.
        var caption = button.transform.Find("caption")!.gameObject.GetComponent<Text>()!;
        caption.gameObject.name = name;
        caption.gameObject.GetComponent<RectTransform>()!.anchoredPosition = position;
        return caption;
    }
}
