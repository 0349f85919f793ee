/*
 * Drives the running game from a scripted pointer and prints what the model holds before and after
 * each press, so a test can compare the figures. Boot comes first and sets up the clock and the
 * game state; Run then advances one chain of nested iterators, where each yield hands control back
 * for exactly one rendered frame. The steps share a single game session, so gold, diamonds and
 * open windows carry over from one to the next, and each step prints its own before and after
 * values. Results leave as fact and label lines on standard output, pictures on disk, and
 * complaints about missing items on standard error.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Raylib;
using Engine.Runtime;
using Engine.Scene;
using Engine.Time;
using Engine.UI;

/// <summary>
/// A scripted player walks through the game's windows in the real window, each opened the way a
/// player opens it: the flying reward clicked as it drifts, the main screen's buttons, the gift
/// tips, and a return after two minutes away with the clock moved. In each window it saves a
/// picture ("FILE-NAME.png" next to the run's screenshot), prints where the title was drawn
/// ("label NAME LEFT TOP RIGHT BOTTOM TITLE"), clicks the window's main buttons through the pointer
/// and prints what the model holds before and after ("fact KEY VALUE"), for a test to check.
/// </summary>
static class WindowWalk
{
    /// <summary>
    /// Game time per frame, which turns the frame counts below into seconds: 12 frames are 0.4 s,
    /// 70 are about 2.3 s and 150 are 5 s. Changing it shortens or stretches each wait.
    /// </summary>
    const float FrameSeconds = 1f / 30f;

    /// <summary>
    /// Starts at a fixed moment, so the date and time of the machine don't reach the results. Only
    /// Offline moves it.
    /// </summary>
    static readonly ManualWallClock clock = new(new DateTime(2026, 3, 2, 10, 0, 0, DateTimeKind.Local));
    /// <summary>
    /// Path prefix for the pictures. Run sets it before the script starts, because Shot appends the
    /// window name to it.
    /// </summary>
    static string pictures = "";

    /// <summary>Boots the game on a clock the walk moves by hand, to the main screen with some progress.</summary>
    public static void Boot()
    {
        // Installed before the game boots, so that times taken during the boot come from the same
        // clock the walk later moves.
        WallClock.Use(clock);
        MainScreenProbe.Boot(false);
        var factory = WorldManager.Instance.CurrentWorldInfo!;
        // The progress, diamonds and gift given here are what the later steps spend or collect:
        // Achievements presses the first row, Store buys with diamonds, and Gifts looks for a tip
        // of the kind Gift.
        factory.achievementMgr.AchievementIDList[0].AddValue(50);
        PlayerManager.Instance.AddDiamond(200);
        GiftMgr.Instance.GetGift(GiftType.Gift);
    }

    /// <summary>Walks through every window, one step a frame, then saves the last frame as <paramref name="screenshot"/>.</summary>
    public static int Run(RaylibHost host, string? screenshot)
    {
        // Cuts the extension off, so "out/walk.png" gives "out/walk" and the upgrade window is
        // saved as "out/walk-upgrade.png". A name with no extension is kept whole. Without a
        // screenshot the pictures go to the temporary folder.
        pictures = screenshot == null ? Path.Combine(Path.GetTempPath(), "candyfactory-walk") : screenshot[..^Path.GetExtension(screenshot).Length];
        // Lets the scripted pointer act on each frame's input. Without this hook the clicks queued
        // by the steps would not reach the game.
        host.AfterInput = ScriptedPointer.Apply;
        var script = Script(host).GetEnumerator();
        // MoveNext runs the script up to its next yield, then one frame is drawn. Code between two
        // yields therefore runs entirely between two frames.
        while (script.MoveNext())
            host.Frame(FrameSeconds);
        // Unhooked before the closing frames, which run without scripted input.
        host.AfterInput = null;
        return ProbeWindow.Finish(host.RunFrames(2, screenshot), screenshot);
    }

    /// <summary>
    /// The steps are lazy iterators: calling one does nothing until it is enumerated, hence the
    /// foreach around each call. Offline comes last because it moves the clock for the whole game.
    /// </summary>
    static IEnumerable Script(RaylibHost host)
    {
        var main = UI.Instance.GetForm<UIMain>(true)!;
        foreach (var step in Wait(10))
            yield return step;
        foreach (var step in FlyingReward(host, main))
            yield return step;
        foreach (var step in Upgrade(host, main))
            yield return step;
        foreach (var step in Store(host, main))
            yield return step;
        foreach (var step in Tasks(host, main))
            yield return step;
        foreach (var step in Achievements(host, main))
            yield return step;
        foreach (var step in Spin(host, main))
            yield return step;
        foreach (var step in Settings(host, main))
            yield return step;
        foreach (var step in Gifts(host))
            yield return step;
        foreach (var step in Offline(host))
            yield return step;
    }

    static IEnumerable FlyingReward(RaylibHost host, UIMain main)
    {
        var fly = main.flyReward!;
        Fact("fly.flying", fly.gameObject.activeInHierarchy ? 1 : 0);
        foreach (var step in ScriptedPointer.Click(fly.GetComponent<Button>()!))
            yield return step;
        foreach (var step in Shot(host, "flyreward", 12))
            yield return step;
        var window = UI.Instance.GetForm<UIFlyReward>(true)!;
        Fact("fly.type", (int)window.currentType);
        // Read before the press, so a test can compare the promised time with the growth of the
        // boost. The walk does not move the clock between the two boost readings.
        Fact("fly.grant", Connector.Instance.FlyDoubleTime());
        Fact("fly.boostBefore", BuffSeconds(BuffType.Boost));
        foreach (var step in ClickButton(window, "btnAD"))
            yield return step;
        foreach (var step in Wait(15))
            yield return step;
        Fact("fly.boostAfter", BuffSeconds(BuffType.Boost));
        Fact("fly.open", IsShown(UIFlyReward.TemplatePath));
    }

    static IEnumerable Upgrade(RaylibHost host, UIMain main)
    {
        foreach (var step in OpenFromMain(host, main.btnUpgrade!, "upgrade"))
            yield return step;
        var window = UI.Instance.GetForm<UIUpgrade>(true)!;
        UIUpgradeChild? row = null;
        foreach (var child in window.GetComponentsInChildren<UIUpgradeChild>())
        {
            // Keeps the first row whose button can be pressed and which has research behind it;
            // later matches are ignored.
            if (child.btnUpgrade is { interactable: true } && child.info != null && row == null)
                row = child;
        }
        // Also covers the case of no row at all. The step then ends with a message and prints no
        // upgrade facts.
        if (row?.info is not { } research)
        {
            Console.Error.WriteLine("no research the wallet can pay for");
            yield break;
        }
        // Price and level are printed before the click because the same research object is read
        // again afterwards.
        Fact("upgrade.price", research.GetLevelUpCost());
        Fact("upgrade.level", research.Level);
        Fact("upgrade.goldBefore", PlayerManager.Instance.Gold);
        foreach (var step in ScriptedPointer.Click(row.btnUpgrade!))
            yield return step;
        Fact("upgrade.goldAfter", PlayerManager.Instance.Gold);
        Fact("upgrade.levelAfter", research.Level);
        foreach (var step in Close(window))
            yield return step;
    }

    static IEnumerable Store(RaylibHost host, UIMain main)
    {
        foreach (var step in OpenFromMain(host, main.btnShop!, "store"))
            yield return step;
        var window = UI.Instance.GetForm<UIStore>(true)!;
        var row = window.layout_money!.items[0].component!;
        var offer = row.storeConfigInfo!;
        Fact("store.price", offer.Prize);
        // The global prefix is needed because the method Store in this class hides the namespace
        // of that name. The amount is taken before buying, for comparison with the change in gold.
        Fact("store.gold", global::Store.StoreManager.Instance.GetTimeMoney(offer));
        Fact("store.goldBefore", PlayerManager.Instance.Gold);
        Fact("store.diamondsBefore", PlayerManager.Instance.Diamond);
        foreach (var step in ClickButton(row, "btnBuy"))
            yield return step;
        Fact("store.goldAfter", PlayerManager.Instance.Gold);
        Fact("store.diamondsAfter", PlayerManager.Instance.Diamond);
        foreach (var step in Close(window))
            yield return step;
    }

    static IEnumerable Tasks(RaylibHost host, UIMain main)
    {
        foreach (var step in OpenFromMain(host, main.btnTask!, "task"))
            yield return step;
        var window = UI.Instance.GetForm<UITask>(true)!;
        var row = window.normalTask!;
        // Read before the clicks, since the row moves on to the next task once the reward is
        // collected.
        Fact("task.reward", row.taskInfo!.Reward);
        Fact("task.complete", row.taskInfo.CheckCanReward() ? 1 : 0);
        Fact("task.diamondsBefore", PlayerManager.Instance.Diamond);
        // Collected, then pressed again while the row slides to the next task.
        foreach (var step in ScriptedPointer.Click(row.btn_get!))
            yield return step;
        foreach (var step in ScriptedPointer.Click(row.btn_get!))
            yield return step;
        // Printed after both presses, so a reward paid twice would show as a larger difference
        // than task.reward.
        Fact("task.diamondsAfter", PlayerManager.Instance.Diamond);
        // Forty frames, about 1.3 s, let the slide finish before the window is closed.
        foreach (var step in Wait(40))
            yield return step;
        foreach (var step in Close(window))
            yield return step;
    }

    static IEnumerable Achievements(RaylibHost host, UIMain main)
    {
        foreach (var step in OpenFromMain(host, main.btnAchievement!, "achievement"))
            yield return step;
        var window = UI.Instance.GetForm<UIAchievement>(true)!;
        var row = window.listView!.items[0].component!;
        // Held in a local so the same achievement is checked after the press, whatever the row
        // shows by then.
        var achievement = row.info!;
        Fact("achievement.collectedBefore", achievement.IsGetReward ? 1 : 0);
        foreach (var step in ClickButton(row, "btnGet"))
            yield return step;
        foreach (var step in Shot(host, "achievementreward", 12))
            yield return step;
        Fact("achievement.collected", achievement.IsGetReward ? 1 : 0);
        // Taken while the reward window is up; achievement.listBack repeats the check once that
        // window has been dismissed.
        Fact("achievement.listOpen", IsShown(UIAchievement.TemplatePath));
        var reward = UI.Instance.GetForm<UIAchievementComponent>(true)!;
        foreach (var step in ClickButton(reward, "btnOK"))
            yield return step;
        foreach (var step in Wait(12))
            yield return step;
        Fact("achievement.listBack", IsShown(UIAchievement.TemplatePath));
        Fact("achievement.buttonAfter", row.btnGet!.gameObject.activeInHierarchy ? 1 : 0);
        foreach (var step in Close(window))
            yield return step;
    }

    static IEnumerable Spin(RaylibHost host, UIMain main)
    {
        foreach (var step in OpenFromMain(host, main.btnSpin!, "spin"))
            yield return step;
        var window = UI.Instance.GetForm<UISpin>(true)!;
        Fact("spin.goldBefore", PlayerManager.Instance.Gold);
        Fact("spin.diamondsBefore", PlayerManager.Instance.Diamond);
        Fact("spin.production", Connector.Instance.ProduceSpeedSec());
        foreach (var step in ClickButton(window, "btnHire"))
            yield return step;
        // The wheel turns three seconds; a second long after, nothing more is paid.
        foreach (var step in Wait(150))
            yield return step;
        // Looked up only after the wait, because rollID is set by the spin. The configuration
        // entry gives the expected prize, which a test can hold against the change in gold and
        // diamonds.
        var prize = ConfigManager.GetConfig<SpinConfig>()!.GetConfigInfoByKey(window.rollID)!;
        Fact("spin.segment", window.rollID);
        // The reward value goes to one of two facts and the other gets 0. An Earnings prize of 5
        // prints prizeGold 5 and prizeDiamonds 0; any other prize type is counted as diamonds.
        Fact("spin.prizeGold", prize.RewardEnum == PrizeType.Earnings ? prize.RewardValue : 0);
        Fact("spin.prizeDiamonds", prize.RewardEnum == PrizeType.Earnings ? 0 : prize.RewardValue);
        Fact("spin.goldAfter", PlayerManager.Instance.Gold);
        Fact("spin.diamondsAfter", PlayerManager.Instance.Diamond);
        foreach (var step in Close(window))
            yield return step;
    }

    static IEnumerable Settings(RaylibHost host, UIMain main)
    {
        // Found by object name among the main screen's buttons; First throws if there is none,
        // which stops the walk.
        var opener = main.GetComponentsInChildren<Button>().First(b => b.gameObject.name == "btnSetting").gameObject;
        foreach (var step in OpenFromMain(host, opener, "setting"))
            yield return step;
        var window = UI.Instance.GetForm<UISetting>(true)!;
        Fact("setting.soundBefore", SystemManager.Instance.isSound.Data ? 1 : 0);
        foreach (var step in ClickButton(window, "btnSound"))
            yield return step;
        Fact("setting.soundAfter", SystemManager.Instance.isSound.Data ? 1 : 0);
        foreach (var step in ClickButton(window, "btnStatistics"))
            yield return step;
        foreach (var step in Shot(host, "statistics", 12))
            yield return step;
        var statistics = UI.Instance.GetForm<UIStatistics>(true)!;
        foreach (var step in Close(statistics))
            yield return step;
        // Closes the settings window only if it is showing once the statistics are gone, so no
        // press is aimed at a hidden window.
        if (IsShown(UISetting.TemplatePath) == 1)
        {
            foreach (var step in Close(window))
                yield return step;
        }
    }

    static IEnumerable Gifts(RaylibHost host)
    {
        // The name serves both as the prefix of the facts and as the picture name. The order
        // matters to the output only; each tip is looked up afresh when its turn comes.
        foreach (var (type, name) in new[] { (GiftType.GoldProduct, "gift"), (GiftType.Gift, "randomgift") })
        {
            var tip = ShownTip(type);
            if (tip == null)
            {
                Console.Error.WriteLine("no gift tip of the kind " + type);
                continue;
            }
            // Kept before the click, so the reward is read from the gift itself and not from a tip
            // that may have gone.
            var gift = tip.info!;
            Fact(name + ".reward", gift.reward);
            Fact(name + ".goldBefore", PlayerManager.Instance.Gold);
            foreach (var step in ScriptedPointer.Click(tip.addBtnListenerList[0]!))
                yield return step;
            // The gift box offers its plain choice after two seconds.
            foreach (var step in Shot(host, name, type == GiftType.Gift ? 70 : 12))
                yield return step;
            // The cast gives both branches a common type; the compiler finds none between the two
            // window classes by itself.
            var window = type == GiftType.Gift ? (BaseUI)UI.Instance.GetForm<UIRandomGift>(true)! : UI.Instance.GetForm<UIGift>(true)!;
            // Pressed twice: the second press comes as the window shrinks away.
            foreach (var step in ClickButton(window, "btnOK"))
                yield return step;
            foreach (var step in ClickButton(window, "btnOK"))
                yield return step;
            foreach (var step in Wait(12))
                yield return step;
            Fact(name + ".goldAfter", PlayerManager.Instance.Gold);
            Fact(name + ".open", IsShown(type == GiftType.Gift ? UIRandomGift.TemplatePath : UIGift.TemplatePath));
        }
    }

    static IEnumerable Offline(RaylibHost host)
    {
        // Minimised two minutes: the game pauses, the clock moves, the window comes back.
        foreach (var step in Wait(70))
            yield return step;
        // The order matters: pause, let one frame pass, move the clock, then resume. Moving the
        // clock before the pause or after the resume would leave the two minutes outside the
        // absence.
        GameLoop.SetApplicationPaused(true);
        yield return null;
        clock.AdvanceSeconds(120);
        GameLoop.SetApplicationPaused(false);
        foreach (var step in Shot(host, "offline", 12))
            yield return step;
        var window = UI.Instance.GetForm<UIOffline>(true)!;
        Fact("offline.open", IsShown(UIOffline.TemplatePath));
        // Money and production are read while the window is open, so a test can relate the payout
        // to the rate and the 120 seconds.
        Fact("offline.money", window.money);
        Fact("offline.production", Connector.Instance.ProduceSpeedSec());
        Fact("offline.goldBefore", PlayerManager.Instance.Gold);
        foreach (var step in ClickButton(window, "btnClose"))
            yield return step;
        foreach (var step in Wait(12))
            yield return step;
        Fact("offline.goldAfter", PlayerManager.Instance.Gold);
        // Uses the same key as the check before closing, so the output holds two offline.open
        // lines, told apart by their order.
        Fact("offline.open", IsShown(UIOffline.TemplatePath));
    }

    static IEnumerable OpenFromMain(RaylibHost host, GameObject opener, string name)
    {
        // Accepts an opener that is itself a button or one that holds a button among its children.
        // With neither, the index throws.
        var button = opener.GetComponent<Button>() ?? opener.GetComponentsInChildren<Button>()[0];
        foreach (var step in ScriptedPointer.Click(button))
            yield return step;
        foreach (var step in Shot(host, name, 12))
            yield return step;
    }

    // Waits for the entry effect, saves the next frame and prints the top window's title.
    static IEnumerable Shot(RaylibHost host, string name, int frames)
    {
        foreach (var step in Wait(frames))
            yield return step;
        host.SaveScreenshot(pictures + "-" + name + ".png");
        yield return null;
        // The last entry of the shown list is taken as the top window. An empty list, or a window
        // without a lb_title text, prints "none" in place of the rectangle.
        var top = UI.Instance.showUIList.Count > 0 ? UI.Instance.showUIList[^1].baseUI : null;
        var title = top?.GetComponentsInChildren<Text>().FirstOrDefault(t => t.gameObject.name == "lb_title");
        if (title == null)
        {
            Console.WriteLine("label " + name + " none");
            yield break;
        }
        // Created after the last yield, because a span can't be kept across one in an iterator.
        Span<Vector3> corners = stackalloc Vector3[4];
        title.GetWorldCorners(corners);
        Console.WriteLine("label " + name + " " + WindowRectangle.Around(corners) + " " + title.text);
    }

    static IEnumerable ClickButton(Component window, string name)
    {
        // Searched anew on each call, so a second press works on the hierarchy as it is then. A
        // missing button is reported and the walk goes on without spending a frame.
        var button = window.GetComponentsInChildren<Button>().FirstOrDefault(b => b.gameObject.name == name);
        if (button == null)
        {
            Console.Error.WriteLine(window.gameObject.name + " has no button " + name);
            yield break;
        }
        foreach (var step in ScriptedPointer.Click(button))
            yield return step;
    }

    static IEnumerable Close(BaseUI window)
    {
        foreach (var step in ClickButton(window, "btnClose"))
            yield return step;
        // Gives the closing window 0.4 s to leave before the next step aims at what lies beneath.
        foreach (var step in Wait(12))
            yield return step;
    }

    static IEnumerable Wait(int frames)
    {
        for (var i = 0; i < frames; i++)
            yield return null;
    }

    /// <summary>
    /// Returns the first active tip whose gift has the wanted type, or null when there is none.
    /// Tips without a gift are passed over.
    /// </summary>
    static TipChild? ShownTip(GiftType type)
    {
        foreach (var tip in SceneGraph.FindObjectsOfType<TipChild>())
        {
            if (tip.gameObject.activeInHierarchy && tip.info?.type == type)
                return tip;
        }
        return null;
    }

    static double BuffSeconds(BuffType type)
    {
        var info = BuffManager.Instance.GetBuffInfoByType(type)!;
        // Ticks become seconds with the fraction kept: an end 15,000,000 ticks ahead gives 1.5. A
        // buff that has already ended gives 0, not a negative number.
        return Math.Max(0d, (info.BuffEndTime - WallClock.NowTicks) / (double)TimeSpan.TicksPerSecond);
    }

    static int IsShown(string path) => UI.Instance.IsShown(path) ? 1 : 0;

    /// <summary>
    /// The invariant culture keeps the decimal point on machines that write a comma, and "R" keeps
    /// the full precision of the double. Very large values come out with an exponent, such as
    /// 1E+20, which a reader must be able to parse.
    /// </summary>
    static void Fact(string key, double value) =>
        Console.WriteLine("fact " + key + " " + value.ToString("R", CultureInfo.InvariantCulture));
}
