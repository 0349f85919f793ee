using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// A gift box: the box over a cherry ribbon, a purple advert button with a play icon paying ten
/// times the gold, and under it the plain collect button, which appears two seconds later.
/// </summary>
public static class UIRandomGiftTemplate
{
    /// <summary>Builds the window.</summary>
    public static GameObject Build()
    {
        var root = WindowWidgets.WindowRoot("UIRandomGift");
        var size = new Vector2(600f, 700f);
        var panel = RewardWindowWidgets.TitledPanel(root.transform, size, new Vector2(0f, 20f), WindowWidgets.Cherry, "UIRandomGift_Title", out _);
        WindowWidgets.Picture(panel, "imgGift", new Vector2(200f, 200f), new Vector2(0f, 150f), Color.white, 0f, PicturePaths.GiftGift);

        var ad = WindowWidgets.RoundButton(panel, "btnAD", "", WindowWidgets.Grape, new Vector2(420f, 120f), new Vector2(0f, -40f));
        WindowWidgets.Picture(ad.transform, "play", new Vector2(56f, 56f), new Vector2(-160f, 0f), Color.white, 0f, PicturePaths.Play);
        var adCount = RewardWindowWidgets.Amount(ad.transform, "lb_ADcount", PicturePaths.Gold, Color.white, 44, 280f, new Vector2(30f, 0f));
        adCount.outline = true;
        adCount.effectColor = WindowWidgets.Cocoa.WithAlpha(0.6f);

        var ok = RewardWindowWidgets.Button(panel, "btnOK", "UIRandomGift_Collect", WindowWidgets.Tangerine, new Vector2(360f, 96f), new Vector2(0f, -200f), 32);
        var count = RewardWindowWidgets.Amount(ok.transform, "lb_count", PicturePaths.Gold, Color.white, 30, 220f, new Vector2(0f, -74f));
        count.color = WindowWidgets.Cocoa;
        count.outline = false;

        var window = RewardWindowWidgets.Popup<UIRandomGift>(root);
        window.lb_count = count;
        window.lb_ADcount = adCount;
        window.btnOK = ok.gameObject;
        window.addBtnListenerList.Add(ad);
        window.addBtnListenerList.Add(ok);
        return root;
    }
}
