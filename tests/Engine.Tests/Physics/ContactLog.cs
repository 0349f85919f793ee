/*
 * Records the physics callbacks of its object so that tests can check their order and data
 * afterwards. Trigger calls fill Triggers and OtherTags, collision calls fill Collisions, Normals
 * and Points, one entry in each list per call, so equal indexes belong to the same call. Enter and
 * Exit share their first letter, so the letter form looks at the second: Enter, Stay, Exit reads
 * "ESX".
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scene;

namespace Engine.Tests.Physics;

/// <summary>Writes every trigger and collision call it hears, as "Enter:Other", "Stay:Other", "Exit:Other".</summary>
public sealed class ContactLog : Component, ITriggerListener, ICollisionListener
{
    public List<string> Triggers { get; } = [];

    public List<string> Collisions { get; } = [];

    public List<Vector3> Normals { get; } = [];

    public List<Vector3> Points { get; } = [];

    /// <summary>Tags of the other colliders, in call order.</summary>
    public List<string> OtherTags { get; } = [];

    /// <summary>
    /// Matches the phase together with its colon, so the other object's name cannot affect the
    /// count.
    /// </summary>
    public int Count(List<string> log, string phase) => log.Count(e => e.StartsWith(phase + ":", StringComparison.Ordinal));

    /// <summary>The trigger log as one letter per call: E, S, X.</summary>
    public string TriggerLetters => string.Concat(Triggers.Select(e => e[0] == 'E' ? (e[1] == 'n' ? "E" : "X") : "S"));

    public void OnTriggerEnter(Collider other) => Trigger("Enter", other);

    public void OnTriggerStay(Collider other) => Trigger("Stay", other);

    public void OnTriggerExit(Collider other) => Trigger("Exit", other);

    public void OnCollisionEnter(Collision collision) => Hit("Enter", collision);

    public void OnCollisionStay(Collision collision) => Hit("Stay", collision);

    public void OnCollisionExit(Collision collision) => Hit("Exit", collision);

    void Trigger(string phase, Collider other)
    {
        Triggers.Add(phase + ":" + other.name);
        OtherTags.Add(other.tag);
    }

    /// <summary>
    /// Adds to all three lists on every phase, which keeps their indexes aligned.
    /// </summary>
    void Hit(string phase, Collision collision)
    {
        Collisions.Add(phase + ":" + collision.gameObject.name);
        Normals.Add(collision.normal);
        Points.Add(collision.point);
    }
}
