using System.Numerics;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// The per-step motion state of a rigid body: the kinematic targets set by MovePosition and
/// MoveRotation, reached by giving the body the velocity that gets it there in one step (a teleport
/// would push weakly), and whether the body moved so its pose must be written back.
/// </summary>
internal struct BodyDrive
{
    Vector3 targetPosition;
    Quaternion targetRotation;
    bool hasPosition;
    bool hasRotation;
    bool driven;

    /// <summary>Whether a dynamic body was awake when the step began.</summary>
    internal bool WasAwake;

    internal void SetTarget(Vector3 position)
    {
        targetPosition = position;
        hasPosition = true;
    }

    internal void SetTarget(Quaternion rotation)
    {
        targetRotation = rotation;
        hasRotation = true;
    }

    internal void Clear()
    {
        hasPosition = false;
        hasRotation = false;
        driven = false;
    }

    /// <summary>Gives a kinematic body the velocities for this step: towards its targets, or still once they are reached.</summary>
    internal void Apply(RigidBody body, float dt)
    {
        if (hasPosition || hasRotation)
        {
            body.Velocity = hasPosition ? (targetPosition - (Vector3)body.Position) / dt : Vector3.Zero;
            body.AngularVelocity = hasRotation ? TurnRate(body.Orientation, targetRotation, dt) : Vector3.Zero;
            hasPosition = false;
            hasRotation = false;
            driven = true;
        }
        else if (driven)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            driven = false;
        }
    }

    /// <summary>Whether the step moved the body: a driven kinematic body, or a dynamic one that was or is awake.</summary>
    internal readonly bool Moved(RigidBody body, bool kinematic) => kinematic ? driven : WasAwake || body.IsActive;

    /// <summary>The solver's allowed motion for a set of frozen axes.</summary>
    internal static MotionAxes AllowedMotion(RigidbodyConstraints frozen)
    {
        var allowed = MotionAxes.All;
        if ((frozen & RigidbodyConstraints.FreezePositionX) != 0)
            allowed &= ~MotionAxes.LinearX;
        if ((frozen & RigidbodyConstraints.FreezePositionY) != 0)
            allowed &= ~MotionAxes.LinearY;
        if ((frozen & RigidbodyConstraints.FreezePositionZ) != 0)
            allowed &= ~MotionAxes.LinearZ;
        if ((frozen & RigidbodyConstraints.FreezeRotationX) != 0)
            allowed &= ~MotionAxes.AngularX;
        if ((frozen & RigidbodyConstraints.FreezeRotationY) != 0)
            allowed &= ~MotionAxes.AngularY;
        if ((frozen & RigidbodyConstraints.FreezeRotationZ) != 0)
            allowed &= ~MotionAxes.AngularZ;
        return allowed;
    }

    // The angular velocity (world space) that turns 'from' into 'to' in dt, the short way round.
    static Vector3 TurnRate(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (delta.W < 0f)
            delta = Quaternion.Negate(delta);
        var halfSin = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
        if (halfSin < 1e-7f)
            return Vector3.Zero;
        var angle = 2f * MathF.Atan2(halfSin, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) / halfSin * (angle / dt);
    }
}
