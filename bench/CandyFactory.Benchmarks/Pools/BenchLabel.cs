namespace CandyFactory.Benchmarks.Pools;

/// <summary>A pooled floating label of the typed pools.</summary>
public sealed class BenchLabel : AbstractPool
{
    /// <summary>Whether it is out in the scene.</summary>
    public bool shown;

    /// <inheritdoc />
    public override void ReuseNode() => shown = true;

    /// <inheritdoc />
    public override void RecycleNode() => shown = false;
}
