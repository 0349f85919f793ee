namespace Task;

/// <summary>
/// The tasks: one entry per task group, in the table's group order (the task window shows
/// entries 0 and 1 as its normal tasks and entry 2 as its loop task). Counts play seconds with a
/// one-second timer and earned and spent gold from the wallet. Handles GetGold.
/// </summary>
public class TaskManager : Singleton<TaskManager>
{
    readonly List<BaseTaskInfo> taskInfoList = [];

    /// <summary>One task per group, in group order.</summary>
    public List<BaseTaskInfo> TaskList => taskInfoList;

    /// <summary>Builds the tasks from the table, starts the play-time timer and listens to gold changes.</summary>
    public override void Init()
    {
        Log("TaskManager init");
        Log("初始化任务数据");
        var table = ConfigManager.GetConfig<TaskConfig>();
        if (table != null)
        {
            foreach (var groupID in table.groupIDList)
            {
                BaseTaskInfo? task = table.groupDict[groupID][0].TaskType switch
                {
                    TaskType.Loop => new LoopTaskInfo(groupID),
                    TaskType.Normal => new NormalTaskInfo(groupID),
                    _ => null,
                };
                if (task != null)
                    taskInfoList.Add(task);
            }
        }
        TimerManager.Instance.CreateTimer(1.0f, OnPlaySecond, TimerType.Loop);
        RegEvent<double>(EventEnum.GetGold, OnGetGold);
    }

    /// <summary>Adds progress to every task whose current row counts that kind.</summary>
    public void AddTaskValue(TaskEnum taskEnum, double value)
    {
        for (var i = 0; i < taskInfoList.Count; i++)
        {
            if (taskInfoList[i].TaskEnum == taskEnum)
                taskInfoList[i].AddValue(value);
        }
    }

    /// <summary>How many tasks can be collected now.</summary>
    public int GetCanGetRewardCount()
    {
        var count = 0;
        for (var i = 0; i < taskInfoList.Count; i++)
        {
            if (taskInfoList[i].CheckCanReward())
                count++;
        }
        return count;
    }

    void OnPlaySecond() => AddTaskValue(TaskEnum.PlayerGame, 1d);

    /// <summary>Income counts toward gold-earning tasks, payments toward gold-spending ones.</summary>
    void OnGetGold(double amount)
    {
        if (amount > 0)
            AddTaskValue(TaskEnum.EarnGold, amount);
        else if (amount < 0)
            AddTaskValue(TaskEnum.CostGold, -amount);
    }
}
