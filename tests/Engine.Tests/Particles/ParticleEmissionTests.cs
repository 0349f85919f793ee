/*
 * Checks when a ParticleSystem emits, how its particles age and die, and that a seed repeats them.
 * Tests get a system from the ParticleTest base, set up its modules, call Play, and step time with
 * Run (seconds and frame length) or Frames. They then read particleCount and particles, which
 * cover live particles only. Many cases repeat one stretch of time with different frame lengths,
 * because emission must depend on time passed and not on frame count.
 */
using Engine.Particles;

namespace Engine.Tests.Particles;

public sealed class ParticleEmissionTests : ParticleTest
{
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.25f)]
    [InlineData(1f)]
    public void Steady_rate_emits_the_same_number_whatever_the_frame_length(float frame)
    {
        var ps = System(duration: 10f);
        ps.emission.rateOverTime = 20f;
        ps.Play();

        Run(1f, frame);

        // 20 per second for 1 s, whether in 20 frames, 4 or 1. Live particles are counted, so none
        // may die within that second.
        Assert.Equal(20, ps.particleCount);
    }

    [Theory]
    // Bursts at 0 and 0.5 of a one-second cycle, read at several moments and frame lengths.
    [InlineData(0.1f, 0.1f, 5)]
    [InlineData(0.4f, 0.1f, 5)]
    [InlineData(0.6f, 0.1f, 8)]
    [InlineData(0.6f, 0.6f, 8)]
    [InlineData(3f, 0.1f, 8)]
    public void Bursts_fire_once_each_in_a_single_cycle(float seconds, float frame, int expected)
    {
        var ps = System();
        ps.emission.SetBursts(new ParticleBurst(0f, 5), new ParticleBurst(0.5f, 3));
        ps.Play();

        Run(seconds, frame);

        // Before 0.5 s only the first 5 are out; after it 5 + 3 = 8. The single 0.6 s frame must
        // fire both bursts, and 3 s still gives 8 because the cycle does not repeat.
        Assert.Equal(expected, ps.particleCount);
    }

    [Theory]
    // A burst of 3 at the start of every 0.5 s cycle: cycles start at 0, 0.5 and 1.0 within 1.2 s.
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    [InlineData(1.2f)]
    public void A_looping_burst_fires_at_the_start_of_every_cycle(float frame)
    {
        var ps = System(duration: 0.5f, loop: true);
        ps.emission.SetBursts(new ParticleBurst(0f, 3));
        ps.Play();

        Run(1.2f, frame);

        // Three cycle starts of 3 particles each. With one 1.2 s frame all three starts fall
        // inside the same step and must still be counted.
        Assert.Equal(9, ps.particleCount);
    }

    [Fact]
    public void The_pool_size_caps_the_live_particles()
    {
        var ps = System();
        ps.main.maxParticles = 5;
        ps.emission.SetBursts(new ParticleBurst(0f, 12));
        ps.Play();

        Frames(1);

        // The burst asks for 12, the pool holds 5, and the other 7 are dropped.
        Assert.Equal(5, ps.particleCount);
        Assert.Equal(5, ps.particles.Length);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lifetime()
    {
        var ps = System(lifetime: 0.5f);
        ps.emission.SetBursts(new ParticleBurst(0f, 4));
        ps.Play();

        Run(0.45f, 0.05f);
        Assert.Equal(4, ps.particleCount);
        // Burst particles are born at time 0, so after nine frames of 0.05 s they share the age
        // 0.45, just short of their 0.5 s life.
        Assert.All(ps.particles.ToArray(), p => Assert.Equal(0.45f, p.age, 4));

        // Brings the total to 0.55 s, past the lifetime.
        Run(0.1f, 0.05f);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void Steady_particles_are_aged_from_the_moment_they_were_due_within_the_frame()
    {
        var ps = System(duration: 10f);
        ps.emission.rateOverTime = 10f;
        ps.Play();

        Frames(1, 0.5f);

        // Due at 0.1, 0.2 ... 0.5 s: ages 0.4 down to 0.
        var ages = ps.particles.ToArray().Select(p => p.age).Order().ToArray();
        // Sorted first because the order within the pool is not what is tested, and compared with
        // a tolerance because the ages are float sums.
        Assert.Equal([0f, 0.1f, 0.2f, 0.3f, 0.4f], ages, (a, b) => MathF.Abs(a - b) < 1e-4f);
    }

    [Fact]
    public void Nothing_is_emitted_before_play_and_play_on_awake_starts_on_the_first_frame()
    {
        var idle = System("Idle");
        idle.emission.SetBursts(new ParticleBurst(0f, 2));
        var auto = System("Auto");
        auto.main.playOnAwake = true;
        auto.emission.SetBursts(new ParticleBurst(0f, 2));
        // Turning the object off and on again must not lose the wish to play.
        auto.gameObject.SetActive(false);
        auto.gameObject.SetActive(true);

        Frames(1);

        Assert.Equal(0, idle.particleCount);
        // Without Play or playOnAwake a burst set for time 0 stays unfired, however many frames
        // pass.
        Assert.False(idle.isPlaying);
        Assert.Equal(2, auto.particleCount);
        Assert.True(auto.isPlaying);
    }

    [Fact]
    public void Size_and_colour_follow_the_particle_s_age()
    {
        var ps = System(lifetime: 1f);
        ps.main.startSize = 2f;
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.start = 1f;
        ps.sizeOverLifetime.end = 0f;
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.start = Engine.Rendering.Color.white;
        ps.colorOverLifetime.end = Engine.Rendering.Color.white.WithAlpha(0f);
        ps.emission.SetBursts(new ParticleBurst(0f, 1));
        ps.Play();

        Run(0.25f, 0.05f);

        var p = ps.particles[0];
        // A quarter of the way through life the size factor has gone from 1 to 0.75, so 2 * 0.75 =
        // 1.5. The alpha falls in the same way from 1 to 0.75.
        Assert.Equal(1.5f, p.size, 3);
        Assert.Equal(0.75f, p.color.a, 3);
    }

    [Fact]
    public void A_set_seed_replays_the_same_particles()
    {
        var first = Shower("First");
        var second = Shower("Second");
        first.Play();
        second.Play();

        Frames(3);

        // The names differ but every particle must match, so the random draws may not depend on
        // which system makes them.
        Assert.Equal(first.particles.ToArray(), second.particles.ToArray());
        // Playing again with the seed set gives the first play's particles once more.
        var before = first.particles.ToArray();
        // Clears the live particles too, so the second play starts from an empty pool. The earlier
        // state was copied with ToArray, so it is not affected.
        first.Stop(ParticleSystemStopBehavior.StopEmittingAndClear);
        first.Play();
        Frames(3);
        Assert.Equal(before, first.particles.ToArray());
    }

    /// <summary>
    /// Sphere positions and the speed and lifetime ranges all draw random numbers. With fixed
    /// values two systems would match even without a shared seed, and the comparison would prove
    /// nothing.
    /// </summary>
    ParticleSystem Shower(string name)
    {
        var ps = System(name);
        ps.shape.enabled = true;
        ps.shape.shapeType = ParticleSystemShapeType.Sphere;
        ps.main.startSpeed = new ParticleRange(1f, 3f);
        ps.main.startLifetime = new ParticleRange(1f, 2f);
        ps.emission.SetBursts(new ParticleBurst(0f, 10));
        return ps;
    }
}
