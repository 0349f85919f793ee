using Engine.Particles;
using Engine.Scene;
using Engine.Tests.Runtime;

namespace Engine.Tests.Particles;

/// <summary>A cold engine and a plain particle system: no shape, one cycle, long-lived particles, a fixed seed.</summary>
public abstract class ParticleTest : EngineTest
{
    protected static ParticleSystem System(string name = "Particles", float duration = 1f, bool loop = false, float lifetime = 10f)
    {
        var ps = new GameObject(name).AddComponent<ParticleSystem>();
        ps.randomSeed = 7;
        ps.main.duration = duration;
        ps.main.loop = loop;
        ps.main.playOnAwake = false;
        ps.main.startLifetime = lifetime;
        ps.main.startSpeed = 0f;
        ps.emission.rateOverTime = 0f;
        ps.shape.enabled = false;
        return ps;
    }

    /// <summary>Runs frames of one length until the given number of seconds have passed.</summary>
    protected static void Run(float seconds, float frame)
    {
        var frames = (int)MathF.Round(seconds / frame);
        Frames(frames, frame);
    }
}

/// <summary>Counts the stop callbacks its object's particle system sends.</summary>
public sealed class StopCounter : Component, IParticleStopReceiver
{
    public int calls;
    public int particlesAtCall = -1;

    public void OnParticleSystemStopped()
    {
        calls++;
        particlesAtCall = GetComponent<ParticleSystem>()!.particleCount;
    }
}
