/*
 * Measures what animation and particles add to a headless frame by comparing three scenes that
 * differ only in what Build puts on their lines. The setup bound to each benchmark calls Build
 * with its own flags, and the benchmark then advances that scene through the static GameLoop.
 * AnimationFrame and EmptyFrame run the same call, so their difference comes from the scene alone.
 * ParticleFrame also restarts the coin burst and needs the coins field that only the particle
 * setup fills.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Animation;
using Engine.Audio;
using Engine.Particles;
using Engine.Runtime;
using Engine.Scene;
using Engine.Storage;
using AnimationPlayer = Engine.Animation.Animation;

namespace CandyFactory.Benchmarks.Animation;

/// <summary>
/// Headless frames of a busy factory's moving parts: six conveyors and six choppers playing clips
/// (events every pass), six creatures on animators, and particle systems: six looping smoke
/// plumes plus a coin burst replayed every half second. The animation and particle frames must
/// allocate nothing in steady state; the particle frame reports what the simulation costs.
/// </summary>
[MemoryDiagnoser]
public class EffectsFrameBenchmarks
{
    const int Lines = 6;
    const float FrameSeconds = 1f / 60f;

    ParticleSystem? coins;
    int frame;

    /// <summary>
    /// Sits on the chopper beside its animation player to take the clip's events; it only counts
    /// them, so the handler adds almost no cost and no allocation.
    /// </summary>
    sealed class EventSink : Component, IAnimationEventReceiver
    {
        public int heard;

        public void OnAnimationEvent(string functionName, string parameter) => heard++;
    }

    [GlobalSetup(Target = nameof(AnimationFrame))]
    public void SetUpAnimation() => Build(animation: true, particles: false);

    [GlobalSetup(Target = nameof(ParticleFrame))]
    public void SetUpParticles() => Build(animation: false, particles: true);

    [GlobalSetup(Target = nameof(EmptyFrame))]
    public void SetUpEmpty() => Build(animation: false, particles: false);

    [GlobalCleanup]
    public void CleanUp() => GameLoop.Reset();

    [Benchmark(Baseline = true)]
    public void EmptyFrame() => GameLoop.Step(FrameSeconds);

    [Benchmark]
    public void AnimationFrame() => GameLoop.Step(FrameSeconds);

    [Benchmark]
    public void ParticleFrame()
    {
        // 30 frames of 1/60 s make half a second, so calls 30, 60, 90 and so on restart the burst.
        if (++frame % 30 == 0)
        {
            // Clearing before Play removes coins still alive from the last burst, so they don't
            // pile up over a long run.
            coins!.Stop(ParticleSystemStopBehavior.StopEmittingAndClear);
            coins.Play();
        }
        GameLoop.Step(FrameSeconds);
    }

    /// <summary>
    /// With both flags false the six bare line objects remain, so the baseline still steps the same
    /// parents.
    /// </summary>
    void Build(bool animation, bool particles)
    {
        GameLoop.Reset();
        PlayerPrefs.UseMemory();
        AudioOutput.Uninstall();
        for (var i = 0; i < Lines; i++)
        {
            var line = new GameObject("Line" + i);
            line.transform.position = new Vector3(i * 3f, 0f, 0f);
            if (animation)
                AddMovingParts(line.transform);
            if (particles)
                AddSmoke(line.transform);
        }
        if (particles)
        {
            coins = ParticlePresets.CoinBurst(new GameObject("Coins").AddComponent<ParticleSystem>());
            coins.Play();
        }
        // Past the first frames: starts have run, pools and lists have their size.
        for (var i = 0; i < 240; i++)
            GameLoop.Step(FrameSeconds);
    }

    static void AddMovingParts(Transform line)
    {
        var belt = new GameObject("Belt");
        belt.transform.SetParent(line, false);
        // The same names go to the child objects and to the clip, so a roller renamed in one place
        // only would no longer match.
        string[] rollers = ["R0", "R1", "R2", "R3"];
        foreach (var r in rollers)
            new GameObject(r).transform.SetParent(belt.transform, false);
        belt.AddComponent<AnimationPlayer>().clip = ConveyorClips.AddRollers(ConveyorClips.Create("Belt"), 1f, rollers);

        var chopper = new GameObject("Chopper");
        chopper.transform.SetParent(line, false);
        new GameObject("Arm").transform.SetParent(chopper.transform, false);
        chopper.AddComponent<EventSink>();
        var chop = chopper.AddComponent<AnimationPlayer>();
        // A 0.5 s clip spans 30 frames, so the 240 warm-up frames cover eight lengths of it.
        chop.clip = ChopperClips.Seesaw(length: 0.5f);

        var creature = new GameObject("Creature");
        creature.transform.SetParent(line, false);
        new GameObject("Body").transform.SetParent(creature.transform, false);
        var animator = creature.AddComponent<Animator>();
        animator.states = CreatureRigStates.Standard();
        animator.motions = CreatureMotions.Standard;
        animator.SetInteger(Animator.DefaultStateParameter, 12);
    }

    static void AddSmoke(Transform line)
    {
        var smoke = ParticlePresets.Smoke(new GameObject("Smoke").AddComponent<ParticleSystem>());
        smoke.transform.SetParent(line, false);
        smoke.main.loop = true;
        // 20 particles a second is one every three frames for each plume, set before Play along
        // with looping so that emission continues through the run.
        smoke.emission.rateOverTime = 20f;
        smoke.Play();
    }
}
