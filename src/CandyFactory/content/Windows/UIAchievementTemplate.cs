/*
 * Registers the achievements window and its row under template paths, and builds the window. Build
 * fetches its row by path instead of calling the row's builder, so RowPath must be registered
 * before Build runs. The finished scroll view, row and close button are then handed to the
 * UIAchievement component on the root.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// The achievements: a tall cream panel on a grape ribbon, a clipped scrolling list of achievement
/// cards and a grey close button.
/// </summary>
public static class UIAchievementTemplate
{
    /// <summary>The template path of a row.</summary>
    public const string RowPath = "UI/UIAchievement/Row";

    /// <summary>
    /// Shared by the panel and its close button, whose centre is worked out from it: 680 / 2 - 34 =
    /// 306 across, 516 up.
    /// </summary>
    static readonly Vector2 PanelSize = new(680f, 1100f);

    /// <summary>Registers the window and its row template.</summary>
    public static void Register()
    {
        Templates.Register(UIAchievement.TemplatePath, Build);
        Templates.Register(RowPath, UIAchievementRowTemplate.Build);
    }

    /// <summary>Builds the window.</summary>
    public static GameObject Build()
    {
        var root = WindowWidgets.WindowRoot("UIAchievement");
        var panel = RewardWindowWidgets.TitledPanel(root.transform, PanelSize, Vector2.Zero, WindowWidgets.Grape, "UIAchievement_Title", out _);
        var close = RewardWindowWidgets.CloseButton(panel, PanelSize);

        // Spans 410 down to -510 in the panel, clear of the ribbon above, and is as wide as a row.
        var view = WindowWidgets.Node(panel, "scrollRect", new Vector2(620f, 920f), new Vector2(0f, -50f));
        var back = view.gameObject.AddComponent<Image>();
        back.color = WindowWidgets.Shade(WindowWidgets.Cream, 0.94f);
        back.cornerRadius = 20f;
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        var content = WindowWidgets.Node(view.transform, "content", Vector2.Zero, Vector2.Zero);
        // Anchored along the view's top edge with a top pivot, the content takes the view's width
        // and grows downwards as its height is raised from zero.
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = Vector2.Zero;
        content.anchoredPosition = Vector2.Zero;
        scroll.content = content;
        scroll.viewport = view;

        // Parented to the panel, not the content, so scrolling doesn't move this row.
        var row = Templates.Instantiate(RowPath, panel)!.GetComponent<UIAchievement_Child>()!;
        row.gameObject.name = "achievement";

        var window = RewardWindowWidgets.Popup<UIAchievement>(root);
        window.scrollRect = scroll;
        window.achievement = row;
        window.addCloseBtnListenerList.Add(close);
        return root;
    }
}
