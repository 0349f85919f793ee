/*
 * Covers what switching objects and components on and off does to their lifecycle calls. Recorder
 * components write to the shared CallLog, and each test clears the log after setup or accounts for
 * the setup calls in what it expects. Flipper calls SetActive from inside OnEnable or OnDisable,
 * to test a change of state while another is still in progress. Frames given the Blink length are
 * expected to contain no FixedUpdate, which keeps the exact call lists short.
 */
using Engine.Scene;
using Engine.Tests.Runtime;

namespace Engine.Tests.Scene;

public sealed class ActivationTests : EngineTest
{
    /// <summary>Switches its own object off or back on when enabled or disabled, as a self-hiding window does.</summary>
    sealed class Flipper : Component
    {
        /// <summary>
        /// Both flags are off at first, so the component can be added and started normally before a
        /// test arms it.
        /// </summary>
        public bool HideOnEnable { get; set; }

        public bool ShowOnDisable { get; set; }

        protected internal override void OnEnable()
        {
            // Runs nested inside the outer SetActive(true), before that call has reached the
            // components added later.
            if (HideOnEnable)
                gameObject.SetActive(false);
        }

        protected internal override void OnDisable()
        {
            if (ShowOnDisable)
                gameObject.SetActive(true);
        }
    }

    [Fact]
    public void An_object_that_switches_itself_off_while_enabling_leaves_its_other_components_off()
    {
        var obj = new GameObject("a");
        // Added before the recorder, so its OnEnable runs first and the object is already off when
        // the recorder's turn comes.
        var flipper = obj.AddComponent<Flipper>();
        var recorder = obj.AddComponent<Recorder>();
        Frames(1);
        obj.SetActive(false);
        flipper.HideOnEnable = true;
        CallLog.Clear();

        obj.SetActive(true);
        Frames(2);

        Assert.False(obj.activeSelf);
        Assert.False(recorder.isActiveAndEnabled);
        Assert.False(flipper.isActiveAndEnabled);
        // The recorder was never told it had been enabled, so it must not see an OnDisable either.
        // Flipper writes nothing to the log itself.
        Assert.Empty(CallLog.Calls);
    }

    [Fact]
    public void An_object_that_switches_itself_back_on_while_disabling_keeps_its_other_components_on()
    {
        var obj = new GameObject("a");
        var flipper = obj.AddComponent<Flipper>();
        var recorder = obj.AddComponent<Recorder>();
        Frames(1);
        flipper.ShowOnDisable = true;
        CallLog.Clear();

        // The flipper turns the object back on from its own OnDisable, before the recorder has
        // been disabled. The recorder therefore sees neither OnDisable nor OnEnable, only an
        // ordinary frame.
        obj.SetActive(false);
        Frames(1, Blink);

        Assert.True(obj.activeSelf);
        Assert.True(recorder.isActiveAndEnabled);
        Assert.True(flipper.isActiveAndEnabled);
        Assert.Equal(["a.Update", "a.LateUpdate"], CallLog.Calls);
    }

    [Fact]
    public void Deactivating_and_reactivating_a_parent_cascades_in_hierarchy_order()
    {
        var root = Hierarchy.Build();
        root.SetActive(true);
        Frames(1);
        CallLog.Clear();

        root.SetActive(false);
        // Disabling runs parent first, in the same order as enabling: p, c1, c1a, c2.
        Assert.Equal(Hierarchy.Order, CallLog.Of("OnDisable"));
        Assert.All(root.GetComponentsInChildren<Recorder>(includeInactive: true), r => Assert.False(r.isActiveAndEnabled));
        Frames(2);
        // Asked only of Update, as the log still holds the OnDisable calls from above.
        Assert.Empty(CallLog.Of("Update"));

        CallLog.Clear();
        root.SetActive(true);
        Frames(1, Blink);

        // Woken and started once only: back on, they enable and carry on updating.
        Assert.Equal(Hierarchy.Order, CallLog.Of("OnEnable"));
        Assert.Empty(CallLog.Of("Awake"));
        Assert.Empty(CallLog.Of("Start"));
        Assert.Equal(Hierarchy.Order, CallLog.Of("Update"));
    }

    [Fact]
    public void A_child_switched_off_itself_stays_off_when_its_parent_comes_back()
    {
        var root = Hierarchy.Build();
        var c1 = root.transform.Find("c1")!.gameObject;
        // The tree is still inactive here, so c1 is switched off before anything in it has woken.
        c1.SetActive(false);

        root.SetActive(true);

        // Neither c1 nor c1a wakes. Nobody switched c1a off, but an object counts as active only
        // if all its ancestors are active too.
        Assert.Equal(["p", "c2"], CallLog.Of("Awake"));
        Assert.False(c1.activeInHierarchy);
        Assert.False(root.transform.Find("c1/c1a")!.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_component_on_an_inactive_object_wakes_only_when_the_object_is_activated()
    {
        var obj = new GameObject("a");
        obj.SetActive(false);
        var recorder = obj.AddComponent<Recorder>();
        Frames(3);
        Assert.Empty(CallLog.Calls);

        obj.SetActive(true);
        // Awake and OnEnable happen inside SetActive itself, without waiting for a frame; Start
        // comes with the next frame.
        Assert.Equal(["a.Awake", "a.OnEnable"], CallLog.Calls);
        Frames(1, Blink);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], CallLog.Calls);
        Assert.True(recorder.isActiveAndEnabled);
    }

    [Fact]
    public void A_disabled_component_skips_its_frames_and_starts_only_once_enabled()
    {
        var recorder = new GameObject("a").AddComponent<Recorder>();
        recorder.enabled = false;
        Frames(2);
        // Adding to an active object wakes and enables it at once, before the flag can be cleared.
        // Start is still owed, and the two frames don't call it.
        Assert.Equal(["a.Awake", "a.OnEnable", "a.OnDisable"], CallLog.Calls);

        recorder.enabled = true;
        Frames(1, Blink);
        // Off and on again between frames adds an OnEnable but must not bring back Start.
        recorder.enabled = false;
        recorder.enabled = true;
        Frames(1, Blink);

        Assert.Single(CallLog.Of("Start"));
        Assert.Equal(2, recorder.UpdateCount);
        // Three in all: on being added, on the first re-enable and after the quick toggle.
        Assert.Equal(["a", "a", "a"], CallLog.Of("OnEnable"));
    }

    [Fact]
    public void Moving_under_an_inactive_parent_disables_and_moving_out_enables()
    {
        var shelf = new GameObject("shelf");
        shelf.SetActive(false);
        var item = new GameObject("item").AddComponent<Recorder>();
        CallLog.Clear();

        // The item's own flag stays on; what changes is whether it is active in the hierarchy, and
        // that alone triggers OnDisable.
        item.transform.SetParent(shelf.transform);
        Assert.Equal(["item.OnDisable"], CallLog.Calls);
        Assert.False(item.isActiveAndEnabled);

        item.transform.SetParent(null);
        Assert.Equal(["item.OnDisable", "item.OnEnable"], CallLog.Calls);
        Assert.True(item.isActiveAndEnabled);
    }

    [Fact]
    public void Setting_the_same_active_flag_again_calls_nothing()
    {
        var obj = new GameObject("a");
        obj.AddComponent<Recorder>();
        CallLog.Clear();

        // The object is already active, so this does nothing. Of the two calls that follow, only
        // the first changes the state, which leaves a single OnDisable.
        obj.SetActive(true);
        obj.SetActive(false);
        obj.SetActive(false);

        Assert.Equal(["a.OnDisable"], CallLog.Calls);
    }
}
