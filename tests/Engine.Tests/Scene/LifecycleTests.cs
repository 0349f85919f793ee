/*
 * Fixes the order and number of lifecycle calls from waking to destruction, for single components,
 * a small tree and objects changed in the middle of a frame. Recorder components log each call to
 * the shared CallLog, and their OnUpdate hook lets a test add, destroy or throw during the update
 * pass. Tests that don't clear the log first rely on it being empty when they begin. Blink frames
 * are expected to hold no fixed step, so exact lists need no FixedUpdate entries.
 */
using Engine.Runtime;
using Engine.Scene;
using Engine.Tests.Runtime;

namespace Engine.Tests.Scene;

public sealed class LifecycleTests : EngineTest
{
    [Fact]
    public void One_component_goes_through_its_calls_in_order()
    {
        var obj = new GameObject("a");
        obj.AddComponent<Recorder>();
        Assert.Equal(["a.Awake", "a.OnEnable"], CallLog.Calls);

        // A 0.05 s frame holds two fixed steps of 0.02 s.
        Frames(1);
        // The first frame left 0.01 s over. Adding 0.02 s makes 0.03 s, enough for one fixed step.
        Frames(1, 0.02f);
        // Takes effect at once: both closing calls are in the log without another frame being run.
        GameObject.Destroy(obj);

        Assert.Equal(
            [
                "a.Awake", "a.OnEnable",
                "a.Start", "a.FixedUpdate", "a.FixedUpdate", "a.Update", "a.LateUpdate",
                "a.FixedUpdate", "a.Update", "a.LateUpdate",
                "a.OnDisable", "a.OnDestroy",
            ],
            CallLog.Calls);
    }

    [Fact]
    public void A_hierarchy_wakes_starts_and_updates_in_order()
    {
        var root = Hierarchy.Build();
        // The tree is built under an inactive root, so adding its recorders wakes nothing.
        Assert.Empty(CallLog.Calls);

        root.SetActive(true);
        Assert.Equal(Hierarchy.Order, CallLog.Of("Awake"));
        Assert.Equal(Hierarchy.Order, CallLog.Of("OnEnable"));
        // Each object is woken and enabled before the next one is touched, so a parent's OnEnable
        // runs before its child's Awake.
        Assert.Equal(
            ["p.Awake", "p.OnEnable", "c1.Awake", "c1.OnEnable", "c1a.Awake", "c1a.OnEnable", "c2.Awake", "c2.OnEnable"],
            CallLog.Calls);

        Frames(1, Blink);
        Assert.Equal(Hierarchy.Order, CallLog.Of("Start"));
        Assert.Equal(Hierarchy.Order, CallLog.Of("Update"));
        Assert.Equal(Hierarchy.Order, CallLog.Of("LateUpdate"));
    }

    [Fact]
    public void Every_update_comes_before_any_late_update()
    {
        new GameObject("a").AddComponent<Recorder>();
        new GameObject("b").AddComponent<Recorder>();
        CallLog.Clear();
        Frames(1, Blink);
        Frames(1, Blink);

        string[] frame = ["a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"];
        // Filtered to two kinds, which leaves out the Start calls of the first frame.
        Assert.Equal([.. frame, .. frame], CallLog.Only("Update", "LateUpdate"));
    }

    [Fact]
    public void A_component_added_during_update_starts_on_the_next_frame()
    {
        var host = new GameObject("host").AddComponent<Recorder>();
        var late = new GameObject("late");
        Frames(1);
        host.OnUpdate = _ =>
        {
            late.AddComponent<Recorder>();
            // Clears the hook from within, so that only one component is added although the host
            // keeps updating.
            host.OnUpdate = null;
        };
        CallLog.Clear();

        Frames(1, Blink);
        // Awake and OnEnable run inside AddComponent, in the middle of the host's update. The
        // newcomer then gets no Start, Update or LateUpdate for the rest of this frame.
        Assert.Equal(["host.Update", "late.Awake", "late.OnEnable", "host.LateUpdate"], CallLog.Calls);

        CallLog.Clear();
        Frames(1, Blink);
        // Start runs ahead of the whole update pass, so late.Start comes even before host.Update.
        Assert.Equal(["late.Start", "host.Update", "late.Update", "host.LateUpdate", "late.LateUpdate"], CallLog.Calls);
    }

    [Fact]
    public void Destroying_an_object_during_update_ends_its_calls_at_once_and_takes_its_children()
    {
        var killer = new GameObject("killer").AddComponent<Recorder>();
        var victim = new GameObject("victim");
        victim.AddComponent<Recorder>();
        var child = new GameObject("child");
        child.transform.SetParent(victim.transform);
        child.AddComponent<Recorder>();
        Frames(1);
        // The hook stays in place, so the victim is destroyed again in the second and third
        // frames. The single OnDestroy expected below shows that repeating it has no effect.
        killer.OnUpdate = _ => GameObject.Destroy(victim);
        CallLog.Clear();

        Frames(3, Blink);

        // The victim was after the killer in the frame: it got no update in it, nor after.
        Assert.Equal(["killer", "killer", "killer"], CallLog.Of("Update"));
        // Children go before their parent here, unlike deactivation, which runs from the parent
        // down.
        Assert.Equal(["child", "victim"], CallLog.Of("OnDestroy"));
        Assert.Equal(["child", "victim"], CallLog.Of("OnDisable"));
        Assert.True(victim.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Null(GameObject.Find("victim"));
        Assert.Null(GameObject.Find("child"));
        Assert.DoesNotContain(victim, SceneGraph.Roots);
        // Only the killer's recorder is left, even with inactive ones included.
        Assert.Single(SceneGraph.FindObjectsOfType<Recorder>(includeInactive: true));
    }

    [Fact]
    public void A_component_that_destroys_itself_gets_no_late_update_and_one_destroy()
    {
        var self = new GameObject("self").AddComponent<Recorder>();
        Frames(1);
        self.OnUpdate = r => GameObject.Destroy(r);
        CallLog.Clear();

        Frames(2, Blink);
        // Neither a second destroy of the component nor destroying its object afterwards may
        // repeat its OnDisable or OnDestroy.
        GameObject.Destroy(self);
        GameObject.Destroy(self.gameObject);

        Assert.Equal(["self.Update", "self.OnDisable", "self.OnDestroy"], CallLog.Calls);
        Assert.True(self.IsDestroyed);
        Assert.Null(self.gameObject.GetComponent<Recorder>());
    }

    /// <summary>
    /// OnDestroy is paired with Awake: an object that was inactive all along ends without any call.
    /// </summary>
    [Fact]
    public void A_component_that_never_woke_gets_no_destroy_call()
    {
        var sleeper = new GameObject("sleeper");
        sleeper.SetActive(false);
        sleeper.AddComponent<Recorder>();

        GameObject.Destroy(sleeper);

        Assert.Empty(CallLog.Calls);
    }

    [Fact]
    public void A_failing_update_is_logged_and_the_other_components_still_run()
    {
        var broken = new GameObject("broken").AddComponent<Recorder>();
        // The hook stays set, so the update fails in each frame; the component is neither disabled
        // nor removed because of it.
        broken.OnUpdate = _ => throw new InvalidOperationException("boom");
        new GameObject("fine").AddComponent<Recorder>();
        using var log = new EngineLogCapture();

        Frames(2, Blink);

        // The broken component appears in both lists for both frames, so a failure ends only that
        // one call and not the component's later ones.
        Assert.Equal(["broken", "fine", "broken", "fine"], CallLog.Of("Update"));
        Assert.Equal(["broken", "fine", "broken", "fine"], CallLog.Of("LateUpdate"));
        // One error per failing frame. The entry names the method, the component type and the
        // object, and includes the exception's message.
        Assert.Equal(2, log.Errors.Count);
        Assert.Contains("Update of Engine.Tests.Scene.Recorder on broken failed", log.Errors[0], StringComparison.Ordinal);
        Assert.Contains("boom", log.Errors[0], StringComparison.Ordinal);
    }

    [Fact]
    public void Application_pause_and_resume_reach_running_components_only()
    {
        var running = new GameObject("running").AddComponent<Recorder>();
        var sleeping = new GameObject("sleeping").AddComponent<Recorder>();
        sleeping.gameObject.SetActive(false);

        GameLoop.SetApplicationPaused(true);
        // Repeats the current state, so no component is told again; that is why running records a
        // single true before its false.
        GameLoop.SetApplicationPaused(true);
        Assert.True(GameLoop.IsApplicationPaused);
        GameLoop.SetApplicationPaused(false);

        Assert.Equal([true, false], running.Pauses);
        Assert.Empty(sleeping.Pauses);
        Assert.False(GameLoop.IsApplicationPaused);
    }
}
