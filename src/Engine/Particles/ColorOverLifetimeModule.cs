using Engine.Rendering;

namespace Engine.Particles;

/// <summary>Tints each particle's start colour from one colour at birth to another at death (alpha too: fades).</summary>
public sealed class ColorOverLifetimeModule
{
    /// <summary>Whether colours change over a particle's life.</summary>
    public bool enabled { get; set; }

    /// <summary>Tint at birth.</summary>
    public Color start { get; set; } = Color.white;

    /// <summary>Tint at death.</summary>
    public Color end { get; set; } = Color.white.WithAlpha(0f);

    /// <summary>The colour of a particle of a start colour at a fraction of its lifetime.</summary>
    public Color At(Color startColor, float normalizedAge) => enabled ? startColor * Color.Lerp(start, end, normalizedAge) : startColor;
}
