using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// A clickable widget: an <see cref="IPointerClickHandler"/> like any other, so the pointer router
/// presses it when the pointer goes down on one of its widgets and clicks it when the pointer comes up
/// over it again (a drag of the scroll view around it cancels the press). Listeners get the click in the order they were added. A button that is not
/// interactable, or sits in a <see cref="CanvasGroup"/> that is not, ignores clicks but still takes
/// the pointer, so nothing beneath it is clicked either. Its state tints its <see cref="targetGraphic"/>.
/// </summary>
public class Button : Component, IPointerClickHandler
{
    readonly List<Action> listeners = [];
    Graphic? target;

    /// <summary>Whether the button takes clicks.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>How the state shows: a tint of the target graphic, or nothing.</summary>
    public Transition transition { get; set; } = Transition.ColorTint;

    /// <summary>The tints of the four states.</summary>
    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;

    /// <summary>The widget the tint applies to; the graphic on the button's own object unless set.</summary>
    public Graphic? targetGraphic
    {
        get
        {
            if (target != null && !target.IsDestroyed)
                return target;
            return GetComponent<Graphic>();
        }
        set
        {
            if (target != null && target.tintOwner == this)
                target.tintOwner = null;
            target = value;
            if (value != null)
                value.tintOwner = this;
        }
    }

    /// <summary>Normal, highlighted, pressed or disabled, as of now.</summary>
    public SelectionState currentState
    {
        get
        {
            if (!IsInteractable())
                return SelectionState.Disabled;
            var pressed = ReferenceEquals(PointerRouter.pressed, this);
            var over = ReferenceEquals(PointerRouter.hovered, this);
            if (pressed && over)
                return SelectionState.Pressed;
            return over && (pressed || PointerRouter.pressed == null) ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>Adds a click listener.</summary>
    public void AddListener(Action onClick) => listeners.Add(onClick ?? throw new ArgumentNullException(nameof(onClick)));

    /// <summary>Removes a click listener.</summary>
    public void RemoveListener(Action onClick) => listeners.Remove(onClick);

    /// <summary>Removes every click listener.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Number of click listeners.</summary>
    public int ListenerCount => listeners.Count;

    /// <summary>Whether clicks count: the button's flag and every canvas group above it.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(transform);

    /// <summary>The colour the state multiplies into the target graphic; white without a tint transition.</summary>
    public Color GetTintColor() => transition == Transition.ColorTint ? colors.For(currentState) : Color.white;

    /// <summary>The router's click: the same as <see cref="Click"/>.</summary>
    public void OnPointerClick(in PointerEvent pointer) => Click();

    /// <summary>Clicks the button: every listener runs, unless the button is not interactable or not active.</summary>
    public bool Click()
    {
        if (!isActiveAndEnabled || !IsInteractable())
            return false;
        if (listeners.Count == 1)
        {
            Run(listeners[0]);
            return true;
        }
        // A listener may add or remove listeners; the click goes to the ones there when it began.
        foreach (var listener in listeners.ToArray())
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
