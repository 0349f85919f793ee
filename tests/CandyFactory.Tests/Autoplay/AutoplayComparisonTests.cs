using Xunit.Abstractions;

namespace CandyFactory.Tests.Autoplay;

/// <summary>
/// Ten minutes of autoplay (the real scene, its signs and windows, pressed through the pointer)
/// against ten minutes of the balance tool's active player on the same tables and seeds: the
/// scene must earn what the models say, and reach every milestone the tool reaches. The tool's
/// player runs with the scene's own lines held still (<see cref="ModelLinesBalanceRun"/>), so only
/// the models' lines pay on that side.
/// </summary>
public sealed class AutoplayComparisonTests(ITestOutputHelper output) : IDisposable
{
    const double Minutes = 10d;

    // Gifts are drawn by chance and each is worth minutes of the production at the moment it comes,
    // so a draw that falls differently on either side would weigh more than the scene's difference
    // from the models: every draw of the gift manager gives the top of its range on both sides.
    static void FixedGifts() => GiftMgr.Instance.random = new TopOfRange();

    // The tool's player has no windows to close; the unlock celebration, which covers the factory
    // after every new workshop until its button is pressed, is left out on this side too, so what
    // is compared is what the scene earns, not how quickly a window is dismissed.
    static void FixedGiftsWithoutCelebrations()
    {
        FixedGifts();
        // The wheel's prize and the flying reward's path are drawn by chance too: seeded, so a run repeats.
        if (UI.Instance.GetForm<UISpin>(false) is { } wheel)
            wheel.random = new Random(11);
        if (UI.Instance.GetForm<UIMain>(false)?.flyReward is { } fly)
            fly.random = new Random(12);
        if (UICamera.Instance != null)
            UICamera.Instance.enabled = false;
    }

    sealed class TopOfRange : Random
    {
        public override double NextDouble() => 1d;

        protected override double Sample() => 1d - 1e-9;
    }

    public void Dispose() => Engine.Assets.DataAssets.Root = Engine.Assets.DataAssets.DefaultRoot;

    [Fact]
    public void Ten_minutes_of_autoplay_earn_within_a_tenth_of_the_balance_tool_and_reach_its_milestones()
    {
        Engine.Assets.DataAssets.Root = Engine.Assets.DataAssets.DefaultRoot;
        var tool = ModelLinesBalanceRun.Play(Minutes, FixedGifts);
        var auto = AutoplayRun.Play(Minutes, AutoplayHabits.LikeBalancePlayer, FixedGiftsWithoutCelebrations);
        Assert.Null(tool.Failure);
        Assert.Null(auto.Failure);
        var text = new StringWriter();
        MilestoneReport.WriteTable(tool, text);
        MilestoneReport.WriteTable(auto, text);
        output.WriteLine(text.ToString());

        var toolGold = tool.ProductionGold + tool.BonusGold;
        var autoGold = auto.ProductionGold + auto.BonusGold;
        Assert.InRange(autoGold, toolGold * 0.9, toolGold * 1.1);
        foreach (var milestone in tool.Milestones)
        {
            if (milestone.Event == "rate")
                continue;
            Assert.True(auto.First(milestone.Event, milestone.FactoryID, milestone.WorkshopID) != null,
                "autoplay never reached: " + milestone.Detail + "\n" + text);
        }
    }
}
