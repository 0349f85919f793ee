using System.Numerics;
using Engine.Rendering;

namespace Engine.Particles;

/// <summary>One live particle. Positions are in the system's simulation space.</summary>
public struct Particle
{
    /// <summary>Where it is.</summary>
    public Vector3 position;

    /// <summary>Units per second.</summary>
    public Vector3 velocity;

    /// <summary>Seconds since it was emitted.</summary>
    public float age;

    /// <summary>Seconds it lives.</summary>
    public float lifetime;

    /// <summary>Size it was emitted with.</summary>
    public float startSize;

    /// <summary>Size now (width of its quad in units).</summary>
    public float size;

    /// <summary>Colour it was emitted with.</summary>
    public Color startColor;

    /// <summary>Colour now, alpha included.</summary>
    public Color color;

    /// <summary>Turn of its quad about the view axis, in degrees.</summary>
    public float rotation;

    /// <summary>Degrees per second it turns.</summary>
    public float angularVelocity;

    /// <summary>Its age as a fraction of its lifetime.</summary>
    public readonly float normalizedAge => lifetime > 0f ? age / lifetime : 1f;
}
