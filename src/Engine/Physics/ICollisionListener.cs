namespace Engine.Physics;

/// <summary>
/// A component that hears about solid contacts of colliders on its own object, with the same timing
/// as <see cref="ITriggerListener"/>. Contacts only arise when at least one of the two bodies is
/// dynamic. The <see cref="Collision"/> passed in is reused: read it during the call, do not keep it.
/// </summary>
public interface ICollisionListener
{
    /// <summary>A contact with another collider began.</summary>
    void OnCollisionEnter(Collision collision);

    /// <summary>The contact goes on in this fixed step.</summary>
    void OnCollisionStay(Collision collision);

    /// <summary>The contact ended, or one of the two colliders left the world.</summary>
    void OnCollisionExit(Collision collision);
}
