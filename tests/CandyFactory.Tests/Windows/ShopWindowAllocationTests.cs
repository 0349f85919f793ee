using Achievement;
using Factory;

namespace CandyFactory.Tests.Windows;

/// <summary>
/// A reward or shop window on screen adds nothing to what a steady frame of the game allocates
/// (the game's own once-a-second timer is measured alongside, over the same whole seconds).
/// </summary>
public sealed class ShopWindowAllocationTests : ShopWindowTest
{
    public static TheoryData<string> Windows => ["UIStore", "UITask", "UIAchievement", "UIGift", "UIRandomGift", "UIResetWorkShop"];

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_shown_window_adds_no_allocation_to_a_steady_frame(string window)
    {
        OpenWorkshops(1);
        Seconds(2f);
        var withoutWindow = AllocatedOverTwoSeconds();

        Show(window);
        // Past the entry effect and, for the gift box, its two seconds.
        Seconds(3f);
        var withWindow = AllocatedOverTwoSeconds();

        Assert.True(UI.Instance.createDict["UI/" + window].isShow, window + " is still on screen");
        Assert.Equal(withoutWindow, withWindow);
    }

    static long AllocatedOverTwoSeconds()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 40; i++)
            Engine.Runtime.GameLoop.Step(Frame);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    static void Show(string window)
    {
        switch (window)
        {
            case "UIStore":
                UI.Instance.Show<UIStore>();
                break;
            case "UITask":
                UI.Instance.Show<UITask>();
                break;
            case "UIAchievement":
                UI.Instance.Show<UIAchievement, List<AchievementInfo>>(Factory.achievementMgr.AchievementIDList);
                break;
            case "UIGift":
                GiftMgr.Instance.GetGift(GiftType.GoldProduct);
                UI.Instance.Show<UIGift, GiftInfo>(GiftMgr.Instance.giftList[^1]);
                break;
            case "UIRandomGift":
                GiftMgr.Instance.GetGift(GiftType.Gift);
                UI.Instance.Show<UIRandomGift, GiftInfo>(GiftMgr.Instance.giftList[^1]);
                break;
            default:
                UI.Instance.Show<UIResetWorkShop, PlantInfo>((PlantInfo)Factory.PlantList[0]);
                break;
        }
    }
}
