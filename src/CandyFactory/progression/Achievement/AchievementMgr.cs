namespace Achievement;

/// <summary>
/// The achievements of one factory: its own copy of the whole achievement table with its own
/// progress. The workshops multiply their gold by <see cref="GetAchievementRatio"/>.
/// </summary>
public class AchievementMgr : LogClass
{
    readonly List<AchievementInfo> achievementList;
    readonly int worldID;

    /// <summary>Builds the factory's achievements from the table and their stored progress.</summary>
    public AchievementMgr(int worldID)
    {
        achievementList = [];
        this.worldID = worldID;
        InitLocalInfo();
    }

    /// <summary>The factory's achievements in table order.</summary>
    public List<AchievementInfo> AchievementIDList => achievementList;

    /// <summary>The factory these achievements belong to.</summary>
    public int WorldID => worldID;

    /// <summary>Builds one achievement per table row, in table order.</summary>
    public void InitLocalInfo()
    {
        achievementList.Clear();
        var table = ConfigManager.GetConfig<AchievementConfig>();
        if (table == null)
            return;
        foreach (var row in table.tableList)
            achievementList.Add(new AchievementInfo(row, worldID));
    }

    /// <summary>1 plus the income fractions of the collected production achievements.</summary>
    public float GetAchievementRatio()
    {
        // Read for every workshop's gold value, so a plain loop without allocation.
        var sum = 0f;
        for (var i = 0; i < achievementList.Count; i++)
        {
            var info = achievementList[i];
            if (info.Type == AchievementType.ProduceTimes && info.IsGetReward)
                sum += info.RewardCount;
        }
        return 1f + sum;
    }

    /// <summary>Adds progress to every achievement of the type.</summary>
    public void AddAchievementInfo(AchievementType achievementType, int value)
    {
        for (var i = 0; i < achievementList.Count; i++)
        {
            if (achievementList[i].Type == achievementType)
                achievementList[i].AddValue(value);
        }
    }

    /// <summary>How many achievements can be collected now.</summary>
    public int GetCanGetRewardCount()
    {
        var count = 0;
        for (var i = 0; i < achievementList.Count; i++)
        {
            if (achievementList[i].CheckCanReward())
                count++;
        }
        return count;
    }
}
