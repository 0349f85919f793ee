using BenchmarkDotNet.Attributes;

namespace CandyFactory.Benchmarks.Core;

/// <summary>One emission to ten handlers on the bus, against a multicast delegate of the same ten.</summary>
[MemoryDiagnoser]
public class EventEmissionBenchmarks
{
    const int HandlerCount = 10;

    readonly Counter[] counters = new Counter[HandlerCount];
    Action<int>? multicast;
    EventManager bus = null!;

    /// <summary>Registers the same ten handlers with the bus and with the delegate.</summary>
    [GlobalSetup]
    public void Setup()
    {
        SingletonRegistry.ResetAll();
        bus = EventManager.Instance;
        for (var i = 0; i < HandlerCount; i++)
        {
            counters[i] = new Counter();
            Action<int> handler = counters[i].Add;
            bus.RegisterEvent(EventEnum.Factory_UnlockPlant, handler);
            multicast += handler;
        }
    }

    /// <summary>A plain multicast delegate call.</summary>
    [Benchmark(Baseline = true)]
    public void MulticastDelegate() => multicast!(1);

    /// <summary>An emission through the bus, as every emitter makes it.</summary>
    [Benchmark]
    public void EmitEvent() => EventManager.Instance.EmitEvent(EventEnum.Factory_UnlockPlant, 1);

    sealed class Counter
    {
        public long Total { get; private set; }

        public void Add(int amount) => Total += amount;
    }
}
