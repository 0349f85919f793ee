using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Zorbin;

/// <summary>Builds the advert overlays: a screen canvas in front of every game window.</summary>
public static class AdOverlayBuilder
{
    /// <summary>Sorting order of the overlays' canvas: above the game's highest window layer.</summary>
    public const int OverlaySortingOrder = 100;

    /// <summary>The rewarded advert's sponsored break, hidden.</summary>
    public static AdOverlay BuildSponsoredBreak(Transform parent)
    {
        var (root, panel) = Frame(parent, "SponsoredBreak", "Sponsored break", WindowWidgets.Grape, new Vector2(620f, 600f));
        var overlay = root.AddComponent<AdOverlay>();
        WindowWidgets.Picture(panel, "ring", new Vector2(230f, 230f), new Vector2(0f, 40f), WindowWidgets.Shade(WindowWidgets.Lemon, 0.85f), 115f);
        WindowWidgets.Picture(panel, "disc", new Vector2(200f, 200f), new Vector2(0f, 44f), WindowWidgets.Lemon, 100f);
        overlay.lb_countdown = WindowWidgets.Label(panel, "lb_countdown", "5", 110, Color.white, new Vector2(200f, 200f), new Vector2(0f, 44f));
        WindowWidgets.Label(panel, "lb_wait", "Your reward is on its way", 30, WindowWidgets.Cocoa, new Vector2(560f, 50f), new Vector2(0f, -120f));
        overlay.lb_placement = WindowWidgets.Label(panel, "lb_placement", "", 24, WindowWidgets.Shade(WindowWidgets.Cocoa, 1.4f), new Vector2(560f, 40f), new Vector2(0f, -165f));
        WindowWidgets.Picture(panel, "track", new Vector2(480f, 34f), new Vector2(0f, -220f), WindowWidgets.Slate, 17f);
        var fill = WindowWidgets.Picture(panel, "img_progress", new Vector2(472f, 26f), new Vector2(0f, -220f), WindowWidgets.Lime, 13f);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillOrigin = FillOrigin.Left;
        fill.fillAmount = 0f;
        overlay.img_progress = fill;
        overlay.btn_close = CloseButton(panel, new Vector2(620f, 600f));
        root.SetActive(true);
        root.SetActive(false);
        return overlay;
    }

    /// <summary>
    /// The interstitial, hidden: a small card near the top of the screen with its own close button.
    /// It has no darkening and takes only the touches that land on it, so a player watching the
    /// factory or using a window keeps playing; it goes by itself after its countdown.
    /// </summary>
    public static AdOverlay BuildInterstitial(Transform parent)
    {
        var root = OverlayCanvas(parent, "Interstitial");
        var size = new Vector2(460f, 150f);
        var card = WindowWidgets.Node(root.transform, "card", size, new Vector2(0f, -210f), new Vector2(0.5f, 1f));
        var panel = WindowWidgets.Panel(card.transform, "panel", size, Vector2.Zero, WindowWidgets.Cream, WindowWidgets.Shade(WindowWidgets.Tangerine, 0.8f)).transform;
        var overlay = root.AddComponent<AdOverlay>();
        WindowWidgets.Picture(panel, "badge", new Vector2(64f, 36f), new Vector2(-180f, 40f), WindowWidgets.Tangerine, 12f);
        WindowWidgets.Label(panel, "lb_title", "Ad", 24, Color.white, new Vector2(64f, 36f), new Vector2(-180f, 40f));
        WindowWidgets.Picture(panel, "gold", new Vector2(70f, 70f), new Vector2(-180f, -18f), Color.white, 35f, PicturePaths.Gold);
        WindowWidgets.Label(panel, "lb_pitch", "Sweet deals every day!", 28, WindowWidgets.Cocoa, new Vector2(290f, 50f), new Vector2(10f, 20f));
        WindowWidgets.Label(panel, "lb_closes", "closes in", 22, WindowWidgets.Shade(WindowWidgets.Cocoa, 1.4f), new Vector2(160f, 36f), new Vector2(-10f, -30f), TextAnchor.MiddleRight);
        overlay.lb_countdown = WindowWidgets.Label(panel, "lb_countdown", "5", 22, WindowWidgets.Cocoa, new Vector2(50f, 36f), new Vector2(96f, -30f), TextAnchor.MiddleLeft);
        overlay.btn_close = WindowWidgets.RoundButton(panel, "btn_close", "×", WindowWidgets.Slate, new Vector2(80f, 80f), new Vector2(size.X * 0.5f - 50f, 0f), 44);
        root.SetActive(true);
        root.SetActive(false);
        return overlay;
    }

    // A screen canvas above every game window, scaled like the windows, that takes the touches its widgets cover.
    static GameObject OverlayCanvas(Transform parent, string name)
    {
        var root = new GameObject(name) { layer = UICanvas.ShownRenderLayer };
        root.SetActive(false);
        root.transform.SetParent(parent, false);
        var canvas = root.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingOrder = OverlaySortingOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(UI.UIWIDTH, UI.UIHEIGHT);
        scaler.matchWidthOrHeight = UI.CanvasMatchWidthOrHeight;
        root.AddComponent<GraphicRaycaster>();
        return root;
    }

    /// <summary>The canvas with a darkening that swallows every touch, a panel and its title ribbon.</summary>
    static (GameObject root, Transform panel) Frame(Transform parent, string name, string title, Color ribbon, Vector2 size)
    {
        var root = OverlayCanvas(parent, name);
        var shade = WindowWidgets.Stretch(root.transform, "shade").gameObject.AddComponent<Image>();
        shade.color = WindowWidgets.Cocoa.WithAlpha(0.88f);
        var panel = WindowWidgets.Panel(root.transform, "panel", size, Vector2.Zero, WindowWidgets.Cream, WindowWidgets.Shade(ribbon, 0.8f));
        var top = (size.Y * 0.5f) - 10f;
        WindowWidgets.Picture(panel.transform, "ribbon_edge", new Vector2(470f, 96f), new Vector2(0f, top - 6f), WindowWidgets.Shade(ribbon, 0.75f), 30f);
        WindowWidgets.Picture(panel.transform, "ribbon", new Vector2(470f, 96f), new Vector2(0f, top), ribbon, 30f);
        WindowWidgets.Label(panel.transform, "lb_title", title, 40, Color.white, new Vector2(450f, 90f), new Vector2(0f, top));
        return (root, panel.transform);
    }

    static Button CloseButton(Transform panel, Vector2 size) =>
        WindowWidgets.RoundButton(panel, "btn_close", "×", WindowWidgets.Slate, new Vector2(84f, 84f), new Vector2((size.X * 0.5f) - 30f, (size.Y * 0.5f) - 30f), 48);
}
