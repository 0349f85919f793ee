/*
 * Builds the main screen and wires it to the UIMain component, which is added first because the
 * later steps fill its fields and its button list. Build makes the right column and the factory
 * name, then calls BuildBottomRow and BuildGiftTips, and adds the flying reward last so that it
 * lies over the rest. Parts are anchored to screen edges, so they keep their distance from the
 * edge when the screen's shape changes. Tip builds the gift tip on its own; BuildGiftTips asks for
 * a copy through TipPath, so that path and the collect sign's must be registered before Build
 * runs.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// The main screen: the menu buttons down the right side (settings, shop, tasks, achievements,
/// spin, upgrades), the gift tips down the left with the statistics under them, the factory arrows and the big collect button
/// along the bottom, the new-workshop hint above them, and the flying reward over it all.
/// </summary>
public static class UIMainTemplate
{
    /// <summary>
    /// Anchors as fractions of the parent, with x from the left and y from the bottom; a position
    /// given with one is an offset from that point.
    /// </summary>
    static readonly Vector2 Right = new(1f, 0.5f), Left = new(0f, 0.5f), Bottom = new(0.5f, 0f);

    /// <summary>Builds the window.</summary>
    public static GameObject Build()
    {
        var root = WindowWidgets.WindowRoot("UIMain");
        var t = root.transform;
        var window = root.AddComponent<UIMain>();
        window.layer = UILayer.BACKGROUND;

        var buttons = window.addBtnListenerList;
        // Measured from the right edge, so the column's centre line stays 78 units inside it. The
        // buttons step down by 150, from 420 to -330.
        const float X = -78f;
        buttons.Add(MainWidgets.MenuButton(t, "btnSetting", PicturePaths.MenuSettings, "UIMain_Setting", new Vector2(X, 420f), Right, 92f));
        var shop = MainWidgets.MenuButton(t, "btnShop", PicturePaths.MenuShop, "UIMain_Shop", new Vector2(X, 270f), Right);
        var task = MainWidgets.MenuButton(t, "btnTask", PicturePaths.MenuTask, "UIMain_Task", new Vector2(X, 120f), Right);
        var achievement = MainWidgets.MenuButton(t, "btnAchievement", PicturePaths.MenuAchievement, "UIMain_Achievement", new Vector2(X, -30f), Right);
        var spin = MainWidgets.MenuButton(t, "btnSpin", PicturePaths.MenuSpin, "UIMain_Spin", new Vector2(X, -180f), Right);
        var upgrade = MainWidgets.MenuButton(t, "btnUpgrade", PicturePaths.MenuUpgrade, "UIMain_Upgrade", new Vector2(X, -330f), Right);
        // The settings button was listed on its own above and has no field; these five are also
        // kept as objects, so the window can reach them one by one.
        buttons.AddRange([shop, task, achievement, spin, upgrade]);
        window.btnShop = shop.gameObject;
        window.btnTask = task.gameObject;
        window.btnAchievement = achievement.gameObject;
        window.btnSpin = spin.gameObject;
        window.btnUpgrade = upgrade.gameObject;
        window.tip_Task = MainWidgets.Badge(task.transform, "tip_Task", 112f);
        window.tip_Achievement = MainWidgets.Badge(achievement.transform, "tip_Achievement", 112f);

        var name = WindowWidgets.Label(t, "lb_factory", "", 34, Color.white, new Vector2(420f, 50f), new Vector2(0f, -190f), TextAnchor.MiddleCenter);
        // With both anchors at the top middle, the y of -190 means 190 units below the screen's
        // top edge instead of below its centre.
        name.GetComponent<RectTransform>()!.anchorMin = new Vector2(0.5f, 1f);
        name.GetComponent<RectTransform>()!.anchorMax = new Vector2(0.5f, 1f);
        window.lb_factory = name;
        BuildBottomRow(t, window);
        BuildGiftTips(t);
        // Last on purpose: a part added after it would lie in front of the flying reward.
        window.flyReward = FlyRewardTemplate.Build(t);
        return root;
    }

    /// <summary>The statistics button's icon: three rising bars in place of a picture.</summary>
    static void BarChartIcon(Transform button, float size)
    {
        // MenuButton brings its own picture, so that child is switched off to make room for the
        // bars; it has to be named "icon" or the lookup gives null.
        button.Find("icon")!.gameObject.SetActive(false);
        var colors = new[] { WindowWidgets.Lime, WindowWidgets.Tangerine, WindowWidgets.Grape };
        // The measures are shares of the button size, so the icon scales with it. At 92 a bar is
        // 14.72 wide, the gap is 5.52 and the floor lies at -18.4.
        float bar = size * 0.16f, gap = size * 0.06f, floor = -size * 0.2f;
        for (var i = 0; i < colors.Length; i++)
        {
            // Heights are 22, 36 and 50 percent of the size: 20.24, 33.12 and 46 at size 92.
            var height = size * (0.22f + (0.14f * i));
            var x = (i - 1) * (bar + gap);
            // A picture is placed by its centre, so half the height is added to the floor to stand
            // the three bars on one line; the first is centred at -18.4 + 10.12 = -8.28. The bars
            // ignore the pointer, so a click on them reaches the button.
            WindowWidgets.Picture(button, "bar_" + i, new Vector2(bar, height), new Vector2(x, floor + (height / 2f)), colors[i], bar * 0.3f).raycastTarget = false;
        }
    }

    /// <summary>
    /// Fills the lower edge of the screen and adds its four buttons to the list that Build began.
    /// The arrows are anchored to the bottom corners and mirror each other at 90 units from the
    /// sides. The red point, the waiting text and the new-workshop hint start hidden, and the
    /// window gets each as a field to switch on.
    /// </summary>
    static void BuildBottomRow(Transform t, UIMain window)
    {
        var buttons = window.addBtnListenerList;
        var pre = MainWidgets.MenuButton(t, "btnPre", PicturePaths.ArrowLeft, "UIMain_Pre", new Vector2(90f, 130f), new Vector2(0f, 0f), 100f);
        var portal = MainWidgets.MenuButton(t, "btnPortal", PicturePaths.ArrowRight, "UIMain_Next", new Vector2(-90f, 130f), new Vector2(1f, 0f), 100f);
        window.btnPre = pre.gameObject;
        // Above the left arrow, below the gift tips' column, as the upgrades sit above the right arrow.
        var statistics = MainWidgets.MenuButton(t, "btnStatistics", PicturePaths.MenuSettings, "UIMain_Statistics", new Vector2(90f, 345f), new Vector2(0f, 0f), 92f);
        BarChartIcon(statistics.transform, 92f);
        buttons.Add(statistics);
        window.btnPortal = portal.gameObject;
        var dot = WindowWidgets.Picture(portal.transform, "NextRedPoint", new Vector2(34f, 34f), new Vector2(36f, 36f), Color.white, 0f, PicturePaths.RedPoint);
        dot.gameObject.SetActive(false);
        window.NextRedPoint = dot.gameObject;
        var wait = WindowWidgets.Label(portal.transform, "lb_portalWait", "", 22, WindowWidgets.Lemon, new Vector2(200f, 30f), new Vector2(0f, -96f));
        wait.outline = true;
        wait.effectColor = WindowWidgets.Cocoa;
        wait.gameObject.SetActive(false);
        window.lb_portalWait = wait;

        // The factory's collect sign: its own button, shown once the guide reaches collecting.
        var collect = WindowWidgets.Node(t, "Collect", new Vector2(420f, 200f), new Vector2(0f, 130f), Bottom);
        var sign = Engine.Assets.Templates.Instantiate(CollectComponent.TemplatePath, collect.transform)!;
        // Activated explicitly, so the sign is on even if its template was left inactive; whether
        // it shows then depends only on the holder, which the window keeps as Collect.
        sign.SetActive(true);
        window.collectSign = sign.GetComponent<CollectComponent>();
        window.Collect = collect.gameObject;

        var hint = WindowWidgets.RoundButton(t, "newFloor", "", WindowWidgets.Lime, new Vector2(300f, 76f), new Vector2(0f, 290f), 28);
        // RoundButton is given no anchor here, so both are set afterwards. From the bottom edge
        // the hint spans 252 to 328, which clears the collect area's top at 230.
        hint.GetComponent<RectTransform>()!.anchorMin = Bottom;
        hint.GetComponent<RectTransform>()!.anchorMax = Bottom;
        var caption = hint.transform.Find("caption")!.gameObject;
        caption.AddComponent<LanguageComponent>().key = "UIMain_NewFloor";
        WindowWidgets.Picture(hint.transform, "arrow", new Vector2(44f, 44f), new Vector2(-122f, 0f), Color.white, 0f, PicturePaths.ArrowUp);
        hint.gameObject.SetActive(false);
        window.newFloor = hint.gameObject;
        buttons.AddRange([pre, portal, hint]);
    }

    /// <summary>
    /// Makes the column that stacks the gift tips and gives its component the parent and one tip to
    /// copy. The layout group places the children, so tips need no positions of their own. With
    /// tips 116 high and a spacing of 16, four take 512 of the 600 units; a fifth would need 644.
    /// </summary>
    static void BuildGiftTips(Transform t)
    {
        var column = WindowWidgets.Node(t, "LeftMainBtn", new Vector2(130f, 600f), new Vector2(80f, 60f), Left);
        var layout = column.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 16f;
        layout.childAlignment = TextAnchor.UpperCenter;
        var tips = column.gameObject.AddComponent<LeftMainBtn>();
        tips.tipParent = column;
        tips.tip = Engine.Assets.Templates.Instantiate(TipPath, column.transform)!.GetComponent<TipChild>();
    }

    /// <summary>The path of the gift tip, a template of its own so its pool can copy it.</summary>
    public const string TipPath = "UI/UIMain/Tip";

    /// <summary>Builds one gift tip.</summary>
    public static GameObject Tip()
    {
        var tipObject = new GameObject("tip");
        // Inactive while built, so the tip wakes with its button listed.
        tipObject.SetActive(false);
        var holder = tipObject.AddComponent<RectTransform>();
        holder.sizeDelta = new Vector2(116f, 116f);
        WindowWidgets.Picture(holder.transform, "edge", new Vector2(108f, 108f), new Vector2(0f, -5f), WindowWidgets.Shade(WindowWidgets.Cherry, 0.8f), 54f);
        WindowWidgets.Picture(holder.transform, "plate", new Vector2(108f, 108f), Vector2.Zero, WindowWidgets.Blush, 54f);
        var button = WindowWidgets.Node(holder.transform, "BtnInformation", new Vector2(116f, 116f), Vector2.Zero).gameObject;
        var face = button.AddComponent<Image>();
        // Fully transparent: it gives the button a 116 by 116 surface to be hit without painting
        // over the plate behind it.
        face.color = Color.white.WithAlpha(0f);
        var click = button.AddComponent<Button>();
        click.targetGraphic = face;
        var image = WindowWidgets.Picture(holder.transform, "image", new Vector2(88f, 88f), new Vector2(0f, 2f), Color.white, 0f, PicturePaths.GiftGift);
        // Added while the object is still inactive, so the picture and the button are in place
        // before the component wakes. The tip is returned inactive, and whoever takes a copy has
        // to switch it on.
        var tip = holder.gameObject.AddComponent<TipChild>();
        tip.image = image;
        tip.addBtnListenerList.Add(click);
        return holder.gameObject;
    }
}
