using Engine.Runtime;
using Engine.Time;

/// <summary>
/// One balance run on a booted game: frames of one second while the player is there, the clock
/// jumping ahead while a casual player is away, and on each return the offline earnings the
/// player takes without an advert.
/// </summary>
internal sealed class SimulationRun
{
    readonly SimulationResult result;
    readonly ManualWallClock clock;
    readonly SimulatedLines lines = new();
    readonly ScriptedPlayer player;
    readonly MilestoneWatcher watcher;
    double now;
    double nextSample;

    public SimulationRun(SimulationResult result, ManualWallClock clock)
    {
        this.result = result;
        this.clock = clock;
        player = new ScriptedPlayer(result);
        watcher = new MilestoneWatcher(result);
    }

    /// <summary>Plays the given seconds of play time.</summary>
    public void Play(double playSeconds)
    {
        watcher.Look(now);
        if (result.Style == PlayStyle.Active)
        {
            Session(playSeconds);
        }
        else
        {
            var played = 0d;
            for (var session = 0; played < playSeconds; session = (session + 1) % CasualDay.SessionStarts.Length)
            {
                var length = Math.Min(CasualDay.SessionSeconds, playSeconds - played);
                Session(length);
                played += length;
                if (played >= playSeconds)
                    break;
                player.Leave(now);
                Away(CasualDay.AwayAfter(session));
            }
        }
        player.Finish(now);
        result.Seconds = now;
    }

    void Session(double seconds)
    {
        var end = now + seconds;
        while (now < end)
        {
            now += BalanceSimulation.StepSeconds;
            result.PlayedSeconds += BalanceSimulation.StepSeconds;
            clock.AdvanceSeconds(BalanceSimulation.StepSeconds);
            lines.Run(WorldManager.Instance.CurrentWorldInfo, BalanceSimulation.StepSeconds);
            GameLoop.Step(BalanceSimulation.StepSeconds);
            player.Act(now);
            watcher.Look(now);
            if (now >= nextSample)
            {
                nextSample += BalanceSimulation.RateSampleSeconds;
                watcher.SampleRate(now);
            }
        }
    }

    // The game is closed: no frame runs, only the wall clock moves (countdowns keep running).
    void Away(double seconds)
    {
        now += seconds;
        clock.AdvanceSeconds(seconds);
        while (nextSample <= now)
            nextSample += BalanceSimulation.RateSampleSeconds;
        var offline = OffLineManager.Instance;
        var away = offline.GetOfflineTime();
        if (away > OffLineManager.MINOFFLINETIME)
        {
            var gold = offline.GetOfflineGold(away);
            PlayerManager.Instance.AddGold(gold, GoldChangeType.Offline);
            result.BonusGold = SimulationResult.Sum(result.BonusGold, gold);
        }
        offline.RefreshNowTime();
        player.Return(now);
    }
}
