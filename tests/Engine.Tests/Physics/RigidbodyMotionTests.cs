/*
 * Builds small scenes with the PhysicsTest helpers, advances them a known number of fixed steps
 * and compares velocity, position and sleep state with results worked out by hand. Two tests call
 * GameLoop.Step themselves, because they check how frames turn into fixed steps; the others count
 * steps directly. Pusher and Driver act on a body from inside FixedUpdate, and the count or target
 * they keep serves as the expected value. Gravity, mass and body kind have to be set before the
 * step whose result is checked.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Runtime;
using Engine.Scene;
using Engine.Time;

namespace Engine.Tests.Physics;

/// <summary>How bodies move: gravity, forces, kinematic driving and the fixed step they run in.</summary>
public sealed class RigidbodyMotionTests : PhysicsTest
{
    [Fact]
    public void A_box_dropped_on_the_floor_comes_to_rest_on_its_top()
    {
        Floor();
        var box = DynamicBox("Box", new Vector3(0f, 3f, 0f));

        // The fall takes well under a second of simulated time, so the remaining steps let the
        // contact settle and the body fall asleep.
        Steps(200);

        Assert.InRange(box.transform.position.Y, 0.48f, 0.52f);
        Assert.InRange(Body(box).velocity.Length(), 0f, 0.01f);
        Assert.True(Body(box).IsSleeping());
    }

    [Fact]
    public void A_velocity_change_added_every_fixed_step_counts_once_per_step_whatever_the_frame_length()
    {
        var box = DynamicBox("Pack", Vector3.Zero);
        var rb = Body(box);
        rb.useGravity = false;
        var pusher = box.AddComponent<Pusher>();
        pusher.Change = new Vector3(-3f, 0f, 0f);

        // Frames of 0.01 s hold a fixed step every other frame; frames of 0.05 s hold two or three.
        for (var i = 0; i < 10; i++)
            GameLoop.Step(0.01f);
        for (var i = 0; i < 10; i++)
            GameLoop.Step(0.05f);

        // Guards the next check, which would also hold if no step had run. The frames add up to
        // 0.6 s, about 30 steps of 0.02 s.
        Assert.True(pusher.Steps > 20);
        // Compares against the steps the pusher counted, so a step more or less from frame
        // rounding does not matter. A change applied per frame, or twice in a step, would break
        // the ratio.
        Assert.Equal(-3f * pusher.Steps, rb.velocity.X, 3);
        Assert.Equal(0f, rb.velocity.Y);
    }

    [Fact]
    public void Kinematic_bodies_ignore_gravity_and_forces()
    {
        var box = Box("Kinematic", new Vector3(0f, 5f, 0f), Vector3.One, BodyKind.Kinematic);
        var rb = Body(box);
        rb.AddForce(new Vector3(0f, 100f, 0f));
        // Both a mode that acts over time and one that acts at once are tried, since they could
        // reach the body by different routes.
        rb.AddForce(new Vector3(0f, 100f, 0f), ForceMode.VelocityChange);

        Steps(50);

        Assert.Equal(new Vector3(0f, 5f, 0f), box.transform.position);
        Assert.Equal(Vector3.Zero, rb.velocity);
    }

    /// <summary>
    /// While kinematic, the body is carried 0.1 up and 0.2 along z per step, which at 0.02 s would
    /// amount to 5 and 10 units per second. None of that implied speed may survive the switch to
    /// dynamic.
    /// </summary>
    [Fact]
    public void A_kinematic_body_moved_by_code_and_then_made_dynamic_starts_falling_from_rest()
    {
        var box = Box("Pack", new Vector3(0f, 5f, 0f), Vector3.One, BodyKind.Kinematic);
        var rb = Body(box);
        for (var i = 1; i <= 5; i++)
        {
            box.transform.position = new Vector3(0f, 5f + i * 0.1f, i * 0.2f);
            Steps(1);
        }

        rb.isKinematic = false;
        Steps(1);

        // One step of gravity is the whole velocity; a nonzero Z would mean the scripted motion
        // had leaked in.
        Assert.Equal(new Vector3(0f, -9.81f * Step, 0f), rb.velocity);
        // The step updates velocity first and then moves by the new velocity, hence Step squared
        // without a half. From 5.5 that is a drop of about 0.0039 at 0.02 s.
        Assert.Equal(5.5f - 9.81f * Step * Step, box.transform.position.Y, 4);
    }

    [Fact]
    public void Turning_gravity_off_stops_the_acceleration_in_the_very_next_step()
    {
        var box = DynamicBox("Falling", new Vector3(0f, 10f, 0f));
        var rb = Body(box);
        Steps(5);
        var falling = rb.velocity.Y;
        Assert.Equal(-9.81f * Step * 5, falling, 4);

        rb.useGravity = false;
        Steps(1);
        // Exact equality on purpose: the speed is kept, not damped, and not even one more slice of
        // gravity is added.
        Assert.Equal(falling, rb.velocity.Y);
        var y = box.transform.position.Y;
        Steps(1);

        Assert.Equal(falling, rb.velocity.Y);
        // Without gravity the body coasts, so it still moves by its old speed times the step.
        Assert.Equal(y + falling * Step, box.transform.position.Y, 4);
    }

    [Fact]
    public void Turning_gravity_on_again_pulls_from_the_next_step_and_follows_the_gravity_setting()
    {
        // The full name is needed because plain Physics would bind to the Engine.Tests.Physics
        // namespace here. A value other than 9.81 shows that the setting is read and not a
        // built-in constant.
        Engine.Physics.Physics.gravity = new Vector3(0f, -5f, 0f);
        var rb = Body(DynamicBox("Falling", new Vector3(0f, 10f, 0f)));
        rb.useGravity = false;
        Steps(3);
        Assert.Equal(0f, rb.velocity.Y);

        rb.useGravity = true;
        Steps(1);

        Assert.Equal(-5f * Step, rb.velocity.Y, 5);
    }

    /// <summary>
    /// Mass divides Force and Impulse but not Acceleration and VelocityChange, and only the first
    /// two modes listed are scaled by the step. With a mass of 2 an impulse of 10 gives 5, while a
    /// velocity change gives 10.
    /// </summary>
    public static TheoryData<ForceMode, float, float> ForceModes => new()
    {
        // mode, velocity right after the call, velocity after one step (force 10 on mass 2)
        { ForceMode.Force, 0f, 10f / 2f * Step },
        { ForceMode.Acceleration, 0f, 10f * Step },
        { ForceMode.Impulse, 10f / 2f, 10f / 2f },
        { ForceMode.VelocityChange, 10f, 10f },
    };

    [Theory]
    [MemberData(nameof(ForceModes))]
    public void A_force_acts_over_the_next_step_only_while_changes_act_at_once(ForceMode mode, float atOnce, float afterStep)
    {
        var rb = Body(DynamicBox("Pack", Vector3.Zero));
        rb.useGravity = false;
        rb.mass = 2f;
        Steps(1);

        rb.AddForce(new Vector3(0f, 0f, 10f), mode);
        Assert.Equal(atOnce, rb.velocity.Z, 5);
        Steps(1);
        Assert.Equal(afterStep, rb.velocity.Z, 5);
        // Two further steps with no new call show that a force is used up by the step it acts in;
        // if it lingered, the speed would keep growing.
        Steps(2);

        Assert.Equal(afterStep, rb.velocity.Z, 5);
    }

    [Fact]
    public void A_paused_game_runs_no_physics_steps()
    {
        var box = DynamicBox("Box", new Vector3(0f, 3f, 0f));
        // Change stays at zero, so here the pusher only counts steps.
        var pusher = box.AddComponent<Pusher>();
        GameTime.TimeScale = 0f;

        for (var i = 0; i < 50; i++)
            GameLoop.Step(Step);

        Assert.Equal(0, pusher.Steps);
        Assert.Equal(new Vector3(0f, 3f, 0f), box.transform.position);
        Assert.Equal(Vector3.Zero, Body(box).velocity);
    }

    [Fact]
    public void A_kinematic_body_moved_with_MovePosition_reaches_its_targets_and_pushes_a_box_ahead()
    {
        Floor();
        var paddle = Box("Paddle", new Vector3(-2f, 0.5f, 0f), new Vector3(0.2f, 1f, 3f), BodyKind.Kinematic);
        var driver = paddle.AddComponent<Driver>();
        driver.Speed = new Vector3(2f, 0f, 0f);
        var box = DynamicBox("Box", new Vector3(0f, 0.5f, 0f));
        Steps(20);

        Steps(60);

        // After 80 steps of 0.02 s at speed 2 the target has gone 3.2 units, from -2 to 1.2, and
        // the paddle has to be there and not a step behind.
        Assert.Equal(driver.Target.X, paddle.transform.position.X, 3);
        // Touching centres would be 0.1 + 0.5 = 0.6 apart for a unit box, so 0.5 tolerates a
        // little overlap but not the paddle passing through.
        Assert.True(box.transform.position.X > paddle.transform.position.X + 0.5f,
            "the box stays ahead of the paddle: " + box.transform.position.X + " vs " + paddle.transform.position.X);
        Assert.True(box.transform.position.X > 1.5f);
    }

    [Fact]
    public void Code_that_moves_the_transform_moves_the_body()
    {
        var box = DynamicBox("Box", new Vector3(0f, 10f, 0f));
        // With gravity on, the step after the move would shift the body and the exact position
        // checks would fail.
        Body(box).useGravity = false;
        Steps(1);

        box.transform.position = new Vector3(4f, 2f, 1f);
        Steps(1);

        Assert.Equal(new Vector3(4f, 2f, 1f), Body(box).position);
        Assert.Equal(new Vector3(4f, 2f, 1f), box.transform.position);
    }

    [Fact]
    public void Sleep_stops_a_body_and_a_velocity_change_wakes_it()
    {
        var rb = Body(DynamicBox("Box", new Vector3(0f, 10f, 0f)));
        Steps(3);

        // The three steps before this gave the body a falling speed, so the zero velocity below
        // comes from Sleep itself.
        rb.Sleep();
        Assert.True(rb.IsSleeping());
        Assert.Equal(Vector3.Zero, rb.velocity);
        var y = rb.position.Y;
        Steps(5);
        Assert.Equal(y, rb.position.Y);

        rb.AddForce(new Vector3(1f, 0f, 0f), ForceMode.VelocityChange);
        Steps(1);
        Assert.False(rb.IsSleeping());
        Assert.True(rb.position.X > 0f);
    }

    [Fact]
    public void A_sleeping_pack_in_a_box_stays_asleep_while_code_sets_its_own_pose_again_every_frame()
    {
        // An unevenly scaled parent makes the world pose read back with rounding errors.
        var crate = new GameObject("Crate");
        crate.transform.position = new Vector3(0f, 2.1f, 3.3f);
        crate.transform.localScale = new Vector3(1.1f, 0.9f, 1.1f);
        var pack = Box("Pack", new Vector3(1.3f, 2f, 3.2f), Vector3.One, BodyKind.Kinematic);
        pack.transform.SetParent(crate.transform);
        var lying = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        pack.transform.rotation = lying;
        Steps(1);
        Body(pack).Sleep();

        for (var i = 0; i < 30; i++)
        {
            pack.transform.rotation = lying;
            // This looks like a no-op but runs the setter with a value that went through the
            // parent's scale and back. The tiny difference must not count as a move, or the body
            // would wake.
            pack.transform.position = pack.transform.position;
            Steps(1);
        }

        Assert.True(Body(pack).IsSleeping());
    }

    [Fact]
    public void Frozen_rotation_keeps_a_body_from_turning()
    {
        var rb = Body(DynamicBox("Box", Vector3.Zero));
        rb.useGravity = false;
        rb.constraints = RigidbodyConstraints.FreezeRotation;

        rb.angularVelocity = new Vector3(0f, 5f, 0f);
        Steps(5);

        Assert.Equal(Vector3.Zero, rb.angularVelocity);
        Assert.Equal(Quaternion.Identity, rb.rotation);
    }

    /// <summary>
    /// NaN has its own case because comparisons with it are false: a check for mass &lt;= 0 alone
    /// would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_mass_that_is_not_positive_is_refused_with_a_warning(float bad)
    {
        var rb = Body(DynamicBox("Box", Vector3.Zero));
        using var log = new Tests.Runtime.EngineLogCapture();

        rb.mass = bad;

        // The refused value leaves the earlier mass of 1 in place.
        Assert.Equal(1f, rb.mass);
        Assert.Single(log.Warnings);
        Assert.Contains("mass", log.Warnings[0], StringComparison.Ordinal);
    }

    /// <summary>Adds a velocity change in every fixed step and counts the steps.</summary>
    sealed class Pusher : Component
    {
        public Vector3 Change { get; set; }

        public int Steps { get; private set; }

        protected internal override void FixedUpdate()
        {
            Steps++;
            GetComponent<Rigidbody>()!.AddForce(Change, ForceMode.VelocityChange);
        }
    }

    /// <summary>Drives a kinematic body at a constant speed with MovePosition.</summary>
    sealed class Driver : Component
    {
        public Vector3 Speed { get; set; }

        public Vector3 Target { get; private set; }

        /// <summary>
        /// Seeds the target with the starting pose; from the default of zero, the first
        /// MovePosition would make the paddle jump towards the origin.
        /// </summary>
        protected internal override void Start() => Target = transform.position;

        protected internal override void FixedUpdate()
        {
            // The target is summed here and not read back from the transform, so it stays an
            // independent value to compare the body with.
            Target += Speed * GameTime.FixedDeltaTime;
            GetComponent<Rigidbody>()!.MovePosition(Target);
        }
    }
}
