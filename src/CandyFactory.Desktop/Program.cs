using Engine.Raylib;
using Engine.Raylib.Canvas;
using Engine.Runtime;
using Engine.Samples.Gallery;
using Engine.Samples.Showcase;

namespace CandyFactory.Desktop;

/// <summary>The executable: reads the command line, opens the save and runs the game in a window or headless.</summary>
public static class Program
{
    /// <summary>Exit code of a wrong command line.</summary>
    public const int ExitUsage = 2;

    /// <summary>Exit code of a start that could not finish (a broken table, wiring left incomplete).</summary>
    public const int ExitStartFailed = 3;

    /// <summary>Exit code when a window was needed and none could be opened, or the screenshot was not written.</summary>
    public const int ExitNoWindow = 4;

    /// <summary>Exit code when another copy of the game runs on the same data folder.</summary>
    public const int ExitDataFolderInUse = 5;

    /// <summary>A save export or import was refused; nothing was changed.</summary>
    public const int ExitSaveTransferRefused = 6;

    /// <summary>A monkey run found an error in the log, money out of bounds or a damaged save.</summary>
    public const int ExitMonkeyFailed = 7;

    /// <summary>--check-save found the save damaged or could not open it.</summary>
    public const int ExitSaveDamaged = 8;

    /// <summary>Entry point.</summary>
    public static async Task<int> Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine("CandyFactory: " + error);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return ExitUsage;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        if (options.SimulateHours is double hours)
            return BalanceSimulation.Run(hours, options.CsvPath, Console.Out, options.PlotPath);
        if (options.CheckSave)
            return SaveCheck.Run(DataFolder.Resolve(options.DataDir), Console.Out);
        if (options.Showcase || options.Gallery || options.Lab)
            return RunViewer(options);
        if (options.ExportSave != null || options.ImportSave != null)
            return TransferSave(options);
        if (options.MonkeyMinutes is double minutes)
            return MonkeyLaunch.Run(options, minutes);
        // The debug start never touches the player's save: it plays in a fresh folder of its own.
        // So does autoplay, unless it is given a folder to play in.
        var throwAway = options.DebugFactory != null || (options.AutoplayMinutes != null && options.DataDir == null);
        var dataDir = throwAway ? Directory.CreateTempSubdirectory("CandyFactory-debug-").FullName : options.DataDir;
        GameSession session;
        try
        {
            session = GameSession.Open(dataDir, options.Verbose);
        }
        catch (Engine.Runtime.DataFolderInUseException e)
        {
            Console.Error.WriteLine("CandyFactory: " + e.Message);
            return ExitDataFolderInUse;
        }
        using (session)
            return await Run(session, options);
    }

    static async Task<int> Run(GameSession session, LaunchOptions options)
    {
        if (session.StoreRecoveryMessage != null)
            Console.Error.WriteLine("CandyFactory: " + session.StoreRecoveryMessage);
        DesktopServices.Configure(options);
        if (options.AutoplayMinutes != null && !options.AdsGiven)
            Zorbin.AdManager.Mode = Zorbin.AdMode.Instant;
        var code = options.Headless ? await RunHeadless(session, options) : await RunInWindow(session, options);
        if (options.ReportEvery != null)
            Console.WriteLine(PoolCensus.Take().Line(Engine.Time.GameTime.RealtimeSinceStartup) + " (end)");
        AutoplayLaunch.Report(Console.Out);
        // A run of a few frames may end before the tables were due: they are checked all the same.
        GameStateMgr.Instance.CheckStartAtExit();
        if (GameStateMgr.Instance.StartFailure is string failure)
        {
            Console.Error.WriteLine("CandyFactory cannot start: " + failure);
            return ExitStartFailed;
        }
        return code;
    }

    static async Task<int> RunInWindow(GameSession session, LaunchOptions options)
    {
        var result = DesktopServices.RunWindow(options.Frames, options.Screenshot, host =>
        {
            DesktopServices.FollowResolutionRequests(host);
            DesktopServices.FollowWindowSettings(host);
            session.Boot();
            AddDebugStart(options);
            if (options.AutoplayMinutes is double minutes)
                AutoplayLaunch.Attach(host, minutes);
        }, beforeClose: DesktopServices.RememberWindowPlace);
        if (!result.Opened)
        {
            if (options.Screenshot != null)
            {
                Console.Error.WriteLine("CandyFactory: --screenshot needs a window and none could be opened ("
                    + (Engine.Raylib.RaylibHost.CanOpenWindow() ? "the display refused it" : "there is no display: DISPLAY and WAYLAND_DISPLAY are unset; ./play starts a virtual one when Xvfb is installed")
                    + "), so no picture was taken.");
                return ExitNoWindow;
            }
            Console.Error.WriteLine("CandyFactory: no window could be opened, so the game runs headless (no picture).");
            return await RunHeadless(session, options);
        }
        return options.Screenshot != null && !result.ScreenshotSaved ? ExitNoWindow : 0;
    }

    static async Task<int> RunHeadless(GameSession session, LaunchOptions options)
    {
        session.Boot();
        AddDebugStart(options);
        if (options.AutoplayMinutes is double minutes)
        {
            await AutoplayLaunch.RunHeadless(minutes);
            return 0;
        }
        var host = new HeadlessHost(1f / 60f);
        if (options.Frames is int frames)
            host.Run(frames);
        else
            await RunInRealTime(host);
        return 0;
    }

    static void AddDebugStart(LaunchOptions options)
    {
        if (options.ReportEvery is double period)
        {
            var report = new Engine.Scene.GameObject("SoakReport");
            Engine.Scene.GameObject.DontDestroyOnLoad(report);
            report.AddComponent<SoakReport>().periodSeconds = period;
        }
        if (options.OpenWindow is string window)
            new Engine.Scene.GameObject("StartWindow").AddComponent<StartWindow>().path = window;
        if (options.DebugFactory is not int factory)
            return;
        // Opening the factories would ask the rating question, which a throw-away save never needs.
        SystemManager.Instance.isRatingAnswered.SetValue(true);
        var start = new Engine.Scene.GameObject("DebugFactoryStart").AddComponent<DebugFactoryStart>();
        start.factoryNumber = factory;
        start.levels = options.DebugLevels;
        start.speedBuff = options.DebugSpeed;
    }

    /// <summary>The showcase, the gallery or the candy lab: scenes without the game or its save.</summary>
    static int RunViewer(LaunchOptions options)
    {
        GameSession.ResetProcessState();
        GamePictures.RegisterAll();
        var result = DesktopServices.RunWindow(options.Frames, options.Screenshot, host =>
        {
            if (options.Showcase)
            {
                var showcase = Showcase.BuildScene();
                RenderTextureSprites.ShowOn(CanvasDrawer.AddTo(host, Showcase.Texts), host, Showcase.CreatureCamSprite, showcase.CreatureView);
            }
            else if (options.Lab)
                BuildLab();
            else
            {
                CanvasDrawer.AddTo(host, Gallery.SampleTexts);
                Gallery.Build();
            }
        }, options.Gallery ? Gallery.SampleTexts : null);
        if (!result.Opened)
        {
            Console.Error.WriteLine("CandyFactory: " + (options.Showcase ? "--showcase" : options.Lab ? "--lab" : "--gallery") + " needs a window and none could be opened.");
            return ExitNoWindow;
        }
        return options.Screenshot != null && !result.ScreenshotSaved ? ExitNoWindow : 0;
    }

    /// <summary>--export-save or --import-save on the data folder's save, without starting the game.</summary>
    static int TransferSave(LaunchOptions options)
    {
        var folder = DataFolder.Resolve(options.DataDir);
        var store = DataFolder.StorePath(folder);
        string? refusal;
        try
        {
            // A running game on the folder would write over an import, or be written under: wait for it to quit.
            using var folderLock = Engine.Runtime.DataFolderLock.Acquire(folder);
            refusal = options.ExportSave is string target ? SaveBackups.Export(store, target) : SaveBackups.Import(store, options.ImportSave!);
        }
        catch (Engine.Runtime.DataFolderInUseException e)
        {
            Console.Error.WriteLine("CandyFactory: " + e.Message);
            return ExitDataFolderInUse;
        }
        if (refusal != null)
        {
            Console.Error.WriteLine("CandyFactory: " + refusal);
            return ExitSaveTransferRefused;
        }
        Console.WriteLine(options.ExportSave != null
            ? "CandyFactory: the save was written to " + options.ExportSave
            : "CandyFactory: the save was replaced; the previous one is kept as " + SaveBackups.BackupPath(store, 1));
        return 0;
    }

    /// <summary>The candy lab, its texts from the language table.</summary>
    static void BuildLab()
    {
        ConfigManager.Instance.LoadConfig();
        CandyLab.Build(key => ConfigManager.GetConfig<LanguageConfig>()?.GetStringContent(key) ?? key);
    }

    /// <summary>Runs frames at 60 per second until the player presses Ctrl+C or the game quits.</summary>
    static async System.Threading.Tasks.Task RunInRealTime(HeadlessHost host)
    {
        using var stop = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stop.Cancel();
        };
        using var ticks = new PeriodicTimer(TimeSpan.FromSeconds(host.FrameSeconds));
        try
        {
            while (!GameLoop.QuitRequested && await ticks.WaitForNextTickAsync(stop.Token))
                host.Step();
        }
        catch (OperationCanceledException)
        {
            // Ctrl+C: fall through to the clean quit, which writes the save.
        }
    }
}
