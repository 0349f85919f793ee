/*
 * Builds the rating window and returns its root: the fixed artwork comes first, then the two
 * answer buttons, then the UIRating component that receives them. Texts are created empty and
 * passed with a key to WindowTexts.Translated, so no wording is written here. UIRating gets no
 * label references, since nothing here is handed over for later writing except the buttons.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>The rating question: a cream panel with a cherry ribbon, five stars, two lines and two answers.</summary>
public static class UIRatingTemplate
{
    /// <summary>Builds the window.</summary>
    public static GameObject Build()
    {
        var root = WindowWidgets.WindowRoot("UIRating");
        var panel = WindowWidgets.Panel(root.transform, "panel", new Vector2(620f, 520f), Vector2.Zero, WindowWidgets.Cream, WindowWidgets.Shade(WindowWidgets.Cherry, 0.8f), 32f).transform;
        // The edge has the ribbon's size but sits 6 lower in a darker shade, so a thin rim shows
        // beneath the ribbon. It must be created first, or it would cover the ribbon.
        WindowWidgets.Picture(panel, "ribbon_edge", new Vector2(560f, 100f), new Vector2(0f, 244f), WindowWidgets.Shade(WindowWidgets.Cherry, 0.7f), 32f);
        WindowWidgets.Picture(panel, "ribbon", new Vector2(560f, 100f), new Vector2(0f, 250f), WindowWidgets.Cherry, 32f);
        WindowTexts.Translated(WindowWidgets.Label(panel, "lb_title", "", 36, Color.white, new Vector2(520f, 90f), new Vector2(0f, 250f)), "Rating_Title");
        // The centres run -180, -90, 0, 90, 180, so the row is centred on the panel with gaps of
        // 14 between stars 76 wide. Another number of stars needs a new starting offset.
        for (var i = 0; i < 5; i++)
            WindowWidgets.Picture(panel, "star_" + i, new Vector2(76f, 76f), new Vector2(-180f + i * 90f, 120f), Color.white, 0f, PicturePaths.Star);
        WindowTexts.Translated(WindowWidgets.Label(panel, "lb_body", "", 28, WindowWidgets.Cocoa, new Vector2(540f, 130f), new Vector2(0f, -10f)), "Rating_Body");
        var yes = WindowWidgets.RoundButton(panel, "btnYes", "", WindowWidgets.Lime, new Vector2(250f, 90f), new Vector2(-140f, -170f), 32);
        WindowTexts.Translated(yes.GetComponentInChildren<Text>(includeInactive: true)!, "Rating_Yes");
        var no = WindowWidgets.RoundButton(panel, "btnNo", "", WindowWidgets.Slate, new Vector2(250f, 90f), new Vector2(140f, -170f), 32);
        WindowTexts.Translated(no.GetComponentInChildren<Text>(includeInactive: true)!, "Rating_No");

        var window = root.AddComponent<UIRating>();
        window.layer = UILayer.NORMALPLUS;
        window.isShowBg = true;
        window.ShowEffectType = ShowEffectEnum.FromCenter;
        window.CloseEffectType = CloseEffectEnum.ToCenter;
        window.addBtnListenerList.Add(yes);
        window.addBtnListenerList.Add(no);
        return root;
    }
}
