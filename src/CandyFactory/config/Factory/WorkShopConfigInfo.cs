using System.Text.Json.Serialization;
namespace Factory;

/// <summary>A workshop's row; the table order is the order of the workshops in their factory.</summary>
public class WorkShopConfigInfo : BaseConfig
{
    /// <summary>Workshop id, unique across all factories.</summary>
    [JsonRequired]
    public int ID;

    /// <summary>The factory the workshop belongs to.</summary>
    [JsonRequired]
    public int FactoryID;

    /// <summary>Production figure of the workshop.</summary>
    [JsonRequired]
    public double GrindRate;

    /// <summary>Production figure of the workshop once unlocked.</summary>
    [JsonRequired]
    public double GrindRateUnlock;

    /// <summary>Minutes of unlock countdown after paying; 0 or less means none.</summary>
    [JsonRequired]
    public int UnlockTime;

    /// <inheritdoc />
    public override string? FindFault() =>
        ConfigValueCheck.NotNegative(GrindRate, nameof(GrindRate))
        ?? ConfigValueCheck.NotNegative(GrindRateUnlock, nameof(GrindRateUnlock));

    /// <inheritdoc />
    public override int GetKey() => ID;
}
