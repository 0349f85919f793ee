using System.Text.Json.Serialization;
namespace Store;

/// <summary>A row of the store.</summary>
public class StoreConfigInfo : BaseConfig
{
    /// <summary>Row id.</summary>
    [JsonRequired]
    public int ID;

    /// <summary>The price.</summary>
    [JsonRequired]
    public int Prize;

    /// <summary>The currency of the price.</summary>
    [JsonRequired]
    public PrizeType PrizeType;

    /// <summary>Seconds of production (gold rows) or of boost (speed-up rows).</summary>
    [JsonRequired]
    public int Value;

    /// <summary>What the row sells.</summary>
    [JsonRequired]
    public StoreType StoreType;

    /// <inheritdoc />
    public override string? FindFault() =>
        ConfigValueCheck.NotNegative(Prize, nameof(Prize))
        ?? ConfigValueCheck.NotNegative(Value, nameof(Value));

    /// <inheritdoc />
    public override int GetKey() => ID;
}
