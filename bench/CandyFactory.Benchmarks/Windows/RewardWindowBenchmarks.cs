using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Runtime;
using Engine.Time;
using Engine.UI;
using Research;

namespace CandyFactory.Benchmarks.Windows;

/// <summary>
/// The reward windows over the real game, booted headless on the shipped tables with an in-memory
/// save: <see cref="ScrollResearchList"/> one 1/60 s frame of dragging a research list of forty rows
/// (37 units a frame, back and forth between its ends, rows handed in and out of the pool);
/// the Open benchmarks one showing and closing of a window, entry and exit effects included (40
/// frames). Once each window was shown once, none should allocate. The game manager's own per-frame
/// drive (managers, timers, saves) is switched off, so what is measured is the windows.
/// </summary>
[MemoryDiagnoser]
public class RewardWindowBenchmarks
{
    const float FrameSeconds = 1f / 60f;
    const float ScrollStep = 37f;
    static readonly DateTime Start = new(2026, 1, 5, 9, 0, 0, DateTimeKind.Local);

    RectTransform? content;
    float length;
    float y;
    float direction = 1f;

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
        // The offline window pays on closing; the wallet's save of the balance is not the window's cost.
        Connector.Instance.AddGold = static _ => { };
        LongResearchList();
        for (var i = 0; i < 2; i++)
        {
            OpenUpgrade();
            OpenOffline();
            OpenSpin();
        }
        UI.Instance.Show<UIUpgrade>();
        Steps(20);
        LongResearchList();
        for (var i = 0; i < 2 * (int)(length / ScrollStep) + 4; i++)
            ScrollResearchList();
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        GameSession.ResetProcessState();
        WallClock.Use(null);
    }

    [Benchmark(Baseline = true)]
    public void ScrollResearchList()
    {
        y += direction * ScrollStep;
        if (y >= length || y <= 0f)
        {
            y = Math.Clamp(y, 0f, length);
            direction = -direction;
        }
        content!.anchoredPosition = new Vector2(0f, y);
        GameLoop.Step(FrameSeconds);
    }

    [Benchmark]
    public void OpenUpgrade() => OpenAndClose<UIUpgrade>(static () => UI.Instance.Show<UIUpgrade>());

    [Benchmark]
    public void OpenOffline() => OpenAndClose<UIOffline>(static () => UI.Instance.Show<UIOffline, long>(600));

    [Benchmark]
    public void OpenSpin() => OpenAndClose<UISpin>(static () => UI.Instance.Show<UISpin>());

    static void OpenAndClose<T>(Action show) where T : BaseUI, IWindow
    {
        show();
        Steps(20);
        UI.Instance.CloseForm<T>();
        Steps(20);
    }

    static void Steps(int frames)
    {
        for (var i = 0; i < frames; i++)
            GameLoop.Step(FrameSeconds);
    }

    // Forty records of the factory's kinds on the Common tab, far longer than its viewport.
    void LongResearchList()
    {
        var window = UI.Instance.GetForm<UIUpgrade>(true)!;
        var table = ConfigManager.GetConfig<Factory.UpgradeConfig>()!;
        var records = new List<BaseResearchInfo>();
        for (var i = 0; i < 40; i++)
        {
            var row = table.tableList[i % table.tableList.Count];
            records.Add(new ResearchWorldInfo(row.ResearchType, row, 0));
        }
        window.listView_Common!.SetData(records, true);
        content = window.scrollRect_Common!.content!;
        length = content.rect.height - window.scrollRect_Common.viewRect.rect.height;
        y = 0f;
        direction = 1f;
    }
}
