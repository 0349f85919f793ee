namespace Achievement;

/// <summary>A production milestone that every factory has its own copy of.</summary>
public class AchievementConfigInfo : BaseConfig
{
    /// <summary>Achievement id.</summary>
    public int ID;

    /// <summary>Text key of the text, a format filled with the target and the factory id.</summary>
    public string Content = "";

    /// <summary>The target.</summary>
    public int ProductValue;

    /// <summary>The income fraction added when collected (0.1 for 10 %).</summary>
    public float RewardValue;

    /// <summary>The reward's kind; <see cref="PrizeType.Earnings"/> marks an income reward.</summary>
    public PrizeType RewardType;

    /// <summary>What the achievement counts.</summary>
    public AchievementType type;

    /// <inheritdoc />
    public override int GetKey() => ID;
}
