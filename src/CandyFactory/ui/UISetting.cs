using Engine.Scene;
using Engine.UI;

/// <summary>
/// The settings: sound, vibration (only where there is a motor), language, full screen, number
/// format, producing while minimised, and each keyboard shortcut on or off. Every switch takes
/// effect and is stored at once; the labels follow a language change at once.
/// </summary>
public partial class UISetting : BaseUI, IWindow
{
    /// <summary>The template path.</summary>
    public static string TemplatePath => "UI/UISetting";

    /// <summary>The captions of the switches.</summary>
    public Text? lb_sound, lb_vibration, lb_language, lb_fullScreen, lb_numberFormat, lb_keepProducing;

    /// <summary>The captions of the shortcut switches, in the order of <see cref="GameSettings.AllShortcuts"/>.</summary>
    public readonly Text?[] lb_shortcuts = new Text?[GameSettings.AllShortcuts.Length];

    /// <summary>The vibration row, hidden on a machine without a motor.</summary>
    public GameObject? nd_vibration;

    bool shownFullScreen;

    /// <summary>Creation: the captions follow a language change while shown.</summary>
    protected override void Awake()
    {
        base.Awake();
        RegEvent(EventEnum.LanguageChange, Refresh);
    }

    /// <summary>Fills the switches from the stored settings.</summary>
    public override void OnShow<K>(K[] args)
    {
        nd_vibration?.SetActive(SystemManager.Instance.HasVibrationMotor);
        Refresh();
    }

    /// <summary>F11 may change the full screen while the window is open.</summary>
    public override void OnUpdate()
    {
        if (shownFullScreen != GameSettings.Instance.isFullScreen.Data)
            Refresh();
    }

    /// <summary>Each switch turns its setting over.</summary>
    public override void OnClick(string name)
    {
        var settings = GameSettings.Instance;
        switch (name)
        {
            case "btnSound":
                SystemManager.Instance.SetSound();
                break;
            case "btnVibration":
                SystemManager.Instance.SetVibration();
                SystemManager.Instance.PlayButtonVibrate();
                break;
            case "btnLanguage":
                settings.SetLanguage(settings.language.Data == GameLanguage.English ? GameLanguage.Chinese : GameLanguage.English);
                break;
            case "btnFullScreen":
                settings.SetFullScreen(!settings.isFullScreen.Data);
                break;
            case "btnNumberFormat":
                settings.SetNumberFormat(settings.numberFormat.Data == NumberFormat.Units ? NumberFormat.Scientific : NumberFormat.Units);
                break;
            case "btnKeepProducing":
                settings.SetKeepProducingMinimised(!settings.keepProducingMinimised.Data);
                break;
            case "btnKeyCollect":
                Toggle(Shortcut.Collect);
                break;
            case "btnKeyUpgrades":
                Toggle(Shortcut.Upgrades);
                break;
            case "btnKeyStore":
                Toggle(Shortcut.Store);
                break;
            case "btnKeyTasks":
                Toggle(Shortcut.Tasks);
                break;
            case "btnKeyCloseWindow":
                Toggle(Shortcut.CloseWindow);
                break;
            case "btnKeyFullScreen":
                Toggle(Shortcut.FullScreen);
                break;
            case "btnStatistics":
                UI.Instance.Show<UIStatistics>();
                return;
            default:
                base.OnClick(name);
                return;
        }
        Refresh();
    }

    static void Toggle(Shortcut shortcut) =>
        GameSettings.Instance.SetShortcut(shortcut, !GameSettings.Instance.IsShortcutOn(shortcut));
}
