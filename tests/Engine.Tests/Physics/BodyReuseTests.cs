/*
 * Checks that switching a physics object off and on brings it back in a correct state and, once
 * warm, without allocating. Each test changes the object's position, velocity or collider size
 * around the switch, then steps the world to see whether the solver uses the new values or stale
 * ones.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Pooled objects switched off and on again reuse their solver body and shape.</summary>
public sealed class BodyReuseTests : PhysicsTest
{
    [Fact]
    public void A_pooled_body_switched_off_and_on_every_frame_allocates_nothing_once_warm()
    {
        Floor();
        var packs = Enumerable.Range(0, 8).Select(i => DynamicBox("Pack" + i, new Vector3(i * 1.5f - 6f, 2f, 0f))).ToArray();
        void Cycle(int frame)
        {
            // Takes the packs in turn, so each is recycled every 8 frames and put back at y = 2
            // before it can reach the floor.
            var pack = packs[frame % packs.Length];
            pack.SetActive(false);
            pack.transform.position = new Vector3(pack.transform.position.X, 2f, 0f);
            pack.SetActive(true);
            Steps(1);
        }
        // Long enough for the solver's own sets and lists to reach the size this scene needs.
        for (var f = 0; f < 1000; f++)
            Cycle(f);

        // Creating the packs and their names is already paid for here. The counter covers the
        // calling thread only.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < 200; f++)
            Cycle(f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_reused_body_starts_from_rest_where_its_object_stands_and_falls_again()
    {
        Floor();
        var pack = DynamicBox("Pack", new Vector3(0f, 3f, 0f));
        Steps(20);
        Body(pack).velocity = new Vector3(5f, 0f, 0f);
        pack.SetActive(false);

        pack.transform.position = new Vector3(4f, 3f, 0f);
        Body(pack).velocity = Vector3.Zero;
        pack.SetActive(true);
        Steps(1);

        // A leftover speed of 5 would move the box 0.1 in this one step, ten times the tolerance.
        Assert.True(MathF.Abs(pack.transform.position.X - 4f) < 0.01f, "the body starts where its object was put, at rest sideways");
        Steps(120);
        Assert.InRange(pack.transform.position.Y, 0.4f, 0.6f);
    }

    [Fact]
    public void A_collider_resized_while_switched_off_comes_back_with_its_new_size()
    {
        Floor();
        var pack = DynamicBox("Pack", new Vector3(0f, 3f, 0f));
        pack.SetActive(false);
        pack.GetComponent<BoxCollider>()!.size = new Vector3(1f, 3f, 1f);
        pack.SetActive(true);

        Steps(150);

        // A box 3 high rests with its centre at 1.5; with the old size it would settle at 0.5.
        Assert.InRange(pack.transform.position.Y, 1.4f, 1.6f);
    }
}
