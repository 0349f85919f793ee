using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Physics;
using Engine.Runtime;
using Engine.Scene;

namespace CandyFactory.Benchmarks.Engine;

/// <summary>
/// One fixed step of physics with 200 awake candy packs (small dynamic boxes) pushed along a
/// conveyor floor, the way the factory moves them on screen, against the same step with an empty
/// world of just the floor. Measures the time and the bytes allocated per step.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    const int PackCount = 200;
    const float Step = 0.02f;

    readonly List<Rigidbody> packs = [];

    /// <summary>How many packs ride on the conveyor.</summary>
    [Params(0, PackCount)]
    public int Packs { get; set; }

    /// <summary>A cold engine with a floor, a trigger at the end of the line and the packs on it, settled for a while.</summary>
    [GlobalSetup]
    public void Setup()
    {
        GameLoop.Reset();
        global::Engine.Physics.Physics.ResetSettings();
        var floor = new GameObject("Conveyor");
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(400f, 1f, 40f);
        var end = new GameObject("LineEnd");
        end.transform.position = new Vector3(-100f, 1f, 0f);
        var trigger = end.AddComponent<BoxCollider>();
        trigger.size = new Vector3(2f, 2f, 40f);
        trigger.isTrigger = true;
        packs.Clear();
        for (var i = 0; i < Packs; i++)
        {
            var pack = new GameObject("Pack" + i);
            pack.transform.position = new Vector3(i / 10 * 1.5f, 0.2f, (i % 10 * 1.5f) - 7f);
            var rb = pack.AddComponent<Rigidbody>();
            pack.AddComponent<BoxCollider>().size = new Vector3(0.6f, 0.3f, 0.6f);
            packs.Add(rb);
        }
        for (var i = 0; i < 100; i++)
            OneStep();
    }

    /// <summary>Drops the scene.</summary>
    [GlobalCleanup]
    public void Cleanup() => GameLoop.Reset();

    /// <summary>
    /// One frame holding exactly one fixed step, with every pack nudged along the belt as the game
    /// does; a pack near the end of the belt goes back to its start, so the load stays the same.
    /// </summary>
    [Benchmark]
    public void OneStep()
    {
        for (var i = 0; i < packs.Count; i++)
        {
            var rb = packs[i];
            var p = rb.position;
            if (p.X < -150f)
                rb.position = new Vector3(p.X + 300f, 0.2f, p.Z);
            if (rb.velocity.X > -3f)
                rb.AddForce(new Vector3(-3f, 0f, 0f), ForceMode.VelocityChange);
        }
        GameLoop.Step(Step);
    }
}
