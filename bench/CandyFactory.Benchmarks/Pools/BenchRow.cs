using Engine.UI;

namespace CandyFactory.Benchmarks.Pools;

/// <summary>A list row with a label, filled from its record like the research rows.</summary>
public sealed class BenchRow : ListView_Child<string>
{
    /// <summary>The row's label.</summary>
    public Text? lb_name;

    /// <inheritdoc />
    public override void RefreshInfo(string info)
    {
        base.RefreshInfo(info);
        lb_name ??= GetComponentInChildren<Text>();
        if (lb_name != null)
            lb_name.text = info;
    }
}
