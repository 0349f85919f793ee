using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// The end of the numbers: a turning light ray behind a cream panel with a grape ribbon, the
/// title on the ribbon, a crown of gold, what the player achieved in three lines and a lemon
/// button that closes it; it pops from the centre over a darkening.
/// </summary>
public static class UINumberEndTemplate
{
    /// <summary>Builds the window.</summary>
    public static GameObject Build()
    {
        var root = WindowWidgets.WindowRoot("UINumberEnd");
        var t = root.transform;
        WindowWidgets.Picture(t, "imgLight", new Vector2(900f, 900f), new Vector2(0f, 90f), Color.white.WithAlpha(0.7f), 450f, PicturePaths.LightRay);
        var panel = WindowWidgets.Panel(t, "panel", new Vector2(620f, 620f), new Vector2(0f, 20f), WindowWidgets.Cream, WindowWidgets.Shade(WindowWidgets.Grape, 0.8f), 32f).transform;
        WindowWidgets.Picture(panel, "ribbon_edge", new Vector2(560f, 110f), new Vector2(0f, 294f), WindowWidgets.Shade(WindowWidgets.Grape, 0.7f), 34f);
        WindowWidgets.Picture(panel, "ribbon", new Vector2(560f, 110f), new Vector2(0f, 300f), WindowWidgets.Grape, 34f);
        var title = WindowWidgets.Label(panel, "lb_title", "The numbers have reached their end", 34, Color.white, new Vector2(520f, 100f), new Vector2(0f, 300f));
        WindowWidgets.Picture(panel, "badge", new Vector2(150f, 150f), new Vector2(0f, 150f), Color.white, 75f, PicturePaths.Gold);
        var body = WindowWidgets.Label(panel, "lb_body", "", 30, WindowWidgets.Cocoa, new Vector2(540f, 240f), new Vector2(0f, -60f));
        var ok = WindowWidgets.RoundButton(panel, "btnOK", "Wonderful!", WindowWidgets.Lemon, new Vector2(320f, 96f), new Vector2(0f, -248f), 38);

        var window = root.AddComponent<UINumberEnd>();
        window.layer = UILayer.NORMALPLUS;
        window.isShowBg = true;
        window.ShowEffectType = ShowEffectEnum.FromCenter;
        window.CloseEffectType = CloseEffectEnum.ToCenter;
        window.lb_title = title;
        window.lb_body = body;
        window.lb_ok = ok.GetComponentInChildren<Text>(includeInactive: true);
        window.addCloseBtnListenerList.Add(ok);
        return root;
    }
}
