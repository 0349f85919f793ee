using System.Globalization;

namespace Achievement;

/// <summary>
/// One achievement of one factory: its progress toward the row's target and whether it was
/// collected. Collecting pays nothing directly; the factory's income ratio counts it.
/// Emits AchievementValueChange on every progress step.
/// </summary>
public class AchievementInfo : LogClass
{
    static readonly CultureInfo RewardCulture = CultureInfo.GetCultureInfo("en-US");

    readonly AchievementConfigInfo configInfo;
    readonly SaveIntData currentValue;
    readonly SaveBoolData isGetReward;

    /// <summary>Binds the row to one factory and reads its stored progress.</summary>
    public AchievementInfo(AchievementConfigInfo configInfo, int worldID)
    {
        this.configInfo = configInfo;
        var keyFormat = GetSaveKey();
        currentValue = new SaveIntData(string.Format(CultureInfo.InvariantCulture, keyFormat, worldID, "currentValue"), 0);
        isGetReward = new SaveBoolData(string.Format(CultureInfo.InvariantCulture, keyFormat, worldID, "isGet"), false);
    }

    /// <summary>The table row.</summary>
    public AchievementConfigInfo Config => configInfo;

    /// <summary>The achievement id.</summary>
    public int ID => configInfo.ID;

    /// <summary>Progress so far; never above the target.</summary>
    public int CurrentValue => currentValue.Data;

    /// <summary>The target.</summary>
    public int EndValue => configInfo.ProductValue;

    /// <summary>Whether the achievement was collected.</summary>
    public bool IsGetReward => isGetReward.Data;

    /// <summary>What the achievement counts.</summary>
    public AchievementType Type => configInfo.type;

    /// <summary>The income fraction the achievement adds once collected.</summary>
    public float RewardCount => configInfo.RewardValue;

    /// <summary>"AchievementInfo_{id}_{0}_{1}": the key format, filled with the factory id and the value's name.</summary>
    public string GetSaveKey() => string.Format(CultureInfo.InvariantCulture, "AchievementInfo_{0}", configInfo.ID) + "_{0}_{1}";

    /// <summary>Whether the target is reached.</summary>
    public bool CheckCanComplete() => currentValue.Data >= configInfo.ProductValue;

    /// <summary>Whether it is reached and not yet collected.</summary>
    public bool CheckCanReward() => CheckCanComplete() && !isGetReward.Data;

    /// <summary>Adds progress, stopping at the target; announces the step even when nothing changed.</summary>
    public void AddValue(int value)
    {
        // Summed in 64 bits so a large step cannot wrap around below the target.
        var sum = (long)currentValue.Data + value;
        currentValue.SetValue((int)Math.Min(sum, configInfo.ProductValue));
        EventManager.Instance.EmitEvent(EventEnum.AchievementValueChange);
    }

    /// <summary>Collects a completed achievement; false, with a log line, when it is not complete or already collected.</summary>
    public bool GetReward()
    {
        if (!CheckCanComplete())
        {
            ErrLog("No conditions have been reached for collection");
            return false;
        }
        if (isGetReward.Data)
        {
            WarnLog("It has already been collected");
            return false;
        }
        isGetReward.SetValue(true);
        EventManager.Instance.EmitEvent(EventEnum.RewardTaken);
        return true;
    }

    /// <summary>The reward text of an income row ("AWARD:income +20%"); empty for other rows.</summary>
    public string GetRewardStr()
    {
        if (configInfo.RewardType != PrizeType.Earnings)
            return "";
        return string.Format(RewardCulture, "AWARD:income +{0}", configInfo.RewardValue.ToString("P0", RewardCulture));
    }
}
