using Engine.Storage;

/// <summary>
/// Opens the settings, the statistics or the list of saves to import over the booted main screen.
/// The settings export a throw-away save and show where it went; the import list reads a
/// throw-away exports folder of three files, with the newest chosen for the next start.
/// </summary>
static class ComfortWindowShow
{
    static readonly string[] Names = ["setting", "statistics", "import"];

    /// <summary>Whether the name is one of these windows.</summary>
    public static bool Handles(string show) => Array.IndexOf(Names, show) >= 0;

    /// <summary>Opens the window over the main screen the probe booted.</summary>
    public static void Open(string show)
    {
        var store = Path.Combine(Directory.CreateTempSubdirectory("cf-probe-save").FullName, DataFolderStoreName);
        using (var file = SqlitePreferenceStore.Open(store))
        {
            file.SetFloat("gold", 1500f);
            file.Flush();
        }
        SaveExports.Use(store);
        switch (show)
        {
            case "setting":
                UI.Instance.Show<UISetting>();
                UI.Instance.GetForm<UISetting>(true)!.OnClick("btnExport");
                break;
            case "statistics":
                for (var minute = 0; minute < 150; minute++)
                    GameStatistics.Instance.minutes.Add(Math.Pow(10d, 8d + (minute / 60d) + (0.15d * Math.Sin(minute / 7d))));
                UI.Instance.Show<UIStatistics>();
                break;
            default:
                Directory.CreateDirectory(SaveExports.Folder!);
                var moment = new DateTime(2026, 12, 25, 8, 10, 2, DateTimeKind.Local);
                foreach (var name in new[] { "candyfactory-2026-12-25-081002.cfsave", "candyfactory-2026-12-24-201500.cfsave", "from my laptop.cfsave" })
                {
                    var path = Path.Combine(SaveExports.Folder!, name);
                    if (name.StartsWith("candy", StringComparison.Ordinal))
                        SaveFileCopies.Snapshot(store, path, out _);
                    else
                        File.WriteAllText(path, "a note, not a save");
                    File.SetLastWriteTime(path, moment);
                    moment = moment.AddHours(-12);
                }
                UI.Instance.Show<UIImportSave>();
                UI.Instance.GetForm<UIImportSave>(true)!.OnClick("btnImport0");
                break;
        }
    }

    const string DataFolderStoreName = Engine.Runtime.DataFolder.StoreFileName;
}
