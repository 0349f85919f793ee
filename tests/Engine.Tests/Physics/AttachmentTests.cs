/*
 * Checks which rigid body a collider reports and moves with when bodies are added, removed or
 * placed on a parent object. Attachment is read from attachedRigidbody, then confirmed by stepping
 * the world and looking at resting heights or ray hits. Each step is 0.02 s, so the step counts
 * are chosen to leave time for a fall.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scene;

namespace Engine.Tests.Physics;

/// <summary>Which body a collider belongs to as rigid bodies come and go, and colliders on child objects.</summary>
public sealed class AttachmentTests : PhysicsTest
{
    /// <summary>
    /// The wheel has no body of its own and so belongs to the cart's. The cart's move of 5 along z
    /// takes the wheel to (3, 0, 5), where a ray from y = 10 meets its top at 0.5 after 9.5.
    /// </summary>
    [Fact]
    public void A_collider_on_a_child_moves_with_the_parent_body()
    {
        var cart = new GameObject("Cart");
        var rb = cart.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        var wheel = Box("Wheel", new Vector3(3f, 0f, 0f), Vector3.One);
        wheel.transform.SetParent(cart.transform);
        var driver = cart.AddComponent<Mover>();
        driver.Target = new Vector3(0f, 0f, 5f);

        Steps(2);

        Assert.Same(rb, wheel.GetComponent<BoxCollider>()!.attachedRigidbody);
        Assert.Equal(new Vector3(0f, 0f, 5f), cart.transform.position);
        Assert.True(Engine.Physics.Physics.Raycast(new Ray(new Vector3(3f, 10f, 5f), -Vector3.UnitY), out var hit));
        Assert.Same(wheel, hit.gameObject);
        Assert.Equal(9.5f, hit.distance, 3);
    }

    [Fact]
    public void A_rigid_body_added_after_the_collider_takes_it_along_and_removing_it_leaves_scenery()
    {
        Floor();
        var box = Box("Box", new Vector3(0f, 2f, 0f), Vector3.One);
        Steps(1);
        var collider = box.GetComponent<BoxCollider>()!;
        Assert.Null(collider.attachedRigidbody);

        var rb = box.AddComponent<Rigidbody>();
        // No step lies between adding the body and this check, so attachment must be up to date at
        // once.
        Assert.Same(rb, collider.attachedRigidbody);
        Steps(150);
        // It lands on its box, not on a point: the collider moved with the body.
        Assert.InRange(box.transform.position.Y, 0.48f, 0.52f);

        GameObject.Destroy(rb);
        box.transform.position = new Vector3(0f, 5f, 0f);
        // A box that still had a body would fall about 0.8 in these 0.4 s; the exact position
        // below shows that it is static.
        Steps(20);

        Assert.Null(collider.attachedRigidbody);
        Assert.Equal(new Vector3(0f, 5f, 0f), box.transform.position);
        Assert.True(Engine.Physics.Physics.Raycast(new Ray(new Vector3(0f, 10f, 0f), -Vector3.UnitY), out var hit));
        Assert.Same(collider, hit.collider);
    }

    /// <summary>
    /// The box lands within the first 0.6 s and rests at 0.5. Another 0.6 s of free fall takes it
    /// well below -0.5, which a floor that still held it would prevent.
    /// </summary>
    [Fact]
    public void Turning_a_collider_into_a_trigger_lets_a_resting_box_through()
    {
        var floor = Floor();
        var box = DynamicBox("Box", new Vector3(0f, 0.6f, 0f));
        Steps(30);

        floor.GetComponent<BoxCollider>()!.isTrigger = true;
        Steps(30);

        Assert.True(box.transform.position.Y < -0.5f);
    }

    /// <summary>
    /// A zero scale leaves the collider without volume, yet gravity must still lower the body
    /// within 0.1 s.
    /// </summary>
    [Fact]
    public void A_body_whose_collider_is_scaled_to_nothing_still_simulates()
    {
        var box = DynamicBox("Box", new Vector3(0f, 2f, 0f));

        box.transform.localScale = Vector3.Zero;
        Steps(5);

        Assert.True(box.transform.position.Y < 2f);
    }

    /// <summary>Moves a kinematic body to a target with MovePosition in its first fixed step.</summary>
    sealed class Mover : Component
    {
        public Vector3 Target { get; set; }

        /// <summary>
        /// Runs in every fixed step, but the target stays the same, so repeated calls leave the
        /// body where it is.
        /// </summary>
        protected internal override void FixedUpdate() => GetComponent<Rigidbody>()!.MovePosition(Target);
    }
}
