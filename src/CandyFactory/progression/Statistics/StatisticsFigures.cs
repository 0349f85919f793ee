using Research;

/// <summary>
/// The figures the models already hold, added up over every factory. Indexed loops: the lists
/// are read-only views, whose enumerators would be made anew at every showing.
/// </summary>
public static class StatisticsFigures
{
    /// <summary>Unlocked workshops of every factory.</summary>
    public static int WorkshopsUnlocked()
    {
        var count = 0;
        var worlds = WorldManager.Instance.WorldList;
        for (var w = 0; w < worlds.Count; w++)
        {
            var plants = worlds[w].PlantList;
            for (var p = 0; p < plants.Count; p++)
            {
                if (plants[p].IsUnlock)
                    count++;
            }
        }
        return count;
    }

    /// <summary>Research levels bought: the global ones and every factory's.</summary>
    public static int ResearchLevels()
    {
        var levels = 0;
        var global = ResearchManager.Instance.ResearchList;
        for (var i = 0; i < global.Count; i++)
            levels += global[i].Level;
        var worlds = WorldManager.Instance.WorldList;
        for (var w = 0; w < worlds.Count; w++)
        {
            var own = worlds[w].researchManager.GetResearchWorldInfos();
            for (var i = 0; i < own.Count; i++)
                levels += own[i].Level;
        }
        return levels;
    }

    /// <summary>Achievements collected in every factory.</summary>
    public static int AchievementsDone()
    {
        var count = 0;
        var worlds = WorldManager.Instance.WorldList;
        for (var w = 0; w < worlds.Count; w++)
        {
            var achievements = worlds[w].achievementMgr.AchievementIDList;
            for (var i = 0; i < achievements.Count; i++)
            {
                if (achievements[i].IsGetReward)
                    count++;
            }
        }
        return count;
    }
}
