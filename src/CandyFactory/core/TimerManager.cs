/// <summary>
/// Once and looping timers on the scaled frame time, advanced once per frame by the game
/// manager's drive, before the save store. One pass steps every timer once in creation order:
/// a timer removed during the pass is not stepped afterwards, the one after it still is, and a
/// timer created by a callback is stepped in the same pass. A removal during the pass only
/// empties the timer's slot; the slots are closed when the pass ends, so nothing shifts under
/// the pass and nothing is copied.
/// </summary>
public class TimerManager : Singleton<TimerManager>
{
    readonly List<TimeInfo?> list = [];
    int emptySlots;
    bool updating;

    /// <summary>Timers currently in the manager.</summary>
    public int Count => list.Count - emptySlots;

    /// <summary>Whether the timer is in the manager.</summary>
    public bool Contains(TimeInfo timeInfo) => timeInfo != null && list.Contains(timeInfo);

    /// <summary>A playing timer without a key.</summary>
    public TimeInfo CreateTimer(float time, Action backCall, TimerType timerType) =>
        CreateTimer(time, backCall, timerType, "", true);

    /// <summary>A timer with a key to remove it by, playing or paused from the start.</summary>
    public TimeInfo CreateTimer(float time, Action backCall, TimerType timerType, string key, bool isDefaultPlay)
    {
        var timeInfo = new TimeInfo(time, backCall, timerType, key ?? "", isDefaultPlay);
        list.Add(timeInfo);
        return timeInfo;
    }

    /// <summary>Removes the timer; its state is left as it is. A timer not in the manager is ignored.</summary>
    public void RemoveTimeInfo(TimeInfo timeInfo)
    {
        if (timeInfo == null)
            return;
        var index = list.IndexOf(timeInfo);
        if (index >= 0)
            RemoveAt(index);
    }

    /// <summary>Removes every timer with the key, from the last to the first.</summary>
    public void RemoveTimeInfo(string key)
    {
        key ??= "";
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] is { } timeInfo && string.Equals(timeInfo.Key, key, StringComparison.Ordinal))
                RemoveAt(i);
        }
    }

    /// <summary>Steps every timer once. A call from inside a timer's callback does nothing.</summary>
    public void OnUpdate()
    {
        if (updating)
            return;
        updating = true;
        try
        {
            // The count is read each turn, so timers created during the pass are reached too.
            for (var i = 0; i < list.Count; i++)
                list[i]?.OnUpdate();
        }
        finally
        {
            updating = false;
            if (emptySlots > 0)
                CloseEmptySlots();
        }
    }

    void RemoveAt(int index)
    {
        if (updating)
        {
            list[index] = null;
            emptySlots++;
        }
        else
        {
            list.RemoveAt(index);
        }
    }

    void CloseEmptySlots()
    {
        list.RemoveAll(static timeInfo => timeInfo == null);
        emptySlots = 0;
    }
}
