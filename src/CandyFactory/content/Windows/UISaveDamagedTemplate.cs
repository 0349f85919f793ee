/*
 * Builds the damaged save window and returns its root. Title and button get their text by key,
 * while the body label stays empty and is handed to UISaveDamaged, because its message depends on
 * the case at hand. The OK button is the window's sole button and is registered as a close button.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>The damaged save: a cream panel with a tangerine ribbon, what happened with the kept file's place, and an OK button.</summary>
public static class UISaveDamagedTemplate
{
    /// <summary>Builds the window.</summary>
    public static GameObject Build()
    {
        var root = WindowWidgets.WindowRoot("UISaveDamaged");
        var panel = WindowWidgets.Panel(root.transform, "panel", new Vector2(660f, 560f), Vector2.Zero, WindowWidgets.Cream, WindowWidgets.Shade(WindowWidgets.Tangerine, 0.8f), 32f).transform;
        // The panel's top edge is at 280 and the ribbon spans 220 to 320, so it overhangs the
        // panel by 40. The darker edge lies 6 lower and is created first to stay behind it.
        WindowWidgets.Picture(panel, "ribbon_edge", new Vector2(580f, 100f), new Vector2(0f, 264f), WindowWidgets.Shade(WindowWidgets.Tangerine, 0.7f), 32f);
        WindowWidgets.Picture(panel, "ribbon", new Vector2(580f, 100f), new Vector2(0f, 270f), WindowWidgets.Tangerine, 32f);
        WindowTexts.Translated(WindowWidgets.Label(panel, "lb_title", "", 34, Color.white, new Vector2(540f, 90f), new Vector2(0f, 270f)), "SaveDamaged_Title");
        // The body spans 170 down to -130 and the button's top is at -145, so a taller body would
        // run into the button.
        var body = WindowWidgets.Label(panel, "lb_body", "", 24, WindowWidgets.Cocoa, new Vector2(600f, 300f), new Vector2(0f, 20f));
        var ok = WindowWidgets.RoundButton(panel, "btnOK", "", WindowWidgets.Lemon, new Vector2(280f, 90f), new Vector2(0f, -190f), 34);
        WindowTexts.Translated(ok.GetComponentInChildren<Text>(includeInactive: true)!, "SaveDamaged_OK");

        var window = root.AddComponent<UISaveDamaged>();
        window.layer = UILayer.NORMALPLUS;
        window.isShowBg = true;
        window.ShowEffectType = ShowEffectEnum.FromCenter;
        window.CloseEffectType = CloseEffectEnum.ToCenter;
        window.lb_body = body;
        window.addCloseBtnListenerList.Add(ok);
        return root;
    }
}
