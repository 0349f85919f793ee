namespace Research;

/// <summary>The one rule both research lists answer by: the gain of the last item of a kind.</summary>
internal static class ResearchAddition
{
    /// <summary>The current value of the last item of the kind in the list, or 0.</summary>
    public static float Of(List<BaseResearchInfo> list, UpgradeType type)
    {
        // Read for every workshop's value every second: a plain loop, no allocation.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].Type == type)
                return list[i].GetCurrentValue();
        }
        return 0f;
    }
}
