using Engine.Rendering;

namespace Engine.Particles;

/// <summary>
/// Tints each particle's start colour from one colour at birth to another at death (alpha too:
/// fades). The change may begin late in the life, so a coin stays solid and fades only at the end.
/// </summary>
public sealed class ColorOverLifetimeModule
{
    float changeFromValue;

    /// <summary>Whether colours change over a particle's life.</summary>
    public bool enabled { get; set; }

    /// <summary>Tint at birth.</summary>
    public Color start { get; set; } = Color.white;

    /// <summary>Tint at death.</summary>
    public Color end { get; set; } = Color.white.WithAlpha(0f);

    /// <summary>Fraction of the life (0 to 1) until which the start tint holds; the change runs from there to death.</summary>
    public float changeFrom
    {
        get => changeFromValue;
        set => changeFromValue = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>The colour of a particle of a start colour at a fraction of its lifetime.</summary>
    public Color At(Color startColor, float normalizedAge)
    {
        if (!enabled)
            return startColor;
        var span = 1f - changeFromValue;
        var t = span > 0f ? (normalizedAge - changeFromValue) / span : (normalizedAge >= 1f ? 1f : 0f);
        return startColor * Color.Lerp(start, end, t);
    }
}
