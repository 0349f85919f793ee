using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>A collected achievement: a light ray behind a star, the income bonus in big cherry letters and an orange button back to the list.</summary>
public static class UIAchievementComponentTemplate
{
    /// <summary>Builds the window.</summary>
    public static GameObject Build()
    {
        var root = WindowWidgets.WindowRoot("UIAchievementComponent");
        WindowWidgets.Picture(root.transform, "imgLight", new Vector2(860f, 860f), new Vector2(0f, 80f), Color.white.WithAlpha(0.7f), 430f, PicturePaths.LightRay);
        var size = new Vector2(580f, 520f);
        var panel = RewardWindowWidgets.TitledPanel(root.transform, size, new Vector2(0f, 20f), WindowWidgets.Grape, "UIAchievementComponent_Title", out _);
        WindowWidgets.Picture(panel, "star", new Vector2(160f, 160f), new Vector2(0f, 80f), Color.white, 0f, PicturePaths.Star);
        var reward = WindowWidgets.Label(panel, "lb_reward", "", 40, WindowWidgets.Cherry, new Vector2(520f, 70f), new Vector2(0f, -50f));
        var ok = RewardWindowWidgets.Button(panel, "btnOK", "UIAchievementComponent_OK", WindowWidgets.Tangerine, new Vector2(300f, 96f), new Vector2(0f, -180f), 38);

        var window = RewardWindowWidgets.Popup<UIAchievementComponent>(root);
        window.lb_reward = reward;
        window.addBtnListenerList.Add(ok);
        return root;
    }
}
