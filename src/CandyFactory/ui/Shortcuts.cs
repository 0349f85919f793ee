using Engine.Input;

/// <summary>
/// The keyboard shortcuts while playing: Space collects the factory's gold, U, S and T open the
/// upgrades, the store and the tasks, Esc closes the top window (or opens the settings when none
/// is open), F11 fills the screen. Each works only while the settings leave it on. A shortcut never
/// resets a factory and never spends diamonds: it does only what the same tap on screen does first.
/// </summary>
public class Shortcuts : BaseMonBehaviour
{
    /// <summary>Windows that stay on screen while playing (or are not the player's to close); Esc passes over them.</summary>
    [Engine.Runtime.ProcessWide("a constant table")]
    public static readonly string[] StayingWindows = ["UIMain", "UIPlayer", "UIEffect", "UIFPS", "UILoading", "UIMessage"];

    /// <summary>Reads this frame's keys.</summary>
    protected override void Update()
    {
        var settings = GameSettings.Instance;
        foreach (var shortcut in GameSettings.AllShortcuts)
        {
            if (InputState.GetKeyDown(ShortcutKeys.KeyOf(shortcut)) && settings.IsShortcutOn(shortcut))
                Run(shortcut);
        }
    }

    /// <summary>Does what a shortcut stands for.</summary>
    public void Run(Shortcut shortcut)
    {
        switch (shortcut)
        {
            case Shortcut.Collect:
                Collect();
                break;
            case Shortcut.CloseWindow:
                CloseTopWindow();
                break;
            case Shortcut.FullScreen:
                GameSettings.Instance.SetFullScreen(!GameSettings.Instance.isFullScreen.Data);
                break;
            case Shortcut.Upgrades:
                UI.Instance.Show<UIUpgrade>();
                break;
            case Shortcut.Store:
                UI.Instance.Show<UIStore>();
                break;
            case Shortcut.Tasks:
                UI.Instance.Show<UITask>();
                break;
        }
    }

    // As a press on the collect sign, with its sound and coins; without the main screen, the gold alone.
    static void Collect()
    {
        if (UI.Instance.GetForm<UIMain>(false)?.collectSign is { } sign)
        {
            sign.OnClick("btn_Collect");
            return;
        }
        var world = WorldManager.Instance.CurrentWorldInfo;
        if (world != null && world.CollectAllGold())
            EventManager.Instance.EmitEvent(EventEnum.Factory_CollectGold, world.WorldID);
    }

    /// <summary>Closes the top window the player may close, the settings' own included; with none open, shows the settings.</summary>
    public static void CloseTopWindow()
    {
        var top = TopWindow();
        if (top == null)
            UI.Instance.Show<UISetting>();
        else if (WindowKeys.CloseButton(top) is { } close)
            // The window's own close button, so what it does on closing (pay an offer, say a sound) happens.
            close.Click();
        else
            top.CloseForm();
    }

    /// <summary>The window drawn on top among those the player may close, or null.</summary>
    public static BaseUI? TopWindow()
    {
        BaseUI? top = null;
        var shown = UI.Instance.showUIList;
        for (var i = 0; i < shown.Count; i++)
        {
            var window = shown[i].baseUI;
            if (window == null || Array.IndexOf(StayingWindows, window.GetType().Name) >= 0)
                continue;
            // Later shown windows of the same layer lie above earlier ones.
            if (top == null || window.layer >= top.layer)
                top = window;
        }
        return top;
    }
}
