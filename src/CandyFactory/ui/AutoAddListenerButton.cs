using Engine.UI;

/// <summary>
/// Marks an authored button as one whose clicks go to the window's click handler or close the
/// window. The window's button lists are filled when the template is built; at run time this only
/// finds its button.
/// </summary>
public class AutoAddListenerButton : BaseMonBehaviour
{
    /// <summary>Where the clicks go.</summary>
    public ListenerType listenerType = ListenerType.Custom;

    /// <summary>The button on the same object.</summary>
    public Button? btn;

    /// <summary>Creation: finds the button.</summary>
    protected override void Awake()
    {
        base.Awake();
        btn = GetComponent<Button>();
        if (btn == null)
            ErrLog("没有按钮节点");
    }
}
