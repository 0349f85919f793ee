using Engine.Diagnostics;

namespace Engine.UI;

/// <summary>
/// A widget's notice with one argument (a scroll view's new position, say). Listeners run in the
/// order they were added; one that throws is logged and the others still run. Sending allocates
/// nothing unless the listeners changed since the last send.
/// </summary>
public sealed class UIEvent<T>
{
    readonly List<Action<T>> listeners = [];
    Action<T>[] snapshot = [];
    bool changed;

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => listeners.Count;

    /// <summary>Adds a listener.</summary>
    public void AddListener(Action<T> listener)
    {
        listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));
        changed = true;
    }

    /// <summary>Removes a listener.</summary>
    public void RemoveListener(Action<T> listener) => changed |= listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    /// <summary>Sends the notice to the listeners there when it began.</summary>
    public void Invoke(T value)
    {
        if (changed)
        {
            snapshot = listeners.ToArray();
            changed = false;
        }
        var current = snapshot;
        for (var i = 0; i < current.Length; i++)
        {
            try
            {
                current[i](value);
            }
            catch (Exception e)
            {
                EngineLog.Error("A widget listener failed: " + e);
            }
        }
    }
}
