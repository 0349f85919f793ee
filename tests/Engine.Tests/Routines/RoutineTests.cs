/*
 * Checks the life of a routine: when it starts, how long each kind of wait holds it, and how it
 * stops, fails and cleans up. The tests start small enumerators on a host component, step frames
 * of a known length and compare what the enumerators wrote to the shared call log. Most entries
 * carry a frame number, so the log shows order and timing together. RoutineRunner.Count is checked
 * where a routine must also have left the runner.
 */
using System.Collections;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tests.Runtime;
using Engine.Tests.Scene;
using Engine.Time;

namespace Engine.Tests.Routines;

public sealed class RoutineTests : EngineTest
{
    sealed class RoutineHost : Component;

    readonly RoutineHost host;

    // Built here, not in a field initialiser: those run before the base class resets the engine.
    public RoutineTests() => host = new GameObject("host").AddComponent<RoutineHost>();

    /// <summary>Logs "label@frame" at its start and after every wait it is given.</summary>
    static IEnumerator Steps(string label, params object?[] waits)
    {
        CallLog.Add(label + "@" + GameTime.FrameCount);
        foreach (var wait in waits)
        {
            yield return wait;
            CallLog.Add(label + "@" + GameTime.FrameCount);
        }
    }

    /// <summary>
    /// Never ends by itself, so a test using it must stop it. It logs count0 when started and one
    /// more number per frame. Its method name is also what the stop by name looks for.
    /// </summary>
    static IEnumerator Counter()
    {
        for (var i = 0; ; i++)
        {
            CallLog.Add("count" + i);
            yield return null;
        }
    }

    /// <summary>
    /// Gets through its first step and throws on the first resume, so the failure happens inside a
    /// frame and not inside StartCoroutine.
    /// </summary>
    static IEnumerator Failing()
    {
        CallLog.Add("before");
        yield return null;
        throw new InvalidOperationException("routine broke");
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_and_resumes_once_per_frame()
    {
        // Two frames first, so that the start is seen at frame 2 and not confused with a count of
        // zero.
        Frames(2);
        var co = host.StartCoroutine(Steps("r", null, null));
        Assert.Equal(["r@2"], CallLog.Calls);
        Assert.True(co.IsRunning);

        // Two yields need frames 3 and 4; the third frame shows that nothing more is logged after
        // the end.
        Frames(3);

        Assert.Equal(["r@2", "r@3", "r@4"], CallLog.Calls);
        Assert.False(co.IsRunning);
        Assert.Equal(0, RoutineRunner.Count);
    }

    /// <summary>
    /// A wait lasts as many whole frames as it takes to cover the time: 0.12 s at 0.05 s is 2.4
    /// frames, so 3. Zero still costs one frame. The rows at 1/60 and 1/30 s must not slip a frame
    /// through summed rounding errors.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.05f, 2)]
    [InlineData(0f, 0.05f, 1)]
    [InlineData(0.12f, 0.05f, 3)]
    [InlineData(0.25f, 0.1f, 3)]
    [InlineData(1f, 0.1f, 10)]
    [InlineData(0.5f, 1f / 60f, 30)]
    [InlineData(2f, 1f / 60f, 120)]
    [InlineData(0.3f, 1f / 30f, 9)]
    public void Wait_for_seconds_started_in_a_frame_resumes_once_that_much_time_followed_it(float seconds, float frame, int framesLater)
    {
        Frames(1, frame);
        var starter = new GameObject("starter").AddComponent<Recorder>();
        Frames(1, frame);
        // Starting from an update puts the start inside a frame, whose own length must not count
        // towards the wait. The callback clears itself so that only one routine is started.
        starter.OnUpdate = r =>
        {
            host.StartCoroutine(Steps("wait", new WaitForSeconds(seconds)));
            r.OnUpdate = null;
        };

        // One frame starts the routine, framesLater cover the wait, and one is left over to reveal
        // a late or repeated resume.
        Frames(framesLater + 2, frame);

        // Started in frame 3 from an update.
        Assert.Equal(["wait@3", "wait@" + (3 + framesLater)], Waits());
    }

    [Fact]
    public void Time_scale_zero_holds_game_time_waits_but_not_real_time_waits()
    {
        GameTime.TimeScale = 0f;
        host.StartCoroutine(Steps("game", new WaitForSeconds(0.1f)));
        host.StartCoroutine(Steps("real", new WaitForSecondsRealtime(0.1f)));

        Frames(10);
        // Frames are 0.05 s long, so the real-time wait of 0.1 s ends in frame 2 although game
        // time stands still.
        Assert.Equal(["game@0", "real@0", "real@2"], Waits());

        GameTime.TimeScale = 1f;
        Frames(2);
        // The ten frames at scale zero added nothing to the game-time wait, so it needs two full
        // frames from here and ends in frame 12.
        Assert.Equal(["game@0", "real@0", "real@2", "game@12"], Waits());
    }

    [Fact]
    public void One_wait_object_can_serve_several_routines_at_once()
    {
        var shared = new WaitForSeconds(0.1f);
        host.StartCoroutine(Steps("a", shared, shared));
        Frames(1);
        host.StartCoroutine(Steps("b", shared));

        Frames(6);

        // Each wait is timed from its own yield: a waits from 0 to 2 and again from 2 to 4, while
        // b waits from 1 to 3 on the same object.
        Assert.Equal(["a@0", "b@1", "a@2", "b@3", "a@4"], Waits());
    }

    [Fact]
    public void A_nested_enumerator_runs_to_its_end_before_the_outer_routine_goes_on()
    {
        static IEnumerator Outer()
        {
            CallLog.Add("outer.begin@" + GameTime.FrameCount);
            yield return Steps("inner", null, new WaitForSeconds(0.1f));
            CallLog.Add("outer.end@" + GameTime.FrameCount);
        }

        host.StartCoroutine(Outer());
        Frames(5);

        // Entering the inner enumerator costs no frame, and neither does returning from it. Its
        // null wait ends in frame 1, its 0.1 s wait in frame 3, and the outer routine goes on in
        // that same frame.
        Assert.Equal(["outer.begin@0", "inner@0", "inner@1", "inner@3", "outer.end@3"], CallLog.Calls);
    }

    [Fact]
    public void A_routine_waiting_on_another_resumes_only_after_that_one_ended()
    {
        IEnumerator Waiter()
        {
            CallLog.Add("waiter.begin@" + GameTime.FrameCount);
            yield return host.StartCoroutine(Steps("worker", null, null, null));
            CallLog.Add("waiter.end@" + GameTime.FrameCount);
        }

        host.StartCoroutine(Waiter());
        Frames(6);

        var calls = CallLog.Calls.ToList();
        // The worker is started within the waiter's first step, so its first entry falls in frame
        // 0 too, and its three yields take it to frame 3.
        Assert.Equal(["waiter.begin@0", "worker@0", "worker@1", "worker@2", "worker@3"], calls[..5]);
        Assert.Single(calls, c => c.StartsWith("waiter.end@", StringComparison.Ordinal));
        // The worker ended in frame 3; the waiter goes on no later than the frame after.
        Assert.InRange(FrameOf(calls[5]), 3, 4);
    }

    [Fact]
    public void Routines_stop_by_enumerator_by_handle_by_name_and_all_at_once()
    {
        var byEnumerator = Counter();
        host.StartCoroutine(byEnumerator);
        var byHandle = host.StartCoroutine(Counter());
        var byName = host.StartCoroutine(Counter());
        Frames(1);
        // Three counters have each logged twice, at the start and in frame 1. The same total after
        // the stops proves that none ran again.
        Assert.Equal(6, CallLog.Calls.Count);

        host.StopCoroutine(byEnumerator);
        host.StopCoroutine(byHandle);
        // The other two are already stopped, so byName is the only routine left for the name to
        // match.
        host.StopCoroutine("Counter");
        Frames(2);

        Assert.Equal(6, CallLog.Calls.Count);
        Assert.False(byHandle.IsRunning);
        Assert.False(byName.IsRunning);
        Assert.Equal("Counter", byName.Name);

        host.StartCoroutine(Counter());
        host.StartCoroutine(Steps("other", null, null));
        // Stops both routines before they have seen a frame, whatever their names.
        host.StopAllCoroutines();
        Frames(2);
        Assert.Equal(0, RoutineRunner.Count);
    }

    public static TheoryData<string> OwnerEndings => ["disable", "deactivate", "destroy component", "destroy object"];

    [Theory]
    [MemberData(nameof(OwnerEndings))]
    public void Routines_end_with_their_owner_and_do_not_come_back(string ending)
    {
        var co = host.StartCoroutine(Counter());
        Frames(1);

        switch (ending)
        {
            case "disable": host.enabled = false; break;
            case "deactivate": host.gameObject.SetActive(false); break;
            case "destroy component": GameObject.Destroy(host); break;
            default: GameObject.Destroy(host.gameObject); break;
        }
        Frames(2);
        // Enabling and activating are done after every ending, even on a destroyed host, so these
        // setters must not throw there. The two frames that follow would reveal a revived routine.
        host.enabled = true;
        host.gameObject.SetActive(true);
        Frames(2);

        Assert.Equal(["count0", "count1"], CallLog.Calls);
        Assert.False(co.IsRunning);
    }

    [Fact]
    public void A_failing_routine_is_logged_and_ends_while_the_others_go_on()
    {
        using var log = new EngineLogCapture();
        var failing = host.StartCoroutine(Failing());
        host.StartCoroutine(Counter());

        Frames(3);

        Assert.False(failing.IsRunning);
        // The failing routine was started first and throws in frame 1, yet count1 is logged in
        // that frame: the failure does not cut short the routines after it.
        Assert.Equal(["before", "count0", "count1", "count2", "count3"], CallLog.Calls);
        var error = Assert.Single(log.Errors);
        Assert.Contains("Routine Failing on RoutineHost on host failed", error, StringComparison.Ordinal);
        Assert.Contains("routine broke", error, StringComparison.Ordinal);
    }

    /// <summary>Holds something until it is let go, the way a web request or a file would be.</summary>
    static IEnumerator Holding(string label, IEnumerator? inner = null)
    {
        // An iterator's finally block does not run when the iterator is merely dropped. The
        // release is logged only if the runner disposes the enumerator or an exception passes
        // through it.
        try
        {
            CallLog.Add(label + ".take");
            yield return inner;
            while (true)
                yield return null;
        }
        finally
        {
            CallLog.Add(label + ".release");
        }
    }

    /// <summary>
    /// Nested enumerators are released from the inside out. In the last case the inner one throws
    /// after "before", and the outer one must still be released.
    /// </summary>
    [Theory]
    [InlineData("stop", "outer.take inner.take inner.release outer.release")]
    [InlineData("destroy owner", "outer.take inner.take inner.release outer.release")]
    [InlineData("engine reset", "outer.take inner.take inner.release outer.release")]
    [InlineData("nested failure", "outer.take before outer.release")]
    public void A_routine_that_ends_early_lets_go_of_what_it_holds_within_the_frame(string ending, string expected)
    {
        using var log = new EngineLogCapture();
        var co = host.StartCoroutine(Holding("outer", ending == "nested failure" ? Failing() : Holding("inner")));
        // For the nested failure this frame is already the ending, which is why the switch below
        // has nothing to do for it.
        Frames(1);

        switch (ending)
        {
            case "stop": host.StopCoroutine(co); break;
            case "destroy owner": GameObject.Destroy(host.gameObject); break;
            // The reset leaves the call log alone, so entries from before and during it can still
            // be compared.
            case "engine reset": GameLoop.Reset(); break;
            default: break;
        }
        Frames(1);

        Assert.Equal(expected.Split(' '), CallLog.Calls);
        Assert.Equal(0, RoutineRunner.Count);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_component()
    {
        using var log = new EngineLogCapture();
        host.gameObject.SetActive(false);

        // The caller still gets a handle, not null, but the enumerator is not entered at all: even
        // its first step is missing from the log.
        var co = host.StartCoroutine(Counter());

        Assert.False(co.IsRunning);
        Assert.Empty(CallLog.Calls);
        Assert.Single(log.Warnings);
        Assert.Equal(0, RoutineRunner.Count);
    }

    /// <summary>
    /// Keeps only the entries with a frame number, so other logged calls do not disturb the
    /// comparison.
    /// </summary>
    static string[] Waits() => [.. CallLog.Calls.Where(c => c.Contains('@', StringComparison.Ordinal))];

    /// <summary>
    /// Reads the number after the first @, so "waiter.end@4" gives 4. Text without an @ is parsed
    /// whole and throws unless it is a number.
    /// </summary>
    static int FrameOf(string call) => int.Parse(call[(call.IndexOf('@', StringComparison.Ordinal) + 1)..], System.Globalization.CultureInfo.InvariantCulture);
}
