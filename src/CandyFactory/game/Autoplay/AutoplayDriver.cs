using System.Numerics;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// Plays the game as a player at the mouse would. Once a frame, right after the window's input is
/// read, it finishes the tap under way or chooses the next: a shown window is used and closed, a
/// flying reward is caught, the collect sign is pressed every few seconds, the best-value purchase
/// is made on its sign, and once a minute the main screen's windows are opened in turn. It finds
/// what to press by the names the templates give and only ever presses; it reads the models to
/// decide, never to act.
/// </summary>
public sealed class AutoplayDriver
{
    /// <summary>Seconds between two taps: a brisk player, not a machine gun.</summary>
    public const double TapPause = 0.25d;

    /// <summary>Seconds between two presses of the collect sign.</summary>
    public const double CollectInterval = ScriptedPlayer.CollectInterval;

    /// <summary>Seconds between two rounds through the main screen's windows.</summary>
    public const double RoundInterval = ScriptedPlayer.RoundInterval;

    // The main screen's buttons a round goes through, in order; the last opens the first gift.
    [Engine.Runtime.ProcessWide("a constant list of button names")]
    static readonly string[] RoundButtons = ["btnTask", "btnAchievement", "btnUpgrade", "btnShop", "btnSpin", "BtnInformation"];

    readonly PointerHand hand = new();
    readonly AutoplayWindows windows;
    readonly AutoplayPurchases purchases = new();
    readonly AutoplayTally tally;
    double nextTap;
    double nextCollect;
    double nextRound;
    int roundStep = -1;
    Transform? tapped;

    /// <summary>A driver; <paramref name="habits"/> says whether it watches adverts and catches flying rewards.</summary>
    public AutoplayDriver(AutoplayHabits habits, AutoplayTally tally)
    {
        this.tally = tally;
        windows = new AutoplayWindows(habits, purchases);
        Habits = habits;
    }

    /// <summary>What this player does and leaves alone.</summary>
    public AutoplayHabits Habits { get; }

    /// <summary>Presses made so far, by the name of the button pressed.</summary>
    public Dictionary<string, int> Taps { get; } = new(StringComparer.Ordinal);

    /// <summary>One frame, after the input was read and before the game steps; <paramref name="now"/> is seconds of play.</summary>
    public void Frame(double now)
    {
        if (hand.Apply())
            Released();
        if (hand.Busy || now < nextTap || GameStateMgr.Instance.CurState != GameState.Battle)
            return;
        if (Choose(now) is { } target && WidgetPoint.TryGet(target, out var point))
        {
            tapped = target;
            hand.Tap(point);
            nextTap = now + TapPause;
        }
    }

    /// <summary>Lets go of the mouse and keys (the run ends).</summary>
    public void Release() => hand.Release();

    Transform? Choose(double now)
    {
        if (windows.Top() is { } window)
            return windows.Use(window);
        var main = Main();
        if (main == null)
            return null;
        if (Habits.CatchesFlyingRewards && Visible(WidgetPoint.FindButton(main.flyReward?.transform, "btnFly")) is { } fly)
            return fly;
        if (now >= nextCollect)
        {
            nextCollect = now + CollectInterval;
            if (CollectSign() is { } collect && WorldManager.Instance.CurrentWorldInfo?.CollectGold > 0)
                return collect;
        }
        if (now >= nextRound && RoundTarget(main) is { } round)
            return round;
        return purchases.Next(main, hand);
    }

    // Once a minute: the tasks, the achievements, the upgrades, the store, the spin wheel and the gifts, one per tap.
    Transform? RoundTarget(UIMain main)
    {
        while (++roundStep < RoundButtons.Length)
        {
            if (RoundButtons[roundStep] == "btnSpin" && !Habits.Spins)
                continue;
            if (Visible(WidgetPoint.FindButton(main.transform, RoundButtons[roundStep])) is { } button)
                return button;
        }
        roundStep = -1;
        nextRound += RoundInterval;
        return null;
    }

    void Released()
    {
        if (tapped == null)
            return;
        if (tapped.name == "btn_Collect")
            tally.CollectPressed();
        Taps[tapped.name] = Taps.GetValueOrDefault(tapped.name) + 1;
        tapped = null;
    }

    static Transform? CollectSign()
    {
        foreach (var canvas in Canvas.worldCanvases)
        {
            if (WidgetPoint.FindButton(canvas.transform, "btn_Collect") is { } button)
                return button.transform;
        }
        foreach (var canvas in Canvas.screenCanvases)
        {
            if (WidgetPoint.FindButton(canvas.transform, "btn_Collect") is { } button)
                return button.transform;
        }
        return null;
    }

    static UIMain? Main() =>
        UI.Instance.createDict.TryGetValue(UIMain.TemplatePath, out var main) && main.isShow ? main.baseUI as UIMain : null;

    /// <summary>The button's object when a press at its centre reaches it now.</summary>
    internal static Transform? Visible(Button? button) =>
        button != null && WidgetPoint.TryGet(button.transform, out _) ? button.transform : null;
}
