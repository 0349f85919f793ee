using System.Numerics;
using Engine.Runtime;
using Research;

namespace CandyFactory.Tests.Windows;

/// <summary>
/// Opening and closing the reward windows again, and scrolling the research list, make no garbage
/// once each was shown once: every text, row and tween is made on the first showing and reused.
/// </summary>
public sealed class RewardWindowAllocationTests : RewardWindowTest
{
    const float Step = 1f / 60f;

    // The game's own per-frame drive (timers, the saves of changed values as text, the managers'
    // minute rewards) makes garbage whatever the windows do: it is switched off, so what is
    // measured is the windows.
    public RewardWindowAllocationTests() => GameManager.Instance.enabled = false;

    static long AllocatedDuring(Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    static void OpenAndClose<T>(Action show) where T : BaseUI, IWindow
    {
        show();
        for (var i = 0; i < 20; i++)
            GameLoop.Step(Step);
        UI.Instance.CloseForm<T>();
        for (var i = 0; i < 20; i++)
            GameLoop.Step(Step);
    }

    public static TheoryData<string> Windows() => ["upgrade", "offline", "spin"];

    [Theory]
    [MemberData(nameof(Windows))]
    public void Showing_a_window_again_allocates_nothing(string window)
    {
        Action cycle = window switch
        {
            "upgrade" => () => OpenAndClose<UIUpgrade>(static () => UI.Instance.Show<UIUpgrade>()),
            "offline" => () => OpenAndClose<UIOffline>(static () => UI.Instance.Show<UIOffline, long>(600)),
            _ => () => OpenAndClose<UISpin>(static () => UI.Instance.Show<UISpin>()),
        };
        // The offline window pays its offer when it closes; the wallet's own save of the new
        // balance is not the window's doing, so the payment is counted here instead.
        var paid = 0d;
        Connector.Instance.AddGold = gold => paid += gold;
        cycle();
        cycle();

        Assert.Equal(0, AllocatedDuring(cycle));
        Assert.Equal(window == "offline" ? 3 * 6000d : 0d, paid);
    }

    [Fact]
    public void Scrolling_a_long_research_list_allocates_nothing_once_every_row_was_seen()
    {
        var window = UI.Instance.Show<UIUpgrade>()!.baseUI as UIUpgrade;
        Settle();
        // Forty records of the factory's kinds, far longer than the viewport.
        var records = new List<BaseResearchInfo>();
        var table = ConfigManager.GetConfig<Factory.UpgradeConfig>()!;
        for (var i = 0; i < 40; i++)
        {
            var row = table.tableList[i % table.tableList.Count];
            records.Add(new ResearchWorldInfo(row.ResearchType, row, 0));
        }
        var list = window!.listView_Common!;
        list.SetData(records, true);
        var content = window.scrollRect_Common!.content!;
        var length = content.rect.height - window.scrollRect_Common.viewRect.rect.height;
        void ScrollThrough()
        {
            for (var y = 0f; y <= length; y += 37f)
            {
                content.anchoredPosition = new Vector2(0f, y);
                GameLoop.Step(Step);
            }
            for (var y = length; y >= 0f; y -= 37f)
            {
                content.anchoredPosition = new Vector2(0f, y);
                GameLoop.Step(Step);
            }
        }
        ScrollThrough();

        var allocated = AllocatedDuring(ScrollThrough);

        Assert.Equal(0, allocated);
        content.anchoredPosition = new Vector2(0f, length);
        GameLoop.Step(Step);
        Assert.Equal(records.Count - 1, list._stop_index);
        Assert.True(list._start_index > 30, "only the rows in view own an object");
    }
}
