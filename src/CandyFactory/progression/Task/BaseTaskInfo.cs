using System.Globalization;

namespace Task;

/// <summary>
/// One task group's current task: the row shown, its stored sort id and whether its reward was
/// collected. A group yields one task at a time; <see cref="SetNextTask"/> moves to the next one.
/// Emits TaskValueChange when a reward is collected.
/// </summary>
public abstract class BaseTaskInfo : LogClass
{
    /// <summary>The row of the task now shown; null when the stored sort id has no row.</summary>
    protected TaskConfigInfo? currentConfigInfo;

    /// <summary>The task group.</summary>
    protected readonly int groupID;

    /// <summary>The sort id of the current row, stored under "TaskInfo_{group}_sortID".</summary>
    protected readonly SaveIntData sortID;

    /// <summary>Whether the current task was collected, stored under "Task_{group}_IsGetReward".</summary>
    protected readonly SaveBoolData isGetReward;

    /// <summary>Reads the group's stored state and finds its current row.</summary>
    protected BaseTaskInfo(int groupID)
    {
        this.groupID = groupID;
        isGetReward = new SaveBoolData(string.Format(CultureInfo.InvariantCulture, "Task_{0}_IsGetReward", groupID), false);
        sortID = new SaveIntData(string.Format(CultureInfo.InvariantCulture, "TaskInfo_{0}_sortID", groupID), 1);
        currentConfigInfo = Table?.GetNormalTaskInfoSortIDByGroupID(groupID, sortID.Data);
        if (currentConfigInfo == null)
            ErrLog(string.Format(CultureInfo.InvariantCulture, "task group {0} has no row with sortID {1}; the task stays empty", groupID, sortID.Data));
    }

    /// <summary>The row of the task now shown.</summary>
    public TaskConfigInfo? ConfigInfo => currentConfigInfo;

    /// <summary>The task group.</summary>
    public int GroupID => groupID;

    /// <summary>The reward amount of the current row.</summary>
    public int Reward => currentConfigInfo?.RewardValue ?? 0;

    /// <summary>What the current row counts.</summary>
    public TaskEnum TaskEnum => currentConfigInfo?.TaskEnum ?? TaskEnum.None;

    /// <summary>Whether the current task was collected.</summary>
    public bool IsGetReward => isGetReward.Data;

    /// <summary>The task table, or null (after the loader's error line) when it is missing.</summary>
    protected static TaskConfig? Table => ConfigManager.GetConfig<TaskConfig>();

    /// <summary>The progress.</summary>
    public abstract double GetCurrentValue();

    /// <summary>The target.</summary>
    public abstract double GetEndValue();

    /// <summary>Adds progress.</summary>
    public abstract void AddValue(double value);

    /// <summary>Moves the group to its next task.</summary>
    public abstract void SetNextTask();

    /// <summary>Whether the progress reached the target; a task without a row never completes.</summary>
    public bool CheckCanComplete() => currentConfigInfo != null && GetCurrentValue() >= GetEndValue();

    /// <summary>Whether the task is complete and not yet collected.</summary>
    public bool CheckCanReward() => CheckCanComplete() && !isGetReward.Data;

    /// <summary>Collects a complete task: pays its reward and moves to the next task. False, with a log line, otherwise.</summary>
    public bool GetReward()
    {
        if (!CheckCanComplete())
        {
            ErrLog("No conditions have been reached for collection");
            return false;
        }
        if (isGetReward.Data)
        {
            WarnLog("It has already been collected");
            return false;
        }
        // Read before anything changes: without the wallet the reward stays to be collected.
        var addPrize = Connector.Instance.AddPrize;
        var row = currentConfigInfo!;
        isGetReward.SetValue(true);
        addPrize(row.RewardType, row.RewardValue);
        SetNextTask();
        EventManager.Instance.EmitEvent(EventEnum.TaskValueChange);
        GameStatistics.Instance.CountTask();
        EventManager.Instance.EmitEvent(EventEnum.RewardTaken);
        return true;
    }
}
