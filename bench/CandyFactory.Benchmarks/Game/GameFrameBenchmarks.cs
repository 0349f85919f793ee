using BenchmarkDotNet.Attributes;
using Engine.Runtime;
using Engine.Time;

namespace CandyFactory.Benchmarks.Game;

/// <summary>
/// One 1/60 s frame of the real game, booted headless on the shipped tables with an in-memory
/// save and a manual wall clock, in Battle and past a few hundred warm-up frames:
/// <see cref="Idle"/> a fresh save doing nothing; <see cref="Busy"/> after three hours of the
/// balance tool's scripted play, so every factory is open and accrues, with the production lines
/// of the factory in view cutting, all three buffs running and the offline, gift and
/// flying-reward timers counting; <see cref="ToastAndEffect"/> the busy game with the toast shown
/// and the lock window's long fade-in and turning light playing (the toast is asked for again each
/// time it has closed, as a player tapping at an unaffordable level would). Each frame moves the
/// wall clock by as much as game time. What a busy frame still allocates is the text form of the
/// saved numbers that changed in it (a factory's gold, a task counter, the last-seen time).
/// </summary>
[MemoryDiagnoser]
public class GameFrameBenchmarks
{
    const float FrameSeconds = 1f / 60f;
    const int WarmUpFrames = 300;
    const double ScriptedPlaySeconds = 3 * 3600;
    const float BuffSeconds = 1_000_000f;
    const float LongEffectSeconds = 1_000_000f;

    // A fixed, ordinary moment: the countdowns only ever see differences.
    static readonly DateTime Start = new(2026, 1, 5, 9, 0, 0, DateTimeKind.Local);

    ManualWallClock clock = new(Start);
    SimulatedLines? lines;
    bool keepToast;

    [GlobalSetup(Target = nameof(Idle))]
    public void SetUpIdle()
    {
        Boot();
        WarmUp();
    }

    [GlobalSetup(Target = nameof(Busy))]
    public void SetUpBusy()
    {
        Boot();
        MakeBusy();
        WarmUp();
    }

    [GlobalSetup(Target = nameof(ToastAndEffect))]
    public void SetUpToastAndEffect()
    {
        Boot();
        MakeBusy();
        ShowLongWindowEffect();
        WarmUp();
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        GameSession.ResetProcessState();
        WallClock.Use(null);
        lines = null;
        keepToast = false;
    }

    [Benchmark(Baseline = true)]
    public void Idle() => Frame();

    [Benchmark]
    public void Busy() => Frame();

    [Benchmark]
    public void ToastAndEffect() => Frame();

    void Frame()
    {
        if (lines != null)
        {
            lines.Run(WorldManager.Instance.CurrentWorldInfo, FrameSeconds);
            KeepRewardTimersRunning();
        }
        if (keepToast && !ToastShown())
            MessageRequests.Show(PlayerManager.NotEnoughGoldMessage);
        clock.AdvanceSeconds(FrameSeconds);
        GameLoop.Step(FrameSeconds);
    }

    // The player lets each flying reward go and opens a gift when the pile is full, so both keep counting.
    static void KeepRewardTimersRunning()
    {
        var fly = FlyGoldMgr.Instance;
        if (fly.isFly)
            fly.isFly = false;
        var gifts = GiftMgr.Instance;
        if (gifts.giftList.Count >= GiftMgr.maxGift)
            gifts.RemoveGift(gifts.giftList[0]);
    }

    static bool ToastShown() => UI.Instance.GetForm<UIMessage>(false) is { } toast && toast.playAnimation.IsActive();

    // Runs short frames until the start-up chain reaches Battle, as the balance tool does.
    void Boot()
    {
        clock = new ManualWallClock(Start);
        GameSession.ResetProcessState();
        WallClock.Use(clock);
        lines = null;
        keepToast = false;
        GameManager.CreateFirstScene();
        for (var i = 0; i < 100 && GameStateMgr.Instance.CurState != GameState.Battle; i++)
        {
            clock.AdvanceSeconds(0.05);
            GameLoop.Step(0.05f);
            if (GameStateMgr.Instance.StartFailure is { } failure)
                throw new InvalidOperationException("the game did not start: " + failure);
        }
        if (GameStateMgr.Instance.CurState != GameState.Battle)
            throw new InvalidOperationException("the start-up never reached the factory");
    }

    // Plays with the balance tool's player in one-second frames, then keeps every buff running.
    void MakeBusy()
    {
        lines = new SimulatedLines();
        var player = new ScriptedPlayer(new SimulationResult());
        for (var now = 1d; now <= ScriptedPlaySeconds; now++)
        {
            clock.AdvanceSeconds(1d);
            lines.Run(WorldManager.Instance.CurrentWorldInfo, 1d);
            GameLoop.Step(1f);
            player.Act(now);
        }
        foreach (var buff in new[] { BuffType.Speed, BuffType.Boost, BuffType.AutoCollect })
        {
            if (!BuffManager.Instance.AddBuffTime(buff, BuffSeconds))
                throw new InvalidOperationException("no buff " + buff);
        }
    }

    // The toast closes by itself every few seconds; the lock window's fade-in is made to last.
    void ShowLongWindowEffect()
    {
        keepToast = true;
        MessageRequests.Show(PlayerManager.NotEnoughGoldMessage);
        UI.Instance.ShowForm<UILock>();
        var window = UI.Instance.GetForm<UILock>(true) ?? throw new InvalidOperationException("no lock window");
        window.ShowEffectType = ShowEffectEnum.FadeIn;
        window.ShowEffectTime = LongEffectSeconds;
        window.ShowFormAction();
    }

    // Past first uses, list growth and the start-up's own frames.
    void WarmUp()
    {
        for (var i = 0; i < WarmUpFrames; i++)
            Frame();
    }
}
