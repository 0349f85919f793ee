namespace Engine.Particles;

/// <summary>Scales each particle's start size from one factor at birth to another at death.</summary>
public sealed class SizeOverLifetimeModule
{
    /// <summary>Whether sizes change over a particle's life.</summary>
    public bool enabled { get; set; }

    /// <summary>Factor at birth.</summary>
    public float start { get; set; } = 1f;

    /// <summary>Factor at death.</summary>
    public float end { get; set; } = 1f;

    /// <summary>The factor at a fraction of the lifetime.</summary>
    public float At(float normalizedAge) => enabled ? start + (end - start) * normalizedAge : 1f;
}
