using System.Globalization;
using Engine.Scene;
using Engine.Tweening;
using Engine.UI;
using MathSelf;
using Task;

/// <summary>
/// One task of the task window: what to do, how far along, the diamonds it pays and the collect
/// button. A collected row slides out and comes back with the group's next task; while it slides
/// it cannot be collected again.
/// </summary>
public class UITask_Child : BaseMonBehaviour
{
    /// <summary>Local x the row slides out to, and comes back from the other side.</summary>
    public const float SlideDistance = 500f;

    /// <summary>Seconds of each half of the slide.</summary>
    public const float SlideSeconds = 0.5f;

    /// <summary>Which of the window's rows this is (0 and 1 normal, 2 the loop task).</summary>
    public int taskType;

    /// <summary>What to do.</summary>
    public Text? lb_content;

    /// <summary>The progress bar's fill.</summary>
    public Image? nd_Slider;

    /// <summary>The diamonds it pays.</summary>
    public Text? lb_reward;

    /// <summary>The collect button.</summary>
    public Button? btn_get;

    /// <summary>The cover over the collect button while the task is not complete.</summary>
    public GameObject? unActive;

    /// <summary>The task shown.</summary>
    public BaseTaskInfo? taskInfo;

    Tween slide;

    readonly FigureText contentText = new(), rewardText = new();

    /// <summary>Whether the row is sliding to its next task.</summary>
    public bool IsSliding => slide.IsActive();

    /// <summary>Shows a task.</summary>
    public void RefreshTaskInfo(BaseTaskInfo task)
    {
        taskInfo = task;
        var row = task.ConfigInfo;
        // The same task and target as last time keep their texts: showing the window again makes nothing.
        var format = row == null ? null : WindowText.Get(row.Content);
        if (contentText.Changed(lb_content, format, task.GetEndValue(), (int)task.TaskEnum))
            lb_content!.text = row == null ? "" : ContentText(row.Content, task);
        if (rewardText.Changed(lb_reward, null, task.Reward))
            lb_reward!.text = "×" + task.Reward.ToString(CultureInfo.InvariantCulture);
        var canReward = task.CheckCanReward();
        if (btn_get != null)
            btn_get.interactable = canReward;
        unActive?.SetActive(!canReward);
        if (nd_Slider != null)
            nd_Slider.fillAmount = Fraction(task.GetCurrentValue(), task.GetEndValue());
        if (task.TaskEnum == TaskEnum.WorkShopCount && canReward)
        {
            var guide = Connector.Instance.GetGuideInfo();
            if (guide.guideProgress == GuideProgress.Task)
                guide.SetNextGuide(GuideProgress.TaskCollect);
        }
    }

    /// <summary>
    /// The row's text with its target: gold as a big number, play time in minutes, counts as they are.
    /// </summary>
    public static string ContentText(string key, BaseTaskInfo task)
    {
        var end = task.GetEndValue();
        var target = task.TaskEnum switch
        {
            TaskEnum.CostGold or TaskEnum.EarnGold => new BigNumber(end).ToValue(false),
            TaskEnum.PlayerGame => Math.Floor(end / 60d).ToString(CultureInfo.InvariantCulture),
            _ => Math.Floor(end).ToString(CultureInfo.InvariantCulture),
        };
        return string.Format(CultureInfo.InvariantCulture, WindowText.Get(key), target);
    }

    /// <summary>"btnCollect" or "btn_get" collects the task once, then the row slides to the next one.</summary>
    public override void OnClick(string name)
    {
        if (name is not ("btnCollect" or "btn_get") || taskInfo == null || IsSliding)
            return;
        if (!taskInfo.GetReward())
            return;
        var guide = Connector.Instance.GetGuideInfo();
        if (guide.guideProgress == GuideProgress.TaskCollect)
            guide.SetComplete(GuideProgress.TaskCollect);
        SystemManager.Instance.PlayButtonVibrate();
        RewardEffect.Diamond(transform);
        SlideToNextTask();
    }

    void SlideToNextTask()
    {
        var t = transform;
        slide = Tweens.Sequence()
            .Append(t.DOLocalMoveX(SlideDistance, SlideSeconds))
            .AppendCallback(ComeBackWithNextTask)
            .Append(t.DOLocalMoveX(0f, SlideSeconds));
    }

    void ComeBackWithNextTask()
    {
        transform.SetLocalPositionX(-SlideDistance);
        if (taskInfo != null)
            RefreshTaskInfo(taskInfo);
    }

    static float Fraction(double value, double end) => end > 0 ? (float)Math.Clamp(value / end, 0d, 1d) : 0f;
}
