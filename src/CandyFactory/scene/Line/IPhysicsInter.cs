using Engine.Physics;
using Engine.Scene;

/// <summary>What a collider relay forwards to: the contacts of the object it sits on.</summary>
public interface IPhysicsInter
{
    /// <summary>Another collider entered the relay's trigger.</summary>
    void TriggerEnter(Collider other, Transform relay);

    /// <summary>Another collider stays in the relay's trigger.</summary>
    void TriggerStay(Collider other, Transform relay);

    /// <summary>Another collider left the relay's trigger.</summary>
    void TriggerExit(Collider other, Transform relay);

    /// <summary>A collision began.</summary>
    void CollisionEnter(Collision other, Transform relay);

    /// <summary>A collision goes on.</summary>
    void CollisionStay(Collision other, Transform relay);

    /// <summary>A collision ended.</summary>
    void CollisionExit(Collision other, Transform relay);
}
