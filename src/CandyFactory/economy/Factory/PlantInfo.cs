using Factory;

/// <summary>
/// The workshop of the game: the base prices and values with the factory's achievements, its
/// research and the buffs multiplied in. Emits TaskValueChange after an unlock, besides the base events.
/// </summary>
public class PlantInfo : BasePlantInfo
{
    /// <summary>A workshop of the factory at the given position (from 1, in table order).</summary>
    public PlantInfo(WorkShopConfigInfo configInfo, WorldInfo worldInfo, int sortID)
        : base(configInfo, worldInfo, sortID)
    {
    }

    // The owner is always the game's factory class, which carries achievements and research.
    WorldInfo World => (WorldInfo)worldInfo;

    /// <summary>The base price × (stage + 1).</summary>
    public override double GetValueLevelCost() => base.GetValueLevelCost() * (stage.Data + 1);

    /// <summary>The base value × the achievement ratio × (1 + ProductPrize research), doubled by the Boost buff.</summary>
    public override double GetGoldValue(int level)
    {
        if (!isUnlock.Data)
            return 0d;
        var gold = base.GetGoldValue(level) * World.achievementMgr.GetAchievementRatio();
        gold *= 1f + World.researchManager.GetAddition(UpgradeType.ProductPrize);
        return BuffManager.Instance.CheckBuffIsActive(BuffType.Boost) ? gold * 2 : gold;
    }

    /// <summary>The line's speed factor: level × 0.04 + 1 + AnimationSpeed research (in float), doubled by the Speed buff.</summary>
    public float GetSpeedRatio()
    {
        var ratio = valueLevel.Data * 0.04f + 1f + World.researchManager.GetAddition(UpgradeType.AnimationSpeed);
        return BuffManager.Instance.CheckBuffIsActive(BuffType.Speed) ? ratio * 2f : ratio;
    }

    /// <summary>One product made: the factory's production achievements advance by 1.</summary>
    public void ProductOnce() => World.achievementMgr.AddAchievementInfo(AchievementType.ProduceTimes, 1);

    /// <inheritdoc />
    public override bool UnlockWorkShop(bool passCheckMoney)
    {
        var result = base.UnlockWorkShop(passCheckMoney);
        if (isUnlock.Data)
            EventManager.Instance.EmitEvent(EventEnum.TaskValueChange);
        return result;
    }

    /// <inheritdoc />
    public override bool UnlockPassTime()
    {
        var result = base.UnlockPassTime();
        if (isUnlock.Data)
            EventManager.Instance.EmitEvent(EventEnum.TaskValueChange);
        return result;
    }
}
