using Achievement;
using Engine.UI;

/// <summary>The achievements of the factory in view, in a scrolling list.</summary>
public class UIAchievement : BaseUI, IWindow<List<AchievementInfo>>
{
    /// <summary>Rows made before the first showing.</summary>
    public const int ReadyRows = 4;

    /// <summary>The scrolling viewport.</summary>
    public ScrollRect? scrollRect;

    /// <summary>The row template.</summary>
    public UIAchievement_Child? achievement;

    /// <summary>The list.</summary>
    public ListView<AchievementInfo, UIAchievement_Child>? listView;

    /// <summary>The template path.</summary>
    public static string TemplatePath => "UI/UIAchievement";

    /// <summary>Creation: the list over the viewport, one column without gaps, four rows ready.</summary>
    protected override void Awake()
    {
        base.Awake();
        if (scrollRect != null && achievement != null)
            listView = new ListView<AchievementInfo, UIAchievement_Child>(scrollRect, achievement, new ViewInfo<AchievementInfo, UIAchievement_Child>(ListViewDir.Vertical, 1), ReadyRows);
    }

    /// <summary>With a list: shows it from the top; with none the list stays as it was.</summary>
    public override void OnShow<K>(K[] args)
    {
        if (TryGetFirstArg(args, out List<AchievementInfo> list) && list != null)
            listView?.SetData(list, true);
    }
}
