/*
 * Checks that each particle look turns a plain, silent system into a burst that stops without
 * help. The test builds the plain system, passes it through the chosen preset, plays it, and
 * counts stop callbacks through a StopCounter on the same object.
 */
using Engine.Particles;
using Engine.Scene;

namespace CandyFactory.Tests.Content;

public sealed class ParticlePresetTests : ContentTest
{
    public static TheoryData<string> Looks => ["Smoke", "Sparkles", "CoinBurst"];

    [Theory]
    [MemberData(nameof(Looks))]
    public void Each_look_is_a_one_shot_burst_that_ends_by_itself(string look)
    {
        var ps = new GameObject(look).AddComponent<ParticleSystem>();
        // A fixed seed keeps the particle count the same from run to run.
        ps.randomSeed = 7;
        ps.main.duration = 1f;
        ps.main.loop = false;
        ps.main.playOnAwake = false;
        ps.main.startLifetime = 10f;
        ps.main.startSpeed = 0f;
        ps.emission.rateOverTime = 0f;
        ps.shape.enabled = false;
        // The look sets everything it needs over a plain system.
        ps = look switch
        {
            "Smoke" => ParticlePresets.Smoke(ps),
            "Sparkles" => ParticlePresets.Sparkles(ps),
            _ => ParticlePresets.CoinBurst(ps),
        };
        // Set after the look is applied, so a stop action chosen by the preset cannot replace the
        // callback that the counter relies on.
        ps.main.stopAction = ParticleSystemStopAction.Callback;
        var counter = ps.gameObject.AddComponent<StopCounter>();
        ps.Play();

        Frames(2);
        Assert.True(ps.particleCount > 5, look + " emitted " + ps.particleCount);
        Assert.All(ps.particles.ToArray(), p => Assert.InRange(p.color.a, 0f, 1f));

        Frames(80, 0.05f);
        // Exactly one call shows that the system stopped and did not report it twice.
        Assert.Equal(1, counter.calls);
    }

    /// <summary>Counts the stop callbacks of its object's particle system.</summary>
    public sealed class StopCounter : Component, IParticleStopReceiver
    {
        public int calls;

        public void OnParticleSystemStopped() => calls++;
    }
}
