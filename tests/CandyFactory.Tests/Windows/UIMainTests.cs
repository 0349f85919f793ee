/*
 * Checks the main screen against the state of a booted game. A test sets that state through the
 * managers, such as the guide step, workshops, wallet or watched factory, usually runs a frame so
 * the screen catches up, and then reads Main's flags and labels or taps its buttons. The task
 * badge has a class of its own and is brought up to date by an event instead of a frame. Bounds
 * turns graphics into screen rectangles for the overlap test. The managers are shared singletons,
 * so amounts are set relative to what they already hold.
 */
using Engine.Assets;
using Engine.Scene;

namespace CandyFactory.Tests.Windows;

/// <summary>The main screen over a booted game: guide gating, the factory switch, the hint and the badges.</summary>
public sealed class UIMainTests : BattleWindowTest
{
    /// <summary>
    /// The lists only grow: a button once revealed stays for the later steps. TouchLevel,
    /// TaskCollect and SpinBtn add nothing to the step before them.
    /// </summary>
    public static TheoryData<GuideProgress, string> GuideSteps() => new()
    {
        { GuideProgress.UnlockFirstLine, "" },
        { GuideProgress.Collect, "Collect" },
        { GuideProgress.TouchLevel, "Collect" },
        { GuideProgress.Task, "Collect,btnTask" },
        { GuideProgress.TaskCollect, "Collect,btnTask" },
        { GuideProgress.Spin, "Collect,btnTask,btnSpin" },
        { GuideProgress.SpinBtn, "Collect,btnTask,btnSpin" },
        { GuideProgress.UIUpgrade, "Collect,btnTask,btnSpin,btnUpgrade" },
        { GuideProgress.Stone, "Collect,btnTask,btnSpin,btnUpgrade,btnShop" },
        { GuideProgress.Achievement, "Collect,btnTask,btnSpin,btnUpgrade,btnShop,btnAchievement" },
    };

    [Theory]
    [MemberData(nameof(GuideSteps))]
    public void The_guide_reveals_the_buttons_one_by_one(GuideProgress step, string visible)
    {
        GuideAt(step);

        var main = Main;
        // The visible names are joined in the order of this array, so it must match the order used
        // in GuideSteps. With nothing active the result is the empty string of the first case.
        GameObject[] gated = [main.Collect!, main.btnTask!, main.btnSpin!, main.btnUpgrade!, main.btnShop!, main.btnAchievement!];
        var shown = string.Join(",", gated.Where(o => o.activeSelf).Select(o => o.name));
        Assert.Equal(visible, shown);
    }

    [Theory]
    [InlineData(GuideProgress.Spin, GuideProgress.SpinBtn, true)]
    [InlineData(GuideProgress.SpinBtn, GuideProgress.SpinBtn, false)]
    [InlineData(GuideProgress.UIUpgrade, GuideProgress.UIUpgrade, false)]
    public void The_spin_button_moves_the_guide_on_only_at_its_step(GuideProgress step, GuideProgress after, bool completesSpin)
    {
        GuideAt(step);
        var guide = Connector.Instance.GetGuideInfo();
        // Moving the guide to a later step may already have completed Spin, so its state is read
        // before the tap. The tap must complete it in the first case and leave it unchanged in the
        // others.
        var spinWasComplete = guide.GetGuide(GuideProgress.Spin)!.IsComplete;

        Tap(Main.btnSpin!.GetComponent<Engine.UI.Button>()!);

        Assert.Equal(after, guide.guideProgress);
        Assert.Equal(completesSpin || spinWasComplete, guide.GetGuide(GuideProgress.Spin)!.IsComplete);
        // The window is only expected when its template exists; the guide checks above hold either
        // way.
        if (Templates.Has(UIMain.SpinPath))
            Assert.True(UI.Instance.IsShown(UIMain.SpinPath));
    }

    // Factory 1 with the next factory locked: (gold to afford it, unlocked workshops, resets) → portal, dot.
    [Theory]
    [InlineData(false, 4, 0, false, false)]
    [InlineData(false, 5, 0, true, false)]
    [InlineData(true, 1, 0, true, true)]
    [InlineData(false, 1, 1, true, false)]
    public void The_way_to_the_second_factory_shows_by_the_portal_rules(bool enoughGold, int workshops, int resets, bool portal, bool dot)
    {
        // Enough gold, five workshops or one reset each bring up the portal, but only enough gold
        // adds the dot. Four workshops with half the price and no reset show neither.
        var first = FirstFactory;
        UnlockWorkshops(first, workshops);
        // A refused reset fails here; otherwise the case would run without the condition it is
        // about.
        for (var i = 0; i < resets; i++)
            Assert.True(first.ReSetFactory(true));
        var next = WorldManager.Instance.GetWorldInfoByWorldID(2)!;
        var wallet = PlayerManager.Instance;
        // Adding the negative balance plus a target sets the wallet to that target: with 300 held
        // and a cost of 1000, the half-price case adds 200 and ends at 500.
        wallet.AddGold(-wallet.Gold + (enoughGold ? next.GetUnlockCost() : next.GetUnlockCost() / 2));

        Frames(1, Frame);

        Assert.Equal(portal, Main.btnPortal!.activeSelf);
        Assert.Equal(dot, Main.NextRedPoint!.activeSelf);
        // The first factory is being watched and has none before it, so the back arrow is hidden
        // in every case.
        Assert.False(Main.btnPre!.activeSelf);
    }

    [Fact]
    public void The_arrows_switch_the_watched_factory_and_name_it()
    {
        // Five workshops are enough to show the portal button without the gold for the next
        // factory, so it can be tapped.
        UnlockWorkshops(FirstFactory, 5);
        Frames(1, Frame);
        Assert.Equal(UIMain.FactoryName(1), Main.lb_factory!.text);

        Tap(Main.btnPortal!.GetComponent<Engine.UI.Button>()!);

        Assert.Equal(2, WorldManager.Instance.WatchWorldInfo!.WorldID);
        Assert.True(Main.btnPre!.activeSelf);
        Assert.False(Main.btnPortal.activeSelf, "a locked factory shows no way further");
        Assert.Equal(UIMain.FactoryName(2), Main.lb_factory.text);
        Assert.NotEqual(Main.lb_factory.text, UIMain.FactoryName(1));
        Tap(Main.btnPre.GetComponent<Engine.UI.Button>()!);
        Assert.Equal(1, WorldManager.Instance.WatchWorldInfo!.WorldID);
    }

    [Fact]
    public void The_factory_name_and_the_portal_wait_follow_a_change_of_language()
    {
        var wallet = PlayerManager.Instance;
        // One gold leaves the next factory out of reach, so the label has a waiting time to show
        // in both languages.
        wallet.AddGold(-wallet.Gold + 1);
        UnlockWorkshops(FirstFactory, 5);
        Frames(1, Frame);
        Assert.Equal("Strawberry Fields", Main.lb_factory!.text);
        Assert.StartsWith("in ", Main.lb_portalWait!.text, StringComparison.Ordinal);

        try
        {
            GameSettings.Instance.SetLanguage(GameLanguage.Chinese);
            Frames(1, Frame);

            Assert.Equal("草莓农场", Main.lb_factory.text);
            Assert.EndsWith("后", Main.lb_portalWait.text, StringComparison.Ordinal);
        }
        finally
        {
            // The language belongs to a shared singleton, so it is put back even when an assertion
            // fails; other tests here expect English text.
            GameSettings.Instance.SetLanguage(GameLanguage.English);
        }
    }

    [Fact]
    public void A_factory_counting_down_to_its_unlock_gets_no_dot_even_when_the_gold_would_pay_for_it()
    {
        var next = WorldManager.Instance.GetWorldInfoByWorldID(2)!;
        Assert.True(next.UnlockFactory(true));
        // The dot must stay away because of this countdown, so the test first makes sure that it
        // is running. Ten times the price then rules out a lack of gold as the reason.
        Assert.True(next.IsWaitUnlock);
        PlayerManager.Instance.AddGold(next.GetUnlockCost() * 10);

        Frames(1, Frame);

        Assert.True(Main.btnPortal!.activeSelf);
        Assert.False(Main.NextRedPoint!.activeSelf);
    }

    [Fact]
    public void An_unaffordable_next_factory_says_how_long_the_production_needs_for_it()
    {
        var first = FirstFactory;
        UnlockWorkshops(first, 5);
        var next = WorldManager.Instance.GetWorldInfoByWorldID(2)!;
        var wallet = PlayerManager.Instance;
        // An empty wallet leaves the factory's gathered gold as the only amount that counts
        // towards the price in the expected time.
        wallet.AddGold(-wallet.Gold);

        Frames(1, Frame);

        var expected = AffordTime.Text(AffordTime.SecondsToAfford(next.GetUnlockCost(), first.CollectGold, Connector.Instance.ProduceSpeedSec()));
        Assert.True(Main.lb_portalWait!.gameObject.activeSelf);
        Assert.Equal(expected, Main.lb_portalWait.text);
        Assert.StartsWith("in ", expected);

        // Gathered gold that would pay for it leaves nothing to wait for: a collect is enough.
        first.AddCollectGold(next.GetUnlockCost());
        // The wallet is still empty here, so the label goes away because of the gathered gold
        // alone.
        Frames(1, Frame);
        Assert.False(Main.lb_portalWait.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void The_new_workshop_hint_shows_when_the_spot_is_off_screen_and_affordable(bool inCamera, bool enoughGold, bool visible)
    {
        UnlockWorkshops(FirstFactory, 1);
        var spot = new GameObject("spot").transform;
        // The camera check is replaced, so each case decides for itself whether the spot is in
        // view and which point is reported.
        NextWorkshopSpot.Instance.IsInCamera = (out Transform? point) =>
        {
            point = spot;
            return inCamera;
        };
        // The price is that of the next workshop to unlock, not of the next factory, and the
        // wallet is set to exactly that price or half of it.
        var next = FirstFactory.GetPlantInfoBySortID(FirstFactory.GetNextUnlockSortID())!;
        var wallet = PlayerManager.Instance;
        wallet.AddGold(-wallet.Gold + (enoughGold ? next.GetUnlockCost() : next.GetUnlockCost() / 2));

        Frames(1, Frame);

        Assert.Equal(visible, Main.newFloor!.activeSelf);
        // A hidden hint cannot be tapped, so only the visible case goes on to the camera move.
        if (!visible)
            return;
        // The replaced MoveCamera records its argument, which shows that the tap passes on the
        // very point the camera check reported.
        Transform? movedTo = null;
        NextWorkshopSpot.Instance.MoveCamera = point => movedTo = point;
        Tap(Main.newFloor.GetComponent<Engine.UI.Button>()!);
        Assert.Same(spot, movedTo);
    }

    [Fact]
    public void Watching_another_factory_hides_the_new_workshop_hint()
    {
        UnlockWorkshops(FirstFactory, 1);
        NextWorkshopSpot.Instance.IsInCamera = (out Transform? point) =>
        {
            point = null;
            return false;
        };
        PlayerManager.Instance.AddGold(1e30);
        Frames(1, Frame);
        // Seeing the hint first proves that the off-screen spot and the gold are sufficient, so
        // its later absence comes from the change of factory.
        Assert.True(Main.newFloor!.activeSelf);

        WorldManager.Instance.WatchWorldInfo = WorldManager.Instance.GetWorldInfoByWorldID(2);
        Frames(1, Frame);

        Assert.False(Main.newFloor.activeSelf);
    }

    [Fact]
    public void The_collect_button_moves_the_gathered_gold_to_the_wallet()
    {
        // The last guide step has every gated button revealed, including the collect button this
        // test taps.
        GuideAt(GuideProgress.Achievement);
        FirstFactory.AddCollectGold(1234d);
        Frames(1, Frame);
        Assert.Equal(AmountLimit.Text(1234d), Main.collectSign!.lb_collectGold!.text);
        var before = PlayerManager.Instance.Gold;

        Tap(Main.Collect!.GetComponentInChildren<Engine.UI.Button>()!);

        Assert.Equal(before + 1234d, PlayerManager.Instance.Gold);
        Assert.Equal(0d, FirstFactory.CollectGold);
    }

    [Fact]
    public void A_switch_of_the_number_format_rewrites_the_amounts_on_screen_at_once_and_back()
    {
        // Workshops, wallet and gathered gold are all filled so that the four labels have real
        // amounts to show, including the two speeds.
        UnlockWorkshops(FirstFactory, 5);
        PlayerManager.Instance.AddGold(123456789d);
        FirstFactory.AddCollectGold(98765432d);
        Frames(3, Frame);
        var player = UI.Instance.GetForm<UIPlayer>(true)!;
        var gold = player.GetComponent<CurrencyComponent>()!.lb_gold!;
        // A local function reads the labels afresh on each call, so the three readings are
        // independent snapshots.
        string[] Shown() => [gold.text, player.productValue!.text, Main.collectSign!.lb_collectGold!.text, Main.collectSign.lb_goldSpeed!.text];
        var units = Shown();

        GameSettings.Instance.SetNumberFormat(NumberFormat.Scientific);
        Frames(1, Frame);
        var scientific = Shown();
        GameSettings.Instance.SetNumberFormat(NumberFormat.Units);
        Frames(1, Frame);

        Assert.All(units, text => Assert.DoesNotContain("e", text));
        // The pattern wants one digit, up to two decimals and an exponent, as in 1.23e8. It has no
        // end anchor, so a label may carry a suffix after the number.
        Assert.All(scientific, text => Assert.Matches(@"^\d(\.\d{1,2})?e\d+", text));
        // The last reading follows the switch back, which also leaves the shared setting on Units.
        Assert.All(Shown(), text => Assert.DoesNotContain("e", text));
    }

    [Theory]
    [InlineData("btnSetting", typeof(UISetting))]
    [InlineData("btnStatistics", typeof(UIStatistics))]
    public void The_gear_opens_the_settings_and_the_bars_the_statistics(string button, Type window)
    {
        Tap(Main.transform.Find(button)!.gameObject.GetComponent<Engine.UI.Button>()!);
        Frames(10, Frame);

        Assert.IsType(window, Shortcuts.TopWindow());
    }

    [Theory]
    [InlineData(750, 1334, false)]
    [InlineData(750, 1334, true)]
    [InlineData(1080, 1920, true)]
    [InlineData(720, 1560, false)]
    [InlineData(900, 1334, true)]
    public void The_statistics_button_and_its_caption_overlap_nothing_else_on_the_main_screen(int width, int height, bool secondFactory)
    {
        // The size is set before the screen is filled. All guide buttons, two gifts and the portal
        // or back arrow are then brought up, so the button is tested against a crowded screen.
        Engine.Runtime.Screen.SetSize(width, height);
        UnlockWorkshops(FirstFactory, 5);
        GuideAt(GuideProgress.Achievement);
        GiftMgr.Instance.GetGift(GiftType.Gift);
        GiftMgr.Instance.GetGift(GiftType.GoldProduct);
        if (secondFactory)
            Tap(Main.btnPortal!.GetComponent<Engine.UI.Button>()!);
        Frames(10, Frame);
        // This confirms which factory is on screen, so the second-factory cases cannot pass on the
        // first one's layout.
        Assert.Equal(secondFactory, Main.btnPre!.activeSelf);
        var statistics = Main.transform.Find("btnStatistics")!;
        var own = statistics.gameObject.GetComponentsInChildren<Engine.UI.Graphic>().Select(Bounds).ToList();

        // Fully transparent graphics cannot be seen and are left out, as are the button's own
        // parts, which would overlap themselves.
        var others = new[] { (BaseUI)Main, UI.Instance.GetForm<UIPlayer>(true)! }
            .SelectMany(w => w.gameObject.GetComponentsInChildren<Engine.UI.Graphic>())
            .Where(g => g.color.a > 0f && !g.transform.IsChildOf(statistics));

        foreach (var other in others)
        {
            var box = Bounds(other);
            // Two boxes overlap when each begins before the other ends on both axes. The
            // comparisons are strict, so a box from 0 to 100 and one from 100 to 150 only touch
            // and pass.
            Assert.False(own.Any(o => o.X < box.Z && box.X < o.Z && o.Y < box.W && box.Y < o.W), "the statistics button overlaps " + other.gameObject.name + " under " + other.transform.parent?.gameObject.name);
        }
    }

    // Left, bottom, right, top on the screen.
    static System.Numerics.Vector4 Bounds(Engine.UI.Graphic graphic)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        graphic.GetComponent<Engine.UI.RectTransform>()!.GetWorldCorners(corners);
        // The limits start at the opposite extremes, so the first corner replaces them all. Taking
        // minimum and maximum makes the result independent of the order of the corners and gives
        // the enclosing box of a rotated graphic.
        float left = float.MaxValue, bottom = float.MaxValue, right = float.MinValue, top = float.MinValue;
        foreach (var corner in corners)
        {
            left = Math.Min(left, corner.X);
            right = Math.Max(right, corner.X);
            bottom = Math.Min(bottom, corner.Y);
            top = Math.Max(top, corner.Y);
        }
        return new System.Numerics.Vector4(left, bottom, right, top);
    }
}

/// <summary>The task badge counts the task rewards waiting.</summary>
public sealed class UIMainBadgeTests : BattleWindowTest
{
    [Fact]
    public void With_no_task_reward_waiting_the_badge_is_hidden()
    {
        // The count is checked first, so the hidden badge is tied to zero waiting rewards and not
        // to a missed update.
        Assert.Equal(0, Task.TaskManager.Instance.GetCanGetRewardCount());
        Assert.False(Main.tip_Task!.activeSelf);
    }

    [Fact]
    public void The_task_badge_shows_the_number_of_rewards_waiting()
    {
        UnlockWorkshops(FirstFactory, 6);
        // The huge value is meant to carry tasks past their goals, whatever those are. The event
        // afterwards tells listeners to count again, as no frame is run here.
        foreach (var task in Task.TaskManager.Instance.TaskList)
            Task.TaskManager.Instance.AddTaskValue(task.TaskEnum, 1e30);
        EventManager.Instance.EmitEvent(EventEnum.TaskValueChange);

        var waiting = Task.TaskManager.Instance.GetCanGetRewardCount();
        // A count of zero would hide the badge, so the test first makes sure there is something to
        // show.
        Assert.True(waiting > 0);
        Assert.True(Main.tip_Task!.activeSelf);
        Assert.Equal(waiting.ToString(System.Globalization.CultureInfo.InvariantCulture), Main.tip_Task.GetComponentInChildren<Engine.UI.Text>(true)!.text);
    }
}
