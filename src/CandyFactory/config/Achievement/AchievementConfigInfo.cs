using System.Text.Json.Serialization;
namespace Achievement;

/// <summary>A production milestone that every factory has its own copy of.</summary>
public class AchievementConfigInfo : BaseConfig
{
    /// <summary>Achievement id.</summary>
    [JsonRequired]
    public int ID;

    /// <summary>Text key of the text, a format filled with the target and the factory id.</summary>
    [JsonRequired]
    public string Content = "";

    /// <summary>The target.</summary>
    [JsonRequired]
    public int ProductValue;

    /// <summary>The income fraction added when collected (0.1 for 10 %).</summary>
    [JsonRequired]
    public float RewardValue;

    /// <summary>The reward's kind; <see cref="PrizeType.Earnings"/> marks an income reward.</summary>
    [JsonRequired]
    public PrizeType RewardType;

    /// <summary>What the achievement counts.</summary>
    [JsonRequired]
    public AchievementType type;

    /// <inheritdoc />
    public override string? FindFault() =>
        ConfigValueCheck.Finite(RewardValue, nameof(RewardValue));

    /// <inheritdoc />
    public override int GetKey() => ID;
}
