using System.Text.Json.Serialization;

namespace Task;

/// <summary>
/// The tasks, grouped by <see cref="TaskConfigInfo.GroupID"/>. Each group yields one task at a
/// time: a normal group in the order of its sort ids, a loop group at random.
/// </summary>
public class TaskConfig : BaseConfigurationTable<TaskConfigInfo>
{
    /// <summary>Every group's rows in authored order.</summary>
    [JsonIgnore]
    public Dictionary<int, List<TaskConfigInfo>> groupDict = [];

    /// <summary>The group ids in the order of their first row, the order the task list follows.</summary>
    [JsonIgnore]
    public List<int> groupIDList = [];

    /// <summary>Draws the random rows of loop groups; tests give a seeded one.</summary>
    [JsonIgnore]
    public System.Random randomSource = new();

    /// <summary>Groups the rows; <see cref="BaseConfigurationTable{T}.tableDict"/> stays empty.</summary>
    public override void InitDict()
    {
        tableDict.Clear();
        groupDict.Clear();
        groupIDList.Clear();
        foreach (var row in tableList)
        {
            if (!groupDict.TryGetValue(row.GroupID, out var group))
            {
                group = [];
                groupDict.Add(row.GroupID, group);
                groupIDList.Add(row.GroupID);
            }
            group.Add(row);
        }
    }

    /// <summary>The first row of the group with the sort id; null, with no message, when there is none.</summary>
    public TaskConfigInfo? GetNormalTaskInfoSortIDByGroupID(int groupID, int sortID)
    {
        if (!groupDict.TryGetValue(groupID, out var group))
            return null;
        foreach (var row in group)
        {
            if (row.SortID == sortID)
                return row;
        }
        return null;
    }

    /// <summary>A row of the group drawn uniformly at random; null when the group does not exist.</summary>
    public TaskConfigInfo? GetRandomTaskInfoByGroupID(int groupID)
    {
        if (!groupDict.TryGetValue(groupID, out var group) || group.Count == 0)
            return null;
        return group[randomSource.Next(group.Count)];
    }
}
