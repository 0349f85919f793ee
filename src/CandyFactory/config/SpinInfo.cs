using System.Text.Json.Serialization;
/// <summary>A segment of the spin wheel.</summary>
public class SpinInfo : BaseConfig
{
    /// <summary>The 1-based segment number.</summary>
    [JsonRequired]
    public int ID;

    /// <summary>The prize's kind.</summary>
    [JsonRequired]
    public PrizeType RewardEnum;

    /// <summary>Seconds of production for gold, or diamonds.</summary>
    [JsonRequired]
    public int RewardValue;

    /// <summary>The wheel angle of the prize.</summary>
    [JsonRequired]
    public float Angle;

    /// <inheritdoc />
    public override string? FindFault() =>
        ConfigValueCheck.Finite(Angle, nameof(Angle))
        ?? ConfigValueCheck.NotNegative(RewardValue, nameof(RewardValue));

    /// <inheritdoc />
    public override int GetKey() => ID;
}
