using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Turns each step's set of touching (or overlapping) collider pairs into enter, stay and exit
/// calls by comparing it with the previous step's set. The two sets and the call queue are kept and
/// reused, so a steady scene allocates nothing here.
/// </summary>
internal sealed class ContactTracker(bool triggers)
{
    readonly List<ContactEvent> queue = [];
    readonly List<ContactPair> dropped = [];
    Dictionary<long, ContactPair> current = [];
    Dictionary<long, ContactPair> previous = [];

    /// <summary>Number of pairs touching after the last step.</summary>
    internal int Count => current.Count;

    /// <summary>Starts collecting a new step's pairs.</summary>
    internal void BeginStep()
    {
        (previous, current) = (current, previous);
        current.Clear();
    }

    /// <summary>Records that two colliders touch in this step; the normal points from b towards a.</summary>
    internal void Report(Collider a, Collider b, Vector3 point, Vector3 normalTowardA)
    {
        if (a.id > b.id)
            (a, b, normalTowardA) = (b, a, -normalTowardA);
        var key = ContactPair.Key(a, b);
        var pair = new ContactPair(a, b, point, normalTowardA);
        if (!current.TryAdd(key, pair))
            return;
        if (!previous.ContainsKey(key))
            queue.Add(new ContactEvent(ContactPhase.Enter, key, pair));
        queue.Add(new ContactEvent(ContactPhase.Stay, key, pair));
    }

    /// <summary>Queues an exit for every pair of the previous step that no longer touches.</summary>
    internal void EndStep()
    {
        foreach (var (key, pair) in previous)
        {
            if (!current.ContainsKey(key))
                queue.Add(new ContactEvent(ContactPhase.Exit, key, pair));
        }
        previous.Clear();
    }

    /// <summary>Delivers the queued calls; a pair that a listener broke up meanwhile gets no more enter or stay.</summary>
    internal void Dispatch()
    {
        for (var i = 0; i < queue.Count; i++)
        {
            var e = queue[i];
            if (e.Phase != ContactPhase.Exit && !current.ContainsKey(e.Key))
                continue;
            ContactDispatch.Send(triggers, e.Phase, e.Pair);
        }
        queue.Clear();
    }

    /// <summary>Ends every pair of a collider that leaves the world, telling both sides at once.</summary>
    internal void Forget(Collider collider)
    {
        if (current.Count == 0)
            return;
        // Listeners may disable more colliders while we call them; each call keeps to its own slice.
        var start = dropped.Count;
        foreach (var (key, pair) in current)
        {
            if (pair.Involves(collider))
            {
                dropped.Add(pair);
                current.Remove(key);
            }
        }
        var end = dropped.Count;
        for (var i = start; i < end; i++)
            ContactDispatch.Send(triggers, ContactPhase.Exit, dropped[i]);
        dropped.RemoveRange(start, end - start);
    }

    readonly record struct ContactEvent(ContactPhase Phase, long Key, ContactPair Pair);
}
