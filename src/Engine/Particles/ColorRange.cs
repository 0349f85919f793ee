using Engine.Rendering;

namespace Engine.Particles;

/// <summary>A colour picked at random between two colours for each particle (both equal: a constant).</summary>
public readonly record struct ColorRange(Color min, Color max)
{
    /// <summary>A constant colour.</summary>
    public ColorRange(Color value) : this(value, value)
    {
    }

    /// <summary>A constant colour.</summary>
    public static implicit operator ColorRange(Color value) => new(value);

    /// <summary>The colour at a fraction between the two.</summary>
    public Color At(float fraction) => Color.Lerp(min, max, fraction);
}
