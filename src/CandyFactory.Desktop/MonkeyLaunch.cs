using Engine.Runtime;

namespace CandyFactory.Desktop;

/// <summary>
/// --monkey: the game in the window under random input for the given minutes, on a throw-away save
/// unless --data-dir names one; then the save is checked whole and the report printed. Exit code 0
/// when nothing was wrong, <see cref="Program.ExitMonkeyFailed"/> when something was.
/// </summary>
internal static class MonkeyLaunch
{
    /// <summary>Runs the monkey and returns the exit code.</summary>
    public static int Run(LaunchOptions options, double minutes)
    {
        var throwAway = options.DataDir == null;
        var folder = options.DataDir ?? Directory.CreateTempSubdirectory("CandyFactory-monkey-").FullName;
        GameSession session;
        try
        {
            session = GameSession.Open(folder, options.Verbose);
        }
        catch (DataFolderInUseException e)
        {
            Console.Error.WriteLine("CandyFactory: " + e.Message);
            return Program.ExitDataFolderInUse;
        }
        var storePath = DataFolder.StorePath(session.DataFolderPath);
        using var run = new MonkeyRun(minutes * 60d, options.MonkeySeed);
        var opened = false;
        using (session)
        {
            DesktopServices.Configure(options);
            try
            {
                opened = DesktopServices.RunWindow(null, options.Screenshot, host =>
                {
                    DesktopServices.FollowResolutionRequests(host);
                    session.Boot();
                    host.AfterInput = run.Frame;
                }).Opened;
            }
            catch (Exception e)
            {
                // The report says so and the run fails; the save is still written and checked.
                run.Watch.Crashed(e);
                opened = true;
            }
            GameStateMgr.Instance.CheckStartAtExit();
            if (GameStateMgr.Instance.StartFailure is string failure)
            {
                Console.Error.WriteLine("CandyFactory cannot start: " + failure);
                return Program.ExitStartFailed;
            }
        }
        if (!opened)
        {
            Console.Error.WriteLine("CandyFactory: --monkey needs a window and none could be opened.");
            return Program.ExitNoWindow;
        }
        var report = new MonkeyReport(run, MonkeySaveCheck.Problem(storePath));
        report.WriteTo(Console.Out);
        if (!report.Passed)
        {
            Console.Out.WriteLine("monkey data folder kept: " + folder);
            return Program.ExitMonkeyFailed;
        }
        if (throwAway)
            TryDelete(folder);
        return 0;
    }

    static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("CandyFactory: the monkey's throw-away folder " + folder + " could not be removed: " + e.Message);
        }
    }
}
