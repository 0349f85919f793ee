using Engine.Particles;
using Engine.Physics;
using Engine.Scene;

namespace Engine.Samples.Showcase;

/// <summary>The bin at the end of the belt: a trigger inside it counts the boxes that drop in and throws coins for each.</summary>
internal sealed class ShowcaseBin : Component, ITriggerListener
{
    public const string BoxTag = "cutObj";

    public ParticleSystem? Coins { get; set; }

    public int Landed { get; private set; }

    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(BoxTag))
            return;
        Landed++;
        Coins?.Play();
    }

    public void OnTriggerStay(Collider other)
    {
    }

    public void OnTriggerExit(Collider other)
    {
    }
}
