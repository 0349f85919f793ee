namespace CandyFactory.Tests.Pools;

/// <summary>A free-standing pool object that writes down each hook call; it can be told to fail.</summary>
public sealed class RecordingCandy : BasePool
{
    public readonly List<string> calls = [];
    public bool failOnRecycle;

    public override void RecycleNode()
    {
        calls.Add("recycle");
        if (failOnRecycle)
            throw new InvalidOperationException("broken reset");
    }

    public override void ReuseNode() => calls.Add("reuse");
}
