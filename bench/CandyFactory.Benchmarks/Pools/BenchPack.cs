namespace CandyFactory.Benchmarks.Pools;

/// <summary>A pooled pack whose hooks reset a little state, as the real ones do.</summary>
public sealed class BenchPack : BasePool
{
    /// <summary>How many times it was handed out.</summary>
    public int uses;

    /// <inheritdoc />
    public override void ReuseNode() => uses++;
}
