using BenchmarkDotNet.Attributes;
using Engine.Runtime;
using Engine.Time;
using GameWindows;

namespace CandyFactory.Benchmarks.Windows;

/// <summary>
/// Every window of the playing game shown and closed again over the real game, booted headless on
/// the shipped tables with an in-memory save: one showing is the entry effect, 20 frames of 1/60 s,
/// the close and 20 frames more. Each window was shown once before measuring, so what allocates is
/// what a window makes on every showing; the aim is nothing. The game manager's own per-frame
/// drive (managers, timers, saves) is switched off, so what is measured is the windows. The
/// research list's scrolling is <see cref="RewardWindowBenchmarks.ScrollResearchList"/>.
/// </summary>
[MemoryDiagnoser]
public class WindowShowingBenchmarks
{
    const float FrameSeconds = 1f / 60f;
    static readonly DateTime Start = new(2026, 1, 5, 9, 0, 0, DateTimeKind.Local);

    GiftInfo? gift;

    /// <summary>The window's class name.</summary>
    [Params("UIFlyReward", "UIGift", "UIRandomGift", "UINew", "UIStore", "UITask", "UIAchievement",
        "UIAchievementComponent", "UIResetWorkShop", "UIUpgrade", "UIOffline", "UISpin", "UISetting",
        "UIStatistics", "UIMessage")]
    public string Window { get; set; } = "UIStore";

    [GlobalSetup]
    public void SetUp()
    {
        GameSession.ResetProcessState();
        WallClock.Use(new ManualWallClock(Start));
        GameManager.CreateFirstScene();
        for (var i = 0; i < 100 && GameStateMgr.Instance.CurState != GameState.Battle; i++)
            GameLoop.Step(0.05f);
        if (GameStateMgr.Instance.CurState != GameState.Battle)
            throw new InvalidOperationException("the start-up never reached the factory: " + GameStateMgr.Instance.StartFailure);
        GameManager.Instance.enabled = false;
        // Paying is the model's work: the wallet's save of a closing window's payment is not the window's cost.
        Connector.Instance.AddGold = static _ => { };
        // A fresh save produces nothing yet; the offline window offers nothing for nothing made.
        Connector.Instance.ProduceSpeedSec = static () => 10d;
        gift = SampleWindows.GiftFor(Window);
        OpenAndClose();
        OpenAndClose();
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        GameSession.ResetProcessState();
        WallClock.Use(null);
    }

    /// <summary>The window shown, then closed, with both effects.</summary>
    [Benchmark]
    public void OpenAndClose()
    {
        SampleWindows.Show(Window, gift);
        Steps(20);
        var shown = UI.Instance.showUIList;
        if (shown.Count > 0)
            shown[^1].baseUI!.CloseForm();
        Steps(20);
    }

    static void Steps(int frames)
    {
        for (var i = 0; i < frames; i++)
            GameLoop.Step(FrameSeconds);
    }
}
