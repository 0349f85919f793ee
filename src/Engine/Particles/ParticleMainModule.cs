using Engine.Rendering;

namespace Engine.Particles;

/// <summary>A particle system's timing, the start values of its particles and what it does when it stops.</summary>
public sealed class ParticleMainModule
{
    float durationValue = 5f;
    int maxParticlesValue = 1000;

    /// <summary>Seconds of one emission cycle (at least a millisecond).</summary>
    public float duration
    {
        get => durationValue;
        set => durationValue = float.IsFinite(value) ? MathF.Max(value, 0.001f) : durationValue;
    }

    /// <summary>Whether emission starts a new cycle when one ends; otherwise it stops after one.</summary>
    public bool loop { get; set; } = true;

    /// <summary>Whether the system plays by itself on the frame after its object becomes active.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>Seconds a particle lives.</summary>
    public ParticleRange startLifetime { get; set; } = 5f;

    /// <summary>Units per second a particle leaves the shape with.</summary>
    public ParticleRange startSpeed { get; set; } = 5f;

    /// <summary>Width of a particle in units.</summary>
    public ParticleRange startSize { get; set; } = 1f;

    /// <summary>Colour of a particle when emitted.</summary>
    public ColorRange startColor { get; set; } = Color.white;

    /// <summary>Turn of a particle's quad when emitted, in degrees.</summary>
    public ParticleRange startRotation { get; set; } = 0f;

    /// <summary>Degrees per second a particle's quad turns.</summary>
    public ParticleRange rotationSpeed { get; set; } = 0f;

    /// <summary>How fast particles lose speed, per second (0 none; 2 loses most of it within a second).</summary>
    public float drag { get; set; }

    /// <summary>Share of the world's gravity that pulls particles (negative: they rise).</summary>
    public float gravityModifier { get; set; }

    /// <summary>Whether particles move with the object or stay in the world.</summary>
    public ParticleSystemSimulationSpace simulationSpace { get; set; } = ParticleSystemSimulationSpace.Local;

    /// <summary>Size of the particle pool: more particles than this are not emitted.</summary>
    public int maxParticles
    {
        get => maxParticlesValue;
        set => maxParticlesValue = Math.Clamp(value, 0, 100_000);
    }

    /// <summary>What happens once the system stopped and its last particle died.</summary>
    public ParticleSystemStopAction stopAction { get; set; }

    /// <summary>How the drawer blends the particles.</summary>
    public ParticleBlendMode blendMode { get; set; }
}
