/// <summary>
/// One autoplay from the first frame to the last: the driver that presses, the watcher that notes
/// the milestones in the balance tool's terms and the tally of the gold. <see cref="Frame"/> runs
/// once a frame after the input was read; the host steps the game after it.
/// </summary>
public sealed class AutoplaySession
{
    readonly MilestoneWatcher watcher;
    readonly AutoplayTally tally = new();
    double nextSample;
    double startClock;
    bool begun;

    /// <summary>A session that plays <paramref name="seconds"/> of game time with the given habits.</summary>
    public AutoplaySession(double seconds, AutoplayHabits habits)
    {
        Seconds = seconds;
        Result = new SimulationResult { Style = PlayStyle.Active };
        watcher = new MilestoneWatcher(Result);
        Driver = new AutoplayDriver(habits, tally);
    }

    /// <summary>Seconds of game time to play.</summary>
    public double Seconds { get; }

    /// <summary>The player.</summary>
    public AutoplayDriver Driver { get; }

    /// <summary>What happened so far, in the balance tool's form.</summary>
    public SimulationResult Result { get; }

    /// <summary>Whether the time is up.</summary>
    public bool Done { get; private set; }

    /// <summary>
    /// One frame, <paramref name="clock"/> being seconds of game time on any steady clock: notes what
    /// the last step did, then presses. Play time counts from the first frame in the factory.
    /// </summary>
    public void Frame(double clock)
    {
        if (Done || GameStateMgr.Instance.CurState != GameState.Battle)
            return;
        if (!begun)
        {
            begun = true;
            startClock = clock;
            tally.Begin();
        }
        var now = clock - startClock;
        Result.PlayedSeconds = now;
        Result.Seconds = now;
        watcher.Look(now);
        if (now >= nextSample)
        {
            nextSample += BalanceSimulation.RateSampleSeconds;
            watcher.SampleRate(now);
        }
        if (now >= Seconds)
        {
            Finish();
            return;
        }
        Driver.Frame(now);
    }

    /// <summary>Ends the session: lets go of the mouse and fills the gold sums.</summary>
    public void Finish()
    {
        if (Done)
            return;
        Done = true;
        Driver.Release();
        Result.ProductionGold = tally.ProductionGold;
        Result.BonusGold = Math.Max(0d, tally.EarnedGold - tally.ProductionGold);
        foreach (var (name, count) in Driver.Taps)
            Result.Purchases[name] = count;
    }
}
