namespace Task;

/// <summary>
/// A task of a fixed sequence: it measures a count the game already knows (unlocked workshops or
/// factories) and, once collected, moves to the row with the next sort id; after the last row the
/// group stays on it, collected.
/// </summary>
public class NormalTaskInfo : BaseTaskInfo
{
    /// <summary>Reads the group's stored state.</summary>
    public NormalTaskInfo(int groupID)
        : base(groupID)
    {
    }

    /// <inheritdoc />
    public override double GetCurrentValue()
    {
        var connector = Connector.Instance;
        return TaskEnum switch
        {
            TaskEnum.WorkShopCount => connector.UnlockWorkShopCount(),
            TaskEnum.FactoryCount => connector.UnlockWorldCount(),
            _ => 0,
        };
    }

    /// <inheritdoc />
    public override double GetEndValue() => currentConfigInfo?.ProductValue ?? 0;

    /// <summary>Normal tasks count what the game knows; nothing accumulates.</summary>
    public override void AddValue(double value)
    {
    }

    /// <inheritdoc />
    public override void SetNextTask()
    {
        var next = Table?.GetNormalTaskInfoSortIDByGroupID(groupID, sortID.Data + 1);
        if (next == null)
            return;
        sortID.SetValue(next.SortID);
        currentConfigInfo = next;
        isGetReward.SetValue(false);
    }
}
