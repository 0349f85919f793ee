using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// A workshop's next stage: the present stage, an arrow, the next stage, what it does to the
/// income, and a purple advert button with a play icon; a grey close button.
/// </summary>
public static class UIResetWorkShopTemplate
{
    /// <summary>Builds the window.</summary>
    public static GameObject Build()
    {
        var root = WindowWidgets.WindowRoot("UIResetWorkShop");
        var size = new Vector2(600f, 560f);
        var panel = RewardWindowWidgets.TitledPanel(root.transform, size, new Vector2(0f, 20f), WindowWidgets.Grape, "UIResetWorkShop_Title", out _);
        var close = RewardWindowWidgets.CloseButton(panel, size);
        var current = Stage(panel, "txtCurStage", -170f, WindowWidgets.Slate);
        WindowWidgets.Picture(panel, "arrow", new Vector2(80f, 80f), new Vector2(0f, 110f), Color.white, 0f, PicturePaths.ArrowRight);
        var next = Stage(panel, "txtNextStage", 170f, WindowWidgets.Lime);
        var profit = WindowWidgets.Label(panel, "txtProfit", "", 40, RewardWindowWidgets.GoldText, new Vector2(520f, 60f), new Vector2(0f, -25f));
        RewardWindowWidgets.Translated(panel, "lb_hint", "UIResetWorkShop_Hint", 24, WindowWidgets.Cocoa, new Vector2(480f, 64f), new Vector2(0f, -86f));
        var ad = RewardWindowWidgets.Button(panel, "btnAD", "UIResetWorkShop_Watch", WindowWidgets.Grape, new Vector2(340f, 100f), new Vector2(20f, -190f), 36);
        // The next stage sets the workshop back to level 1: no key takes that step for the player.
        ad.gameObject.AddComponent<PointerOnlyButton>();
        WindowWidgets.Picture(ad.transform, "play", new Vector2(50f, 50f), new Vector2(-130f, 0f), Color.white, 0f, PicturePaths.Play);

        var window = RewardWindowWidgets.Popup<UIResetWorkShop>(root);
        window.txtCurStage = current;
        window.txtNextStage = next;
        window.txtProfit = profit;
        window.addBtnListenerList.Add(ad);
        window.addCloseBtnListenerList.Add(close);
        return root;
    }

    // A stage badge: a coloured rounded square with the stage's name on it.
    static Text Stage(Transform panel, string name, float x, Color color)
    {
        WindowWidgets.Picture(panel, name + "_badge", new Vector2(200f, 130f), new Vector2(x, 110f), color, 26f);
        return WindowWidgets.Label(panel, name, "", 38, Color.white, new Vector2(190f, 120f), new Vector2(x, 110f));
    }
}
