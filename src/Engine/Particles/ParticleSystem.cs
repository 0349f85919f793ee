using System.Numerics;
using Engine.Diagnostics;
using Engine.Scene;

namespace Engine.Particles;

/// <summary>
/// Emits and moves particles: steadily and in bursts over cycles of <see cref="ParticleMainModule.duration"/>,
/// each particle with a lifetime, a speed, gravity, and a size and colour that change over its life.
/// Simulates once a frame in the late update on scaled time. Particles live in a preallocated
/// array; a drawer reads them through <see cref="particles"/> (positions in
/// <see cref="simulationSpace"/>; <see cref="simulationToWorld"/> takes them to the world).
/// Once the system has stopped emitting and its last particle has died it stops, and its
/// <see cref="ParticleMainModule.stopAction"/> runs once.
/// </summary>
public sealed partial class ParticleSystem : Component
{
    const uint FirstSeed = 0x2545F491u;
    static uint nextSeed = FirstSeed;

    /// <summary>Seeds drawn again from the start, as in a fresh process (a cold engine).</summary>
    internal static void ResetSeeds() => nextSeed = FirstSeed;

    // Reused for the systems below one being played or stopped, so those calls allocate nothing.
    static readonly List<ParticleSystem> family = [];

    Particle[] buffer = [];
    int count;
    ParticleRandom random;
    uint seed;
    bool seeded;
    bool autoPlayPending;
    bool playing;
    bool emitting;
    bool paused;
    float cycleTime;
    int nextBurst;
    float rateCarry;
    Vector3 lastOrigin;
    bool hasLastOrigin;

    /// <summary>A system whose seed is drawn from a sequence, so two systems never look alike.</summary>
    public ParticleSystem() => random = new ParticleRandom(seed = NextAutoSeed());

    /// <summary>Timing, start values, space, stop action and blending.</summary>
    public ParticleMainModule main { get; } = new();

    /// <summary>Steady emission and bursts.</summary>
    public ParticleEmissionModule emission { get; } = new();

    /// <summary>Where particles appear and which way they leave.</summary>
    public ParticleShapeModule shape { get; } = new();

    /// <summary>Size change over a particle's life.</summary>
    public SizeOverLifetimeModule sizeOverLifetime { get; } = new();

    /// <summary>Colour change over a particle's life.</summary>
    public ColorOverLifetimeModule colorOverLifetime { get; } = new();

    /// <summary>The picture drawn on each particle.</summary>
    public ParticleSprite sprite { get; set; } = ParticleSprite.Soft;

    /// <summary>
    /// The seed of the particles' random numbers. Setting it makes every later play produce the
    /// same particles (tests, replays); left alone, each play goes on with fresh numbers.
    /// </summary>
    public uint randomSeed
    {
        get => seed;
        set
        {
            seed = value;
            seeded = true;
            random = new ParticleRandom(value);
        }
    }

    /// <summary>The live particles, oldest first is not promised. Read them after the frame's late update.</summary>
    public ReadOnlySpan<Particle> particles => buffer.AsSpan(0, count);

    /// <summary>Number of live particles.</summary>
    public int particleCount => count;

    /// <summary>Where the particles' positions are expressed.</summary>
    public ParticleSystemSimulationSpace simulationSpace => main.simulationSpace;

    /// <summary>How the drawer blends the particles.</summary>
    public ParticleBlendMode blendMode => main.blendMode;

    /// <summary>From the particles' space to the world: the object's transform in local space, identity in world space.</summary>
    public Matrix4x4 simulationToWorld =>
        main.simulationSpace == ParticleSystemSimulationSpace.Local ? transform.localToWorldMatrix : Matrix4x4.Identity;

    /// <summary>Whether the system is playing: from <see cref="Play"/> until it is stopped and its last particle died.</summary>
    public bool isPlaying => playing && !paused;

    /// <summary>Whether it emits now (played, not stopped, its cycles not over).</summary>
    public bool isEmitting => playing && emitting;

    /// <summary>Whether it is paused (particles frozen where they are).</summary>
    public bool isPaused => playing && paused;

    /// <summary>Whether it is neither playing nor holding live particles.</summary>
    public bool isStopped => !playing && count == 0;

    /// <summary>Seconds into the current emission cycle.</summary>
    public float time => cycleTime;

    /// <summary>
    /// Starts emitting from the beginning of a cycle; a paused system goes on where it was. With
    /// children (the default) the systems below it play too, so an effect built of several plays as one.
    /// </summary>
    public void Play(bool withChildren = true)
    {
        PlaySelf();
        if (withChildren)
            ForChildren(static ps => ps.PlaySelf());
    }

    /// <summary>Freezes the particles and the emission where they are (children too, by default); <see cref="Play"/> goes on.</summary>
    public void Pause(bool withChildren = true)
    {
        PauseSelf();
        if (withChildren)
            ForChildren(static ps => ps.PauseSelf());
    }

    /// <summary>
    /// Stops emitting, here and in the systems below. The live particles live out their lives (or
    /// are cleared at once); when the last one is gone the system stops and its stop action runs.
    /// </summary>
    public void Stop(ParticleSystemStopBehavior behavior = ParticleSystemStopBehavior.StopEmitting) => Stop(true, behavior);

    /// <summary>Stops emitting, with or without the systems below.</summary>
    public void Stop(bool withChildren, ParticleSystemStopBehavior behavior = ParticleSystemStopBehavior.StopEmitting)
    {
        StopSelf(behavior);
        if (!withChildren)
            return;
        if (behavior == ParticleSystemStopBehavior.StopEmittingAndClear)
            ForChildren(static ps => ps.StopSelf(ParticleSystemStopBehavior.StopEmittingAndClear));
        else
            ForChildren(static ps => ps.StopSelf(ParticleSystemStopBehavior.StopEmitting));
    }

    /// <summary>Removes every live particle, here and below by default (a playing system goes on emitting).</summary>
    public void Clear(bool withChildren = true)
    {
        count = 0;
        if (withChildren)
            ForChildren(static ps => ps.count = 0);
    }

    /// <summary>Whether it (or, by default, a system below it) still plays or holds particles.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (!isStopped)
            return true;
        if (!withChildren)
            return false;
        var alive = false;
        family.Clear();
        gameObject.CollectInChildren(family);
        foreach (var ps in family)
            alive |= ps != this && !ps.isStopped;
        family.Clear();
        return alive;
    }

    void PlaySelf()
    {
        autoPlayPending = false;
        if (playing && paused)
        {
            paused = false;
            return;
        }
        if (playing && emitting)
            return;
        if (seeded)
            random = new ParticleRandom(seed);
        EnsureCapacity();
        // A fresh play starts where the object is now, not where it was when last simulated.
        if (!playing)
            hasLastOrigin = false;
        playing = true;
        emitting = true;
        paused = false;
        cycleTime = 0f;
        nextBurst = 0;
        rateCarry = 0f;
    }

    void PauseSelf()
    {
        if (playing)
            paused = true;
    }

    void StopSelf(ParticleSystemStopBehavior behavior)
    {
        autoPlayPending = false;
        if (behavior == ParticleSystemStopBehavior.StopEmittingAndClear)
            count = 0;
        if (!playing)
            return;
        emitting = false;
        paused = false;
    }

    /// <summary>Emits particles now, played or not (with no time to move yet).</summary>
    public void Emit(int particleCount)
    {
        EnsureCapacity();
        var pose = CurrentPose();
        for (var i = 0; i < particleCount; i++)
            Spawn(0f, pose);
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => autoPlayPending = main.playOnAwake && !playing;

    /// <summary>
    /// A system switched off (its object deactivated or given back to a pool) ends at once, without
    /// its stop action: there is no one left to show it to, and turned on again it starts afresh.
    /// </summary>
    protected internal override void OnDisable()
    {
        autoPlayPending = false;
        playing = false;
        emitting = false;
        paused = false;
        count = 0;
        hasLastOrigin = false;
    }

    /// <inheritdoc />
    protected internal override void LateUpdate()
    {
        if (autoPlayPending)
        {
            autoPlayPending = false;
            if (main.playOnAwake && !playing)
                Play();
        }
        if (paused)
            return;
        Simulate(Engine.Time.GameTime.DeltaTime);
    }

    void ForChildren(Action<ParticleSystem> act)
    {
        family.Clear();
        gameObject.CollectInChildren(family);
        try
        {
            foreach (var ps in family)
            {
                if (ps != this)
                    act(ps);
            }
        }
        finally
        {
            family.Clear();
        }
    }

    void EnsureCapacity()
    {
        var size = main.maxParticles;
        if (buffer.Length == size)
            return;
        var grown = new Particle[size];
        count = Math.Min(count, size);
        Array.Copy(buffer, grown, count);
        buffer = grown;
    }

    static uint NextAutoSeed()
    {
        var s = nextSeed;
        nextSeed = nextSeed * 747796405u + 2891336453u;
        return s;
    }

    void Finish()
    {
        playing = false;
        emitting = false;
        switch (main.stopAction)
        {
            case ParticleSystemStopAction.Disable:
                gameObject.SetActive(false);
                break;
            case ParticleSystemStopAction.Destroy:
                GameObject.Destroy(gameObject);
                break;
            case ParticleSystemStopAction.Callback:
                NotifyStopped();
                break;
        }
    }

    void NotifyStopped()
    {
        var list = gameObject.components;
        for (var i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component is not IParticleStopReceiver receiver || component.IsDestroyed || !component.isActiveAndEnabled)
                continue;
            try
            {
                receiver.OnParticleSystemStopped();
            }
            catch (Exception ex)
            {
                EngineLog.Error("The stop callback of the particle system on " + gameObject.name + " failed in "
                    + component.GetType().FullName + ": " + ex);
            }
        }
    }
}
