namespace CandyFactory.Tests.Pools;

/// <summary>A typed-pool object that writes down each hook call and whether it was active then.</summary>
public sealed class RecordingLabel : AbstractPool
{
    public readonly List<string> calls = [];

    public override void RecycleNode() => calls.Add("recycle:" + (gameObject.activeSelf ? "active" : "inactive"));

    public override void ReuseNode() => calls.Add("reuse:" + (gameObject.activeSelf ? "active" : "inactive"));
}
