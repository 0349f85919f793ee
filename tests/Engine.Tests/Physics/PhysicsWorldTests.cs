/*
 * Checks when the physics world is created, dropped and replaced, and that a replacement steps
 * properly. The tests read PhysicsWorld.Current around creating and destroying objects or
 * resetting the game loop, and use a falling box as proof that the world is being stepped.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Runtime;
using Engine.Scene;

namespace Engine.Tests.Physics;

/// <summary>The world's life: made by the first physics object, gone with the last, fresh after a reset.</summary>
public sealed class PhysicsWorldTests : PhysicsTest
{
    [Fact]
    public void The_world_comes_with_the_first_physics_object_and_goes_with_the_last()
    {
        Assert.Null(PhysicsWorld.Current);

        var box = DynamicBox("Box", Vector3.Zero);
        var world = PhysicsWorld.Current;
        Assert.NotNull(world);
        GameObject.Destroy(box);

        // No step runs after the destroy, so the world must go at once.
        Assert.Null(PhysicsWorld.Current);
    }

    [Fact]
    public void After_a_frame_loop_reset_a_new_physics_object_gets_a_fresh_world_that_steps()
    {
        DynamicBox("Before", new Vector3(0f, 5f, 0f));
        Steps(3);
        var before = PhysicsWorld.Current;

        GameLoop.Reset();
        Assert.Null(PhysicsWorld.Current);
        var box = DynamicBox("After", new Vector3(0f, 5f, 0f));
        Steps(10);

        Assert.NotSame(before, PhysicsWorld.Current);
        // Only the new box may be counted; a body carried over from before the reset would make it
        // 2.
        Assert.Equal(1, PhysicsWorld.Current!.SolverBodyCount);
        Assert.True(box.transform.position.Y < 5f);
        Assert.True(Body(box).velocity.Y < 0f);
    }

    [Fact]
    public void A_world_rebuilt_within_one_frame_loop_still_steps_once_per_fixed_step()
    {
        GameObject.Destroy(DynamicBox("First", Vector3.Zero));
        var rb = Body(DynamicBox("Second", new Vector3(0f, 5f, 0f)));

        Steps(1);

        // One step gives -9.81 * 0.02 = -0.1962. A world stepped twice per fixed step would give
        // -0.3924.
        Assert.Equal(-9.81f * Step, rb.velocity.Y, 4);
    }

    [Fact]
    public void Gravity_that_is_not_finite_is_refused_with_a_warning()
    {
        using var log = new Tests.Runtime.EngineLogCapture();

        Engine.Physics.Physics.gravity = new Vector3(0f, float.NaN, 0f);

        // The base constructor has reset the settings, so the refused value must leave the default
        // in place.
        Assert.Equal(Engine.Physics.Physics.DefaultGravity, Engine.Physics.Physics.gravity);
        Assert.Single(log.Warnings);
    }
}
