using System.Globalization;
using Engine.Runtime;
using Engine.Time;

/// <summary>
/// The balance tool: boots the real game headless on the tables of the data-asset folder (the
/// shipped ones by default), in memory, on a manual wall clock, and lets <see cref="ScriptedPlayer"/>
/// play it in frames of one second. The factory in view earns through stand-in production lines,
/// the others by their own once-a-second accrual, so hours of play take seconds.
/// </summary>
public static class BalanceSimulation
{
    /// <summary>Length of one simulated frame; a factory books at most one second per frame.</summary>
    public const float StepSeconds = 1f;

    /// <summary>Seconds between two samples of the production rate.</summary>
    public const double RateSampleSeconds = 900d;

    // A fixed, ordinary moment: countdowns and buffs only ever see differences.
    static readonly DateTime Start = new(2026, 1, 5, 9, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Plays <paramref name="hours"/> hours, prints the milestone table to <paramref name="output"/>
    /// and, when <paramref name="csvPath"/> is given, writes it there as CSV. Returns 0 when done,
    /// 2 for an unusable number of hours, 3 when the tables do not start the game, 1 when the CSV
    /// could not be written.
    /// </summary>
    public static int Run(double hours, string? csvPath, TextWriter output)
    {
        if (!(hours > 0) || hours > 1000)
        {
            output.WriteLine("simulate: give the hours to play as a number above 0 and at most 1000");
            return 2;
        }
        var result = Play(hours);
        if (result.Failure != null)
        {
            output.WriteLine("simulate: the game did not start: " + result.Failure);
            return 3;
        }
        MilestoneReport.WriteTable(result, output);
        if (csvPath == null)
            return 0;
        try
        {
            using var file = new StreamWriter(csvPath);
            MilestoneReport.WriteCsv(result, file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            output.WriteLine("simulate: could not write " + csvPath + ": " + e.Message);
            return 1;
        }
        output.WriteLine("simulate: wrote " + csvPath);
        return 0;
    }

    /// <summary>Plays the given hours from a fresh save and returns what happened. Leaves a cold process behind.</summary>
    public static SimulationResult Play(double hours)
    {
        var clock = new ManualWallClock(Start);
        GameSession.ResetProcessState();
        WallClock.Use(clock);
        try
        {
            var failure = Boot(clock);
            if (failure != null)
                return new SimulationResult { Failure = failure };
            return PlayBooted(hours, clock);
        }
        finally
        {
            GameSession.ResetProcessState();
        }
    }

    // Runs short frames until the start-up chain reaches Battle.
    static string? Boot(ManualWallClock clock)
    {
        GameManager.CreateFirstScene();
        for (var i = 0; i < 100 && GameStateMgr.Instance.CurState != GameState.Battle; i++)
        {
            clock.AdvanceSeconds(0.05);
            GameLoop.Step(0.05f);
            if (GameStateMgr.Instance.StartFailure is { } failure)
                return failure;
        }
        return GameStateMgr.Instance.CurState == GameState.Battle ? null : "the start-up never reached the factory";
    }

    static SimulationResult PlayBooted(double hours, ManualWallClock clock)
    {
        var result = new SimulationResult();
        var lines = new SimulatedLines();
        var player = new ScriptedPlayer(result);
        var watcher = new MilestoneWatcher(result);
        var end = hours * 3600d;
        var nextSample = 0d;
        var now = 0d;
        watcher.Look(now);
        while (now < end)
        {
            now += StepSeconds;
            clock.AdvanceSeconds(StepSeconds);
            lines.Run(WorldManager.Instance.CurrentWorldInfo, StepSeconds);
            GameLoop.Step(StepSeconds);
            player.Act(now);
            watcher.Look(now);
            if (now >= nextSample)
            {
                nextSample += RateSampleSeconds;
                watcher.SampleRate(now);
            }
        }
        player.Finish(now);
        result.Seconds = now;
        return result;
    }

    /// <summary>Minutes and seconds of play, "m:ss" (hours shown as minutes above 60).</summary>
    public static string FormatTime(double seconds)
    {
        var whole = (long)seconds;
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", whole / 60, whole % 60);
    }
}
