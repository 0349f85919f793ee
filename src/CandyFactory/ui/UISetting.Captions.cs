/*
 * Turns the stored settings into what the window shows. Refresh reads the language table and the
 * settings, then passes each label through Switch, which writes on or off and colours the button,
 * or through Set, which writes text alone. Showing the window, a handled switch click, a language
 * change and a full screen change seen by OnUpdate all lead to Refresh.
 */
using Engine.UI;

/// <summary>The captions of the settings' switches.</summary>
public partial class UISetting
{
    /// <summary>Writes every switch's caption from the stored settings, in the chosen language.</summary>
    public void Refresh()
    {
        var language = ConfigManager.GetConfig<LanguageConfig>();
        if (language == null)
        {
            ErrLog("the language table is missing; the switches keep their template captions");
            return;
        }
        var settings = GameSettings.Instance;
        // OnUpdate compares this copy with the live setting, so it must be stored here or the
        // captions would be rewritten on each update.
        shownFullScreen = settings.isFullScreen.Data;
        Switch(lb_sound, language, SystemManager.Instance.Sound);
        Switch(lb_vibration, language, SystemManager.Instance.isVibration.Data);
        // A choice between two named values has no off state, so it goes through Set and its
        // button keeps its colour.
        Set(lb_language, language.GetStringContent(settings.language.Data == GameLanguage.Chinese ? "Setting_Chinese" : "Setting_English"));
        Switch(lb_fullScreen, language, shownFullScreen);
        Set(lb_numberFormat, language.GetStringContent(settings.numberFormat.Data == NumberFormat.Scientific ? "Setting_NumberScientific" : "Setting_NumberUnits"));
        Switch(lb_keepProducing, language, settings.keepProducingMinimised.Data);
        // The enum's value is the array index, so each shortcut's value must stay below the length
        // of AllShortcuts.
        foreach (var shortcut in GameSettings.AllShortcuts)
            Switch(lb_shortcuts[(int)shortcut], language, settings.IsShortcutOn(shortcut));
        // An empty key, as OnShow leaves it, blanks the label without a text lookup.
        Set(lb_saveMessage, saveMessageKey.Length == 0 ? "" : WindowText.Format(saveMessageKey, saveMessageValue));
    }

    static string OnOff(LanguageConfig language, bool on) => language.GetStringContent(on ? "Setting_On" : "Setting_Off");

    /// <summary>A switch's face: lime while on, slate while off.</summary>
    static void Paint(Text? caption, bool on)
    {
        // The button is looked for on the caption's direct parent; with no caption, parent, button
        // or Image target, nothing is coloured.
        if (caption?.transform.parent?.gameObject.GetComponent<Button>()?.targetGraphic is Image face)
            face.color = on ? SwitchOn : SwitchOff;
    }

    [Engine.Runtime.ProcessWide("a constant colour")]
    static readonly Engine.Rendering.Color SwitchOn = Engine.Rendering.Color.FromHex("#6BCB77");

    [Engine.Runtime.ProcessWide("a constant colour")]
    static readonly Engine.Rendering.Color SwitchOff = Engine.Rendering.Color.FromHex("#B0B7C3");

    void Switch(Text? caption, LanguageConfig language, bool on)
    {
        Set(caption, OnOff(language, on));
        Paint(caption, on);
    }

    static void Set(Text? label, string text)
    {
        if (label != null)
            label.text = text;
    }
}
