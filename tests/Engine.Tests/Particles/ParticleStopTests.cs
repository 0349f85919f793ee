/*
 * Checks how a particle system ends: when it counts as stopped, which stop action runs, and how
 * often receivers hear of it. Tests build a system whose cycle length and particle lifetime are
 * chosen so that one outlasts the other, attach a StopCounter before playing, then run past the
 * expected end. A cycle that has finished is not yet a stop, because living particles keep the
 * system playing. The counter adds up over the whole test, so its expected value covers all plays
 * so far.
 */
using Engine.Particles;
using Engine.Scene;

namespace Engine.Tests.Particles;

public sealed class ParticleStopTests : ParticleTest
{
    /// <summary>
    /// The cycle ends at 0.2 s and the particles die at 0.9 s. The 0.3 s frame swallows the whole
    /// cycle in one step, the 0.05 s frame divides it into four.
    /// </summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.3f)]
    public void The_stop_callback_fires_once_after_the_last_particle_of_a_single_cycle_dies(float frame)
    {
        var ps = System(duration: 0.2f, lifetime: 0.9f);
        ps.main.stopAction = ParticleSystemStopAction.Callback;
        ps.emission.SetBursts(new ParticleBurst(0f, 3));
        var counter = ps.gameObject.AddComponent<StopCounter>();
        ps.Play();

        // At 0.6 s emission is over but the burst is alive, so the system still plays and must not
        // have called back.
        Run(0.6f, frame);
        Assert.Equal(0, counter.calls);
        Assert.True(ps.isPlaying);
        Assert.False(ps.isEmitting);

        Run(3f, frame);
        Assert.Equal(1, counter.calls);
        // The counter starts at -1, so 0 shows both that the call came and that the particles were
        // already gone.
        Assert.Equal(0, counter.particlesAtCall);
        Assert.True(ps.isStopped);
        Assert.False(ps.isPlaying);
    }

    /// <summary>
    /// With StopEmitting the youngest particle lives for up to 1 s more: some must remain after 0.9
    /// s and none after 1.1 s. With the clearing stop the first wait rounds to zero frames, and the
    /// callback has 0.2 s to arrive.
    /// </summary>
    [Theory]
    [InlineData(ParticleSystemStopBehavior.StopEmitting, 1f, 1)]
    [InlineData(ParticleSystemStopBehavior.StopEmittingAndClear, 0f, 1)]
    public void Stopping_a_looping_system_calls_back_when_its_particles_are_gone(
        ParticleSystemStopBehavior behavior, float secondsToLastDeath, int calls)
    {
        var ps = System(duration: 0.5f, loop: true, lifetime: 1f);
        ps.main.stopAction = ParticleSystemStopAction.Callback;
        ps.emission.rateOverTime = 10f;
        var counter = ps.gameObject.AddComponent<StopCounter>();
        ps.Play();
        Run(2f, 0.05f);

        ps.Stop(behavior);
        Assert.False(ps.isEmitting);
        Run(MathF.Max(secondsToLastDeath - 0.1f, 0f), 0.05f);
        var countBeforeLastDeath = ps.particleCount;
        Run(0.2f, 0.05f);

        if (secondsToLastDeath > 0f)
            Assert.True(countBeforeLastDeath > 0);
        Assert.Equal(calls, counter.calls);
        Assert.True(ps.isStopped);
    }

    /// <summary>
    /// The particle dies at 0.2 s but the cycle lasts 1 s, so each 2 s run covers a complete play.
    /// The count is not reset between them, hence 2.
    /// </summary>
    [Fact]
    public void Every_play_ends_with_its_own_callback()
    {
        var ps = System(lifetime: 0.2f);
        ps.main.stopAction = ParticleSystemStopAction.Callback;
        ps.emission.SetBursts(new ParticleBurst(0f, 1));
        var counter = ps.gameObject.AddComponent<StopCounter>();

        ps.Play();
        Run(2f, 0.1f);
        ps.Play();
        Run(2f, 0.1f);

        Assert.Equal(2, counter.calls);
    }

    /// <summary>
    /// Each system lacks one condition: Quiet plays to its end without the Callback action, while
    /// Idle has the action but is never played, as the base class turns playOnAwake off.
    /// </summary>
    [Fact]
    public void No_callback_without_the_callback_stop_action_nor_from_a_system_never_played()
    {
        var quiet = System("Quiet", lifetime: 0.2f);
        quiet.emission.SetBursts(new ParticleBurst(0f, 1));
        var quietCounter = quiet.gameObject.AddComponent<StopCounter>();
        var idle = System("Idle");
        idle.main.stopAction = ParticleSystemStopAction.Callback;
        var idleCounter = idle.gameObject.AddComponent<StopCounter>();

        quiet.Play();
        Run(2f, 0.1f);

        Assert.True(quiet.isStopped);
        Assert.Equal(0, quietCounter.calls);
        Assert.Equal(0, idleCounter.calls);
    }

    [Fact]
    public void Stop_actions_can_switch_off_or_destroy_the_object()
    {
        var off = System("Off", lifetime: 0.2f);
        off.main.stopAction = ParticleSystemStopAction.Disable;
        off.emission.SetBursts(new ParticleBurst(0f, 1));
        var gone = System("Gone", lifetime: 0.2f);
        gone.main.stopAction = ParticleSystemStopAction.Destroy;
        gone.emission.SetBursts(new ParticleBurst(0f, 1));
        off.Play();
        gone.Play();

        // Both cycles last 1 s, longer than their particles, so 1.5 s takes both systems past
        // their end.
        Run(1.5f, 0.1f);

        Assert.False(off.gameObject.activeSelf);
        Assert.True(gone.gameObject.IsDestroyed);
    }

    /// <summary>
    /// No Play call is made; playOnAwake starts the system both times. The first burst lives 5 s,
    /// so particles that survived the switch would show up as a count of 6 or an age near 1.1 s
    /// instead of 0.1 s.
    /// </summary>
    [Fact]
    public void Switching_the_object_off_ends_the_system_silently_and_play_on_awake_starts_it_afresh()
    {
        var ps = System(lifetime: 5f);
        ps.main.playOnAwake = true;
        ps.main.stopAction = ParticleSystemStopAction.Callback;
        ps.emission.SetBursts(new ParticleBurst(0f, 3));
        var counter = ps.gameObject.AddComponent<StopCounter>();
        Run(1f, 0.1f);

        ps.gameObject.SetActive(false);
        Assert.True(ps.isStopped);
        ps.gameObject.SetActive(true);
        Frames(1, 0.1f);

        Assert.Equal(3, ps.particleCount);
        Assert.True(ps.isPlaying);
        Assert.All(ps.particles.ToArray(), p => Assert.Equal(0.1f, p.age, 4));
        Assert.Equal(0, counter.calls);
    }

    [Fact]
    public void A_paused_system_keeps_its_particles_and_its_cycle()
    {
        var ps = System(lifetime: 0.5f);
        ps.emission.SetBursts(new ParticleBurst(0f, 2));
        ps.Play();
        Run(0.2f, 0.1f);

        ps.Pause();
        Run(1f, 0.1f);
        Assert.Equal(2, ps.particleCount);
        Assert.True(ps.isPaused);

        // Play resumes here: at 0.2 + 0.4 s the particles are past their 0.5 s life. A restart
        // would have fired the burst again and left two particles aged 0.4 s.
        ps.Play();
        Run(0.4f, 0.1f);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void A_failing_receiver_is_logged_and_the_others_still_hear_the_stop()
    {
        using var log = new Runtime.EngineLogCapture();
        var ps = System(lifetime: 0.1f);
        ps.main.stopAction = ParticleSystemStopAction.Callback;
        ps.emission.SetBursts(new ParticleBurst(0f, 1));
        // Added ahead of the counter, so an exception that ended the round of calls in component
        // order would leave the counter at 0.
        ps.gameObject.AddComponent<ThrowingReceiver>();
        var counter = ps.gameObject.AddComponent<StopCounter>();
        ps.Play();

        Run(1.5f, 0.1f);

        Assert.Equal(1, counter.calls);
        Assert.Contains(log.Errors, e => e.Contains("stop callback", StringComparison.Ordinal));
    }

    /// <summary>
    /// Throws from the stop callback, so the notification has to get past a failing receiver.
    /// </summary>
    sealed class ThrowingReceiver : Component, IParticleStopReceiver
    {
        public void OnParticleSystemStopped() => throw new InvalidOperationException("broken receiver");
    }
}
