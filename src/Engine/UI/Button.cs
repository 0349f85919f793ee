using Engine.Diagnostics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// A clickable widget. Pointer routing (and later tints) call <see cref="Click"/>; listeners get
/// the click in the order they were added. A button that is not interactable ignores clicks.
/// </summary>
public class Button : Component
{
    readonly List<Action> listeners = [];

    /// <summary>Whether the button takes clicks.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>Adds a click listener.</summary>
    public void AddListener(Action onClick) => listeners.Add(onClick ?? throw new ArgumentNullException(nameof(onClick)));

    /// <summary>Removes a click listener.</summary>
    public void RemoveListener(Action onClick) => listeners.Remove(onClick);

    /// <summary>Removes every click listener.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Number of click listeners.</summary>
    public int ListenerCount => listeners.Count;

    /// <summary>Clicks the button: every listener runs, unless the button is not interactable or not active.</summary>
    public bool Click()
    {
        if (!interactable || !isActiveAndEnabled)
            return false;
        var snapshot = listeners.Count == 1 ? null : listeners.ToArray();
        if (snapshot == null)
        {
            Run(listeners[0]);
            return true;
        }
        foreach (var listener in snapshot)
            Run(listener);
        return true;
    }

    void Run(Action listener)
    {
        try
        {
            listener();
        }
        catch (Exception e)
        {
            EngineLog.Error("A click handler of the button " + name + " failed: " + e);
        }
    }
}
