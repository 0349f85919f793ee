using System.Numerics;
using Engine.Diagnostics;
using Engine.Scene;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Puts its object under physics while enabled: dynamic bodies fall, are pushed and write their pose
/// back to the transform after every physics step; kinematic bodies move only when code moves them
/// (through the transform, or by <see cref="MovePosition"/> and <see cref="MoveRotation"/>, which
/// push what they meet). Colliders on the object and below it move with the body.
/// </summary>
public sealed class Rigidbody : Component
{
    internal RigidBody? body;
    internal PhysicsWorld? world;
    internal readonly List<Collider> colliders = [];
    internal int syncedVersion;

    bool gravityOn = true;
    bool kinematic;
    float massValue = 1f;
    RigidbodyConstraints frozen;
    Vector3 velocityValue;
    Vector3 angularValue;
    Vector3 pendingForce;
    BodyDrive drive;

    /// <summary>Whether gravity accelerates the body; turning it off stops the pull from the next step on.</summary>
    public bool useGravity
    {
        get => gravityOn;
        set => gravityOn = value;
    }

    /// <summary>Whether only code moves the body: no gravity, forces or pushes act on it, and it stops when made kinematic.</summary>
    public bool isKinematic
    {
        get => kinematic;
        set
        {
            if (kinematic == value)
                return;
            kinematic = value;
            pendingForce = Vector3.Zero;
            drive.Clear();
            if (value)
            {
                velocityValue = Vector3.Zero;
                angularValue = Vector3.Zero;
            }
            if (body == null)
                return;
            body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (value)
            {
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
            }
        }
    }

    /// <summary>Mass in kilograms; must be positive.</summary>
    public float mass
    {
        get => massValue;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                EngineLog.Warning("Rigidbody on " + name + ": mass " + value + " is not positive; keeping " + massValue);
                return;
            }
            massValue = value;
            ApplyMass();
        }
    }

    /// <summary>Linear velocity in world space. Setting it on a kinematic body does nothing.</summary>
    public Vector3 velocity
    {
        get => body?.Velocity ?? velocityValue;
        set
        {
            if (kinematic)
                return;
            velocityValue = value;
            if (body != null)
                body.Velocity = value;
        }
    }

    /// <summary>Angular velocity in radians per second, world space. Setting it on a kinematic body does nothing.</summary>
    public Vector3 angularVelocity
    {
        get => body?.AngularVelocity ?? angularValue;
        set
        {
            if (kinematic)
                return;
            angularValue = value;
            if (body != null)
                body.AngularVelocity = value;
        }
    }

    /// <summary>World position of the body; setting it moves the body and its object at once.</summary>
    public Vector3 position
    {
        get => body?.Position ?? transform.position;
        set
        {
            transform.position = value;
            if (body != null)
                body.Position = value;
            syncedVersion = transform.Version;
        }
    }

    /// <summary>World rotation of the body; setting it turns the body and its object at once.</summary>
    public Quaternion rotation
    {
        get => body?.Orientation ?? transform.rotation;
        set
        {
            transform.rotation = value;
            if (body != null)
                body.Orientation = transform.rotation;
            syncedVersion = transform.Version;
        }
    }

    /// <summary>World axes along or about which the body may not move.</summary>
    public RigidbodyConstraints constraints
    {
        get => frozen;
        set
        {
            frozen = value;
            if (body != null)
                body.AllowedMotion = BodyDrive.AllowedMotion(value);
        }
    }

    /// <summary>Adds a force (over the next step), an acceleration, an impulse or a velocity change (at once). Kinematic bodies ignore it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (kinematic || !float.IsFinite(force.X) || !float.IsFinite(force.Y) || !float.IsFinite(force.Z))
            return;
        switch (mode)
        {
            case ForceMode.Force:
                pendingForce += force;
                break;
            case ForceMode.Acceleration:
                pendingForce += force * massValue;
                break;
            case ForceMode.Impulse:
                velocity += force / massValue;
                break;
            case ForceMode.VelocityChange:
                velocity += force;
                break;
        }
    }

    /// <summary>Kinematic bodies: travel to the point during the next step, pushing what is in the way. Others jump there.</summary>
    public void MovePosition(Vector3 target)
    {
        if (kinematic && body != null)
            drive.SetTarget(target);
        else
            position = target;
    }

    /// <summary>Kinematic bodies: turn to the rotation during the next step. Others turn at once.</summary>
    public void MoveRotation(Quaternion target)
    {
        if (kinematic && body != null)
            drive.SetTarget(Quaternion.Normalize(target));
        else
            rotation = target;
    }

    /// <summary>Puts the body (with what it rests on and touches) to sleep at once; velocities are cleared.</summary>
    public void Sleep()
    {
        if (body != null)
            world?.ForceSleep(body);
    }

    /// <summary>Wakes the body at the start of the next step.</summary>
    public void WakeUp() => body?.SetActivationState(true);

    /// <summary>Whether the body is asleep (not simulated until something wakes it).</summary>
    public bool IsSleeping() => body != null && !body.IsActive;

    /// <inheritdoc />
    protected internal override void OnEnable() => PhysicsWorld.Acquire().AddBody(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => world?.RemoveBody(this);

    /// <summary>Sets up a fresh solver body with everything set on the component so far.</summary>
    internal void Configure(RigidBody created)
    {
        body = created;
        created.Tag = this;
        created.Position = transform.position;
        created.Orientation = transform.rotation;
        created.MotionType = kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        created.AffectedByGravity = false;
        created.Damping = (0f, created.Damping.Item2);
        created.AllowedMotion = BodyDrive.AllowedMotion(frozen);
        if (!kinematic)
        {
            created.Velocity = velocityValue;
            created.AngularVelocity = angularValue;
        }
        ApplyMass();
        syncedVersion = transform.Version;
    }

    /// <summary>Keeps the velocities for a later enable and forgets the solver body.</summary>
    internal void Release()
    {
        if (body == null)
            return;
        velocityValue = body.Velocity;
        angularValue = body.AngularVelocity;
        body = null;
        drive.Clear();
    }

    /// <summary>Follows the transform when code moved the object since the last step.</summary>
    internal void SyncFromTransform()
    {
        if (body == null || transform.Version == syncedVersion)
            return;
        JVector p = transform.position;
        JQuaternion r = transform.rotation;
        if (!PoseTolerance.Same(body.Position, p))
            body.Position = p;
        if (!PoseTolerance.Same(body.Orientation, r))
            body.Orientation = r;
        syncedVersion = transform.Version;
    }

    /// <summary>Gravity, forces and the kinematic drive, just before the solver steps.</summary>
    internal void BeforeStep(float dt)
    {
        if (body == null)
            return;
        if (kinematic)
        {
            drive.Apply(body, dt);
            return;
        }
        drive.WasAwake = body.IsActive;
        var change = pendingForce * (dt / massValue);
        pendingForce = Vector3.Zero;
        if (!body.IsActive)
        {
            // A force wakes a sleeping body; gravity leaves it asleep.
            if (change != Vector3.Zero)
                body.Velocity += change;
            return;
        }
        if (gravityOn)
            change += Physics.gravity * dt;
        if (change == Vector3.Zero)
            return;
        // Written straight into the solver's data: the velocity setter counts as a wake-up and
        // would keep every body that rests under gravity from ever falling asleep.
        if ((frozen & RigidbodyConstraints.FreezePosition) != 0)
            change = FreeAxes(change);
        body.Data.Velocity += change;
    }

    Vector3 FreeAxes(Vector3 change) => new(
        (frozen & RigidbodyConstraints.FreezePositionX) != 0 ? 0f : change.X,
        (frozen & RigidbodyConstraints.FreezePositionY) != 0 ? 0f : change.Y,
        (frozen & RigidbodyConstraints.FreezePositionZ) != 0 ? 0f : change.Z);

    /// <summary>Writes the simulated pose back to the transform.</summary>
    internal void AfterStep()
    {
        if (body == null || !drive.Moved(body, kinematic))
            return;
        if (!body.IsActive)
        {
            // Fell asleep in this step: the solver skipped it, so drop the gravity added before the step.
            body.Data.Velocity = JVector.Zero;
            body.Data.AngularVelocity = JVector.Zero;
        }
        transform.SetPositionAndRotation(body.Position, body.Orientation);
        syncedVersion = transform.Version;
    }

    /// <summary>Mass and inertia from the attached shapes, scaled to the body's mass.</summary>
    internal void ApplyMass()
    {
        if (body == null)
            return;
        try
        {
            body.SetMassInertia(massValue);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            // Shapes with no volume (a collider scaled to zero) give no inertia; use a unit cube's.
            body.SetMassInertia(JSymmetricMatrix.Identity * (massValue / 6f), massValue);
        }
    }
}
