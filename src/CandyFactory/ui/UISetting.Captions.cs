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
        shownFullScreen = settings.isFullScreen.Data;
        Set(lb_sound, OnOff(language, SystemManager.Instance.Sound));
        Set(lb_vibration, OnOff(language, SystemManager.Instance.isVibration.Data));
        Set(lb_language, language.GetStringContent(settings.language.Data == GameLanguage.Chinese ? "Setting_Chinese" : "Setting_English"));
        Set(lb_fullScreen, OnOff(language, shownFullScreen));
        Set(lb_numberFormat, language.GetStringContent(settings.numberFormat.Data == NumberFormat.Scientific ? "Setting_NumberScientific" : "Setting_NumberUnits"));
        Set(lb_keepProducing, OnOff(language, settings.keepProducingMinimised.Data));
        foreach (var shortcut in GameSettings.AllShortcuts)
            Set(lb_shortcuts[(int)shortcut], OnOff(language, settings.IsShortcutOn(shortcut)));
    }

    static string OnOff(LanguageConfig language, bool on) => language.GetStringContent(on ? "Setting_On" : "Setting_Off");

    static void Set(Text? label, string text)
    {
        if (label != null)
            label.text = text;
    }
}
