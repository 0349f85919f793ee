using Engine.Diagnostics;
using Engine.Runtime;
using Engine.Scene;

namespace Engine.Physics;

/// <summary>
/// Calls the trigger and collision listeners on the objects of both colliders of a pair. Calls that
/// listeners cause (an exit when one destroys the other object) wait until the current call has
/// reached every listener, so each listener hears enter before exit. A listener that throws is
/// logged and the others still hear about it, as one broken component must not stop the game.
/// </summary>
internal static class ContactDispatch
{
    [ProcessWide("a constant table")]
    static readonly string[] triggerNames = ["OnTriggerEnter", "OnTriggerStay", "OnTriggerExit"];
    [ProcessWide("a constant table")]
    static readonly string[] collisionNames = ["OnCollisionEnter", "OnCollisionStay", "OnCollisionExit"];
    static readonly List<Component> listeners = [];
    static readonly List<Waiting> waiting = [];
    static readonly Collision collision = new();
    static bool sending;

    /// <summary>Forgets listeners and contacts still to send (a cold engine).</summary>
    internal static void Reset()
    {
        listeners.Clear();
        waiting.Clear();
        sending = false;
    }

    /// <summary>Tells both sides of the pair, now or right after the call in progress.</summary>
    internal static void Send(bool trigger, ContactPhase phase, in ContactPair pair)
    {
        if (sending)
        {
            waiting.Add(new Waiting(trigger, phase, pair));
            return;
        }
        sending = true;
        try
        {
            SendBoth(trigger, phase, pair);
            for (var i = 0; i < waiting.Count; i++)
                SendBoth(waiting[i].Trigger, waiting[i].Phase, waiting[i].Pair);
        }
        finally
        {
            waiting.Clear();
            sending = false;
        }
    }

    static void SendBoth(bool trigger, ContactPhase phase, in ContactPair pair)
    {
        Deliver(trigger, phase, pair.A, pair.B, pair, true);
        Deliver(trigger, phase, pair.B, pair.A, pair, false);
    }

    static void Deliver(bool trigger, ContactPhase phase, Collider self, Collider other, in ContactPair pair, bool selfIsA)
    {
        // Listeners may add or destroy components while being called: collect them first.
        var components = self.gameObject.components;
        listeners.Clear();
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.destroyed && (trigger ? c is ITriggerListener : c is ICollisionListener))
                listeners.Add(c);
        }
        if (!trigger)
            collision.Set(other, pair.Point, selfIsA ? pair.NormalTowardA : -pair.NormalTowardA);
        for (var i = 0; i < listeners.Count; i++)
            Call(listeners[i], trigger, phase, other);
        listeners.Clear();
    }

    static void Call(Component listener, bool trigger, ContactPhase phase, Collider other)
    {
        if (listener.destroyed)
            return;
        try
        {
            if (trigger)
                CallTrigger((ITriggerListener)listener, phase, other);
            else
                CallCollision((ICollisionListener)listener, phase);
        }
        catch (Exception e)
        {
            var names = trigger ? triggerNames : collisionNames;
            EngineLog.Error(names[(int)phase] + " of " + listener.GetType().FullName + " on "
                + (listener.gameObject?.name ?? "(none)") + " failed: " + e);
        }
    }

    static void CallTrigger(ITriggerListener listener, ContactPhase phase, Collider other)
    {
        if (phase == ContactPhase.Enter)
            listener.OnTriggerEnter(other);
        else if (phase == ContactPhase.Stay)
            listener.OnTriggerStay(other);
        else
            listener.OnTriggerExit(other);
    }

    static void CallCollision(ICollisionListener listener, ContactPhase phase)
    {
        if (phase == ContactPhase.Enter)
            listener.OnCollisionEnter(collision);
        else if (phase == ContactPhase.Stay)
            listener.OnCollisionStay(collision);
        else
            listener.OnCollisionExit(collision);
    }

    readonly record struct Waiting(bool Trigger, ContactPhase Phase, ContactPair Pair);
}
