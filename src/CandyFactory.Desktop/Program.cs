using Engine.Raylib;
using Engine.Runtime;

namespace CandyFactory.Desktop;

/// <summary>The executable: reads the command line, opens the save and runs the game in a window or headless.</summary>
public static class Program
{
    /// <summary>Exit code of a wrong command line.</summary>
    public const int ExitUsage = 2;

    /// <summary>Exit code of a start that could not finish (a broken table).</summary>
    public const int ExitStartFailed = 3;

    /// <summary>Exit code when a window was needed and none could be opened, or the screenshot was not written.</summary>
    public const int ExitNoWindow = 4;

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
            return BalanceSimulation.Run(hours, options.CsvPath, Console.Out);
        if (options.Showcase || options.Gallery)
            return RunViewer(options);
        // The debug start never touches the player's save: it plays in a fresh folder of its own.
        var dataDir = options.DebugFactory != null ? Directory.CreateTempSubdirectory("CandyFactory-debug-").FullName : options.DataDir;
        using var session = GameSession.Open(dataDir, options.Verbose);
        if (session.StoreRecoveryMessage != null)
            Console.Error.WriteLine("CandyFactory: " + session.StoreRecoveryMessage);
        DesktopServices.Configure(options);
        var code = options.Headless ? await RunHeadless(session, options) : await RunInWindow(session, options);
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
            session.Boot();
            AddDebugStart(options);
        });
        if (!result.Opened)
        {
            if (options.Screenshot != null)
                return ExitNoWindow;
            Console.Error.WriteLine("CandyFactory: no window could be opened, so the game runs headless (no picture).");
            return await RunHeadless(session, options);
        }
        return options.Screenshot != null && !result.ScreenshotSaved ? ExitNoWindow : 0;
    }

    static async Task<int> RunHeadless(GameSession session, LaunchOptions options)
    {
        session.Boot();
        AddDebugStart(options);
        var host = new HeadlessHost(1f / 60f);
        if (options.Frames is int frames)
            host.Run(frames);
        else
            await RunInRealTime(host);
        return 0;
    }

    static void AddDebugStart(LaunchOptions options)
    {
        if (options.DebugFactory is not int factory)
            return;
        var start = new Engine.Scene.GameObject("DebugFactoryStart").AddComponent<DebugFactoryStart>();
        start.factoryNumber = factory;
        start.levels = options.DebugLevels;
        start.speedBuff = options.DebugSpeed;
    }

    /// <summary>The showcase or the gallery: engine scenes without the game or its save.</summary>
    static int RunViewer(LaunchOptions options)
    {
        GameSession.ResetProcessState();
        GamePictures.RegisterAll();
        var result = DesktopServices.RunWindow(options.Frames, options.Screenshot, host =>
        {
            if (options.Showcase)
                Showcase.Build(host);
            else
                Gallery.Build(host);
        }, options.Gallery ? Gallery.SampleTexts : null);
        if (!result.Opened)
        {
            Console.Error.WriteLine("CandyFactory: " + (options.Showcase ? "--showcase" : "--gallery") + " needs a window and none could be opened.");
            return ExitNoWindow;
        }
        return options.Screenshot != null && !result.ScreenshotSaved ? ExitNoWindow : 0;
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
