using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Runtime;
using Engine.Scene;
using Engine.Storage;
using Engine.Tweening;

namespace CandyFactory.Benchmarks.Engine;

/// <summary>
/// Starting tweens and running them to the end over real frames, once the pools are warm. The
/// goal is no allocation at all beyond the empty frames of the baseline.
/// </summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    const int TweenCount = 100;
    const float FrameSeconds = 1f / 60f;
    const float MoveSeconds = 0.5f;
    const int FramesPerRun = 31; // half a second of frames, plus the one that completes

    readonly Transform[] boxes = new Transform[TweenCount];
    readonly Vector3 end = new(5f, 0f, 0f);
    readonly Vector3 punch = new(1.1f, 1f, 1.1f);

    [GlobalSetup]
    public void Setup()
    {
        GameLoop.Reset();
        Tweens.Clear();
        PlayerPrefs.UseMemory();
        for (var i = 0; i < TweenCount; i++)
            boxes[i] = new GameObject("Box" + i).transform;
        // Warm the pools and the lists up to their working size.
        HundredMovesToCompletion();
        HundredPunchSequencesToCompletion();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Tweens.Clear();
        GameLoop.Reset();
    }

    [Benchmark(Baseline = true)]
    public void EmptyFrames() => RunFrames();

    [Benchmark]
    public void HundredMovesToCompletion()
    {
        for (var i = 0; i < TweenCount; i++)
        {
            boxes[i].position = Vector3.Zero;
            boxes[i].DOMove(end, MoveSeconds).SetEase(Ease.InOutQuad);
        }
        RunFrames();
    }

    [Benchmark]
    public void HundredPunchSequencesToCompletion()
    {
        for (var i = 0; i < TweenCount; i++)
        {
            Tweens.Sequence()
                .Append(boxes[i].DOScale(punch, MoveSeconds / 2f))
                .Append(boxes[i].DOScale(Vector3.One, MoveSeconds / 2f));
        }
        RunFrames();
    }

    static void RunFrames()
    {
        for (var f = 0; f < FramesPerRun; f++)
            GameLoop.Step(FrameSeconds);
    }
}
