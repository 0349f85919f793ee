/*
 * Samples the standard creature motions directly at chosen times, and plays one through an
 * Animator to see its effect on a rig's body. Looping motions must close their cycle, dying must
 * hold its last pose, and a lean must tilt the pose to the expected side.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Scene;

namespace CandyFactory.Tests.Content;

public sealed class CreatureMotionsTests : ContentTest
{
    static readonly CreatureMotions Motions = CreatureMotions.Standard;

    /// <summary>
    /// Die is left out because it ends in a different pose from the one it starts in.
    /// </summary>
    public static TheoryData<CreatureMotion> Looping =>
    [
        CreatureMotion.Idle, CreatureMotion.Walk, CreatureMotion.Run, CreatureMotion.Jump, CreatureMotion.Yes,
        CreatureMotion.No, CreatureMotion.Eat, CreatureMotion.Roar, CreatureMotion.Hover, CreatureMotion.Hurt,
        CreatureMotion.Attack, CreatureMotion.Sick,
    ];

    [Theory]
    [MemberData(nameof(Looping))]
    public void A_looping_motion_ends_its_cycle_where_it_began(CreatureMotion motion)
    {
        var length = Motions.CycleLength(motion);
        var start = Motions.Sample(motion, 0f, 1f, 0f);
        var end = Motions.Sample(motion, length, 1f, 0f);

        Near(start.offset, end.offset);
        SameTurn(start.rotation, end.rotation);
        Near(start.scale, end.scale);
    }

    [Fact]
    public void Dying_ends_on_its_side_and_stays_there()
    {
        var length = Motions.CycleLength(CreatureMotion.Die);
        var fallen = Motions.Sample(CreatureMotion.Die, length, 1f, 0f);
        var later = Motions.Sample(CreatureMotion.Die, length * 3f, 1f, 0f);

        SameTurn(Quaternion.CreateFromYawPitchRoll(0f, 0f, MathF.PI / 2f), fallen.rotation);
        // Three cycle lengths on, the pose is exactly equal, so time past the end is held there
        // rather than wrapped round.
        Assert.Equal(fallen, later);
    }

    [Fact]
    public void A_rig_s_jump_leaves_the_ground_and_never_sinks_below_where_it_stood()
    {
        var creature = new GameObject("Creature");
        var body = new GameObject("Body").transform;
        body.SetParent(creature.transform, false);
        body.localPosition = new Vector3(0f, 1f, 0f);
        var animator = creature.AddComponent<Animator>();
        animator.states = CreatureRigStates.Standard();
        animator.motions = Motions;
        animator.SetInteger(Animator.DefaultStateParameter, 6);
        var heights = new List<float>();

        // Twenty frames of 0.05 s cover one second, and the height is read after each, so the
        // highest and lowest points come from the whole run.
        for (var i = 0; i < 20; i++)
        {
            Frames(1, 0.05f);
            heights.Add(body.localPosition.Y);
        }

        // The body rests at a height of 1, so this asks for a rise of more than 0.3.
        Assert.True(heights.Max() > 1.3f, "a jump leaves the ground");
        Assert.True(heights.Min() >= 1f - 1e-4f, "and never sinks below where it stood");
    }

    [Fact]
    public void The_lean_of_a_turning_state_tilts_the_pose_to_its_side()
    {
        var straight = Motions.Sample(CreatureMotion.Walk, 0f, 1f, 0f);
        var left = Motions.Sample(CreatureMotion.Walk, 0f, 1f, 10f);

        // Takes out the walk's own rotation, leaving only what the lean adds: left equals straight
        // times tilt.
        var tilt = Quaternion.Inverse(straight.rotation) * left.rotation;
        // The tilted up vector must point towards negative X; 0.1 corresponds to roughly 6 degrees
        // of roll.
        Assert.True(Vector3.Transform(Vector3.UnitY, tilt).X < -0.1f, "a positive lean rolls the body to the left");
    }
}
