using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// The unlock celebration: a turning light ray behind a cream panel with a lime ribbon, a big
/// "Unlocked!" and a green "Great!" button that closes it; it pops from the centre over a darkening.
/// </summary>
public static class UILockTemplate
{
    /// <summary>Builds the window.</summary>
    public static GameObject Build()
    {
        var root = WindowWidgets.WindowRoot("UILock");
        var t = root.transform;
        var light = WindowWidgets.Picture(t, "imgLight", new Vector2(900f, 900f), new Vector2(0f, 60f), Color.white.WithAlpha(0.85f), 450f, PicturePaths.LightRay);
        var panel = WindowWidgets.Panel(t, "panel", new Vector2(580f, 480f), new Vector2(0f, 20f), WindowWidgets.Cream, WindowWidgets.Shade(WindowWidgets.Lime, 0.8f), 32f).transform;
        WindowWidgets.Picture(panel, "ribbon_edge", new Vector2(500f, 104f), new Vector2(0f, 224f), WindowWidgets.Shade(WindowWidgets.Lime, 0.7f), 34f);
        WindowWidgets.Picture(panel, "ribbon", new Vector2(500f, 104f), new Vector2(0f, 230f), WindowWidgets.Lime, 34f);
        LocalizedLabels.Label(panel, "lb_title", "UILock_Title", 46, Color.white, new Vector2(480f, 96f), new Vector2(0f, 230f));
        var badge = WindowWidgets.Picture(panel, "badge", new Vector2(170f, 170f), new Vector2(0f, 70f), Color.white, 85f, PicturePaths.Gold);
        // The new workshop's pack, spinning, as the unlock camera films it; the coin stands in without one.
        var item = WindowWidgets.Picture(panel, "img_item", new Vector2(360f, 360f), new Vector2(0f, 80f), Color.white, 0f, RenderTextureImages.PathOf(UICamera.PictureName));
        item.raycastTarget = false;
        LocalizedLabels.Label(panel, "lb_unlocked", "UILock_Unlocked", 56, WindowWidgets.Cherry, new Vector2(520f, 80f), new Vector2(0f, -52f));
        LocalizedLabels.Label(panel, "lb_hint", "UILock_Hint", 28, WindowWidgets.Cocoa, new Vector2(520f, 50f), new Vector2(0f, -108f));
        var ok = LocalizedLabels.Button(panel, "btnOK", "UILock_OK", WindowWidgets.Lime, new Vector2(300f, 96f), new Vector2(0f, -196f), 40);

        var window = root.AddComponent<UILock>();
        window.layer = UILayer.NORMALPLUS;
        window.isShowBg = true;
        window.ShowEffectType = ShowEffectEnum.FromCenter;
        window.CloseEffectType = CloseEffectEnum.ToCenter;
        window.imgLight = light;
        window.img_badge = badge;
        window.img_item = item;
        window.addCloseBtnListenerList.Add(ok);
        return root;
    }
}
