using Engine.Particles;
using Engine.Rendering;

/// <summary>
/// Ready-made looks for the factory's effects. Each one sets up a system for a single puff or
/// burst (one cycle, no looping) that the game plays when something happens; change any value after.
/// </summary>
public static class ParticlePresets
{
    static readonly Color Cream = Color.FromHex("#FFF4E6");
    static readonly Color Blush = Color.FromHex("#FFE0EC");
    static readonly Color Lemon = Color.FromHex("#FFD93D");
    static readonly Color GoldHighlight = Color.FromHex("#FFF1A8");
    static readonly Color Gold = Color.FromHex("#FFC83D");
    static readonly Color GoldShade = Color.FromHex("#E89B0C");

    /// <summary>A soft puff of cream smoke that swells, drifts up, slows and fades (an unlock, a reset).</summary>
    public static ParticleSystem Smoke(ParticleSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        OneShot(system, 1.5f);
        var main = system.main;
        main.startLifetime = new ParticleRange(0.9f, 1.4f);
        main.startSpeed = new ParticleRange(0.6f, 1.5f);
        main.startSize = new ParticleRange(0.5f, 0.9f);
        main.startColor = new ColorRange(Cream.WithAlpha(0.9f), Blush.WithAlpha(0.8f));
        main.startRotation = new ParticleRange(0f, 360f);
        main.rotationSpeed = new ParticleRange(-40f, 40f);
        main.gravityModifier = -0.04f;
        main.drag = 1.8f;
        main.blendMode = ParticleBlendMode.Alpha;
        system.emission.SetBursts(new ParticleBurst(0f, 14), new ParticleBurst(0.12f, 6));
        system.shape.shapeType = ParticleSystemShapeType.Sphere;
        system.shape.radius = 0.35f;
        Grow(system, 0.6f, 1.9f);
        Fade(system, Color.white, 0.85f);
        system.sprite = ParticleSprite.Soft;
        return system;
    }

    /// <summary>Bright twinkles that spring out, slow down and shrink away (a sparkle on unlock or level-up).</summary>
    public static ParticleSystem Sparkles(ParticleSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        OneShot(system, 1f);
        var main = system.main;
        main.startLifetime = new ParticleRange(0.5f, 0.9f);
        main.startSpeed = new ParticleRange(1.5f, 3.2f);
        main.startSize = new ParticleRange(0.14f, 0.26f);
        main.startColor = new ColorRange(Lemon, GoldHighlight);
        main.startRotation = new ParticleRange(0f, 90f);
        main.rotationSpeed = new ParticleRange(-180f, 180f);
        main.gravityModifier = 0.15f;
        main.drag = 2.2f;
        main.blendMode = ParticleBlendMode.Additive;
        system.emission.SetBursts(new ParticleBurst(0f, 18), new ParticleBurst(0.15f, 8));
        system.shape.shapeType = ParticleSystemShapeType.Sphere;
        system.shape.radius = 0.25f;
        Grow(system, 1.2f, 0f);
        Fade(system, Color.white, 1f);
        system.sprite = ParticleSprite.Star;
        return system;
    }

    /// <summary>Gold coins thrown up in a fountain that spin and fall back under gravity (gold collected).</summary>
    public static ParticleSystem CoinBurst(ParticleSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        OneShot(system, 1.5f);
        var main = system.main;
        main.startLifetime = new ParticleRange(1f, 1.4f);
        main.startSpeed = new ParticleRange(4f, 6.5f);
        main.startSize = new ParticleRange(0.3f, 0.42f);
        main.startColor = new ColorRange(Gold, Color.Lerp(Gold, GoldShade, 0.35f));
        main.startRotation = new ParticleRange(0f, 360f);
        main.rotationSpeed = new ParticleRange(-360f, 360f);
        main.gravityModifier = 1f;
        main.blendMode = ParticleBlendMode.Alpha;
        system.emission.SetBursts(new ParticleBurst(0f, 14));
        system.shape.shapeType = ParticleSystemShapeType.Cone;
        system.shape.angle = 28f;
        system.shape.radius = 0.2f;
        system.sizeOverLifetime.enabled = false;
        // Coins stay solid and fade only in the last part of their flight.
        Fade(system, Color.white, 1f);
        system.colorOverLifetime.changeFrom = 0.6f;
        system.sprite = ParticleSprite.Coin;
        return system;
    }

    static void OneShot(ParticleSystem system, float duration)
    {
        var main = system.main;
        main.duration = duration;
        main.loop = false;
        main.playOnAwake = false;
        main.maxParticles = 64;
        system.emission.enabled = true;
        system.emission.rateOverTime = 0f;
        system.shape.enabled = true;
        system.shape.spread = 0f;
        main.startRotation = 0f;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
    }

    static void Grow(ParticleSystem system, float from, float to)
    {
        system.sizeOverLifetime.enabled = true;
        system.sizeOverLifetime.start = from;
        system.sizeOverLifetime.end = to;
    }

    static void Fade(ParticleSystem system, Color tint, float startAlpha)
    {
        system.colorOverLifetime.enabled = true;
        system.colorOverLifetime.start = tint.WithAlpha(startAlpha);
        system.colorOverLifetime.end = tint.WithAlpha(0f);
        system.colorOverLifetime.changeFrom = 0f;
    }
}
