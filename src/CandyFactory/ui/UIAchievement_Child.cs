using System.Globalization;
using Achievement;
using Engine.Scene;
using Engine.UI;

/// <summary>One achievement of the list: what to make, how far along, its reward and the collect button.</summary>
public class UIAchievement_Child : ListView_Child<AchievementInfo>
{
    /// <summary>The income bonus it gives.</summary>
    public Text? lb_reward;

    /// <summary>What to make.</summary>
    public Text? lb_content;

    /// <summary>"made/target".</summary>
    public Text? lb_progress;

    /// <summary>The "collected" mark.</summary>
    public GameObject? nd_GetReward;

    /// <summary>The collect button.</summary>
    public Button? btnGet;

    /// <summary>The progress bar's fill.</summary>
    public Image? slider;

    /// <summary>The cover over the collect button while the target is not reached.</summary>
    public GameObject? unActive;

    readonly FigureText contentText = new(), progressText = new();

    // The achievement whose reward the label shows: the same one again writes nothing.
    AchievementInfo? shownReward;

    /// <summary>Fills the row from an achievement.</summary>
    public override void RefreshInfo(AchievementInfo info)
    {
        base.RefreshInfo(info);
        if (info == null)
            return;
        var current = info.CurrentValue;
        var end = info.EndValue;
        // The same figures as last time keep their texts: showing the list again makes nothing.
        var format = WindowText.Get(info.Config.Content);
        var world = Connector.Instance.CurrentWorldID();
        if (contentText.Changed(lb_content, format, end, world))
            lb_content!.text = string.Format(CultureInfo.InvariantCulture, format, end, world);
        if (lb_reward != null && !ReferenceEquals(info, shownReward))
        {
            shownReward = info;
            lb_reward.text = info.GetRewardStr();
        }
        nd_GetReward?.SetActive(info.IsGetReward);
        var made = Math.Min(current, end);
        if (progressText.Changed(lb_progress, null, made, end))
            lb_progress!.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", made, end);
        if (btnGet != null)
        {
            btnGet.gameObject.SetActive(!info.IsGetReward);
            btnGet.interactable = current >= end;
        }
        unActive?.SetActive(current < end);
        if (slider != null)
            slider.fillAmount = end > 0 ? Math.Clamp((float)current / end, 0f, 1f) : 0f;
    }

    /// <summary>"btnGet" collects once, then the list gives way to the reward window.</summary>
    public override void OnClick(string name)
    {
        if (name != "btnGet" || info == null || !info.GetReward())
            return;
        RefreshInfo(info);
        UI.Instance.CloseForm<UIAchievement>();
        UI.Instance.Show<UIAchievementComponent, AchievementInfo>(info);
    }
}
