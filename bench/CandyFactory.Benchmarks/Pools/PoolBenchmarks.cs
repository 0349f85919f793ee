using BenchmarkDotNet.Attributes;
using Engine.Assets;
using Engine.Runtime;
using Engine.Scene;
using Engine.Storage;

namespace CandyFactory.Benchmarks.Pools;

/// <summary>
/// Taking copies from a warm pool and giving them back, the way a production line hands out packs
/// and floating labels every cut. In steady state neither may allocate: the pool only moves objects
/// between its two lists. Each operation is one take and one return.
/// </summary>
[MemoryDiagnoser]
public class PoolBenchmarks
{
    const string PackPath = "Bench/Pools/Pack";
    const string LabelPath = "Bench/Pools/Label";
    const int Burst = 16;

    readonly GameObject[] inUse = new GameObject[Burst];
    BasePoolComponent pool = null!;
    Transform line = null!;

    [GlobalSetup]
    public void SetUp()
    {
        GameLoop.Reset();
        SingletonRegistry.ResetAll();
        PlayerPrefs.UseMemory();
        Templates.Register(PackPath, static () =>
        {
            var pack = new GameObject("Pack");
            pack.AddComponent<BenchPack>();
            return pack;
        });
        Templates.Register(LabelPath, static () =>
        {
            var label = new GameObject("LbText");
            label.AddComponent<BenchLabel>();
            return label;
        });
        line = new GameObject("Line").transform;
        pool = BasePoolComponent.Init(new TemplateRef(PackPath), null, null);
        NodePoolManager.Instance.AddNodePool(PoolType.TextAnimation, new TemplateRef(LabelPath));

        // Warm: every copy the benchmarks will ever hold at once already exists.
        for (var i = 0; i < Burst; i++)
            inUse[i] = pool.GetNode(line)!;
        pool.RecycleAllNode();
        for (var i = 0; i < Burst; i++)
            inUse[i] = NodePoolManager.Instance.GetNode(PoolType.TextAnimation, line)!;
        NodePoolManager.Instance.RecycleAllNode(PoolType.TextAnimation);
        GameLoop.Step(0.02f);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        GameLoop.Reset();
        SingletonRegistry.ResetAll();
    }

    /// <summary>One copy out to the line and back.</summary>
    [Benchmark(Baseline = true)]
    public void TakeAndReturn() => pool.RecycleNode(pool.GetNode(line)!);

    /// <summary>The generic take that hands back the copy's pack component.</summary>
    [Benchmark]
    public void TakeComponentAndReturn() => pool.RecycleNode(pool.GetNode<BenchPack>(line)!.gameObject);

    /// <summary>A label from the typed pool and back through the manager, which also stops its tweens.</summary>
    [Benchmark]
    public void TypedTakeAndReturn() => NodePoolManager.Instance.RecycleNode(NodePoolManager.Instance.GetNode(PoolType.TextAnimation, line)!);

    /// <summary>Sixteen copies out, then all back at once (per copy).</summary>
    [Benchmark(OperationsPerInvoke = Burst)]
    public void BurstThenRecycleAll()
    {
        for (var i = 0; i < Burst; i++)
            inUse[i] = pool.GetNode(line)!;
        pool.RecycleAllNode();
    }
}
