using System.Collections;
using BenchmarkDotNet.Attributes;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;
using Engine.Storage;
using Engine.Time;

namespace CandyFactory.Benchmarks.Engine;

/// <summary>
/// One headless frame over a scene of 500 components that each do a little work per frame.
/// The frame loop must allocate nothing in steady state; the routine variant adds 100 routines
/// that wait one frame or a cached 0.1 s wait, and must not allocate either.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    const int ComponentCount = 500;
    const int RoutineCount = 100;
    const float FrameSeconds = 1f / 60f;

    static readonly WaitForSeconds ShortWait = new(0.1f);

    sealed class Spinner : Component
    {
        public float Angle;

        protected internal override void Update() => Angle += 90f * GameTime.DeltaTime;
    }

    [GlobalSetup(Target = nameof(Frame))]
    public void SetUpScene() => BuildScene(withRoutines: false);

    [GlobalSetup(Target = nameof(FrameWithRoutines))]
    public void SetUpSceneWithRoutines() => BuildScene(withRoutines: true);

    [GlobalCleanup]
    public void CleanUp() => GameLoop.Reset();

    [Benchmark(Baseline = true)]
    public void Frame() => GameLoop.Step(FrameSeconds);

    [Benchmark]
    public void FrameWithRoutines() => GameLoop.Step(FrameSeconds);

    static void BuildScene(bool withRoutines)
    {
        GameLoop.Reset();
        PlayerPrefs.UseMemory();
        var parent = new GameObject("Spinners").transform;
        for (var i = 0; i < ComponentCount; i++)
        {
            var obj = new GameObject("Spinner" + i);
            obj.transform.SetParent(parent, false);
            var spinner = obj.AddComponent<Spinner>();
            if (withRoutines && i < RoutineCount)
                spinner.StartCoroutine(i % 2 == 0 ? EveryFrame() : EveryShortWait());
        }
        // Past the first frames, so every Start has run and the lists have their size.
        for (var i = 0; i < 10; i++)
            GameLoop.Step(FrameSeconds);
    }

    static IEnumerator EveryFrame()
    {
        while (true)
            yield return null;
    }

    static IEnumerator EveryShortWait()
    {
        while (true)
            yield return ShortWait;
    }
}
