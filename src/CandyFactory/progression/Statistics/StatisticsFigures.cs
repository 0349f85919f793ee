using Research;

/// <summary>The figures the models already hold, added up over every factory.</summary>
public static class StatisticsFigures
{
    /// <summary>Unlocked workshops of every factory.</summary>
    public static int WorkshopsUnlocked()
    {
        var count = 0;
        foreach (var world in WorldManager.Instance.WorldList)
        {
            foreach (var plant in world.PlantList)
            {
                if (plant.IsUnlock)
                    count++;
            }
        }
        return count;
    }

    /// <summary>Research levels bought: the global ones and every factory's.</summary>
    public static int ResearchLevels()
    {
        var levels = 0;
        foreach (var research in ResearchManager.Instance.ResearchList)
            levels += research.Level;
        foreach (var world in WorldManager.Instance.WorldList)
        {
            foreach (var research in world.researchManager.GetResearchWorldInfos())
                levels += research.Level;
        }
        return levels;
    }

    /// <summary>Achievements collected in every factory.</summary>
    public static int AchievementsDone()
    {
        var count = 0;
        foreach (var world in WorldManager.Instance.WorldList)
        {
            foreach (var achievement in world.achievementMgr.AchievementIDList)
            {
                if (achievement.IsGetReward)
                    count++;
            }
        }
        return count;
    }
}
