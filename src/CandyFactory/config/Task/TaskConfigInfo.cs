using System.Text.Json.Serialization;
namespace Task;

/// <summary>A task of a task group.</summary>
public class TaskConfigInfo : BaseConfig
{
    /// <summary>The group the task belongs to.</summary>
    [JsonRequired]
    public int GroupID;

    /// <summary>What the task counts.</summary>
    [JsonRequired]
    public TaskEnum TaskEnum;

    /// <summary>Text key of the task text, a format.</summary>
    [JsonRequired]
    public string Content = "";

    /// <summary>The target.</summary>
    [JsonRequired]
    public int ProductValue;

    /// <summary>The reward amount.</summary>
    [JsonRequired]
    public int RewardValue;

    /// <summary>The reward's kind.</summary>
    [JsonRequired]
    public PrizeType RewardType;

    /// <summary>How the group runs; the group's first row decides.</summary>
    [JsonRequired]
    public TaskType TaskType;

    /// <summary>Order within the group, from 1.</summary>
    [JsonRequired]
    public int SortID;

    /// <summary>Grouped by <see cref="GroupID"/> instead.</summary>
    public override int GetKey() => 0;
}
