/*
 * Checks the table that maps a creature rig's state number to a motion and a sideways lean. The
 * theory first compares the table entry itself, then gives the same number to an animator on a
 * small creature and checks the motion it reaches. The fact covers numbers on both sides of the
 * table's range.
 */
using Engine.Animation;
using Engine.Scene;

namespace CandyFactory.Tests.Content;

public sealed class CreatureRigStatesTests : ContentTest
{
    [Theory]
    [InlineData(0, CreatureMotion.Rest, 0f)]
    [InlineData(1, CreatureMotion.Idle, 0f)]
    [InlineData(6, CreatureMotion.Jump, 0f)]
    [InlineData(7, CreatureMotion.Die, 0f)]
    [InlineData(9, CreatureMotion.Walk, 0f)]
    [InlineData(10, CreatureMotion.Walk, 10f)]
    [InlineData(11, CreatureMotion.Walk, -10f)]
    [InlineData(12, CreatureMotion.Run, 0f)]
    [InlineData(13, CreatureMotion.Run, 10f)]
    [InlineData(15, CreatureMotion.Attack, 0f)]
    [InlineData(17, CreatureMotion.Hover, 0f)]
    [InlineData(22, CreatureMotion.Attack, 0f)]
    [InlineData(23, CreatureMotion.Hurt, 0f)]
    public void A_rig_s_state_number_picks_its_motion_and_lean(int state, CreatureMotion motion, float sideLean)
    {
        Assert.True(CreatureRigStates.Standard().TryGet(state, out var entry));
        Assert.Equal(new CreatureState(motion, sideLean), entry);

        var creature = new GameObject("Creature");
        new GameObject("Body").transform.SetParent(creature.transform, false);
        var animator = creature.AddComponent<Animator>();
        animator.states = CreatureRigStates.Standard();
        animator.SetInteger(Animator.DefaultStateParameter, state);
        // The state parameter is set before this single frame, so the motion read below is what
        // the animator made of that number in one update.
        Frames(1);

        Assert.Equal(motion, animator.currentMotion);
    }

    [Fact]
    public void Numbers_past_the_rigs_have_no_state()
    {
        // State 23 is the highest number the theory looks up, so 24 probes just past it and -1
        // just below zero.
        Assert.False(CreatureRigStates.Standard().TryGet(24, out _));
        Assert.False(CreatureRigStates.Standard().TryGet(-1, out _));
    }
}
