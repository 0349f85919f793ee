/*
 * Builds the bonus window from the shared reward widgets: a titled panel, a picture, a hint, an
 * amount and a button, then the UIGift component, which receives the amount label and the button.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>A production bonus: the gold box over a tangerine ribbon, its gold in big numbers and an orange collect button.</summary>
public static class UIGiftTemplate
{
    /// <summary>Builds the window.</summary>
    public static GameObject Build()
    {
        var root = WindowWidgets.WindowRoot("UIGift");
        var size = new Vector2(580f, 560f);
        // The out value is dropped because this title comes from a fixed key and the window needs
        // no hold on it.
        var panel = RewardWindowWidgets.TitledPanel(root.transform, size, new Vector2(0f, 20f), WindowWidgets.Tangerine, "UIGift_Title", out _);
        WindowWidgets.Picture(panel, "imgGift", new Vector2(190f, 190f), new Vector2(0f, 90f), Color.white, 0f, PicturePaths.GiftGoldProduct);
        RewardWindowWidgets.Translated(panel, "lb_hint", "UIGift_Hint", 28, WindowWidgets.Cocoa, new Vector2(520f, 44f), new Vector2(0f, -28f));
        var count = RewardWindowWidgets.Amount(panel, "lb_count", PicturePaths.Gold, RewardWindowWidgets.GoldText, 52, 360f, new Vector2(0f, -96f));
        var ok = RewardWindowWidgets.Button(panel, "btnOK", "UIGift_Collect", WindowWidgets.Tangerine, new Vector2(320f, 100f), new Vector2(0f, -200f), 40);

        // Popup puts the component on the finished root and returns it; layer and effects are not
        // set here, unlike in windows that add their component directly.
        var window = RewardWindowWidgets.Popup<UIGift>(root);
        window.lb_count = count;
        window.addBtnListenerList.Add(ok);
        return root;
    }
}
