using Engine.Runtime;
using Factory;
using GameWindows;

namespace CandyFactory.Tests.Windows;

/// <summary>
/// Every window makes its texts, rows and tweens on its first showing and reuses them: opening and
/// closing it a second time, entry and exit effects included, allocates nothing. The game
/// manager's own drive (timers, saves, minute rewards) is switched off, so what is measured is the
/// window over the still factory.
/// </summary>
public sealed class WindowReopenAllocationTests : RewardWindowTest
{
    const float Step = 1f / 60f;

    public WindowReopenAllocationTests()
    {
        GameManager.Instance.enabled = false;
        PlayerManager.Instance.AddGold(5000d);
        PlayerManager.Instance.AddDiamond(100);
        // The news tips of the shipped tables, whose texts the language table has.
        Engine.Assets.DataAssets.Root = Engine.Assets.DataAssets.DefaultRoot;
        var tips = Engine.Assets.DataAssets.Load<global::Factory.TipNewConfig>("Config/Factory.TipNewConfig")!;
        Engine.Assets.DataAssets.Root = Config.ConfigState.FixtureRoot;
        tips.InitDict();
        ConfigManager.dict["Factory.TipNewConfig"] = tips;
        // Paying is the model's work, not the window's: a closing window that pays is not counted.
        Connector.Instance.AddGold = static _ => { };
    }

    public static TheoryData<string> Windows =>
    [
        "UIFlyReward", "UIGift", "UIRandomGift", "UINew", "UIStore", "UITask", "UIAchievement",
        "UIAchievementComponent", "UIResetWorkShop", "UISetting", "UIMessage", "UILock", "UIStatistics",
    ];

    [Theory]
    [MemberData(nameof(Windows))]
    public void Opening_and_closing_the_window_a_second_time_allocates_nothing(string window)
    {
        var gift = SampleWindows.GiftFor(window);
        OpenAndClose(window, gift);

        var before = GC.GetAllocatedBytesForCurrentThread();
        OpenAndClose(window, gift);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_window_shown_again_with_other_figures_or_in_another_language_shows_them()
    {
        OpenAndClose("UIStore", null);
        var store = UI.Instance.GetForm<UIStore>(true)!;
        var offer = store.layout_money!.items[0].component!;
        var before = offer.lb_value!.text;
        Connector.Instance.ProduceSpeedSec = static () => 1000d;
        SampleWindows.Show("UIStore");
        Assert.NotEqual(before, offer.lb_value.text);
        Assert.Equal(new MathSelf.BigNumber(global::Store.StoreManager.Instance.GetTimeMoney(offer.storeConfigInfo!)).ToValue(false), offer.lb_value.text);
        UI.Instance.CloseForm<UIStore>();
        Steps(40);

        OpenAndClose("UIResetWorkShop", null);
        LanguageChoice.Current = GameLanguage.Chinese;
        try
        {
            ((PlantInfo)Factory.PlantList[0]).StageUp();
            SampleWindows.Show("UIResetWorkShop");
            var reset = UI.Instance.GetForm<UIResetWorkShop>(true)!;
            Assert.Equal("第2阶", reset.txtCurStage!.text);
            Assert.Equal("第3阶", reset.txtNextStage!.text);
            Assert.Equal("收入 ×1.5", reset.txtProfit!.text);
        }
        finally
        {
            LanguageChoice.Current = GameLanguage.English;
        }
    }

    static WorldInfo Factory => WorldManager.Instance.CurrentWorldInfo!;

    static void OpenAndClose(string window, GiftInfo? gift)
    {
        SampleWindows.Show(window, gift);
        Steps(40);
        UI.Instance.showUIList[^1].baseUI!.CloseForm();
        Steps(40);
    }

    static void Steps(int frames)
    {
        for (var i = 0; i < frames; i++)
            GameLoop.Step(Step);
    }
}
