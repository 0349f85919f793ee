/*
 * Builds the news window: a panel with ribbon, picture, text and button, with the UINew component
 * put on the root at the end. Title and text start empty and are handed to the component, since
 * they change from tip to tip; the button's caption comes from a fixed key.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>A news tip: the tip's title on a lime ribbon, the news picture, its text and a green button that closes it.</summary>
public static class UINewTemplate
{
    /// <summary>Builds the window.</summary>
    public static GameObject Build()
    {
        var root = WindowWidgets.WindowRoot("UINew");
        var size = new Vector2(600f, 600f);
        var panel = WindowWidgets.Panel(root.transform, "panel", size, new Vector2(0f, 20f), WindowWidgets.Cream, WindowWidgets.Shade(WindowWidgets.Lime, 0.8f), 32f).transform;
        WindowWidgets.Picture(panel, "ribbon_edge", new Vector2(520f, 100f), new Vector2(0f, 288f), WindowWidgets.Shade(WindowWidgets.Lime, 0.7f), 34f);
        WindowWidgets.Picture(panel, "ribbon", new Vector2(520f, 100f), new Vector2(0f, 294f), WindowWidgets.Lime, 34f);
        var title = WindowWidgets.Label(panel, "lb_title", "", 42, Color.white, new Vector2(480f, 90f), new Vector2(0f, 294f));
        WindowWidgets.Picture(panel, "imgNew", new Vector2(160f, 160f), new Vector2(0f, 140f), Color.white, 0f, PicturePaths.GiftNew);
        // Runs from 35 down to -135, between the picture's lower edge at 60 and the button's top
        // at -167; longer news has to fit in these 170 units.
        var desc = WindowWidgets.Label(panel, "lb_Desc", "", 30, WindowWidgets.Cocoa, new Vector2(520f, 170f), new Vector2(0f, -50f));
        var ok = RewardWindowWidgets.Button(panel, "btnOK", "UINew_OK", WindowWidgets.Lime, new Vector2(300f, 96f), new Vector2(0f, -215f), 38);

        var window = RewardWindowWidgets.Popup<UINew>(root);
        window.lb_title = title;
        window.lb_Desc = desc;
        // Listed as an ordinary button, not in the close list, so the click goes through the
        // window's own handling.
        window.addBtnListenerList.Add(ok);
        return root;
    }
}
