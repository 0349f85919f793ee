namespace CandyFactory.Tests.Windows;

/// <summary>
/// A steady frame with a window on screen allocates nothing: once the window has come in (its
/// entry effect done, its texts laid out), further frames of layout, pointer routing, the
/// window's own update and its tweens take no memory from the heap.
/// </summary>
public sealed class ShownWindowAllocationTests : WindowTest
{
    public static TheoryData<string> Windows => ["UILoading", "UILock", "UIMessage", "UIFPS"];

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_steady_frame_with_the_window_shown_allocates_nothing(string window)
    {
        _ = ResolutionManager.Instance;
        Show(window);
        // Past the entry effect and the first rate sample; the toast holds until 2.2 s.
        Seconds(1f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
            Engine.Runtime.GameLoop.Step(Frame);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(IsShown(window), window + " is still on screen");
        Assert.Equal(0, allocated);
    }

    static void Show(string window)
    {
        switch (window)
        {
            case "UILoading":
                UI.Instance.ShowForm<UILoading>();
                break;
            case "UILock":
                UI.Instance.ShowForm<UILock>();
                break;
            case "UIMessage":
                UI.Instance.ShowForm<UIMessage, string>("Not much cash");
                break;
            default:
                UI.Instance.ShowForm<UIFPS>();
                break;
        }
    }

    static bool IsShown(string window) =>
        UI.Instance.createDict.TryGetValue("UI/" + window, out var canvas) && canvas.isShow;
}
