/*
 * Drives the TimerManager frame by frame and checks when timers fire, what time they carry over
 * and how the list behaves when it changes during a pass. Frame sets the length of the frame in
 * GameTime and then updates the manager, which steps the timers in the order they were created.
 * Callbacks record into local variables that the assertions read.
 */
using Engine.Time;

namespace CandyFactory.Tests.Core;

public sealed class TimerManagerTests : CoreState
{
    static TimerManager Timers => TimerManager.Instance;

    static void Frame(float seconds)
    {
        // Has to come before the update, which takes the elapsed time from GameTime.
        GameTime.BeginFrame(seconds);
        Timers.OnUpdate();
    }

    [Fact]
    public void LoopFiresOnlyOnceThePeriodIsPassedAndCarriesTheOvershoot()
    {
        var firedOnFrames = new List<int>();
        var frame = 0;
        var timer = Timers.CreateTimer(2f, () => firedOnFrames.Add(frame), TimerType.Loop);

        for (frame = 1; frame <= 5; frame++)
            Frame(0.5f);
        // After four frames the time is exactly 2, which is not yet past the period. Frame 5
        // reaches 2.5, fires and keeps 0.5; from there frame 9 is the next to reach 2.5.
        Assert.Equal(0.5f, timer.CurrentTime);
        for (; frame <= 9; frame++)
            Frame(0.5f);

        Assert.Equal([5, 9], firedOnFrames);
    }

    [Fact]
    public void LongFrameFiresOnceAndTheSurplusFiresInLaterFrames()
    {
        var fired = 0;
        var timer = Timers.CreateTimer(1f, () => fired++, TimerType.Loop);

        Frame(3.5f);
        Assert.Equal(1, fired);
        // A frame of no length still works off the surplus: 3.5 fires and leaves 2.5, then 1.5,
        // then 0.5, which is too little for the last frame.
        Frame(0f);
        Frame(0f);
        Frame(0f);

        Assert.Equal(3, fired);
        Assert.Equal(0.5f, timer.CurrentTime);
    }

    [Fact]
    public void NothingAdvancesAtTimeScaleZero()
    {
        var fired = false;
        var timer = Timers.CreateTimer(0.1f, () => fired = true, TimerType.Loop);
        GameTime.TimeScale = 0f;

        Frame(5f);

        Assert.False(fired);
        Assert.Equal(0f, timer.CurrentTime);
    }

    [Fact]
    public void OnceTimerFiresOnceAndLeavesTheManager()
    {
        var fired = 0;
        var timer = Timers.CreateTimer(1f, () => fired++, TimerType.Once);

        // The timer fires in the third frame, at 1.5 seconds; the other three would show a second
        // firing.
        for (var i = 0; i < 6; i++)
            Frame(0.5f);

        Assert.Equal(1, fired);
        Assert.True(timer.IsDestroy);
        Assert.False(Timers.Contains(timer));
        Assert.Equal(0, Timers.Count);
    }

    [Fact]
    public void TimerAfterAFiringOnceTimerIsStillSteppedThatFrame()
    {
        var calls = new List<string>();
        Timers.CreateTimer(1f, () => calls.Add("A"), TimerType.Once);
        var b = Timers.CreateTimer(1f, () => calls.Add("B"), TimerType.Loop);

        Frame(0.6f);
        // Both timers reach 1.2 here. A fires and leaves the list during the pass, which must not
        // make the loop skip B, now in A's place.
        Frame(0.6f);

        Assert.Equal(["A", "B"], calls);
        Assert.Equal(0.2f, b.CurrentTime, 5);
    }

    [Fact]
    public void TimerRemovedByACallbackIsNotSteppedButTheNextOneIs()
    {
        var calls = new List<string>();
        TimeInfo? b = null;
        Timers.CreateTimer(0.1f, () =>
        {
            calls.Add("A");
            // b is still null when this lambda is made but is assigned before the first Frame call
            // runs it.
            Timers.RemoveTimeInfo(b!);
        }, TimerType.Loop);
        b = Timers.CreateTimer(0.1f, () => calls.Add("B"), TimerType.Loop);
        var c = Timers.CreateTimer(0.1f, () => calls.Add("C"), TimerType.Loop);

        Frame(0.5f);
        Frame(0.5f);

        Assert.Equal(["A", "C", "A", "C"], calls);
        Assert.Equal(2, Timers.Count);
        Assert.False(Timers.Contains(b));
        // Removal only takes the timer out of the manager; its own state does not change.
        Assert.Equal(TimeInfo.State.Play, b.CurrentState);
        Assert.True(Timers.Contains(c));
    }

    [Fact]
    public void TimerCreatedByACallbackIsSteppedInTheSamePass()
    {
        var calls = new List<string>();
        Timers.CreateTimer(0.1f, () =>
        {
            calls.Add("creator");
            // The new timer joins the running pass and gets the whole 0.5 second frame, which is
            // past its 0.2, so it fires at once.
            Timers.CreateTimer(0.2f, () => calls.Add("created"), TimerType.Once);
        }, TimerType.Once);

        Frame(0.5f);

        Assert.Equal(["creator", "created"], calls);
        Assert.Equal(0, Timers.Count);
    }

    [Fact]
    public void RemovingByKeyTakesEveryTimerWithThatKey()
    {
        var plain1 = Timers.CreateTimer(1f, () => { }, TimerType.Loop);
        var named = Timers.CreateTimer(1f, () => { }, TimerType.Loop, "offline", true);
        var plain2 = Timers.CreateTimer(1f, () => { }, TimerType.Once);

        // Timers created without a key have the empty one, so this removes both plain timers, loop
        // and once alike.
        Timers.RemoveTimeInfo("");
        Timers.RemoveTimeInfo("nobody");

        Assert.False(Timers.Contains(plain1));
        Assert.False(Timers.Contains(plain2));
        Assert.True(Timers.Contains(named));
        Assert.Equal(1, Timers.Count);
    }

    [Fact]
    public void PauseKeepsTheTimeAndStopForgetsIt()
    {
        var fired = 0;
        // The last argument creates the timer paused, so the first frame adds nothing.
        var timer = Timers.CreateTimer(1f, () => fired++, TimerType.Loop, "", false);

        Frame(0.5f);
        Assert.Equal(TimeInfo.State.Pause, timer.CurrentState);
        Assert.Equal(0f, timer.CurrentTime);

        timer.PlayTime();
        Frame(0.5f);
        timer.PauseTime();
        Frame(0.5f);
        Assert.Equal(0.5f, timer.CurrentTime);

        timer.StopTime();
        Assert.Equal(0f, timer.CurrentTime);
        timer.PlayTime();
        // Counting from zero again, 0.75 is not past the period and 1.25 is, which makes one
        // firing.
        Frame(0.75f);
        Frame(0.5f);

        Assert.Equal(1, fired);
        Assert.True(Timers.Contains(timer));
    }
}
