using System.Numerics;

namespace Engine.Particles;

/// <summary>A small seeded random generator (xorshift), so a seed gives the same particles everywhere.</summary>
internal struct ParticleRandom
{
    uint state;

    public ParticleRandom(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A number in [0, 1).</summary>
    public float NextFloat()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }

    /// <summary>A direction of length 1, every way alike.</summary>
    public Vector3 OnUnitSphere()
    {
        var z = NextFloat() * 2f - 1f;
        var angle = NextFloat() * MathF.PI * 2f;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }

    /// <summary>A point of the unit disc in the x-z plane, evenly spread.</summary>
    public Vector2 InUnitDisc()
    {
        var r = MathF.Sqrt(NextFloat());
        var angle = NextFloat() * MathF.PI * 2f;
        return new Vector2(r * MathF.Cos(angle), r * MathF.Sin(angle));
    }
}
