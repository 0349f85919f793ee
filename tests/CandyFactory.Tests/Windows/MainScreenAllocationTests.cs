namespace CandyFactory.Tests.Windows;

/// <summary>
/// A steady frame of the playing game with its main windows allocates nothing: the main screen's
/// per-frame checks (factory switch, hint, collect), the player bar's production, the gift tips,
/// and the flying reward drifting on its path or its offer open, with the factory running behind
/// them (its lines' cuts change the collect amount, and so its text, on their own rhythm). The
/// measured frames lie between the once-a-second work of the models (accrual and its texts).
/// </summary>
public sealed class MainScreenAllocationTests : BattleWindowTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_steady_frame_with_the_main_screen_allocates_nothing(bool offerOpen)
    {
        UnlockWorkshops(FirstFactory, 3);
        GuideAt(GuideProgress.Achievement);
        GiftMgr.Instance.GetGift(GiftType.Gift);
        FirstFactory.AddCollectGold(500d);
        FlyGoldMgr.Instance.typeList = [FlyRewardType.Boost];
        Seconds(FlyGoldMgr.FLYITEMTIME + 4f);
        Assert.True(Main.flyReward!.gameObject.activeSelf);
        if (offerOpen)
        {
            UI.Instance.ShowForm<UIFlyReward, FlyRewardType>(FlyRewardType.Boost);
            Seconds(1f);
        }

        Seconds(1f);
        while (Engine.Time.GameTime.Time % 1d is < 0.22d or > 0.28d)
            Engine.Runtime.GameLoop.Step(Frame);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 12; i++)
            Engine.Runtime.GameLoop.Step(Frame);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(UI.Instance.IsShown(UIMain.TemplatePath));
        Assert.Equal(0, allocated);
    }
}
