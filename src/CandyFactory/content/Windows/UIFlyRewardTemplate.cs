/*
 * Builds the window that offers a flying reward, as a tree of objects with the UIFlyReward
 * component on its root. Build lays down the panel, ribbon and light, calls Offer four times for
 * the reward kinds, then adds the advert and close buttons. The offers share one light and one
 * advert button, and the window gets them as fields. Later children are meant to lie over earlier
 * ones, so the order of the calls is also the order of depth.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// The flying reward's offer: a cream panel with a grape ribbon, the reward's picture over a
/// turning light, its name and amount, a purple advert button and a grey close button.
/// One panel per kind; the window shows the one in flight.
/// </summary>
public static class UIFlyRewardTemplate
{
    /// <summary>Builds the window.</summary>
    public static GameObject Build()
    {
        var root = WindowWidgets.WindowRoot("UIFlyReward");
        var t = root.transform;
        var window = root.AddComponent<UIFlyReward>();
        window.layer = UILayer.NORMAL;
        window.isShowBg = true;
        window.ShowEffectType = ShowEffectEnum.FromCenter;
        window.CloseEffectType = CloseEffectEnum.ToCenter;

        var panel = WindowWidgets.Panel(t, "panel", new Vector2(600f, 640f), new Vector2(0f, 20f), WindowWidgets.Cream, WindowWidgets.Shade(WindowWidgets.Grape, 0.8f), 32f).transform;
        // The same shape in a darker shade, 6 units lower than the ribbon, shows as a lip under
        // it; it must come first or it would cover the ribbon.
        WindowWidgets.Picture(panel, "ribbon_edge", new Vector2(520f, 100f), new Vector2(0f, 298f), WindowWidgets.Shade(WindowWidgets.Grape, 0.7f), 34f);
        WindowWidgets.Picture(panel, "ribbon", new Vector2(520f, 100f), new Vector2(0f, 304f), WindowWidgets.Grape, 34f);
        MainWidgets.KeyedLabel(panel, "lb_title", "UIFlyReward_Title", 42, Color.white, new Vector2(500f, 90f), new Vector2(0f, 304f));
        WindowWidgets.Picture(panel, "light", new Vector2(420f, 420f), new Vector2(0f, 90f), Color.white.WithAlpha(0.7f), 210f, PicturePaths.LightRay);

        // The four offers fill the same area of the panel, so no more than one should be active at
        // a time.
        window.Coin = Offer(panel, "Coin", PicturePaths.GoldPile, "UIFlyReward_Coin", "UIFlyReward_CoinDesc");
        window.AutoCollect = Offer(panel, "AutoCollect", PicturePaths.BuffAutoCollect, "UIFlyReward_AutoCollect", "UIFlyReward_AutoCollectDesc");
        window.Boost = Offer(panel, "Boost", PicturePaths.BuffBoost, "UIFlyReward_Boost", "UIFlyReward_BoostDesc");
        window.Speed = Offer(panel, "Speed", PicturePaths.BuffSpeed, "UIFlyReward_Speed", "UIFlyReward_SpeedDesc");

        var watch = WindowWidgets.RoundButton(panel, "btnAD", "", WindowWidgets.Grape, new Vector2(340f, 100f), new Vector2(0f, -236f), 36);
        // The caption is built empty and gets its text through the language key. Find relies on
        // RoundButton naming that child "caption"; under another name it would give null and the
        // build would throw.
        watch.transform.Find("caption")!.gameObject.AddComponent<LanguageComponent>().key = "UIFlyReward_Watch";
        WindowWidgets.Picture(watch.transform, "play", new Vector2(46f, 46f), new Vector2(-128f, 0f), Color.white, 0f, PicturePaths.Play);
        window.addBtnListenerList.Add(watch);

        var close = WindowWidgets.RoundButton(panel, "btnClose", "", WindowWidgets.Slate, new Vector2(76f, 76f), new Vector2(262f, 300f));
        WindowWidgets.Picture(close.transform, "x", new Vector2(44f, 44f), Vector2.Zero, Color.white, 0f, PicturePaths.Close);
        // The close button goes into the close list and the advert button into the ordinary one,
        // so the window can treat the two differently.
        window.addCloseBtnListenerList.Add(close);
        return root;
    }

    /// <summary>
    /// Stacks one offer in the space between ribbon and advert button, measured from the panel's
    /// centre: icon from 205 down to -5, name -12 to -68, amount -68 to -128, description -130 to
    /// -170. The advert button starts at -186, so a taller line here needs the rest moved.
    /// </summary>
    static GameObject Offer(Transform panel, string name, string sprite, string titleKey, string descKey)
    {
        var offer = WindowWidgets.Stretch(panel, name);
        var o = offer.transform;
        WindowWidgets.Picture(o, "icon", new Vector2(210f, 210f), new Vector2(0f, 100f), Color.white, 0f, sprite);
        MainWidgets.KeyedLabel(o, "lb_name", titleKey, 40, WindowWidgets.Cherry, new Vector2(540f, 56f), new Vector2(0f, -40f));
        var money = WindowWidgets.Label(o, "lb_money", "0", 48, WindowWidgets.Cocoa, new Vector2(540f, 60f), new Vector2(0f, -98f));
        money.outline = false;
        MainWidgets.KeyedLabel(o, "lb_desc", descKey, 26, WindowWidgets.Cocoa, new Vector2(520f, 40f), new Vector2(0f, -150f));
        // Handed over switched off; the offer stays hidden until it is activated.
        offer.gameObject.SetActive(false);
        return offer.gameObject;
    }
}
