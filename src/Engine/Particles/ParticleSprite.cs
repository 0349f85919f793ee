namespace Engine.Particles;

/// <summary>The picture the drawer puts on each particle's quad.</summary>
public enum ParticleSprite
{
    /// <summary>A round blob that fades out towards its rim (smoke, dust, glows).</summary>
    Soft = 0,

    /// <summary>A four-pointed twinkle (sparkles).</summary>
    Star = 1,

    /// <summary>A gold coin: a disc with a lighter ring (coin bursts).</summary>
    Coin = 2,

    /// <summary>A plain square (confetti, debug).</summary>
    Square = 3,
}
