using Achievement;
using Engine.UI;

/// <summary>
/// The reward of a collected achievement. Its own button closes it and brings the list back as it
/// was; closed by anything else (a scene switch closing every window) it brings nothing back.
/// </summary>
public class UIAchievementComponent : BaseUI, IWindow<AchievementInfo>
{
    /// <summary>The reward text.</summary>
    public Text? lb_reward;

    bool backToList;

    // The achievement whose reward the label shows: the same one again writes nothing.
    AchievementInfo? shownReward;

    /// <summary>The template path.</summary>
    public static string TemplatePath => "UI/UIAchievementComponent";

    /// <summary>Shows the reward of the achievement given.</summary>
    public override void OnShow<K>(K[] args)
    {
        backToList = false;
        if (TryGetFirstArg(args, out AchievementInfo info) && info != null && lb_reward != null && !ReferenceEquals(info, shownReward))
        {
            shownReward = info;
            lb_reward.text = info.GetRewardStr();
        }
    }

    /// <summary>"btnOK" closes the window and asks for the list again.</summary>
    public override void OnClick(string name)
    {
        if (name != "btnOK" || uiCanvas == null || !uiCanvas.isShow)
            return;
        backToList = true;
        CloseForm();
    }

    /// <summary>After the exit effect: the list again, unchanged, when the player closed the window.</summary>
    public override void OnClose()
    {
        if (!backToList)
            return;
        backToList = false;
        UI.Instance.ShowForm<UIAchievement>();
    }
}
