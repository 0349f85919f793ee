namespace Store;

/// <summary>A row of the store.</summary>
public class StoreConfigInfo : BaseConfig
{
    /// <summary>Row id.</summary>
    public int ID;

    /// <summary>The price.</summary>
    public int Prize;

    /// <summary>The currency of the price.</summary>
    public PrizeType PrizeType;

    /// <summary>Seconds of production (gold rows) or of boost (speed-up rows).</summary>
    public int Value;

    /// <summary>What the row sells.</summary>
    public StoreType StoreType;

    /// <inheritdoc />
    public override int GetKey() => ID;
}
