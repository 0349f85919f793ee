using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// A research row, 620 x 200: the icon in a coloured circle with the level under it, the title, the
/// gain per level, a level bar with the current effect, and on the right the green level-up button
/// with the price (greyed when it cannot be paid), the purple advert button below it, or the top-level mark.
/// </summary>
public static class UIUpgradeChildTemplate
{
    /// <summary>The row template's path; the lists' pools copy it.</summary>
    public const string Path = "UI/UIUpgradeChild";

    /// <summary>The row's size at the reference resolution.</summary>
    public static readonly Vector2 Size = new(620f, 200f);

    /// <summary>Builds a row.</summary>
    public static GameObject Build()
    {
        // Built inactive, so the row wakes (and wires its buttons) only once it is filled in.
        var root = new GameObject("UIUpgradeChild");
        root.SetActive(false);
        var rt = root.AddComponent<RectTransform>();
        rt.sizeDelta = Size;
        var t = root.transform;
        var box = WindowWidgets.Panel(t, "box", Size - new Vector2(0f, 14f), Vector2.Zero, Color.white, WindowWidgets.Shade(WindowWidgets.Cream, 0.82f), 24f).transform;

        WindowWidgets.Picture(box, "iconBack", new Vector2(124f, 124f), new Vector2(-236f, 18f), WindowWidgets.Lilac, 62f);
        var icon = WindowWidgets.Picture(box, "image", new Vector2(104f, 104f), new Vector2(-236f, 18f), Color.white, 0f, PicturePaths.ResearchFolder + "ProductPrize");
        var level = WindowWidgets.Label(box, "lb_level", "", 22, WindowWidgets.Cocoa, new Vector2(140f, 34f), new Vector2(-236f, -64f));

        var title = WindowWidgets.Label(box, "lb_Title", "", 30, WindowWidgets.Cocoa, new Vector2(290f, 42f), new Vector2(-20f, 58f), TextAnchor.MiddleLeft);
        var desc = WindowWidgets.Label(box, "lb_Desc", "", 22, WindowWidgets.Shade(WindowWidgets.Cocoa, 1.3f), new Vector2(290f, 56f), new Vector2(-20f, 12f), TextAnchor.MiddleLeft);
        WindowWidgets.Picture(box, "sliderBack", new Vector2(290f, 20f), new Vector2(-20f, -36f), WindowWidgets.Shade(WindowWidgets.Cream, 0.85f), 10f);
        var slider = WindowWidgets.Picture(box, "slider", new Vector2(290f, 20f), new Vector2(-20f, -36f), WindowWidgets.Lime, 10f);
        slider.type = ImageType.Filled;
        slider.fillMethod = FillMethod.Horizontal;
        slider.fillOrigin = FillOrigin.Left;
        var addition = WindowWidgets.Label(box, "lb_addition", "", 26, WindowWidgets.Shade(WindowWidgets.Lime, 0.7f), new Vector2(290f, 36f), new Vector2(-20f, -68f), TextAnchor.MiddleLeft);

        var (upgrade, unactive, price, priceIcon) = PriceButton(box, new Vector2(214f, 36f));
        var ads = WindowWidgets.RoundButton(box, "btnAds", "", WindowWidgets.Grape, new Vector2(180f, 80f), new Vector2(214f, -52f), 26);
        WindowWidgets.Picture(ads.transform, "play", new Vector2(34f, 34f), new Vector2(-58f, 0f), Color.white, 0f, PicturePaths.Play);
        var adContent = ads.transform.Find("caption")!.gameObject.GetComponent<Text>()!;
        adContent.gameObject.name = "lb_adContent";
        adContent.gameObject.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(18f, 0f);

        var over = WindowWidgets.Node(box, "over", new Vector2(180f, 160f), new Vector2(214f, 0f));
        WindowWidgets.Picture(over.transform, "check", new Vector2(84f, 84f), new Vector2(0f, 24f), Color.white, 0f, PicturePaths.Check);
        LocalizedLabels.Label(over.transform, "lb_max", "Max", 32, WindowWidgets.Shade(WindowWidgets.Lime, 0.7f), new Vector2(180f, 44f), new Vector2(0f, -44f));
        over.gameObject.SetActive(false);

        var row = root.AddComponent<UIUpgradeChild>();
        row.lb_level = level;
        row.lb_Title = title;
        row.lb_Desc = desc;
        row.lb_prize = price;
        row.lb_wait = WindowWidgets.Label(upgrade.transform, "lb_wait", "", 18, Color.white, new Vector2(170f, 24f), new Vector2(0f, -24f));
        row.lb_wait.gameObject.SetActive(false);
        row.lb_addition = addition;
        row.lb_adContent = adContent;
        row.slider = slider;
        row.btnAds = ads.gameObject;
        row.unactive = unactive;
        row.btnUpgrade = upgrade;
        row.over = over.gameObject;
        row.image = icon;
        row.priceIcon = priceIcon;
        row.addBtnListenerList.Add(upgrade);
        row.addBtnListenerList.Add(ads);
        root.SetActive(true);
        return root;
    }

    /// <summary>The level-up button: a green face, a grey cover when the price cannot be paid, the currency icon and price.</summary>
    static (Button button, GameObject unactive, Text price, Image icon) PriceButton(Transform parent, Vector2 position)
    {
        var size = new Vector2(180f, 84f);
        var holder = WindowWidgets.Node(parent, "btnUpgrade", size, position);
        WindowWidgets.Picture(holder.transform, "edge", size, new Vector2(0f, -6f), WindowWidgets.Shade(WindowWidgets.Lime, 0.72f), 26f);
        var face = WindowWidgets.Stretch(holder.transform, "face").gameObject.AddComponent<Image>();
        face.color = WindowWidgets.Lime;
        face.cornerRadius = 26f;
        var unactive = WindowWidgets.Picture(holder.transform, "unactive", size, Vector2.Zero, WindowWidgets.Slate, 26f);
        WindowWidgets.Picture(holder.transform, "shine", new Vector2(size.X - 24f, 28f), new Vector2(0f, 20f), Color.white.WithAlpha(0.22f), 14f);
        var icon = WindowWidgets.Picture(holder.transform, "priceIcon", new Vector2(40f, 40f), new Vector2(-58f, 0f), Color.white, 0f, PicturePaths.Gold);
        var price = WindowWidgets.Label(holder.transform, "lb_prize", "", 30, Color.white, new Vector2(120f, 60f), new Vector2(22f, 0f));
        var button = holder.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        unactive.gameObject.SetActive(false);
        return (button, unactive.gameObject, price, icon);
    }
}
