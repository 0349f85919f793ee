using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// The one simulated world, on Jitter2. It comes into being when the first body or collider is
/// enabled on a cold engine, is stepped by the frame loop's physics slot, and goes away once
/// the last of them is disabled; a reset of the frame loop destroys every object, so the next
/// physics object after a reset finds a fresh world. Each step: follow transforms moved by code,
/// apply gravity and forces, step the solver single-threaded, write poses back, then report trigger
/// and collision pairs to the listeners, all on the main thread.
/// </summary>
internal sealed class PhysicsWorld
{
    static PhysicsWorld? current;

    readonly World world = new();
    readonly List<Rigidbody> bodies = [];
    readonly Stack<RigidBody> spareBodies = new();
    readonly List<Collider> colliders = [];
    readonly List<Collider> pending = [];
    readonly List<Collider> scratch = [];
    readonly ContactTracker triggers = new(triggers: true);
    readonly ContactTracker collisions = new(triggers: false);
    readonly ContactScanner scanner;
    bool stepping;

    PhysicsWorld()
    {
        // Gravity and forces are applied by the bodies themselves just before each step, so turning
        // gravity off, or a force, takes effect in exactly the next step (the solver would apply
        // them one step late).
        world.Gravity = JVector.Zero;
        var filter = new ContactFilter();
        world.BroadPhaseFilter = filter;
        world.NarrowPhaseFilter = filter;
        scanner = new ContactScanner(world);
    }

    /// <summary>The live world, or null when no physics object is enabled.</summary>
    internal static PhysicsWorld? Current => current;

    /// <summary>One fixed step of the live world, if there is one; the frame loop calls it after the components' fixed step.</summary>
    internal static void StepCurrent(float dt) => current?.Step(dt);

    /// <summary>The solver's shape tree (ray casts).</summary>
    internal DynamicTree Tree => world.DynamicTree;

    /// <summary>Pairs of colliders overlapping a trigger after the last step.</summary>
    internal int TriggerPairCount => triggers.Count;

    /// <summary>Pairs of colliders in contact after the last step.</summary>
    internal int CollisionPairCount => collisions.Count;

    /// <summary>Bodies and static colliders in use in the solver (not its own fixed null body, nor parked spares).</summary>
    internal int SolverBodyCount => world.RigidBodies.Count - 1 - spareBodies.Count;

    /// <summary>The live world, made and hooked into the fixed step if there is none.</summary>
    internal static PhysicsWorld Acquire()
    {
        if (current != null)
            return current;
        current = new PhysicsWorld();
        return current;
    }

    /// <summary>The nearest enabled rigid body on the collider's object or above it.</summary>
    internal static Rigidbody? FindRigidbody(Collider collider)
    {
        for (var t = collider.transform; t != null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody>();
            if (rb?.body != null)
                return rb;
        }
        return null;
    }

    internal void AddBody(Rigidbody rb)
    {
        rb.world = this;
        bodies.Add(rb);
        rb.Configure(NewBody());
        // Colliders below that belonged to a parent body or were scenery now move with this body.
        scratch.Clear();
        rb.gameObject.CollectInChildren(scratch);
        foreach (var c in scratch)
        {
            if (c.world == this)
                Queue(c);
        }
        scratch.Clear();
    }

    internal void RemoveBody(Rigidbody rb)
    {
        var body = rb.body;
        // Its colliders fall to a parent body or become scenery at the next sync, unless they are
        // being disabled too (a whole object going away), which then costs nothing.
        scratch.Clear();
        scratch.AddRange(rb.colliders);
        foreach (var c in scratch)
        {
            Detach(c);
            Queue(c);
        }
        scratch.Clear();
        rb.Release();
        if (body != null)
            RetireBody(body);
        bodies.Remove(rb);
        rb.world = null;
        ReleaseIfEmpty();
    }

    internal void AddCollider(Collider c)
    {
        c.world = this;
        colliders.Add(c);
        Queue(c);
    }

    internal void RemoveCollider(Collider c)
    {
        triggers.Forget(c);
        collisions.Forget(c);
        if (c.attachPending)
        {
            c.attachPending = false;
            pending.Remove(c);
        }
        Detach(c);
        colliders.Remove(c);
        c.world = null;
        ReleaseIfEmpty();
    }

    /// <summary>Rebuilds one collider's shape (its size or trigger flag changed).</summary>
    internal void Rebuild(Collider c)
    {
        if (c.shape == null)
            return;
        Detach(c);
        c.spareShape = null;
        Attach(c);
    }

    /// <summary>Rebuilds every shape so the solver asks the contact filter about every pair again.</summary>
    internal void RefreshAllPairs()
    {
        foreach (var c in colliders)
            Rebuild(c);
    }

    internal void ForceSleep(RigidBody body)
    {
        if (body.Island != null)
            world.ForceSleepIsland(body.Island);
    }

    /// <summary>Attaches waiting colliders and moves bodies and shapes to where their objects stand.</summary>
    internal void SyncTransforms()
    {
        for (var i = 0; i < pending.Count; i++)
        {
            pending[i].attachPending = false;
            Attach(pending[i]);
        }
        pending.Clear();
        foreach (var rb in bodies)
            rb.SyncFromTransform();
        foreach (var c in colliders)
        {
            if (c.shape != null && ColliderPose.NeedsSync(c) && !ColliderPose.Sync(c))
                Attach(c);
        }
    }

    void Step(float dt)
    {
        if (stepping)
            return;
        stepping = true;
        try
        {
            SyncTransforms();
            foreach (var rb in bodies)
                rb.BeforeStep(dt);
            world.Step(dt, multiThread: false);
            foreach (var rb in bodies)
                rb.AfterStep();
            scanner.Scan(colliders, triggers, collisions);
            triggers.Dispatch();
            collisions.Dispatch();
        }
        finally
        {
            stepping = false;
        }
        ReleaseIfEmpty();
    }

    void Queue(Collider c)
    {
        if (c.attachPending)
            return;
        c.attachPending = true;
        pending.Add(c);
    }

    // (Re)builds the collider's shape on the body it now belongs to.
    void Attach(Collider c)
    {
        Detach(c);
        var rb = FindRigidbody(c);
        c.owner = rb;
        RigidBody target;
        if (rb != null)
        {
            target = rb.body!;
            rb.colliders.Add(c);
        }
        else
        {
            target = NewBody();
            target.MotionType = MotionType.Static;
            target.Tag = c;
            c.staticBody = target;
        }
        c.shape = c.spareShape != null && c.spareShapeWorld == this ? ColliderPose.ReuseShape(c, c.spareShape) : ColliderPose.CreateShape(c);
        c.spareShape = null;
        if (rb == null)
            ColliderPose.PlaceStaticBody(c);
        target.AddShape(c.shape, MassInertiaUpdateMode.Preserve);
        scanner.Register(c);
        rb?.ApplyMass();
    }

    void Detach(Collider c)
    {
        if (c.shape != null)
        {
            scanner.Unregister(c);
            if (c.shape.RigidBody != null)
                c.shape.RigidBody.RemoveShape(c.shape, MassInertiaUpdateMode.Preserve);
            c.spareShape = c.shape;
            c.spareShapeWorld = this;
            c.shape = null;
        }
        if (c.owner != null)
        {
            c.owner.colliders.Remove(c);
            c.owner.ApplyMass();
            c.owner = null;
        }
        if (c.staticBody != null)
        {
            RetireBody(c.staticBody);
            c.staticBody = null;
        }
    }

    // Solver bodies are kept once made: a pooled object switched off and on again takes one back
    // instead of making a new body with its sets and lists every time.
    RigidBody NewBody()
    {
        if (!spareBodies.TryPop(out var body))
            return world.CreateRigidBody();
        body.SetActivationState(true);
        return body;
    }

    // A body with no shapes left, parked: static, still and belonging to nothing.
    void RetireBody(RigidBody body)
    {
        if (body.MotionType != MotionType.Static)
        {
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            body.MotionType = MotionType.Static;
        }
        body.Tag = null!;
        spareBodies.Push(body);
    }

    void ReleaseIfEmpty()
    {
        if (stepping || bodies.Count > 0 || colliders.Count > 0 || current != this)
            return;
        current = null;
        spareBodies.Clear();
        world.Dispose();
    }
}
