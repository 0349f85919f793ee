namespace Engine.Particles;

/// <summary>How the drawer blends particles with what is behind them.</summary>
public enum ParticleBlendMode
{
    /// <summary>Covers by the particle's alpha (smoke, coins).</summary>
    Alpha = 0,

    /// <summary>Adds light (sparkles, glows).</summary>
    Additive = 1,
}
