/*
 * Runs the export and import windows against a real save file in a temporary folder. The
 * constructor boots the game, writes a store holding 64 gold and points SaveExports at it; xUnit
 * builds a new instance for each test, so no two tests share a folder. Files fills the exports
 * folder, Open shows a window and Click presses a button by name. Results are read from the
 * window's labels, from SaveExports.ImportWaiting and from the gold in the save files.
 */
using CandyFactory.Tests.Game;
using Engine.Assets;
using Engine.Runtime;
using Engine.UI;
using Microsoft.Data.Sqlite;

namespace CandyFactory.Tests.Windows;

/// <summary>The settings' export and the list of saves to import, in the shipped game on a save file of its own.</summary>
public sealed class UIImportSaveTests : ColdGame
{
    readonly string folder = Directory.CreateTempSubdirectory("cf-import-window").FullName;

    /// <summary>
    /// The asset root and screen size are set before the first scene is built, and the state check
    /// stops a test whose game did not reach the battle. The 64 gold is the mark by which tests
    /// recognise this store's content, also in an exported copy.
    /// </summary>
    public UIImportSaveTests()
    {
        DataAssets.Root = DataAssets.DefaultRoot;
        Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        GameManager.CreateFirstScene();
        Frames(3);
        Assert.Equal(GameState.Battle, GameStateMgr.Instance.CurState);
        SaveBackupTests.WriteGold(Store, 64);
        SaveExports.Use(Store);
    }

    string Store => Path.Combine(folder, "prefs.db");

    string Exports => Path.Combine(folder, SaveExports.FolderName);

    /// <summary>
    /// The game is shut down first. Pooled SQLite connections can keep the database file open after
    /// use, and on Windows an open file would make the folder's deletion fail, so the pools are
    /// cleared before it.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The ten frames give the window time to open before its labels and buttons are used.
    /// </summary>
    static T Open<T>() where T : BaseUI, IWindow, new()
    {
        UI.Instance.Show<T>();
        Frames(10);
        return UI.Instance.GetForm<T>(true)!;
    }

    /// <summary>
    /// Single fails when the name is missing or occurs twice, and the assertion fails when the
    /// button does not accept the click, so a test cannot go on after a press that did nothing.
    /// </summary>
    static void Click(BaseUI window, string button) =>
        Assert.True(window.gameObject.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == button).Click());

    /// <summary>Files in the exports folder, the first named the newest.</summary>
    void Files(params string[] names)
    {
        Directory.CreateDirectory(Exports);
        // Each file is dated one day before the previous one, so the third name is two days older
        // than the first. The date is set after the content, because writing a file renews it.
        var moment = new DateTime(2026, 6, 1, 18, 30, 0);
        foreach (var name in names)
        {
            // A name that starts with "good" becomes a real snapshot of the store; any other name
            // gets plain text that is no database.
            var path = Path.Combine(Exports, name);
            if (name.StartsWith("good", StringComparison.Ordinal))
                Assert.True(Engine.Storage.SaveFileCopies.Snapshot(Store, path, out _));
            else
                File.WriteAllText(path, "not a save");
            File.SetLastWriteTime(path, moment);
            moment = moment.AddDays(-1);
        }
    }

    [Fact]
    public void Export_writes_a_file_into_the_exports_folder_and_the_window_says_where()
    {
        var window = Open<UISetting>();

        Click(window, "btnExport");

        // Single also proves that one click writes one file.
        var written = Assert.Single(Directory.GetFiles(Exports));
        Assert.Equal(64, SaveBackupTests.ReadGold(written));
        Assert.Contains(written, window.lb_saveMessage!.text);
        Assert.StartsWith(WindowText.Get("Save_Exported").Split('\n')[0], window.lb_saveMessage.text, StringComparison.Ordinal);

        // The window stays open during the switch, so its message must be built again in the new
        // language with the same path.
        GameSettings.Instance.SetLanguage(GameLanguage.Chinese);
        Assert.StartsWith("存档已导出到", window.lb_saveMessage.text, StringComparison.Ordinal);
        Assert.Contains(written, window.lb_saveMessage.text);
    }

    [Fact]
    public void A_game_without_a_save_file_says_so_instead_of_exporting_or_listing()
    {
        // This replaces the store the constructor set, so the game runs on without a save file.
        SaveExports.Use(null);
        var settings = Open<UISetting>();

        Click(settings, "btnExport");

        Assert.Equal(WindowText.Get("Save_NoFile"), settings.lb_saveMessage!.text);
        Click(settings, "btnImport");
        Frames(10);
        var list = UI.Instance.GetForm<UIImportSave>(true)!;
        Assert.Equal(WindowText.Get("Save_NoFile"), list.lb_folder!.text);
        Assert.All(list.rows, r => Assert.False(r!.activeSelf));
    }

    [Fact]
    public void The_list_shows_the_newest_files_first_and_counts_those_it_has_no_row_for()
    {
        // The names count down while the files get older, so sorting by name in ascending order
        // would fail here. The window has six rows for eight files, which leaves 2 for the "more"
        // text.
        Files("good-8.cfsave", "good-7.cfsave", "good-6.cfsave", "good-5.cfsave", "good-4.cfsave", "good-3.cfsave", "good-2.cfsave", "good-1.cfsave");

        var window = Open<UIImportSave>();

        Assert.Contains(Exports, window.lb_folder!.text);
        Assert.Equal(["good-8.cfsave", "good-7.cfsave", "good-6.cfsave", "good-5.cfsave", "good-4.cfsave", "good-3.cfsave"], window.lb_names.Select(l => l!.text));
        Assert.Equal("2026-06-01 18:30", window.lb_dates[0]!.text);
        Assert.All(window.rows, r => Assert.True(r!.activeSelf));
        Assert.Equal(WindowText.Format("Save_ImportMore", 2), window.lb_more!.text);
    }

    [Fact]
    public void An_empty_folder_tells_how_to_put_a_save_there()
    {
        var window = Open<UIImportSave>();

        Assert.All(window.rows, r => Assert.False(r!.activeSelf));
        Assert.Equal(WindowText.Get("Save_ImportNone"), window.lb_more!.text);
        // With no import waiting there is nothing to call off, so the cancel button stays hidden.
        Assert.False(window.btnCancelImport!.activeSelf);
    }

    [Fact]
    public void Taking_a_good_file_queues_it_for_the_next_start_and_the_wait_can_be_called_off()
    {
        // The text file is the newer one and takes row 0, which puts the good save in row 1 and
        // makes btnImport1 its button.
        Files("notes.txt", "good.cfsave");
        var window = Open<UIImportSave>();

        Click(window, "btnImport1");

        Assert.True(SaveExports.ImportWaiting);
        Assert.Equal(WindowText.Format("Save_ImportQueued", "good.cfsave"), window.lb_message!.text);
        Assert.True(window.btnCancelImport!.activeSelf);
        Assert.Equal(64, SaveBackupTests.ReadGold(Store));

        Click(window, "btnCancelImport");

        Assert.False(SaveExports.ImportWaiting);
        Assert.False(window.btnCancelImport.activeSelf);
        Assert.Equal(WindowText.Get("Save_ImportCancelled"), window.lb_message.text);
    }

    [Fact]
    public void A_wait_from_earlier_shows_when_the_window_opens()
    {
        Files("good.cfsave");
        // Null is the answer for an accepted file. Queueing before the window opens means its
        // message must come from the stored wait and not from a click.
        Assert.Null(SaveExports.QueueImport("good.cfsave"));

        var window = Open<UIImportSave>();

        Assert.Equal(WindowText.Get("Save_ImportWaiting"), window.lb_message!.text);
        Assert.True(window.btnCancelImport!.activeSelf);
    }

    [Theory]
    [InlineData("notes.txt", "cannot be read")]
    [InlineData("gone.cfsave", "there is no file gone.cfsave")]
    public void A_file_that_is_no_save_or_went_away_is_refused_by_its_name_and_nothing_waits(string name, string reason)
    {
        Files(name);
        var window = Open<UIImportSave>();
        // The file is deleted only after the window has listed it, so row 0 still offers a name
        // that no longer exists on disk.
        if (name.StartsWith("gone", StringComparison.Ordinal))
            File.Delete(Path.Combine(Exports, name));

        Click(window, "btnImport0");

        Assert.False(SaveExports.ImportWaiting);
        Assert.Contains(reason, window.lb_message!.text);
        // The refusal may name the file but must not show the folder path.
        Assert.DoesNotContain(Exports, window.lb_message.text);
        Assert.False(window.btnCancelImport!.activeSelf);
        Assert.Equal(64, SaveBackupTests.ReadGold(Store));
    }

    [Fact]
    public void The_settings_import_button_opens_the_list_on_top()
    {
        var settings = Open<UISetting>();

        Click(settings, "btnImport");
        Frames(10);

        Assert.Same(UI.Instance.GetForm<UIImportSave>(true), Shortcuts.TopWindow());
    }
    [Fact]
    public void A_language_switch_rewrites_the_windows_underneath_and_on_top_at_once()
    {
        Files("good.cfsave");
        var settings = Open<UISetting>();
        Click(settings, "btnImport");
        Frames(10);
        var list = UI.Instance.GetForm<UIImportSave>(true)!;
        // This leaves a message with a file name on the list, so the switch has to rewrite
        // filled-in text as well as fixed captions.
        Click(list, "btnImport0");

        // Click works on the button object itself, so the settings can be used while the list lies
        // on top.
        Click(settings, "btnLanguage");

        var main = UI.Instance.GetForm<UIMain>(true)!;
        Assert.Equal("设置", main.transform.Find("btnSetting/caption")!.gameObject.GetComponent<Text>()!.text);
        Assert.Equal("统计", main.transform.Find("btnStatistics/caption")!.gameObject.GetComponent<Text>()!.text);
        var listTexts = list.gameObject.GetComponentsInChildren<Text>().Select(t => t.text).ToList();
        Assert.Contains("导入存档", listTexts);
        Assert.StartsWith("文件夹中的存档", list.lb_folder!.text, StringComparison.Ordinal);
        Assert.StartsWith("good.cfsave已通过检查", list.lb_message!.text, StringComparison.Ordinal);
        // These checks compare whole label texts, so they look for captions left in English and
        // not for a word inside a longer text.
        Assert.DoesNotContain("Take", listTexts);
        Assert.DoesNotContain("Your save", settings.gameObject.GetComponentsInChildren<Text>().Select(t => t.text));
    }
}
