/// <summary>Seeds every draw of chance in the game (gifts, flying rewards, loop tasks), as the balance tool does, so a run repeats.</summary>
public static class AutoplaySeeds
{
    /// <summary>Seeds the game's three sources of chance from one number.</summary>
    public static void Apply(int seed)
    {
        GiftMgr.Instance.random = new Random(seed);
        FlyGoldMgr.Instance.random = new Random(seed + 1);
        if (ConfigManager.GetConfig<global::Task.TaskConfig>() is { } tasks)
            tasks.randomSource = new Random(seed + 2);
    }
}
