using Engine.Physics;

/// <summary>Forwards the trigger and collision callbacks of its object to a target; nothing without one.</summary>
public class ColliderEvent : BaseMonBehaviour, ITriggerListener, ICollisionListener
{
    /// <summary>Where the contacts go.</summary>
    public IPhysicsInter? sendTarget;

    /// <inheritdoc />
    public void OnTriggerEnter(Collider other) => sendTarget?.TriggerEnter(other, transform);

    /// <inheritdoc />
    public void OnTriggerStay(Collider other) => sendTarget?.TriggerStay(other, transform);

    /// <inheritdoc />
    public void OnTriggerExit(Collider other) => sendTarget?.TriggerExit(other, transform);

    /// <inheritdoc />
    public void OnCollisionEnter(Collision collision) => sendTarget?.CollisionEnter(collision, transform);

    /// <inheritdoc />
    public void OnCollisionStay(Collision collision) => sendTarget?.CollisionStay(collision, transform);

    /// <inheritdoc />
    public void OnCollisionExit(Collision collision) => sendTarget?.CollisionExit(collision, transform);
}
