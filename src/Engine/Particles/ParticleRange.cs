namespace Engine.Particles;

/// <summary>A number picked at random between two bounds for each particle (both equal: a constant).</summary>
public readonly record struct ParticleRange(float min, float max)
{
    /// <summary>A constant.</summary>
    public ParticleRange(float value) : this(value, value)
    {
    }

    /// <summary>A constant.</summary>
    public static implicit operator ParticleRange(float value) => new(value);

    /// <summary>The value at a fraction between the bounds.</summary>
    public float At(float fraction) => min + (max - min) * fraction;
}
