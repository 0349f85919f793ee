using Engine.Runtime;

/// <summary>
/// The desktop comforts the player sets in the settings window, stored like the sound: language,
/// number format, full screen, whether the factories keep producing while the window is minimised,
/// and which keyboard shortcuts work. Sound and vibration stay with <see cref="SystemManager"/>.
/// </summary>
public class GameSettings : Singleton<GameSettings>
{
    /// <summary>The shortcuts in the order the settings window lists them.</summary>
    [ProcessWide("a constant table")]
    public static readonly Shortcut[] AllShortcuts = Enum.GetValues<Shortcut>();

    /// <summary>The language of the texts (key "language").</summary>
    public readonly SaveEnumData<GameLanguage> language = new("language", GameLanguage.English);

    /// <summary>How amounts are written (key "numberFormat").</summary>
    public readonly SaveEnumData<NumberFormat> numberFormat = new("numberFormat", NumberFormat.Units);

    /// <summary>Whether the window fills the screen (key "isFullScreen").</summary>
    public readonly SaveBoolData isFullScreen = new("isFullScreen", false);

    /// <summary>Whether the factories keep producing while the window is minimised (key "keepProducingMinimised"); off, a minimised game pauses.</summary>
    public readonly SaveBoolData keepProducingMinimised = new("keepProducingMinimised", false);

    /// <summary>The window's last place on the desktop (key "windowPlace"), as the desktop writes it; empty: the default place.</summary>
    public readonly SaveString windowPlace = new("windowPlace", "");

    readonly SaveBoolData[] shortcutOn = new SaveBoolData[AllShortcuts.Length];

    /// <summary>Asks the window to fill the screen or not; the desktop sets it (none: only the wish is stored).</summary>
    [field: ProcessWide("the window host follows the requests")]
    public static Action<bool>? SwitchFullScreen { get; set; }

    public GameSettings()
    {
        foreach (var shortcut in AllShortcuts)
            shortcutOn[(int)shortcut] = new SaveBoolData("shortcut" + shortcut, true);
    }

    /// <summary>Start-up: the stored language and number format take effect, and the window its stored full screen.</summary>
    public override void Init()
    {
        LanguageChoice.Current = language.Data;
        NumberDisplay.Format = numberFormat.Data;
        if (isFullScreen.Data)
            SwitchFullScreen?.Invoke(true);
    }

    /// <summary>Shows every text in another language from now on; the shown labels change at once (LanguageChange).</summary>
    public void SetLanguage(GameLanguage value)
    {
        language.SetValue(value);
        LanguageChoice.Current = value;
        EventManager.Instance.EmitEvent(EventEnum.LanguageChange);
    }

    /// <summary>Writes amounts in another format from now on.</summary>
    public void SetNumberFormat(NumberFormat value)
    {
        numberFormat.SetValue(value);
        NumberDisplay.Format = value;
    }

    /// <summary>Fills the screen or gives the window back.</summary>
    public void SetFullScreen(bool value)
    {
        isFullScreen.SetValue(value);
        SwitchFullScreen?.Invoke(value);
    }

    /// <summary>Lets the factories produce while the window is minimised, or pauses them then.</summary>
    public void SetKeepProducingMinimised(bool value) => keepProducingMinimised.SetValue(value);

    /// <summary>Whether a shortcut works.</summary>
    public bool IsShortcutOn(Shortcut shortcut) => shortcutOn[(int)shortcut].Data;

    /// <summary>Turns a shortcut on or off.</summary>
    public void SetShortcut(Shortcut shortcut, bool on) => shortcutOn[(int)shortcut].SetValue(on);
}
