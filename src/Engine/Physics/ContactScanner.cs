using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Finds, after a step, which colliders overlap a trigger (the solver knows no triggers: their
/// shapes are kept out of its contacts and tested here against the shape tree, sleeping bodies
/// included) and which touch in the solver's contacts. The candidate list is reused.
/// </summary>
internal sealed class ContactScanner(World world)
{
    readonly Dictionary<ulong, Collider> owners = [];
    readonly List<IDynamicTreeProxy> candidates = [];

    internal void Register(Collider c) => owners[c.shape!.ShapeId] = c;

    internal void Unregister(Collider c) => owners.Remove(c.shape!.ShapeId);

    /// <summary>Reports this step's trigger overlaps and solid contacts to the trackers.</summary>
    internal void Scan(List<Collider> colliders, ContactTracker triggers, ContactTracker collisions)
    {
        triggers.BeginStep();
        foreach (var c in colliders)
        {
            if (c.isTrigger && c.shape?.RigidBody != null)
                ScanTrigger(c, triggers);
        }
        triggers.EndStep();
        collisions.BeginStep();
        foreach (ref var contact in world.RawData.Contacts)
            ScanContact(ref contact, collisions);
        collisions.EndStep();
    }

    void ScanTrigger(Collider trigger, ContactTracker triggers)
    {
        var shape = trigger.shape!;
        var body = shape.RigidBody;
        var box = shape.WorldBoundingBox;
        candidates.Clear();
        world.DynamicTree.Query(candidates, box);
        foreach (var proxy in candidates)
        {
            if (proxy is not ColliderShape other || ReferenceEquals(other, shape))
                continue;
            var oc = other.Owner;
            // Two triggers find each other twice; the one with the lower id reports the pair.
            if ((oc.isTrigger && oc.id < trigger.id) || (oc.owner != null && oc.owner == trigger.owner))
                continue;
            if (Physics.GetIgnoreLayerCollision(trigger.gameObject.layer, oc.gameObject.layer))
                continue;
            var otherBody = other.RigidBody;
            if (NarrowPhase.Overlap(shape, other, body.Orientation, otherBody.Orientation, body.Position, otherBody.Position))
                triggers.Report(trigger, oc, Vector3.Zero, Vector3.Zero);
        }
        candidates.Clear();
    }

    void ScanContact(ref ContactData contact, ContactTracker collisions)
    {
        var used = contact.UsageMask & ContactData.MaskContactAll;
        if (used == 0
            || !owners.TryGetValue(contact.Key.Key1, out var first)
            || !owners.TryGetValue(contact.Key.Key2, out var second))
            return;
        var origin = contact.Body1.Data.Position;
        var sum = JVector.Zero;
        var count = 0;
        JVector normal = default;
        Add(ref contact.Contact0, ContactData.MaskContact0);
        Add(ref contact.Contact1, ContactData.MaskContact1);
        Add(ref contact.Contact2, ContactData.MaskContact2);
        Add(ref contact.Contact3, ContactData.MaskContact3);
        // The solver's normal points from its first body to its second.
        var firstIsBody1 = first.shape!.RigidBody.Handle == contact.Body1;
        Vector3 towardFirst = firstIsBody1 ? -normal : normal;
        collisions.Report(first, second, sum * (1f / count), towardFirst);

        void Add(ref ContactData.Contact point, uint mask)
        {
            if ((used & mask) == 0)
                return;
            if (count == 0)
                normal = point.Normal;
            sum += origin + point.RelativePosition1;
            count++;
        }
    }
}
