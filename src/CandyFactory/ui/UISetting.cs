using Engine.Scene;
using Engine.UI;

/// <summary>
/// The settings: sound, vibration (only where there is a motor), language, full screen, number
/// format, producing while minimised, each keyboard shortcut on or off, and the save's export and
/// import. Every switch takes effect and is stored at once; the labels follow a language change at once.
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

    /// <summary>Where the last export went, or why it did not.</summary>
    public Text? lb_saveMessage;

    bool shownFullScreen;

    // The export's message as a key and its value, so a language change rewrites it too.
    string saveMessageKey = "", saveMessageValue = "";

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
        saveMessageKey = saveMessageValue = "";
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
            case "btnExport":
                Export();
                break;
            case "btnImport":
                UI.Instance.Show<UIImportSave>();
                return;
            default:
                base.OnClick(name);
                return;
        }
        Refresh();
    }

    void Export()
    {
        if (!SaveExports.Available)
            (saveMessageKey, saveMessageValue) = ("Save_NoFile", "");
        else if (SaveExports.Export(out var pathOrReason))
            (saveMessageKey, saveMessageValue) = ("Save_Exported", pathOrReason);
        else
            (saveMessageKey, saveMessageValue) = ("Save_ExportFailed", pathOrReason);
    }

    static void Toggle(Shortcut shortcut) =>
        GameSettings.Instance.SetShortcut(shortcut, !GameSettings.Instance.IsShortcutOn(shortcut));
}
