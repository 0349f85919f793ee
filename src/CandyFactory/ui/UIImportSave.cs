using System.Globalization;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// The saves in the exports folder, newest first, each with a button that takes it in. The chosen
/// file is checked whole at once; accepted, it replaces the progress at the next start (the save is
/// open while the game runs) and the window says so, refused, it says why and nothing changes. An
/// import that waits can be called off.
/// </summary>
public class UIImportSave : BaseUI, IWindow
{
    /// <summary>How many files the window lists; more are counted under the list.</summary>
    public const int RowsShown = 6;

    /// <summary>The template path.</summary>
    public static string TemplatePath => "UI/UIImportSave";

    /// <summary>Where the files are looked for, and the line under the list (more files, or none).</summary>
    public Text? lb_folder, lb_more;

    /// <summary>What came of the last choice, or that an import waits.</summary>
    public Text? lb_message;

    /// <summary>The rows, their file names and dates.</summary>
    public readonly GameObject?[] rows = new GameObject?[RowsShown];

    /// <summary>The file names shown in the rows.</summary>
    public readonly Text?[] lb_names = new Text?[RowsShown];

    /// <summary>When each shown file was written.</summary>
    public readonly Text?[] lb_dates = new Text?[RowsShown];

    /// <summary>Calls off a waiting import; shown only while one waits.</summary>
    public GameObject? btnCancelImport;

    /// <summary>The close button: in the middle, or beside the call-off button while that shows.</summary>
    public RectTransform? btnClose;

    const float CloseBesideCancelX = 150f;

    List<SaveExportFile> files = [];

    // The message as a key and its values, so a language change rewrites it too.
    string messageKey = "", messageFile = "", messageReason = "";

    /// <summary>The files shown, newest first (at most <see cref="RowsShown"/> of them have a row).</summary>
    public IReadOnlyList<SaveExportFile> Files => files;

    /// <summary>Creation: the texts follow a language change while shown.</summary>
    protected override void Awake()
    {
        base.Awake();
        RegEvent(EventEnum.LanguageChange, Refresh);
    }

    /// <summary>Reads the folder afresh each time the window opens.</summary>
    public override void OnShow<K>(K[] args)
    {
        files = SaveExports.List();
        Say(SaveExports.ImportWaiting ? "Save_ImportWaiting" : "");
    }

    /// <summary>A row's button takes its file in; the cancel button calls a waiting import off.</summary>
    public override void OnClick(string name)
    {
        // One button per row, named after it; the template builds RowsShown of them.
        var row = name switch
        {
            "btnImport0" => 0,
            "btnImport1" => 1,
            "btnImport2" => 2,
            "btnImport3" => 3,
            "btnImport4" => 4,
            "btnImport5" => 5,
            _ => -1,
        };
        if (row >= 0)
        {
            Take(row);
            return;
        }
        if (name == "btnCancelImport")
        {
            SaveExports.CancelImport();
            Say("Save_ImportCancelled");
            return;
        }
        base.OnClick(name);
    }

    void Take(int row)
    {
        if (row < 0 || row >= files.Count || row >= RowsShown)
            return;
        var file = files[row];
        // The name comes from the folder's listing; the service finds it there again before using it.
        if (SaveExports.QueueImport(file.Name) is string refusal)
            Say("Save_ImportRefused", file.Name, refusal.Replace(file.FullPath, file.Name, StringComparison.Ordinal));
        else
            Say("Save_ImportQueued", file.Name);
    }

    void Say(string key, string file = "", string reason = "")
    {
        (messageKey, messageFile, messageReason) = (key, file, reason);
        Refresh();
    }

    /// <summary>Writes the folder, the rows and the message in the chosen language.</summary>
    public void Refresh()
    {
        Set(lb_folder, SaveExports.Folder is string folder ? WindowText.Format("Save_ImportFolder", folder) : WindowText.Get("Save_NoFile"));
        for (var i = 0; i < RowsShown; i++)
        {
            var shown = i < files.Count;
            rows[i]?.SetActive(shown);
            if (!shown)
                continue;
            Set(lb_names[i], files[i].Name);
            Set(lb_dates[i], files[i].Written.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture));
        }
        Set(lb_more, files.Count == 0
            ? (SaveExports.Available ? WindowText.Get("Save_ImportNone") : "")
            : files.Count > RowsShown ? WindowText.Format("Save_ImportMore", files.Count - RowsShown) : "");
        Set(lb_message, messageKey.Length == 0 ? "" : WindowText.Format(messageKey, messageFile, messageReason));
        var waiting = SaveExports.ImportWaiting;
        btnCancelImport?.SetActive(waiting);
        if (btnClose != null)
            btnClose.anchoredPosition = new System.Numerics.Vector2(waiting ? CloseBesideCancelX : 0f, btnClose.anchoredPosition.Y);
    }

    static void Set(Text? label, string text)
    {
        if (label != null)
            label.text = text;
    }
}
