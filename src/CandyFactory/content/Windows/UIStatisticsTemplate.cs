/*
 * Builds the statistics window and returns its root. UIStatistics is added before the rows because
 * the loop stores each figure's label in its lb_values. Row names are translated from RowKeys,
 * while figures and graph labels start empty and are handed to the window to fill. The tabs'
 * images and the graph are handed over as well, so the window can change their look and data after
 * the build.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// The statistics: a tall cream panel with a grape ribbon, eleven rows of a name on the left and
/// its figure on the right, two tabs over a graph card of gold per second, and a close button.
/// </summary>
public static class UIStatisticsTemplate
{
    const float RowWidth = 600f, RowHeight = 42f;

    /// <summary>
    /// A key's position sets both its row on screen and its slot in lb_values. Whatever fills
    /// lb_values must use the same order, or figures will stand beside the wrong names.
    /// </summary>
    [Engine.Runtime.ProcessWide("a constant table")]
    static readonly string[] RowKeys =
        [
            "Statistics_TimePlayed", "Statistics_GoldEarned", "Statistics_RateNow", "Statistics_RateBest",
            "Statistics_Workshops", "Statistics_Factories", "Statistics_Resets", "Statistics_Research",
            "Statistics_Tasks", "Statistics_Achievements", "Statistics_Adverts",
        ];

    /// <summary>Builds the window.</summary>
    public static GameObject Build()
    {
        var root = WindowWidgets.WindowRoot("UIStatistics");
        var panel = WindowWidgets.Panel(root.transform, "panel", new Vector2(680f, 1200f), new Vector2(0f, -10f), WindowWidgets.Cream, WindowWidgets.Shade(WindowWidgets.Grape, 0.8f), 32f).transform;
        WindowWidgets.Picture(panel, "ribbon_edge", new Vector2(560f, 100f), new Vector2(0f, 554f), WindowWidgets.Shade(WindowWidgets.Grape, 0.7f), 32f);
        WindowWidgets.Picture(panel, "ribbon", new Vector2(560f, 100f), new Vector2(0f, 560f), WindowWidgets.Grape, 32f);
        WindowTexts.Translated(WindowWidgets.Label(panel, "lb_title", "", 40, Color.white, new Vector2(520f, 90f), new Vector2(0f, 560f)), "Statistics_Title");

        var window = root.AddComponent<UIStatistics>();
        for (var i = 0; i < RowKeys.Length; i++)
        {
            // Rows step down by 46: the first is at 468 and the eleventh at 468 - 460 = 8, with
            // its bottom at -13. The tabs begin at -32, so a twelfth row, spanning -17 to -59,
            // would run into them.
            var y = 468f - i * (RowHeight + 4f);
            var row = WindowWidgets.Node(panel, "row_" + i, new Vector2(RowWidth, RowHeight), new Vector2(0f, y)).transform;
            // Even indexes get the stripe, so the first and the last of the eleven rows are both
            // striped.
            if (i % 2 == 0)
                WindowWidgets.Picture(row, "stripe", new Vector2(RowWidth, RowHeight), Vector2.Zero, WindowWidgets.Lilac.WithAlpha(0.7f), 14f);
            WindowTexts.Translated(WindowWidgets.Label(row, "lb_name", "", 26, WindowWidgets.Cocoa, new Vector2(360f, RowHeight), new Vector2(-100f, 0f), TextAnchor.MiddleLeft), RowKeys[i]);
            // The slot must already exist in lb_values, so its length has to cover RowKeys when a
            // key is added.
            window.lb_values[i] = WindowWidgets.Label(row, "lb_value", "", 26, WindowWidgets.Shade(WindowWidgets.Grape, 0.8f), new Vector2(220f, RowHeight), new Vector2(180f, 0f), TextAnchor.MiddleRight);
        }

        // The tabs start with the last day looking selected and all time unselected, so the
        // window's first graph range should agree with these colours.
        var lastDay = WindowWidgets.RoundButton(panel, "btnLastDay", "", UIStatisticsLook.TabOn, new Vector2(220f, 60f), new Vector2(-120f, -62f), 26);
        WindowTexts.Translated(lastDay.GetComponentInChildren<Text>(includeInactive: true)!, "Statistics_LastDay");
        var allTime = WindowWidgets.RoundButton(panel, "btnAllTime", "", UIStatisticsLook.TabOff, new Vector2(220f, 60f), new Vector2(120f, -62f), 26);
        WindowTexts.Translated(allTime.GetComponentInChildren<Text>(includeInactive: true)!, "Statistics_AllTime");
        // The window keeps the tabs' background images, not the buttons, for recolouring. The cast
        // throws if a button's target graphic is not an Image.
        window.img_lastDay = (Image)lastDay.targetGraphic!;
        window.img_allTime = (Image)allTime.targetGraphic!;
        window.addBtnListenerList.Add(lastDay);
        window.addBtnListenerList.Add(allTime);

        // The card spans -115 to -445, between the tabs ending at -92 and the close button
        // starting at -485. Its labels are its children, so they move with it.
        var card = WindowWidgets.Node(panel, "graph", new Vector2(600f, 330f), new Vector2(0f, -280f));
        var graph = card.gameObject.AddComponent<GoldRateGraph>();
        graph.color = Color.white;
        // The graph takes no pointer hits, so it cannot intercept clicks.
        graph.raycastTarget = false;
        window.graph = graph;
        window.lb_graphTop = WindowWidgets.Label(card.transform, "lb_graphTop", "", 20, WindowWidgets.Cocoa.WithAlpha(0.7f), new Vector2(200f, 30f), new Vector2(-180f, 140f), TextAnchor.MiddleLeft);
        window.lb_graphBottom = WindowWidgets.Label(card.transform, "lb_graphBottom", "", 20, WindowWidgets.Cocoa.WithAlpha(0.7f), new Vector2(200f, 30f), new Vector2(180f, -140f), TextAnchor.MiddleRight);
        // This label has fixed, translated text, unlike the other two on the card. The window
        // holds it so that it can be shown or hidden to suit the graph's data.
        window.lb_noPoints = WindowTexts.Translated(WindowWidgets.Label(card.transform, "lb_noPoints", "", 26, WindowWidgets.Cocoa.WithAlpha(0.6f), new Vector2(560f, 120f), Vector2.Zero), "Statistics_NoPoints");

        var close = WindowWidgets.RoundButton(panel, "btnClose", "", WindowWidgets.Tangerine, new Vector2(300f, 90f), new Vector2(0f, -530f), 36);
        WindowTexts.Translated(close.GetComponentInChildren<Text>(includeInactive: true)!, "Statistics_Close");
        window.layer = UILayer.NORMALPLUS;
        window.isShowBg = true;
        window.ShowEffectType = ShowEffectEnum.FromCenter;
        window.CloseEffectType = CloseEffectEnum.ToCenter;
        window.addCloseBtnListenerList.Add(close);
        return root;
    }
}
