/*
 * Runs the whole session as one lazy script: `Play` chains small iterators, and each value they
 * yield hands control back to the game for one frame. `Frame`, called once per frame, advances the
 * script by one yield and requests the quit when it ends. Conditions and widget lookups are passed
 * as functions, so they read the live game state at the moment they are needed. Failure travels
 * through the static `Stuck` flag rather than an exception: a helper that gives up calls `Fail`
 * and ends, the script resumes up to its next yield, and the following `Frame` stops it.
 */
using System.Numerics;
using Engine.Input;
using Engine.Raylib;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// A newcomer's first minutes, played with mouse clicks at the widgets' screen points, one frame at
/// a time from the window's input step: unlock the first workshop, collect, level it up, open the
/// tasks and collect the guide's task, spin the free spin, unlock the second workshop. After each
/// step it prints "step NAME guide STEP done BOOL saved STEP savedDone BOOL finger L T R B|none"
/// (the guide in the game and in the save file, and the finger's drawn rectangle in window pixels)
/// and saves that frame as a picture.
/// </summary>
sealed class FirstSession(RaylibHost host, string storePath, string shots, string? screenshot, GameLanguage language)
{
    /// <summary>
    /// A ceiling for the whole script, above the limits of the single waits; passing it counts as
    /// being stuck.
    /// </summary>
    const int MaxFrames = 20000;

    /// <summary>
    /// `Play` is an iterator, so creating it runs none of its body: the game is first touched by
    /// the `MoveNext` in the first `Frame`.
    /// </summary>
    readonly IEnumerator<int> script = Play(host, storePath, shots, screenshot, language).GetEnumerator();
    int frames;

    /// <summary>Whether the script got stuck (a widget not found or a step that never came).</summary>
    public static bool Stuck { get; private set; }

    /// <summary>Runs one frame of the script; quits the game when it ends.</summary>
    public void Frame()
    {
        // `Fail` only sets the flag, so the test below sees it in this same call and the script is
        // not advanced again.
        if (++frames > MaxFrames)
            Fail("the session took more than " + MaxFrames + " frames");
        // `Stuck` is tested first to keep a failed script from moving on. A failure inside
        // `MoveNext` itself is noticed on the next frame, unless the script also ends in this one.
        if (Stuck || !script.MoveNext())
            GameLoop.RequestQuit();
    }

    /// <summary>
    /// The yielded numbers carry no meaning, only how many there are. Each helper has to be
    /// enumerated and its values passed on, as in the loops below; calling one without enumerating
    /// it would do nothing.
    /// </summary>
    static IEnumerable<int> Play(RaylibHost host, string storePath, string shots, string? screenshot, GameLanguage language)
    {
        foreach (var f in Until(() => GameStateMgr.Instance.CurState == GameState.Battle, 1200, "the factory"))
            yield return f;
        // English leaves the setting untouched. Another language is set once the factory is up,
        // and the wait after it lets frames pass before the first picture.
        if (language != GameLanguage.English)
            GameSettings.Instance.SetLanguage(language);
        foreach (var f in Wait(15))
            yield return f;
        var step = 0;
        // Counting up before the call makes the first picture number 01.
        Record(host, storePath, shots, ++step, "fresh");

        foreach (var f in Click(() => ScreenPoints.Centre(Line(0)?.newFloorComponent?.btn_Unlock), "the first workshop's unlock button"))
            yield return f;
        foreach (var f in Until(() => Guide.guideProgress == GuideProgress.Collect, 900, "the collect step"))
            yield return f;
        foreach (var f in CloseCelebration())
            yield return f;
        Record(host, storePath, shots, ++step, "unlocked");

        foreach (var f in CollectUntil(() => Guide.guideProgress == GuideProgress.TouchLevel, "the level-up step"))
            yield return f;
        foreach (var f in Wait(20))
            yield return f;
        Record(host, storePath, shots, ++step, "collected");

        foreach (var f in LevelUpTo(2))
            yield return f;
        foreach (var f in Until(() => Guide.guideProgress == GuideProgress.Task, 60, "the task step"))
            yield return f;
        foreach (var f in Wait(12))
            yield return f;
        Record(host, storePath, shots, ++step, "levelled");

        foreach (var f in Click(() => ScreenPoints.Centre(Main?.btnTask?.transform), "the task button"))
            yield return f;
        // Both must hold in the same frame: the guide step completed and the window actually
        // shown.
        foreach (var f in Until(() => Guide.isComplete && UI.Instance.IsShown(UITask.TemplatePath), 300, "the task window"))
            yield return f;
        foreach (var f in Wait(15))
            yield return f;
        Record(host, storePath, shots, ++step, "tasks");
        foreach (var f in CloseWindows())
            yield return f;

        foreach (var f in LevelUpTo(3))
            yield return f;
        foreach (var f in Until(() => Guide.guideProgress == GuideProgress.Spin, 60, "the spin step"))
            yield return f;
        foreach (var f in Wait(12))
            yield return f;
        foreach (var f in Click(() => ScreenPoints.Centre(Main?.btnSpin?.transform), "the wheel button"))
            yield return f;
        foreach (var f in Until(() => Guide.guideProgress == GuideProgress.SpinBtn && UI.Instance.IsShown(UISpin.TemplatePath), 300, "the wheel"))
            yield return f;
        foreach (var f in Wait(15))
            yield return f;
        Record(host, storePath, shots, ++step, "wheel");
        foreach (var f in Click(() => ScreenPoints.Centre(UI.Instance.GetForm<UISpin>(false)?.btnFree?.transform), "the free spin"))
            yield return f;
        foreach (var f in Until(() => Guide.isComplete, 120, "the free spin taken"))
            yield return f;
        // A missing form gives null, which is not equal to false, so the wait goes on instead of
        // taking an absent wheel for a stopped one.
        foreach (var f in Until(() => UI.Instance.GetForm<UISpin>(false)?.IsSpinning == false, 600, "the wheel to stop"))
            yield return f;
        foreach (var f in Wait(15))
            yield return f;
        Record(host, storePath, shots, ++step, "spun");
        foreach (var f in CloseWindows())
            yield return f;

        var second = World.GetPlantInfoBySortID(2)!;
        foreach (var f in CollectUntil(() => PlayerManager.Instance.Gold >= second.GetUnlockCost(), "gold for the second workshop"))
            yield return f;
        foreach (var f in Click(() => ScreenPoints.Centre(Line(1)?.newFloorComponent?.btn_Unlock), "the second workshop's unlock button"))
            yield return f;
        // The click may unlock the workshop outright or start a countdown; either one shows that
        // it was taken.
        foreach (var f in Until(() => second.IsUnlock || second.IsWaitUnlock, 60, "the second workshop's unlock"))
            yield return f;
        // Only a running countdown has to be skipped; a workshop already unlocked goes straight on
        // to the guide's next step.
        if (second.IsWaitUnlock)
        {
            foreach (var f in Wait(20))
                yield return f;
            foreach (var f in Click(() => ScreenPoints.Centre(Named(Line(1)?.newFloorComponent, "btn_UnlockImmmed")), "the countdown's advert skip"))
                yield return f;
        }
        foreach (var f in Until(() => Guide.guideProgress == GuideProgress.UIUpgrade, 900, "the upgrade step"))
            yield return f;
        foreach (var f in CloseCelebration())
            yield return f;
        foreach (var f in Wait(12))
            yield return f;
        Record(host, storePath, shots, ++step, "second-workshop");

        // Two workshops finish the first task: the task window pays its diamonds.
        foreach (var f in Click(() => ScreenPoints.Centre(Main?.btnTask?.transform), "the task button"))
            yield return f;
        foreach (var f in Until(() => UI.Instance.IsShown(UITask.TemplatePath) && CollectableTask() != null, 300, "a collectable task"))
            yield return f;
        foreach (var f in Wait(15))
            yield return f;
        // Read before the click, as the wait for the payment and the printed amount both compare
        // against it.
        var diamonds = PlayerManager.Instance.Diamond;
        foreach (var f in Click(() => ScreenPoints.Centre(CollectableTask()), "the collectable task"))
            yield return f;
        foreach (var f in Until(() => PlayerManager.Instance.Diamond > diamonds, 120, "the task's diamonds"))
            yield return f;
        foreach (var f in Wait(12))
            yield return f;
        Console.WriteLine("task paid " + (PlayerManager.Instance.Diamond - diamonds) + " diamonds, saved " + SavedValues.Read(storePath, "Player_Diamond_World_0"));
        Record(host, storePath, shots, ++step, "task-collected");
        foreach (var f in CloseWindows())
            yield return f;
        // The step pictures took the window's screenshot slot: the last frame is saved here.
        if (screenshot != null)
            host.SaveScreenshot(screenshot);
        // Lets one more frame run after the screenshot call. Without it the script would end in
        // the same `MoveNext`, and the quit would be requested in that very frame.
        yield return 0;
    }

    /// <summary>
    /// Looked up anew on each use, so a waiting condition sees the guide's present progress.
    /// </summary>
    static BaseGuideManager Guide => Connector.Instance.GetGuideInfo();

    static WorldInfo World => WorldManager.Instance.CurrentWorldInfo!;

    /// <summary>
    /// Null when there is no such form; callers chain through it with `?.`, so a click then reports
    /// "not found" instead of throwing.
    /// </summary>
    static UIMain? Main => UI.Instance.GetForm<UIMain>(false) as UIMain;

    /// <summary>
    /// Counts from zero, while the script looks workshops up by sort ID from one: `Line(0)` goes
    /// with ID 1 and `Line(1)` with ID 2. Gives null when the world node is not a `WorldComponent`,
    /// the index is past the end or the entry is not a `PlantComponent`.
    /// </summary>
    static PlantComponent? Line(int index) =>
        World.worldNode is WorldComponent scene && index < scene.lineList.Length ? scene.lineList[index] as PlantComponent : null;

    /// <summary>
    /// Matches the game object's name, not the button's label, and returns the first hit; a null
    /// component gives null.
    /// </summary>
    static Transform? Named(Component? under, string name)
    {
        foreach (var button in under?.GetComponentsInChildren<Button>() ?? [])
        {
            if (button.gameObject.name == name)
                return button.transform;
        }
        return null;
    }

    /// <summary>
    /// The first row whose button exists and is interactable, or null. It serves both as the
    /// condition to wait for and as the click target, so it is searched again each time.
    /// </summary>
    static Transform? CollectableTask()
    {
        foreach (var row in UI.Instance.GetForm<UITask>(false)?.GetComponentsInChildren<UITask_Child>() ?? [])
        {
            if (row.btn_get is { interactable: true } button)
                return button.transform;
        }
        return null;
    }

    // Collects the gathered gold every half second until the condition holds.
    static IEnumerable<int> CollectUntil(Func<bool> condition, string what)
    {
        // The condition is tested before any click, so one that already holds costs no frames.
        for (var tries = 0; !condition(); tries++)
        {
            // Gives up after 241 rounds. A round with a click takes 2 + 28 = 30 frames, so that is
            // at most 7230 frames.
            if (tries > 240)
            {
                Fail("no " + what + " after " + tries + " collects");
                yield break;
            }
            // With nothing gathered the click is left out, but the wait still runs and the round
            // still counts.
            if (World.CollectGold > 0)
            {
                foreach (var f in Click(() => ScreenPoints.Centre(Main?.collectSign?.transform), "the collect sign"))
                    yield return f;
            }
            foreach (var f in Wait(28))
                yield return f;
        }
    }

    /// <summary>
    /// Each round gathers enough gold for the next level and clicks once. Starting at level 2,
    /// `LevelUpTo(3)` waits for "gold for level 3"; at level 3 or above it does nothing.
    /// </summary>
    static IEnumerable<int> LevelUpTo(int level)
    {
        var first = World.GetPlantInfoBySortID(1)!;
        // The `Stuck` test ends the loop as soon as a failed round returns, rather than starting
        // another one.
        while (first.ValueLevel < level && !Stuck)
        {
            // The cost is asked for again at every check, so it follows the workshop's current
            // level.
            foreach (var f in CollectUntil(() => PlayerManager.Instance.Gold >= first.GetValueLevelCost(), "gold for level " + (first.ValueLevel + 1)))
                yield return f;
            foreach (var f in Click(() => ScreenPoints.Centre(Line(0)?.plantInfoComponent?.btn_Level?.transform), "the level-up button"))
                yield return f;
            foreach (var f in Wait(10))
                yield return f;
        }
    }

    // Esc closes the window on top, as a player would, until only the main screen is left.
    static IEnumerable<int> CloseWindows()
    {
        // One press takes 14 frames: one with the key down, one with it up and 12 more. If
        // something is still open after 11 presses, the session is stuck.
        for (var presses = 0; UI.Instance.IsShown(UITask.TemplatePath) || UI.Instance.IsShown(UISpin.TemplatePath) || OtherDialogShown(); presses++)
        {
            if (presses > 10)
            {
                Fail("the windows would not close");
                yield break;
            }
            InputState.SetKey(WindowKeys.EscapeKey, true);
            yield return 0;
            // The key goes up in a later frame than it went down, so each round is a press of its
            // own.
            InputState.SetKey(WindowKeys.EscapeKey, false);
            foreach (var f in Wait(12))
                yield return f;
        }
    }

    static bool OtherDialogShown()
    {
        foreach (var canvas in UI.Instance.showUIList)
        {
            // Only windows with a close button count. One without it is ignored here, so it cannot
            // keep the closing loop running until it fails.
            if (canvas.baseUI is BaseUI window && window is not UIMain && WindowKeys.CloseButton(window) != null)
                return true;
        }
        return false;
    }

    // A new workshop ends with its celebration over the factory: a newcomer presses its button.
    static IEnumerable<int> CloseCelebration()
    {
        // The celebration has to appear first; testing only for its absence would pass at once if
        // it had not opened yet.
        foreach (var f in Until(() => UI.Instance.IsShown(UILock.TemplatePath), 300, "the unlock celebration"))
            yield return f;
        foreach (var f in Wait(10))
            yield return f;
        foreach (var f in Click(() => ScreenPoints.Centre(UI.Instance.GetForm<UILock>(false)?.addCloseBtnListenerList[0]?.transform), "the celebration's button"))
            yield return f;
        foreach (var f in Until(() => !UI.Instance.IsShown(UILock.TemplatePath), 60, "the celebration to close"))
            yield return f;
    }

    /// <summary>
    /// Finds its target when enumeration starts, not when it is called, and keeps that one point
    /// for press and release even if the widget moves. It uses up two frames on success and none on
    /// failure.
    /// </summary>
    static IEnumerable<int> Click(Func<Vector2?> where, string what)
    {
        var point = where();
        // Refuses both a missing widget and a point outside the window; the message tells the two
        // apart.
        if (point is not Vector2 at || !ScreenPoints.OnScreen(at))
        {
            Fail("cannot click " + what + (point is Vector2 off ? " at " + off + ", off the screen" : ": not found"));
            yield break;
        }
        // The printed point is measured from the top-left, as in the pictures, while the input
        // takes the point from the bottom-left.
        Console.WriteLine("click " + what + " at " + ScreenPoints.Window(at));
        InputState.SetMousePosition(at);
        InputState.SetMouseButton(0, true);
        // Press and release need a frame between them, or the game would never see the button
        // down.
        yield return 0;
        InputState.SetMousePosition(at);
        InputState.SetMouseButton(0, false);
        yield return 0;
    }

    static IEnumerable<int> Wait(int frames)
    {
        for (var i = 0; i < frames; i++)
            yield return 0;
    }

    /// <summary>
    /// Checks first and yields afterwards: a true condition costs no frames, and a limit of 60
    /// allows 60 frames and a 61st check before failing.
    /// </summary>
    static IEnumerable<int> Until(Func<bool> condition, int maxFrames, string what)
    {
        for (var i = 0; !condition(); i++)
        {
            if (i >= maxFrames)
            {
                Fail("waited " + maxFrames + " frames for " + what);
                yield break;
            }
            yield return 0;
        }
    }

    static void Record(RaylibHost host, string storePath, string shots, int step, string name)
    {
        var guide = Guide;
        // Kept in a local so that the printed step and the save key built from it name the same
        // step.
        var current = guide.guideProgress;
        // The two-digit number keeps the pictures in playing order when sorted by name, for
        // example "01-fresh.png".
        var picture = Path.Combine(shots, step.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + "-" + name + ".png");
        host.SaveScreenshot(picture);
        Console.WriteLine("at frame " + Engine.Time.GameTime.FrameCount + ", " + Engine.Time.GameTime.RealtimeSinceStartup.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " s");
        Console.WriteLine("step " + name + " guide " + current + " done " + guide.isComplete
            + " saved " + SavedValues.Read(storePath, "GuideInfo") + " savedDone " + SavedValues.Read(storePath, "Guide_" + current + "_isComplete")
            + " language " + SavedValues.Read(storePath, "language")
            + " finger " + Finger() + " picture " + picture);
    }

    // The drawn rectangle of the finger's hand, wherever a sign shows it.
    static string Finger()
    {
        foreach (var guide in Engine.Scene.SceneGraph.FindObjectsOfType<GuideComponent>())
        {
            // A finger counts only when it is active together with its parents and has a child
            // called "hand"; the first such one is reported.
            if (guide.finger is { } finger && finger.gameObject.activeInHierarchy && finger.Find("hand") is { } hand)
                return ScreenPoints.Rectangle(hand);
        }
        return "none";
    }

    /// <summary>
    /// Keeps the first reason, as later failures usually follow from it. It neither throws nor
    /// stops the caller, which has to end its own iterator.
    /// </summary>
    static void Fail(string why)
    {
        if (Stuck)
            return;
        Stuck = true;
        Console.WriteLine("stuck: " + why + " (guide at " + Guide.guideProgress + ")");
    }
}
