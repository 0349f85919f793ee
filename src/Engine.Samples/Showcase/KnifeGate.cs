using Engine.Physics;
using Engine.Scene;

namespace Engine.Samples.Showcase;

/// <summary>
/// The showcase's light gate over the turntable: a trigger bar that counts each time a collider
/// tagged "Knife" enters it (a blade sweeping through) and flashes while one is inside.
/// </summary>
public sealed class KnifeGate : Component, ITriggerListener
{
    /// <summary>The tag of the colliders counted.</summary>
    public const string KnifeTag = "Knife";

    int inside;

    /// <summary>How many times a knife entered the gate.</summary>
    public int contacts { get; private set; }

    /// <summary>Whether a knife is passing through now.</summary>
    public bool occupied => inside > 0;

    /// <inheritdoc />
    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(KnifeTag))
            return;
        contacts++;
        inside++;
    }

    /// <inheritdoc />
    public void OnTriggerStay(Collider other)
    {
    }

    /// <inheritdoc />
    public void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(KnifeTag))
            inside = Math.Max(0, inside - 1);
    }
}
