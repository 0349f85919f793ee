using Engine.Runtime;

namespace CandyFactory.Desktop;

/// <summary>The executable: reads the command line, opens the save and runs the game.</summary>
public static class Program
{
    /// <summary>Exit code of a wrong command line.</summary>
    public const int ExitUsage = 2;

    /// <summary>Exit code of a start that could not finish (a broken table).</summary>
    public const int ExitStartFailed = 3;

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
        using var session = GameSession.Open(options.DataDir, options.Verbose);
        if (session.StoreRecoveryMessage != null)
            Console.Error.WriteLine("CandyFactory: " + session.StoreRecoveryMessage);
        if (!options.Headless)
            Console.Error.WriteLine("CandyFactory: the game window is not built yet, so the game runs headless (no picture).");
        session.Boot();
        var host = new HeadlessHost(1f / 60f);
        if (options.Frames is int frames)
            host.Run(frames);
        else
            await RunInRealTime(host);
        if (GameStateMgr.Instance.StartFailure is string failure)
        {
            Console.Error.WriteLine("CandyFactory cannot start: " + failure);
            return ExitStartFailed;
        }
        return 0;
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
