using System.Globalization;

namespace Task;

/// <summary>
/// A task of an endless group: it accumulates progress (seconds played, gold earned, gold spent)
/// toward a target fixed when the task is set; after each collection a random row of the group
/// starts again from zero. Emits TaskValueChange on every progress step.
/// </summary>
public class LoopTaskInfo : BaseTaskInfo
{
    readonly SaveDoubleData currentValue;
    readonly SaveDoubleData endValue;

    /// <summary>Reads the stored progress and target; only a first start computes the target.</summary>
    public LoopTaskInfo(int groupID)
        : base(groupID)
    {
        currentValue = new SaveDoubleData(string.Format(CultureInfo.InvariantCulture, "Task_{0}_CurrentValue", groupID), 0d);
        var endKey = string.Format(CultureInfo.InvariantCulture, "Task_{0}_EndValue", groupID);
        var firstStart = !LocalSave.HasKey(endKey);
        endValue = new SaveDoubleData(endKey, GetTargetValue(currentConfigInfo));
        // A default is never written by itself; without this the next launch would compute the
        // first target again from the production of that moment.
        if (firstStart)
            endValue.SetLocalValue();
    }

    /// <summary>
    /// The target of a row: p minutes of play in seconds, or p minutes of the production rate at
    /// the moment the task is set for gold tasks, or p itself.
    /// </summary>
    public static double GetTargetValue(TaskConfigInfo? row)
    {
        if (row == null)
            return 0d;
        var minutes = row.ProductValue * 60;
        return row.TaskEnum switch
        {
            TaskEnum.PlayerGame => minutes,
            TaskEnum.CostGold or TaskEnum.EarnGold => Connector.Instance.ProduceSpeedSec() * minutes,
            _ => row.ProductValue,
        };
    }

    /// <inheritdoc />
    public override double GetCurrentValue() => currentValue.Data;

    /// <inheritdoc />
    public override double GetEndValue() => endValue.Data;

    /// <inheritdoc />
    public override void AddValue(double value)
    {
        currentValue.SetValue(currentValue.Data + value);
        EventManager.Instance.EmitEvent(EventEnum.TaskValueChange);
    }

    /// <summary>Draws a random row of the group (possibly the same) and starts it from zero.</summary>
    public override void SetNextTask()
    {
        var next = Table?.GetRandomTaskInfoByGroupID(groupID);
        if (next == null)
            return;
        currentConfigInfo = next;
        sortID.SetValue(next.SortID);
        currentValue.SetValue(0d);
        endValue.SetValue(GetTargetValue(next));
        isGetReward.SetValue(false);
    }
}
