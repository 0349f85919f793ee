/*
 * Drives an Animator through its "animation" integer and a trigger, then reads the chosen motion
 * and the pose of the Body child. Table() maps state numbers to motions, TestMotions turns a
 * motion and a time into a pose, and Creature() puts both on an object whose body stands at height
 * 1. Expected positions are therefore (0, 1, 0) plus the sampled offset. Tests set the parameter
 * first and run frames before they look at the motion.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Scene;
using Engine.Tests.Runtime;
using Engine.Tests.Scene;

namespace Engine.Tests.Animation;

public sealed class AnimatorTests : EngineTest
{
    [Theory]
    [InlineData(0, CreatureMotion.Rest)]
    [InlineData(1, CreatureMotion.Idle)]
    [InlineData(6, CreatureMotion.Jump)]
    [InlineData(12, CreatureMotion.Run)]
    [InlineData(13, CreatureMotion.Run)]
    public void The_state_parameter_picks_the_motion_of_the_table(int state, CreatureMotion motion)
    {
        var (animator, _) = Creature();
        animator.SetInteger("animation", state);

        Frames(1);

        Assert.Equal(motion, animator.currentMotion);
    }

    [Fact]
    public void Switching_state_blends_from_the_old_pose_to_the_new_motion()
    {
        var (animator, body) = Creature();
        animator.SetInteger("animation", 12);
        Frames(7, 0.05f);
        var running = body.localPosition;

        animator.SetInteger("animation", 1);
        Frames(1, 0.05f);
        Assert.True(animator.isInTransition);
        Assert.Equal(CreatureMotion.Idle, animator.currentMotion);
        var blended = body.localPosition;
        // With the frame above this makes 0.25 s since the switch, by which time the blend must be
        // over.
        Frames(4, 0.05f);

        Assert.False(animator.isInTransition);
        // Mid-blend the body is between the run's pose and the idle one, not snapped to either.
        var idle = new Vector3(0f, 1f, 0f) + Motions.Sample(CreatureMotion.Idle, 0.05f, 1f, 0f).offset;
        // The gap is narrow: the run has no offset and idle has risen only 0.1 × 0.05 = 0.005, so
        // the blend lies between heights 1 and 1.005. The 1e-4 margin has to stay well below that.
        Assert.NotEqual(running, blended);
        Assert.True(Vector3.Distance(blended, idle) > 1e-4f);
        // Idle time counts from the switch, not from the end of the blend, so the height is 1 +
        // 0.1 × 0.25 = 1.025.
        Approx.Equal(new Vector3(0f, 1f, 0f) + Motions.Sample(CreatureMotion.Idle, 0.25f, 1f, 0f).offset, body.localPosition);
    }

    [Fact]
    public void The_motion_moves_the_body_child_around_its_rest_pose()
    {
        var (animator, body) = Creature();
        animator.SetInteger("animation", 6);
        var heights = new List<float>();

        // Twenty frames of 0.05 s cover one whole jump of 1 s. At size 1 its arc peaks at 2 × 0.5
        // × 0.5 = 0.5, which is height 1.5, so the 1.4 asked for below leaves some room.
        for (var i = 0; i < 20; i++)
        {
            Frames(1, 0.05f);
            heights.Add(body.localPosition.Y);
        }

        // Only the body child moves; the creature's own transform stays free for whoever places
        // it.
        Assert.Equal(Vector3.Zero, animator.transform.localPosition);
        Assert.True(heights.Max() > 1.4f, "a jump leaves the ground");
        Assert.True(heights.Min() >= 1f - 1e-4f, "and never sinks below where it stood");
    }

    [Fact]
    public void A_state_without_a_motion_rests_with_one_warning()
    {
        using var capture = new EngineLogCapture();
        var (animator, body) = Creature();
        animator.SetInteger("animation", 99);

        Frames(10);

        Assert.Equal(CreatureMotion.Rest, animator.currentMotion);
        Approx.Equal(new Vector3(0f, 1f, 0f), body.localPosition);
        // The unknown state stays set for all ten frames but may be reported only once.
        Assert.Single(capture.Warnings, w => w.Contains("99", StringComparison.Ordinal));
    }

    [Fact]
    public void A_trigger_plays_one_cycle_of_its_motion_and_returns_to_the_state()
    {
        var (animator, _) = Creature();
        // The whole table is replaced, so the trigger is added to a fresh Table() that still holds
        // the numbered states.
        animator.states = Table().SetTrigger("Cheer", CreatureMotion.Yes);
        animator.SetInteger("animation", 1);
        Frames(2);

        animator.SetTrigger("Cheer");
        Frames(1, 0.05f);
        Assert.Equal(CreatureMotion.Yes, animator.currentMotion);
        // Starting the motion uses the trigger up, so it already reads false while the nod plays.
        Assert.False(animator.GetBool("Cheer"));

        // A nod lasts 0.5 s, or ten frames; thirteen have now run, and the integer, still 1,
        // brings idle back.
        Frames(12, 0.05f);
        Assert.Equal(CreatureMotion.Idle, animator.currentMotion);
    }

    [Fact]
    public void Without_motions_the_creature_rests_with_one_warning()
    {
        using var capture = new EngineLogCapture();
        var (animator, body) = Creature();
        // State 6 is still in the table, but without motions there is no pose to apply, so the
        // body keeps its rest position.
        animator.motions = null;
        animator.SetInteger("animation", 6);

        Frames(10);

        Approx.Equal(new Vector3(0f, 1f, 0f), body.localPosition);
        Assert.Single(capture.Warnings, w => w.Contains("no motions", StringComparison.Ordinal));
    }

    [Fact]
    public void A_parameter_set_as_another_kind_is_refused()
    {
        using var capture = new EngineLogCapture();
        var (animator, _) = Creature();
        animator.SetInteger("animation", 12);

        // The first SetInteger fixed the parameter's kind, so this call changes neither value nor
        // type and leaves one warning.
        animator.SetFloat("animation", 3.5f);

        Assert.Equal(12, animator.GetInteger("animation"));
        Assert.Equal(AnimatorParameterType.Int, animator.GetParameterType("animation"));
        Assert.Single(capture.Warnings);
    }

    /// <summary>
    /// The body is raised to height 1 before any frame runs, so the animator's offsets are added to
    /// that pose and not to the origin.
    /// </summary>
    static (Animator animator, Transform body) Creature()
    {
        var creature = new GameObject("Creature");
        var body = new GameObject("Body").transform;
        body.SetParent(creature.transform, false);
        body.localPosition = new Vector3(0f, 1f, 0f);
        var animator = creature.AddComponent<Animator>();
        animator.states = Table();
        animator.motions = Motions;
        return (animator, body);
    }

    /// <summary>
    /// Shared by the tests without harm to their independence, since TestMotions has no fields and
    /// works each pose out from its arguments.
    /// </summary>
    static readonly TestMotions Motions = new();

    // A small table of states: the numbers are the test's own.
    static CreatureStateTable Table() => new CreatureStateTable()
        .Set(0, CreatureMotion.Rest)
        .Set(1, CreatureMotion.Idle)
        .Set(6, CreatureMotion.Jump)
        .Set(12, CreatureMotion.Run)
        .Set(13, CreatureMotion.Run, 10f);
}
