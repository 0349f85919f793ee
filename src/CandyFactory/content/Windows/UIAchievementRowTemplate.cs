using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// An achievement card: what to make, a progress bar with "made/target", the income bonus, and the
/// orange collect button, replaced by a check mark once collected.
/// </summary>
public static class UIAchievementRowTemplate
{
    /// <summary>The size of a row (the list's step).</summary>
    public static readonly Vector2 RowSize = new(620f, 180f);

    /// <summary>Builds a row.</summary>
    public static GameObject Build()
    {
        // Inactive while it is built, so the row wakes with its buttons listed.
        var row = new GameObject("AchievementRow");
        row.SetActive(false);
        row.AddComponent<RectTransform>().sizeDelta = RowSize;
        var card = WindowWidgets.Panel(row.transform, "card", RowSize - new Vector2(20f, 16f), Vector2.Zero, Color.white, WindowWidgets.Shade(WindowWidgets.Cream, 0.8f), 24f).transform;
        WindowWidgets.Picture(card, "star", new Vector2(56f, 56f), new Vector2(-254f, 40f), Color.white, 0f, PicturePaths.Star);
        var content = WindowWidgets.Label(card, "lb_content", "", 24, WindowWidgets.Cocoa, new Vector2(310f, 60f), new Vector2(-60f, 42f), TextAnchor.MiddleLeft);
        var slider = RewardWindowWidgets.ProgressBar(card, "slider", new Vector2(370f, 32f), new Vector2(-90f, -12f), WindowWidgets.Grape);
        var progress = WindowWidgets.Label(card, "lb_progress", "", 22, Color.white, new Vector2(370f, 32f), new Vector2(-90f, -12f));
        var reward = WindowWidgets.Label(card, "lb_reward", "", 26, WindowWidgets.Cherry, new Vector2(370f, 36f), new Vector2(-90f, -50f), TextAnchor.MiddleLeft);
        var get = RewardWindowWidgets.Button(card, "btnGet", "UIAchievement_Collect", WindowWidgets.Tangerine, new Vector2(170f, 90f), new Vector2(195f, -4f), 32);
        var cover = WindowWidgets.Picture(get.transform, "unActive", new Vector2(170f, 90f), Vector2.Zero, WindowWidgets.Slate.WithAlpha(0.75f), 27f);
        var done = WindowWidgets.Picture(card, "nd_GetReward", new Vector2(84f, 84f), new Vector2(195f, -4f), Color.white, 0f, PicturePaths.Check);

        var child = row.AddComponent<UIAchievement_Child>();
        child.lb_content = content;
        child.slider = slider;
        child.lb_progress = progress;
        child.lb_reward = reward;
        child.btnGet = get;
        child.unActive = cover.gameObject;
        child.nd_GetReward = done.gameObject;
        child.addBtnListenerList.Add(get);
        return row;
    }
}
