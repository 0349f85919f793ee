/*
 * Builds the object tree of the research window and hands its parts to the UIUpgrade component.
 * Build lays out the panel, calls Tab and Page once for each list, puts one row from
 * UIUpgradeChildTemplate.Path into each page's scrolling content, and then fills the component's
 * fields. The root from WindowRoot is still inactive when returned, so the button lists are
 * complete before Awake wires them. The row template must be registered before Build runs.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// The research screen: a tall cream panel with a sky ribbon, two tabs (this factory's research,
/// every factory's research), and under them the chosen tab's scrolling list of rows; the "x"
/// closes it. It pops from the centre over a darkening.
/// </summary>
public static class UIUpgradeTemplate
{
    /// <summary>
    /// Ten units wider than a row (620), so the mask leaves the row's sides whole. Centred at y
    /// -50, the view runs from 360 down to -460, clear of the tabs, whose lower edge is at 430 - 42
    /// = 388.
    /// </summary>
    static readonly Vector2 ViewSize = new(630f, 820f);

    /// <summary>Builds the window.</summary>
    public static GameObject Build()
    {
        var root = WindowWidgets.WindowRoot("UIUpgrade");
        var panel = WindowWidgets.Panel(root.transform, "panel", new Vector2(690f, 1120f), new Vector2(0f, -20f), WindowWidgets.Cream, WindowWidgets.Shade(PictureSky, 0.8f), 32f).transform;
        LocalizedLabels.Ribbon(panel, "UIUpgrade_Title", PictureSky, 520f, 540f);
        var close = LocalizedLabels.CloseButton(panel, new Vector2(318f, 540f));

        // OnClick receives these object names, so they must stay in step with what UIUpgrade
        // dispatches on.
        var (btnCommon, commonChosen) = Tab(panel, "btnCommon", "UIUpgrade_Common", new Vector2(-156f, 430f));
        var (btnEpic, epicChosen) = Tab(panel, "btnEpic", "UIUpgrade_Epic", new Vector2(156f, 430f));

        var (common, commonScroll) = Page(panel, "Common");
        var (epic, epicScroll) = Page(panel, "Epic");
        var childCommon = Templates.Instantiate(UIUpgradeChildTemplate.Path, commonScroll.content!.transform)!.GetComponent<UIUpgradeChild>()!;
        var childEpic = Templates.Instantiate(UIUpgradeChildTemplate.Path, epicScroll.content!.transform)!.GetComponent<UIUpgradeChild>()!;
        // Both pages fill the same rectangle, so they would overlap if active together.
        epic.SetActive(false);

        var window = root.AddComponent<UIUpgrade>();
        window.layer = UILayer.NORMALPLUS;
        window.isShowBg = true;
        window.ShowEffectType = ShowEffectEnum.FromCenter;
        window.CloseEffectType = CloseEffectEnum.ToCenter;
        window.Common = common;
        window.Epic = epic;
        window.scrollRect_Common = commonScroll;
        window.scrollRect_Epic = epicScroll;
        window.child_common = childCommon;
        window.child_epic = childEpic;
        window.commonChosen = commonChosen;
        window.epicChosen = epicChosen;
        window.addBtnListenerList.Add(btnCommon);
        window.addBtnListenerList.Add(btnEpic);
        window.addCloseBtnListenerList.Add(close);
        return root;
    }

    static Color PictureSky => Color.FromHex("#4D96FF");

    /// <summary>A tab button: a pale face, and over it the bright mark shown while its tab is chosen.</summary>
    static (Button button, GameObject chosen) Tab(Transform panel, string name, string key, Vector2 position)
    {
        var size = new Vector2(296f, 84f);
        var holder = WindowWidgets.Node(panel, name, size, position);
        // Sibling order matters: the chosen mark covers the face, and the caption, added last,
        // stays readable over both.
        var face = WindowWidgets.Stretch(holder.transform, "face").gameObject.AddComponent<Image>();
        face.color = WindowWidgets.Shade(WindowWidgets.Cream, 0.9f);
        face.cornerRadius = 26f;
        var chosen = WindowWidgets.Picture(holder.transform, "chosen", size, Vector2.Zero, WindowWidgets.Tangerine, 26f);
        LocalizedLabels.Label(holder.transform, "caption", key, 32, Color.white, size, Vector2.Zero);
        var button = holder.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        chosen.gameObject.SetActive(false);
        return (button, chosen.gameObject);
    }

    /// <summary>A tab page: a masked viewport whose content hangs from its top edge.</summary>
    static (GameObject page, ScrollRect scroll) Page(Transform panel, string name)
    {
        var page = WindowWidgets.Node(panel, name, ViewSize, new Vector2(0f, -50f)).gameObject;
        var view = WindowWidgets.Node(page.transform, "scroll", ViewSize, Vector2.Zero);
        view.gameObject.AddComponent<RectMask2D>();
        // Alpha 0 keeps this image unseen, while its raycast target lets a drag that starts
        // between rows reach the scroll.
        var hit = view.gameObject.AddComponent<Image>();
        hit.color = Color.white.WithAlpha(0f);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        var content = new GameObject("content");
        content.transform.SetParent(view.transform, false);
        var rect = content.AddComponent<RectTransform>();
        // Anchored along the view's whole top edge with a top pivot, so the content takes the
        // view's width and grows downwards. Its height is 0 until something sizes it.
        rect.anchorMin = new Vector2(0f, 1f);
        rect.anchorMax = Vector2.One;
        rect.pivot = new Vector2(0.5f, 1f);
        rect.sizeDelta = Vector2.Zero;
        rect.anchoredPosition = Vector2.Zero;
        scroll.content = rect;
        return (page, scroll);
    }
}
