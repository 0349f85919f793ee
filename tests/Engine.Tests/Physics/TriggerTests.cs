/*
 * Moves, scales, drops, destroys or disables boxes around a trigger box and checks which overlap
 * events come out, and in what order. ContactLog records what a listener hears; TriggerLetters
 * shortens it to E, S and X for enter, stay and exit, so a whole history can be matched as one
 * string. A fresh overlap gives an enter and a stay in the same step. Turner, Thrower and Eater
 * are components that supply motion or awkward listener behaviour from inside the fixed step.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Engine.Physics;
using Engine.Scene;
using Engine.Tests.Runtime;

namespace Engine.Tests.Physics;

/// <summary>Trigger overlaps: enter, stay and exit, who hears them, and what they never do (push).</summary>
public sealed class TriggerTests : PhysicsTest
{
    const float DegreesPerStep = 4.5f;
    /// <summary>
    /// Must match DegreesPerStep: 80 steps of 4.5 degrees make 360.
    /// </summary>
    const int StepsPerTurn = 80;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_knife_turned_through_a_trigger_bar_enters_once_stays_while_inside_and_exits_once_per_turn(bool knifeHasBody)
    {
        var turntable = new GameObject("Turntable");
        turntable.AddComponent<Turner>().DegreesPerStep = DegreesPerStep;
        var knife = Box("Knife", new Vector3(0f, 2f, 0f), new Vector3(0.2f, 1f, 0.2f), knifeHasBody ? BodyKind.Kinematic : BodyKind.None);
        knife.tag = "Knife";
        // The turntable stands at the origin and the knife 2 units above it, so turning the parent
        // swings the knife round a circle of radius 2.
        knife.transform.SetParent(turntable.transform);
        var knifeLog = knife.AddComponent<ContactLog>();
        // The bar stands where the knife passes after half a turn.
        var bar = Box("Bar", new Vector3(0f, -2f, 0f), new Vector3(0.5f, 0.5f, 0.5f), trigger: true);
        var barLog = bar.AddComponent<ContactLog>();

        // The knife meets the bar around steps 40, 120 and 200. The ten extra steps leave it 45
        // degrees into the fourth turn, far from another pass.
        Steps(3 * StepsPerTurn + 10);

        Assert.Equal(3, barLog.Count(barLog.Triggers, "Enter"));
        Assert.Equal(3, barLog.Count(barLog.Triggers, "Exit"));
        // Three full passes in order; a flicker in the middle of a pass would show up as an extra
        // X and E.
        Assert.Matches(new Regex("^(ES+X){3}$"), barLog.TriggerLetters);
        // The knife moves about 0.16 units a step and bar plus knife are 0.7 wide, so a pass lasts
        // roughly four or five steps. The range is loose to allow for the turned corners.
        Assert.InRange(barLog.Count(barLog.Triggers, "Stay"), 6, 3 * 10);
        Assert.All(barLog.OtherTags, tag => Assert.Equal("Knife", tag));
        // Both sides hear the same history, also when neither motion nor event comes through a
        // body on the knife.
        Assert.Equal(barLog.TriggerLetters, knifeLog.TriggerLetters);
        Assert.All(knifeLog.Triggers, e => Assert.EndsWith(":Bar", e, StringComparison.Ordinal));
    }

    [Fact]
    public void A_trigger_bar_that_grows_by_scale_reaches_a_knife_standing_ahead_of_it()
    {
        var bar = Box("Bar", Vector3.Zero, Vector3.One, trigger: true);
        var log = bar.AddComponent<ContactLog>();
        Box("Knife", new Vector3(0f, 0f, 3f), new Vector3(1f, 1f, 0.2f));
        Steps(2);
        Assert.Empty(log.Triggers);

        // The bar now reaches 3.25 along z, past the knife's near face at 2.9. Nothing changed
        // position, so the overlap is found only if the new scale reaches the collider.
        bar.transform.localScale = new Vector3(1f, 1f, 6.5f);
        Steps(1);

        Assert.Equal(["Enter:Knife", "Stay:Knife"], log.Triggers);
    }

    [Fact]
    public void A_trigger_does_not_push_a_falling_box()
    {
        var slab = Box("Slab", new Vector3(0f, 0f, 0f), new Vector3(4f, 0.5f, 4f), trigger: true);
        var log = slab.AddComponent<ContactLog>();
        var box = DynamicBox("Box", new Vector3(0f, 3f, 0f));

        Steps(60);

        var rb = Body(box);
        // Sixty undisturbed steps of gravity; a push from the slab, however brief, would make the
        // speed differ.
        Assert.Equal(-9.81f * Step * 60, rb.velocity.Y, 3);
        Assert.True(box.transform.position.Y < -1f);
        Assert.Matches(new Regex("^ES+X$"), log.TriggerLetters);
    }

    [Fact]
    public void A_body_asleep_inside_a_trigger_keeps_staying()
    {
        Floor();
        var zone = Box("Zone", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f), trigger: true);
        var log = zone.AddComponent<ContactLog>();
        var box = DynamicBox("Box", new Vector3(0f, 0.6f, 0f));
        // Long enough for the box to drop the last bit onto the floor and fall asleep inside the
        // zone.
        Steps(200);
        Assert.True(Body(box).IsSleeping());
        var stays = log.Count(log.Triggers, "Stay");

        Steps(10);

        // Exactly one stay per step: sleeping may save solver work but must not drop the pair or
        // send it twice.
        Assert.Equal(stays + 10, log.Count(log.Triggers, "Stay"));
        Assert.Equal(1, log.Count(log.Triggers, "Enter"));
        Assert.Equal(0, log.Count(log.Triggers, "Exit"));
    }

    [Fact]
    public void A_destroyed_body_leaves_the_world_and_the_trigger_hears_its_exit_at_once()
    {
        var zone = Box("Zone", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true);
        var log = zone.AddComponent<ContactLog>();
        var box = Box("Pack", Vector3.Zero, Vector3.One, BodyKind.Kinematic);
        Steps(2);
        var bodies = PhysicsWorld.Current!.SolverBodyCount;

        GameObject.Destroy(box);

        // Two steps give one enter and two stays. The exit is already there although no step has
        // run since Destroy.
        Assert.Equal(["Enter:Pack", "Stay:Pack", "Stay:Pack", "Exit:Pack"], log.Triggers);
        Assert.Equal(bodies - 1, PhysicsWorld.Current!.SolverBodyCount);
        Assert.Equal(0, PhysicsWorld.Current!.TriggerPairCount);
        Steps(3);
        // Later steps must not repeat the exit or bring the pair back.
        Assert.Equal(4, log.Triggers.Count);
    }

    [Fact]
    public void Deactivating_an_object_sends_exit_and_activating_it_again_enters_anew()
    {
        var zone = Box("Zone", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true);
        var log = zone.AddComponent<ContactLog>();
        var box = Box("Pack", Vector3.Zero, Vector3.One, BodyKind.Kinematic);
        Steps(1);

        box.SetActive(false);
        // The exit is checked before the next step, so it has to come from SetActive itself.
        Assert.Equal("ESX", log.TriggerLetters);
        Steps(2);
        box.SetActive(true);
        Steps(1);

        // Reactivation starts a new overlap with its own enter instead of resuming the old one.
        Assert.Equal("ESXES", log.TriggerLetters);
    }

    [Fact]
    public void Two_static_boxes_never_overlap_each_other_as_triggers_when_apart()
    {
        var zone = Box("Zone", Vector3.Zero, Vector3.One, trigger: true);
        var log = zone.AddComponent<ContactLog>();
        // Facing sides lie at x = 0.5 and x = 2.5, a clear gap of 2.
        Box("Far", new Vector3(3f, 0f, 0f), Vector3.One);

        Steps(5);

        Assert.Empty(log.Triggers);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_others_still_hear_the_overlap()
    {
        var zone = Box("Zone", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true);
        zone.AddComponent<Thrower>();
        var log = zone.AddComponent<ContactLog>();
        Box("Pack", Vector3.Zero, Vector3.One, BodyKind.Kinematic);
        using var capture = new EngineLogCapture();

        Steps(1);

        // The log hears the same enter that made the thrower fail, and the stay phase of that step
        // still runs.
        Assert.Equal("ES", log.TriggerLetters);
        Assert.Contains(capture.Errors, e => e.StartsWith("OnTriggerEnter of " + typeof(Thrower).FullName + " on Zone failed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_listener_that_destroys_the_other_object_on_enter_gets_its_exit_and_no_stay()
    {
        var zone = Box("Zone", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true);
        zone.AddComponent<Eater>();
        var log = zone.AddComponent<ContactLog>();
        var pack = Box("Pack", Vector3.Zero, Vector3.One, BodyKind.Kinematic);

        Steps(2);

        Assert.True(pack.IsDestroyed);
        // Destroy is called inside the enter callback, yet the log must hear the enter before the
        // exit, and the destroyed pack must not get a stay.
        Assert.Equal("EX", log.TriggerLetters);
    }

    [Fact]
    public void Colliders_on_ignored_layers_do_not_trigger()
    {
        Engine.Physics.Physics.IgnoreLayerCollision(8, 9);
        var zone = Box("Zone", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true);
        // Layers are set before the first step, so no overlap is found under the layer the box was
        // created with.
        zone.layer = 8;
        var log = zone.AddComponent<ContactLog>();
        var pack = Box("Pack", Vector3.Zero, Vector3.One, BodyKind.Kinematic);
        pack.layer = 9;

        Steps(2);

        Assert.Empty(log.Triggers);
    }

    /// <summary>Turns its object about z by a fixed angle in every fixed step.</summary>
    sealed class Turner : Component
    {
        public float DegreesPerStep { get; set; }

        /// <summary>
        /// The step adds to the local rotation, so a child such as the knife is carried round
        /// without a call of its own.
        /// </summary>
        protected internal override void FixedUpdate() =>
            transform.localRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, DegreesPerStep * MathF.PI / 180f);
    }

    sealed class Thrower : Component, ITriggerListener
    {
        public void OnTriggerEnter(Collider other) => throw new InvalidOperationException("broken listener");

        public void OnTriggerStay(Collider other)
        {
        }

        public void OnTriggerExit(Collider other)
        {
        }
    }

    /// <summary>Destroys whatever enters (a box taking a pack, say).</summary>
    sealed class Eater : Component, ITriggerListener
    {
        public void OnTriggerEnter(Collider other) => GameObject.Destroy(other.gameObject);

        public void OnTriggerStay(Collider other)
        {
        }

        public void OnTriggerExit(Collider other)
        {
        }
    }
}
