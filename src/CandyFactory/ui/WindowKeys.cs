using Engine.Input;
using Engine.UI;

/// <summary>
/// The keyboard and the wheel for every window: Enter presses the topmost window's main button
/// (Esc, which clicks its close button, comes through <see cref="Shortcuts"/>), and the wheel scrolls its list even when the pointer
/// is beside the list rather than over it (over a list, the pointer routing scrolls that list).
/// A window gets this from its template alone: its listed close buttons, and a <see cref="MainButton"/>,
/// a button named "btnOK", or a dialog's only click button; one marked <see cref="PointerOnlyButton"/> is never pressed.
/// </summary>
public class WindowKeys : BaseMonBehaviour
{
    /// <summary>The window backend's key codes (raylib's) for Esc, Enter and the keypad's Enter.</summary>
    public const int EscapeKey = 256, EnterKey = 257, KeypadEnterKey = 335;

    /// <summary>Each frame: the keys and the wheel go to the topmost window the player is using.</summary>
    protected override void Update()
    {
        // Esc is the settings' "close the top window" shortcut (which the player can turn off, and
        // which opens the settings when no window is open): it comes through Shortcuts, not here.
        var enter = InputState.GetKeyDown(EnterKey) || InputState.GetKeyDown(KeypadEnterKey);
        var wheel = InputState.mouseScrollDelta;
        if (!enter && wheel == 0f)
            return;
        var window = TopWindow();
        if (window == null)
            return;
        if (enter && MainButtonOf(window) is { } main && main.GetComponent<PointerOnlyButton>() == null)
            main.Click();
        if (wheel != 0f && !PointerOverList())
            window.GetComponentInChildren<ScrollRect>()?.OnScroll(wheel);
    }

    /// <summary>
    /// The shown window the player is using: on the highest layer, the latest shown there, among
    /// those with a button (the toast, the coin overlay and the loading picture have none).
    /// </summary>
    public static BaseUI? TopWindow()
    {
        var list = UI.Instance.showUIList;
        BaseUI? top = null;
        var topLayer = -1;
        for (var i = 0; i < list.Count; i++)
        {
            var window = list[i].baseUI;
            if (window == null || !list[i].isShow || !HasButton(window))
                continue;
            var layer = (int)list[i].layer;
            if (layer >= topLayer)
            {
                top = window;
                topLayer = layer;
            }
        }
        return top;
    }

    static bool HasButton(BaseUI window) => window.addCloseBtnListenerList.Count > 0 || window.addBtnListenerList.Count > 0;

    /// <summary>The window's first close button that can be clicked now.</summary>
    public static Button? CloseButton(BaseUI window)
    {
        foreach (var button in window.addCloseBtnListenerList)
        {
            if (button != null && button.isActiveAndEnabled && button.IsInteractable())
                return button;
        }
        return null;
    }

    /// <summary>The window's main button: marked, else named "btnOK", else a dialog's only click button.</summary>
    public static Button? MainButtonOf(BaseUI window)
    {
        var marked = window.GetComponentInChildren<MainButton>();
        if (marked != null)
            return marked.GetComponent<Button>();
        Button? only = null;
        var count = 0;
        foreach (var button in window.addBtnListenerList)
        {
            if (button == null || !button.isActiveAndEnabled)
                continue;
            if (button.gameObject.name == "btnOK")
                return button;
            only = button;
            count++;
        }
        foreach (var button in window.addCloseBtnListenerList)
        {
            if (button != null && button.isActiveAndEnabled && button.gameObject.name == "btnOK")
                return button;
        }
        // Only a dialog's single button is its main one; a screen's lone button is not.
        var dialog = window.isShowBg || window.addCloseBtnListenerList.Count > 0;
        return dialog && count == 1 ? only : null;
    }

    static bool PointerOverList() =>
        PointerRouter.Raycast(InputState.mousePosition, out var hit) && hit.graphic.gameObject.GetComponentInParent<ScrollRect>() != null;
}
