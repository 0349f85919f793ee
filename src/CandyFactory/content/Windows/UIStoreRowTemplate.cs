using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// A store row: the offer's icon with its duration in a badge, what it gives in big coloured
/// numbers, and the green buy button with the diamond price.
/// </summary>
public static class UIStoreRowTemplate
{
    /// <summary>The size of a row.</summary>
    public static readonly Vector2 RowSize = new(600f, 124f);

    /// <summary>Builds a row with the offer's icon and the colour of what it gives.</summary>
    public static GameObject Build(string icon, Color valueColor)
    {
        // Inactive while it is built, so the row wakes with its buttons listed.
        var row = new GameObject("StoreRow");
        row.SetActive(false);
        var rt = row.AddComponent<RectTransform>();
        rt.sizeDelta = RowSize;
        var card = WindowWidgets.Panel(row.transform, "card", RowSize, Vector2.Zero, Color.white, WindowWidgets.Shade(WindowWidgets.Cream, 0.8f), 24f).transform;
        WindowWidgets.Picture(card, "icon", new Vector2(92f, 92f), new Vector2(-236f, 4f), Color.white, 46f, icon);
        WindowWidgets.Picture(card, "time_back", new Vector2(86f, 38f), new Vector2(-236f, -38f), WindowWidgets.Cocoa.WithAlpha(0.8f), 19f);
        var time = WindowWidgets.Label(card, "lb_time", "", 26, Color.white, new Vector2(86f, 38f), new Vector2(-236f, -38f));
        var value = WindowWidgets.Label(card, "lb_value", "", 46, valueColor, new Vector2(230f, 80f), new Vector2(-55f, 0f), TextAnchor.MiddleLeft);
        var buy = WindowWidgets.RoundButton(card, "btnBuy", "", WindowWidgets.Lime, new Vector2(196f, 90f), new Vector2(182f, 0f));
        var prize = RewardWindowWidgets.Amount(buy.transform, "lb_prize", PicturePaths.Diamond, Color.white, 36, 150f, Vector2.Zero);

        var child = row.AddComponent<UIStore_Child>();
        child.lb_time = time;
        child.lb_prize = prize;
        child.lb_value = value;
        child.addBtnListenerList.Add(buy);
        return row;
    }
}
