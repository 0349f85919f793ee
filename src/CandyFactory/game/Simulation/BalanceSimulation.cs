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

    /// <summary>The seed of the active player's game: gifts, flying rewards and loop tasks draw from it.</summary>
    public const int ActiveSeed = 20260105;

    /// <summary>The seed of the casual player's game.</summary>
    public const int CasualSeed = 20260106;

    // A fixed, ordinary moment: countdowns and buffs only ever see differences.
    static readonly DateTime Start = new(2026, 1, 5, 9, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Plays <paramref name="hours"/> hours with the active player and the same hours of sessions
    /// with the casual one, prints both milestone tables to <paramref name="output"/> and, when
    /// asked, writes them as one CSV and draws them into a PNG. Returns 0 when done, 2 for an
    /// unusable number of hours, 3 when the tables do not start the game, 1 when a file could not
    /// be written.
    /// </summary>
    public static int Run(double hours, string? csvPath, TextWriter output, string? plotPath = null)
    {
        if (!(hours > 0) || hours > 1000)
        {
            output.WriteLine("simulate: give the hours to play as a number above 0 and at most 1000");
            return 2;
        }
        var active = Play(hours);
        if (active.Failure != null)
        {
            output.WriteLine("simulate: the game did not start: " + active.Failure);
            return 3;
        }
        var casual = Play(hours, PlayStyle.Casual);
        output.WriteLine("Active player (the game always in front of them):");
        MilestoneReport.WriteTable(active, output);
        output.WriteLine();
        output.WriteLine("Casual player (four sessions of 15 minutes a day):");
        MilestoneReport.WriteTable(casual, output);
        var written = true;
        if (csvPath != null)
            written &= Write(csvPath, output, path =>
            {
                using var file = new StreamWriter(path);
                MilestoneReport.WriteCsv(active, casual, file);
            });
        if (plotPath != null)
            written &= Write(plotPath, output, path => BalancePlot.Save(active, casual, path));
        return written ? 0 : 1;
    }

    static bool Write(string path, TextWriter output, Action<string> write)
    {
        try
        {
            write(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            output.WriteLine("simulate: could not write " + path + ": " + e.Message);
            return false;
        }
        output.WriteLine("simulate: wrote " + path);
        return true;
    }

    /// <summary>
    /// Plays the given hours from a fresh save and returns what happened: the active player plays
    /// them in one go, the casual one in sessions over days. <paramref name="atEnd"/>, if given,
    /// runs on the game as the run left it. Leaves a cold process behind.
    /// </summary>
    public static SimulationResult Play(double hours, PlayStyle style = PlayStyle.Active, Action? atEnd = null)
    {
        var clock = new ManualWallClock(Start);
        GameSession.ResetProcessState();
        WallClock.Use(clock);
        try
        {
            var failure = Boot(clock);
            if (failure != null)
                return new SimulationResult { Failure = failure, Style = style };
            SeedChance(style == PlayStyle.Active ? ActiveSeed : CasualSeed);
            var result = new SimulationResult { Style = style };
            new SimulationRun(result, clock).Play(hours * 3600d);
            // A look at the game as the run left it, before the process goes cold.
            atEnd?.Invoke();
            return result;
        }
        finally
        {
            GameSession.ResetProcessState();
        }
    }

    // Every draw of chance in the game comes from these three, so a run repeats exactly.
    static void SeedChance(int seed)
    {
        GiftMgr.Instance.random = new Random(seed);
        FlyGoldMgr.Instance.random = new Random(seed + 1);
        if (ConfigManager.GetConfig<global::Task.TaskConfig>() is { } tasks)
            tasks.randomSource = new Random(seed + 2);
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

    /// <summary>Hours and minutes of play, "h:mm".</summary>
    public static string FormatTime(double seconds)
    {
        var minutes = (long)seconds / 60;
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", minutes / 60, minutes % 60);
    }
}
