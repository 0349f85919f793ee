namespace Engine.Physics;

/// <summary>
/// A component that hears about trigger overlaps of colliders on its own object. Calls arrive on
/// the main thread during the fixed step, after the physics step: enter once when an overlap
/// begins, stay on every fixed step while it lasts (the first one included, and also while a body
/// sleeps), exit once when it ends or when either collider is disabled or destroyed.
/// </summary>
public interface ITriggerListener
{
    /// <summary>Another collider began to overlap a trigger (this object's or its own).</summary>
    void OnTriggerEnter(Collider other);

    /// <summary>The overlap goes on in this fixed step.</summary>
    void OnTriggerStay(Collider other);

    /// <summary>The overlap ended, or one of the two colliders left the world.</summary>
    void OnTriggerExit(Collider other);
}
