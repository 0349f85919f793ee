using System.Globalization;
using Engine.Input;
using Engine.Raylib;
using Engine.Runtime;
using Engine.Time;

namespace CandyFactory.Desktop;

/// <summary>
/// --autoplay: the game plays itself through the mouse, in the window (or headless, frames of a
/// sixtieth of a second at the pace of the wall clock). Every ten frames it prints the gold the
/// save holds as earned ("autoplay earned N"), so a script that kills it knows what the save must
/// keep; at the end it prints the milestone table.
/// </summary>
internal static class AutoplayLaunch
{
    const int HeartbeatFrames = 10;

    /// <summary>The session the run plays, made when the game boots.</summary>
    public static AutoplaySession? Session { get; private set; }

    /// <summary>Starts a session of <paramref name="minutes"/> and plugs it into the window's input.</summary>
    public static void Attach(RaylibHost host, double minutes)
    {
        var session = Start(minutes);
        host.AfterInput = () => Frame(session);
    }

    /// <summary>The same without a window: frames at the pace of the wall clock until the time is up or Ctrl+C.</summary>
    public static async System.Threading.Tasks.Task RunHeadless(double minutes)
    {
        var session = Start(minutes);
        using var stop = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stop.Cancel();
        };
        const float frame = 1f / 60f;
        using var ticks = new PeriodicTimer(TimeSpan.FromSeconds(frame));
        try
        {
            while (!GameLoop.QuitRequested && await ticks.WaitForNextTickAsync(stop.Token))
            {
                InputState.BeginFrame();
                Frame(session);
                GameLoop.Step(frame);
            }
        }
        catch (OperationCanceledException)
        {
            // Ctrl+C: the clean quit writes the save.
        }
        Engine.Storage.PlayerPrefs.Flush();
    }

    /// <summary>Prints the milestone table of the session that ran.</summary>
    public static void Report(TextWriter output)
    {
        if (Session is not { } session)
            return;
        session.Finish();
        output.WriteLine("Autoplay (the game pressed through the mouse):");
        MilestoneReport.WriteTable(session.Result, output);
    }

    static AutoplaySession Start(double minutes)
    {
        Session = new AutoplaySession(minutes * 60d, AutoplayHabits.Keen);
        Console.WriteLine("autoplay started");
        return Session;
    }

    static void Frame(AutoplaySession session)
    {
        session.Frame(GameTime.RealtimeSinceStartup);
        if (GameTime.FrameCount % HeartbeatFrames == 0 && GameStateMgr.Instance.CurState == GameState.Battle)
        {
            // Read before this frame's step: what the last frame flushed to the save.
            Console.WriteLine("autoplay earned " + GameStatistics.Instance.GoldEarned.ToString("R", CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
        if (session.Done)
            GameLoop.RequestQuit();
    }
}
