namespace Task;

/// <summary>A task of a task group.</summary>
public class TaskConfigInfo : BaseConfig
{
    /// <summary>The group the task belongs to.</summary>
    public int GroupID;

    /// <summary>What the task counts.</summary>
    public TaskEnum TaskEnum;

    /// <summary>Text key of the task text, a format.</summary>
    public string Content = "";

    /// <summary>The target.</summary>
    public int ProductValue;

    /// <summary>The reward amount.</summary>
    public int RewardValue;

    /// <summary>The reward's kind.</summary>
    public PrizeType RewardType;

    /// <summary>How the group runs; the group's first row decides.</summary>
    public TaskType TaskType;

    /// <summary>Order within the group, from 1.</summary>
    public int SortID;

    /// <summary>Grouped by <see cref="GroupID"/> instead.</summary>
    public override int GetKey() => 0;
}
