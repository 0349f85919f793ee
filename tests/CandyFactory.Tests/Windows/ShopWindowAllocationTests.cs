using GameWindows;

namespace CandyFactory.Tests.Windows;

/// <summary>
/// A steady frame with a gift, store, task, achievement or stage window on screen allocates nothing.
/// The game manager's own drive (timers, saves, minute rewards) is switched off, so what is
/// measured is the windows over the still factory.
/// </summary>
public sealed class ShopWindowAllocationTests : ShopWindowTest
{
    public ShopWindowAllocationTests() => GameManager.Instance.enabled = false;

    public static TheoryData<string> Windows => ["UIStore", "UITask", "UIAchievement", "UIGift", "UIRandomGift", "UIResetWorkShop"];

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_steady_frame_with_the_window_shown_allocates_nothing(string window)
    {
        SampleWindows.Show(window, SampleWindows.GiftFor(window));
        // Past the entry effect and the gift box's two seconds.
        Seconds(3f);

        var allocated = AllocatedOverTwoSeconds();

        Assert.True(UI.Instance.createDict["UI/" + window].isShow, window + " is still on screen");
        Assert.Equal(0, allocated);
    }

    static long AllocatedOverTwoSeconds()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 40; i++)
            Engine.Runtime.GameLoop.Step(Frame);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

}
